using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The round arena: a disc around the world origin. It gives the arena's area, answers whether a
/// spawn point is free, rings its edge with obstacles and switches territories to 3D prisms.
/// </summary>
public sealed class MainMeshController : Component
{
    public const float DefaultRadius = 24.5f;
    public const int ObstacleCount = 100;
    private const float ObstacleRingFactor = 1.03f;
    private const float ObstacleDrop = 1.5f;
    private const float MinDistanceFromPlayer = 20f;

    public static MainMeshController? Instance;

    public float _radiusCharacterSpawn;
    public float _radiusStackAreaSpawn;
    public float _radiusGameArea = DefaultRadius;
    public int _characterAreaLayer;
    public int _stackBlockAreaLayer;
    public Template? _obstacleTemplate;
    private SceneObject? _player;
    public bool Is3D;

    public float RadiusGameArea
    {
        get => _radiusGameArea;
        set => _radiusGameArea = value;
    }

    protected override void Awake()
    {
        Instance = this;
        _player = Scenes.FindFirst<PlayerMovement>()?.GameObject;
        SpawnArenaObstacles();
    }

    /// <summary>Busy when a character layer is near, or when the player is closer than 20.</summary>
    public bool IsCharacterAreaBusy(Vector3 pos) => IsCharacterAreaBusyAround(pos, 0f);

    /// <summary>Busy for every place within <paramref name="reach"/> of <paramref name="pos"/>; false when some of them may be free.</summary>
    public bool IsCharacterAreaBusyAround(Vector3 pos, float reach)
    {
        // The player's distance first: it rules out most of the disc without a physics query.
        if (_player.IsAlive() && Vector3.Distance(pos, _player!.Transform.Position) + reach < MinDistanceFromPlayer) return true;
        // Whatever touches the smaller sphere touches the check sphere of every place that near.
        float radius = _radiusCharacterSpawn - reach;
        return radius >= 0f && Physics.CheckSphere(pos, radius, _characterAreaLayer);
    }

    public bool IsStackAreaBusy(Vector3 pos) => Physics.CheckSphere(pos, _radiusStackAreaSpawn, _stackBlockAreaLayer);

    /// <summary>The arena's area, with π taken as 3.14.</summary>
    public float CalculateSurfaceArea() => TerritoryArea.ArenaArea(_radiusGameArea);

    // 100 obstacles, 3.6° apart from straight ahead (+z) towards +x, 3 % outside the edge.
    private void SpawnArenaObstacles()
    {
        if (_obstacleTemplate is null)
        {
            Log.Error("MainMeshController: no obstacle template; the arena's edge stays open.");
            return;
        }
        var c = Transform.Position;
        float ring = _radiusGameArea * ObstacleRingFactor;
        for (int k = 0; k < ObstacleCount; k++)
        {
            float theta = k * (360f / ObstacleCount) * Rotation.Deg2Rad;
            var at = new Vector3(c.X + ring * MathF.Sin(theta), c.Y - ObstacleDrop, c.Z + ring * MathF.Cos(theta));
            _obstacleTemplate.Instantiate(at, Quaternion.Identity, Transform);
        }
    }
}
