/*
 * Checks when a resting block sleeps, what wakes it and what its trigger reports do meanwhile.
 * Most tests follow the same path: make the ground, drop a block, run two seconds so it lands and
 * sleeps, then disturb something and step again. The two theories with records take the
 * disturbance as a delegate, so a new case needs only another entry in their data. Each confirms
 * that the block sleeps before acting, since otherwise a waking test could pass on a block that
 * was still moving.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

/// <summary>
/// A block that has come to rest sleeps; whatever could move it must wake it, and sleeping must
/// not change what trigger pairs report.
/// </summary>
public sealed class SleepTests
{
    private static readonly Vector3 BlockSize = new(0.35f, 0.11f, 0.35f);
    /// <summary>
    /// Half the block's height of 0.11: the centre of a block lying flat on ground whose top is at
    /// y = 0.
    /// </summary>
    private const float RestHeight = 0.055f;

    private readonly GameHost _host = new(new() { FrameTime = 0.02f });

    [Fact]
    public void A_block_at_rest_falls_asleep_and_stays_where_it_lay()
    {
        MakeGround();
        var block = Drop(new Vector3(0.3f, 2f, 0.1f));

        _host.StepSeconds(2f);
        var rested = block.Transform.Position;
        _host.StepSeconds(2f);

        Assert.True(block.IsSleeping);
        Assert.Equal(RestHeight, rested.Y, 0.01f);
        // Compared without tolerance: a sleeping block must not drift at all.
        Assert.Equal(rested, block.Transform.Position);
        Assert.Equal(Vector3.Zero, block.Velocity);
    }

    /// <summary>Something done to a sleeping block or to the ground under it.</summary>
    public sealed record Disturbance(string Name, Action<RigidBody, BoxCollider> Apply, bool TakesTheGround = false)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// With TakesTheGround set, moving is not enough: the block has to end up below where the
    /// ground's surface was.
    /// </summary>
    public static TheoryData<Disturbance> Disturbances => new()
    {
        new Disturbance("ground switched off", (_, ground) => ground.Enabled = false, TakesTheGround: true),
        new Disturbance("ground destroyed", (_, ground) => EngineObject.Destroy(ground.GameObject), TakesTheGround: true),
        new Disturbance("pushed by an impulse", (block, _) => block.AddForce(new Vector3(2f, 0, 0), ForceMode.Impulse)),
        new Disturbance("given a velocity", (block, _) => block.Velocity = new Vector3(2f, 0, 0)),
        new Disturbance("lifted by the game", (block, _) => block.Transform.Position += new Vector3(0, 1f, 0)),
        new Disturbance("gravity switched off and given a velocity", (block, _) =>
        {
            // With gravity off, only the upward velocity can move the block, so waking cannot be
            // the work of gravity.
            block.UseGravity = false;
            block.Velocity = new Vector3(0, 1f, 0);
        }),
    };

    [Theory]
    [MemberData(nameof(Disturbances))]
    public void Whatever_could_move_a_sleeping_block_wakes_it(Disturbance disturbance)
    {
        var ground = MakeGround();
        var block = Drop(new Vector3(0f, 1f, 0f));
        _host.StepSeconds(2f);
        Assert.True(block.IsSleeping);

        disturbance.Apply(block, ground);
        // Read after the disturbance, so that lifting the block doesn't count as its moving; it
        // has to move during the steps themselves.
        var before = block.Transform.Position;
        _host.Step(10);

        Assert.NotEqual(before, block.Transform.Position);
        if (disturbance.TakesTheGround) Assert.True(block.Transform.Position.Y < RestHeight - 0.1f, $"did not fall: {block.Transform.Position}");
    }

    // One sleeper, or more than the world checks one by one rather than through the grid.
    [Theory]
    [InlineData(1, true)]
    [InlineData(40, true)]
    [InlineData(1, false)]
    [InlineData(40, false)]
    public void A_collider_switched_off_wakes_the_blocks_asleep_on_it_and_no_others(int blocks, bool underThem)
    {
        var ground = MakeGround();
        var elsewhere = new SceneObject("elsewhere");
        elsewhere.Transform.Position = new Vector3(20f, 0f, 20f);
        var far = elsewhere.AddComponent(new BoxCollider { Size = Vector3.One });
        // Rows of eight, 0.5 apart. Blocks are 0.35 wide, which leaves gaps of 0.15, so they don't
        // touch and wake one another. The furthest of 40 is at (3.5, 2), well away from the box at
        // (20, 20).
        var sleepers = Enumerable.Range(0, blocks).Select(i => Drop(new Vector3(i % 8 * 0.5f, 1f, i / 8 * 0.5f))).ToList();
        _host.StepSeconds(2f);
        Assert.All(sleepers, b => Assert.True(b.IsSleeping));

        (underThem ? ground : far).Enabled = false;
        // A single step has to be enough to wake them, and also to show that switching off the far
        // box leaves them asleep.
        _host.Step();

        Assert.All(sleepers, b => Assert.Equal(!underThem, b.IsSleeping));
    }

    [Fact]
    public void A_block_lifted_while_asleep_falls_back_and_rests_again()
    {
        MakeGround();
        var block = Drop(new Vector3(0f, 1f, 0f));
        _host.StepSeconds(2f);

        block.Transform.Position = new Vector3(1f, 2f, 0f);
        _host.StepSeconds(2f);

        Assert.True(block.IsSleeping);
        Assert.Equal(1f, block.Transform.Position.X, 0.01f);
        Assert.Equal(RestHeight, block.Transform.Position.Y, 0.01f);
    }

    /// <summary>
    /// The order of creation is varied because the overlap must be reported whichever of the two
    /// was made first.
    /// </summary>
    public enum RunnerMade { None, BeforeTheBlock, AfterTheBlock }

    /// <summary>What happens once the block sleeps in its zone: the host, the block, the zone and the runner, if one was made.</summary>
    public sealed record SleeperCase(string Name, int Expected, Action<GameHost, RigidBody, BoxCollider, SphereCollider?> Then, RunnerMade Runner = RunnerMade.None)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// At speed 5 for two seconds the runner goes from x = 3 to −7, right across the block at 0.
    /// Use it only in cases that ask for a runner, since it is null otherwise.
    /// </summary>
    private static readonly Action<GameHost, RigidBody, BoxCollider, SphereCollider?> SendRunnerAcross =
        (_, _, _, runner) => runner!.AttachedRigidBody!.Velocity = new Vector3(-5f, 0, 0);

    /// <summary>
    /// The expected counts include the zone the block fell into, so 1 means nothing new was
    /// reported and 2 means one more overlap.
    /// </summary>
    public static TheoryData<SleeperCase> TriggerCases => new()
    {
        // A block lands in a static trigger zone and sleeps there, then something happens.
        new SleeperCase("sleeps inside a zone", 1, (_, _, _, _) => { }),
        new SleeperCase("nudged awake inside the zone", 1, (_, block, _, _) => block.AddForce(new Vector3(0.2f, 0, 0), ForceMode.Impulse)),
        new SleeperCase("the zone switched off and on again", 2, (host, _, zone, _) =>
        {
            zone.Enabled = false;
            // The steps while the zone is off let the overlap end, so that switching it on again
            // counts as a new one.
            host.Step(2);
            zone.Enabled = true;
        }),
        new SleeperCase("a zone switched on around it", 2, (host, _, _, _) =>
        {
            var second = new SceneObject("second zone").AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            // Switched off before any step runs, so the zone is first met when it comes on around
            // a block that is already asleep.
            second.Enabled = false;
            host.Step(2);
            second.Enabled = true;
        }),
        // A moving runner made before or after the block runs into it while it sleeps.
        new SleeperCase("runner made first runs into it", 2, SendRunnerAcross, RunnerMade.BeforeTheBlock),
        new SleeperCase("runner made last runs into it", 2, SendRunnerAcross, RunnerMade.AfterTheBlock),
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void A_sleeping_block_reports_each_overlap_once(SleeperCase sleeper)
    {
        MakeGround();
        SphereCollider? runner = sleeper.Runner == RunnerMade.BeforeTheBlock ? Runner() : null;
        var zone = new SceneObject("zone").AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 2f), IsTrigger = true });
        var block = Drop(new Vector3(0f, 1f, 0f));
        // Added before the first step. The zone reaches up to y = 0.5 and the block starts at 1,
        // so its entry happens during the fall and is recorded.
        var recorder = block.GameObject.AddComponent<TriggerRecorder>();
        if (sleeper.Runner == RunnerMade.AfterTheBlock) runner = Runner();
        _host.StepSeconds(2f);
        Assert.True(block.IsSleeping);

        sleeper.Then(_host, block, zone, runner);
        _host.StepSeconds(2f);

        Assert.Equal(sleeper.Expected, recorder.Others.Count);
    }

    // A trigger ball off to the side that crosses the block when sent along −x.
    private static SphereCollider Runner()
    {
        var obj = new SceneObject("runner");
        obj.Transform.Position = new Vector3(3f, RestHeight, 0f);
        // Without gravity the runner waits at the block's height, outside the zone that ends at x
        // = 1, until it is given a velocity.
        obj.AddComponent(new RigidBody { UseGravity = false });
        return obj.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
    }

    private static BoxCollider MakeGround()
    {
        var obj = new SceneObject("ground");
        // The box is 1 high, so a centre at −0.5 puts its top face at y = 0, which RestHeight
        // relies on.
        obj.Transform.Position = new Vector3(0, -0.5f, 0);
        return obj.AddComponent(new BoxCollider { Size = new Vector3(50, 1, 50) });
    }

    private static RigidBody Drop(Vector3 at)
    {
        var obj = new SceneObject("block");
        obj.Transform.Position = at;
        var body = obj.AddComponent(new RigidBody { Drag = 1.5f });
        obj.AddComponent(new BoxCollider { Size = BlockSize });
        return body;
    }
}
