/*
 * Checks how markup in a label's text turns into styled spans, and how a label draws with that
 * parsing on or off. The parser cases pass one string through RichTextParser.Parse, which returns
 * the visible text and fills a list of spans. Describe then folds both into one line that can be
 * compared with the expected string. The label case goes through a UiFixture instead and reads the
 * drawn runs.
 */
using System.Globalization;
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>Spans as "text{style}" joined by '|': b for bold, the colour as #RRGGBBAA, s and the size.</summary>
    private static string Describe(string visible, List<TextSpan> spans)
    {
        // Only text covered by a span reaches the result, so a gap between spans shows up as
        // missing characters, and a span reaching past the visible text makes Substring throw.
        var parts = spans.Select(span =>
        {
            // Styles are written in a fixed order, bold, colour, size, whatever the nesting of the
            // tags, so expected strings must use that order too.
            var style = new List<string>();
            if (span.Bold) style.Add("b");
            if (span.Color is { } c) style.Add("#" + string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)MathF.Round(v * 255f)).ToString("X2", CultureInfo.InvariantCulture))));
            if (span.Size is { } size) style.Add("s" + size.ToString(CultureInfo.InvariantCulture));
            string text = visible.Substring(span.Start, span.Length);
            return style.Count == 0 ? text : $"{text}{{{string.Join(",", style)}}}";
        });
        return string.Join("|", parts);
    }

    /// <summary>
    /// A closing tag counts only when it matches the innermost open one. In
    /// "&lt;b&gt;a&lt;color=red&gt;b&lt;/b&gt;c&lt;/color&gt;" the &lt;/b&gt; arrives while color
    /// is open, so it stays text, the &lt;b&gt; is left unclosed and stays text as well, and only
    /// "b&lt;/b&gt;c" turns red.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("", "")]
    [InlineData("<color=red>你</color> 杀了自己！", "你{#FF0000FF}| 杀了自己！")]
    [InlineData("你的砖块 <color=orange>用完了</color>!", "你的砖块 |用完了{#FFA500FF}|!")]
    [InlineData("<b>bold</b>", "bold{b}")]
    [InlineData("<color=#00FF00>g</color>", "g{#00FF00FF}")]
    [InlineData("<color=#11223344>a</color>", "a{#11223344}")]
    [InlineData("<size=40>big</size>", "big{s40}")]
    [InlineData("<COLOR=Yellow>x</color>", "x{#FFFF00FF}")]
    [InlineData("<b>a<color=blue>b<size=12.5>c</size></color>d</b>", "a{b}|b{b,#0000FFFF}|c{b,#0000FFFF,s12.5}|d{b}")]
    [InlineData("<b></b>x", "x")]
    // Anything that is not a well-formed, properly nested tag shows as written.
    [InlineData("<color=reddish>x</color>", "<color=reddish>x</color>")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>")]
    [InlineData("<color>x</color>", "<color>x</color>")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>")]
    [InlineData("<size=big>x</size>", "<size=big>x</size>")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("<b>unclosed", "<b>unclosed")]
    [InlineData("stray</b>", "stray</b>")]
    [InlineData("<b>a<color=red>b</b>c</color>", "<b>a|b</b>c{#FF0000FF}")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("a <<b>b</b>", "a <|b{b}")]
    [InlineData("ends with <", "ends with <")]
    public void Tags_become_styled_spans_and_malformed_ones_stay_literal(string text, string expected)
    {
        var spans = new List<TextSpan>();
        string visible = RichTextParser.Parse(text, spans);
        Assert.Equal(expected, Describe(visible, spans));
    }

    [Fact]
    public void A_label_with_rich_text_off_shows_its_tags()
    {
        var ui = new UiFixture();
        var label = UiFixture.Box(ui.Root, Vector2.Zero, new Vector2(600f, 100f)).GameObject.AddComponent<TextLabel>();
        label.Text = "<b>x</b>";
        ui.Host.Step();
        Assert.Equal("x", ui.Draw().Runs.Single().Text);

        // No frame is stepped between this change and the next Draw, so collecting the draw list
        // must itself pick up the new setting.
        label.RichText = false;
        Assert.Equal("<b>x</b>", ui.Draw().Runs.Single().Text);
    }
}
