namespace TurfRun.Game;

/// <summary>
/// The bridge of a build without a host SDK (a headless run, a platform with no market): no advert
/// is ever ready, requests go nowhere and the login is never answered.
/// </summary>
public sealed class EmptySdkBridge : SdkBridge
{
    public override void Login() { }
    public override void ShowBanner(string msg) { }
    public override void HideBanner() { }
    public override void ShowSplash() { }
    public override bool IsInterstitialReady() => false;
    public override void ShowInterstitial() { }
    public override bool IsRewardVideoReady() => false;
    public override void ShowRewardVideo() { }
    public override bool IsBigNativeReady() => false;
    public override void ShowBigNative() { }
    public override void HideBigNative() { }
    public override bool IsNativeInterstitialReady() => false;
    public override void ShowNativeInterstitial() { }
    public override void Exit() { }
    public override void CustomEvent(string eventName) { }
    public override void Pay(int price, string productId, string productName, string productDesc) { }
    public override void GetGift(string code) { }
    public override void SetPropDeliveredComplete(string orderId) { }
    public override void QueryGameData(string url) { }
}
