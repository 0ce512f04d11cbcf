using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Keeps a runner off its own trail as a careful player does: a turn is eased so the runner swings
/// wide of the trail it has just laid instead of spinning on the spot, and a way ahead that would
/// run into the older trail is swung aside.
/// </summary>
internal static class TrailGuard
{
    // About 7 degrees a frame: at the player's pace a turn about 1.4 across, wider than a runner and a trail sphere together.
    private const float TurnDegreesPerSecond = 420f;
    private const float LookAhead = 2.2f;
    // The runner's body and a trail sphere touch at 0.5 apart; this keeps a margin for the turn's lag.
    public const float Clearance = 0.9f;
    // The trail just laid behind the runner is not in the way ahead.
    private const float FreshTrail = 1.5f;
    private static readonly float[] Swings = [25f, -25f, 50f, -50f, 75f, -75f, 100f, -100f];

    /// <summary>The heading to hold this frame: <paramref name="wanted"/>, eased from <paramref name="current"/> and kept clear of the trail.</summary>
    public static Vector2 Steer(Character runner, Vector2 position, Vector2 current, Vector2 wanted, float turnSign, float dt)
    {
        if (wanted == Vector2.Zero) return current;
        if (current == Vector2.Zero) current = wanted;
        var trail = runner.newAreaVertices;
        int older = OlderEnd(trail);
        var heading = Ease(current, wanted, turnSign, TurnDegreesPerSecond * dt);
        if (older <= 0 || Clear(trail, older, position, position + heading * LookAhead) >= Clearance) return heading;
        foreach (float swing in Swings)
        {
            var aside = Ease(current, Rotate(heading, swing * turnSign), turnSign, TurnDegreesPerSecond * dt);
            if (Clear(trail, older, position, position + aside * LookAhead) >= Clearance) return aside;
        }
        return heading;
    }

    /// <summary>How close the segment from <paramref name="from"/> to <paramref name="to"/> comes to the trail laid before its fresh end.</summary>
    public static float Clearing(Character runner, Vector2 from, Vector2 to)
    {
        var trail = runner.newAreaVertices;
        int older = OlderEnd(trail);
        return older <= 0 ? float.MaxValue : Clear(trail, older, from, to);
    }

    // The count of trail points that lie more than the fresh length back along the trail.
    private static int OlderEnd(List<Vector3> trail)
    {
        float run = 0f;
        for (int i = trail.Count - 1; i > 0; i--)
        {
            run += Vector2.Distance(Ground(trail[i]), Ground(trail[i - 1]));
            if (run > FreshTrail) return i;
        }
        return 0;
    }

    private static float Clear(List<Vector3> trail, int count, Vector2 from, Vector2 to)
    {
        float best = float.MaxValue;
        var d = to - from;
        float lengthSquared = d.LengthSquared();
        for (int i = 0; i < count; i++)
        {
            var q = Ground(trail[i]);
            float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(q - from, d) / lengthSquared, 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(q, from + d * t));
        }
        return best;
    }

    // Turns current towards wanted by at most maxDegrees; an about-face goes the loop's own way round.
    private static Vector2 Ease(Vector2 current, Vector2 wanted, float turnSign, float maxDegrees)
    {
        float angle = SignedDegrees(current, wanted);
        if (MathF.Abs(angle) > 170f) angle = 180f * turnSign;
        return Rotate(current, Math.Clamp(angle, -maxDegrees, maxDegrees));
    }

    // Clockwise seen from above is positive, like the world's yaw.
    private static float SignedDegrees(Vector2 from, Vector2 to) =>
        -MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) / Rotation.Deg2Rad;

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = -degrees * Rotation.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
