using System.Text;

namespace TurfRun.Engine;

/// <summary>
/// A one-line text field: while focused it takes the characters typed or pasted and the erase key,
/// and shows its text with a blinking caret in <see cref="TextComponent"/>, or
/// <see cref="Placeholder"/> while empty. A press on the field's own area focuses it; it also takes
/// the focus when it is shown, as a phone raises its keyboard for the only field of a form.
/// </summary>
public sealed class InputField : Component
{
    private const float CaretPeriod = 1.06f;

    private readonly StringBuilder _text = new();
    private string _shown = "";
    private bool _caretShown;
    private float _caretClock;

    /// <summary>Where the text is shown; read as plain text, so typed tags stay letters.</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public TextLabel? Placeholder { get; set; }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Decides each typed character: returns the character to keep (possibly another one) or '\0' to drop it.</summary>
    public Func<char, char>? OnValidateInput { get; set; }

    /// <summary>Raised after each change of the text by typing or erasing.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when Enter is pressed (typed as a line break) while the field is focused.</summary>
    public event Action<string>? Submitted;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _shown;
        set
        {
            _text.Clear();
            foreach (char c in value ?? "") Append(c, validate: false);
            Refresh();
        }
    }

    public void Focus()
    {
        IsFocused = true;
        _caretClock = 0f;
        Refresh();
    }

    public void Unfocus()
    {
        IsFocused = false;
        Refresh();
    }

    protected internal override void Awake()
    {
        if (GetComponent<PointerArea>() is not { } area) area = GameObject.AddComponent<PointerArea>();
        area.PointerDown += _ => Focus();
    }

    protected internal override void OnEnable() => Focus();

    protected internal override void OnDisable() => IsFocused = false;

    protected internal override void Update()
    {
        if (!IsFocused) return;
        bool changed = Erase(Input.Backspaces);
        bool submitted = false;
        foreach (char c in Input.TypedText)
        {
            if (c is '\n' or '\r') submitted = true;
            else changed |= Append(c, validate: true);
        }
        if (changed)
        {
            _caretClock = 0f;
            Refresh();
            ValueChanged?.Invoke(_shown);
        }
        if (submitted) Submitted?.Invoke(_shown);

        _caretClock = (_caretClock + Time.UnscaledDeltaTime) % CaretPeriod;
        bool caret = _caretClock < CaretPeriod / 2f;
        if (caret != _caretShown) Refresh();
    }

    private bool Append(char c, bool validate)
    {
        if (char.IsControl(c)) return false;
        if (validate && OnValidateInput is { } check && (c = check(c)) == '\0') return false;
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit) return false;
        _text.Append(c);
        return true;
    }

    private bool Erase(int count)
    {
        bool erased = false;
        for (int i = 0; i < count && _text.Length > 0; i++)
        {
            // A character outside the basic plane is a pair of halves; erase both.
            int take = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
            _text.Length -= take;
            erased = true;
        }
        return erased;
    }

    private void Refresh()
    {
        _shown = _text.ToString();
        _caretShown = IsFocused && _caretClock < CaretPeriod / 2f;
        if (Placeholder is not null) Placeholder.Enabled = _shown.Length == 0;
        if (TextComponent is null) return;
        TextComponent.RichText = false;
        TextComponent.Text = _caretShown ? _shown + "|" : _shown;
    }
}
