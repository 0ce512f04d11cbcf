namespace TurfRun.Engine;

/// <summary>
/// Room a world makes up front, so a busy game does not grow its lists in the middle of play. A
/// game passes what its busiest moments need when it builds its host; the defaults suit a small
/// test world.
/// </summary>
public sealed record WorldCapacities
{
    public static WorldCapacities Small { get; } = new();

    /// <summary>Colliders the physics world tracks before its lists grow.</summary>
    public int Colliders { get; init; } = 64;

    /// <summary>Objects and components destroyed in one frame before the destroy queue grows.</summary>
    public int DestroyQueue { get; init; } = 64;

    /// <summary>Broad-phase cells made up front; the grid stocks as many empty cell lists (fewer of the larger sizes).</summary>
    public int GridCells { get; init; } = 64;
}
