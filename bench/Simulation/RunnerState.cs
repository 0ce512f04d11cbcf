using System.Numerics;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>What the simulation remembers of one runner between two frames.</summary>
internal struct RunnerState
{
    public Character Runner;
    public List<Vector3> Area;
    public int AreaCount;
    public int Rebuilds;
    public float Share;
    public int Stack;
    // Raised the moment a block is picked up, before the build-up puts it on the stack.
    public int StackTarget;
    public int Laid;
    public bool Alive;
    public bool Falling;

    public static RunnerState Of(Character runner, StackContainer? stack) => new()
    {
        Runner = runner,
        Area = runner.AreaVertices,
        AreaCount = runner.AreaVertices.Count,
        Rebuilds = runner.TerritoryRebuilds,
        Share = runner.CurrentAreaPercent,
        Stack = stack?.StackAmount ?? 0,
        StackTarget = stack?.TargetBlockAmount ?? 0,
        Laid = stack?.GroundBlocks.Count ?? 0,
        Alive = runner.IsAlive,
        Falling = runner.IsCheckingJumping,
    };
}
