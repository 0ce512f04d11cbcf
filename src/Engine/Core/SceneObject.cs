namespace TurfRun.Engine;

/// <summary>A node of a scene: a name, an active flag, a layer, a transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates an object at the root of the scene being built, or else of the active scene.</summary>
    public SceneObject(string name = "New Object", Transform? transform = null)
    {
        Name = name;
        World = World.Current;
        Transform = transform ?? new Transform();
        Transform.GameObject = this;
        Scene = World.SceneForNewObjects();
        Scene.AddRoot(this);
        ActiveInHierarchy = true;
    }

    /// <summary>Creates an object under a parent, keeping the given local placement.</summary>
    public SceneObject(string name, SceneObject parent, Transform? transform = null) : this(name, transform)
    {
        Transform.SetParent(parent.Transform, worldPositionStays: false);
    }

    internal World World { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made elsewhere; it wakes now, or when the build under way completes.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (component.GameObjectOrNull is not null) throw new InvalidOperationException("A component belongs to one object only.");
        component.Attach(this);
        _components.Add(component);
        World.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) results.Add(t);
    }

    /// <summary>First matching component on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.IsDestroyed) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results;
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        GetComponents(results);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).GameObject.GetComponentsInChildren(includeInactive, results);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Components here that handle trigger entries, enabled or not: the overlaps of this object's colliders are heard.</summary>
    internal int TriggerHandlers { get; private set; }

    internal bool HearsTriggers => TriggerHandlers > 0;

    internal void CountTriggerHandler(int change)
    {
        bool heard = HearsTriggers;
        TriggerHandlers += change;
        if (heard == HearsTriggers) return;
        // The physics world keeps a note of who hears; its colliders ask it to look again.
        foreach (var c in _components)
            if (c is Collider collider) World.Physics.Flag(collider);
    }

    internal void OnParentChanged(Transform? oldParent)
    {
        if (oldParent is null && Transform.Parent is not null) Scene.RemoveRoot(this);
        if (oldParent is not null && Transform.Parent is null) Scene.AddRoot(this);
        var root = Transform;
        while (root.Parent is not null) root = root.Parent;
        SetSceneRecursive(root.GameObject.Scene);
        RefreshActiveInHierarchy();
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetSceneRecursive(scene);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is not null) throw new InvalidOperationException("Only root objects move between scenes.");
        Scene.RemoveRoot(this);
        scene.AddRoot(this);
        SetSceneRecursive(scene);
    }

    private void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        // Going inactive: this object's handlers first, then the children's; going active, the same order.
        // Components added by these handlers wake on their own; removal waits for the end of the frame.
        int count = _components.Count;
        for (int i = 0; i < count && i < _components.Count; i++) _components[i].RefreshLifecycle();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.RefreshActiveInHierarchy();
        if (!now) World.Routines.StopAllOn(this);
    }

    internal override void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in _components) c.MarkDestroyedWithObject();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.IsDestroyed) child.MarkDestroyed();
        }
        World.QueueDestroy(this);
    }

    /// <summary>End of frame: the object leaves its scene and its components get their last handlers.</summary>
    internal void FinishDestroy()
    {
        foreach (var c in _components) c.FinishDestroy();
        _components.Clear();
        if (Transform.Parent is { } parent) parent.DetachChild(Transform);
        else Scene.RemoveRoot(this);
    }
}
