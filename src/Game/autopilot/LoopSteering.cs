using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Runs the player in loops as a player would: out of the territory, a square corner, across, a
/// second corner and back alongside the way out, then home to close the loop, and again. The two
/// corners turn the same way, so the way back never crosses the way out.
/// </summary>
internal sealed class LoopSteering
{
    private const float EdgeMargin = 0.72f;
    private const float HomeAimInset = 1.5f;
    // Enough blocks for the way home, as a careful player keeps.
    private const int LowStack = 6;
    private const float DangerRadius = 6f;
    private const float TrailDangerRadius = 4f;

    private enum Leg { Inside, Out, Across, Back, Fetch, Home }

    private readonly Random _random;
    private Leg _leg = Leg.Inside;
    private float _legTime;
    private float _legLength;
    private float _outLength;
    private Vector2 _heading;
    private float _turnSign = 1f;
    private Vector2[] _polygon = [];

    public LoopSteering(Random random) => _random = random;

    /// <summary>The ground direction to run in this frame.</summary>
    public Vector2 Direction(Character player, float dt)
    {
        var position = Ground(player.Transform.Position);
        bool inside = IsInside(player, position);
        _legTime += dt;

        switch (_leg)
        {
            case Leg.Inside:
                if (!inside) Begin(RunningLow(player) && NearestPile(position) is not null ? Leg.Fetch : Leg.Out, Range(0.5f, 0.9f));
                else if (_legTime > 0.6f) _heading = RunningLow(player) && NearestPile(position) is { } pile
                    ? Vectors.NormalizedOrZero(pile - position)
                    : Outward(player, position);
                break;
            case Leg.Fetch when !RunningLow(player) || _legTime > 5f || NearestPile(position) is null:
                Begin(Leg.Home, 0f);
                break;
            case Leg.Fetch:
                _heading = Vectors.NormalizedOrZero(NearestPile(position)!.Value - position);
                break;
            case Leg.Out when _legTime >= _legLength:
                _outLength = _legLength;
                Begin(Leg.Across, Range(0.4f, 0.8f), Turn(_heading, _turnSign * 90f));
                break;
            case Leg.Across when _legTime >= _legLength:
                Begin(Leg.Back, _outLength + 1f, Turn(_heading, _turnSign * 90f));
                break;
            case Leg.Back when inside:
                Begin(Leg.Inside, 0f);
                break;
            case Leg.Back when _legTime >= _legLength:
                Begin(Leg.Home, 0f);
                break;
            case Leg.Home when inside:
                Begin(Leg.Inside, 0f);
                break;
            case Leg.Home:
                _heading = Vectors.NormalizedOrZero(HomeAim(player, position) - position);
                break;
        }

        // Cut the loop short the way a player would: turning the corner early, never about-face
        // across the way out.
        if (_leg is Leg.Out or Leg.Across && (NearEdge(position) || RunningLow(player) || RivalNear(player, position)))
        {
            if (_leg == Leg.Out) { _outLength = _legTime; Begin(Leg.Across, 0.35f, Turn(_heading, _turnSign * 90f)); }
            else if (_legTime > 0.35f) Begin(Leg.Back, _outLength + 1f, Turn(_heading, _turnSign * 90f));
        }
        return _heading;
    }

    public void Reset() => Begin(Leg.Inside, 0f);

    private void Begin(Leg leg, float length, Vector2? heading = null)
    {
        _leg = leg;
        _legTime = 0f;
        _legLength = length;
        if (heading is { } h) _heading = h;
        if (leg == Leg.Inside) _turnSign = _random.Next(2) == 0 ? 1f : -1f;
    }

    // Away from the territory's middle, bent a little, and back towards the arena centre near the edge.
    private Vector2 Outward(Character player, Vector2 position)
    {
        var away = Vectors.NormalizedOrZero(position - Centroid(player.AreaVertices));
        if (away == Vector2.Zero) away = Vector2.UnitY;
        var heading = Turn(away, Range(-35f, 35f));
        return NearEdge(position + heading * 8f) ? Vectors.NormalizedOrZero(-position) : heading;
    }

    // The nearest corner of the territory, pulled a little inwards so the run ends inside it.
    private static Vector2 HomeAim(Character player, Vector2 position)
    {
        var area = player.AreaVertices;
        if (area.Count == 0) return position;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < area.Count; i++)
        {
            float d = Vector2.DistanceSquared(Ground(area[i]), position);
            if (d < best) { best = d; nearest = i; }
        }
        var corner = Ground(area[nearest]);
        return corner + Vectors.NormalizedOrZero(Centroid(area) - corner) * HomeAimInset;
    }

    private bool IsInside(Character player, Vector2 position) =>
        TerritoryPolygon.IsPointInPolygon(position, TerritoryPolygon.Vertices2D(player.AreaVertices, ref _polygon));

    private static Vector2 Centroid(List<Vector3> area)
    {
        if (area.Count == 0) return Vector2.Zero;
        var sum = Vector2.Zero;
        foreach (var p in area) sum += Ground(p);
        return sum / area.Count;
    }

    private static bool NearEdge(Vector2 position)
    {
        float radius = MainMeshController.Instance?.RadiusGameArea ?? 24.5f;
        return position.Length() > radius * EdgeMargin;
    }

    private static Vector2? NearestPile(Vector2 position)
    {
        Vector2? best = null;
        float bestDistance = float.MaxValue;
        if (BlockContainer.Instance is not { } field) return null;
        foreach (var pile in field.Piles)
        {
            if (!pile.IsActiveAndEnabled) continue;
            var at = Ground(pile.Transform.Position);
            float d = Vector2.DistanceSquared(at, position);
            if (d < bestDistance) { bestDistance = d; best = at; }
        }
        return best;
    }

    // A rival this close to the runner or its trail could cut the trail before the loop closes:
    // better to bank what there is.
    private static bool RivalNear(Character player, Vector2 position)
    {
        if (EnemyContainer.Instance is not { } roster) return false;
        var trail = player.newAreaVertices;
        foreach (var rival in roster.Enemies)
        {
            if (!rival.IsAlive() || !rival.IsAlive) continue;
            var at = Ground(rival.Transform.Position);
            if (Vector2.DistanceSquared(at, position) < DangerRadius * DangerRadius) return true;
            for (int i = 0; i < trail.Count; i += 4)
                if (Vector2.DistanceSquared(at, Ground(trail[i])) < TrailDangerRadius * TrailDangerRadius) return true;
        }
        return false;
    }

    private static bool RunningLow(Character player) => player.GetComponent<StackContainer>() is { StackAmount: < LowStack };

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        // A positive turn goes clockwise seen from above, like the world's yaw.
        float r = -degrees * Rotation.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    private float Range(float min, float max) => min + (max - min) * (float)_random.NextDouble();
}
