using TurfRun.Desktop.Launch;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Desktop.Hosting;

/// <summary>
/// Where the window meets the game, and the only place: the game builds the host the window
/// steps, names the texts the fonts must hold, makes the sounds the window plays, takes the frames
/// the player shares, and plays itself when the autopilot is asked for.
/// </summary>
internal static class GameStart
{
    /// <summary>Every text the game can show, so the fonts carry their glyphs from the start.</summary>
    public static IReadOnlyList<string> Texts => [.. GameTexts.All, .. PrivacyPolicyTool.EveryDocument()];

    /// <summary>The screens a reviewer looks at, for <c>--review</c>.</summary>
    public static IReadOnlyList<(string Name, int Settle, Func<bool> Showing)> ReviewMoments => Game.ReviewMoments.All;

    /// <summary>The game's sounds, synthesised (called once, off the main thread).</summary>
    public static IReadOnlyList<SoundClip> Sounds() => GameSounds.Synthesise();

    /// <summary>A drawn frame the player asked to share; the game lays its vignette over it and saves it.</summary>
    public static void ShareFrame(Texture frame)
    {
        var sdk = SDKManager.Instance;
        sdk.img_vignetting ??= Vignette.Make();
        sdk.ShareScreenshot(frame);
    }

    public static GameHost CreateHost(GameHostOptions options) => GameBootstrap.CreateHost(options);

    public static void Launch(LaunchOptions options)
    {
        SdkBridge.UseHost(new DesktopSdkBridge(options.Adverts));
        Log.Info($"Adverts: {options.Adverts.ToString().ToLowerInvariant()}.");
        // The autopilot clicks what it finds; it never opens a browser.
        UrlOpener.Handler = options.Autoplay ? null : SystemUrlHandler.Open;
        GameBootstrap.LaunchFromStartUp();
        if (!options.Autoplay) return;
        Autopilot.Enable(options.Seed ?? 1);
        Log.Info("Autopilot on: it presses the menu buttons and steers the player.");
    }

    /// <summary>The autopilot's pointer for this frame, over what the devices read; nothing when it is off.</summary>
    public static void Autoplay(ref InputSnapshot input) => Autopilot.Fill(ref input);
}
