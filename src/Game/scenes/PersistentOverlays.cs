using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The overlays that outlive the gameplay scene: the toast, the mock adverts, the tip, the
/// not-enough panel and the back key. Built with the scene's first load, kept through every reload.
/// </summary>
public static class PersistentOverlays
{
    private static SceneObject? _keeper;

    public static void EnsureBuilt()
    {
        if (_keeper.IsAliveHere()) return;
        _keeper = new SceneObject("BackKey");
        _keeper.AddComponent<BackKey>();
        Scenes.Persist(_keeper);
        Scenes.Persist(ToastBuilder.Build().GameObject);
        // The panels keep themselves when they wake.
        MockAdvertBuilder.Banner();
        MockAdvertBuilder.BigNative();
        MockAdvertBuilder.Interstitial();
        MockAdvertBuilder.RewardVideo();
        NoticePanelBuilder.NotEnough();
        NoticePanelBuilder.Tip();
    }
}
