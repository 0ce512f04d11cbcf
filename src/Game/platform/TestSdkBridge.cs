using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The local bridge of a test build: every advert is ready and, instead of a real one, an event
/// on the bus opens or closes the matching mock advert panel. The login succeeds on the next
/// frame; analytics, payments, gift codes and data queries are only logged.
/// </summary>
public class TestSdkBridge : SdkBridge
{
    /// <summary>Whether an advert of any kind can be had now.</summary>
    protected virtual bool AdvertsReady => true;

    public override void Login()
    {
        Log.Info("SDK: login asked");
        Answer(OnLoginSucceeded);
    }

    public override void ShowBanner(string msg) => Open(ClientEventType.OpenBanner, "banner");
    public override void HideBanner() => Raise(ClientEventType.HiddenBanner);

    // A splash advert covers the app's own launch screen; there is no mock of it.
    public override void ShowSplash() => Log.Info(AdvertsReady ? "SDK: splash advert shown" : "SDK: no splash advert to show");

    public override bool IsInterstitialReady() => AdvertsReady;
    public override void ShowInterstitial() => Open(ClientEventType.OpenInters, "interstitial");
    public override bool IsRewardVideoReady() => AdvertsReady;
    public override void ShowRewardVideo() => Open(ClientEventType.OpenRewardVideo, "rewarded video");
    public override bool IsBigNativeReady() => AdvertsReady;
    public override void ShowBigNative() => Open(ClientEventType.OpenBigNative, "large native advert");
    public override void HideBigNative() => Raise(ClientEventType.HidenBigNative);
    public override bool IsNativeInterstitialReady() => AdvertsReady;

    // A native interstitial looks like the large native card.
    public override void ShowNativeInterstitial() => Open(ClientEventType.OpenBigNative, "native interstitial");

    public override void Exit() => Log.Info("SDK: exit asked");
    public override void CustomEvent(string eventName) => Log.Info("SDK: analytics event " + eventName);

    public override void Pay(int price, string productId, string productName, string productDesc) =>
        Log.Info($"SDK: payment of {price} for {productId} ({productName}: {productDesc})");

    public override void GetGift(string code) => Log.Info("SDK: gift code " + code);
    public override void SetPropDeliveredComplete(string orderId) => Log.Info("SDK: order delivered " + orderId);
    public override void QueryGameData(string url) => Log.Info("SDK: game data query " + url);

    private void Open(ClientEventType open, string what)
    {
        if (!AdvertsReady)
        {
            Log.Info($"SDK: no {what} to show");
            return;
        }
        Raise(open);
    }

    private static void Raise(ClientEventType type) =>
        GlobalObject<EventManager>.Instance.DispatchClientEvent(type, EventManager.EmptyParams);
}
