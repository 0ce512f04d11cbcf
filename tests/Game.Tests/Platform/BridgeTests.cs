/*
 * Checks the bridge used in test builds, the dispatcher that runs posted actions on the main
 * thread, and the native Android toast. The bridge and dispatcher tests work inside a TestBuild,
 * which has to exist before SdkBridge.Current is read, and step its host to reach the next frame.
 * The toast test needs no world: it swaps in an activity that records its calls.
 */
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Platform;

public class BridgeTests
{
    /// <summary>
    /// The text picks the call in the test's switch, where the default arm stands for "hide big
    /// native". A new row therefore needs an arm of its own.
    /// </summary>
    public static TheoryData<string, ClientEventType> Requests => new()
    {
        { "banner", ClientEventType.OpenBanner },
        { "hide banner", ClientEventType.HiddenBanner },
        { "interstitial", ClientEventType.OpenInters },
        { "video", ClientEventType.OpenRewardVideo },
        { "big native", ClientEventType.OpenBigNative },
        { "hide big native", ClientEventType.HidenBigNative },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void The_test_bridge_has_every_advert_ready_and_raises_an_event_in_its_place(string request, ClientEventType raised)
    {
        using var build = new TestBuild();
        using var events = new EventRecorder(raised);
        var bridge = SdkBridge.Current;
        Assert.IsType<TestSdkBridge>(bridge);
        Assert.True(bridge.IsInterstitialReady() && bridge.IsRewardVideoReady() && bridge.IsBigNativeReady() && bridge.IsNativeInterstitialReady());

        Action ask = request switch
        {
            "banner" => () => bridge.ShowBanner("0"),
            "hide banner" => bridge.HideBanner,
            "interstitial" => bridge.ShowInterstitial,
            "video" => bridge.ShowRewardVideo,
            "big native" => bridge.ShowBigNative,
            _ => bridge.HideBigNative,
        };
        ask();

        // Exactly one event may arrive, and it must carry the shared empty array itself, not
        // another array of length 0.
        Assert.Equal([raised], events.Types);
        Assert.Same(EventManager.EmptyParams, events.Received[0].Param);
    }

    [Fact]
    public void A_login_is_answered_on_the_next_frame_through_the_installed_callback()
    {
        using var build = new TestBuild();
        var bridge = SdkBridge.Current;
        // The login state changes through this callback. It is still false right after Login and
        // true one frame later, which shows that the answer is not given inside the call.
        bridge.OnLoginSucceeded = () => bridge.IsLoggedIn = true;

        SDKManager.Instance.Login();
        Assert.False(bridge.IsLoggedIn);
        build.Host.Step();

        Assert.True(bridge.IsLoggedIn);
    }

    [Fact]
    public void A_posted_action_runs_at_the_next_frame_in_the_order_posted()
    {
        using var build = new TestBuild();
        var ran = new List<int>();
        // Creates the dispatcher and gives it a frame before anything is posted, so that the
        // single step below is enough to run both actions.
        MainThreadDispatcher.Ensure();
        build.Host.Step();

        MainThreadDispatcher.Post(() => ran.Add(1));
        MainThreadDispatcher.Post(() => ran.Add(2));
        Assert.Empty(ran);
        build.Host.Step();

        Assert.Equal([1, 2], ran);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_native_toast_is_made_on_the_activitys_own_thread_on_android_only(bool android, int toasts)
    {
        var activity = new RecordingActivity();
        AndroidActivity.Current = activity;
        Version.OnAndroid = android;
        // The activity and the Android flag are static, so they are put back even when the call
        // throws.
        try
        {
            AndroidUtils.MakeToast("你好");
        }
        finally
        {
            Version.OnAndroid = false;
            AndroidActivity.Current = null;
        }

        Assert.Equal(toasts, activity.UiSteps);
        Assert.Equal(toasts == 0 ? [] : ["你好 long"], activity.Toasts);
    }

    private sealed class RecordingActivity : IAndroidActivity
    {
        public int UiSteps { get; private set; }
        public List<string> Toasts { get; } = new();

        /// <summary>
        /// Runs the action on the spot and counts it. A toast made without going through here would
        /// leave UiSteps at 0 and fail the test.
        /// </summary>
        public void RunOnUiThread(Action action)
        {
            UiSteps++;
            action();
        }

        public void ShowToast(string text, bool longDuration) => Toasts.Add(text + (longDuration ? " long" : " short"));

        public void StartChooser(ShareIntent intent, string title) { }
    }
}
