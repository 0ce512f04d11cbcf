using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Turns the written line breaks ("\n" as two characters) in its label's text into real ones.</summary>
public sealed class TextLineFeed : Component
{
    private TextLabel? myText;

    protected override void Start()
    {
        myText = GetComponent<TextLabel>();
        if (myText is null)
        {
            Log.Error($"TextLineFeed on '{Name}' has no text label.");
            return;
        }
        myText.Text = myText.Text.Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
