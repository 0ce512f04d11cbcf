/*
 * Reports total survival time against 3000 seconds each time the task is enabled, and passes
 * client events to OnChangeSkin along with the finish check held in _checkFinish.
 */
using static TurfRun.Game.TaskText;

namespace TurfRun.Game;

/// <summary>The task of 3000 seconds survived in all.</summary>
public sealed class Task7 : BaseTask, IClientEventListener
{
    private readonly Func<bool> _checkFinish;

    public Task7() => _checkFinish = CheckFinish;

    /// <summary>
    /// 1000 s gives a third, printed as "33%".
    /// </summary>
    protected override void OnEnable() => Refresh(CheckFinish(), PrefsTool.GetSurvivalTime() / 3000f, "百分比：" + Text(Rounded(PrefsTool.GetSurvivalTime() / 3000f * 100f)) + "%");

    public void OnClientEventHandler(ClientEventType type, object[] param) => OnChangeSkin(type, param, _checkFinish);

    private bool CheckFinish() => PrefsTool.GetSurvivalTime() > 2999;
}
