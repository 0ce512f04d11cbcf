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

    /// <summary>One material per slot, in slot order; the roster tints them when it starts.</summary>
    public static Material[] Materials()
    {
        var materials = new Material[All.Length];
        for (int i = 0; i < All.Length; i++) materials[i] = Game.Materials.Diffuse("Bot" + i, All[i]);
        return materials;
    }
}
