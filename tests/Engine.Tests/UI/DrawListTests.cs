/*
 * Checks the list the UI fills for drawing: its order, colours, sizes and rotation, and that
 * refilling it allocates nothing. The tests build graphics under a fixture's canvas, step the
 * host, then collect the list. A text item points with FirstRun and RunCount into Runs, which the
 * labels share.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

public sealed class DrawListTests
{
    private readonly UiFixture _ui = new(1080, 1920);

    private static T Add<T>(SceneObject parent, string name) where T : Graphic, new() =>
        UiFixture.Rect(parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, name).GameObject.AddComponent<T>();

    [Fact]
    public void Items_come_back_to_front_with_group_alpha_and_pixel_sizes()
    {
        var panel = Add<Image>(_ui.Root, "Panel");
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = Add<TextLabel>(panel.GameObject, "Label");
        // Alphas multiply: the label's 0.8 by the panel group's 0.5 is 0.4, and the tag's own
        // alpha, hex 80 or 128/255, brings the first run to about 0.2.
        label.Text = "<color=#FF000080>hi</color> there";
        label.FontSize = 20f;
        label.Color = new Color(1f, 1f, 1f, 0.8f);
        Add<Image>(_ui.Root, "Hidden").GameObject.SetActive(false);
        Add<Image>(_ui.Root, "Top");
        // The lower sort order puts this canvas first in the list although it is made after the
        // others.
        Add<Image>(Ui.CreateCanvas("Behind", sortOrder: -1).GameObject, "Back");
        var tag = new SceneObject("Tag") { Transform = { Position = new Vector3(1f, 2f, 3f) } };
        tag.AddComponent<WorldLabel>().Text = "ab";
        _ui.Host.Step();

        var list = _ui.Draw();

        Assert.Equal(["Back", "Panel", "Label", "Top"], list.Items.Select(i => i.Source.Name));
        Assert.Equal(0.5f, list.Items[1].Color.A, 3);
        var text = list.Items[2];
        Assert.Equal(0.4f, text.Color.A, 3);
        var runs = list.Runs.Skip(text.FirstRun).Take(text.RunCount).ToArray();
        Assert.Equal(["hi", " there"], runs.Select(r => r.Text));
        Assert.Equal(0.2f, runs[0].Color.A, 2);
        Assert.Equal(new Color(1f, 0f, 0f, runs[0].Color.A), runs[0].Color);
        // 20 canvas units at scale 1080/720 = 1.5 are 30 pixels.
        Assert.All(runs, r => Assert.Equal(30f, r.FontSize, 3));

        var world = Assert.Single(list.WorldLabels);
        Assert.Equal(new Vector3(1f, 2f, 3f), world.Position);
        var centred = list.Runs[world.FirstRun];
        // The run's position is an offset from the label, not a place in the world.
        Assert.Equal(new Vector2(-0.275f, -0.25f), centred.Position);
    }

    [Fact]
    public void A_turned_arrow_draws_and_takes_the_pointer_turned()
    {
        var ui = new UiFixture();
        var arrow = UiFixture.Box(ui.Root, Vector2.Zero, new Vector2(20f, 100f), "Arrow");
        arrow.Shape = ImageShape.Triangle;
        // A quarter turn about z takes up (y) to the left (−x), as turning an arrow towards a point on the left does.
        arrow.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        ui.Host.Step();

        var item = ui.Draw().Items.Single();
        // The quarter turn is +90 with y up, which becomes −90 on a screen with y down.
        Assert.Equal(-90f, item.Rotation, 3);
        Assert.Equal(new Vector2(360f, 640f), item.Pivot);

        // Turned, the box covers x 310 to 410 and y 630 to 650. This point is inside that but
        // outside the upright box; the next is the other way round.
        Assert.True(ui.PointerOverUiAt(new Vector2(320f, 640f)));
        Assert.False(ui.PointerOverUiAt(new Vector2(360f, 600f)));
    }

    [Fact]
    public void Routing_and_collecting_a_steady_screen_allocate_nothing()
    {
        for (int i = 0; i < 10; i++)
        {
            var row = UiFixture.Box(_ui.Root, new Vector2(0f, i * 60f), new Vector2(400f, 50f), "Row");
            row.GameObject.AddComponent<Button>();
            var label = Add<TextLabel>(row.GameObject, "Label");
            label.Text = $"<b>{i}-</b> <color=red>玩家</color> {i * 1.5f:N2}%";
        }
        _ui.Host.Input.PointerHeld = true;
        // The middle of the first row, so routing has a held button to deal with on each pass.
        _ui.Host.Input.PointerPosition = new Vector2(540f, 960f);
        _ui.Host.Step(2);
        var list = new UiDrawList();
        // The first fill grows the list before the counter is read, so the loop measures the
        // steady state.
        Ui.CollectDrawList(list);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            Ui.ProcessPointer(_ui.Host.World);
            Ui.CollectDrawList(list);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Ten images and ten labels. The list has been filled 21 times by now, so each fill must
        // replace the last one.
        Assert.Equal(20, list.Items.Count);
    }
}
