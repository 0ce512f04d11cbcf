using static TurfRun.Game.TaskText;

namespace TurfRun.Game;

/// <summary>The task of a best share of 10 %; the bar shows the best share itself.</summary>
public sealed class Task3 : BaseTask, IClientEventListener
{
    private readonly Func<bool> _checkFinish;

    public Task3() => _checkFinish = CheckFinish;

    protected override void OnEnable() => Refresh(CheckFinish(), PrefsTool.GetBestValue(), "百分比：" + PrefsTool.GetBest());

    public void OnClientEventHandler(ClientEventType type, object[] param) => OnChangeSkin(type, param, _checkFinish);

    private bool CheckFinish() => PrefsTool.GetBestValue() >= 0.1f;
}
