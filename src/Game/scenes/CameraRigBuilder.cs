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

    private static readonly CameraStartAnimation.Pose PlayView = new(0f, 12.5f, 10f);
    // In front of the runner, close up, so the home screen shows its face.
    private static readonly CameraStartAnimation.Pose HomeView = new(180f, 3.4f, 6.5f);

    public static CameraMovement Build(SceneObject target)
    {
        var rig = new SceneObject(RigName);
        rig.Transform.Position = target.Transform.Position + PlayView.Offset;

        var cameraObject = new SceneObject(CameraName, rig);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = StartFieldOfView;
        camera.Background = new Color(0.62f, 0.8f, 0.96f);
        var animator = cameraObject.AddComponent<Animator>();
        var start = cameraObject.AddComponent<CameraStartAnimation>();
        start.Animator = animator;
        start.Home = HomeView;
        start.Play = PlayView;
        cameraObject.Transform.LocalPosition = HomeView.Offset - PlayView.Offset;
        cameraObject.Transform.LocalRotation = HomeView.Look;

        var follow = rig.AddComponent<CameraMovement>();
        follow.target = target;
        follow._speedFOV = SpeedFieldOfView;
        return follow;
    }
}
