using System.Numerics;
using TurfRun.Engine;
using TurfRun.Engine.Tests.Physics;

namespace TurfRun.Engine.Tests.Core;

/// <summary>
/// Triggers met in the same step are told in creation order; a pooled component made early and
/// moved to the end of that order is told as if it had been made when taken into use.
/// </summary>
public sealed class CreationOrderTests
{
    private readonly HeadlessHost _host = new(frameTime: 0.02f);

    [Theory]
    [InlineData(false, false, new[] { "early", "late" })]
    [InlineData(true, false, new[] { "late", "early" })]
    [InlineData(true, true, new[] { "early", "late" })]
    public void Same_step_triggers_are_told_in_creation_order(bool takeOrder, bool whileSwitchedOn, string[] expected)
    {
        var early = new SceneObject("early").AddComponent(new SphereCollider { IsTrigger = true, Enabled = whileSwitchedOn });
        var late = new SceneObject("late").AddComponent(new SphereCollider { IsTrigger = true });
        using var log = new LogCapture();
        if (takeOrder) early.TakeCreationOrderNow();
        early.Enabled = true;

        var runner = new SceneObject("runner");
        runner.AddComponent(new RigidBody { UseGravity = false });
        runner.AddComponent(new SphereCollider { IsTrigger = true });
        var recorder = runner.AddComponent<TriggerRecorder>();
        _host.Step();

        Assert.Equal(expected, recorder.Others.Select(c => c.Name));
        Assert.Equal(takeOrder && whileSwitchedOn ? 1 : 0, log.Messages(LogLevel.Error).Count);
    }
}
