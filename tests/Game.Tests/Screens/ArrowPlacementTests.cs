/*
 * Plays a round with rivals and checks that the arrows pointing at them overlap neither the HUD
 * nor one another. Every tenth frame it collects the HUD's reserved areas and the active arrows,
 * turns each arrow into a screen box and compares the boxes. Both a tall and a wide window are
 * tried.
 */
using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Screens;

public class ArrowPlacementTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Through_a_round_the_rivals_arrows_keep_off_the_hud_and_each_other(int width, int height)
    {
        var round = new RoundDriver(withRivals: true);
        round.Host.SetScreenSize(width, height);
        round.Step();
        round.StartButton.OnClick.Invoke();
        var controller = Scenes.FindFirst<EnemyIndicatorController>()!;
        var hud = new List<UiRect>();

        for (int frame = 0; frame < 1200; frame++)
        {
            round.Step();
            if (frame % 10 != 0) continue;
            Ui.ReservedAreas(hud);
            var shown = controller._arrows.Where(a => a.GameObject.ActiveSelf).ToList();
            for (int i = 0; i < shown.Count; i++)
            {
                var box = Box(shown[i], height);
                foreach (var area in hud)
                    Assert.False(Overlap(box, area), $"frame {frame}: the arrow of {shown[i]._enemyName!.Text} at {box} lies on the HUD's {area}");
                // Compares with earlier arrows only, so each pair is checked once and no arrow
                // meets itself.
                for (int j = 0; j < i; j++)
                    Assert.False(Overlap(box, Box(shown[j], height)), $"frame {frame}: the arrows of {shown[i]._enemyName!.Text} and {shown[j]._enemyName!.Text} overlap");
            }
        }
    }

    // The box the spacing keeps apart, in screen pixels, y down.
    private static UiRect Box(EnemyIndicatorItem arrow, int height)
    {
        // Arrow positions have y up from the bottom, while the HUD's areas have y down from the
        // top. At height 960, a centre at y 900 with half height 20 gives a box from 40 to 80.
        var half = arrow.HalfExtent();
        var p = arrow.Transform.Position;
        return new UiRect(p.X - half.X, height - p.Y - half.Y, 2f * half.X, 2f * half.Y);
    }

    private static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
