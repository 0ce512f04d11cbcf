/*
 * Runs the territory rules frame by frame on a RunnerArena round. Outside its ring a runner
 * records ground points and lays trail spheres; coming back inside turns three or more points into
 * captured ground and clears the trail either way. The runners have zero speed, so Place and Walk
 * decide the position at each frame. Distances in the tests rest on the start ring's radius of
 * about 3 around the runner's home.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

public class TerritoryStepTests
{
    private static readonly Vector2 Home = Vector2.Zero;

    [Fact]
    public void StartRingTakesOneAndAHalfPercentOfTheArenaWithThreeBoundaryBoxes()
    {
        var round = new RunnerArena();
        var player = round.Player;

        // 28.18 ÷ (24.5² × 3.14) × 100
        Assert.Equal(1.50, player.CurrentAreaPercent, 2);
        Assert.Equal(45, player.AreaVertices.Count);
        Assert.All(player.AreaVertices, v => Assert.Equal(0f, v.Y));
        // A box sits on each fifteenth vertex: 45 vertices give indices 14, 29 and 44.
        Assert.Equal(new[] { 14, 29, 44 }.Select(i => player.AreaVertices[i]), player._areaColliders.Select(b => b.Center));
    }

    [Fact]
    public void BoundaryBoxesFollowTheRingAsItShrinksAndGrowsAndOnlyTheNeededOnesAreOn()
    {
        var round = new RunnerArena();
        var player = round.Player;
        var box = player.area!.GameObject;
        List<Vector3> Ring(int n) => [.. Enumerable.Range(0, n).Select(i => new Vector3(3 * MathF.Sin(i * 0.1f), 0, 3 * MathF.Cos(i * 0.1f)))];

        // The rings of 60, 31 and 46 vertices need 4, 2 and 3 boxes in turn, one for each full
        // fifteen.
        player.AreaVertices = Ring(60);
        player.UpdateArea();
        // Copied to an array, since the runner's own collection changes with the later updates.
        var four = player._areaColliders.ToArray();
        player.AreaVertices = Ring(31);
        player.UpdateArea();
        // A frame passes between shrinking and growing, so a box destroyed by the shrink would be
        // missing from the count of four below.
        round.Host.Step();
        player.AreaVertices = Ring(46);
        player.UpdateArea();

        Assert.Equal(new[] { 14, 29, 44 }.Select(i => player.AreaVertices[i]), player._areaColliders.Select(b => b.Center));
        // The third box must be the same object as before: surplus boxes are switched off and
        // taken up again, not replaced.
        Assert.Equal(four[..3], player._areaColliders);
        var boxes = new List<BoxCollider>();
        box.GetComponents(boxes);
        Assert.Equal(4, boxes.Count);
        Assert.Equal(3, boxes.Count(b => b.Enabled && b.IsTrigger));
        Assert.False(four[3].Enabled);
    }

    [Fact]
    public void ARebuildInTheSameColourLeavesTheTerritoryObjectWhereItLies()
    {
        var player = new RunnerArena().Player;
        var placement = player.area!.Transform;
        int version = placement.Version;

        player.UpdateArea();

        Assert.Equal(version, placement.Version);
    }

    [Fact]
    public void TerritoryIsDrawnInTheRunnersColourOverADarkerOutlineLowerDown()
    {
        var player = new RunnerArena().Player;

        Assert.Equal(player.Color with { A = 1f }, player.areaMeshRend!.Material!.Color);
        var c = player.Color;
        Assert.Equal(new Color(c.R * 0.6f, c.G * 0.6f, c.B * 0.6f, 1f), player.areaOutlineMeshRend!.Material!.Color);
        Assert.Equal(new Vector3(0f, -1.5f, -0.3f), player.areaOutline!.Transform.LocalPosition);
        // Fill, outline and collider share one mesh object, so a change to it reaches what is
        // drawn and what is hit together.
        Assert.Same(player.areaMeshFilter!.Mesh, player.areaOutlineMeshFilter!.Mesh);
        Assert.Same(player.areaMeshFilter.Mesh, player.area!.MeshCollider!.SharedMesh);
    }

    /// <summary>
    /// Points are stored at height 0 while the runner stands 0.5 above them. A runner standing
    /// still is thus 0.5 from its last point: more than 0.1, so all ten frames record, but less
    /// than 0.6, so only the first does.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 10, 10)] // the 0.5 of height keeps every frame's point far enough from the last
    [InlineData(0.6f, 10, 1)]
    public void OutsideTheTerritoryEachFramesPositionIsRecordedLowered(float minPointDistance, int frames, int recorded)
    {
        var round = new RunnerArena();
        var player = round.Player;
        player.minPointDistance = minPointDistance;

        round.Place(player, new Vector2(5f, 0f), frames);

        Assert.Equal(recorded, player.newAreaVertices.Count);
        Assert.All(player.newAreaVertices, p => Assert.Equal(new Vector3(5f, 0f, 0f), p));
        Assert.True(player.trail!.Emitting);
    }

    [Fact]
    public void TrailSpheresAreLaidJustOverATrailWidthApart()
    {
        var round = new RunnerArena();
        var player = round.Player;

        round.Walk(player, new Vector2(12f, 0f));

        var spheres = player.trailColls;
        Assert.True(spheres.Count >= 10);
        Assert.All(spheres, s => Assert.Equal(0.1f, s.Radius, 5));
        Assert.All(spheres, s => Assert.True(s.IsTrigger));
        for (int i = 1; i < spheres.Count; i++)
        {
            // Walk moves 0.1 a frame and a new sphere needs a gap above 0.5, so the first step
            // that qualifies is at about 0.6. The small margin absorbs float rounding.
            float gap = Vector3.Distance(spheres[i - 1].Center, spheres[i].Center);
            Assert.True(gap > 0.5f);
            Assert.True(gap < 0.6f + 1e-4f);
        }
        // Spheres stay at the runner's height, unlike the recorded points, which are lowered to
        // the ground.
        Assert.Equal(CharacterTemplates.StandingHeight, spheres[0].Center.Y);
    }

    /// <summary>
    /// A sphere is on only when at least two newer ones exist: with five laid, the first three are
    /// on and the last two off.
    /// </summary>
    [Theory]
    [InlineData(1, "-")]
    [InlineData(2, "--")]
    [InlineData(3, "+--")]
    [InlineData(5, "+++--")]
    public void TheTwoNewestTrailSpheresStaySwitchedOff(int spheres, string switchedOn)
    {
        var round = new RunnerArena();
        var player = round.Player;

        // Starts outside the ring and moves on 0.1 at a time, stopping in the frame that lays the
        // wanted number of spheres.
        round.Place(player, new Vector2(4f, 0f));
        while (player.trailColls.Count < spheres) round.Place(player, new Vector2(player.Transform.Position.X + 0.1f, 0f));

        Assert.Equal(switchedOn, string.Concat(player.trailColls.Select(s => s.Enabled ? '+' : '-')));
    }

    [Fact]
    public void ALoopBackHomeCapturesTheGroundItEnclosesAndClearsTheTrail()
    {
        var round = new RunnerArena();
        var player = round.Player;
        var before = player.AreaVertices;

        round.Walk(player, new(6f, 0f), new(6f, 6f), new(0f, 6f));
        int trailPoints = 0;
        // The last leg is walked by hand because the capture empties the point list; the count has
        // to be read before each step to be known afterwards.
        while (player.newAreaVertices.Count > 0)
        {
            trailPoints = player.newAreaVertices.Count;
            round.Place(player, new Vector2(0f, player.Transform.Position.Z - 0.1f));
        }

        Assert.NotSame(before, player.AreaVertices);
        // The 6 by 6 square adds 36 to the three quarters of the start ring outside it, about 21.
        // That is 57 of the arena's 1885, or roughly 3.03 percent.
        Assert.InRange(player.CurrentAreaPercent, 3f, 4f);
        Assert.Empty(player.newAreaVertices);
        Assert.Empty(player.trailColls);
        Assert.False(player.trail!.Emitting);
        Assert.Empty(player.trail.Points);
        // One effect plays for each full ten trail points, up to 30: 57 points would give 5.
        Assert.Equal(Math.Min(trailPoints / 10, 30), player._newZoneEffectPool.Count(e => e.IsPlaying));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ComingHomeWithFewerThanThreePointsCapturesNothingButClearsTheTrail(int points)
    {
        var round = new RunnerArena();
        var player = round.Player;
        var before = player.AreaVertices;
        float share = player.CurrentAreaPercent;

        // The points at x = 3.2 and 3.4 are both just outside the ring, and each Place runs one
        // frame, so one point is recorded per pass.
        for (int i = 0; i < points; i++) round.Place(player, new Vector2(3.2f + 0.2f * i, 0f));
        round.Place(player, Home);

        // The vertex list must be the very same object, whereas a capture puts a new one in its
        // place.
        Assert.Same(before, player.AreaVertices);
        Assert.Equal(share, player.CurrentAreaPercent);
        Assert.Empty(player.newAreaVertices);
        Assert.Empty(player.trailColls);
        Assert.False(player.trail!.Emitting);
    }

    [Fact]
    public void ALoopThroughARivalsTerritoryCutsItDown()
    {
        var round = new RunnerArena(rivals: new Vector2(8f, 0f));
        var (player, rival) = (round.Player, round.Rivals[0]);
        float rivalShare = rival.CurrentAreaPercent;

        // The path enters the rival's ring, turns at (8, 1) and closes at home, so it encloses the
        // rival's ground left of x = 8 and above the first leg.
        round.Walk(player, new(8f, 1f), new(8f, 5f), new(0f, 5f), Home);

        Assert.Empty(player.attackedCharacters);
        Assert.True(rival.CurrentAreaPercent < rivalShare - 0.1f);
        Assert.True(player.CurrentAreaPercent > 1.5f);
    }

    [Fact]
    public void APositionBeyondTheArenaIsPulledBackToItsEdge()
    {
        var round = new RunnerArena();
        var player = round.Player;

        round.Place(player, new Vector2(30f, 0f));

        // Length takes in the height as well, so it is the distance in three dimensions that must
        // equal the radius.
        Assert.Equal(round.Arena.RadiusGameArea, player.Transform.Position.Length(), 4);
        // The point is recorded before the pull back, so the trail holds the raw x of 30.
        Assert.Equal(new Vector3(30f, 0f, 0f), player.newAreaVertices[0]);
    }
}
