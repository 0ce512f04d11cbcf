using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The host SDK bridge: the game's way to the market's advert, login, analytics and payment
/// services. Requests return at once; what the host answers comes later, on the main thread,
/// through the callback slots. Each slot holds one callback: installing one replaces the last.
/// </summary>
public abstract class SdkBridge
{
    private static SdkBridge _host = new EmptySdkBridge();
    private static TestSdkBridge? _test;

    /// <summary>The bridge the game talks to: the local test bridge in a test build, otherwise the host's.</summary>
    public static SdkBridge Current => Version.IsTest() ? _test ??= new TestSdkBridge() : _host;

    /// <summary>Makes <paramref name="host"/> the bridge of a build that is not a test build.</summary>
    public static void UseHost(SdkBridge host) => _host = host;

    /// <summary>A fresh launch in this process: no login asked or held, no callback installed.</summary>
    public static void ResetSession()
    {
        _host.Reset();
        _test?.Reset();
    }

    public Action? OnInitSucceeded { get; set; }
    public Action? OnInitFailed { get; set; }
    public Action? OnLoginSucceeded { get; set; }
    public Action? OnLoginFailed { get; set; }

    /// <summary>Called with the result code of a rewarded video; "1" means the reward was earned.</summary>
    public Action<string>? OnRewardVideoResult { get; set; }

    /// <summary>Set by the game's login-succeeded callback.</summary>
    public bool IsLoggedIn { get; set; }

    /// <summary>Set once the start-up has asked for the login, so it is asked once per process.</summary>
    public bool LoginAsked { get; set; }

    /// <summary>Whether the host can reach its advertising network.</summary>
    public virtual bool IsNetworkReachable => Platform.NetworkReachable;

    public abstract void Login();
    public abstract void ShowBanner(string msg);
    public abstract void HideBanner();
    public abstract void ShowSplash();
    public abstract bool IsInterstitialReady();
    public abstract void ShowInterstitial();
    public abstract bool IsRewardVideoReady();
    public abstract void ShowRewardVideo();
    public abstract bool IsBigNativeReady();
    public abstract void ShowBigNative();
    public abstract void HideBigNative();
    public abstract bool IsNativeInterstitialReady();
    public abstract void ShowNativeInterstitial();
    public abstract void Exit();
    public abstract void CustomEvent(string eventName);
    public abstract void Pay(int price, string productId, string productName, string productDesc);
    public abstract void GetGift(string code);
    public abstract void SetPropDeliveredComplete(string orderId);
    public abstract void QueryGameData(string url);

    /// <summary>The host's answers arrive as steps of the main thread, never inside the request.</summary>
    protected static void Answer(Action? callback)
    {
        if (callback is not null) MainThreadDispatcher.Post(callback);
    }

    private void Reset()
    {
        OnInitSucceeded = OnInitFailed = OnLoginSucceeded = OnLoginFailed = null;
        OnRewardVideoResult = null;
        IsLoggedIn = LoginAsked = false;
    }
}
