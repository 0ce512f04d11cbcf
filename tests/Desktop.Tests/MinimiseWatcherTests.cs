/*
 * Feeds MinimiseWatcher one minimised flag per frame and records which Platform events follow.
 * Platform's events and pause state are static, so the test resets the state and removes its
 * handlers afterwards.
 */
using TurfRun.Desktop.Devices;
using TurfRun.Engine;

namespace TurfRun.Desktop.Tests;

public class MinimiseWatcherTests
{
    [Theory]
    // minimised at each frame → what the game hears
    [InlineData(new[] { false, false, true, true, false }, new[] { "pause", "resume" })]
    // A window that opened minimised never left: restoring it is no return.
    [InlineData(new[] { true, false, true }, new[] { "pause" })]
    [InlineData(new[] { false, false, false }, new string[0])]
    public void Only_minimising_and_restoring_the_window_send_the_game_to_the_background_and_back(bool[] minimised, string[] heard)
    {
        var watcher = new MinimiseWatcher();
        var seen = new List<string>();
        void Paused() => seen.Add("pause");
        void Resumed() => seen.Add("resume");
        // Resetting before subscribing keeps any resume this raises out of the list.
        Platform.ReportPause(false);
        Platform.Paused += Paused;
        Platform.Resumed += Resumed;
        try
        {
            // In the first row the third frame gives the pause, the fourth repeats it silently and
            // the fifth resumes.
            foreach (bool m in minimised) watcher.Observe(m);
        }
        finally
        {
            Platform.Paused -= Paused;
            Platform.Resumed -= Resumed;
            Platform.ReportPause(false);
        }

        Assert.Equal(heard, seen);
    }
}
