using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

public class PrismModeTests
{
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

    [Fact]
    public void TheCaptureRebuildsThePrismAndDeathTakesItAway()
    {
        var round = new RunnerArena(is3D: true);
        var player = round.Player;
        var first = Assert.Single(Prisms(player));

        round.Walk(player, new(6f, 0f), new(6f, 6f), new(0f, 6f), new(0f, 2f));
        var second = Assert.Single(Prisms(player));
        Assert.NotSame(first, second);

        player.Die();
        Assert.Empty(Prisms(player));
    }
}
