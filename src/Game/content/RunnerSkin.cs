using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>One look of the runner: the headgear built onto its head, and the name a player sees.</summary>
public sealed record RunnerSkin(string Name, string Title, Action<SceneObject> BuildHeadgear);
