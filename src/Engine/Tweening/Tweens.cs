using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Starting tweens and delayed calls in the current world.</summary>
public static class Tweens
{
    private static TweenRunner R => World.Current.Tweens;

    public static Tween ScaleTo(Transform transform, Vector3 to, float duration) => R.Add(new ScaleTween(transform, to, duration));

    public static Tween ScaleTo(Transform transform, float to, float duration) => ScaleTo(transform, new Vector3(to), duration);

    /// <summary>Bounces the scale by <paramref name="punch"/> with <paramref name="vibrato"/> half-waves and returns to rest.</summary>
    public static Tween PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        R.Add(new PunchScaleTween(transform, punch, duration, vibrato, elasticity));

    public static Tween ColorTo(Material material, Color to, float duration) => R.Add(new ColorTween(material, to, duration));

    /// <summary>Moves the world height only.</summary>
    public static Tween MoveYTo(Transform transform, float y, float duration) =>
        R.Add(new MoveTween(transform, transform.Position with { Y = y }, duration, heightOnly: true));

    public static Tween MoveTo(Transform transform, Vector3 to, float duration) => R.Add(new MoveTween(transform, to, duration, heightOnly: false));

    /// <summary>Any float, from one value to another, through a setter.</summary>
    public static Tween To(float from, float to, float duration, Action<float> set, object? target = null) =>
        R.Add(new FloatTween(from, to, duration, set, target));

    /// <summary>
    /// Starts a tween the game made itself, from a subclass of <see cref="Tween"/>: one made ahead,
    /// with the object it animates, starts without allocating. A tween plays once.
    /// </summary>
    public static void Play(Tween tween)
    {
        if (tween is null)
        {
            Log.Error("Tweens.Play: no tween was given.");
            return;
        }
        R.Add(tween);
    }

    /// <summary>Kills every tween animating <paramref name="target"/>.</summary>
    public static int Kill(object target, bool complete = false) => R.Kill(target, complete);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/>; on real time it also runs while the time scale is 0.</summary>
    public static DelayedCall DelayedCall(float seconds, Action action, bool realTime = false) =>
        World.Current.Timers.After(seconds, action, realTime);

    public static int ActiveCount => R.Count;
}

/// <summary>The tweens of one world, advanced once a frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private readonly World _world;

    public TweenRunner(World world) => _world = world;

    public int Count => _tweens.Count;

    public Tween Add(Tween tween)
    {
        if (tween.Played)
        {
            Log.Error($"Tweens.Play: the {tween.GetType().Name} has been played already; a tween plays once.");
            return tween;
        }
        tween.Played = true;
        _tweens.Add(tween);
        return tween;
    }

    public void Advance()
    {
        var clock = _world.Clock;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Advance(tween.RealTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e)
            {
                tween.Kill();
                _world.Report(e, null, "tween");
            }
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }

    public int Kill(object target, bool complete)
    {
        int killed = 0;
        foreach (var tween in _tweens)
        {
            if (!tween.IsActive || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }
}
