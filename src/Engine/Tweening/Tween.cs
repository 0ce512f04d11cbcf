namespace TurfRun.Engine;

/// <summary>
/// An animation of one value over time. Settings chain: <c>tween.SetEase(...).SetLoops(...).OnComplete(...)</c>.
/// The library default ease is <see cref="Ease.OutQuad"/>.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private float _elapsed;
    private int _loops = 1;
    private LoopType _loopType;
    private EngineObject? _link;

    protected Tween(float duration, object? target)
    {
        Duration = Math.Max(0f, duration);
        Target = target;
    }

    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool RealTime { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }

    /// <summary>Set once the tween has been handed to the world's tweens.</summary>
    internal bool Played { get; set; }

    /// <summary>What the tween animates, for <see cref="Tweens.Kill(object, bool)"/>.</summary>
    public object? Target { get; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Number of cycles; −1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops == 0 ? 1 : loops;
        _loopType = type;
        return this;
    }

    /// <summary>Advance on real time instead of scaled time (runs while the time scale is 0).</summary>
    public Tween SetUpdate(bool realTime) { RealTime = realTime; return this; }

    /// <summary>Stop when this object is destroyed.</summary>
    public Tween SetLink(EngineObject owner) { _link = owner; return this; }

    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        IsActive = false;
        if (complete) Finish();
    }

    /// <summary>Returns false once the tween is over.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        if (IsLinkBroken()) { IsActive = false; return false; }
        _elapsed += dt;
        if (Duration <= 0f)
        {
            IsActive = false;
            Finish();
            return false;
        }
        int cycle = (int)(_elapsed / Duration);
        if (_loops > 0 && cycle >= _loops)
        {
            IsActive = false;
            Finish();
            return false;
        }
        float local = (_elapsed - cycle * Duration) / Duration;
        bool backwards = _loopType == LoopType.Yoyo && (cycle & 1) == 1;
        float t = backwards ? 1f - local : local;
        Apply(Easing.Evaluate(Ease, t));
        return true;
    }

    /// <summary>Sets the animated value for eased progress <paramref name="eased"/>.</summary>
    protected abstract void Apply(float eased);

    /// <summary>Whether the animated thing is gone, so the tween should stop quietly.</summary>
    protected virtual bool TargetGone => false;

    private bool IsLinkBroken() => TargetGone || (_link is not null && _link.IsDestroyed);

    private void Finish()
    {
        if (IsLinkBroken()) return;
        bool endsBackwards = _loopType == LoopType.Yoyo && _loops > 0 && (_loops & 1) == 0;
        float end = endsBackwards ? 0f : 1f;
        Apply(Easing.Evaluate(Ease, end));
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
