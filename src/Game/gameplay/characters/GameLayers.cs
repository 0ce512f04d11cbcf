namespace TurfRun.Game;

/// <summary>The physics layers the game's rules read.</summary>
public static class GameLayers
{
    public const int Default = 0;

    /// <summary>Runners: their own collider meets trails, territories and blocks.</summary>
    public const int Characters = 9;

    /// <summary>Reserved for trail spheres: any collider on it is taken for one, owned by its parent's territory.</summary>
    public const int TrailSpheres = 8;

    /// <summary>Territory objects: the flat mesh and the boundary boxes.</summary>
    public const int Territory = 10;

    /// <summary>Blocks of the piles and dropped reward blocks.</summary>
    public const int Blocks = 11;

    public static int Mask(int layer) => 1 << layer;
}
