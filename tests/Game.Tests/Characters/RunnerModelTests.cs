/*
 * Checks how a runner looks: one material, in the runner's colour, is shared by the body parts,
 * and the shadow follows the body down after death.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

public class RunnerModelTests
{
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
        // Taken before Die, because the runner's own height no longer marks the ground once it
        // sinks. The shadow must start 0.01 to 0.05 above this level.
        float ground = player.Transform.Position.Y - CharacterTemplates.StandingHeight;
        Assert.True(shadow.IsActiveAndEnabled);
        Assert.InRange(shadow.Transform.Position.Y - ground, 0.01f, 0.05f);

        player.Die();
        round.Host.StepSeconds(2f);

        Assert.True(shadow.Transform.Position.Y < ground - 1f, $"the shadow stayed at {shadow.Transform.Position.Y}");
    }
}
