using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>One look of the runner: its shoes and the headgear built onto its head.</summary>
public sealed record RunnerSkin(string Name, Color Shoes, Action<SceneObject> BuildHeadgear);
