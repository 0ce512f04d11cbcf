using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The top centre of the HUD: the round timer in a pill with a clock, the best share and the progress bar.</summary>
public static class RoundInfoBuilder
{
    private const float BarLength = 200f;

    /// <summary>Shown until the timer's first second; spaced, as the dashes run together into bars and the colon tight between them reads as a division sign.</summary>
    public const string TimerPlaceholder = "-- : --";
    private static readonly Color BarFill = Color.FromBytes(255, 200, 40);

    public static InGameTimer Build(SceneObject canvas)
    {
        var timer = Timer(canvas);

        // The player's character writes the stored best here when it is created.
        var best = HudBuilder.Label(canvas, "BestPercent", "", 26f, UiKit.Top, new Vector2(0f, -110f), new Vector2(420f, 40f));
        best.GameObject.AddComponent<BestPercent>()._text = best;

        ProgressBar(canvas);
        return timer;
    }

    private static InGameTimer Timer(SceneObject canvas)
    {
        var pill = UiKit.Rect("Timer", canvas, UiKit.Top, new Vector2(0f, -52f), new Vector2(210f, 74f));
        HudBuilder.Backing(pill, HudBuilder.Pill, 37f);
        Clock(pill);
        var text = HudBuilder.Label(pill, "Time", TimerPlaceholder, 50f, UiKit.Middle, new Vector2(22f, 0f), new Vector2(140f, 70f));
        text.Wrap = false;

        var widget = pill.AddComponent<TimerWidget>();
        widget._text = text;
        var timer = pill.AddComponent<InGameTimer>();
        timer._timerWidget = widget;
        return timer;
    }

    // A ring with two hands, drawn from shapes.
    private static void Clock(SceneObject pill)
    {
        var face = UiKit.Rect("Clock", pill, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(40f));
        var ring = face.AddComponent<Image>();
        ring.Shape = ImageShape.Ring;
        ring.RingThickness = 5f;
        ring.RaycastTarget = false;
        Hand(face, "Minute", new Vector2(4f, 14f), new Vector2(0f, 5f));
        Hand(face, "Hour", new Vector2(11f, 4f), new Vector2(4f, 0f));
    }

    private static void Hand(SceneObject face, string name, Vector2 size, Vector2 position)
    {
        var hand = UiKit.Rect(name, face, UiKit.Middle, position, size);
        HudBuilder.Backing(hand, Color.White, 2f);
    }

    private static void ProgressBar(SceneObject canvas)
    {
        var track = UiKit.Rect("ProgressBar", canvas, UiKit.Top, new Vector2(0f, -146f), new Vector2(BarLength, 20f));
        HudBuilder.Backing(track, HudBuilder.Pill, 10f);
        var fill = UiKit.Stretch("Fill", track);
        HudBuilder.Backing(fill, BarFill, 10f);
        var share = HudBuilder.Label(canvas, "CurrentPercent", "", 24f, UiKit.Top, new Vector2(BarLength * 0.5f + 62f, -146f), new Vector2(110f, 34f));
        share.Alignment = TextAlignment.Left;

        var bar = track.AddComponent<ProgressBarRect>();
        bar._fillRect = (RectTransform)fill.Transform;
        bar._text = share;
        bar._startValue = BarLength;
    }
}
