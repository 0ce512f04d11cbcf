using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Shows a layer only while a round is being played: the steering stick has nothing to steer
/// before the start or after the end, and at the end it would lie under the game-over ribbon and
/// its message. Without a round controller (a bare arena) the layer stays shown.
/// </summary>
public sealed class ShownWhilePlaying : Component
{
    public CanvasGroup? Group;

    protected override void LateUpdate()
    {
        if (Group is null) return;
        Group.Alpha = GameManager.gm.IsAlive() && !GameManager.gm!.IsPlaying ? 0f : 1f;
    }
}
