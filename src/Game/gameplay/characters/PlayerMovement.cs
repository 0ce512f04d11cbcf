using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The player's runner: it turns towards the stick's direction and ends the round when it dies.</summary>
public sealed class PlayerMovement : Character
{
    private Vector3 _targetRotation;

    protected override void Update()
    {
        if (!IsAlive) return;
        var stick = JoystickController.Instance;
        if (Input.PointerHeld || stick is { IsStickHeld: true })
        {
            var j = stick?.joyVec ?? Vector3.Zero;
            _targetRotation = Vectors.NormalizedOrZero(new Vector3(j.X, 0f, j.Y));
        }
        // After the finger lifts the model keeps turning to the last wanted direction.
        if (_targetRotation != Vector3.Zero)
        {
            var model = Model.Transform;
            model.Rotation = Rotation.Slerp(model.Rotation, Rotation.LookRotation(_targetRotation, Vector3.UnitY), turnSpeed * Time.DeltaTime);
        }
        base.Update();
    }

    /// <summary>Ends the round once; a second touch in the same step changes nothing.</summary>
    public override void Die()
    {
        if (!IsAlive) return;
        IsAlive = false;
        GameManager.gm?.GameOver(false);
        base.Die();
    }
}
