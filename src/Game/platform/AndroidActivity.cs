namespace TurfRun.Game;

/// <summary>
/// The engine's current Android activity, as far as the game needs it: its user-interface thread,
/// native toasts and the share sheet. An Android host installs it; elsewhere there is none.
/// </summary>
public interface IAndroidActivity
{
    void RunOnUiThread(Action action);
    void ShowToast(string text, bool longDuration);
    void StartChooser(ShareIntent intent, string title);
}

/// <summary>A send intent: what is shared and how it is described.</summary>
public sealed record ShareIntent(string Action, string StreamUri, string Type, string Text);

public static class AndroidActivity
{
    public static IAndroidActivity? Current { get; set; }
}
