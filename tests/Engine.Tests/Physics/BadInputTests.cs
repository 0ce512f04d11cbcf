/*
 * Feeds invalid requests to the physics API and checks that they are logged as errors and leave
 * the scene working. A theory runs once per Case: it builds a moving trigger that overlaps a plain
 * sphere, lets the case act on them, then takes one step. The same assertions follow for all
 * cases, so they cover the values any of them could have spoiled.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

using Physics = TurfRun.Engine.Physics;

public sealed class BadInputTests
{
    private readonly GameHost _host = new(new() { FrameTime = 0.02f });

    /// <summary>One bad request, given the moving trigger's body and sphere and the plain sphere it overlaps.</summary>
    public sealed record Case(string Name, Action<RigidBody, SphereCollider, SphereCollider> Act)
    {
        /// <summary>
        /// The test runner shows this text, so a failing case can be told by its name.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases => new()
    {
        new Case("negative overlap radius", (_, _, _) => Assert.Empty(Physics.OverlapSphere(Vector3.Zero, -1f))),
        new Case("layer beyond 31", (_, _, _) => Physics.IgnoreLayerCollision(0, 32)),
        new Case("zero mass", (body, _, _) => body.Mass = 0f),
        new Case("negative radius", (_, sphere, _) => sphere.Radius = -1f),
        new Case("velocity not a number", (body, _, _) => body.Velocity = new Vector3(float.NaN, 0, 0)),
        new Case("mesh indices beyond its vertices", (_, _, other) =>
        {
            // The U has three rectangles of four vertices, so valid indices run from 0 to 11 and
            // 99 points past the end.
            var mesh = Shapes.UShape();
            mesh.Triangles = [.. mesh.Triangles, 0, 1, 99];
            other.GameObject.AddComponent(new MeshCollider { SharedMesh = mesh });
        }),
        new Case("placement not a number", (_, _, _) =>
        {
            var lost = new SceneObject("lost");
            lost.Transform.Position = new Vector3(float.NaN, 0, 0);
            lost.AddComponent(new SphereCollider());
        }),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_is_logged_and_changes_nothing(Case bad)
    {
        var obj = new SceneObject("thing");
        var body = obj.AddComponent(new RigidBody { UseGravity = false });
        var sphere = obj.AddComponent(new SphereCollider { IsTrigger = true });
        var other = new SceneObject("other").AddComponent(new SphereCollider());
        var recorder = obj.AddComponent<TriggerRecorder>();
        // The capture starts after the scene is built, so an error found below comes from the bad
        // request or the step.
        using var log = new LogCapture();

        bad.Act(body, sphere, other);
        _host.Step();

        Assert.NotEmpty(log.Messages(LogLevel.Error));
        Assert.Equal(1f, body.Mass);
        Assert.Equal(0.5f, sphere.Radius);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        // Both spheres sit at the origin, so the step must still report this one overlap and no
        // other.
        Assert.Equal([other], recorder.Others);
        // C# takes an int's shift count modulo 32, so 1 << 32 equals 1 << 0: an unchecked layer 32
        // would land on layer 0.
        Assert.False(Physics.GetIgnoreLayerCollision(0, 0));
    }
}
