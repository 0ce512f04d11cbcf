/*
 * Checks that the end of a round writes the best share and the survival time to disk by itself.
 * The player captures some ground, the round ends by death or by the clock, and one step later the
 * folder is opened a second time to compare.
 */
using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game.Tests.Scoring;

namespace TurfRun.Game.Tests.Round;

public sealed class RoundEndSaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("turfrun-round-end-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The disk is read while the round's scene is still up: no reload, no shutdown has stored anything.
    [Theory]
    [InlineData("death")]
    [InlineData("time out")]
    public void The_end_of_a_round_puts_its_best_share_on_the_disk(string ending)
    {
        var played = new PlayedRound(Preferences.Open(_folder));
        played.Round.StartPlaying();
        played.Capture(new Vector2(1f, 0f));
        float best = played.Round.Player.BestAreaPercent;
        Assert.True(best > 1.6f, $"the player captured nothing ({best})");

        // The clock branch waits up to 62 seconds, a little more than the 60 a round lasts.
        if (ending == "death") played.Round.Player.Die();
        else played.StayHomeUntil(() => played.TimerText == "00:00", maxSeconds: 62f);
        played.Round.Step();

        Assert.False(played.Round.Manager.IsPlaying);
        // Opens a separate store on the folder, so the values come from what was written and not
        // from the playing round's own object.
        var onDisk = Preferences.Open(_folder);
        Assert.Equal(best, onDisk.GetFloat(PrefsTool.BestAreaPercentKey));
        Assert.True(onDisk.GetInt(PrefsTool.SurvivalTimeKey) > 0);
    }
}
