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

    // The squares of this size still open, and of the next size, by column and row at their size;
    // kept between spawns, like the squares found taken.
    private List<(int Column, int Row)> _open = new();
    private List<(int Column, int Row)> _halves = new();
    private readonly HashSet<long> _taken = new();
    private float _discRadius;
    private int _sizesLookedAt;

    /// <summary>A free place within <paramref name="discRadius"/> of the arena's centre, at the given height; none when the disc has no room.</summary>
    public Vector3? Find(MainMeshController arena, float discRadius, float height)
    {
        _discRadius = discRadius;
        _taken.Clear();
        _open.Clear();
        _open.Add((0, 0));
        for (int size = 0; _open.Count > 0; size++)
        {
            _sizesLookedAt = size + 1;
            float half = discRadius / (1 << size), reach = half * CornerPerHalfSide;
            bool last = half * 2f <= FinestSide;
            _halves.Clear();
            foreach (var (column, row) in _open)
            {
                var centre = new Vector2(-discRadius + (2 * column + 1) * half, -discRadius + (2 * row + 1) * half);
                float fromCentre = centre.Length();
                if (fromCentre - reach > discRadius) continue;
                var at = new Vector3(centre.X, height, centre.Y);
                if (arena.IsCharacterAreaBusyAround(at, reach))
                {
                    _taken.Add(Key(size, column, row));
                    continue;
                }
                if (fromCentre <= discRadius && !arena.IsCharacterAreaBusy(at)) return at;
                if (last) continue;
                _halves.Add((2 * column, 2 * row));
                _halves.Add((2 * column + 1, 2 * row));
                _halves.Add((2 * column, 2 * row + 1));
                _halves.Add((2 * column + 1, 2 * row + 1));
            }
            (_open, _halves) = (_halves, _open);
        }
        return null;
    }

    /// <summary>Whether the last search found every place of a square holding <paramref name="place"/> taken, so asking about it again is not needed.</summary>
    public bool SurelyTaken(Vector3 place)
    {
        for (int size = 0; size < _sizesLookedAt; size++)
        {
            float side = 2f * _discRadius / (1 << size);
            int column = (int)MathF.Floor((place.X + _discRadius) / side), row = (int)MathF.Floor((place.Z + _discRadius) / side);
            if (_taken.Contains(Key(size, column, row))) return true;
        }
        return false;
    }

    private static long Key(int size, int column, int row) => ((long)size << 48) | ((long)(column & 0xFFFFFF) << 24) | (uint)(row & 0xFFFFFF);
}
