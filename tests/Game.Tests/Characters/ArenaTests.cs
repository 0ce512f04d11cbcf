/*
 * Checks the arena's surface area, its ring of obstacles and its tests for free spawn points. A
 * RunnerArena sets up the round, with the player at the origin, and the tests query its Arena
 * directly without stepping frames.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

public class ArenaTests
{
    [Fact]
    public void ArenaAreaTakesPiAsThreePointOneFour()
    {
        var arena = new RunnerArena().Arena;

        // With 3.14 the area is about 1884.79, where full precision would give about 1885.74, so
        // the exact comparison tells the two apart.
        Assert.Equal(24.5f * 24.5f * 3.14f, arena.CalculateSurfaceArea());
    }

    [Fact]
    public void OneHundredObstaclesRingTheEdgeFromStraightAheadClockwise()
    {
        var arena = new RunnerArena().Arena;

        var obstacles = Enumerable.Range(0, arena.Transform.ChildCount)
            .Select(i => arena.Transform.GetChild(i))
            .Where(t => t.GameObject.Name == "Obstacle")
            .ToList();

        Assert.Equal(100, obstacles.Count);
        Assert.All(obstacles, o => Assert.Equal(25.235f, new Vector2(o.Position.X, o.Position.Z).Length(), 3));
        Assert.All(obstacles, o => Assert.Equal(-1.5f, o.Position.Y, 5));
        // The first obstacle lies on the positive Z axis and the second towards positive X, which
        // fixes both the start and the direction of the ring.
        Assert.Equal(0f, obstacles[0].Position.X, 4);
        Assert.True(obstacles[0].Position.Z > 0f);
        Assert.True(obstacles[1].Position.X > 0f);
    }

    /// <summary>
    /// The limit itself is free: 19.9 is busy and 20 is not.
    /// </summary>
    [Theory]
    [InlineData(19.9f, true)]
    [InlineData(20f, false)]
    public void NoRivalSpawnsWithinTwentyOfThePlayer(float distance, bool busy)
    {
        var arena = new RunnerArena().Arena;

        var candidate = new Vector3(0f, CharacterTemplates.StandingHeight, -distance);

        Assert.Equal(busy, arena.IsCharacterAreaBusy(candidate));
    }

    [Fact]
    public void ASpawnPointOnATerritoryIsBusyFarFromThePlayer()
    {
        var round = new RunnerArena(rivals: new Vector2(0f, 22f));

        // This point is about 22 from the player, past the limit of 20, so only the rival's
        // territory can make it busy. The next one is about 21.5 from the player and 36 from the
        // rival.
        Assert.True(round.Arena.IsCharacterAreaBusy(new Vector3(1f, 0.5f, 22f)));
        Assert.False(round.Arena.IsCharacterAreaBusy(new Vector3(20f, 0.5f, -8f)));
    }

    [Fact]
    public void APileSpawnPointIsBusyOnlyWhereABlockLies()
    {
        var arena = new RunnerArena().Arena;
        var block = new SceneObject("Block") { Layer = GameLayers.Blocks };
        block.Transform.Position = new Vector3(5f, 0f, 5f);
        block.AddComponent<BoxCollider>().IsTrigger = true;

        Assert.True(arena.IsStackAreaBusy(new Vector3(5.5f, 0f, 5f)));
        Assert.False(arena.IsStackAreaBusy(new Vector3(9f, 0f, 5f)));
    }
}
