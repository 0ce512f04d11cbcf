using System.Numerics;

namespace TurfRun.Game;

/// <summary>
/// Looks over the whole spawn disc for a free place without drawing random numbers. A square is
/// dropped when no point of it can be free: it lies outside the disc, all of it is near the player,
/// or a territory lies so near its centre that it reaches every point of it. Otherwise its centre
/// is taken when free, or the square is cut in four, until its side is at most
/// <see cref="FinestSide"/>. Free room that holds a disc twice that wide always holds a whole
/// square of the last cut and so is found: no place found means no room worth the name.
/// </summary>
public static class SpawnRoom
{
    // A hundredth of a unit: far below anything a runner's steps or a territory's edge can tell apart.
    public const float FinestSide = 0.01f;

    private static readonly float CornerPerHalfSide = MathF.Sqrt(2f);

    /// <summary>A free place within <paramref name="discRadius"/> of the arena's centre, at the given height; none when the disc has no room.</summary>
    public static Vector3? Find(MainMeshController arena, float discRadius, float height) =>
        Search(arena, Vector2.Zero, discRadius, discRadius, height);

    private static Vector3? Search(MainMeshController arena, Vector2 centre, float half, float discRadius, float height)
    {
        float reach = half * CornerPerHalfSide;
        float fromCentre = centre.Length();
        if (fromCentre - reach > discRadius) return null;
        var at = new Vector3(centre.X, height, centre.Y);
        if (arena.IsCharacterAreaBusyAround(at, reach)) return null;
        if (fromCentre <= discRadius && !arena.IsCharacterAreaBusy(at)) return at;
        if (half * 2f <= FinestSide) return null;
        float q = half * 0.5f;
        return Search(arena, centre + new Vector2(-q, -q), q, discRadius, height)
            ?? Search(arena, centre + new Vector2(q, -q), q, discRadius, height)
            ?? Search(arena, centre + new Vector2(-q, q), q, discRadius, height)
            ?? Search(arena, centre + new Vector2(q, q), q, discRadius, height);
    }
}
