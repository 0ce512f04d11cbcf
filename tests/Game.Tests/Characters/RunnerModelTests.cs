using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

public class RunnerModelTests
{
    private static RunnerModel Model() => new RunnerArena().Player.Model.GetComponent<RunnerModel>()!;

    private static string[] ShownHeadgear(RunnerModel model) =>
        RunnerSkins.All.Select(s => s.Name).Where(name => model.Transform.Find("Figure/Hips/Head/" + name)!.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void EachSkinShowsItsOwnHeadgearAndShoes()
    {
        var model = Model();
        var shoes = model.Transform.Find("Figure/LeftLeg/Shoe")!.GameObject.GetComponent<MeshRenderer>()!;

        for (int i = 0; i < RunnerSkins.All.Count; i++)
        {
            model.ApplySkin(i);
            Assert.Equal([RunnerSkins.All[i].Name], ShownHeadgear(model));
            Assert.Equal(RunnerSkins.All[i].Shoes, shoes.Material!.Color);
        }
        Assert.Equal(9, RunnerSkins.All.Select(s => s.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void AnUnknownSkinIsLoggedAndChangesNothing(int index)
    {
        var model = Model();
        model.ApplySkin(4);
        using var log = new LogCapture();

        model.ApplySkin(index);

        Assert.Equal(4, model.SkinIndex);
        Assert.Equal([RunnerSkins.All[4].Name], ShownHeadgear(model));
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheBodyWearsTheRunnersColour()
    {
        var round = new RunnerArena();
        var renderer = round.Player.Model.GetComponent<ModelRenderer>()!;

        Assert.Equal(round.Player.Color, renderer.Material!.Color);
        Assert.All(renderer.BodyParts, part => Assert.Same(renderer.Material, part.Material));
    }

    [Fact]
    public void TheShadowLiesAtTheFeetAndSinksWithADeadRunner()
    {
        var round = new RunnerArena();
        var player = round.Player;
        var shadow = player.Transform.Find(CharacterTemplates.ShadowName)!.GameObject.GetComponent<MeshRenderer>()!;
        float ground = player.Transform.Position.Y - CharacterTemplates.StandingHeight;
        Assert.True(shadow.IsActiveAndEnabled);
        Assert.InRange(shadow.Transform.Position.Y - ground, 0.01f, 0.05f);

        player.Die();
        round.Host.StepSeconds(2f);

        Assert.True(shadow.Transform.Position.Y < ground - 1f, $"the shadow stayed at {shadow.Transform.Position.Y}");
    }
}
