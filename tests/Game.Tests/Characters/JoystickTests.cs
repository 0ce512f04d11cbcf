/*
 * Checks the on-screen joystick: the direction it reports, where its two parts are drawn, and how
 * the runner turns with it. Press and Release set the pointer and step one frame, so a first Press
 * is a touch and another one while held is a drag. The last test leaves the pointer up and feeds
 * the stick input of the host instead.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

public class JoystickTests
{
    // Pointer pixels count from the top-left; the overlay's positions from the bottom-left.
    private static readonly Vector2 Touch = new(360f, 900f);
    private static readonly Vector3 TouchOnOverlay = new(360f, 1280f - 900f, 0f);

    private static void Press(RunnerArena round, Vector2 at)
    {
        round.Host.Input.PointerHeld = true;
        round.Host.Input.PointerPosition = at;
        round.Host.Step();
    }

    private static void Release(RunnerArena round)
    {
        round.Host.Input.PointerHeld = false;
        round.Host.Step();
    }

    /// <summary>
    /// The direction has length 1 even for a short drag; only the knob shows how far the finger
    /// went. Down is positive in pixels but negative in the direction, so -0.5 down gives y = 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1f, 0f)]   // twice the radius to the right: the knob stops at the radius
    [InlineData(0f, -0.5f, 0f, 1f)] // half the radius up the screen
    [InlineData(-1.5f, 1.5f, -0.7071f, -0.7071f)]
    public void DraggingGivesAUnitDirectionAndTheKnobStaysWithinTheRadius(float right, float down, float x, float y)
    {
        var round = new RunnerArena();
        var stick = round.Joystick;
        Press(round, Touch);
        float r = stick.StickRadius;

        Press(round, Touch + new Vector2(right, down) * r);

        Assert.Equal(80f, r, 3);
        Assert.Equal(1f, stick.joyVec.Length(), 4);
        Assert.Equal(x, stick.joyVec.X, 3);
        Assert.Equal(y, stick.joyVec.Y, 3);
        // The pull is capped at one radius: twice the radius gives 80 pixels and half of it 40.
        float pulled = MathF.Min(new Vector2(right, down).Length(), 1f) * r;
        Assert.Equal(pulled, Vector3.Distance(TouchOnOverlay, stick.smallStick!.Transform.Position), 2);
        Assert.Equal(TouchOnOverlay, stick.bigStick!.Transform.Position);
    }

    [Fact]
    public void ReleasingPutsTheStickBackAndATouchWithoutDragLeavesTheDirectionAtZero()
    {
        var round = new RunnerArena();
        var stick = round.Joystick;
        // Read before the first touch, because a touch moves the stick to the finger.
        var rest = stick.bigStick!.Transform.Position;

        Press(round, Touch);
        Press(round, Touch + new Vector2(100f, 0f));
        Release(round);
        Assert.Equal(Vector3.Zero, stick.joyVec);
        Assert.Equal(rest, stick.bigStick.Transform.Position);
        Assert.Equal(rest, stick.smallStick!.Transform.Position);

        // This touch lands at overlay height 1280 - 1000 = 280. It is held without moving, so the
        // stick appears there but the direction stays zero and the runner keeps its heading.
        Press(round, new Vector2(200f, 1000f));
        var facing = round.Player.Model.Transform.Forward;
        round.Host.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, stick.joyVec);
        Assert.Equal(new Vector3(200f, 280f, 0f), stick.smallStick.Transform.Position);
        Assert.True(Vector3.Dot(facing, round.Player.Model.Transform.Forward) > 0.99f);
    }

    [Fact]
    public void TheRunnerTurnsTowardsTheDirectionDragged()
    {
        var round = new RunnerArena();

        Press(round, Touch);
        // The first press sets the centre of the stick, so the direction comes from this second
        // point, 100 pixels to its right, which is positive X in the world.
        Press(round, Touch + new Vector2(100f, 0f));
        round.Host.StepSeconds(1f);

        Assert.True(Vector3.Dot(Vector3.UnitX, round.Player.Model.Transform.Forward) > 0.99f);
    }

    [Fact]
    public void WithNoFingerDownTheKeysHoldTheStick()
    {
        var round = new RunnerArena();
        var stick = round.Joystick;

        // The pointer is never pressed in this test, so the held state and the direction can come
        // only from this input.
        round.Host.Input.LeftStick = new Vector2(-1f, 0f);
        round.Host.StepSeconds(1f);
        Assert.True(stick.IsStickHeld);
        Assert.Equal(new Vector3(-1f, 0f, 0f), stick.joyVec);
        Assert.True(Vector3.Dot(-Vector3.UnitX, round.Player.Model.Transform.Forward) > 0.99f);

        // Clearing the input shows only after a frame, which must also drop the held state.
        round.Host.Input.LeftStick = Vector2.Zero;
        round.Host.Step();
        Assert.False(stick.IsStickHeld);
        Assert.Equal(Vector3.Zero, stick.joyVec);
    }
}
