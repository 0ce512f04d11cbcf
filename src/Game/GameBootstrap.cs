using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Starts the game in the current world, as a fresh launch of the app would: the scenes are
/// registered and the gameplay scene is loaded. The window and the tests both come in here.
/// </summary>
public static class GameBootstrap
{
    /// <summary>
    /// Launches the game. A host that keeps the preferences on disk passes its store (or installs
    /// it beforehand); otherwise the current store is used as it is, in memory by default.
    /// </summary>
    public static void Launch(Preferences? store = null)
    {
        if (store is not null) Preferences.UseStore(store);
        ResetLaunchState();
        RegisterScenes();
        Scenes.Load(GameplayScene.Name);
    }

    /// <summary>Registers every scene; build indices follow this order.</summary>
    public static void RegisterScenes() => Scenes.Register(GameplayScene.Name, GameplayScene.Build);

    // The values a launch starts from, also when an earlier game ran in this process (tests).
    private static void ResetLaunchState()
    {
        PrefsTool.CanShowBuffPanel = true;
        PrefsTool.isSelected_TrySkin = false;
        TimerTool.Reset();
        SdkBridge.ResetSession();
        MainThreadDispatcher.Clear();
    }
}
