namespace TurfRun.Engine;

/// <summary>
/// Everything one running game holds: its scenes, components, clock, routines, tweens, physics and
/// input. One world is current per process; a host creates it and calls <see cref="Frame"/>.
/// </summary>
public sealed class World
{
    private static World? _current;

    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _startQueue = new();
    private List<Component> _wakeQueue = new();
    private readonly Stack<List<Component>> _spareWakeQueues = new();
    // A runner goes with a few hundred objects (its stack, its trail); room for them is made up front.
    private readonly List<EngineObject> _destroyQueue = new(1024);
    private int _buildDepth;

    public World()
    {
        Clock = new Clock();
        Routines = new RoutineRunner(this);
        Timers = new DelayedCalls(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Input = new InputState();
        SceneManager = new SceneManager(this);
    }

    /// <summary>The world the static facades (<see cref="Time"/>, <see cref="Scenes"/>, ...) speak to.</summary>
    public static World Current
    {
        get => _current ??= new World();
        set => _current = value;
    }

    /// <summary>
    /// Makes <paramref name="next"/> current after shutting the previous world down, so listeners
    /// and singletons of the old one do not linger in process-wide registries.
    /// </summary>
    public static void Replace(World next)
    {
        if (_current is { } old && old != next) old.Shutdown();
        _current = next;
    }

    /// <summary>Destroys every object of every scene, kept ones included, running their last handlers now.</summary>
    public void Shutdown()
    {
        var previous = _current;
        _current = this;
        try
        {
            SceneManager.DestroyEverything();
            FinishDestroyedNow();
        }
        finally
        {
            _current = previous;
        }
    }

    internal Clock Clock { get; }
    internal RoutineRunner Routines { get; }
    internal DelayedCalls Timers { get; }
    internal TweenRunner Tweens { get; }
    internal PhysicsWorld Physics { get; }
    internal InputState Input { get; }
    internal SceneManager SceneManager { get; }

    /// <summary>Rises when the order of screen-UI siblings changes.</summary>
    internal int UiOrderVersion { get; set; }

    /// <summary>When set, an exception in a handler propagates (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowHandlerExceptions { get; set; }

    /// <summary>Exceptions logged from handlers since the world began.</summary>
    public int HandlerExceptions { get; private set; }

    /// <summary>What the host read from its devices, seen by the next frame.</summary>
    public void FeedInput(in InputSnapshot snapshot) => Input.Feed(snapshot);

    /// <summary>The host's drawable size in pixels, kept at least 1 × 1 so aspect ratios stay finite.</summary>
    public void SetScreenSize(int width, int height)
    {
        Input.ScreenWidth = Math.Max(1, width);
        Input.ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Runs one frame of the game in the order the engine promises.</summary>
    public void Frame(float realSeconds)
    {
        var clock = Clock;
        clock.FrameCount++;
        clock.AdvanceReal(realSeconds);
        clock.UnscaledDeltaTime = Math.Clamp(realSeconds, 0f, Clock.MaxFrame);
        clock.DeltaTime = clock.UnscaledDeltaTime * clock.TimeScale;
        clock.ScaledTime += clock.DeltaTime;

        Input.BeginFrame();
        Ui.ProcessPointer(this);
        SceneManager.CompletePendingLoad();

        RunStarts();

        float frameDelta = clock.DeltaTime;
        clock.FixedAccumulator += frameDelta;
        int steps = 0;
        while (clock.FixedAccumulator >= Clock.FixedStep - 1e-6f && steps < Clock.MaxStepsPerFrame)
        {
            clock.FixedAccumulator -= Clock.FixedStep;
            clock.DeltaTime = Clock.FixedStep;
            RunHandlers(_fixedUpdaters, Handler.FixedUpdate);
            Physics.Step(Clock.FixedStep);
            steps++;
        }
        if (steps == Clock.MaxStepsPerFrame) clock.FixedAccumulator = 0f;
        clock.DeltaTime = frameDelta;

        RunHandlers(_updaters, Handler.Update);

        Routines.AdvanceAll();
        Tweens.Advance();
        Timers.RunDue();

        RunHandlers(_lateUpdaters, Handler.LateUpdate);

        FinishDestroyed();
    }

    internal Scene SceneForNewObjects() => SceneManager.SceneForNewObjects();

    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // Wake in build order: every Awake and OnEnable now, every Start at the next frame's start step.
        // A build started by one of these Awakes wakes only its own components, from a queue of its own.
        var waking = _wakeQueue;
        _wakeQueue = _spareWakeQueues.Count > 0 ? _spareWakeQueues.Pop() : new List<Component>();
        for (int i = 0; i < waking.Count; i++)
        {
            var c = waking[i];
            c.PendingWake = false;
            c.RefreshLifecycle();
        }
        waking.Clear();
        _spareWakeQueues.Push(waking);
    }

    internal bool IsBuilding(Component c) => c.PendingWake;

    internal void Register(Component c)
    {
        var handlers = FrameHandlers.Of(c.GetType());
        if (handlers.Fixed) _fixedUpdaters.Add(c);
        if (handlers.Update) _updaters.Add(c);
        if (handlers.Late) _lateUpdaters.Add(c);
        if (c is Collider collider) Physics.Add(collider);
        if (_buildDepth > 0)
        {
            c.PendingWake = true;
            _wakeQueue.Add(c);
        }
        else
        {
            c.RefreshLifecycle();
        }
    }

    internal void QueueStart(Component c)
    {
        c.QueuedForStart = true;
        _startQueue.Add(c);
    }

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    internal void Invoke(Component c, Handler handler)
    {
        try
        {
            switch (handler)
            {
                case Handler.Awake: c.Awake(); break;
                case Handler.OnEnable: c.OnEnable(); break;
                case Handler.Start: c.Start(); break;
                case Handler.FixedUpdate: c.FixedUpdate(); break;
                case Handler.Update: c.Update(); break;
                case Handler.LateUpdate: c.LateUpdate(); break;
                case Handler.OnDisable: c.OnDisable(); break;
                case Handler.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Report(e, c, handler.ToString());
        }
    }

    /// <summary>Sends a trigger notification to every live component of an object.</summary>
    internal void NotifyTrigger(SceneObject obj, Collider other)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try { c.OnTriggerEnter(other); }
            catch (Exception e) { Report(e, c, nameof(Component.OnTriggerEnter)); }
        }
    }

