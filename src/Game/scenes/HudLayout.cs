using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Where the HUD's parts live, in canvas units, so nothing laid over a round covers them: the
/// board in the top-left corner, the timer block at the top centre, the settings button, the kill
/// counter and the trap kills down the top-right corner. Together they fill the top band; the
/// round's messages, pop-ups, arrows and world labels keep below it.
/// </summary>
public static class HudLayout
{
    /// <summary>How far down from the top the HUD's corners reach.</summary>
    public const float TopBand = 300f;

    /// <summary>How far down the timer block (timer, best share, progress bar) reaches at the top centre.</summary>
    public const float TimerBlockDepth = 170f;

    /// <summary>Half the width of the timer block, share label included.</summary>
    public const float TimerBlockHalfWidth = 220f;

    /// <summary>How far in from the left the board reaches, and from the right the counters.</summary>
    public const float BoardWidth = 260f;
    public const float CounterWidth = 180f;

    public static readonly UiSpot GameOverRibbon = new(UiKit.Top, new Vector2(0f, -TopBand - 80f), new Vector2(560f, 130f));
    public static readonly UiSpot GameOverRibbonLandscape = new(UiKit.Top, new Vector2(0f, -TimerBlockDepth - 70f), new Vector2(560f, 130f));
    public static readonly UiSpot GameOverText = new(UiKit.Top, new Vector2(0f, -TopBand - 210f), new Vector2(680f, 100f));
    public static readonly UiSpot GameOverTextLandscape = new(UiKit.Top, new Vector2(0f, -TimerBlockDepth - 190f), new Vector2(680f, 100f));
}
