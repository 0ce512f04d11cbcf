/*
 * Exercises the two kill displays of the HUD: a running total with a bouncing skull, and a "+n"
 * label that gathers quick kills. Both cases build the same canvas through KillCounterBuilder,
 * look the component up in the scene and call its update method directly, with no characters
 * involved. Time moves only when the host is stepped, so the amounts stepped decide whether a
 * bounce or a pause is still running.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Scoring;

public class KillScoreTests
{
    private static HudFixture Counter() => new(canvas => KillCounterBuilder.Build(canvas));

    [Fact]
    public void The_counter_counts_every_kill_but_a_running_punch_is_not_restarted()
    {
        var hud = Counter();
        var counter = HudFixture.Find<KIllCounterView>();
        var skull = counter._skullIcon!.Transform;

        counter.UpdateValue(1);
        hud.Host.StepSeconds(0.1f);
        // Proves that the bounce is under way, so the second kill really lands in the middle of
        // it.
        Assert.NotEqual(Vector3.One, skull.LocalScale);
        counter.UpdateValue(2);

        Assert.Equal("x2", counter._text!.Text);
        Assert.Equal(1, Tweens.ActiveCount);
        // A punch restarted mid-bounce would come to rest at the bounced size.
        hud.Host.StepSeconds(0.6f);
        Assert.Equal(Vector3.One, skull.LocalScale);

        counter.UpdateValue(3);
        Assert.Equal("x3", counter._text.Text);
        // The skull was at rest again, so this kill does start a new bounce.
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.Equal(3, PrefsTool.GetKilled());
    }

    [Fact]
    public void Kills_in_quick_succession_add_up_on_one_label_that_flies_off_after_the_pause()
    {
        var hud = Counter();
        var score = HudFixture.Find<TrapKillScore>();
        for (int i = 0; i < 3; i++)
        {
            // Kills come half a wait apart, so the pause never runs out between them. The loop
            // also ends half a wait after the third kill.
            score.UpdateScore();
            hud.Host.StepSeconds(score._waitTime * 0.5f);
        }

        var label = Assert.Single(Labels(score));
        Assert.Equal("+3", label._text!.Text);
        var start = label.Transform.Position;

        // Completes the wait that the loop left half done and goes 0.1 seconds past it, when the
        // label is already rising and fading but still exists.
        hud.Host.StepSeconds(score._waitTime * 0.5f + 0.1f);
        Assert.True(label.Transform.Position.Y > start.Y);
        Assert.True(label._text.Color.A < 1f);

        // A kill after the pause starts a new count while the old label fades away.
        score.UpdateScore();
        Assert.Equal(["+3", "+1"], Labels(score).Select(l => l._text!.Text));
        Assert.True(hud.Host.StepUntil(() => label.IsDestroyed, maxFrames: 600));
        Assert.Equal("+1", Assert.Single(Labels(score))._text!.Text);
    }

    private static List<TrapKillScoreItem> Labels(TrapKillScore score) =>
        score.GameObject.GetComponentsInChildren<TrapKillScoreItem>();
}
