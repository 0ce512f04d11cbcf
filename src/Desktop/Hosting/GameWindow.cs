using Raylib_cs;
using TurfRun.Desktop.Launch;
using TurfRun.Engine;

namespace TurfRun.Desktop.Hosting;

/// <summary>The one window: resizable to any size, fullscreen on request or with F11.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "TurfRun";

    private GameWindow() { }

    public static GameWindow Open(LaunchOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (SoftwareRendering ? 0 : ConfigFlags.Msaa4xHint));
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        // Escape belongs to the game (it asks before quitting); only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(1, 1);
        if (options.Fullscreen) ToggleFullscreen();
        return new GameWindow();
    }

    // Multisampling is free on a graphics card but costs a software renderer a fifth of its frames.
    private static bool SoftwareRendering => Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true";

    public void HandleFullscreenKey()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
    }

    private static void ToggleFullscreen()
    {
        // Borderless at the monitor's own resolution: no video-mode switch, quick to undo.
        Raylib.ToggleBorderlessWindowed();
        Log.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Fullscreen on." : "Fullscreen off.");
    }

    public void Dispose() => Raylib.CloseWindow();
}
