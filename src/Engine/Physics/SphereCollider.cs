/*
 * Keeps a sphere in local space and derives from it the world sphere that the overlap and contact
 * tests read. The world fields hold what the last ComputeWorldShape call made of the local ones.
 */
using System.Numerics;

namespace TurfRun.Engine;

/// <summary>A sphere around a local centre; its radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    internal Vector3 WorldCenter;
    internal float WorldRadius;

    public Vector3 Center
    {
        get => _center;
        set => SetCenter(ref _center, value);
    }

    public float Radius
    {
        get => _radius;
        set
        {
            // NaN fails the >= comparison, so it is refused along with negatives and infinity.
            if (!ValueCheck.Accept(value >= 0f && float.IsFinite(value), this, "radius", value, _radius, "must be a finite number of zero or more")) return;
            _radius = value;
            MarkShapeChanged();
        }
    }

    private protected override Bounds ComputeWorldShape(Transform transform)
    {
        WorldCenter = transform.TransformPoint(_center);
        var scale = Vector3.Abs(transform.LossyScale);
        // Abs above keeps a mirrored axis positive: radius 0.5 at scale (1, -3, 2) gives 1.5.
        WorldRadius = _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var reach = new Vector3(WorldRadius);
        return new Bounds(WorldCenter - reach, WorldCenter + reach);
    }
}
