/*
 * Follows a fresh launch from the home screen to the first moment of play. The stack builds itself
 * to 20 blocks, the buff panel opens unseen beneath the home screen, the start button reveals it,
 * and closing it begins the round. Each test creates its own RoundDriver and checks one stretch of
 * that path, partly through the log.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

public class FirstLaunchTests
{
    [Fact]
    public void Home_screen_shows_and_nothing_moves_until_start()
    {
        var round = new RoundDriver();
        var spawn = round.Player.Transform.Position;

        round.StepSeconds(3f);

        Assert.True(round.HomeShows);
        Assert.False(round.Manager.IsPlaying);
        // Exact equality holds because a waiting player is not moved at all.
        Assert.Equal(spawn, round.Player.Transform.Position);
        Assert.Equal(20, round.Stack.StackAmount);
    }

    [Fact]
    public void Start_prepares_the_round_and_closing_the_buff_panel_plays_it()
    {
        using var log = new LogCapture();
        var round = new RoundDriver();
        round.StepSeconds(1.5f);

        // The stack is complete and the buff panel waits, out of sight, under the home screen.
        Assert.True(round.BuffPanelShows);
        Assert.True(round.HomeShows);
        var veil = round.BuffPanel.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, veil.Alpha);

        round.Click(round.StartButton);
        Assert.False(round.HomeShows);
        Assert.True(round.BuffPanelShows);
        Assert.Equal(1f, veil.Alpha);
        Assert.False(round.Manager.IsPlaying);
        Assert.Equal(1, Camera.Main!.GetComponentInChildren<Animator>()!.TriggerCount("Start"));
        Assert.Contains("开始游戏", log.Messages(LogLevel.Info));

        // Time alone must not start the round; only closing the panel does.
        round.StepSeconds(1f);
        Assert.False(round.Manager.IsPlaying);
        var before = round.Player.Transform.Position;
        round.CloseBuffPanel();
        round.StepSeconds(0.5f);

        Assert.False(round.BuffPanelShows);
        Assert.True(round.Manager.IsPlaying);
        Assert.NotEqual(before, round.Player.Transform.Position);
    }

    [Fact]
    public void The_first_stack_builds_block_by_block_and_offers_the_buff_panel_once()
    {
        using var log = new LogCapture();
        // Frames of one millisecond make about 35 steps per block, fine enough to measure the
        // interval and to see each block arrive alone.
        var round = new RoundDriver(frameTime: 0.001f);
        var appeared = new List<float>();
        int seen = round.Stack.StackAmount;
        appeared.Add(Time.TimeSinceStart);
        // Twenty blocks take about 0.7 seconds, so the 2 second limit only stops a build that
        // hangs.
        while (round.Stack.StackAmount < 20 && Time.TimeSinceStart < 2f)
        {
            round.Step();
            if (round.Stack.StackAmount == seen) continue;
            // A step that adds two blocks at once fails here.
            Assert.Equal(seen + 1, round.Stack.StackAmount);
            seen = round.Stack.StackAmount;
            appeared.Add(Time.TimeSinceStart);
        }

        Assert.Equal(20, seen);
        for (int i = 1; i < appeared.Count; i++) Assert.InRange(appeared[i] - appeared[i - 1], 0.034f, 0.037f);
        Assert.False(round.Player.IsAlive);
        // The player comes to life one interval after the last block, not together with it.
        round.StepSeconds(0.036f);
        Assert.True(round.Player.IsAlive);
        Assert.False(PrefsTool.CanShowBuffPanel);
        Assert.Single(log.Messages(LogLevel.Info), m => m == "设置运动为跑");

        round.Stack.AddBlock(5);
        round.StepSeconds(0.5f);
        // Five asked for give ten blocks, from 20 to 30.
        Assert.Equal(30, round.Stack.StackAmount);
        Assert.True(round.BuffPanelShows);
    }
}
