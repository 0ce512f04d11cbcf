using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Runs the player in loops as a player would: out of the territory, a square corner, across, a
/// second corner and back alongside the way out, then home to close the loop, and again. The two
/// corners turn the same way, so the way back never crosses the way out. Home is the nearest
/// corner of the territory whose way there stays clear of the trail, and every turn goes through
/// <see cref="TrailGuard"/>.
/// </summary>
internal sealed class LoopSteering
{
    private const float EdgeMargin = 0.72f;
    private const float HomeAimInset = 1.5f;
    // Enough blocks for the way home, as a careful player keeps.
    private const int LowStack = 8;
    // Once out for blocks, a fetch goes on from pile to pile up to a stack that lasts a few loops.
    private const int FullEnough = 16;
    private const float DangerRadius = 8f;
    private const float TrailDangerRadius = 5f;
    // A rival by the territory keeps the runner home a while, never for good.
    private const float MostWaitingHome = 4f;
    // Corners looked at for the way home; a big territory has hundreds.
    private const int HomeCandidates = 48;

    private enum Leg { Inside, Out, Across, Back, Fetch, Home }

    private readonly Random _random;
    private Leg _leg = Leg.Inside;
    private float _legTime;
    private float _legLength;
    private float _outLength;
    private Vector2 _heading;
    private Vector2 _steered;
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
                else if (_legTime < MostWaitingHome && !RunningLow(player) && RivalNear(player, position))
                    _heading = Vectors.NormalizedOrZero(Centroid(player.AreaVertices) - position);
                else if (_legTime > 0.6f) _heading = RunningLow(player) && NearestPile(position) is { } pile
                    ? Vectors.NormalizedOrZero(pile - position)
                    : Outward(player, position);
                break;
            case Leg.Fetch when StackAmount(player) >= FullEnough || _legTime > 6f || NearestPile(position) is null:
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

        // Cut the loop short the way a player would: a rival near heads straight home by a way
        // clear of the trail; the edge or a low stack turns the corner early.
        if (_leg is Leg.Out or Leg.Across or Leg.Back && RivalNear(player, position))
        {
            Begin(Leg.Home, 0f);
            _heading = Vectors.NormalizedOrZero(HomeAim(player, position) - position);
        }
        else if (_leg is Leg.Out or Leg.Across && (NearEdge(position) || RunningLow(player)))
        {
            if (_leg == Leg.Out) { _outLength = _legTime; Begin(Leg.Across, 0.35f, Turn(_heading, _turnSign * 90f)); }
            else if (_legTime > 0.35f) Begin(Leg.Back, _outLength + 1f, Turn(_heading, _turnSign * 90f));
        }
        _steered = inside ? _heading : TrailGuard.Steer(player, position, _steered, _heading, _turnSign, dt);
        return _steered;
    }

    public void Reset()
    {
        Begin(Leg.Inside, 0f);
        _steered = Vector2.Zero;
    }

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

    // The nearest corner of the territory whose straight way stays clear of the trail, pulled a
    // little inwards so the run ends inside it; with no clear way, the one that keeps furthest off.
    private static Vector2 HomeAim(Character player, Vector2 position)
    {
        var area = player.AreaVertices;
        if (area.Count == 0) return position;
        var centroid = Centroid(area);
        int step = Math.Max(1, area.Count / HomeCandidates);
        var best = position;
        float bestDistance = float.MaxValue, bestClearing = -1f;
        for (int i = 0; i < area.Count; i += step)
        {
            var corner = Ground(area[i]);
            var aim = corner + Vectors.NormalizedOrZero(centroid - corner) * HomeAimInset;
            float clearing = MathF.Min(TrailGuard.Clearing(player, position, aim), TrailGuard.Clearance);
            float distance = Vector2.Distance(aim, position);
            if (clearing > bestClearing || (clearing == bestClearing && distance < bestDistance))
            {
                best = aim;
                bestClearing = clearing;
                bestDistance = distance;
            }
        }
        return best;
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

    private static bool RunningLow(Character player) => StackAmount(player) < LowStack;

    private static int StackAmount(Character player) => player.GetComponent<StackContainer>()?.StackAmount ?? 0;

    // A positive turn goes clockwise seen from above, like the world's yaw.
    private static Vector2 Turn(Vector2 v, float degrees) => TrailGuard.Rotate(v, degrees);

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    private float Range(float min, float max) => min + (max - min) * (float)_random.NextDouble();
}
