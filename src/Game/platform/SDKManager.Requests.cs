using TurfRun.Engine;

namespace TurfRun.Game;

// The requests: adverts under the game's rules, then what passes straight to the bridge.
public sealed partial class SDKManager
{
    private const int SplashSpacingSeconds = 10;
    private const string RewardEarned = "1";

    public void Login()
    {
        if (Bridge.IsLoggedIn)
        {
            Log.Info("玩家已经登录");
            return;
        }
        Bridge.Login();
    }

    /// <summary>A banner, unless one was asked for within the banner cool-down.</summary>
    public void ShowBanner(string msg)
    {
        if (!mCanShowBanner) return;
        HidenBanner();
        HidenBigNative();
        mCanShowBanner = false;
        Bridge.ShowBanner(msg);
    }

    public void HidenBanner() => Bridge.HideBanner();

    public void HidenBigNative() => Bridge.HideBigNative();

    /// <summary>A splash advert; within 10 s of the last one an immediate interstitial is tried instead.</summary>
    public void ShowSplash()
    {
        if (TimerTool.IsHaveShowSplash)
        {
            if (TimerTool.GetSpawn() < SplashSpacingSeconds)
            {
                ShowInters2();
                return;
            }
            Bridge.ShowSplash();
        }
        else
        {
            Bridge.ShowSplash();
            TimerTool.IsHaveShowSplash = true;
        }
        TimerTool.SetLastDateTime();
    }

    /// <summary>Arms an interstitial shown 0.8 s of real time from now, if the host has one ready then.</summary>
    public void ShowInters()
    {
        if (!mCanShowInters) return;
        mCanShowInters = false;
        IsShow = true;
        timer = 0f;
    }

    /// <summary>An interstitial now, if allowed and ready; it leaves the cool-down as it was.</summary>
    public void ShowInters2()
    {
        if (mCanShowInters && IsInterFlag()) Bridge.ShowInterstitial();
    }

    public bool IsInterFlag() => Bridge.IsInterstitialReady();

    public void ShowBigNative()
    {
        if (!IsBigNativeFlag()) return;
        HidenBigNative();
        HidenBanner();
        Bridge.ShowBigNative();
    }

    public bool IsBigNativeFlag() => Bridge.IsBigNativeReady();

    public void ShowBigNativeInters()
    {
        if (IsNativeIntersFlag()) Bridge.ShowNativeInterstitial();
    }

    public bool IsNativeIntersFlag() => Bridge.IsNativeInterstitialReady();

    /// <summary>
    /// A rewarded video, when the network is up and one is ready; the caller installs its
    /// rewarded-video callback just before. Without network nothing happens at all.
    /// </summary>
    public void ShowReward()
    {
        if (!Bridge.IsNetworkReachable) return;
        if (!Bridge.IsRewardVideoReady())
        {
            ToastMgr.Instance.Show(NoAdvertToast, null);
            return;
        }
        Events.DispatchClientEvent(ClientEventType.ReturnGame, EventManager.EmptyParams);
        Events.DispatchClientEvent(ClientEventType.PauseGame, EventManager.EmptyParams);
        Bridge.ShowRewardVideo();
    }

    /// <summary>Completes the pending reward as earned; nothing when no callback is installed.</summary>
    public void RewardVideoCallBack() => Bridge.OnRewardVideoResult?.Invoke(RewardEarned);

    public bool IsVideoFlag() => Bridge.IsRewardVideoReady();

    public void UmCustomeEvent(string eventName) => Bridge.CustomEvent(eventName);

    public void GetGift(string code) => Bridge.GetGift(code);

    /// <summary>Pays when logged in; otherwise asks for the login instead (the payment is not made).</summary>
    public void Pay(int Price, string ProductId, string ProductName, string ProductDesc)
    {
        if (Bridge.IsLoggedIn) Bridge.Pay(Price, ProductId, ProductName, ProductDesc);
        else Bridge.Login();
    }

    public void SetPropDeliveredComplete(string orderId) => Bridge.SetPropDeliveredComplete(orderId);

    public void QueryGameDate(string url) => Bridge.QueryGameData(url);

    public void Exit() => Bridge.Exit();
}
