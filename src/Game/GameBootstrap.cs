using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Starts the game as a fresh launch of the app would: a host with the room this game needs, the
/// process-wide values back at their start, then the scenes registered and the first one loaded.
/// The window, the simulation and the tests all come in here.
/// </summary>
public static class GameBootstrap
{
    /// <summary>
    /// The room a full arena needs from the start (eight runners' trails, stacks and the blocks on
    /// the field), so the first busy moments of a game do not grow the engine's lists mid-play.
    /// </summary>
    public static WorldCapacities ArenaCapacities { get; } = new()
    {
        Colliders = 2048,
        // A runner goes with a few hundred objects (its stack, its trail).
        DestroyQueue = 1024,
        // A round fills about two thousand cells of the broad phase.
        GridCells = 4096,
    };

    /// <summary>
    /// A host for a new game, its world current, with every process-wide value of the game back at
    /// its start. Every way of launching the game makes its host here.
    /// </summary>
    public static GameHost CreateHost(GameHostOptions? options = null)
    {
        var host = new GameHost((options ?? new GameHostOptions()) with { Capacities = ArenaCapacities });
        LaunchState.Reset();
        return host;
    }

    /// <summary>Launches the game as the app does: the start-up scene, which loads the gameplay scene.</summary>
    public static void LaunchFromStartUp() => Open(StartUpScene.Name);

    /// <summary>Straight into the gameplay scene, for tests and the simulation, which play rounds rather than launches.</summary>
    public static void Launch() => Open(GameplayScene.Name);

    /// <summary>Registers every scene; build indices follow this order, the start-up scene first.</summary>
    public static void RegisterScenes()
    {
        Scenes.Register(StartUpScene.Name, StartUpScene.Build);
        Scenes.Register(GameplayScene.Name, GameplayScene.Build);
    }

    private static void Open(string scene)
    {
        PrivacyPolicyTool.LoadUserAgreement();
        RegisterScenes();
        Scenes.Load(scene);
    }
}
