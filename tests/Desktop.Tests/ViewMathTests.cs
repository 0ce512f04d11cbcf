/*
 * Checks the camera maths that takes world points to the screen: ViewMath.ToDevice for device
 * coordinates, ViewMath.IsClockwise for winding, and ScreenProjection.TryProject for pixels and
 * buffer depth. Each test gets its view and projection from Matrices, so they share one lens. The
 * theories run under both poses in Cameras and build their points from the camera's own turned
 * axes, so the expected result does not depend on the pose. The depth facts put an unturned camera
 * at the origin, where a point's z is its distance ahead.
 */
using System.Numerics;
using TurfRun.Desktop.Rendering;
using TurfRun.Engine;

namespace TurfRun.Desktop.Tests;

public class ViewMathTests
{
    // A camera behind and above the origin looking down towards +z, as the game's follow camera does,
    // and one turned to look along +x.
    public static TheoryData<Vector3, Vector3> Cameras => new()
    {
        { new Vector3(0f, 14f, -11f), new Vector3(50f, 0f, 0f) },
        { new Vector3(3f, 2f, 1f), new Vector3(10f, 90f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Points_to_the_cameras_right_and_above_land_right_and_up_on_screen(Vector3 position, Vector3 euler)
    {
        var rotation = Rotation.Euler(euler);
        var (view, projection) = Matrices(position, rotation);
        // Ten units along the camera's own forward axis, so it must land at the centre of the
        // screen, between the two planes.
        var ahead = position + Vector3.Transform(Vector3.UnitZ, rotation) * 10f;

        var centre = ViewMath.ToDevice(ahead, view, projection);
        var right = ViewMath.ToDevice(ahead + Vector3.Transform(Vector3.UnitX, rotation), view, projection);
        var up = ViewMath.ToDevice(ahead + Vector3.Transform(Vector3.UnitY, rotation), view, projection);

        Assert.Equal(0f, centre.X, 4);
        Assert.Equal(0f, centre.Y, 4);
        Assert.True(right.X > 0.05f, $"right went to x = {right.X}");
        Assert.True(up.Y > 0.05f, $"up went to y = {up.Y}");
        Assert.InRange(centre.Z, -1f, 1f);
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_triangle_facing_the_camera_keeps_the_winding_the_renderer_draws(Vector3 position, Vector3 euler)
    {
        var rotation = Rotation.Euler(euler);
        var (view, projection) = Matrices(position, rotation);
        var ahead = position + Vector3.Transform(Vector3.UnitZ, rotation) * 10f;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Wound so that (b − a) × (c − a) points back at the camera.
        var a = ahead;
        var b = ahead + up;
        var c = ahead + right;
        // Checks the setup before the projection is judged. Unturned, the edges are (0, 1, 0) and
        // (1, 0, 0), whose cross product (0, 0, -1) points against the view along +z; swapping b
        // and c would reverse it.
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), position - ahead) > 0f);

        bool clockwise = ViewMath.IsClockwise(
            ViewMath.ToDevice(a, view, projection), ViewMath.ToDevice(b, view, projection), ViewMath.ToDevice(c, view, projection));

        // Mirroring one screen axis in either matrix reverses the winding, so the matrices and
        // this constant must change together.
        Assert.Equal(ViewMath.CameraFacingIsClockwise, clockwise);
    }

    [Fact]
    public void Depth_runs_from_the_near_plane_to_the_far_plane()
    {
        var (view, projection) = Matrices(Vector3.Zero, Quaternion.Identity);

        // Device depth runs from -1 to 1, while TryProject gives 0 to 1 for the same two
        // distances.
        Assert.Equal(-1f, ViewMath.ToDevice(new Vector3(0f, 0f, 0.1f), view, projection).Z, 3);
        Assert.Equal(1f, ViewMath.ToDevice(new Vector3(0f, 0f, 500f), view, projection).Z, 3);
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_label_brought_towards_the_camera_keeps_its_pixel_and_takes_the_nearer_depth(Vector3 position, Vector3 euler)
    {
        var rotation = Rotation.Euler(euler);
        var (view, projection) = Matrices(position, rotation);
        var screen = new ScreenProjection(view, projection, 540, 960);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var label = position + forward * 10f + Vector3.Transform(new Vector3(1f, 0.5f, 0f), rotation);

        Assert.True(screen.TryProject(label, out var pixel, out float depth));
        Assert.True(screen.TryProject(label, out var led, out float ledDepth, lead: 2f));
        // The same lead made by hand: the label is √101.25 ≈ 10.06 from the camera, so the Lerp
        // goes about 0.199 of the way. Points on one line of sight share a pixel, so only the
        // depth differs.
        Assert.True(screen.TryProject(Vector3.Lerp(label, position, 2f / Vector3.Distance(label, position)), out _, out float nearerDepth));
        Assert.True(screen.TryProject(label, out _, out float farLedDepth, lead: 1000f));

        Assert.Equal(pixel.X, led.X, 3);
        Assert.Equal(pixel.Y, led.Y, 3);
        Assert.Equal(nearerDepth, ledDepth, 5);
        Assert.True(ledDepth < depth);
        // A lead longer than the way to the camera stops short of it: the label stays in view.
        Assert.InRange(farLedDepth, 0f, ledDepth);
    }

    [Fact]
    public void Depth_reaches_the_buffer_as_zero_at_the_near_plane_and_one_at_the_far_plane()
    {
        var (view, projection) = Matrices(Vector3.Zero, Quaternion.Identity);
        var screen = new ScreenProjection(view, projection, 540, 960);

        Assert.True(screen.TryProject(new Vector3(0f, 0f, 0.1f), out _, out float near));
        Assert.True(screen.TryProject(new Vector3(0f, 0f, 500f), out _, out float far));
        Assert.False(screen.TryProject(new Vector3(0f, 0f, -5f), out _, out _));

        Assert.Equal(0f, near, 3);
        Assert.Equal(1f, far, 3);
    }

    /// <summary>
    /// The depth tests repeat the plane distances 0.1 and 500, and 9:16 is the shape of their 540
    /// by 960 screen; change them together.
    /// </summary>
    private static (Matrix4x4 View, Matrix4x4 Projection) Matrices(Vector3 position, Quaternion rotation) =>
        (ViewMath.View(position, rotation), ViewMath.Projection(55f, 9f / 16f, 0.1f, 500f));
}
