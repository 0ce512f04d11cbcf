using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Plays the game through its input alone: it presses the menu buttons where they show on the
/// screen and steers the player in loops out of its territory and back. A host that enables it
/// lets it write the input snapshot of every frame (<see cref="Fill"/>) before stepping the world.
/// </summary>
public static class Autopilot
{
    private static AutopilotDriver? _driver;

    public static bool IsEnabled => _driver is not null;

    /// <summary>Starts playing; the seed makes its choices repeatable.</summary>
    public static void Enable(int seed = 1) => _driver = new AutopilotDriver(seed);

    public static void Disable() => _driver = null;

    /// <summary>Writes this frame's pointer into the host's snapshot; nothing when disabled.</summary>
    public static void Fill(ref InputSnapshot input) => _driver?.Fill(ref input);
}
