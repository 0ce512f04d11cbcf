using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Which of the game's layers meet. Runners meet trails, territories and blocks (not each other);
/// trail spheres and territories meet only runners; blocks also meet blocks and the default layer.
/// </summary>
public static class PhysicsLayers
{
    private static readonly int[] InUse =
        [GameLayers.Default, GameLayers.Characters, GameLayers.TrailSpheres, GameLayers.Territory, GameLayers.Blocks];

    private static readonly (int, int)[] Meeting =
    [
        (GameLayers.Default, GameLayers.Default),
        (GameLayers.Default, GameLayers.Characters),
        (GameLayers.Default, GameLayers.Blocks),
        (GameLayers.Characters, GameLayers.TrailSpheres),
        (GameLayers.Characters, GameLayers.Territory),
        (GameLayers.Characters, GameLayers.Blocks),
        (GameLayers.Blocks, GameLayers.Blocks),
    ];

    public static void Configure()
    {
        foreach (int a in InUse)
            foreach (int b in InUse)
                Physics.IgnoreLayerCollision(a, b, ignore: !Meets(a, b));
    }

    public static bool Meets(int a, int b) => Array.IndexOf(Meeting, (a, b)) >= 0 || Array.IndexOf(Meeting, (b, a)) >= 0;
}
