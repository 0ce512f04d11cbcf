using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Every process-wide value of the game, set back to what a fresh launch of the app starts from.
/// A process may launch the game many times (the tests, the simulation), and nothing of the
/// previous game may reach into the next one. A value made process-wide belongs in this list.
/// </summary>
public static class LaunchState
{
    public static void Reset()
    {
        PrefsTool.CanShowBuffPanel = true;
        PrefsTool.isSelected_TrySkin = false;
        PrefsTool.IsOpenHealthSystem = false;
        PrefsTool.TotalSurvialTime = 60;
        PrefsTool.GameTime = 3600;
        PrefsTool.ADTime = 0;
        PrefsTool.AUTOTIMER = 0;
        RivalsBuilder.BotCount = RivalsBuilder.GameBotCount;

        GameManager.gm = null;
        AudioManager.instance = null;
        LeaderBoard.Instance = null;
        BlockContainer.Instance = null;
        EnemyContainer.Instance = null;
        MainMeshController.Instance = null;
        JoystickController.Instance = null;
        ReleaseGlobalObjects();

        TimerTool.Reset();
        SdkBridge.ResetSession();
        MainThreadDispatcher.Clear();
        Autopilot.Disable();
    }

    // The bus and its listeners, and any other global object, are made anew by the next launch.
    private static void ReleaseGlobalObjects()
    {
        if (GlobalObjectManager._globalObjects is not { } retained) return;
        foreach (var global in retained) global.Release();
        retained.Clear();
    }
}
