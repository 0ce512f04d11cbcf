using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The host of the desktop build. The desktop has no advertising network: adverts show as the
/// mock advert panels, raised by the same events as in a test build, and what is ready follows
/// the advert mode. The login succeeds on the next frame (fails when offline); analytics,
/// payments, gift codes and data queries go to the log; the exit request quits.
/// </summary>
public sealed class DesktopSdkBridge : TestSdkBridge
{
    public DesktopSdkBridge(AdvertMode mode) => Mode = mode;

    public AdvertMode Mode { get; }

    protected override bool AdvertsReady => Mode == AdvertMode.Mock;

    public override bool IsNetworkReachable => Mode != AdvertMode.Offline;

    public override void Login()
    {
        Log.Info("SDK: login asked");
        Answer(Mode == AdvertMode.Offline ? OnLoginFailed : OnLoginSucceeded);
    }

    public override void Exit()
    {
        Log.Info("SDK: exit asked");
        Engine.Platform.Quit();
    }
}
