using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Records the path of its object while emitting, drawn as a ribbon in its colour.</summary>
public sealed class TrailRenderer : Component
{
    // Room for a long trail, made with the renderer, so recording one allocates nothing.
    private const int PointCapacity = 1024;

    private readonly List<Vector3> _points = new(PointCapacity);

    public bool Emitting { get; set; }

    /// <summary>Width of the ribbon at its start.</summary>
    public float StartWidth { get; set; } = 0.5f;

    /// <summary>A new point is added once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Offset from the object's position to where the ribbon is laid, in world units.</summary>
    public Vector3 Offset { get; set; }

    public Material? Material { get; set; }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Rises whenever the point list changes, so drawers can rebuild only then.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        if (_points.Count == 0) return;
        _points.Clear();
        Version++;
    }

    /// <summary>Makes room for the points of the next <paramref name="distance"/> the object moves, ahead of the frames that record them.</summary>
    public void MakeRoom(float distance)
    {
        if (MinVertexDistance <= 0f || !(distance > 0f)) return;
        _points.EnsureCapacity(_points.Count + (int)MathF.Ceiling(distance / MinVertexDistance) + 1);
    }

    /// <summary>The point the ribbon would lay for the object where it stands now.</summary>
    public Vector3 Head => Transform.Position + Offset;

    protected internal override void LateUpdate()
    {
        if (!Emitting) return;
        var p = Head;
        if (_points.Count > 0 && Vector3.DistanceSquared(_points[^1], p) < MinVertexDistance * MinVertexDistance) return;
        _points.Add(p);
        Version++;
    }
}
