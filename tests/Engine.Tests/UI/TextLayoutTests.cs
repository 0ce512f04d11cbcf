/*
 * Checks where lines break and where a line sits in its rectangle. Label builds a centred label of
 * a given size and steps a frame, then the tests read the runs from the draw list. The expected
 * values rest on fixed character widths, so they can be worked out by hand.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

/// <summary>Laid out with the plain measurer at size 10: Latin characters 5.5 wide, CJK ones 10; one pixel per unit.</summary>
public sealed class TextLayoutTests
{
    private readonly UiFixture _ui = new();

    private TextLabel Label(string text, float width, float height, TextAlignment alignment)
    {
        var rect = UiFixture.Rect(_ui.Root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(width, height));
        var label = rect.GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = 10f;
        label.Alignment = alignment;
        _ui.Host.Step();
        return label;
    }

    /// <summary>
    /// "hello world" needs 11 * 5.5 = 60.5 and misses 60, while "world foo" needs 49.5 and fits.
    /// Wide characters may break anywhere, three to a width of 35. A word too long for 30 is cut
    /// after five letters, 27.5. The space or newline at a break is not shown.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", 100f, "hello world foo")]
    [InlineData("hello world foo", 60f, "hello|world foo")]
    [InlineData("hello world", 30f, "hello|world")]
    [InlineData("最佳成绩最佳成绩", 35f, "最佳成|绩最佳|成绩")]
    [InlineData("玩家 30.00%", 50f, "玩家|30.00%")]
    [InlineData("abcdefghijkl", 30f, "abcde|fghij|kl")]
    [InlineData("ab<b>cd</b>ef gh", 40f, "abcdef|gh")]
    [InlineData("a\nb", 100f, "a|b")]
    public void Lines_break_between_words_around_wide_characters_and_inside_overlong_words(string text, float width, string lines)
    {
        Label(text, width, 200f, TextAlignment.TopLeft);
        var runs = _ui.Draw().Runs;
        // A line with mixed styles is drawn as several runs, so runs of equal height are joined
        // from left to right before lines are compared.
        var shown = runs.GroupBy(r => r.Position.Y).OrderBy(g => g.Key).Select(g => string.Concat(g.OrderBy(r => r.Position.X).Select(r => r.Text)));
        Assert.Equal(lines, string.Join("|", shown));
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Center, 39f, 15f)]
    [InlineData(TextAlignment.BottomRight, 78f, 30f)]
    public void A_line_sits_in_its_rectangle_as_aligned(TextAlignment alignment, float x, float y)
    {
        Label("abcd", 100f, 40f, alignment);
        var list = _ui.Draw();
        var rect = list.Items.Single().Rect;
        var run = list.Runs.Single();
        Assert.Equal(new Vector2(rect.X + x, rect.Y + y), run.Position);
    }
}
