using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Hands an address to the system's URL handler. The host installs the handler; without one (tests,
/// the autopilot) the address is only written to the log.
/// </summary>
public static class UrlOpener
{
    public static Action<Uri>? Handler { get; set; }

    public static void Open(string address)
    {
        // Only web pages: anything else could start a program or open a file.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
        {
            Log.Error($"Not a web address, not opened: \"{address}\"");
            return;
        }
        if (Handler is not { } open)
        {
            Log.Info("Open the page " + uri.AbsoluteUri);
            return;
        }
        Log.Info("Opening the page " + uri.AbsoluteUri);
        open(uri);
    }
}
