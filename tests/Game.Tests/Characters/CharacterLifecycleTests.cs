/*
 * Checks what runners do as a round goes on: leaning while it is not playing, running where the
 * model faces, taking a speed buff and storing the best share. Each test builds its own
 * RunnerArena, but events, scenes and preferences are reached through global objects.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

public class CharacterLifecycleTests
{
    [Fact]
    public void RunnersLeanForwardWhileTheRoundDoesNotPlay()
    {
        var round = new RunnerArena();
        round.Round.IsPlaying = false;

        round.Host.Step();

        Assert.Equal(10f, round.Player.Model.Transform.EulerAngles.X, 3);
    }

    [Fact]
    public void APlayingRunnerRunsTheWayItsModelFaces()
    {
        var round = new RunnerArena();
        round.Player.speed = CharacterTemplates.Speed;
        // A turn of 90 degrees about Y points the model along positive X, so Z must stay at 0.
        round.Player.Model.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);

        round.Host.StepSeconds(1f);

        var p = round.Player.Transform.Position;
        Assert.InRange(p.X, 3f, 6f);
        Assert.Equal(0f, p.Z, 3);
        Assert.Equal(CharacterTemplates.StandingHeight, p.Y);
    }

    [Fact]
    public void TheSpeedBuffReachesEveryRunner()
    {
        var round = new RunnerArena(rivals: new Vector2(0f, 12f));

        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.AddSpeed, EventManager.EmptyParams);

        Assert.All(round.Runners, r => Assert.Equal(1.5f, r.speed));
    }

    [Fact]
    public void ThePlayersBestShareIsStoredWhenItsRunnerGoes()
    {
        var round = new RunnerArena();
        var player = round.Player;
        // The walk leaves home, goes round a square and ends back inside at (0, 2), which closes
        // the trail and captures land.
        round.Walk(player, new(6f, 0f), new(6f, 6f), new(0f, 6f), new(0f, 2f));

        Scenes.Register("Empty", _ => { });
        // Loading another scene removes the runner, and that is when its share is stored. The
        // check that the share exceeds 1.5 keeps two untouched values from passing as equal.
        Scenes.Load("Empty");

        Assert.Equal(player.CurrentAreaPercent, Preferences.Current.GetFloat(PrefsTool.BestAreaPercentKey));
        Assert.True(player.CurrentAreaPercent > 1.5f);
    }
}
