/*
 * Drops, slides and blocks small rigid bodies in a stepped host, then checks where they end up.
 * Each test builds its ground with MakeGround, adds a body with Drop and only then advances _host.
 * Both kinds of ground are expected to have their surface at y = 0, so RestHeight alone gives the
 * height of a resting centre.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

public sealed class SolidContactTests
{
    // The size of a reward block: thinner than the distance it falls in one step when it lands.
    private static readonly Vector3 BlockSize = new(0.35f, 0.11f, 0.35f);
    private const float SphereRadius = 0.2f;

    /// <summary>
    /// At 0.02 seconds a frame, StepSeconds(2f) covers 100 frames.
    /// </summary>
    private readonly GameHost _host = new(new() { FrameTime = 0.02f });

    [Theory]
    [InlineData("box ground", "box")]
    [InlineData("box ground", "sphere")]
    [InlineData("flat mesh ground", "box")]
    [InlineData("flat mesh ground", "sphere")]
    public void A_body_dropped_from_height_3_comes_to_rest_on_the_ground(string ground, string shape)
    {
        MakeGround(ground);
        var body = Drop(shape, new Vector3(0.3f, 3f, -0.7f), Vector3.Zero);

        _host.StepSeconds(2f);

        Assert.Equal(RestHeight(shape), body.Transform.Position.Y, 0.01f);
        // Height alone could match while the body is still passing through or bouncing, so its
        // speed is checked too.
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    [Theory]
    [InlineData("box ground")]
    [InlineData("flat mesh ground")]
    public void Sliding_on_the_ground_is_braked_to_a_stop(string ground)
    {
        MakeGround(ground);
        var body = Drop("box", new Vector3(0, RestHeight("box"), 0), new Vector3(3f, 0, 0));

        _host.StepSeconds(2f);

        // Without friction it would have gone 6 units; snagging on the seams would stop it at once.
        Assert.InRange(body.Transform.Position.X, 0.3f, 2f);
        Assert.Equal(RestHeight("box"), body.Transform.Position.Y, 0.01f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void A_kinematic_body_pushes_and_is_not_pushed()
    {
        MakeGround("box ground");
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(1f, 0.5f, 0);
        var wallBody = wall.AddComponent(new RigidBody { IsKinematic = true });
        wall.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 1f, 4f) });
        var block = Drop("box", new Vector3(0, RestHeight("box"), 0), new Vector3(4f, 0, 0));

        _host.StepSeconds(1f);

        Assert.Equal(new Vector3(1f, 0.5f, 0), wall.Transform.Position);
        Assert.Equal(Vector3.Zero, wallBody.Velocity);
        // The wall's near face is at 1 - 0.2 / 2 = 0.9, so a block lying flush against it has its
        // centre at 0.9 - 0.175 = 0.725. The lower bound proves that the block really travelled
        // towards the wall.
        Assert.InRange(block.Transform.Position.X, 0.5f, 0.9f - BlockSize.X / 2f + 0.01f);
    }

    private static float RestHeight(string shape) => shape == "box" ? BlockSize.Y / 2f : SphereRadius;

    private static void MakeGround(string ground)
    {
        var obj = new SceneObject("ground");
        if (ground == "box ground")
        {
            // Wide enough to sit in the broad phase's list of large colliders.
            obj.Transform.Position = new Vector3(0, -0.5f, 0);
            // One unit thick and centred at -0.5, so the top face lies at y = 0.
            obj.AddComponent(new BoxCollider { Size = new Vector3(50, 1, 50) });
        }
        else
        {
            obj.AddComponent(new MeshCollider { SharedMesh = Shapes.TiledSquare(20f, 8) });
        }
    }

    private static RigidBody Drop(string shape, Vector3 at, Vector3 velocity)
    {
        var obj = new SceneObject("block");
        obj.Transform.Position = at;
        // The turn sets the box's edges askew to the world axes; being about y, it leaves
        // RestHeight valid.
        obj.Transform.Rotation = Rotation.Euler(0, 30, 0);
        var body = obj.AddComponent(new RigidBody { Velocity = velocity });
        if (shape == "box") obj.AddComponent(new BoxCollider { Size = BlockSize });
        else obj.AddComponent(new SphereCollider { Radius = SphereRadius });
        return body;
    }
}
