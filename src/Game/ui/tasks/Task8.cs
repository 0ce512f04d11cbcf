/*
 * Reports total survival time against 5000 seconds each time the task is enabled, and passes
 * client events to OnChangeSkin along with the finish check held in _checkFinish.
 */
using static TurfRun.Game.TaskText;

namespace TurfRun.Game;

/// <summary>The task of 5000 seconds survived in all.</summary>
public sealed class Task8 : BaseTask, IClientEventListener
{
    private readonly Func<bool> _checkFinish;

    public Task8() => _checkFinish = CheckFinish;

    /// <summary>
    /// 1234 s gives 0.2468, printed as "25%".
    /// </summary>
    protected override void OnEnable() => Refresh(CheckFinish(), PrefsTool.GetSurvivalTime() / 5000f, "百分比：" + Text(Rounded(PrefsTool.GetSurvivalTime() / 5000f * 100f)) + "%");

    public void OnClientEventHandler(ClientEventType type, object[] param) => OnChangeSkin(type, param, _checkFinish);

    private bool CheckFinish() => PrefsTool.GetSurvivalTime() > 4999;
}
