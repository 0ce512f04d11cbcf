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
    private bool _bodyStale = true;
    private Transform? _transform;

    // Broad-phase bookkeeping, kept here so the grid needs no lookup tables.
    internal bool InGrid;
    internal bool InLargeList;
    internal CellRange Cells;
    // The grid's lists of those cells, in the grid's walking order; made with the collider, so a
    // small one placed later (a trail sphere switched on) does not allocate then.
    internal List<Collider>[] CellLists = new List<Collider>[8];
    internal int QueryMark;
    internal bool ReportedBadPlacement;
    // The physics world's entry for this collider, and whether it is waiting for a look.
    internal int PollIndex = -1;
    internal bool IsFlagged;
    // The physics world's mark of the look that has already listed this collider.
    internal int LookMark;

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

    /// <summary>The object's transform, held so the step's look at every collider stays short.</summary>
    private Transform Placement => _transform ??= Transform;

    /// <summary>Recomputes the world shape when the transform or the shape changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        var transform = Placement;
        if (!_shapeChanged && transform.Version == _placementStamp && !SourceChanged()) return false;
        _shapeChanged = false;
        _placementStamp = transform.Version;
        _bounds = ComputeWorldShape(transform);
        return true;
    }

    /// <summary>Looks for the body again after a body above came or went, or the placement changed (re-parenting changes it too).</summary>
    internal RigidBody? RefreshBody()
    {
        int placement = Placement.Version;
        if (_bodyStale || placement != _bodyPlacementStamp || (_body is not null && _body.IsDestroyed))
        {
            _body = GameObject.GetComponentInParent<RigidBody>();
            _bodyStale = false;
            _bodyPlacementStamp = placement;
        }
        return _body;
    }

    /// <summary>A rigid body joined or left this object or an ancestor.</summary>
    internal void MarkBodyStale()
    {
        _bodyStale = true;
        Flag();
    }

    /// <summary>Whether data the shape is derived from changed without a setter of this collider (a mesh's contents).</summary>
    internal virtual bool SourceChanged() => false;

    protected internal sealed override void OnEnable() => Flag();

    protected internal sealed override void OnDisable() => Flag();

    /// <summary>Derives the world shape from the transform and returns its bounds.</summary>
    private protected abstract Bounds ComputeWorldShape(Transform transform);

    private protected void MarkShapeChanged()
    {
        _shapeChanged = true;
        Flag();
    }

    /// <summary>Asks the physics world to look at this collider before its next step or query.</summary>
    private void Flag() => GameObjectOrNull?.World.Physics.Flag(this);

    private protected void SetCenter(ref Vector3 center, Vector3 value)
    {
        if (!ValueCheck.Accept(Finite.Is(value), this, "centre", value, center, "is not a finite point")) return;
        center = value;
        MarkShapeChanged();
    }
}
