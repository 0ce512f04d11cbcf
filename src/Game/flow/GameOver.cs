using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The game-over panel: the retry control waits for the next button.</summary>
public sealed class GameOver : Component
{
    public SceneObject? ObjBtnRetry;

    protected override void OnEnable() => ObjBtnRetry?.SetActive(false);
}
