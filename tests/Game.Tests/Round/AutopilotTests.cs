/*
 * Lets the autopilot play 2400 frames through the host's input and checks that it starts a round
 * and gains ground.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

public sealed class AutopilotTests : IDisposable
{
    /// <summary>
    /// The autopilot is static, so it would stay enabled for later tests.
    /// </summary>
    public void Dispose() => Autopilot.Disable();

    [Fact]
    public void The_autopilot_starts_the_round_and_captures_ground_through_the_input_alone()
    {
        var round = new RoundDriver();
        Autopilot.Enable(seed: 3);
        float startShare = round.Player.CurrentAreaPercent;
        bool played = false;

        for (int frame = 0; frame < 60 * 40; frame++)
        {
            Autopilot.Fill(ref round.Host.Input);
            round.Step();
            // Remembers that play began, even if the round ends before the loop does.
            played |= round.Manager.IsPlaying;
        }

        Assert.True(played);
        Assert.False(round.HomeShows);
        Assert.True(round.Player.BestAreaPercent > startShare + 2f, $"best {round.Player.BestAreaPercent}");
    }
}
