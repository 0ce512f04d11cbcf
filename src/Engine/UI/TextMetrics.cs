namespace TurfRun.Engine;

/// <summary>The measurer that lays out every label of the current world; headless runs keep the plain estimate.</summary>
public static class TextMetrics
{
    private static readonly ITextMeasurer PlainMeasurer = new PlainTextMeasurer();

    /// <summary>An estimate without a font: 0.55 × size per Latin character, 1 × size per wide (CJK) one.</summary>
    public static ITextMeasurer Plain => PlainMeasurer;

    public static ITextMeasurer Measurer
    {
        get => World.Current.TextMeasurer;
        set
        {
            if (value is null) { Log.Error("Text measurer cannot be null; the current one stays."); return; }
            World.Current.TextMeasurer = value;
        }
    }

    /// <summary>How tall <paramref name="text"/> stands when wrapped to <paramref name="width"/>, as a label would lay it out.</summary>
    public static float WrappedHeight(string text, float fontSize, bool bold, float width) =>
        new TextBlock { Text = text }.Layout(fontSize, bold, width).Height;

    /// <summary>Rises when the current world's measurer changes, so cached layouts are redone.</summary>
    internal static int Version => World.Current.TextMeasurerVersion;

    /// <summary>Characters that take a full em and may break a line on either side (CJK, kana, full-width forms).</summary>
    internal static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
