namespace TurfRun.Engine;

/// <summary>
/// Everything one running game holds: its scenes, components, clock, routines, tweens, physics,
/// input, preferences store, random source, cameras, audio sources, haptics and text measurer. One world is
/// current per thread; a <see cref="GameHost"/> makes it so and calls <see cref="Frame"/>.
/// </summary>
public sealed class World
{
    // Per thread, so tests on different threads each drive their own world.
    [ThreadStatic] private static World? t_current;
    // The window's world, current also on threads that have none of their own (a signal handler's).
    private static volatile World? s_processWide;

    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _startQueue = new();
    private List<Component> _wakeQueue = new();
    private readonly Stack<List<Component>> _spareWakeQueues = new();
    private readonly List<EngineObject> _destroyQueue;
    private ITextMeasurer _textMeasurer = TextMetrics.Plain;
    private int _buildDepth;

    public World(WorldCapacities? capacities = null)
    {
        Capacities = capacities ?? WorldCapacities.Small;
        _destroyQueue = new List<EngineObject>(Capacities.DestroyQueue);
        Clock = new Clock();
        Routines = new RoutineRunner(this);
        Timers = new DelayedCalls(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this, Capacities);
        Input = new InputState();
        SceneManager = new SceneManager(this);
    }

    /// <summary>
    /// The world the static facades (<see cref="Time"/>, <see cref="Scenes"/>, <see cref="Preferences"/>,
    /// <see cref="GameRandom"/>, ...) speak to: this thread's, else the process-wide one, else a plain
    /// one made on first use where no host made one.
    /// </summary>
    public static World Current => t_current ?? s_processWide ?? (t_current = new World());

    /// <summary>
    /// Makes <paramref name="next"/> current after shutting the previous world down, so listeners
    /// and singletons of the old one do not linger in process-wide registries.
    /// </summary>
    internal static void Replace(World next)
    {
        if (t_current is { } old && old != next) End(old);
        t_current = next;
    }

    /// <summary>Makes <paramref name="world"/> current also on every thread that has no world of its own.</summary>
    internal static void MakeProcessWide(World world) => s_processWide = world;

    /// <summary>Makes <paramref name="world"/> current without touching the one before (a host stepping its own world).</summary>
    internal static void MakeCurrent(World world) => t_current = world;

    /// <summary>Shuts the current world down, if any, and leaves none current.</summary>
    internal static void EndCurrent()
    {
        if (t_current is { } current) End(current);
    }

    /// <summary>Shuts <paramref name="world"/> down and leaves it current nowhere.</summary>
    internal static void End(World world)
    {
        if (t_current == world) t_current = null;
        if (s_processWide == world) s_processWide = null;
        world.Shutdown();
    }

    /// <summary>
    /// Destroys every object of every scene, kept ones included, running their last handlers now.
    /// The world is current meanwhile, so whatever those handlers save goes to its own store.
    /// </summary>
    public void Shutdown()
    {
        if (HasShutDown) return;
        HasShutDown = true;
        var previous = t_current;
        t_current = this;
        try
        {
            SceneManager.DestroyEverything();
            FinishDestroyedNow();
        }
        finally
        {
            t_current = previous;
        }
    }

    /// <summary>The world has been shut down; its objects are gone.</summary>
    public bool HasShutDown { get; private set; }

    /// <summary>The room this world made up front.</summary>
    public WorldCapacities Capacities { get; }

    /// <summary>The preferences store this world's game reads and writes; in memory until the host installs another.</summary>
    public Preferences Preferences { get; set; } = Preferences.OpenInMemory();

    /// <summary>The one random source of this world's game.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Lays out this world's labels.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set
        {
            if (value == _textMeasurer) return;
            _textMeasurer = value;
            TextMeasurerVersion++;
        }
    }

    /// <summary>Rises when <see cref="TextMeasurer"/> changes, so cached layouts are redone.</summary>
    internal int TextMeasurerVersion { get; private set; }

    internal List<Camera> Cameras { get; } = new();
    internal List<AudioSource> AudioSources { get; } = new();
    internal HapticPulses Haptics { get; } = new();
    internal DeviceState Device { get; } = new();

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
        if (handlers.Trigger) c.GameObject.CountTriggerHandler(1);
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
                    if (FrameHandlers.Of(c.GetType()).Trigger) owner.CountTriggerHandler(-1);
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
