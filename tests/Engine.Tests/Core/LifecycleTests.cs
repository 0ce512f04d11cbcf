/*
 * Pins down when the engine calls a component's handlers and when scene objects appear and vanish,
 * read from the journal that LifecycleRecorder components write. Add attaches a recorder to the
 * test's one journal, _host.Step runs frames, and Take returns the entries and empties the
 * journal. Tests call Take once after their setup, where needed, so that the final comparison sees
 * only what the action under test caused.
 */
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// At 0.02 seconds a frame, one Step brings exactly one FixedUpdate, which the frame-order test
    /// counts on.
    /// </summary>
    private readonly GameHost _host = new(new() { FrameTime = 0.02f });
    private readonly List<string> _journal = new();

    private LifecycleRecorder Add(SceneObject obj, string tag)
    {
        // Tag and Journal are set in the initialiser because Awake can run inside AddComponent and
        // needs both.
        return obj.AddComponent(new LifecycleRecorder { Tag = tag, Journal = _journal });
    }

    /// <summary>
    /// Leaves out names ending in "Update", which covers FixedUpdate and LateUpdate too, so
    /// expected lists don't depend on how many frames ran. The left-out entries are cleared as
    /// well.
    /// </summary>
    private string[] Take()
    {
        var lines = _journal.Where(l => !l.EndsWith("Update", StringComparison.Ordinal)).ToArray();
        _journal.Clear();
        return lines;
    }

    [Fact]
    public void A_scene_wakes_every_awake_and_on_enable_in_build_order_then_every_start()
    {
        Scenes.Register("S", _ => { Add(new SceneObject("a"), "A"); Add(new SceneObject("b"), "B"); });
        Scenes.Load("S");
        _host.Step();

        // Awake and OnEnable come in pairs, object by object, but no Start runs until the whole
        // scene is awake.
        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start"], Take());
    }

    [Fact]
    public void A_component_made_during_an_update_wakes_at_once_and_starts_before_its_own_first_update()
    {
        var a = Add(new SceneObject("a"), "A");
        _host.Step();
        Take();
        var spawned = false;
        // The flag keeps it to one spawn; without it each of the two steps below would add another
        // B.
        a.OnUpdate = _ => { if (!spawned) { spawned = true; Add(new SceneObject("b"), "B"); } };

        _host.Step(2);

        Assert.Equal(["B.Awake", "B.OnEnable", "B.Start"], Take());
    }

    [Fact]
    public void Disabling_and_enabling_a_component_runs_on_disable_then_on_enable()
    {
        var a = Add(new SceneObject("a"), "A");
        _host.Step();
        Take();

        a.Enabled = false;
        _host.Step();
        a.Enabled = true;
        _host.Step();

        Assert.Equal(["A.OnDisable", "A.OnEnable"], Take());
    }

    [Fact]
    public void An_object_destroyed_in_its_own_handler_is_gone_at_once_and_says_goodbye_at_the_end_of_the_frame()
    {
        var a = Add(new SceneObject("a"), "A");
        _host.Step();
        Take();
        a.OnUpdate = self => EngineObject.Destroy(self.GameObject);

        _host.Step();
        Assert.False(a.GameObject.IsAlive());
        _host.Step();

        // Two frames have passed since the destroying update began, yet each handler is listed
        // once.
        Assert.Equal(["A.OnDisable", "A.OnDestroy"], Take());
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_only_when_the_object_is_activated()
    {
        var obj = new SceneObject("b");
        obj.SetActive(false);
        Add(obj, "B");
        _host.Step();
        // Neither adding the component nor a passing frame wakes it while its object is inactive.
        Assert.Empty(Take());

        obj.SetActive(true);
        _host.Step();

        Assert.Equal(["B.Awake", "B.OnEnable", "B.Start"], Take());
    }

    [Fact]
    public void Start_comes_before_the_first_update_and_frame_handlers_follow_the_frame_order()
    {
        Add(new SceneObject("a"), "A");
        _host.Step();
        // Compares the journal itself, since Take would drop the three update entries.
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate"], _journal);
    }

    [Fact]
    public void A_destroyed_component_reads_as_missing_at_once_but_its_handlers_run_at_the_end_of_the_frame()
    {
        var obj = new SceneObject("a");
        var r = Add(obj, "A");
        _host.Step();
        Take();
        EngineObject.Destroy(r);
        Assert.Null(obj.GetComponent<LifecycleRecorder>());
        Assert.False(r.IsAlive());
        // Still empty: the component already reads as missing, but OnDisable and OnDestroy wait
        // for the step.
        Assert.Empty(Take());
        _host.Step();
        Assert.Equal(["A.OnDisable", "A.OnDestroy"], Take());
        Assert.True(obj.IsAlive());
    }

    [Fact]
    public void Template_fields_are_set_before_awake()
    {
        int seenInAwake = -1;
        var template = new Template("T", root =>
        {
            // The template holds Awake back until this action returns. Were it run inside
            // AddComponent, OnAwake would still be null and seenInAwake would stay -1.
            var r = root.AddComponent<LifecycleRecorder>();
            r.Journal = _journal;
            r.Tag = "42";
            r.OnAwake = self => seenInAwake = int.Parse(self.Tag);
        });
        var parent = new SceneObject("parent");
        var instance = template.Instantiate(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent.Transform);
        Assert.Equal(42, seenInAwake);
        Assert.Equal(parent.Transform, instance.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), instance.Transform.Position);
    }

    [Fact]
    public void A_template_made_in_an_awake_during_a_scene_wake_does_not_wake_the_rest_of_the_scene_early()
    {
        var spawned = new Template("spawned", root => Add(root, "S"));
        Scenes.Register("S", _ =>
        {
            Add(new SceneObject("a"), "A").OnAwake = _ => spawned.Instantiate();
            Add(new SceneObject("b"), "B");
        });
        Scenes.Load("S");
        // S wakes in the middle of A's waking, between A.Awake and A.OnEnable, while B keeps its
        // turn. No Start is listed because no frame has run.
        Assert.Equal(["A.Awake", "S.Awake", "S.OnEnable", "A.OnEnable", "B.Awake", "B.OnEnable"], Take());
    }

    [Fact]
    public void Reload_keeps_persisted_objects_with_their_state_and_rebuilds_the_rest()
    {
        int builds = 0;
        Scenes.Register("Game", _ =>
        {
            builds++;
            Add(new SceneObject("level"), "L");
            // Only the first build makes the keeper; the reload runs this action again and would
            // otherwise add a second beside the persisted one.
            if (builds == 1)
            {
                var keeper = new SceneObject("keeper");
                Add(keeper, "K");
                Scenes.Persist(keeper);
            }
        });
        Scenes.Load("Game");
        _host.Step();
        var keeperObj = Scenes.FindObject("keeper")!;
        // A moved position marks the object's state: a rebuilt keeper would not stand at x = 5.
        keeperObj.Transform.Position = new System.Numerics.Vector3(5, 0, 0);
        var firstLevel = Scenes.FindObject("level")!;
        Take();

        Scenes.ReloadActive();
        _host.Step();

        Assert.False(firstLevel.IsAlive());
        Assert.Same(keeperObj, Scenes.FindObject("keeper"));
        Assert.Equal(5f, keeperObj.Transform.Position.X);
        Assert.Equal(2, builds);
        // K has no entry, so the keeper was neither destroyed nor woken again, and the old level
        // says goodbye before the new one wakes.
        Assert.Equal(["L.OnDisable", "L.OnDestroy", "L.Awake", "L.OnEnable", "L.Start"], Take());
    }

    [Fact]
    public void A_load_frees_the_memory_of_the_scene_it_replaces()
    {
        Scenes.Register("Old", _ => new SceneObject("level"));
        Scenes.Register("New", _ => new SceneObject("next"));
        Scenes.Load("Old");
        _host.Step();
        // Only a weak reference is held here, as a strong one would itself keep the level alive.
        var level = WeakLevel();

        Scenes.Load("New");

        // No collection asked for here: the load itself must have swept the old scene away.
        Assert.False(level.IsAlive);
    }

    /// <summary>
    /// Not inlined, so that the strong reference from FindObject ends with this method's frame;
    /// inlined, it could linger in the test's frame and keep the level from being collected.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference WeakLevel() => new(Scenes.FindObject("level")!);

    [Fact]
    public void An_asynchronous_load_completes_at_the_next_frame()
    {
        Scenes.Register("Next", _ => Add(new SceneObject("n"), "N"));
        var load = Scenes.LoadAsync("Next");
        // LoadAsync only queues the load: the build action has not run until the next Step.
        Assert.False(load.IsDone);
        Assert.Null(Scenes.FindObject("n"));
        _host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Next", Scenes.Active.Name);
        Assert.NotNull(Scenes.FindObject("n"));
    }

    [Fact]
    public void Find_searches_active_objects_across_loaded_scenes()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        Add(child, "C");
        Assert.Same(child, Scenes.FindObject("child"));
        Assert.NotNull(Scenes.FindFirst<LifecycleRecorder>());
        // Only the parent is switched off, yet the child drops out of both searches, because an
        // object counts as active only if its parents are.
        root.SetActive(false);
        Assert.Null(Scenes.FindObject("child"));
        Assert.Null(Scenes.FindFirst<LifecycleRecorder>());
        Assert.NotNull(Scenes.FindFirst<LifecycleRecorder>(includeInactive: true));
    }
}
