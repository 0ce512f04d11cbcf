using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Base of every collider: a shape on its object's layer, solid or a trigger. Its world shape is
/// derived from the transform when first needed after the transform or the shape changed.
/// </summary>
public abstract class Collider : Component
{
    private int _placementStamp = -1;
    private bool _shapeChanged = true;
    private Bounds _bounds;
    private RigidBody? _body;
    private int _bodyPlacementStamp = -1;
    private int _bodyListStamp = -1;

    // Broad-phase bookkeeping, kept here so the grid needs no lookup tables.
    internal bool InGrid;
    internal bool InLargeList;
    internal CellRange Cells;
    internal int QueryMark;
    internal bool ReportedBadPlacement;

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            return _bounds;
        }
    }

    /// <summary>The rigid body on this object or on the nearest ancestor that has one.</summary>
    public RigidBody? AttachedRigidBody => GameObjectOrNull is null ? null : RefreshBody();

    /// <summary>The bounds as last refreshed, for the broad phase that refreshed them.</summary>
    internal Bounds CachedBounds => _bounds;

    /// <summary>The attached body as last refreshed by the physics step.</summary>
    internal RigidBody? Body => _body;

    /// <summary>Recomputes the world shape when the transform or the shape changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        var transform = Transform;
        if (!_shapeChanged && transform.Version == _placementStamp && !SourceChanged()) return false;
        _shapeChanged = false;
        _placementStamp = transform.Version;
        _bounds = ComputeWorldShape(transform);
        return true;
    }

    internal RigidBody? RefreshBody()
    {
        int listVersion = GameObject.World.Physics.BodyListVersion;
        int placement = Transform.Version;
        // Re-parenting changes the placement version, so a cached body is dropped when the hierarchy changes.
        if (_body is { IsDestroyed: true } || listVersion != _bodyListStamp || placement != _bodyPlacementStamp)
        {
            _body = GameObject.GetComponentInParent<RigidBody>();
            _bodyListStamp = listVersion;
            _bodyPlacementStamp = placement;
        }
        return _body;
    }

    /// <summary>Derives the world shape from the transform and returns its bounds.</summary>
    private protected abstract Bounds ComputeWorldShape(Transform transform);

    /// <summary>Whether data the shape is derived from changed without a setter of this collider (a mesh's contents).</summary>
    private protected virtual bool SourceChanged() => false;

    private protected void MarkShapeChanged() => _shapeChanged = true;

    private protected void SetCenter(ref Vector3 center, Vector3 value)
    {
        if (!ValueCheck.Accept(Finite.Is(value), this, "centre", value, center, "is not a finite point")) return;
        center = value;
        MarkShapeChanged();
    }
}
