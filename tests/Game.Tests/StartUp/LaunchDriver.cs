using TurfRun.Engine;

namespace TurfRun.Game.Tests.StartUp;

/// <summary>
/// One launch of the game as the app makes it: a fresh world on the given store, the start-up
/// scene first, and a clock for the log-in day count that the test sets. A second driver on the
/// same store is the next launch. A bridge given stands for the host's; disposing puts back the
/// empty bridge the desktop build ships with.
/// </summary>
internal sealed class LaunchDriver : IDisposable
{
    public static readonly DateTimeOffset FirstLaunch = new(2026, 3, 1, 20, 0, 0, TimeSpan.FromHours(8));

    public LaunchDriver(Preferences store, DateTimeOffset now, SdkBridge? bridge = null)
    {
        if (bridge is not null) SdkBridge.UseHost(bridge);
        Now = now;
        PrefsTool.Clock = () => Now;
        Host = GameBootstrap.CreateHost(new() { Store = store });
        GameBootstrap.LaunchFromStartUp();
    }

    public GameHost Host { get; }
    public DateTimeOffset Now { get; set; }

    public string ActiveScene => Scenes.Active.Name;
    public int LogInDays => PrefsTool.GetLogInDay();
    public string StoredMoment => Preferences.Current.GetString(PrefsTool.SetLastTimeKey);

    /// <summary>Steps until the gameplay scene is the active one; the frame time it took.</summary>
    public float StepIntoGameplay(float maxSeconds = 5f)
    {
        float start = Time.TimeSinceStart;
        Assert.True(Host.StepUntil(() => ActiveScene == GameplayScene.Name, (int)(maxSeconds / Host.FrameTime)), "the gameplay scene never loaded");
        return Time.TimeSinceStart - start;
    }

    public void Dispose()
    {
        PrefsTool.Clock = () => DateTimeOffset.Now;
        SdkBridge.UseHost(new EmptySdkBridge());
    }
}
