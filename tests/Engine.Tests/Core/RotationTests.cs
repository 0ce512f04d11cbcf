/*
 * Fixes the conventions for angles and placement: degrees, +z as forward, a positive yaw turning
 * towards +x. The angle tests call static helpers only; the placement test builds SceneObjects and
 * so makes a GameHost first.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Core;

public sealed class RotationTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 90f)]      // +z to +x: clockwise from above, positive
    [InlineData(0f, 0f, 1f, -1f, 0f, 0f, -90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 180f)]     // cross is zero: counts as positive
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]        // a zero vector gives 0
    [InlineData(1f, 0f, 1f, 1f, 0f, 1f, 0f)]
    public void Signed_angle_about_up(float fx, float fy, float fz, float tx, float ty, float tz, float expected) =>
        Assert.Equal(expected, Vectors.SignedAngle(new(fx, fy, fz), new(tx, ty, tz), Vector3.UnitY), 3);

    [Theory]
    [InlineData(10f, 35f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(30f, 120f, 45f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // Yaw must come back in the form it was given: 270 as 270, not as the equal turn of -90.
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void A_positive_yaw_turns_forward_towards_plus_x_and_a_positive_pitch_leans_it_down()
    {
        var yawed = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0f, 90f, 0f));
        Assert.Equal(1f, yawed.X, 4);
        var pitched = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(10f, 0f, 0f));
        Assert.True(pitched.Y < 0f);
    }

    [Fact]
    public void Look_rotation_points_forward_and_rotate_towards_is_capped()
    {
        var target = Rotation.LookRotation(new Vector3(1f, 0f, 0f));
        Assert.Equal(90f, Rotation.ToEuler(target).Y, 3);
        // The target is 90 degrees away, so a limit of 14 stops short of it. The second call has
        // 76 left and a limit of 180, and must land exactly on the target, not beyond.
        var step = Rotation.RotateTowards(Quaternion.Identity, target, 14f);
        Assert.Equal(14f, Rotation.Angle(Quaternion.Identity, step), 3);
        Assert.Equal(target, Rotation.RotateTowards(step, target, 180f));
    }

    [Fact]
    public void World_placement_follows_the_parent_and_survives_reparenting()
    {
        _ = new GameHost();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        // The local (0, 0, 1) is doubled to 2, turned by the yaw onto +x and added to the parent's
        // 10, giving 12.
        Assert.Equal(12f, child.Transform.Position.X, 4);
        // Leaving the parent rewrites the local values to keep the world placement, so the child
        // takes on the scale of 2 itself.
        child.Transform.SetParent(null);
        Assert.Equal(12f, child.Transform.Position.X, 4);
        Assert.Equal(2f, child.Transform.LocalScale.X, 4);
    }
}
