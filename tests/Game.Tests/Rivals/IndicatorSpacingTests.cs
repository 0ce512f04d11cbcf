/*
 * Checks that IndicatorSpacing.Spread moves crowded arrows until they lie on the screen, clear of
 * the HUD and clear of one another. Spread changes the array it is given, so the tests read the
 * result from the same array they passed in. Positions are arrow centres in pixels, and a second
 * array of the same length gives the half sizes.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Rivals;

public class IndicatorSpacingTests
{
    private const float Width = 720f, Height = 1280f, Margin = 70f;
    /// <summary>
    /// Half an arrow's width and height, so an arrow takes up 150 x 90. Half the width exceeds the
    /// margin of 70: an arrow centred at x = 70 would stick out 5 pixels on the left.
    /// </summary>
    private static readonly Vector2 Half = new(75f, 45f);
    // The board in the top-left corner and the counters in the top-right one (pixels, y up).
    private static readonly UiRect Board = new(16f, 1072f, 240f, 192f);
    private static readonly UiRect Counters = new(540f, 980f, 180f, 300f);

    /// <summary>
    /// The last crowd cannot be solved on one edge: below the counters there are 980 pixels, room
    /// for ten arrows 90 high, and it has twelve. Some have to leave the right edge.
    /// </summary>
    public static TheoryData<string, Vector2[]> Crowds => new()
    {
        { "two on one spot of the left edge", [new(70f, 600f), new(70f, 600f)] },
        { "three close together on the right edge", [new(650f, 500f), new(650f, 530f), new(650f, 560f)] },
        { "two side by side at the bottom", [new(300f, 70f), new(340f, 70f)] },
        { "one under the board", [new(70f, 1150f)] },
        { "one under the counters and one just below it", [new(650f, 1200f), new(650f, 900f)] },
        { "a crowd in the bottom-left corner", [new(70f, 70f), new(70f, 90f), new(90f, 70f), new(80f, 80f)] },
        { "more than the right edge holds below the counters", [new(650f, 100f), new(650f, 110f), new(650f, 120f), new(650f, 130f), new(650f, 140f), new(650f, 150f), new(650f, 160f), new(650f, 170f), new(650f, 180f), new(650f, 190f), new(650f, 200f), new(650f, 210f)] },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void Arrows_end_apart_off_the_hud_and_on_screen(string crowd, Vector2[] arrows)
    {
        IndicatorSpacing.Spread(arrows, Halves(arrows.Length), [Board, Counters], Width, Height, Margin);

        for (int i = 0; i < arrows.Length; i++)
        {
            var p = arrows[i];
            Assert.True(p.X - Half.X >= 0f && p.X + Half.X <= Width && p.Y - Half.Y >= 0f && p.Y + Half.Y <= Height, $"{crowd}: arrow {i} at {p} leaves the screen");
            Assert.False(Covers(p, Board) || Covers(p, Counters), $"{crowd}: arrow {i} at {p} lies on the HUD");
            // Two arrows overlap only if they are too close on both axes. The comparisons are
            // strict, so arrows that just touch pass.
            for (int j = 0; j < i; j++)
                Assert.False(MathF.Abs(p.X - arrows[j].X) < 2f * Half.X && MathF.Abs(p.Y - arrows[j].Y) < 2f * Half.Y, $"{crowd}: arrows {j} and {i} overlap at {arrows[j]} and {p}");
        }
    }

    [Fact]
    public void An_arrow_on_a_side_edge_moves_along_it()
    {
        Vector2[] arrows = [new(70f, 600f), new(70f, 620f)];

        IndicatorSpacing.Spread(arrows, Halves(arrows.Length), [], Width, Height, Margin);

        // The first arrow is moved in to 75 + 6 = 81 and keeps its height; the second shares that
        // x and gives way upwards by at least a full arrow height, to 690 or more.
        Assert.Equal(new Vector2(75f + 6f, 600f), arrows[0]);
        Assert.Equal(arrows[0].X, arrows[1].X);
        Assert.True(arrows[1].Y >= 600f + 2f * Half.Y);
    }

    private static Vector2[] Halves(int count) => Enumerable.Repeat(Half, count).ToArray();

    /// <summary>
    /// Strict comparisons again, so touching is not covering: under the counters, whose lower edge
    /// is at 980, a centre at y = 935 is still clear.
    /// </summary>
    private static bool Covers(Vector2 p, UiRect area) =>
        p.X + Half.X > area.X && p.X - Half.X < area.XMax && p.Y + Half.Y > area.Y && p.Y - Half.Y < area.YMax;
}
