using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Plays the camera's "Start" animation: while its animator waits the camera shows the home view,
/// close to the player's runner; the "Start" trigger swings it out to the play view above and behind.
/// </summary>
public sealed class CameraStartAnimation : Component
{
    public const string StartState = "Start";

    public Animator? Animator { get; set; }
    public Vector3 HomePosition { get; set; }
    public Vector3 HomeEuler { get; set; }
    public Vector3 PlayPosition { get; set; }
    public Vector3 PlayEuler { get; set; }
    public float Duration { get; set; } = 1.2f;

    protected override void LateUpdate()
    {
        if (Animator is null) return;
        float t = Animator.State == StartState ? Math.Clamp(Animator.StateTime / Duration, 0f, 1f) : 0f;
        float eased = Easing.Evaluate(Ease.InOutSine, t);
        Transform.LocalPosition = Vector3.Lerp(HomePosition, PlayPosition, eased);
        Transform.LocalRotation = Rotation.Slerp(Rotation.Euler(HomeEuler), Rotation.Euler(PlayEuler), eased);
    }
}
