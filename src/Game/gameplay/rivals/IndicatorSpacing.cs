using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Keeps the rivals' arrows readable: each arrow with its name is a box around its position
/// (screen pixels, y up); a box on a reserved part of the HUD moves off it, and a box that would
/// cover an earlier arrow's moves along the screen edge it sits on, so no two names share space.
/// </summary>
public static class IndicatorSpacing
{
    private const float Gap = 6f;
    private const int Rounds = 6;

    /// <summary>
    /// Moves the boxes centred at <paramref name="at"/> apart and off <paramref name="reserved"/>
    /// (pixels, y up), keeping each centre at least <paramref name="edgeMargin"/> and its box
    /// inside the screen.
    /// </summary>
    public static void Spread(Span<Vector2> at, Vector2 half, IReadOnlyList<UiRect> reserved, float width, float height, float edgeMargin)
    {
        var min = Vector2.Max(new Vector2(edgeMargin), half + new Vector2(Gap));
        var max = Vector2.Max(min, new Vector2(width, height) - min);
        for (int i = 0; i < at.Length; i++) at[i] = Vector2.Clamp(at[i], min, max);
        for (int round = 0; round < Rounds; round++)
        {
            bool moved = false;
            for (int i = 0; i < at.Length; i++)
            {
                var p = at[i];
                for (int r = 0; r < reserved.Count; r++)
                    if (Overlaps(p, half, reserved[r])) { p = OffArea(p, half, reserved[r], min, max); moved = true; }
                for (int j = 0; j < i; j++)
                    if (Overlaps(p, at[j], half)) { p = AlongEdge(p, at[j], half, min, max); moved = true; }
                at[i] = p;
            }
            if (!moved) return;
        }
    }

    // The nearest spot beside the area that stays on screen; straight down when none does.
    private static Vector2 OffArea(Vector2 p, Vector2 half, UiRect area, Vector2 min, Vector2 max)
    {
        Span<Vector2> candidates =
        [
            new(area.X - half.X - Gap, p.Y),
            new(area.XMax + half.X + Gap, p.Y),
            new(p.X, area.Y - half.Y - Gap),
            new(p.X, area.YMax + half.Y + Gap),
        ];
        var best = Vector2.Clamp(candidates[2], min, max);
        float bestDistance = float.MaxValue;
        foreach (var c in candidates)
        {
            var clamped = Vector2.Clamp(c, min, max);
            if (Overlaps(clamped, half, area)) continue;
            float distance = Vector2.DistanceSquared(clamped, p);
            if (distance < bestDistance) { best = clamped; bestDistance = distance; }
        }
        return best;
    }

    // Up or down a side edge, left or right along the top and bottom: away from the other arrow, or past it when there is no room.
    private static Vector2 AlongEdge(Vector2 p, Vector2 other, Vector2 half, Vector2 min, Vector2 max)
    {
        bool onSide = p.X <= min.X + 0.5f || p.X >= max.X - 0.5f;
        int axis = onSide ? 1 : 0;
        float step = 2f * half[axis] + Gap;
        float away = p[axis] >= other[axis] ? other[axis] + step : other[axis] - step;
        float past = p[axis] >= other[axis] ? other[axis] - step : other[axis] + step;
        float wanted = away >= min[axis] && away <= max[axis] ? away : past;
        var moved = p;
        moved[axis] = Math.Clamp(wanted, min[axis], max[axis]);
        return moved;
    }

    private static bool Overlaps(Vector2 a, Vector2 b, Vector2 half) =>
        MathF.Abs(a.X - b.X) < 2f * half.X && MathF.Abs(a.Y - b.Y) < 2f * half.Y;

    private static bool Overlaps(Vector2 p, Vector2 half, UiRect area) =>
        p.X + half.X > area.X && p.X - half.X < area.XMax && p.Y + half.Y > area.Y && p.Y - half.Y < area.YMax;
}
