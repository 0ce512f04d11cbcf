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
        Assert.Equal(rested, block.Transform.Position);
        Assert.Equal(Vector3.Zero, block.Velocity);
    }

    public static TheoryData<string> Disturbances => new()
    {
        "ground switched off",
        "ground destroyed",
        "pushed by an impulse",
        "given a velocity",
        "lifted by the game",
        "gravity switched off and given a velocity",
    };

    [Theory]
    [MemberData(nameof(Disturbances))]
    public void Whatever_could_move_a_sleeping_block_wakes_it(string disturbance)
    {
        var ground = MakeGround();
        var block = Drop(new Vector3(0f, 1f, 0f));
        _host.StepSeconds(2f);
        Assert.True(block.IsSleeping);

        switch (disturbance)
        {
            case "ground switched off": ground.Enabled = false; break;
            case "ground destroyed": EngineObject.Destroy(ground.GameObject); break;
            case "pushed by an impulse": block.AddForce(new Vector3(2f, 0, 0), ForceMode.Impulse); break;
            case "given a velocity": block.Velocity = new Vector3(2f, 0, 0); break;
            case "lifted by the game": block.Transform.Position += new Vector3(0, 1f, 0); break;
            case "gravity switched off and given a velocity":
                block.UseGravity = false;
                block.Velocity = new Vector3(0, 1f, 0);
                break;
            default: throw new ArgumentException(disturbance);
        }
        var before = block.Transform.Position;
        _host.Step(10);

        Assert.NotEqual(before, block.Transform.Position);
        if (disturbance.StartsWith("ground")) Assert.True(block.Transform.Position.Y < RestHeight - 0.1f, $"did not fall: {block.Transform.Position}");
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

    public static TheoryData<string, int> TriggerCases => new()
    {
        // A block lands in a static trigger zone and sleeps there, then something happens.
        { "sleeps inside a zone", 1 },
        { "nudged awake inside the zone", 1 },
        { "the zone switched off and on again", 2 },
        { "a zone switched on around it", 2 },
        // A moving runner made before or after the block runs into it while it sleeps.
        { "runner made first runs into it", 2 },
        { "runner made last runs into it", 2 },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void A_sleeping_block_reports_each_overlap_once(string name, int expected)
    {
        MakeGround();
        SphereCollider? runner = name == "runner made first runs into it" ? Runner() : null;
        var zone = new SceneObject("zone").AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 2f), IsTrigger = true });
        var block = Drop(new Vector3(0f, 1f, 0f));
        var recorder = block.GameObject.AddComponent<TriggerRecorder>();
        if (name == "runner made last runs into it") runner = Runner();
        _host.StepSeconds(2f);
        Assert.True(block.IsSleeping);

        switch (name)
        {
            case "sleeps inside a zone": break;
            case "nudged awake inside the zone": block.AddForce(new Vector3(0.2f, 0, 0), ForceMode.Impulse); break;
            case "the zone switched off and on again":
                zone.Enabled = false;
                _host.Step(2);
                zone.Enabled = true;
                break;
            case "a zone switched on around it":
                var second = new SceneObject("second zone").AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
                second.Enabled = false;
                _host.Step(2);
                second.Enabled = true;
                break;
            default:
                runner!.AttachedRigidBody!.Velocity = new Vector3(-5f, 0, 0);
                break;
        }
        _host.StepSeconds(2f);

        Assert.Equal(expected, recorder.Others.Count);
    }

    // A trigger ball off to the side that crosses the block when sent along −x.
    private static SphereCollider Runner()
    {
        var obj = new SceneObject("runner");
        obj.Transform.Position = new Vector3(3f, RestHeight, 0f);
        obj.AddComponent(new RigidBody { UseGravity = false });
        return obj.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
    }

    private static BoxCollider MakeGround()
    {
        var obj = new SceneObject("ground");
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
