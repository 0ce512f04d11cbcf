/*
 * Checks the camera rig: how its field of view grows with the stack, how it follows the runner,
 * and how it swings from the home view to the play view. One more test checks that name tags turn
 * with the camera. Most tests change the round, step frames and then read the transforms, but the
 * wanted field of view is asked for directly.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

public class CameraTests
{
    /// <summary>
    /// Each block beyond 20 adds 0.2 degrees, so 45 blocks give 55 + 25 * 0.2 = 60. The view
    /// reaches 65 at 70 blocks and stays there for larger stacks.
    /// </summary>
    [Theory]
    [InlineData(0, 55f)]
    [InlineData(20, 55f)]
    [InlineData(45, 60f)]
    [InlineData(70, 65f)]
    [InlineData(200, 65f)]
    public void TheViewWidensWithTheStackBeyondTwentyBlocks(int stack, float fieldOfView)
    {
        var rig = new RunnerArena().CameraRig;

        Assert.Equal(fieldOfView, rig.WantedFieldOfView(stack), 4);
    }

    /// <summary>
    /// The speed governs how the camera moves to the wanted view, so at 0 the view stays put
    /// however large the stack.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(2f, true)]
    public void TheViewFollowsTheStackAtItsSpeed(float speedFOV, bool widens)
    {
        var round = new RunnerArena();
        var rig = round.CameraRig;
        rig._speedFOV = speedFOV;

        round.Player.GetComponent<StackContainer>()!.AddBlock(25);
        round.Host.StepSeconds(3f);

        Assert.Equal(widens, Camera.Main!.FieldOfView > CameraRigBuilder.StartFieldOfView + 1f);
    }

    [Fact]
    public void TheRigKeepsItsOffsetFromTheRunner()
    {
        var round = new RunnerArena();
        var rig = round.CameraRig;
        var offset = rig.Transform.Position - round.Player.Transform.Position;

        round.Place(round.Player, new Vector2(2f, 1f));

        Assert.Equal(offset, rig.Transform.Position - round.Player.Transform.Position);
    }

    [Fact]
    public void TheRigHoldsAboveTheGroundWhereADeadRunnerSinks()
    {
        var round = new RunnerArena();
        var rig = round.CameraRig;
        var standing = round.Player.Transform.Position;
        var offset = rig.Transform.Position - standing;

        round.Player.Transform.Position = standing + new Vector3(1f, -3f, 2f);
        round.Host.Step();

        // Read again after the frame, so the comparison uses where the runner is now. The check
        // below makes sure it is still sunk; had it been lifted back, the rig's height would prove
        // nothing.
        var sunk = round.Player.Transform.Position;
        Assert.True(sunk.Y < standing.Y - 2f);
        // The rig takes X and Z from the runner but keeps the height that belongs to a standing
        // one.
        Assert.Equal(new Vector3(sunk.X, standing.Y, sunk.Z) + offset, rig.Transform.Position);
    }

    [Fact]
    public void TheStartTriggerSwingsTheCameraFromTheHomeViewToThePlayView()
    {
        var round = new RunnerArena();
        var camera = round.CameraRig.GetComponentInChildren<Camera>()!;
        // A frame runs before the home position is read, so that it can be compared with the
        // position after the swing.
        round.Host.Step();
        var home = camera.Transform.LocalPosition;

        camera.GetComponent<Animator>()!.SetTrigger("Start");
        round.Host.StepSeconds(2f);

        Assert.NotEqual(home, camera.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
        var toRunner = Vector3.Normalize(round.Player.Transform.Position - camera.Transform.Position);
        // A dot product of unit vectors above 0.999 allows about 2.5 degrees between them.
        Assert.True(Vector3.Dot(camera.Transform.Forward, toRunner) > 0.999f);
    }

    [Fact]
    public void ANameTagTurnsSoItReadsStraightOnScreen()
    {
        var round = new RunnerArena();
        var tag = new SceneObject("NameTag");
        tag.Transform.Position = new Vector3(3f, 1.5f, 2f);
        tag.AddComponent<CharacterUI>();

        round.Host.Step(2);

        // The tag's forward must point away from the camera, along the line of sight, and not back
        // at the viewer.
        var away = Vector3.Normalize(tag.Transform.Position - Camera.Main!.Transform.Position);
        Assert.True(Vector3.Dot(away, tag.Transform.Forward) > 0.999f);
    }
}
