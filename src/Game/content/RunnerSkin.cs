using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// One look of the runner: the headgear built onto its head (grown by <see cref="Scale"/> about the
/// head's centre, so small pieces still read from the follow camera), and the name a player sees.
/// </summary>
public sealed record RunnerSkin(string Name, string Title, Action<SceneObject> BuildHeadgear, float Scale = 1f);
