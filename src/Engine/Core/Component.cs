using System.Collections;

namespace TurfRun.Engine;

/// <summary>
/// Behaviour attached to a scene object. The world calls the handlers in the order of a frame:
/// Awake and OnEnable when created (or when its object first becomes active), Start before the
/// first frame step, then FixedUpdate / Update / LateUpdate, OnDisable and OnDestroy at the end.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? _gameObject;
    private bool _enabled = true;
    private bool _finished;

    internal bool Awoken;
    internal bool Started;
    internal bool QueuedForStart;
    internal bool PendingWake;
    /// <summary>Whether OnEnable has run without a matching OnDisable yet.</summary>
    internal bool Live;
    internal readonly int Order = NextOrder();

    public SceneObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    internal SceneObject? GameObjectOrNull => _gameObject;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null) RefreshLifecycle();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => Live && !IsDestroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>A collider on this object began to overlap <paramref name="other"/> (or the reverse).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine that advances once a frame; it runs now up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.World.Routines.StopAllOf(this);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";

    internal void Attach(SceneObject owner) => _gameObject = owner;

    /// <summary>Brings the handlers in line with the enabled and active flags.</summary>
    internal void RefreshLifecycle()
    {
        var world = GameObject.World;
        if (IsDestroyed || world.IsBuilding(this)) return;
        if (!GameObject.ActiveInHierarchy)
        {
            if (Live) { Live = false; world.Invoke(this, Handler.OnDisable); }
            return;
        }
        if (!Awoken)
        {
            // A disabled component still wakes with its object; it only misses OnEnable.
            Awoken = true;
            world.Invoke(this, Handler.Awake);
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        bool shouldLive = _enabled;
        if (shouldLive && !Live)
        {
            Live = true;
            world.Invoke(this, Handler.OnEnable);
            if (!Started && !QueuedForStart) world.QueueStart(this);
        }
        else if (!shouldLive && Live)
        {
            Live = false;
            world.Invoke(this, Handler.OnDisable);
        }
    }

    internal override void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        GameObject.World.QueueDestroy(this);
    }

    internal void MarkDestroyedWithObject() => IsDestroyed = true;

    internal void FinishDestroy()
    {
        if (_finished) return;
        _finished = true;
        var world = GameObject.World;
        world.Routines.StopAllOf(this);
        if (Live)
        {
            Live = false;
            world.Invoke(this, Handler.OnDisable);
        }
        if (Awoken) world.Invoke(this, Handler.OnDestroy);
    }

    private static int _orderCounter;
    private static int NextOrder() => Interlocked.Increment(ref _orderCounter);
}
