/*
 * Animates scales, positions, colours and plain floats by turning eased progress into a value and
 * writing it to the target. Start values are read when a tween is constructed, not on its first
 * frame, and stay fixed through all loops. Tween.Advance then calls Apply once a frame, and Finish
 * calls it a last time at the end. Eased progress can leave 0..1 under the Back eases, so Apply
 * must cope with that.
 */
using System.Numerics;

namespace TurfRun.Engine;

/// <summary>A tween of a transform, which stops quietly once the transform's object is destroyed.</summary>
internal abstract class TransformTween : Tween
{
    protected readonly Transform _transform;

    protected TransformTween(Transform transform, float duration) : base(duration, transform) => _transform = transform;

    /// <summary>
    /// Checked before each step and again in Finish, so killing with complete after the object is
    /// destroyed neither writes the transform nor calls back.
    /// </summary>
    protected override bool TargetGone => _transform.GameObject.IsDestroyed;
}

internal sealed class ScaleTween : TransformTween
{
    private readonly Vector3 _from;
    private readonly Vector3 _to;

    public ScaleTween(Transform transform, Vector3 to, float duration) : base(transform, duration)
    {
        _from = transform.LocalScale;
        _to = to;
    }

    protected override void Apply(float eased) => _transform.LocalScale = Vector3.Lerp(_from, _to, eased);
}

/// <summary>Bounces a scale away from its rest value and back, dying down over the duration.</summary>
internal sealed class PunchScaleTween : TransformTween
{
    private readonly Vector3 _rest;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;

    public PunchScaleTween(Transform transform, Vector3 punch, float duration, int vibrato, float elasticity) : base(transform, duration)
    {
        _rest = transform.LocalScale;
        _punch = punch;
        // Zero half-waves would make the sine 0 throughout, so there would be no bounce.
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        // Replaces the default OutQuad, which would make the half-waves uneven in time; a later
        // SetEase still overrides this.
        SetEase(Ease.Linear);
    }

    protected override void Apply(float eased)
    {
        // Half-waves: the first goes out by the full punch, the later ones decay; waves past the rest
        // value are scaled by the elasticity.
        float wave = MathF.Sin(MathF.PI * _vibrato * eased);
        if (wave < 0f) wave *= _elasticity;
        float decay = 1f - eased;
        // With 10 half-waves, progress 0.05 gives wave 1 and decay 0.95, so rest + 0.95 * punch;
        // at 0.15 the wave is -1 before elasticity and the decay 0.85. From 1 on the scale is
        // exactly the rest value, since past 1 the decay would turn negative.
        _transform.LocalScale = eased >= 1f ? _rest : _rest + _punch * (wave * decay);
    }
}

internal sealed class MoveTween : TransformTween
{
    private readonly Vector3 _from;
    private readonly Vector3 _to;
    private readonly bool _heightOnly;

    public MoveTween(Transform transform, Vector3 to, float duration, bool heightOnly) : base(transform, duration)
    {
        _from = transform.Position;
        _to = to;
        _heightOnly = heightOnly;
    }

    protected override void Apply(float eased)
    {
        if (_heightOnly)
        {
            // X and Z are read afresh each step, so other code can move the object sideways while
            // its height is tweened.
            var p = _transform.Position;
            _transform.Position = new Vector3(p.X, _from.Y + (_to.Y - _from.Y) * eased, p.Z);
        }
        else
        {
            _transform.Position = Vector3.Lerp(_from, _to, eased);
        }
    }
}

internal sealed class ColorTween : Tween
{
    private readonly Material _material;
    private readonly Color _from;
    private readonly Color _to;

    public ColorTween(Material material, Color to, float duration) : base(duration, material)
    {
        _material = material;
        _from = material.Color;
        _to = to;
    }

    protected override void Apply(float eased) => _material.Color = Color.LerpUnclamped(_from, _to, eased);
}

/// <summary>
/// TargetGone stays false here, so only completion, Kill, a broken link or an exception from the
/// setter ends this tween.
/// </summary>
internal sealed class FloatTween : Tween
{
    private readonly float _from;
    private readonly float _to;
    private readonly Action<float> _set;

    public FloatTween(float from, float to, float duration, Action<float> set, object? target) : base(duration, target)
    {
        _from = from;
        _to = to;
        _set = set;
    }

    protected override void Apply(float eased) => _set(_from + (_to - _from) * eased);
}
