using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The heads-up display of a round: the live board in the top-left corner, the timer with the best
/// share and the progress bar under it at the top, the kill counter on the right, the round's
/// messages, the pop-up layer and the (hidden) frame-rate display. Nothing on it takes touches,
/// so the stick beneath keeps them.
/// </summary>
public static class HudBuilder
{
    /// <summary>Above the stick, under the menus.</summary>
    public const int SortOrder = 10;

    public static readonly Color Pill = new(0.08f, 0.1f, 0.2f, 0.55f);
    public static readonly Color TextOutline = new(0.05f, 0.06f, 0.12f, 0.7f);

    public static SceneObject Build()
    {
        var canvas = UiKit.Canvas("Hud", SortOrder);
        Reserve(LeaderBoardBuilder.BuildLive(canvas).GameObject);
        Reserve(UiKit.Rect("TimerBlock", canvas, UiKit.Top, new Vector2(0f, -HudLayout.TimerBlockDepth * 0.5f),
            new Vector2(HudLayout.TimerBlockHalfWidth * 2f, HudLayout.TimerBlockDepth)));
        Reserve(UiKit.Rect("Counters", canvas, Vector2.One, new Vector2(-HudLayout.CounterWidth * 0.5f, -HudLayout.TopBand * 0.5f),
            new Vector2(HudLayout.CounterWidth, HudLayout.TopBand)));
        var timer = RoundInfoBuilder.Build(canvas);
        KillCounterBuilder.Build(canvas);
        var endOfRound = HudLayout.EndOfRoundArea(canvas);
        timer._textTimeisOut = TimeOutText(endOfRound);
        GameOverText(endOfRound);
        PopUps(canvas);
        FrameRate(canvas);
        FinalLeaderBoardBuilder.Build();
        return canvas;
    }

    /// <summary>Keeps world labels and the rivals' arrows off a part of the HUD.</summary>
    public static void Reserve(SceneObject area) => area.AddComponent<ReservedArea>();

    /// <summary>A bold white label with a dark rim, readable over the bright arena.</summary>
    public static TextLabel Label(SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = UiKit.Label(parent, name, text, fontSize, Color.White, anchor, position, size);
        label.OutlineWidth = fontSize * 0.08f;
        label.OutlineColor = TextOutline;
        return label;
    }

    /// <summary>A rounded, see-through dark backing that lets touches through.</summary>
    public static Image Backing(SceneObject obj, Color color, float radius)
    {
        var image = UiKit.RoundedImage(obj, color, radius);
        image.RaycastTarget = false;
        return image;
    }

    // Under the game-over ribbon that follows it, where a death's message would stand: a round
    // that ran out of time has none.
    private static SceneObject TimeOutText(SceneObject area)
    {
        var timeOut = UiKit.Rect("TextTimeIsOut", area, HudLayout.TimeOut, HudLayout.TimeOutLandscape);
        var timeOutLabel = UiKit.Label(timeOut, "Label", GameTexts.TimeIsOut, 100f, UiKit.Orange);
        timeOutLabel.OutlineWidth = 7f;
        timeOutLabel.OutlineColor = Color.White;
        timeOutLabel.ShadowOffset = new Vector2(0f, -8f);
        timeOut.SetActive(false);
        return timeOut;
    }

    private static void GameOverText(SceneObject area)
    {
        // Sits under the game-over ribbon of the menu, in an area laid out as the menu's is; empty
        // until the player's death is told.
        var spot = HudLayout.Message;
        var gameOver = Label(area, "GameOverText", "", 44f, spot.Anchor, spot.Position, spot.Size);
        UiKit.Place(gameOver.GameObject, spot, HudLayout.MessageLandscape);
        gameOver.GameObject.AddComponent<GameOverText>()._text = gameOver;
    }

    private static void PopUps(SceneObject canvas)
    {
        // Last on the canvas, so pop-ups draw over the rest of the HUD.
        var layer = UiKit.Stretch("PopUps", canvas);
        // Above the runner in portrait, below it in landscape: either way they fade out before the top band.
        var spawn = UiKit.Rect("FlyPopUpContainer", layer,
            new UiSpot(UiKit.Middle, new Vector2(0f, 20f), new Vector2(10f)),
            new UiSpot(UiKit.Middle, new Vector2(0f, -230f), new Vector2(10f)));
        var container = spawn.AddComponent<FlyPopUpContainer>();
        container._parent = layer;
        container._areaPercentAdding = PopUpTemplates.AreaPercent();
        container._kill = PopUpTemplates.Kill();
    }

    private static void FrameRate(SceneObject canvas)
    {
        var display = Label(canvas, "FpsText", "", 22f, Vector2.Zero, new Vector2(90f, 30f), new Vector2(160f, 36f));
        display.GameObject.SetActive(false);
        var fps = canvas.AddComponent<FPS>();
        fps.display_Text = display;
    }
}
