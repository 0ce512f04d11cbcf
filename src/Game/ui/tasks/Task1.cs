/*
 * Supplies BaseTask with the stored day count, read on enabling and when a different skin is put
 * on.
 */
using static TurfRun.Game.TaskText;

namespace TurfRun.Game;

/// <summary>The task of the days the game was started on: two.</summary>
public sealed class Task1 : BaseTask, IClientEventListener
{
    private readonly Func<bool> _checkFinish;

    public Task1() => _checkFinish = CheckFinish;

    /// <summary>
    /// One day gives 0.5, a half-full bar; from two the row is complete and the bar is hidden.
    /// </summary>
    protected override void OnEnable() => Refresh(CheckFinish(), PrefsTool.GetLogInDay() * 0.5f, "已登录天数（" + Text(PrefsTool.GetLogInDay()) + "/2)");

    public void OnClientEventHandler(ClientEventType type, object[] param) => OnChangeSkin(type, param, _checkFinish);

    private bool CheckFinish() => PrefsTool.GetLogInDay() > 1;
}
