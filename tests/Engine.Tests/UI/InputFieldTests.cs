/*
 * Checks how an InputField turns typed characters and backspaces into its text, and what its two
 * labels show meanwhile. The constructor builds a centred field with a text label and a hint and
 * steps once, after which the field has the focus without a tap. Type then plays one frame of
 * keyboard input, and the tests read Text for the value or the labels for what is seen.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

public sealed class InputFieldTests
{
    private readonly UiFixture _ui = new();
    private readonly InputField _field;
    private readonly TextLabel _shown;
    private readonly TextLabel _hint;

    public InputFieldTests()
    {
        var box = UiFixture.Box(_ui.Root, Vector2.Zero, new Vector2(400f, 100f), "Field");
        _shown = UiFixture.Rect(box.GameObject, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, "Text").GameObject.AddComponent<TextLabel>();
        _hint = UiFixture.Rect(box.GameObject, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, "Hint").GameObject.AddComponent<TextLabel>();
        _field = box.GameObject.AddComponent<InputField>();
        _field.TextComponent = _shown;
        _field.Placeholder = _hint;
        _ui.Host.Step();
    }

    /// <summary>
    /// Input is cleared after the step, or later steps would type the same text again.
    /// </summary>
    private void Type(string? text, int erase = 0)
    {
        _ui.Host.Input.TypedText = text;
        _ui.Host.Input.Backspaces = erase;
        _ui.Host.Step();
        _ui.Host.Input.TypedText = null;
        _ui.Host.Input.Backspaces = 0;
    }

    [Theory]
    [InlineData("12345", 0, 0, "12345")]
    [InlineData("12345", 2, 0, "123")]
    [InlineData("12", 5, 0, "")]
    [InlineData("123456789", 0, 4, "1234")]
    [InlineData("<b>1</b>", 0, 0, "<b>1</b>")]
    [InlineData("a\tb\u0007c", 0, 0, "abc")]
    [InlineData("9😀", 1, 0, "9")]
    public void Typing_and_erasing_edit_the_text(string typed, int erase, int limit, string expected)
    {
        _field.CharacterLimit = limit;
        Type(typed);
        // Erasing comes a frame after typing. Five backspaces on "12" stop at empty, and one on
        // "9😀" takes the whole emoji, though it is two chars in a string. A limit of 0 means no
        // limit.
        Type(null, erase);

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void The_check_can_turn_or_drop_each_character()
    {
        // '\0' drops the character: '1' and '2' pass, 'a' turns into 'A' and '-' is lost.
        _field.OnValidateInput = c => c == 'a' ? 'A' : char.IsDigit(c) ? c : '\0';

        Type("1a-2");

        Assert.Equal("1A2", _field.Text);
    }

    [Fact]
    public void The_caret_blinks_after_the_text_shown_as_plain_letters_and_the_hint_only_while_empty()
    {
        Assert.True(_field.IsFocused);
        Assert.True(_hint.Enabled);
        // An unclosed tag, which must be shown as typed, so rich text has to be off.
        Type("<b>7");

        Assert.False(_shown.RichText);
        Assert.False(_hint.Enabled);
        Assert.Equal("<b>7|", _shown.Text);
        // The caret is part of the shown label and not of Text. It is gone after 0.6 s and back
        // after 1.1 s.
        _ui.Host.StepSeconds(0.6f);
        Assert.Equal("<b>7", _shown.Text);
        _ui.Host.StepSeconds(0.5f);
        Assert.Equal("<b>7|", _shown.Text);
    }

    [Fact]
    public void A_hidden_field_takes_no_typing_and_takes_the_focus_again_when_shown()
    {
        _field.GameObject.SetActive(false);
        Type("12");
        Assert.Equal("", _field.Text);

        _field.GameObject.SetActive(true);
        // No tap is needed, and the "12" typed while hidden has not been kept for later.
        Type("34");

        Assert.Equal("34", _field.Text);
    }

    [Fact]
    public void An_unfocused_field_waits_for_a_press_on_it()
    {
        _field.Unfocus();
        Type("12");
        Assert.Equal("", _field.Text);

        _ui.Tap(new Vector2(360f, 640f));
        Type("34");

        Assert.Equal("34", _field.Text);
    }

    [Fact]
    public void Enter_submits_the_text_without_adding_a_line()
    {
        var submitted = new List<string>();
        _field.Submitted += submitted.Add;

        // The letters and the line end come in one frame, and the letters must be in before the
        // submit. The text stays afterwards, so a bare "\r" submits "42" again.
        Type("42\n");
        Type("\r");

        Assert.Equal(["42", "42"], submitted);
        Assert.Equal("42", _field.Text);
    }
}