    internal void Report(Exception e, Component? where, string handler)
    {
        HandlerExceptions++;
        if (RethrowHandlerExceptions) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        Log.Error($"Exception in {handler} of {where?.ToString() ?? "engine"}: {e}");
    }

    private void RunStarts()
    {
        // Components enabled by another Start are started in this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.QueuedForStart = false;
            if (c.Started || c.IsDestroyed || !c.Live) continue;
            c.Started = true;
            Invoke(c, Handler.Start);
        }
        _startQueue.Clear();
    }

    private void RunHandlers(List<Component> list, Handler handler)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Live && c.Started && !c.IsDestroyed) Invoke(c, handler);
        }
    }

    /// <summary>
    /// Runs the last handlers of everything destroyed so far. Lists are only compacted at the end
    /// of the frame, so this is safe in the middle of a frame step (a scene load).
    /// </summary>
    internal void FinishDestroyedNow()
    {
        // Destroy handlers may destroy more; keep going until nothing is left.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject obj: obj.FinishDestroy(); break;
                case Component c when c.GameObjectOrNull is { } owner:
                    c.FinishDestroy();
                    owner.RemoveComponent(c);
                    break;
            }
        }
        _destroyQueue.Clear();
    }

    private void FinishDestroyed()
    {
        if (_destroyQueue.Count == 0) return;
        FinishDestroyedNow();
        _fixedUpdaters.RemoveAll(IsGone);
        _updaters.RemoveAll(IsGone);
        _lateUpdaters.RemoveAll(IsGone);
        Physics.RemoveDestroyed();
    }

    private static readonly Predicate<Component> IsGone = static c => c.IsDestroyed;
}
