using System.Runtime.InteropServices;
using TurfRun.Engine;

namespace TurfRun.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP ask the game to quit as closing its window does: the frame loop ends
/// and the game shuts down cleanly, exiting 0. A second signal, for a game that could not get that
/// far, ends the process at once the system's way (130, 143).
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly Action _quit;
    private int _received;

    public QuitSignals(Action quit)
    {
        _quit = quit;
        if (OperatingSystem.IsWindows()) return;
        foreach (var signal in Handled) _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    // Runs on a thread of its own: it only raises the flag the frame loop reads.
    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1) return;
        context.Cancel = true;
        Log.Info($"{context.Signal} received; the game saves and quits.");
        _quit();
    }
}
