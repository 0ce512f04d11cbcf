using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The burst left where a runner died; it clears itself away.</summary>
public sealed class DeathEffect : Component
{
    private const float LifeSeconds = 5f;

    protected override void Start() => Destroy(GameObject, LifeSeconds);
}
