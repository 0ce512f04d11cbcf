/*
 * Turns the animator's state name and the time spent in it into joint angles. LateUpdate picks one
 * of four pose methods, and each computes a full set of angles and hands it to Set, which alone
 * writes the transforms. Nothing accumulates between frames, so a pose depends only on state and
 * time. RunnerModel.Create must assign the animator and joints first.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Poses the runner's limbs after the state of its animator: a ready stance while waiting (the
/// character leans the whole model), a running stride, a hop for "Jump" and flailing for "Falling".
/// A positive turn about x swings a hanging limb backwards.
/// </summary>
public sealed class RunnerPose : Component
{
    private const float StridesPerSecond = 2.6f;
    private const float HopSeconds = 0.45f;

    public Animator? Animator { get; set; }
    public Transform? Hips { get; set; }
    public Transform? Head { get; set; }
    public Transform? LeftArm { get; set; }
    public Transform? RightArm { get; set; }
    public Transform? LeftLeg { get; set; }
    public Transform? RightLeg { get; set; }

    protected override void LateUpdate()
    {
        // Until every joint is assigned the runner keeps its built pose; this check is also what
        // lets Set use the joints without testing them.
        if (Animator is null || Hips is null || Head is null || LeftArm is null || RightArm is null || LeftLeg is null || RightLeg is null)
            return;
        float t = Animator.StateTime;
        switch (Animator.State)
        {
            case "Run": Run(t); break;
            case "Jump": Jump(t); break;
            case "Falling": Fall(t); break;
            // Any state name not listed above falls back to the waiting stance.
            default: Wait(t); break;
        }
    }

    private void Run(float t)
    {
        // One full turn of the phase is one stride cycle, about 0.38 s. Each arm swings with the
        // opposite leg, and the absolute cosine lifts the body twice per cycle, as the limbs pass
        // each other.
        float phase = t * StridesPerSecond * MathF.Tau;
        float swing = MathF.Sin(phase);
        Set(lift: 0.03f * MathF.Abs(MathF.Cos(phase)), lean: 8f, head: -6f,
            leftArm: 40f * swing, rightArm: -40f * swing, leftLeg: -45f * swing, rightLeg: 45f * swing);
    }

    private void Jump(float t)
    {
        // Half a sine wave: 0 at the start, 1 at 0.225 s, 0 again at 0.45 s. The clamp holds it
        // there if the state lasts longer; without it the lift would turn negative.
        float hop = MathF.Sin(Math.Clamp(t / HopSeconds, 0f, 1f) * MathF.PI);
        Set(lift: 0.25f * hop, lean: -5f, head: -10f,
            leftArm: -150f, rightArm: -150f, leftLeg: -55f * hop - 10f, rightLeg: 25f * hop);
    }

    private void Fall(float t)
    {
        float wave = MathF.Sin(t * 14f);
        Set(lift: 0f, lean: -15f, head: -20f,
            leftArm: -160f + 25f * wave, rightArm: -160f - 25f * wave, leftLeg: -20f * wave, rightLeg: 20f * wave);
    }

    private void Wait(float t)
    {
        float breath = MathF.Sin(t * 2f);
        Set(lift: 0.01f * breath, lean: 4f, head: -4f,
            leftArm: 12f + 3f * breath, rightArm: 12f - 3f * breath, leftLeg: -15f, rightLeg: 10f);
    }

    private void Set(float lift, float lean, float head, float leftArm, float rightArm, float leftLeg, float rightLeg)
    {
        // Measured from the fixed hip height, so lift never adds up over frames. Head and arms are
        // children of the hips and inherit the lean: running, 8 - 6 leaves the head tilted 2
        // degrees.
        Hips!.LocalPosition = new Vector3(0f, RunnerModel.HipHeight + lift, 0f);
        Hips.LocalRotation = Rotation.Euler(lean, 0f, 0f);
        Head!.LocalRotation = Rotation.Euler(head, 0f, 0f);
        LeftArm!.LocalRotation = Rotation.Euler(leftArm, 0f, -6f);
        RightArm!.LocalRotation = Rotation.Euler(rightArm, 0f, 6f);
        LeftLeg!.LocalRotation = Rotation.Euler(leftLeg, 0f, 0f);
        RightLeg!.LocalRotation = Rotation.Euler(rightLeg, 0f, 0f);
    }
}
