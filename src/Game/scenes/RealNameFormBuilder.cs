using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The real-name form: a field for the identity number, a confirm button, the verdict and a close button.</summary>
public static class RealNameFormBuilder
{
    private const int MaxCharacters = 20;

    private static readonly Vector2 CardSize = new(620f, 560f);

    /// <summary>Over the settings panel's card; it hides itself as it wakes and opens on its event.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var root = UiKit.Stretch("RealNameForm", parent);
        root.AddComponent<RealNameForm>();
        UiKit.Dimmer(root, UiKit.Dim);
        var card = SettingPanelBuilder.FittedCard(root, "Card", CardSize);
        UiKit.Label(card, "Title", SettingsTexts.RealName, 54f, UiKit.Ink, UiKit.Top, new Vector2(0f, -70f), new Vector2(540f, 80f));

        var box = UiKit.Rect("InputField", card, UiKit.Top, new Vector2(0f, -190f), new Vector2(540f, 100f));
        UiKit.RoundedImage(box, UiKit.Track, 24f);
        var text = UiKit.Label(box, "Text", "", 40f, UiKit.Ink, UiKit.Middle, Vector2.Zero, new Vector2(500f, 100f));
        text.Alignment = TextAlignment.Left;
        text.Wrap = false;
        var hint = UiKit.Label(box, "Placeholder", SettingsTexts.RealNameHint, 34f, UiKit.Grey, UiKit.Middle, new Vector2(14f, 0f), new Vector2(472f, 100f));
        hint.Alignment = TextAlignment.Left;
        hint.Bold = false;
        var field = box.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = MaxCharacters;
        field.OnValidateInput = IdCharacter;

        var verdict = UiKit.Label(card, "Output", "", 38f, UiKit.Ink, UiKit.Top, new Vector2(0f, -310f), new Vector2(560f, 110f));

        var confirm = UiKit.Button("BtnConfirm", card, SettingsTexts.Confirm, UiKit.Green, UiKit.Bottom, new Vector2(-140f, 80f), new Vector2(250f, 100f), 46f);
        UiKit.Button(RealNameForm.CloseName, card, SettingsTexts.Close, UiKit.Grey, UiKit.Bottom, new Vector2(140f, 80f), new Vector2(250f, 100f), 46f);

        var check = root.AddComponent<IdCard>();
        check.Input = field;
        check.Output = verdict;
        confirm.OnClick.AddListener(check.Verification);
        field.Submitted += _ => check.Verification();
        return root;
    }

    /// <summary>Keeps digits and X, turning the full-width forms a Chinese input method types into plain ones.</summary>
    public static char IdCharacter(char c)
    {
        if (c is >= '０' and <= '９') c = (char)('0' + (c - '０'));
        else if (c is 'Ｘ' or 'ｘ') c = c == 'Ｘ' ? 'X' : 'x';
        return c is >= '0' and <= '9' or 'X' or 'x' ? c : '\0';
    }
}
