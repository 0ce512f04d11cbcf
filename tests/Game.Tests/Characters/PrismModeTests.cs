/*
 * Checks the raised prism that stands in for the flat territory when the arena is 3D. RunnerArena
 * builds the round, and Prisms finds a runner's prism by name among the scene's root objects. The
 * tests then compare it with the flat mesh, which UpdateArea still builds in this mode.
 */
using System.Numerics;
using TurfRun.Engine;
using TestRings = TurfRun.Game.Tests.Territory.Rings;

namespace TurfRun.Game.Tests.Characters;

public class PrismModeTests
{
    /// <summary>
    /// Destroyed roots are filtered out, so a prism that has been replaced is not counted beside
    /// its successor.
    /// </summary>
    private static List<SceneObject> Prisms(Character owner) =>
        Scenes.Active.RootObjects.Where(o => !o.IsDestroyed && o.Name == "Prism" + owner.Name).ToList();

    [Fact]
    public void In3DModeEachRunnerShowsOnePrismInItsColourInsteadOfTheFlatTerritory()
    {
        var round = new RunnerArena(is3D: true, rivals: new Vector2(0f, 12f));

        foreach (var runner in round.Runners)
        {
            var prism = Assert.Single(Prisms(runner));
            Assert.Equal(runner._offsetMesh, prism.Transform.Position);
            var parts = prism.GetComponentsInChildren<MeshRenderer>();
            Assert.Equal(3, parts.Count);
            Assert.All(parts, p => Assert.Equal(runner.Color, p.Material!.Color));
            Assert.False(runner.areaMeshRend!.Enabled);
            Assert.False(runner.areaOutlineMeshRend!.Enabled);
        }
    }

    [Theory]
    [InlineData("concave U")]
    [InlineData("pentagram")] // crosses itself: the crossing points are vertices too
    public void ThePrismsTopIsTheFlatTerritoryRaised(string ring)
    {
        var player = new RunnerArena(is3D: true).Player;
        player.AreaVertices = [.. TestRings.Get(ring).Select(p => new Vector3(p.X, 0f, p.Y))];

        player.UpdateArea();

        var flat = player.areaMeshFilter!.Mesh!;
        var top = Assert.Single(Prisms(player)).GetComponentsInChildren<MeshHolder>().Single(h => h.GameObject.Name.EndsWith("Top")).Mesh!;
        // Only x and z are compared, because the top has the flat mesh's outline and triangles at
        // another height.
        Assert.Equal(flat.Triangles, top.Triangles);
        Assert.Equal(flat.Vertices.Select(v => (v.X, v.Z)), top.Vertices.Select(v => (v.X, v.Z)));
    }

    [Fact]
    public void TheCaptureRebuildsThePrismAndDeathTakesItAway()
    {
        var round = new RunnerArena(is3D: true);
        var player = round.Player;
        var first = Assert.Single(Prisms(player));

        // The last corner, (0, 2), lies inside the start ring of radius about 3, so the walk ends
        // in a capture.
        round.Walk(player, new(6f, 0f), new(6f, 6f), new(0f, 6f), new(0f, 2f));
        var second = Assert.Single(Prisms(player));
        Assert.NotSame(first, second);

        player.Die();
        Assert.Empty(Prisms(player));
    }
}
