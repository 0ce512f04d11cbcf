using TurfRun.Desktop.Launch;
using TurfRun.Desktop.Preview;
using TurfRun.Engine;

namespace TurfRun.Desktop.Hosting;

/// <summary>Puts the first scene into the world the window runs.</summary>
internal static class GameStart
{
    public static void Launch(LaunchOptions options)
    {
        if (options.Autoplay) Log.Info("Autoplay was asked for, but this build has no autopilot; the preview scene plays by itself.");
        PreviewScene.Register();
        Scenes.Load(PreviewScene.Name);
    }
}
