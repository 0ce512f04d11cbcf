using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The rivals' slot colours, one per bot slot: bright, far apart from each other and from the
/// player's blue, so a territory's owner reads at a glance.
/// </summary>
public static class BotColors
{
    public static readonly Color[] All =
    [
        Color.FromBytes(235, 64, 52),
        Color.FromBytes(255, 150, 20),
        Color.FromBytes(245, 205, 20),
        Color.FromBytes(60, 195, 80),
        Color.FromBytes(150, 80, 235),
        Color.FromBytes(255, 95, 175),
        Color.FromBytes(20, 200, 195),
    ];

    /// <summary>
    /// The colours of a roster of <paramref name="count"/> slots: the game's own first, then (for the
    /// larger rosters the simulation tries) colours that mix two of them, each pair once.
    /// </summary>
    public static Color[] For(int count)
    {
        var colors = new Color[Math.Max(0, count)];
        int made = 0;
        for (int i = 0; i < All.Length && made < colors.Length; i++) colors[made++] = All[i];
        for (int gap = 1; made < colors.Length; gap++)
            for (int i = 0; i < All.Length && made < colors.Length; i++)
                colors[made++] = Color.Lerp(All[i], All[(i + gap) % All.Length], 0.5f / gap + 0.1f);
        return colors;
    }

    /// <summary>One material per slot, in slot order; the roster tints them when it starts.</summary>
    public static Material[] Materials(Color[] colors)
    {
        var materials = new Material[colors.Length];
        for (int i = 0; i < colors.Length; i++) materials[i] = Game.Materials.Diffuse("Bot" + i, colors[i]);
        return materials;
    }
}
