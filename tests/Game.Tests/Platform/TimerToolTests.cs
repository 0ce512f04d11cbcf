/*
 * Checks the whole-second count since the last splash, and delayed calls that wait either in
 * scaled or in real time. The first reads the fixture's clock, the second runs on stepped frames.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Platform;

public class TimerToolTests
{
    [Fact]
    public void The_seconds_since_the_last_splash_count_whole_seconds_from_now_when_unset()
    {
        using var f = new FacadeFixture();

        Assert.Equal(0, TimerTool.GetSpawn());
        // The fraction is dropped, not rounded: 9.9 s read as 9.
        f.Clock.Advance(TimeSpan.FromSeconds(9.9));
        Assert.Equal(9, TimerTool.GetSpawn());
        TimerTool.SetLastDateTime();
        Assert.Equal(0, TimerTool.GetSpawn());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_timed_call_waits_scaled_time_or_real_time_as_asked(bool scaledTime, bool ranWhilePaused)
    {
        using var f = new FacadeFixture();
        int calls = 0;
        // At scale 0 scaled time stands still, so only the real-time call runs in the first 1.1 s.
        // After the scale is restored both rows end at one call: the scaled one came late, the
        // other did not repeat.
        Engine.Time.TimeScale = 0f;

        TimerTool.TimerHelper(() => calls++, 1f, f.Sdk, scaledTime);
        f.Host.StepSeconds(1.1f);
        Assert.Equal(ranWhilePaused ? 1 : 0, calls);
        Engine.Time.TimeScale = 1f;
        f.Host.StepSeconds(1.1f);

        Assert.Equal(1, calls);
    }
}
