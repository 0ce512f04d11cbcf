using TurfRun.Engine;

namespace TurfRun.Desktop.Hosting;

/// <summary>
/// The one way the game ends, whatever ended it (the window closed, the frames counted out, a
/// signal, the display gone): the world's last handlers run, the store is saved once, the log gets
/// its closing line. It runs at most once.
/// </summary>
internal sealed class GameShutdown
{
    private readonly GameHost _host;
    private bool _done;

    public GameShutdown(GameHost host) => _host = host;

    public void Run()
    {
        if (_done) return;
        _done = true;
        var store = _host.Store;
        // The last handlers (the player's best share among them) write to the store; one save then takes it all.
        store.HoldSaves = true;
        try
        {
            _host.Dispose();
        }
        finally
        {
            store.HoldSaves = false;
            if (!store.Save()) Log.Error("The preferences could not be saved on closing.");
            Log.Info("TurfRun closed.");
            Log.CloseFile();
        }
    }
}
