/*
 * Builds the whole buff panel in code under the given canvas. Build makes an inactive root, lays
 * the dimmer and the card on it, and fills the card from title to tick box. The controls come
 * first because the two components added last, BuffPanel and ToogleHelper, receive them through
 * their fields. TickBox returns the two pieces that ToogleHelper needs.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The start-buff panel: the offer, its claim and close buttons and the tick box between them.</summary>
public static class BuffPanelBuilder
{
    public const string SpeedIcon = "speed";
    public const string BlocksIcon = "blocks";
    public const string VideoIcon = "video";

    /// <summary>Built hidden: it wakes the first time the menu shows it.</summary>
    public static SceneObject Build(SceneObject canvas, StartPage home)
    {
        var root = UiKit.Stretch("BuffPanel", canvas);
        root.SetActive(false);
        var cover = root.AddComponent<HiddenUnderHomeScreen>();
        cover.Home = home;
        // The group sits on the root, so it spans the dimmer and the card alike.
        cover.Group = root.AddComponent<CanvasGroup>();
        UiKit.Dimmer(root, UiKit.Dim);
        var box = UiKit.Fitted("Box", root, new Vector2(620f, 840f));
        var card = UiKit.Card("Card", box, UiKit.Middle, new Vector2(0f, 10f), new Vector2(620f, 820f), UiKit.Paper);

        var title = UiKit.Label(card, "Title", GameTexts.BuffTitle, 60f, UiKit.Orange, UiKit.Top, new Vector2(0f, -70f), new Vector2(560f, 90f));
        title.OutlineWidth = 3f;
        title.OutlineColor = UiKit.Orange.Scaled(0.6f);

        var halo = UiKit.Rect("Halo", card, UiKit.Top, new Vector2(0f, -260f), new Vector2(230f, 230f)).AddComponent<Image>();
        halo.Shape = ImageShape.Circle;
        halo.Color = Color.FromBytes(255, 236, 190);
        // Shares the halo's centre: 170 inside 230 leaves a ring of 30 showing. No icon is set
        // here; the panel gets this image together with the two icon names.
        var picture = UiKit.Rect("Img", card, UiKit.Top, new Vector2(0f, -260f), new Vector2(170f, 170f)).AddComponent<Image>();
        picture.Color = UiKit.Orange;

        var description = UiKit.Label(card, "TxtDes", "", 42f, UiKit.Ink, UiKit.Middle, new Vector2(0f, -30f), new Vector2(560f, 110f));

        // Claim and close stand at the same place, 250 above the card's foot, because the tick box
        // shows one of them at a time. Moving one means moving the other.
        var claim = UiKit.Button("BtnClaim", card, GameTexts.Claim, UiKit.Green, UiKit.Bottom, new Vector2(0f, 250f), new Vector2(440f, 130f), 54f);
        var video = UiKit.Rect("VideoIcon", claim.GameObject, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(56f, 56f)).AddComponent<Image>();
        video.Icon = VideoIcon;
        // Lets touches on the icon through to the claim button beneath it.
        video.RaycastTarget = false;
        var close = UiKit.Button("BtnClose", card, GameTexts.NoThanks, UiKit.Grey, UiKit.Bottom, new Vector2(0f, 250f), new Vector2(360f, 110f), 46f);

        var (toggle, sign) = TickBox(card);

        var panel = root.AddComponent<BuffPanel>();
        panel.txtDes = description;
        panel.Img = picture;
        panel.BtnClaim = claim;
        panel.BtnClose = close;
        panel.sprite1 = SpeedIcon;
        panel.sprite2 = BlocksIcon;

        // Takes the claim and close buttons as scene objects, to show or hide them whole, but the
        // toggle as a Button.
        var tickBox = root.AddComponent<ToogleHelper>();
        tickBox.BtnClaim = claim.GameObject;
        tickBox.BtnClose = close.GameObject;
        tickBox.BtnToggle = toggle;
        tickBox.ObjSign = sign;
        return root;
    }

    // A tick box with its caption; ticked, the claim button shows, unticked the close button.
    private static (Button Toggle, SceneObject Sign) TickBox(SceneObject card)
    {
        var row = UiKit.Rect("Toggle", card, UiKit.Bottom, new Vector2(0f, 100f), new Vector2(420f, 80f));
        var box = UiKit.Rect("Box", row, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(56f, 56f));
        UiKit.RoundedImage(box, UiKit.Track, 12f);
        var sign = UiKit.Rect("Sign", box, UiKit.Middle, Vector2.Zero, new Vector2(36f, 36f));
        UiKit.RoundedImage(sign, UiKit.Green, 8f).RaycastTarget = false;
        // Centred 260 from the row's left edge and 320 wide, it runs from 100 to 420, the row's
        // right end; the box ends at 68.
        var caption = UiKit.Label(row, "Caption", GameTexts.WatchVideo, 34f, UiKit.Grey, new Vector2(0f, 0.5f), new Vector2(260f, 0f), new Vector2(320f, 60f));
        caption.Alignment = TextAlignment.Left;
        // The whole row is the touch area, as players aim at the words too.
        var hit = row.AddComponent<Image>();
        hit.Color = Color.Clear;
        var toggle = row.AddComponent<Button>();
        toggle.TargetGraphic = hit;
        return (toggle, sign);
    }
}
