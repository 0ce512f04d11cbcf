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
    // A body touching something and slower than this for this many steps in a row goes to sleep.
    private const float SleepSpeed = 0.01f;
    private const float SleepSpin = 0.01f;
    private const int StillStepsBeforeSleep = 25;
    // A resting body's bounds only touch what it rests on; this much further still counts as near.
    private const float WakeReach = 0.05f;
    private const int FewSleepers = 32;

    private readonly World _world;
    private const int NearRoom = 128;

    // Sized by the world's capacities, so a game's first busy moments do not grow them mid-play.
    private PollEntry[] _entries;
    private int _entryCount;
    private readonly List<Collider> _flagged;
    // Transforms holding colliders whose placement changed since the last look, each listed once,
    // and the entries a look goes through, in entry order: a step looks only at what moved.
    private readonly List<Transform> _moved;
    private int[] _toLook;
    private int _toLookCount;
    private int _lookMark;
    private readonly List<Collider> _subtree = new();
    private readonly List<RigidBody> _bodies;
    private readonly List<Collider> _movers;
    private readonly List<Collider> _restingHearers = new(NearRoom);
    private readonly List<Collider> _nearby = new(NearRoom);
    private readonly List<Collider> _found = new(NearRoom);
    private readonly List<Collider> _near = new(NearRoom);
    private readonly BroadPhaseGrid _grid;
    private readonly ContactSolver _contacts = new();
    private readonly TriggerPairs _triggers = new();
    // Triangle arrays of destroyed mesh colliders: a replacement territory builds into them.
    private readonly Stack<TriangleBvh> _spareTriangles = new();

    public PhysicsWorld(World world, WorldCapacities capacities)
    {
        _world = world;
        int room = Math.Max(1, capacities.Colliders);
        _entries = new PollEntry[room];
        _flagged = new List<Collider>(room / 4);
        _moved = new List<Transform>(room);
        _toLook = new int[room];
        _bodies = new List<RigidBody>(room / 4);
        _movers = new List<Collider>(room / 4);
        _sleepers = new List<RigidBody>(room / 4);
        _grid = new BroadPhaseGrid(capacities.GridCells);
    }

    // Colliders came since the last look: it goes over every one.
    private bool _addedSinceLook;
    private readonly List<MeshCollider> _meshColliders = new();
    // The bodies asleep when a pass over the colliders began. A pass only wakes bodies, so it looks
    // for no others; while they are few, their own colliders are checked instead of the grid, so a
    // rebuilt territory's thousands of boxes cost little.
    private readonly List<RigidBody> _sleepers;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public LayerCollisionMatrix Layers { get; } = new();

    public void Add(Collider collider)
    {
        if (_entryCount == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
            Array.Resize(ref _toLook, _entries.Length);
            _moved.Capacity = _entries.Length;
        }
        collider.PollIndex = _entryCount;
        collider.Transform.ColliderCount++;
        _entries[_entryCount++] = new PollEntry
        {
            Collider = collider,
            Transform = collider.Transform,
            Version = -1,
            WatchesSource = collider is MeshCollider,
        };
        _addedSinceLook = true;
        _triggers.EnsureRoom(_entryCount);
        _grid.MakeRoom();
        // Query results grow with the world too, ahead of the step that would fill them.
        if (_near.Capacity < _entryCount / 4)
        {
            _near.Capacity = _entryCount / 2;
            _nearby.Capacity = _entryCount / 2;
            _found.Capacity = _entryCount / 2;
        }
        if (collider is not MeshCollider mesh) return;
        _meshColliders.Add(mesh);
        if (_spareTriangles.TryPeek(out var spare) && mesh.Adopt(spare)) _spareTriangles.Pop();
    }

    /// <summary>A transform holding colliders changed its placement: the next look looks at them.</summary>
    internal void Moved(Transform transform)
    {
        if (transform.ListedAsMoved) return;
        transform.ListedAsMoved = true;
        _moved.Add(transform);
    }

    /// <summary>A collider switched on or off, or changed its shape, without moving.</summary>
    public void Flag(Collider collider)
    {
        if (collider.IsFlagged) return;
        collider.IsFlagged = true;
        _flagged.Add(collider);
    }

    public void AddBody(RigidBody body)
    {
        body.Registered = true;
        _bodies.Add(body);
        BodyChanged(body);
    }

    /// <summary>The colliders on a body's object and below it look for their body again.</summary>
    public void BodyChanged(RigidBody body)
    {
        body.GameObject.GetComponentsInChildren(includeInactive: true, _subtree);
        for (int i = 0; i < _subtree.Count; i++) _subtree[i].MarkBodyStale();
        _subtree.Clear();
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
        _triggers.Detect(_movers, _restingHearers, _grid, Layers);
        _triggers.Notify(_world);
    }

    /// <summary>Live colliders on the layers of the mask that touch the sphere, in creation order; the list is reused by the next call.</summary>
    public List<Collider> OverlapSphere(Vector3 centre, float radius, int layerMask)
    {
        CollectNear(centre, radius);
        _found.Clear();
        for (int i = 0; i < _nearby.Count; i++)
            if (TouchesSphere(_nearby[i], centre, radius, layerMask)) _found.Add(_nearby[i]);
        SortByCreation(_found);
        return _found;
    }

    /// <summary>Whether any live collider on the mask's layers touches the sphere.</summary>
    public bool CheckSphere(Vector3 centre, float radius, int layerMask)
    {
        CollectNear(centre, radius);
        for (int i = 0; i < _nearby.Count; i++)
            if (TouchesSphere(_nearby[i], centre, radius, layerMask)) return true;
        return false;
    }

    // The colliders whose bounds meet the sphere's box, with the grid brought up to date first.
    private void CollectNear(Vector3 centre, float radius)
    {
        LookAtChanges();
        var reach = new Vector3(radius);
        _grid.Query(new Bounds(centre - reach, centre + reach), _nearby);
    }

    private static bool TouchesSphere(Collider c, Vector3 centre, float radius, int layerMask) =>
        c.IsActiveAndEnabled && Physics.MaskIncludes(layerMask, c.GameObject.Layer) && ShapeOverlap.SphereTouches(c, centre, radius);

    public void RemoveDestroyed()
    {
        ListSleepers();
        int kept = 0;
        for (int i = 0; i < _entryCount; i++)
        {
            var c = _entries[i].Collider;
            if (c.IsDestroyed)
            {
                _entries[i].Transform.ColliderCount--;
                if (c.InGrid && Disturbs(_entries[i].Body)) WakeSleepersNear(c.CachedBounds, c.GameObjectOrNull?.Layer);
                _grid.Remove(c);
                c.PollIndex = -1;
                if (c is MeshCollider mesh && mesh.Release() is { } triangles)
                {
                    triangles.Clear();
                    _spareTriangles.Push(triangles);
                }
                continue;
            }
            c.PollIndex = kept;
            _entries[kept++] = _entries[i];
        }
        Array.Clear(_entries, kept, _entryCount - kept);
        _entryCount = kept;
        _meshColliders.RemoveAll(static m => m.IsDestroyed);
        _bodies.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>
    /// Brings the grid in line with every collider added, moved, resized, switched on or off since
    /// the last look, and lists the live colliders that have a body, per body and all together;
    /// the colliders of sleeping bodies are not among the movers. Resting colliders (static or
    /// asleep) whose objects hear trigger entries are listed too. A collider destroyed this frame
    /// stays listed until the frame ends; users check it is live.
    /// </summary>
    private void Sync()
    {
        LookAtChanges();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Colliders.Clear();
        _movers.Clear();
        _restingHearers.Clear();
        for (int i = 0; i < _entryCount; i++)
        {
            ref var entry = ref _entries[i];
            if (!entry.Live) continue;
            if (entry.Body is not { } body)
            {
                if (entry.Hears) _restingHearers.Add(entry.Collider);
                continue;
            }
            if (!body.IsSleeping) _movers.Add(entry.Collider);
            else if (entry.Hears) _restingHearers.Add(entry.Collider);
            if (body.Registered) body.Colliders.Add(entry.Collider);
        }
    }

    /// <summary>
    /// Brings the grid in line with every collider added, moved, resized, switched on or off since
    /// the last look. Only the colliders flagged, with a changed mesh, or on a transform that moved
    /// are looked at, in entry order as a look over every one would; after colliders were added,
    /// every one is. While nothing changed the look is skipped: a spawn's hundreds of placement
    /// queries in one frame look once.
    /// </summary>
    private void LookAtChanges()
    {
        if (!_addedSinceLook && _flagged.Count == 0 && _moved.Count == 0 && !AnyMeshChanged()) return;
        for (int i = 0; i < _flagged.Count; i++)
        {
            var c = _flagged[i];
            c.IsFlagged = false;
            if (c.PollIndex >= 0) _entries[c.PollIndex].Version = -1;
        }
        ListToLook();
        _flagged.Clear();
        ForgetMoved();
        ListSleepers();
        // Every look first: one may wake a body whose colliders come earlier in the list.
        if (_addedSinceLook)
        {
            for (int i = 0; i < _entryCount; i++) LookIfChanged(ref _entries[i]);
        }
        else
        {
            for (int i = 0; i < _toLookCount; i++) LookIfChanged(ref _entries[_toLook[i]]);
        }
        _addedSinceLook = false;
    }

    private void LookIfChanged(ref PollEntry entry)
    {
        if (entry.Version != entry.Transform.Version || (entry.WatchesSource && entry.Collider.SourceChanged())) Look(ref entry);
    }

    /// <summary>The entries of the flagged colliders, the changed meshes and the moved transforms' colliders, each once, in entry order.</summary>
    private void ListToLook()
    {
        _toLookCount = 0;
        if (_addedSinceLook) return;
        _lookMark++;
        for (int i = 0; i < _flagged.Count; i++) ListToLook(_flagged[i]);
        for (int i = 0; i < _meshColliders.Count; i++)
            if (_meshColliders[i].SourceChanged()) ListToLook(_meshColliders[i]);
        for (int i = 0; i < _moved.Count; i++)
        {
            var components = _moved[i].GameObject.Components;
            for (int j = 0; j < components.Count; j++)
                if (components[j] is Collider c) ListToLook(c);
        }
        Array.Sort(_toLook, 0, _toLookCount);
    }

    private void ListToLook(Collider c)
    {
        if (c.PollIndex < 0 || c.LookMark == _lookMark) return;
        c.LookMark = _lookMark;
        _toLook[_toLookCount++] = c.PollIndex;
    }

    private void ForgetMoved()
    {
        for (int i = 0; i < _moved.Count; i++) _moved[i].ListedAsMoved = false;
        _moved.Clear();
    }

    private void ListSleepers()
    {
        _sleepers.Clear();
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].IsSleeping) _sleepers.Add(_bodies[i]);
    }

    private bool AnyMeshChanged()
    {
        for (int i = 0; i < _meshColliders.Count; i++)
            if (_meshColliders[i].SourceChanged()) return true;
        return false;
    }

    private void Look(ref PollEntry entry)
    {
        var c = entry.Collider;
        entry.Version = entry.Transform.Version;
        bool wasPlaced = c.InGrid;
        var before = c.CachedBounds;
        bool disturbed = Disturbs(entry.Body);
        if (!c.IsActiveAndEnabled)
        {
            _grid.Remove(c);
            entry.Live = false;
            entry.Body = null;
            if (wasPlaced && disturbed) WakeSleepersNear(before, c.GameObject.Layer);
            return;
        }
        entry.Body = c.RefreshBody();
        entry.Hears = c.GameObject.HearsTriggers;
        // The game moved it or changed it: a sleeping body of its own takes part again.
        if (entry.Body is { IsSleeping: true } sleeper) sleeper.WakeUp();
        c.RefreshShape();
        entry.Live = PlaceOrDrop(c);
        if (!Disturbs(entry.Body) && !disturbed) return;
        if (wasPlaced) WakeSleepersNear(before, c.GameObject.Layer);
        if (entry.Live) WakeSleepersNear(c.CachedBounds, c.GameObject.Layer);
    }

    /// <summary>
    /// Whether a change to a collider with this body can disturb a sleeping body: static colliders
    /// and kinematic bodies push and trigger; moving bodies pass through sleeping ones.
    /// </summary>
    private static bool Disturbs(RigidBody? body) => body is null || body.IsKinematic;

    /// <summary>Wakes the sleeping bodies with a collider in the bounds that a collider on the layer (any, when unknown) may touch.</summary>
    private void WakeSleepersNear(Bounds bounds, int? layer)
    {
        if (_sleepers.Count == 0) return;
        var reach = new Vector3(WakeReach);
        var near = new Bounds(bounds.Min - reach, bounds.Max + reach);
        if (_sleepers.Count <= FewSleepers)
        {
            // A sleeping body's colliders are the ones the last sync gave it: any change to them
            // since would have woken it.
            for (int i = 0; i < _sleepers.Count; i++)
            {
                var body = _sleepers[i];
                if (!body.IsSleeping) continue;
                var colliders = body.Colliders;
                for (int j = 0; j < colliders.Count; j++)
                {
                    var c = colliders[j];
                    if (!c.InGrid || !c.CachedBounds.Intersects(near)) continue;
                    if (layer is not { } l || Layers.MayTouch(l, c.GameObject.Layer))
                    {
                        body.WakeUp();
                        break;
                    }
                }
            }
            return;
        }
        _grid.Query(near, _near);
        for (int i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (c.Body is not { IsSleeping: true } body) continue;
            if (layer is not { } l || Layers.MayTouch(l, c.GameObject.Layer)) body.WakeUp();
        }
        _near.Clear();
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
        if (body.IsSleeping) return;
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
        bool touched = false;
        for (int i = 0; i < substeps; i++)
        {
            var move = body.Velocity * slice;
            if (move != Vector3.Zero) transform.Position += move;
            if (solid) touched |= _contacts.Resolve(body, _grid, Layers);
        }
        SleepIfResting(body, touched);
    }

    private void SleepIfResting(RigidBody body, bool touched)
    {
        bool still = touched
            && body.Velocity.LengthSquared() < SleepSpeed * SleepSpeed
            && body.AngularVelocity.LengthSquared() < SleepSpin * SleepSpin;
        if (!still)
        {
            body.StillSteps = 0;
            return;
        }
        if (++body.StillSteps < StillStepsBeforeSleep) return;
        body.FallAsleep();
        // Its last moves were the step's own; only a later change of its placement should wake it.
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.PollIndex >= 0) _entries[c.PollIndex].Version = c.Transform.Version;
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

    /// <summary>Insertion sort: the lists are short and nearly ordered, and a comparer would allocate a delegate per sort.</summary>
    private static void SortByCreation(List<Collider> colliders)
    {
        for (int i = 1; i < colliders.Count; i++)
        {
            var c = colliders[i];
            int j = i - 1;
            for (; j >= 0 && colliders[j].Order > c.Order; j--) colliders[j + 1] = colliders[j];
            colliders[j + 1] = c;
        }
    }
}
