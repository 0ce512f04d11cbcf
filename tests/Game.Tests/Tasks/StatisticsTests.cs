using TurfRun.Engine;

namespace TurfRun.Game.Tests.Tasks;

public sealed class StatisticsTests
{
    private static SphereCollider? OldTrailSphere(Character runner) =>
        runner.IsAlive ? runner.trailColls.FirstOrDefault(s => s.IsAlive() && s.Enabled) : null;

    [Fact]
    public void A_kill_and_the_seconds_of_a_round_reach_the_task_rows_back_home()
    {
        var panel = new TaskPanel("Killed=4 SurvivalTime=2980", withRivals: true);
        var round = panel.Round;
        round.StartPlaying();
        int started = Time.FrameCount;
        var player = round.Player;
        // The player waits at home, so no bot can cut its trail; it runs into the first bot's trail.
        player.speed = 0f;
        EnemyMovement? bot = null;
        Assert.True(round.StepUntil(() => (bot = EnemyContainer.Instance!.Enemies.FirstOrDefault(b => OldTrailSphere(b) is not null)) is not null, 20f),
            "no bot left its territory");
        player.Transform.Position = OldTrailSphere(bot!)!.Center;
        Assert.True(round.StepUntil(() => !bot!.IsAlive, 0.2f), "the bot survived");
        Assert.Equal("x1", Scenes.FindFirst<KIllCounterView>()!._text!.Text);
        // The bots stand still from here on too, so that kill stays the only one however they steer.
        foreach (var rival in EnemyContainer.Instance!.Enemies) rival.speed = 0f;
        // 25 playing seconds are 1500 frames from the one that started the round.
        Assert.True(round.StepUntil(() => Time.FrameCount - started == 25 * 60 - 1, 26f));
        player.Die();

        Assert.Equal(5, PrefsTool.GetKilled());
        Assert.Equal(3005, PrefsTool.GetSurvivalTime());
        Assert.True(round.StepUntil(() => round.NextButtonShows, 4f));
        round.Click(round.HomeButton);
        round.Step();
        panel.Open();
        Assert.True(panel.ButtonShows(5));
        Assert.Equal("百分比：50%", panel.Text(6));
        Assert.True(panel.ButtonShows(7));
        Assert.Equal("百分比：60%", panel.Text(8));
    }
}
