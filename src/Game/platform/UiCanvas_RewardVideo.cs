namespace TurfRun.Game;

/// <summary>The mock rewarded video: closing it, once it has played, earns the reward.</summary>
public sealed class UiCanvas_RewardVideo : MockAdvertPanel
{
    protected override ClientEventType OpenEvent => ClientEventType.OpenRewardVideo;

    protected override void OnClosing()
    {
        base.OnClosing();
        SDKManager.Instance.RewardVideoCallBack();
    }
}
