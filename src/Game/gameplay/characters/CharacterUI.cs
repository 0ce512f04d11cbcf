using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Keeps a label in the scene (a rival's name tag) turned so that it reads straight on screen.</summary>
public sealed class CharacterUI : Component
{
    private SceneObject? _cam;

    protected override void Start() => _cam = Camera.Main?.GameObject;

    protected override void LateUpdate()
    {
        if (!_cam.IsAlive()) return;
        Transform.Rotation = Rotation.LookRotation(Transform.Position - _cam!.Transform.Position, System.Numerics.Vector3.UnitY);
    }
}
