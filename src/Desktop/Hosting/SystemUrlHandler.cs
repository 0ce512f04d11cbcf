using System.Diagnostics;
using TurfRun.Engine;

namespace TurfRun.Desktop.Hosting;

/// <summary>Opens a web address in the player's browser through the desktop's own handler.</summary>
internal static class SystemUrlHandler
{
    public static void Open(Uri address)
    {
        // The address goes as one argument, never through a shell.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { address.AbsoluteUri }, UseShellExecute = false };
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"The page {address.AbsoluteUri} could not be opened: {e.Message}");
        }
    }
}
