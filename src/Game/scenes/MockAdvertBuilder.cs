/*
 * Builds the four mock adverts in code, each along one path: PanelKit.Canvas makes the root,
 * AdvertFrame hangs the "AD" body under it, shapes and labels fill that body, a button named
 * "Close" goes on it, and the panel component is added last and returned. The button's name and
 * its place directly on the body matter, because the panels look for it there. The methods share
 * just sort orders and colours, so no call depends on another. PersistentOverlays.EnsureBuilt
 * calls them and drops what they return.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The mock adverts that stand in for the host's: a banner strip along the bottom, a full-screen
/// interstitial, a rewarded video that plays a few seconds before it can be closed, and a large
/// native card. Each says it is a demo advert and has a plain close button.
/// </summary>
public static class MockAdvertBuilder
{
    /// <summary>Over the game's screens, under the toast.</summary>
    public const int BannerOrder = 70;
    /// <summary>
    /// Above the banner at 70 and below the interstitial at 75, so a native card covers the banner
    /// when both show.
    /// </summary>
    public const int NativeOrder = 72;
    public const int IntersOrder = 75;
    /// <summary>
    /// The highest of the advert orders, yet below NoticePanelBuilder.TipOrder at 85, so a tip
    /// still shows over a playing video.
    /// </summary>
    public const int VideoOrder = 80;

    private static readonly Color BannerFace = Color.FromBytes(36, 52, 96);
    /// <summary>
    /// An alpha above zero makes AdvertFrame lay a dimmer behind the advert; the banner and the
    /// native card pass Color.Clear and get none.
    /// </summary>
    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.06f, 0.86f);

    public static UiCanvas_Banner Banner()
    {
        var canvas = PanelKit.Canvas("UiCanvas_Banner", BannerOrder);
        // With no size given, the body fills the whole screen, so the strip and the close button
        // below can anchor to the screen's own edges.
        var (_, advert) = PanelKit.AdvertFrame(canvas, Color.Clear);
        // The height of 140 is repeated in the close button's position below; change both together
        // or the button leaves the strip's top edge.
        var strip = PanelKit.BottomStrip("Strip", advert, 140f);
        strip.AddComponent<Image>().Color = BannerFace;
        PanelKit.GamePicture(strip, new Vector2(0f, 0.5f), new Vector2(80f, 0f), 104f);
        // Title and line share one x and one width, so their left-aligned texts start on the same
        // edge.
        var title = UiKit.Label(strip, "Title", PlatformTexts.BannerTitle, 34f, Color.White, new Vector2(0f, 0.5f), new Vector2(330f, 20f), new Vector2(400f, 50f));
        title.Alignment = TextAlignment.Left;
        var line = UiKit.Label(strip, "Line", PlatformTexts.BannerLine, 26f, UiKit.Track, new Vector2(0f, 0.5f), new Vector2(330f, -28f), new Vector2(400f, 40f));
        line.Alignment = TextAlignment.Left;
        line.Bold = false;
        // Set 200 in from the right, which leaves the corner itself to the close button, 44 in.
        PanelKit.DemoTag(strip, new Vector2(1f, 1f), new Vector2(-200f, -30f));
        // The close button stands on the advert, whose top edge the strip marks.
        var close = PanelKit.CloseButton(advert, Vector2.Zero, new Vector2(0f, 0f), 64f);
        var closeRect = (RectTransform)close.Transform;
        // Replaces the zero anchor passed to CloseButton. Both anchors take the same bottom right
        // point, as two different ones would stretch the button with its parent.
        closeRect.AnchorMin = closeRect.AnchorMax = new Vector2(1f, 0f);
        closeRect.AnchoredPosition = new Vector2(-44f, 140f);
        return canvas.AddComponent<UiCanvas_Banner>();
    }

    public static UiCanvas_Inters Interstitial()
    {
        var canvas = PanelKit.Canvas("UiCanvas_Inters", IntersOrder);
        // The body is a little larger than the card, which leaves room above the card for the
        // close button; all of it shrinks together on a small screen.
        var (_, advert) = PanelKit.AdvertFrame(canvas, Backdrop, new Vector2(640f, 1000f));
        var card = UiKit.Card("Card", advert, UiKit.Middle, new Vector2(0f, -20f), new Vector2(600f, 860f), UiKit.Paper);
        var sky = UiKit.Rect("Sky", card, UiKit.Top, new Vector2(0f, -250f), new Vector2(560f, 460f));
        UiKit.RoundedImage(sky, Color.FromBytes(120, 190, 255), 28f).RaycastTarget = false;
        PanelKit.GamePicture(sky, UiKit.Middle, Vector2.Zero, 360f);
        UiKit.Label(card, "Title", PlatformTexts.IntersTitle, 56f, UiKit.Ink, UiKit.Bottom, new Vector2(0f, 300f), new Vector2(540f, 80f));
        var line = UiKit.Label(card, "Line", PlatformTexts.IntersLine, 30f, UiKit.Grey, UiKit.Bottom, new Vector2(0f, 220f), new Vector2(540f, 60f));
        line.Bold = false;
        // Just a picture of a button: it gets no Button component and its face takes no touches,
        // so closing is the one action this builder provides.
        var action = UiKit.Rect("Action", card, UiKit.Bottom, new Vector2(0f, 100f), new Vector2(360f, 100f));
        UiKit.RoundedImage(action, UiKit.Blue, 36f).RaycastTarget = false;
        UiKit.Label(action, "Caption", PlatformTexts.NativeAction, 40f, Color.White);
        PanelKit.DemoTag(card, new Vector2(0f, 1f), new Vector2(100f, -40f));
        // Placed on the body, not the card. With a size of 84 it reaches 270 + 42 = 312 across and
        // 455 + 42 = 497 up, just inside the body's half size of 320 by 500.
        PanelKit.CloseButton(advert, UiKit.Middle, new Vector2(270f, 455f));
        return canvas.AddComponent<UiCanvas_Inters>();
    }

    public static UiCanvas_RewardVideo RewardVideo()
    {
        var canvas = PanelKit.Canvas("UiCanvas_RewardVideo", VideoOrder);
        var (_, advert) = PanelKit.AdvertFrame(canvas, Color.FromBytes(8, 10, 18), new Vector2(680f, 1060f));
        var screen = UiKit.Rect("Screen", advert, UiKit.Middle, new Vector2(0f, 60f), new Vector2(640f, 560f));
        UiKit.RoundedImage(screen, Color.FromBytes(40, 120, 70), 24f).RaycastTarget = false;
        var sun = UiKit.Rect("Sun", screen, new Vector2(1f, 1f), new Vector2(-90f, -90f), new Vector2(100f, 100f)).AddComponent<Image>();
        sun.Shape = ImageShape.Circle;
        sun.Color = Color.FromBytes(255, 220, 90);
        sun.RaycastTarget = false;
        var ground = UiKit.Rect("Ground", screen, UiKit.Bottom, new Vector2(0f, 90f), new Vector2(600f, 30f));
        UiKit.RoundedImage(ground, Color.FromBytes(90, 190, 110), 15f).RaycastTarget = false;
        // Made after the ground so that it draws in front; its lower edge, at 130 - 45 = 85, dips
        // below the ground's top at 105.
        var runner = UiKit.Rect("Runner", screen, UiKit.Bottom, new Vector2(0f, 130f), new Vector2(70f, 90f));
        UiKit.RoundedImage(runner, UiKit.Orange, 30f).RaycastTarget = false;
        UiKit.Label(advert, "Title", PlatformTexts.VideoTitle, 52f, Color.White, UiKit.Middle, new Vector2(0f, 400f), new Vector2(600f, 80f));
        // Starts empty; VideoPlayback receives the label below.
        var status = UiKit.Label(advert, "Status", "", 36f, Color.White, UiKit.Middle, new Vector2(0f, -290f), new Vector2(640f, 60f));
        var track = UiKit.Rect("Track", advert, UiKit.Middle, new Vector2(0f, -360f), new Vector2(560f, 22f));
        UiKit.RoundedImage(track, new Color(1f, 1f, 1f, 0.2f), 11f).RaycastTarget = false;
        // The fill is stretched over the whole track, and the horizontal fill method lets progress
        // show by how much of it is drawn, without resizing the rectangle.
        var progress = UiKit.RoundedImage(UiKit.Stretch("Fill", track), UiKit.Green, 11f);
        progress.FillMethod = FillMethod.Horizontal;
        progress.RaycastTarget = false;
        PanelKit.DemoTag(screen, new Vector2(0f, 1f), new Vector2(100f, -40f));

        // A wide captioned button instead of PanelKit's round one, but it keeps the name "Close"
        // that the panel looks for. Its caption starts empty and is handed to the playback.
        var close = UiKit.Button("Close", advert, "", UiKit.Green, UiKit.Middle, new Vector2(0f, -470f), new Vector2(260f, 100f), 44f);
        var playback = canvas.AddComponent<VideoPlayback>();
        playback.CloseButton = close;
        // UiKit.Button returns the button alone, so its label is fetched from the children.
        playback.CloseCaption = close.GetComponentInChildren<TextLabel>();
        playback.Status = status;
        playback.Progress = progress;
        playback.Runner = (RectTransform)runner.Transform;
        // Kept below the 600 width of the ground the runner moves over; check it again if the
        // ground or the screen is resized.
        playback.RunWidth = 500f;
        return canvas.AddComponent<UiCanvas_RewardVideo>();
    }

    public static UiCanvas_BigNative BigNative()
    {
        var canvas = PanelKit.Canvas("UiCanvas_BigNative", NativeOrder);
        var (_, advert) = PanelKit.AdvertFrame(canvas, Color.Clear, new Vector2(680f, 700f));
        var card = UiKit.Card("Card", advert, UiKit.Middle, new Vector2(0f, -20f), new Vector2(640f, 600f), UiKit.Paper, 30f);
        var picture = UiKit.Rect("Art", card, UiKit.Top, new Vector2(0f, -190f), new Vector2(600f, 340f));
        UiKit.RoundedImage(picture, Color.FromBytes(255, 214, 150), 22f).RaycastTarget = false;
        PanelKit.GamePicture(picture, UiKit.Middle, Vector2.Zero, 280f);
        // The text box ends at 220 + 190 = 410 and the action picture starts at 640 - 120 - 95 =
        // 425, so widening either by much makes them overlap.
        var title = UiKit.Label(card, "Title", PlatformTexts.NativeTitle, 44f, UiKit.Ink, new Vector2(0f, 0f), new Vector2(220f, 150f), new Vector2(380f, 60f));
        title.Alignment = TextAlignment.Left;
        var line = UiKit.Label(card, "Line", PlatformTexts.NativeLine, 26f, UiKit.Grey, new Vector2(0f, 0f), new Vector2(220f, 95f), new Vector2(380f, 50f));
        line.Alignment = TextAlignment.Left;
        line.Bold = false;
        var action = UiKit.Rect("Action", card, new Vector2(1f, 0f), new Vector2(-120f, 120f), new Vector2(190f, 84f));
        UiKit.RoundedImage(action, UiKit.Blue, 30f).RaycastTarget = false;
        UiKit.Label(action, "Caption", PlatformTexts.NativeAction, 32f, Color.White);
        PanelKit.DemoTag(card, new Vector2(0f, 1f), new Vector2(100f, -40f));
        // The smaller size of 72 keeps it in the body: 300 + 36 = 336 and 310 + 36 = 346, against
        // a half size of 340 by 350.
        PanelKit.CloseButton(advert, UiKit.Middle, new Vector2(300f, 310f), 72f);
        return canvas.AddComponent<UiCanvas_BigNative>();
    }
}
