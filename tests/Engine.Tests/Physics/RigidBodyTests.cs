/*
 * Checks how a RigidBody turns forces, drag, constraints and spin into motion. The tests add a
 * body without a collider, so nothing but the integration acts on it, and run the host at a fixed
 * step of 0.02 seconds. Expected values are worked out by hand from that step length, so changing
 * FrameTime means working them out again.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    private readonly GameHost _host = new(new() { FrameTime = 0.02f });

    /// <summary>
    /// For a push of 2, mass 2 and a step of 0.02: Force gives 2 / 2 × 0.02, Acceleration 2 × 0.02,
    /// Impulse 2 / 2 and VelocityChange 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.02f)]
    [InlineData(ForceMode.Acceleration, 0.04f)]
    [InlineData(ForceMode.Impulse, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void A_push_of_2_on_a_body_of_mass_2_gives_the_velocity_of_its_mode(ForceMode mode, float expectedSpeed)
    {
        var obj = new SceneObject("body");
        var body = obj.AddComponent(new RigidBody { Mass = 2f, UseGravity = false });

        body.AddForce(new Vector3(2f, 0, 0), mode);
        _host.Step();
        // No push is added for the second step, so an unchanged speed shows that a force is used
        // up by one step.
        _host.Step();

        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-5f);
        // Semi-implicit Euler: each step moves by the velocity it ends with.
        Assert.Equal(2f * expectedSpeed * 0.02f, obj.Transform.Position.X, 1e-5f);
    }

    [Fact]
    public void A_runner_pushed_every_step_reaches_the_top_speed_drag_allows_and_keeps_its_height()
    {
        var obj = new SceneObject("runner");
        obj.Transform.Position = new Vector3(0, 0.5f, 0);
        var body = obj.AddComponent(new RigidBody { Drag = 8f, Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation });

        for (int i = 0; i < 100; i++)
        {
            body.AddForce(Vector3.UnitZ, ForceMode.VelocityChange);
            _host.Step();
        }

        // v = (v + 1) × (1 − 8 × 0.02) settles at 0.84 / 0.16.
        Assert.Equal(5.25f, body.Velocity.Z, 0.01f);
        Assert.Equal(0f, body.Velocity.Y);
        Assert.Equal(0.5f, obj.Transform.Position.Y);
    }

    [Fact]
    public void Spin_turns_the_body_about_the_axes_left_free()
    {
        var obj = new SceneObject("block");
        var body = obj.AddComponent(new RigidBody { UseGravity = false, Constraints = RigidBodyConstraints.FreezeTilt });
        body.AngularVelocity = new Vector3(3f, MathF.PI / 2f, 3f);

        // A quarter turn per second about y for one second gives 90°. The 3 rad/s about x and z
        // must be dropped, so the body's up axis stays upright.
        _host.StepSeconds(1f);

        Assert.Equal(90f, obj.Transform.EulerAngles.Y, 0.1f);
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitY, obj.Transform.Rotation).X, 1e-4f);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitY, obj.Transform.Rotation).Y, 1e-4f);
    }
}
