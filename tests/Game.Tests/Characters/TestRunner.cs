using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

/// <summary>A rival runner for the rules that need one: it dies the way a bot does, its territory going with it.</summary>
internal sealed class TestRunner : Character
{
    public int Deaths { get; private set; }

    public override void Die()
    {
        Deaths++;
        IsAlive = false;
        base.Die();
        EngineObject.Destroy(area?.GameObject);
        EngineObject.Destroy(areaOutline);
    }
}
