/*
 * Checks that a ModelPreview frames a model well and that its picture takes part in the UI's draw
 * list. Model builds a small figure from cubes and leaves it inactive under the preview. The
 * framing test calls Collect directly, which fills a list of parts and returns a camera, and
 * projects the vertices through that camera itself. The other test goes through host steps and the
 * draw list, inside a scroll view.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

public sealed class ModelPreviewTests
{
    private readonly UiFixture _ui = new();

    /// <summary>An inactive model under the UI: a tall body, a head on top, and a hidden hat.</summary>
    private static SceneObject Model(SceneObject parent)
    {
        var root = new SceneObject("Model", parent);
        root.Transform.LocalScale = new Vector3(40f);
        Part(root, "Body", new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 1f, 0.3f));
        Part(root, "Head", new Vector3(0f, 1.2f, 0f), new Vector3(0.3f));
        Part(root, "Hat", new Vector3(0f, 1.6f, 0f), new Vector3(0.5f)).SetActive(false);
        // The root is inactive, yet Body and Head are expected in the picture and Hat is not. So a
        // part's own switch below the root decides, not whether it is active in the scene.
        root.SetActive(false);
        return root;
    }

    private static SceneObject Part(SceneObject parent, string name, Vector3 at, Vector3 size)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.AddComponent<MeshHolder>().Mesh = Primitives.Cube;
        part.AddComponent<MeshRenderer>().Material = new Material(name, Color.White, "Diffuse");
        return part;
    }

    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(0.5f, 90f, false)]
    [InlineData(2f, 200f, false)]
    [InlineData(1f, 25f, true)]
    public void The_camera_frames_what_is_shown_and_nothing_that_is_hidden(float aspect, float yaw, bool onTheHead)
    {
        var preview = UiFixture.Box(_ui.Root, Vector2.Zero, new Vector2(100f), "Picture").GameObject.AddComponent<ModelPreview>();
        preview.Model = Model(preview.GameObject);
        preview.Yaw = yaw;
        // Focus narrows what the camera frames, not what is drawn: the body still has to be among
        // the parts.
        if (onTheHead) preview.Focus = preview.Model.Transform.Find("Head")!.GameObject;
        var parts = new List<PreviewPart>();

        var camera = preview.Collect(parts, aspect);

        Assert.Equal(["Body", "Head"], parts.Select(p => p.Material.Name));
        var framed = parts.Where(p => !onTheHead || p.Material.Name == "Head").ToArray();
        var (widest, tallest) = (0f, 0f);
        foreach (var part in parts)
        {
            foreach (var v in part.Mesh.Vertices)
            {
                // Model space is unscaled: the model's own scale of 40 is not in the picture.
                var local = Vector3.Transform(Vector3.Transform(v, part.Transform) - camera.Position, Quaternion.Inverse(camera.Rotation));
                // After undoing the camera's place and turn, Z is the depth in front of it. This
                // holds for parts outside the focus too, or they would be cut off; the small slack
                // is for rounding.
                Assert.InRange(local.Z, camera.Near - 1e-4f, camera.Far + 1e-4f);
                if (!framed.Contains(part)) continue;
                // The field of view is the full vertical angle in degrees, so π/360 gives half of
                // it in radians.
                float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
                // Each share is the distance from the picture's middle over the half size at that
                // depth, so 1 is the edge. The aspect widens the half width alone.
                widest = MathF.Max(widest, MathF.Abs(local.X) / (local.Z * tan * aspect));
                tallest = MathF.Max(tallest, MathF.Abs(local.Y) / (local.Z * tan));
            }
        }
        // Inside the picture, and filling it along one side but for a small border.
        Assert.InRange(MathF.Max(widest, tallest), 0.85f, 1f);
        Assert.True(camera.Near > 0f);
    }

    [Fact]
    public void The_picture_is_asked_for_again_each_time_it_shows_and_is_clipped_with_its_list()
    {
        var frame = UiFixture.Rect(_ui.Root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 200f), "Frame");
        var view = Ui.CreateScrollView("List", frame.GameObject);
        view.Content!.SizeDelta = new Vector2(0f, 400f);
        // The picture lies 150 to 250 below the top of the content while the frame is 200 high, so
        // its lower part sticks out while the list is at its top.
        var preview = UiFixture.Rect(view.Content.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(100f), "Picture")
            .GameObject.AddComponent<ModelPreview>();
        preview.Model = Model(preview.GameObject);
        _ui.Host.Step();
        int shown = preview.Version;

        // A step follows each switch so that the preview passes a frame hidden before it shows
        // again.
        frame.GameObject.SetActive(false);
        _ui.Host.Step();
        frame.GameObject.SetActive(true);
        _ui.Host.Step();

        Assert.True(preview.Version > shown);
        var item = Assert.Single(_ui.Draw().Items, i => i.Kind == UiDrawKind.ModelPreview);
        Assert.Same(preview, item.Source);
        Assert.True(item.Clipped);
        // The clip is the frame around (360, 640), 300 × 200 in pixels, not the picture's own 100
        // × 100.
        UiAssert.Near(new UiRect(210f, 540f, 300f, 200f), item.ClipRect);
    }
}
