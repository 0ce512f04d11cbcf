/*
 * Each UpdateScore call adds one to the current label and refills a countdown that Update drains
 * by frame time. Once it runs out, Update starts the label's flight and lets go of it; the label
 * then fades and destroys itself. Start sets the parent, so it must run before the first label is
 * made.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Adds up kills reported in quick succession on one "+n" label, which flies off after a pause
/// without kills; the next kill then starts a new label.
/// </summary>
public sealed class TrapKillScore : Component
{
    public Template? _killScoreTemplate;
    public Vector3 _offset;
    private SceneObject? _parent;
    public float _waitTime;
    public float _flySpeed;
    public float _fadeSpeed;
    private TrapKillScoreItem? _killScoreItem;
    private float _currentWaitTime;
    private bool _isCountTimer;

    protected override void Start() => _parent = GameObject;

    public void UpdateScore()
    {
        if (_killScoreItem is null) CreateScoreItem();
        _killScoreItem?.UpdateValue(1);
        _isCountTimer = true;
        // With a wait of 2, kills at 0 s and 1.5 s share one label, which leaves at about 3.5 s.
        _currentWaitTime = _waitTime;
    }

    public void CreateScoreItem()
    {
        if (_killScoreTemplate is null)
        {
            Log.Error($"{nameof(TrapKillScore)} on '{Name}' has no label template; the kill is not shown.");
            return;
        }
        var label = _killScoreTemplate.Instantiate(_parent?.Transform);
        label.Transform.LocalScale = Vector3.One;
        label.Transform.LocalPosition = _offset;
        _killScoreItem = label.GetComponent<TrapKillScoreItem>();
    }

    protected override void Update()
    {
        if (!_isCountTimer) return;
        _currentWaitTime -= Time.DeltaTime;
        if (_currentWaitTime > 0f) return;
        _killScoreItem?.FlyFade(_flySpeed, _fadeSpeed);
        // Without this the next kill would add to the label already flying off.
        _killScoreItem = null;
        _isCountTimer = false;
    }
}
