using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// The colliders and bodies of one world, stepped at the fixed rate: bodies move and settle against
/// solid colliders, then trigger pairs that began to overlap are notified.
/// </summary>
internal sealed class PhysicsWorld
{
    // A body moves at most this share of its smallest collider extent between contact checks, so it cannot skip through a thin surface.
    private const float MaxMoveShare = 0.5f;
    private const int MaxSubsteps = 8;

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _movers = new();
    private readonly List<Collider> _nearby = new();
    private readonly List<Collider> _found = new();
    private readonly BroadPhaseGrid _grid = new();
    private readonly ContactSolver _contacts = new();
    private readonly TriggerPairs _triggers = new();

    public PhysicsWorld(World world) => _world = world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public LayerCollisionMatrix Layers { get; } = new();

    /// <summary>Rises whenever a body joins, so colliders look for their body again.</summary>
    public int BodyListVersion { get; private set; }

    public void Add(Collider collider) => _colliders.Add(collider);

    public void AddBody(RigidBody body)
    {
        body.Registered = true;
        _bodies.Add(body);
        BodyListVersion++;
    }

    public void Step(float dt)
    {
        Sync();
        for (int i = 0; i < _bodies.Count; i++) Advance(_bodies[i], dt);
        for (int i = 0; i < _movers.Count; i++)
        {
            var mover = _movers[i];
            if (mover.RefreshShape()) PlaceOrDrop(mover);
        }
        _triggers.Detect(_movers, _grid, Layers);
        _triggers.Notify(_world);
    }

    /// <summary>Live colliders on the layers of the mask that touch the sphere, in creation order; the list is reused by the next call.</summary>
    public List<Collider> OverlapSphere(Vector3 centre, float radius, int layerMask)
    {
        Sync();
        var reach = new Vector3(radius);
        _grid.Query(new Bounds(centre - reach, centre + reach), _nearby);
        _found.Clear();
        for (int i = 0; i < _nearby.Count; i++)
        {
            var c = _nearby[i];
            if (Physics.MaskIncludes(layerMask, c.GameObject.Layer) && ShapeOverlap.SphereTouches(c, centre, radius)) _found.Add(c);
        }
        _found.Sort(CreationOrder.Instance);
        return _found;
    }

    public void RemoveDestroyed()
    {
        int kept = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsDestroyed) _grid.Remove(c);
            else _colliders[kept++] = c;
        }
        _colliders.RemoveRange(kept, _colliders.Count - kept);
        _bodies.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>
    /// Brings the grid in line with every collider: added, moved, resized, switched on or off since
    /// the last look. Also lists the live colliders that have a body, per body and all together.
    /// </summary>
    private void Sync()
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Colliders.Clear();
        _movers.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsActiveAndEnabled)
            {
                _grid.Remove(c);
                continue;
            }
            var body = c.RefreshBody();
            if ((c.RefreshShape() || !c.InGrid) && !PlaceOrDrop(c)) continue;
            if (body is null) continue;
            _movers.Add(c);
            if (body.Registered) body.Colliders.Add(c);
        }
    }

    /// <summary>Places a refreshed collider in the grid; one with a broken placement is left out, and said so once.</summary>
    private bool PlaceOrDrop(Collider c)
    {
        if (Finite.Is(c.CachedBounds))
        {
            c.ReportedBadPlacement = false;
            _grid.Place(c);
            return true;
        }
        _grid.Remove(c);
        if (!c.ReportedBadPlacement)
        {
            c.ReportedBadPlacement = true;
            Log.Error($"{c}: its placement is not finite; it takes no part in physics until it is.");
        }
        return false;
    }

    private void Advance(RigidBody body, float dt)
    {
        if (!body.IsActiveAndEnabled || body.IsKinematic)
        {
            body.DropPendingForces();
            return;
        }
        body.AdvanceVelocity(dt, Gravity);
        var transform = body.Transform;
        var spin = body.AngularVelocity;
        float turn = spin.Length() * dt;
        if (turn > 0f) transform.Rotation = Quaternion.CreateFromAxisAngle(spin / spin.Length(), turn) * transform.Rotation;

        float reach = SmallestSolidExtent(body);
        bool solid = reach < float.MaxValue;
        float distance = body.Velocity.Length() * dt;
        int substeps = solid && distance > 0f ? Math.Clamp((int)MathF.Ceiling(distance / MathF.Max(reach * MaxMoveShare, 1e-4f)), 1, MaxSubsteps) : 1;
        float slice = dt / substeps;
        for (int i = 0; i < substeps; i++)
        {
            var move = body.Velocity * slice;
            if (move != Vector3.Zero) transform.Position += move;
            if (solid) _contacts.Resolve(body, _grid, Layers);
        }
    }

    private static float SmallestSolidExtent(RigidBody body)
    {
        float smallest = float.MaxValue;
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            switch (colliders[i])
            {
                case { IsTrigger: true }: break;
                case SphereCollider s: smallest = MathF.Min(smallest, s.WorldRadius); break;
                case BoxCollider b: smallest = MathF.Min(smallest, b.WorldBox.SmallestHalfExtent); break;
            }
        }
        return smallest;
    }

    private sealed class CreationOrder : IComparer<Collider>
    {
        public static readonly CreationOrder Instance = new();

        public int Compare(Collider? a, Collider? b) => (a?.Order ?? 0).CompareTo(b?.Order ?? 0);
    }
}
