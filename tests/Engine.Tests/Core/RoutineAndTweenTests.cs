/*
 * Tests what the engine runs over time: routines with their waits, tweens, delayed calls and the
 * easing curves. The constructor makes a host with frames of 0.1 seconds and steps it once, so the
 * runner is awake before a test begins. Tests then count frames, ten to the second, and
 * Time.TimeScale slows scaled waits but not real ones.
 */
using System.Collections;
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Core;

public sealed class RoutineAndTweenTests
{
    /// <summary>
    /// Empty, as it only gives routines a component to belong to.
    /// </summary>
    private sealed class Runner : Component { }

    private readonly GameHost _host = new(new() { FrameTime = 0.1f });
    private readonly Runner _runner;

    public RoutineAndTweenTests()
    {
        _runner = new SceneObject("runner").AddComponent<Runner>();
        _host.Step();
    }

    /// <summary>
    /// "begin" shows that the routine was started, the label that its wait is over; a null wait
    /// lasts one frame.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait, string label)
    {
        log.Add("begin");
        yield return wait;
        log.Add(label);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_one_frame_later()
    {
        var log = new List<string>();
        _runner.StartRoutine(Steps(log, null, "next frame"));
        Assert.Equal(["begin"], log);
        _host.Step();
        Assert.Equal(["begin", "next frame"], log);
    }

    [Theory]
    [InlineData(1f, false, 0.5f, 10)]
    [InlineData(1f, true, 0.5f, 10)]
    [InlineData(1f, true, 0f, 0)]
    public void Waits_follow_scaled_or_real_time(float seconds, bool real, float timeScale, int framesUntilDone)
    {
        var log = new List<string>();
        Time.TimeScale = timeScale;
        _runner.StartRoutine(Steps(log, real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), "done"));
        if (framesUntilDone == 0)
        {
            // No frames at all: real time passes on its own and the routine goes on at the next frame.
            _host.AdvanceRealTime(seconds);
            _host.Step();
            Assert.Contains("done", log);
            return;
        }
        int frames = 0;
        // The cap of 100 frames makes a wait that never ends fail the assertion below instead of
        // hanging the run.
        while (!log.Contains("done") && frames < 100) { _host.Step(); frames++; }
        // At half speed a frame adds 0.05 scaled seconds, so one scaled second takes 20 frames,
        // while a real one still takes 10.
        int expected = real ? framesUntilDone : (int)MathF.Ceiling(seconds / (0.1f * timeScale));
        Assert.Equal(expected, frames);
    }

    [Fact]
    public void One_second_waits_keep_to_sixty_frames_over_a_long_round()
    {
        var host = new GameHost(new() { FrameTime = 1f / 60f });
        var runner = new SceneObject("ticker").AddComponent<Runner>();
        var ticks = new List<int>();
        IEnumerator Tick()
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                ticks.Add(Time.FrameCount);
            }
        }
        host.Step();
        int start = Time.FrameCount;
        runner.StartRoutine(Tick());
        host.Step(120 * 60);
        // Rounding must not cost a frame per wait: at 61 frames each, only 118 ticks would fit
        // into the 7200 frames.
        Assert.Equal(120, ticks.Count);
        Assert.Equal(start + 120 * 60, ticks[^1]);
    }

    [Fact]
    public void Routines_stop_with_their_object()
    {
        var log = new List<string>();
        _runner.StartRoutine(Steps(log, Wait.Seconds(0.5f), "done"));
        _runner.GameObject.SetActive(false);
        // Ten frames are twice the half-second wait, so a routine still running would have logged
        // "done".
        _host.Step(10);
        Assert.Equal(["begin"], log);
    }

    [Fact]
    public void A_scale_tween_ends_on_its_target_and_calls_back_once()
    {
        int completions = 0;
        Tweens.ScaleTo(_runner.Transform, Vector3.One * 3f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        _host.Step(5);
        // Half of the second has passed, so the scale is midway from 1 to 3.
        Assert.Equal(2f, _runner.Transform.LocalScale.X, 3);
        // Runs five frames past the end, where an overshoot or a second callback would show.
        _host.Step(10);
        Assert.Equal(Vector3.One * 3f, _runner.Transform.LocalScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_endless_yoyo_colour_loop_goes_there_and_back_and_never_completes()
    {
        var material = new Material("m", Color.White);
        bool completed = false;
        Tweens.ColorTo(material, Color.Red, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        // Five frames are one leg of the loop: green falls from 1 to 0 on the way to red and is
        // back at 1 after the next five.
        _host.Step(5);
        Assert.Equal(0f, material.Color.G, 3);
        _host.Step(5);
        Assert.Equal(1f, material.Color.G, 3);
        _host.Step(100);
        Assert.False(completed);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void A_punch_returns_to_rest_and_a_killed_tween_stops_where_it_was()
    {
        Tweens.PunchScale(_runner.Transform, Vector3.One * 0.5f, 0.5f, vibrato: 3, elasticity: 1f);
        _host.Step(2);
        Assert.NotEqual(Vector3.One, _runner.Transform.LocalScale);
        // Six frames in all, one past the punch's half second, so the scale must be exactly at
        // rest.
        _host.Step(4);
        Assert.Equal(Vector3.One, _runner.Transform.LocalScale);

        var height = Tweens.MoveYTo(_runner.Transform, -10f, 1f);
        _host.Step(3);
        float y = _runner.Transform.Position.Y;
        // Killed three frames into ten, the tween must neither go on nor jump to its end at -10.
        height.Kill();
        _host.Step(5);
        Assert.Equal(y, _runner.Transform.Position.Y);
        Assert.True(y < 0f && y > -10f);
    }

    /// <summary>
    /// OutQuad at 0.5 gives 1 - 0.5² = 0.75. InOutBack first draws back, so its value at 0.1 lies
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutBack, 0f, 0f)]
    [InlineData(Ease.InOutBack, 1f, 1f)]
    [InlineData(Ease.InOutBack, 0.1f, -0.0375f)]
    public void Eases_map_progress(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Fact]
    public void Delayed_calls_on_real_time_run_while_the_time_scale_is_zero()
    {
        Time.TimeScale = 0f;
        int real = 0, scaled = 0;
        Tweens.DelayedCall(2f, () => real++, realTime: true);
        Tweens.DelayedCall(2f, () => scaled++, realTime: false);
        // Thirty frames are three real seconds, past the delay of two, while scaled time stands
        // still.
        _host.Step(30);
        Assert.Equal(1, real);
        Assert.Equal(0, scaled);
    }
}
