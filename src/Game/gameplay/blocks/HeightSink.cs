using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Lowers an object to a height; made with the object, so the sinking starts without allocating. It stops once the object is gone.</summary>
internal sealed class HeightSink : Tween
{
    private readonly Transform _transform;
    private readonly float _toY;
    private float _fromY;

    public HeightSink(Transform transform, float y, float duration) : base(duration, transform)
    {
        _transform = transform;
        _toY = y;
    }

    /// <summary>Starts sinking from the height the object has now.</summary>
    public void Begin()
    {
        _fromY = _transform.Position.Y;
        Tweens.Play(this);
    }

    protected override bool TargetGone => _transform.GameObject.IsDestroyed;

    protected override void Apply(float eased)
    {
        var p = _transform.Position;
        _transform.Position = new Vector3(p.X, _fromY + (_toY - _fromY) * eased, p.Z);
    }
}
