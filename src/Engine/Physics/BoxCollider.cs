using System.Numerics;

namespace TurfRun.Engine;

/// <summary>A box around a local centre, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    internal OrientedBox WorldBox;

    public Vector3 Center
    {
        get => _center;
        set => SetCenter(ref _center, value);
    }

    /// <summary>Edge lengths along the object's local axes, before scaling.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            bool valid = Finite.Is(value) && value.X >= 0f && value.Y >= 0f && value.Z >= 0f;
            if (!ValueCheck.Accept(valid, this, "size", value, _size, "must be finite and not negative")) return;
            _size = value;
            MarkShapeChanged();
        }
    }

    private protected override Bounds ComputeWorldShape(Transform transform)
    {
        var half = Vector3.Abs(_size * transform.LossyScale) * 0.5f;
        WorldBox = new OrientedBox(transform.TransformPoint(_center), transform.Rotation, half);
        return WorldBox.Bounds;
    }
}
