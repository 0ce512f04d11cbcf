using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Where the HUD's parts live, in canvas units, so nothing laid over a round covers them: the
/// board in the top-left corner, the timer block at the top centre, the settings button, the kill
/// counter and the trap kills down the top-right corner. Together they fill the top band; the
/// round's end (its ribbon, message and buttons) lives in the area below it, clear of the runner
/// in the middle of the screen.
/// </summary>
public static class HudLayout
{
    /// <summary>How far down from the top the HUD's corners reach.</summary>
    public const float TopBand = 300f;

    /// <summary>How far down the timer block (timer, best share, progress bar) reaches at the top centre.</summary>
    public const float TimerBlockDepth = 170f;

    /// <summary>Half the width of the timer block, share label included.</summary>
    public const float TimerBlockHalfWidth = 220f;

    /// <summary>How far in from the right the counters reach.</summary>
    public const float CounterWidth = 180f;

    // The end-of-round area as designed: below the band, down to the bottom of the reference screen.
    private static readonly Vector2 EndArea = new(720f, 1280f - TopBand);
    private static readonly Vector2 EndAreaLandscape = new(1280f, 720f - TopBand);

    // Portrait: ribbon and message at the top, buttons at the bottom, the runner between them.
    // Landscape: ribbon and message on the left, buttons on the right, the runner between them.
    public static readonly UiSpot Ribbon = new(UiKit.Top, new Vector2(0f, -80f), new Vector2(560f, 130f));
    public static readonly UiSpot RibbonLandscape = new(new Vector2(0f, 1f), new Vector2(310f, -80f), new Vector2(560f, 130f));
    public static readonly UiSpot Message = new(UiKit.Top, new Vector2(0f, -195f), new Vector2(680f, 80f));
    public static readonly UiSpot MessageLandscape = new(new Vector2(0f, 1f), new Vector2(310f, -195f), new Vector2(560f, 80f));
    public static readonly UiSpot TimeOut = new(UiKit.Top, new Vector2(0f, -240f), new Vector2(640f, 150f));
    public static readonly UiSpot TimeOutLandscape = new(new Vector2(0f, 1f), new Vector2(310f, -240f), new Vector2(560f, 150f));
    public static readonly UiSpot Buttons = new(UiKit.Bottom, new Vector2(0f, 150f), new Vector2(560f, 260f));
    public static readonly UiSpot ButtonsLandscape = new(new Vector2(1f, 0f), new Vector2(-310f, 150f), new Vector2(560f, 260f));

    /// <summary>
    /// The area for the round's end on <paramref name="canvas"/>: below the top band, shrunk evenly
    /// where the screen is short. The menu and the HUD each build one, and they land alike.
    /// </summary>
    public static SceneObject EndOfRoundArea(SceneObject canvas)
    {
        var below = UiKit.Stretch("BelowHud", canvas);
        ((RectTransform)below.Transform).OffsetMax = new Vector2(0f, -TopBand);
        var area = UiKit.Rect("EndOfRound", below,
            new UiSpot(UiKit.Middle, Vector2.Zero, EndArea),
            new UiSpot(UiKit.Middle, Vector2.Zero, EndAreaLandscape));
        area.AddComponent<ShrinkToFit>();
        return area;
    }
}
