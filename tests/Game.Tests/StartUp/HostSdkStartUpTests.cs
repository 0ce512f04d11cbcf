/*
 * Checks what the start-up scene asks of the host's SDK bridge and how it reacts to the callbacks
 * the host invokes. Launch starts the game with a RecordingBridge that writes into the shared
 * journal, and StartUpRequests filters that down to the login and splash entries. Login state and
 * callbacks are read from SdkBridge.Current while the launch is alive, since disposing it puts the
 * empty bridge back.
 */
using TurfRun.Engine;
using TurfRun.Game.Tests.Platform;

namespace TurfRun.Game.Tests.StartUp;

public class HostSdkStartUpTests
{
    private readonly List<string> _journal = [];

    // What the start-up itself asks for; the gameplay scene asks for its own adverts after it.
    private IEnumerable<string> StartUpRequests => _journal.Where(j => j is "login" or "splash");

    private LaunchDriver Launch() => new(Preferences.OpenInMemory(), LaunchDriver.FirstLaunch, new RecordingBridge(_journal));

    [Fact]
    public void The_first_start_up_of_a_process_asks_for_the_login_and_a_splash_advert_once()
    {
        using var launch = Launch();
        launch.StepIntoGameplay();

        Assert.Equal(["login", "splash"], StartUpRequests);
        Assert.True(SdkBridge.Current.LoginAsked);
        // Its component outlives the start-up scene, kept to hear Skip.
        Assert.NotNull(Scenes.FindFirst<FirstIn>());
    }

    /// <summary>
    /// Each row gives the callback property, the exact line it logs, the level of that line and
    /// whether the player counts as logged in afterwards. A failed initialisation is logged as
    /// Info, a failed login as Error.
    /// </summary>
    public static TheoryData<string, string, LogLevel, bool> Callbacks => new()
    {
        { nameof(SdkBridge.OnInitSucceeded), "初始化成功，登录游戏", LogLevel.Info, false },
        { nameof(SdkBridge.OnInitFailed), "SDK初始化失败！", LogLevel.Info, false },
        { nameof(SdkBridge.OnLoginSucceeded), "登录成功,进入游戏...", LogLevel.Info, true },
        { nameof(SdkBridge.OnLoginFailed), "登录失败！", LogLevel.Error, false },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Each_callback_of_the_host_writes_its_line_and_only_the_login_success_marks_the_player_logged_in(
        string callback, string line, LogLevel level, bool loggedIn)
    {
        using var launch = Launch();
        var bridge = SdkBridge.Current;
        // Capturing starts after the launch, so lines written during start-up cannot upset the
        // count of one below.
        using var log = new LogCapture();

        // The row carries only a property name, so the delegate is fetched by reflection. The
        // launch must already have filled the slot, or the call would throw.
        var slot = (Action)typeof(SdkBridge).GetProperty(callback)!.GetValue(bridge)!;
        slot();

        Assert.Equal(line, Assert.Single(log.Messages(level)));
        Assert.Equal(loggedIn, bridge.IsLoggedIn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_the_start_up_scene_again_asks_for_nothing_more_and_still_loads_the_game(bool loginAnswered)
    {
        using var launch = Launch();
        // Answering before the first scene change covers a player who is already logged in when
        // the start-up scene loads again.
        if (loginAnswered) SdkBridge.Current.OnLoginSucceeded!();
        launch.StepIntoGameplay();
        var firstCallback = SdkBridge.Current.OnLoginSucceeded;

        Scenes.Load(StartUpScene.Name);
        float waited = launch.StepIntoGameplay();

        Assert.Equal(["login", "splash"], StartUpRequests);
        // The second start-up waits the full delay again; two frames are allowed for stepping in
        // whole frames.
        Assert.InRange(waited, FirstIn.LoadDelay, FirstIn.LoadDelay + 2f * launch.Host.FrameTime);
        // A different delegate shows that the reloaded scene installed its own callback, and the
        // single FirstIn below that the earlier, surviving component is gone.
        Assert.NotSame(firstCallback, SdkBridge.Current.OnLoginSucceeded);
        Assert.Single(Scenes.FindAll<FirstIn>());
    }

    [Fact]
    public void Skip_loads_the_active_scene_again_at_once()
    {
        using var launch = Launch();
        launch.StepIntoGameplay();
        var before = Scenes.Active;

        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.Skip, EventManager.EmptyParams);

        // The reloaded scene has the same name, so only object identity reveals the reload. No
        // frame is stepped in between, which is what "at once" means here.
        Assert.NotSame(before, Scenes.Active);
        Assert.Equal(GameplayScene.Name, Scenes.Active.Name);
    }
}
