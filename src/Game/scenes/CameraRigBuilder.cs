using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Builds the camera rig "CameraRig" that follows <c>target</c> from behind and above, looking
/// towards +z, with the main camera under it. The camera's animator takes the "Start" trigger:
/// from the close home view it swings out to the play view.
/// </summary>
public static class CameraRigBuilder
{
    public const string RigName = "CameraRig";
    public const string CameraName = "Main Camera";
    public const float StartFieldOfView = 55f;
    public const float SpeedFieldOfView = 2f;

    private static readonly Vector3 PlayOffset = new(0f, 15f, -9f);
    private static readonly Vector3 HomeOffset = new(0f, 4.2f, -6.8f);

    public static CameraMovement Build(SceneObject target)
    {
        var rig = new SceneObject(RigName);
        rig.Transform.Position = target.Transform.Position + PlayOffset;

        var cameraObject = new SceneObject(CameraName, rig);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = StartFieldOfView;
        camera.Background = new Color(0.62f, 0.8f, 0.96f);
        var animator = cameraObject.AddComponent<Animator>();
        var start = cameraObject.AddComponent<CameraStartAnimation>();
        start.Animator = animator;
        start.PlayPosition = Vector3.Zero;
        start.PlayEuler = new Vector3(PitchTowards(PlayOffset), 0f, 0f);
        start.HomePosition = HomeOffset - PlayOffset;
        start.HomeEuler = new Vector3(PitchTowards(HomeOffset), 0f, 0f);
        cameraObject.Transform.LocalPosition = start.HomePosition;
        cameraObject.Transform.LocalEulerAngles = start.HomeEuler;

        var follow = rig.AddComponent<CameraMovement>();
        follow.target = target;
        follow._speedFOV = SpeedFieldOfView;
        return follow;
    }

    // The downward tilt that looks from the offset back at the target.
    private static float PitchTowards(Vector3 offset) => MathF.Atan2(offset.Y, -offset.Z) * Rotation.Rad2Deg;
}
