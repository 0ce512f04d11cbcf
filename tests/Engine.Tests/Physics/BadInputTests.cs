using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

using Physics = TurfRun.Engine.Physics;

public sealed class BadInputTests
{
    private readonly GameHost _host = new(new() { FrameTime = 0.02f });

    public static TheoryData<string> Cases => new()
    {
        "negative overlap radius",
        "layer beyond 31",
        "zero mass",
        "negative radius",
        "velocity not a number",
        "mesh indices beyond its vertices",
        "placement not a number",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_is_logged_and_changes_nothing(string name)
    {
        var obj = new SceneObject("thing");
        var body = obj.AddComponent(new RigidBody { UseGravity = false });
        var sphere = obj.AddComponent(new SphereCollider { IsTrigger = true });
        var other = new SceneObject("other").AddComponent(new SphereCollider());
        var recorder = obj.AddComponent<TriggerRecorder>();
        using var log = new LogCapture();

        switch (name)
        {
            case "negative overlap radius": Assert.Empty(Physics.OverlapSphere(Vector3.Zero, -1f)); break;
            case "layer beyond 31": Physics.IgnoreLayerCollision(0, 32); break;
            case "zero mass": body.Mass = 0f; break;
            case "negative radius": sphere.Radius = -1f; break;
            case "velocity not a number": body.Velocity = new Vector3(float.NaN, 0, 0); break;
            case "mesh indices beyond its vertices":
                var mesh = Shapes.UShape();
                mesh.Triangles = [.. mesh.Triangles, 0, 1, 99];
                other.GameObject.AddComponent(new MeshCollider { SharedMesh = mesh });
                break;
            case "placement not a number":
                var lost = new SceneObject("lost");
                lost.Transform.Position = new Vector3(float.NaN, 0, 0);
                lost.AddComponent(new SphereCollider());
                break;
        }
        _host.Step();

        Assert.NotEmpty(log.Messages(LogLevel.Error));
        Assert.Equal(1f, body.Mass);
        Assert.Equal(0.5f, sphere.Radius);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        Assert.Equal([other], recorder.Others);
        Assert.False(Physics.GetIgnoreLayerCollision(0, 0));
    }
}
