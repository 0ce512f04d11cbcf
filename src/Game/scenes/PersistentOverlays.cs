using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The overlays that outlive the gameplay scene: built with its first load, then kept through
/// every reload.
/// </summary>
public static class PersistentOverlays
{
    private static ToastMgr? _toast;

    public static void EnsureBuilt()
    {
        if (_toast.IsAlive()) return;
        _toast = ToastBuilder.Build();
        Scenes.Persist(_toast!.GameObject);
    }
}
