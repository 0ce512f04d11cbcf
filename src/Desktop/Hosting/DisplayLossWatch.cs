using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using TurfRun.Engine;

namespace TurfRun.Desktop.Hosting;

/// <summary>
/// When the connection to the X display is lost (the X server ended, the session closed), X's own
/// handler would end the process on the spot. Ours shuts the game down cleanly first, exiting 0;
/// it runs on the game's thread, inside whatever call into X noticed the loss.
/// </summary>
internal static unsafe class DisplayLossWatch
{
    private static Action? _shutdown;

    public static void Install(Action shutdown)
    {
        if (!OperatingSystem.IsLinux()) return;
        _shutdown = shutdown;
        try
        {
            XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"No X library ({e.Message}); a lost display is not watched.");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(IntPtr display)
    {
        int exitCode = 0;
        try
        {
            Log.Error("The connection to the display is lost; the game saves and quits.");
            _shutdown?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"The game could not shut down cleanly after losing its display: {e}");
            exitCode = 1;
        }
        // X ends the process when this returns, so it never does.
        Environment.Exit(exitCode);
        return exitCode;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
