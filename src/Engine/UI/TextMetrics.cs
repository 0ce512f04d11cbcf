namespace TurfRun.Engine;

/// <summary>The measurer that lays out every label; headless runs keep the plain estimate.</summary>
public static class TextMetrics
{
    private static readonly ITextMeasurer PlainMeasurer = new PlainTextMeasurer();
    private static ITextMeasurer _measurer = PlainMeasurer;

    /// <summary>An estimate without a font: 0.55 × size per Latin character, 1 × size per wide (CJK) one.</summary>
    public static ITextMeasurer Plain => PlainMeasurer;

    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set
        {
            if (value is null) { Log.Error("Text measurer cannot be null; the current one stays."); return; }
            if (value == _measurer) return;
            _measurer = value;
            Version++;
        }
    }

    /// <summary>Rises when the measurer changes, so cached layouts are redone.</summary>
    internal static int Version { get; private set; }

    /// <summary>Characters that take a full em and may break a line on either side (CJK, kana, full-width forms).</summary>
    internal static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
