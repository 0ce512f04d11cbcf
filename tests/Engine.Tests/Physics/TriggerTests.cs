/*
 * Checks when overlapping colliders notify the TriggerRecorder components on their objects, how
 * often and in what order. Cases and Hearings supply the data for two theories: the first varies
 * shapes, bodies, layers and later changes to a pair, the second varies which side has a recorder.
 * Each test builds its objects, steps _host so that overlaps are found, and compares the recorded
 * colliders with what was expected. The private helpers build the shapes, and some also turn the
 * object that carries them.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

using Physics = TurfRun.Engine.Physics;

public sealed class TriggerTests
{
    private readonly GameHost _host = new(new() { FrameTime = 0.02f });

    /// <summary>One pair: the target built at the origin, the mover and where it stands, and what happens next, step by step.</summary>
    public sealed record Case(string Name, int Expected)
    {
        /// <summary>
        /// Solid by default, because the mover is a trigger by default and one trigger in the pair
        /// is enough. The function may also prepare the object, for example with a layer or a body,
        /// and the collider it returns is the one the mover's recorder must name.
        /// </summary>
        public Func<SceneObject, Collider> Target { get; init; } = o => Sphere(o, trigger: false);
        /// <summary>
        /// Left out, it is the origin, so the mover starts in the middle of the target.
        /// </summary>
        public Vector3 MoverAt { get; init; }
        public bool MoverIsBox { get; init; }
        public bool MoverIsTrigger { get; init; } = true;
        public bool MoverHasBody { get; init; } = true;
        /// <summary>
        /// Puts the collider and its recorder on a child, while the rigid body stays on the parent.
        /// </summary>
        public bool MoverOnChild { get; init; }
        /// <summary>Runs before anything is built.</summary>
        public Action Setup { get; init; } = () => { };
        /// <summary>Each runs, then two steps pass.</summary>
        public Action<Collider, Collider>[] Script { get; init; } = [];

        /// <summary>
        /// Replaces the record's generated listing of its properties, so a test run shows just the
        /// case's name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Does nothing itself; the two steps that follow each script entry are the point, so 50 of
    /// these make 100 steps.
    /// </summary>
    private static readonly Action<Collider, Collider> Wait = (_, _) => { };

    private static Action<Collider, Collider> MoveMoverTo(Vector3 place) => (mover, _) => mover.GameObject.Transform.Position = place;

    /// <summary>
    /// Switches only the collider, leaving its object active.
    /// </summary>
    private static Action<Collider, Collider> SwitchTarget(bool on) => (_, target) => target.Enabled = on;

    /// <summary>
    /// Distances sit just either side of contact. Two spheres of radius 0.5 touch at 1, so 0.9
    /// meets and 1.1 does not. The turned box's corner reaches 1.41 along x, so a sphere at 1.7
    /// meets it. At (1.2, 1.2) the sphere's centre is 1.70 out along the diagonal, beyond 1 + 0.5,
    /// though the unturned box would have touched it.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("sphere meets sphere", 1) { MoverAt = new(0.9f, 0, 0) },
        new Case("sphere apart from sphere", 0) { MoverAt = new(1.1f, 0, 0) },
        new Case("sphere meets box", 1) { Target = o => Box(o, new Vector3(2, 1, 2)), MoverAt = new(1.4f, 0, 0) },
        new Case("sphere by the corner a turned box no longer has", 0) { Target = TurnedBox, MoverAt = new(1.2f, 0, 1.2f) },
        new Case("sphere meets the corner of a turned box", 1) { Target = TurnedBox, MoverAt = new(1.7f, 0, 0) },
        new Case("box meets the corner of a turned box", 1) { Target = TurnedBox, MoverIsBox = true, MoverAt = new(1.8f, 0, 0) },
        new Case("box by the corner a turned box no longer has", 0) { Target = TurnedBox, MoverIsBox = true, MoverAt = new(1.45f, 0, 1.45f) },
        new Case("sphere over an arm of a U-shaped mesh", 1) { Target = UMesh, MoverAt = OnTurnedU(new(2, 0.3f, 1)) },
        new Case("sphere in the notch of a U-shaped mesh", 0) { Target = UMesh, MoverAt = OnTurnedU(new(0, 0.3f, 1)) },
        new Case("box over an arm of a U-shaped mesh", 1) { Target = UMesh, MoverIsBox = true, MoverAt = OnTurnedU(new(2, 0.3f, 1)) },
        new Case("box in the notch of a U-shaped mesh", 0) { Target = UMesh, MoverIsBox = true, MoverAt = OnTurnedU(new(0, 0.3f, 1)) },
        new Case("solid body enters a trigger", 1) { MoverIsTrigger = false, Target = o => Sphere(o, trigger: true), MoverAt = new(0.9f, 0, 0) },
        new Case("two solid colliders", 0) { MoverIsTrigger = false, MoverAt = new(0.9f, 0, 0) },
        new Case("no rigid body on either side", 0) { MoverHasBody = false, MoverAt = new(0.5f, 0, 0) },
        new Case("two moving bodies", 1)
        {
            Target = o => { o.AddComponent(new RigidBody { UseGravity = false }); return Sphere(o, trigger: true); },
            MoverAt = new(0.5f, 0, 0),
        },
        new Case("collider on a child of the body", 1) { MoverOnChild = true, MoverAt = new(0.5f, 0, 0) },
        new Case("body added after its collider", 1)
        {
            MoverHasBody = false,
            Script = [(mover, _) => mover.GameObject.AddComponent(new RigidBody { UseGravity = false })],
        },
        new Case("disabled trigger", 0) { Target = o => Disabled(Sphere(o, trigger: false)) },
        new Case("inactive object", 0) { Target = o => { o.SetActive(false); return Sphere(o, trigger: false); } },
        new Case("layers ignored by the matrix", 0)
        {
            Setup = () => Physics.IgnoreLayerCollision(4, 3),
            Target = o => { o.Layer = 4; return Sphere(o, trigger: false); },
        },
        new Case("staying inside for a second", 1) { Script = [.. Enumerable.Repeat(Wait, 50)] },
        new Case("leaving and coming back", 2) { Script = [MoveMoverTo(new Vector3(10, 0, 0)), Wait, MoveMoverTo(Vector3.Zero)] },
        new Case("switched off while inside, then on again", 2) { Script = [SwitchTarget(false), Wait, SwitchTarget(true)] },
    };

    /// <summary>
    /// Builds the target first and the mover second, lets the first overlap be noticed, then plays
    /// the script. Expected counts the entries over the whole run, so leaving and coming back gives
    /// 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pair_notifies_both_objects_once_per_overlap(Case pair)
    {
        // Must come before the objects exist. The layer 3 it may refer to is the one given to the
        // mover below.
        pair.Setup();
        var targetObject = new SceneObject("target");
        var target = pair.Target(targetObject);
        // Two recorders on one object show that the call reaches both components and not just the
        // first.
        var targetRecorders = new[] { targetObject.AddComponent<TriggerRecorder>(), targetObject.AddComponent<TriggerRecorder>() };

        var moverRoot = new SceneObject("mover") { Layer = 3 };
        moverRoot.Transform.Position = pair.MoverAt;
        // Without gravity the mover stays where it was put; falling would spoil the distances in
        // the cases.
        if (pair.MoverHasBody) moverRoot.AddComponent(new RigidBody { UseGravity = false });
        // The child sets layer 3 for itself, so the collider's own object is on that layer in both
        // arrangements.
        var moverObject = pair.MoverOnChild ? new SceneObject("part", moverRoot) { Layer = 3 } : moverRoot;
        Collider mover = pair.MoverIsBox ? Box(moverObject, Vector3.One, pair.MoverIsTrigger) : Sphere(moverObject, pair.MoverIsTrigger);
        var moverRecorder = moverObject.AddComponent<TriggerRecorder>();

        _host.Step(2);
        foreach (var action in pair.Script)
        {
            action(mover, target);
            _host.Step(2);
        }

        // Comparing whole lists checks the count and the identity of the other collider at once;
        // an expected 0 means an empty list.
        Assert.Equal(Enumerable.Repeat(target, pair.Expected), moverRecorder.Others);
        foreach (var recorder in targetRecorders) Assert.Equal(Enumerable.Repeat(mover, pair.Expected), recorder.Others);
    }

    /// <summary>Who listens to a pair of overlapping triggers, and how each side is made.</summary>
    public sealed record Hearing(string Name, bool MoverHears, bool TargetHears)
    {
        public bool TargetMoves { get; init; }
        /// <summary>
        /// Decides which of the two is created first, which is what "earlier" and "later" in the
        /// case names refer to.
        /// </summary>
        public bool TargetFirst { get; init; } = true;
        /// <summary>Static listeners elsewhere on the arena, beyond the few a mover checks one by one.</summary>
        public int OtherListeners { get; init; }

        public override string ToString() => Name;
    }

    /// <summary>
    /// The expected count is 1 for a side that listens and 0 for one that has no recorder. When
    /// both move, the pair could be met from either side, yet each listener must hear of it once.
    /// </summary>
    public static TheoryData<Hearing> Hearings => new()
    {
        new Hearing("only the moving side listens", MoverHears: true, TargetHears: false),
        new Hearing("only the static side listens", MoverHears: false, TargetHears: true),
        new Hearing("only the static side listens, among many listeners", MoverHears: false, TargetHears: true) { OtherListeners = 20 },
        new Hearing("both move, only the earlier listens", MoverHears: false, TargetHears: true) { TargetMoves = true },
        new Hearing("both move, only the later listens", MoverHears: false, TargetHears: true) { TargetMoves = true, TargetFirst = false },
        new Hearing("both move and listen", MoverHears: true, TargetHears: true) { TargetMoves = true, TargetFirst = false },
    };

    [Theory]
    [MemberData(nameof(Hearings))]
    public void A_pair_that_one_side_listens_to_is_heard_once(Hearing pair)
    {
        for (int i = 0; i < pair.OtherListeners; i++)
        {
            var listener = new SceneObject("listener");
            // Spaced 2 apart from x = 20, up to 58 for 20 listeners, so with radius 0.5 they touch
            // neither one another nor the tested pair near the origin.
            listener.Transform.Position = new Vector3(20f + 2f * i, 0, 0);
            Sphere(listener, trigger: true);
            listener.AddComponent<TriggerRecorder>();
        }
        // Null here means that the target is made after the mover, by the ??= below.
        SceneObject? target = pair.TargetFirst ? Target(pair) : null;
        var mover = new SceneObject("mover");
        mover.Transform.Position = new Vector3(0.5f, 0, 0);
        mover.AddComponent(new RigidBody { UseGravity = false });
        Sphere(mover, trigger: true);
        var moverRecorder = pair.MoverHears ? mover.AddComponent<TriggerRecorder>() : null;
        target ??= Target(pair);

        _host.Step(3);

        var targetRecorder = target.GetComponent<TriggerRecorder>();
        Assert.Equal(pair.MoverHears ? 1 : 0, moverRecorder?.Others.Count ?? 0);
        Assert.Equal(pair.TargetHears ? 1 : 0, targetRecorder?.Others.Count ?? 0);
    }

    private static SceneObject Target(Hearing pair)
    {
        var target = new SceneObject("target");
        if (pair.TargetMoves) target.AddComponent(new RigidBody { UseGravity = false });
        Sphere(target, trigger: true);
        if (pair.TargetHears) target.AddComponent<TriggerRecorder>();
        return target;
    }

    [Fact]
    public void Pairs_that_begin_in_one_step_notify_in_creation_order()
    {
        // The four places are equally far from the runner and within its reach of 3 + 0.5. Their
        // order follows neither x nor z, so sorting by position would not pass for creation order.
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

        // A single step, so that all four overlaps begin together.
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

    /// <summary>
    /// Shared by the mesh and the mover positions so that both turn alike. Cases reads it through
    /// OnTurnedU and may stand above it only because it is a property; a static field there would
    /// be computed before this one is set.
    /// </summary>
    private static readonly Quaternion UTurn = Rotation.Euler(0, 30, 0);

    /// <summary>
    /// Takes a point in the mesh's own coordinates to the world. The turn alone is enough because
    /// the target stays at the origin.
    /// </summary>
    private static Vector3 OnTurnedU(Vector3 local) => Vector3.Transform(local, UTurn);

    /// <summary>
    /// Returns the collider it was given, so a case can switch it off within one expression.
    /// </summary>
    private static Collider Disabled(Collider collider)
    {
        collider.Enabled = false;
        return collider;
    }
}
