using TurfRun.Desktop.Launch;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Desktop.Hosting;

/// <summary>Puts the game into the world the window runs, with the autopilot when asked for.</summary>
internal static class GameStart
{
    public static void Launch(LaunchOptions options)
    {
        GameBootstrap.Launch();
        if (!options.Autoplay) return;
        Autopilot.Enable(options.Seed ?? 1);
        Log.Info("Autopilot on: it presses the menu buttons and steers the player.");
    }
}
