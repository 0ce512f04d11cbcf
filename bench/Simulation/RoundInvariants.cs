using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// The rules that must hold after every frame: shares between 0 and 100, territories that are
/// rings of at least three finite points, and a roster within its slots with distinct colours and
/// names. Checking allocates nothing; only a broken rule builds its message.
/// </summary>
internal static class RoundInvariants
{
    /// <summary>A bot spawned in this frame has not built its territory yet; it is checked from the next frame on.</summary>
    public static string? Check(Character[] runners, int count, RoundWatch watch)
    {
        for (int i = 0; i < count; i++)
        {
            var runner = runners[i];
            if (watch.IsNew(runner)) continue;
            float share = runner.CurrentAreaPercent;
            if (!(share >= 0f && share <= 100f)) return $"{runner.Name}'s share is {share}.";
            var ring = runner.AreaVertices;
            if (ring.Count < 3) return $"{runner.Name}'s territory has {ring.Count} points.";
            for (int v = 0; v < ring.Count; v++)
            {
                var p = ring[v];
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                    return $"{runner.Name}'s territory point {v} is {p}.";
            }
        }
        return CheckRoster();
    }

    private static string? CheckRoster()
    {
        if (EnemyContainer.Instance is not { } roster) return "The scene has no roster.";
        var bots = roster.Enemies;
        if (bots.Count > roster._enemyColors.Length) return $"{bots.Count} bots for {roster._enemyColors.Length} slots.";
        for (int i = 0; i < bots.Count; i++)
            for (int j = i + 1; j < bots.Count; j++)
            {
                if (bots[i].Color == bots[j].Color) return $"{bots[i].Name} and {bots[j].Name} share a colour.";
                if (bots[i].Name == bots[j].Name) return $"Two bots are named {bots[i].Name}.";
            }
        return null;
    }
}
