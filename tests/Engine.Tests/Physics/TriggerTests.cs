using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

using Physics = TurfRun.Engine.Physics;

public sealed class TriggerTests
{
    private readonly GameHost _host = new(new() { FrameTime = 0.02f });

    public static TheoryData<string, int> Cases => new()
    {
        { "sphere meets sphere", 1 },
        { "sphere apart from sphere", 0 },
        { "sphere meets box", 1 },
        { "sphere by the corner a turned box no longer has", 0 },
        { "sphere meets the corner of a turned box", 1 },
        { "box meets the corner of a turned box", 1 },
        { "box by the corner a turned box no longer has", 0 },
        { "sphere over an arm of a U-shaped mesh", 1 },
        { "sphere in the notch of a U-shaped mesh", 0 },
        { "box over an arm of a U-shaped mesh", 1 },
        { "box in the notch of a U-shaped mesh", 0 },
        { "solid body enters a trigger", 1 },
        { "two solid colliders", 0 },
        { "no rigid body on either side", 0 },
        { "two moving bodies", 1 },
        { "collider on a child of the body", 1 },
        { "body added after its collider", 1 },
        { "disabled trigger", 0 },
        { "inactive object", 0 },
        { "layers ignored by the matrix", 0 },
        { "staying inside for a second", 1 },
        { "leaving and coming back", 2 },
        { "switched off while inside, then on again", 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pair_notifies_both_objects_once_per_overlap(string name, int expected)
    {
        var moverPlace = Vector3.Zero;
        bool moverIsBox = false, moverIsTrigger = true, moverHasBody = true, moverOnChild = false;
        Func<SceneObject, Collider> makeTarget = o => Sphere(o, trigger: false);
        var script = new List<Action<Collider, Collider>>();

        switch (name)
        {
            case "sphere meets sphere": moverPlace = new(0.9f, 0, 0); break;
            case "sphere apart from sphere": moverPlace = new(1.1f, 0, 0); break;
            case "sphere meets box": makeTarget = o => Box(o, new Vector3(2, 1, 2)); moverPlace = new(1.4f, 0, 0); break;
            case "sphere by the corner a turned box no longer has": makeTarget = TurnedBox; moverPlace = new(1.2f, 0, 1.2f); break;
            case "sphere meets the corner of a turned box": makeTarget = TurnedBox; moverPlace = new(1.7f, 0, 0); break;
            case "box meets the corner of a turned box": makeTarget = TurnedBox; moverIsBox = true; moverPlace = new(1.8f, 0, 0); break;
            case "box by the corner a turned box no longer has": makeTarget = TurnedBox; moverIsBox = true; moverPlace = new(1.45f, 0, 1.45f); break;
            case "sphere over an arm of a U-shaped mesh": makeTarget = UMesh; moverPlace = OnTurnedU(new(2, 0.3f, 1)); break;
            case "sphere in the notch of a U-shaped mesh": makeTarget = UMesh; moverPlace = OnTurnedU(new(0, 0.3f, 1)); break;
            case "box over an arm of a U-shaped mesh": makeTarget = UMesh; moverIsBox = true; moverPlace = OnTurnedU(new(2, 0.3f, 1)); break;
            case "box in the notch of a U-shaped mesh": makeTarget = UMesh; moverIsBox = true; moverPlace = OnTurnedU(new(0, 0.3f, 1)); break;
            case "solid body enters a trigger": moverIsTrigger = false; makeTarget = o => Sphere(o, trigger: true); moverPlace = new(0.9f, 0, 0); break;
            case "two solid colliders": moverIsTrigger = false; moverPlace = new(0.9f, 0, 0); break;
            case "no rigid body on either side": moverHasBody = false; moverPlace = new(0.5f, 0, 0); break;
            case "two moving bodies":
                makeTarget = o => { o.AddComponent(new RigidBody { UseGravity = false }); return Sphere(o, trigger: true); };
                moverPlace = new(0.5f, 0, 0);
                break;
            case "collider on a child of the body": moverOnChild = true; moverPlace = new(0.5f, 0, 0); break;
            case "body added after its collider":
                moverHasBody = false;
                script.Add((mover, _) => mover.GameObject.AddComponent(new RigidBody { UseGravity = false }));
                break;
            case "disabled trigger": makeTarget = o => Disabled(Sphere(o, trigger: false)); break;
            case "inactive object": makeTarget = o => { o.SetActive(false); return Sphere(o, trigger: false); }; break;
            case "layers ignored by the matrix":
                makeTarget = o => { o.Layer = 4; return Sphere(o, trigger: false); };
                Physics.IgnoreLayerCollision(4, 3);
                break;
            case "staying inside for a second": script.AddRange(Enumerable.Repeat<Action<Collider, Collider>>((_, _) => { }, 50)); break;
            case "leaving and coming back":
                script.Add((mover, _) => mover.GameObject.Transform.Position = new Vector3(10, 0, 0));
                script.Add((_, _) => { });
                script.Add((mover, _) => mover.GameObject.Transform.Position = Vector3.Zero);
                break;
            case "switched off while inside, then on again":
                script.Add((_, target) => target.Enabled = false);
                script.Add((_, _) => { });
                script.Add((_, target) => target.Enabled = true);
                break;
            default: throw new ArgumentException(name);
        }

        var targetObject = new SceneObject("target");
        var target = makeTarget(targetObject);
        var targetRecorders = new[] { targetObject.AddComponent<TriggerRecorder>(), targetObject.AddComponent<TriggerRecorder>() };

        var moverRoot = new SceneObject("mover") { Layer = 3 };
        moverRoot.Transform.Position = moverPlace;
        if (moverHasBody) moverRoot.AddComponent(new RigidBody { UseGravity = false });
        var moverObject = moverOnChild ? new SceneObject("part", moverRoot) { Layer = 3 } : moverRoot;
        Collider mover = moverIsBox ? Box(moverObject, Vector3.One, moverIsTrigger) : Sphere(moverObject, moverIsTrigger);
        var moverRecorder = moverObject.AddComponent<TriggerRecorder>();

        _host.Step(2);
        foreach (var action in script)
        {
            action(mover, target);
            _host.Step(2);
        }

        Assert.Equal(Enumerable.Repeat(target, expected), moverRecorder.Others);
        foreach (var recorder in targetRecorders) Assert.Equal(Enumerable.Repeat(mover, expected), recorder.Others);
    }

    [Fact]
    public void Pairs_that_begin_in_one_step_notify_in_creation_order()
    {
        var created = new List<Collider>();
        foreach (var place in new Vector3[] { new(2.5f, 0, 0), new(-2.5f, 0, 0), new(0, 0, 2.5f), new(0, 0, -2.5f) })
        {
            var obj = new SceneObject("trail");
            obj.Transform.Position = place;
            created.Add(Sphere(obj, trigger: true));
        }
        var mover = new SceneObject("runner");
        mover.AddComponent(new RigidBody { UseGravity = false });
        mover.AddComponent(new SphereCollider { Radius = 3f, IsTrigger = true });
        var recorder = mover.AddComponent<TriggerRecorder>();

        _host.Step();

        Assert.Equal(created, recorder.Others);
    }

    private static Collider Sphere(SceneObject obj, bool trigger) => obj.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = trigger });

    private static Collider Box(SceneObject obj, Vector3 size, bool trigger = false) => obj.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });

    /// <summary>A 2 × 1 × 2 box turned 45° about y: its corners reach √2 along x and z, its faces only 1 along the diagonals.</summary>
    private static Collider TurnedBox(SceneObject obj)
    {
        obj.Transform.Rotation = Rotation.Euler(0, 45, 0);
        return Box(obj, new Vector3(2, 1, 2));
    }

    /// <summary>The U turned 30° about y, so its triangles lie slanted and their bounds reach into the notch.</summary>
    private static Collider UMesh(SceneObject obj)
    {
        obj.Transform.Rotation = UTurn;
        return obj.AddComponent(new MeshCollider { SharedMesh = Shapes.UShape() });
    }

    private static readonly Quaternion UTurn = Rotation.Euler(0, 30, 0);

    private static Vector3 OnTurnedU(Vector3 local) => Vector3.Transform(local, UTurn);

    private static Collider Disabled(Collider collider)
    {
        collider.Enabled = false;
        return collider;
    }
}
