/*
 * Replaces the platform side in tests: requests become text entries in a list, and readiness
 * queries answer from two settable flags. The list belongs to the caller and is not copied, so
 * clearing it also resets what Count returns. No request here calls back by itself; a test that
 * needs a result has to invoke the callback.
 */
namespace TurfRun.Game.Tests.Platform;

/// <summary>A host bridge that writes each request into a journal and reports what the test says is ready.</summary>
internal sealed class RecordingBridge(List<string> journal) : SdkBridge
{
    /// <summary>
    /// One flag answers for interstitials, rewarded videos, big natives and native interstitials
    /// alike, so a test cannot have one kind ready and another not.
    /// </summary>
    public bool Ready { get; set; } = true;
    public bool Network { get; set; } = true;

    public override bool IsNetworkReachable => Network;

    /// <summary>
    /// Matches whole entries: a request logged with an argument, such as a banner with its message,
    /// is counted only when that argument is part of the text.
    /// </summary>
    public int Count(string request) => journal.Count(j => j == request);

    public override void Login() => journal.Add("login");
    public override void ShowBanner(string msg) => journal.Add("banner " + msg);
    public override void HideBanner() => journal.Add("hide banner");
    public override void ShowSplash() => journal.Add("splash");
    public override bool IsInterstitialReady() => Ready;
    public override void ShowInterstitial() => journal.Add("interstitial");
    public override bool IsRewardVideoReady() => Ready;
    public override void ShowRewardVideo() => journal.Add("video");
    public override bool IsBigNativeReady() => Ready;
    public override void ShowBigNative() => journal.Add("big native");
    public override void HideBigNative() => journal.Add("hide big native");
    public override bool IsNativeInterstitialReady() => Ready;
    public override void ShowNativeInterstitial() => journal.Add("native interstitial");
    public override void Exit() => journal.Add("exit");
    public override void CustomEvent(string eventName) => journal.Add("event " + eventName);
    /// <summary>
    /// Only the price and the product id are logged; a test cannot see the name or the description
    /// here.
    /// </summary>
    public override void Pay(int price, string productId, string productName, string productDesc) => journal.Add($"pay {price} {productId}");
    public override void GetGift(string code) => journal.Add("gift " + code);
    public override void SetPropDeliveredComplete(string orderId) => journal.Add("delivered " + orderId);
    public override void QueryGameData(string url) => journal.Add("query " + url);
}
