/*
 * Lays out two text links with a separator between them in one row anchored to the bottom of the
 * parent. Build places the row and calls Link once per document; the component type passed to Link
 * is what sets one link's behaviour apart from the other's.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The small privacy policy and user agreement links at the foot of a screen.</summary>
public static class DocumentLinksBuilder
{
    private static readonly Color LinkColor = new(1f, 1f, 1f, 0.9f);

    public static SceneObject Build(SceneObject parent, Vector2 position)
    {
        var row = UiKit.Rect("DocumentLinks", parent, UiKit.Bottom, position, new Vector2(400f, 50f));
        // Links 170 wide at -95 and 95 end 10 short of the centre on either side, leaving exactly
        // the separator's 20.
        Link<PrivacyPolicyButton>(row, "PrivacyPolicyButton", PlatformTexts.PrivacyPolicy, new Vector2(-95f, 0f));
        UiKit.Label(row, "Separator", PlatformTexts.LinkSeparator, 26f, LinkColor, UiKit.Middle, Vector2.Zero, new Vector2(20f, 40f));
        Link<UserAgreementButton>(row, "UserAgreementButton", PlatformTexts.UserAgreement, new Vector2(95f, 0f));
        return row;
    }

    private static void Link<T>(SceneObject row, string name, string caption, Vector2 position) where T : ButtonEvent, new()
    {
        var obj = UiKit.Rect(name, row, UiKit.Middle, position, new Vector2(170f, 50f));
        // Clear, so the whole caption is the touch area.
        obj.AddComponent<Image>().Color = Color.Clear;
        var label = UiKit.Label(obj, "Caption", caption, 26f, LinkColor);
        label.ShadowOffset = new Vector2(0f, -2f);
        obj.AddComponent<Button>();
        obj.AddComponent<T>();
    }
}
