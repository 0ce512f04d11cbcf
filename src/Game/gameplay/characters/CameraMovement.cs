using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The camera rig: it follows the player's runner at the offset it had when created, and widens the
/// main camera's view as the player's stack grows. It never follows the runner down: a dead runner
/// sinks through the ground, and the view holds above the place of death so the player sees it go.
/// </summary>
public sealed class CameraMovement : Component
{
    public SceneObject? target;
    private Vector3 startOffset;
    private PlayerStackContainer? _playerStackContainer;
    private Camera? _cam;
    private float _startFOV;
    public float _maxFOV = 65f;
    public float _speedFOV;
    public int _minStackBlockCount = 20;
    public int _maxStackBlockCount = 50;
    private float _currentStackBlockCount;
    // The runner's height when the rig was made, standing on the ground.
    private float _groundHeight;

    protected override void Awake()
    {
        if (target is not null)
        {
            startOffset = Transform.Position - target.Transform.Position;
            _groundHeight = target.Transform.Position.Y;
        }
        _playerStackContainer = Scenes.FindFirst<PlayerStackContainer>();
        _cam = Camera.Main;
        _startFOV = _cam?.FieldOfView ?? 0f;
    }

    protected override void LateUpdate()
    {
        if (target.IsAlive())
        {
            var followed = target!.Transform.Position;
            followed.Y = MathF.Max(followed.Y, _groundHeight);
            Transform.Position = followed + startOffset;
        }
        if (_cam is null || _playerStackContainer is null) return;
        float wanted = WantedFieldOfView(_playerStackContainer.StackAmount);
        _cam.FieldOfView += (wanted - _cam.FieldOfView) * Math.Clamp(_speedFOV * Time.DeltaTime, 0f, 1f);
    }

    /// <summary>The view for a stack: the start view up to the minimum, widening linearly to the widest.</summary>
    internal float WantedFieldOfView(int stackAmount)
    {
        _currentStackBlockCount = Math.Clamp(stackAmount - _minStackBlockCount, 0f, 1000000f);
        float t = Math.Clamp(_currentStackBlockCount / _maxStackBlockCount, 0f, 1f);
        return _startFOV + t * (_maxFOV - _startFOV);
    }
}
