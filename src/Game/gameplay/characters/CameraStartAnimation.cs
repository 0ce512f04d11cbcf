using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Plays the camera's "Start" animation. While its animator waits, the camera looks at the
/// player's runner from the front, close up (the home view); the "Start" trigger swings it round
/// and up to the play view above and behind, where the rig holds it.
/// </summary>
public sealed class CameraStartAnimation : Component
{
    public const string StartState = "Start";

    /// <summary>A place on a circle round the runner: turned by yaw, so high, so far back; looking at the runner.</summary>
    public readonly record struct Pose(float Yaw, float Height, float Distance)
    {
        public Vector3 Offset => Vector3.Transform(new Vector3(0f, Height, -Distance), Rotation.Euler(0f, Yaw, 0f));
        public Quaternion Look => Rotation.Euler(MathF.Atan2(Height, Distance) * Rotation.Rad2Deg, Yaw, 0f);

        public static Pose Lerp(Pose a, Pose b, float t) =>
            new(a.Yaw + (b.Yaw - a.Yaw) * t, a.Height + (b.Height - a.Height) * t, a.Distance + (b.Distance - a.Distance) * t);
    }

    public Animator? Animator { get; set; }
    public Pose Home { get; set; }
    public Pose Play { get; set; }
    public float Duration { get; set; } = 1.4f;

    protected override void LateUpdate()
    {
        if (Animator is null) return;
        float t = Animator.State == StartState ? Math.Clamp(Animator.StateTime / Duration, 0f, 1f) : 0f;
        var pose = Pose.Lerp(Home, Play, Easing.Evaluate(Ease.InOutSine, t));
        // The rig itself sits at the play view's offset from the runner.
        Transform.LocalPosition = pose.Offset - Play.Offset;
        Transform.LocalRotation = pose.Look;
    }
}
