/*
 * Reports progress towards ten kills each time the task is enabled, and passes client events to
 * OnChangeSkin along with the finish check held in _checkFinish.
 */
using static TurfRun.Game.TaskText;

namespace TurfRun.Game;

/// <summary>The task of ten rivals killed in all.</summary>
public sealed class Task6 : BaseTask, IClientEventListener
{
    private readonly Func<bool> _checkFinish;

    public Task6() => _checkFinish = CheckFinish;

    /// <summary>
    /// Seven kills give 0.7 and "70%".
    /// </summary>
    protected override void OnEnable() => Refresh(CheckFinish(), PrefsTool.GetKilled() / 10f, "百分比：" + General(PrefsTool.GetKilled() / 10f * 100f) + "%");

    public void OnClientEventHandler(ClientEventType type, object[] param) => OnChangeSkin(type, param, _checkFinish);

    private bool CheckFinish() => PrefsTool.GetKilled() > 9;
}
