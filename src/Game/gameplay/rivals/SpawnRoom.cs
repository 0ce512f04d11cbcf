using System.Numerics;

namespace TurfRun.Game;

/// <summary>
/// Looks over the whole spawn disc for a free place without drawing random numbers. A square is
/// dropped when no point of it can be free: it lies outside the disc, all of it is near the player,
/// or a territory lies so near its centre that it reaches every point of it. Otherwise its centre
/// is taken when free, or the square is cut in four, until its side is at most
/// <see cref="FinestSide"/>. Free room that holds a disc twice that wide always holds a whole
/// square of the last cut and so is found: no place found means no room worth the name. Squares
/// are looked at size by size, so wide room is found before narrow gaps are looked into.
/// </summary>
public sealed class SpawnRoom
{
    // A hundredth of a unit: far below anything a runner's steps or a territory's edge can tell apart.
    public const float FinestSide = 0.01f;

    private static readonly float CornerPerHalfSide = MathF.Sqrt(2f);

    // The centres of the squares of this size still open, and of the next size; kept between spawns.
    private List<Vector2> _open = new();
    private List<Vector2> _halves = new();

    /// <summary>A free place within <paramref name="discRadius"/> of the arena's centre, at the given height; none when the disc has no room.</summary>
    public Vector3? Find(MainMeshController arena, float discRadius, float height)
    {
        _open.Clear();
        _open.Add(Vector2.Zero);
        for (float half = discRadius; _open.Count > 0; half *= 0.5f)
        {
            float reach = half * CornerPerHalfSide, q = half * 0.5f;
            bool last = half * 2f <= FinestSide;
            _halves.Clear();
            foreach (var centre in _open)
            {
                float fromCentre = centre.Length();
                if (fromCentre - reach > discRadius) continue;
                var at = new Vector3(centre.X, height, centre.Y);
                if (arena.IsCharacterAreaBusyAround(at, reach)) continue;
                if (fromCentre <= discRadius && !arena.IsCharacterAreaBusy(at)) return at;
                if (last) continue;
                _halves.Add(centre + new Vector2(-q, -q));
                _halves.Add(centre + new Vector2(q, -q));
                _halves.Add(centre + new Vector2(-q, q));
                _halves.Add(centre + new Vector2(q, q));
            }
            (_open, _halves) = (_halves, _open);
        }
        return null;
    }
}
