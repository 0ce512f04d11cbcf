using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// What the runner builder made on a character's object: its model, and the two places the carried
/// stack needs (where the stack rises on the back, where laid blocks appear behind the runner).
/// </summary>
public sealed record RunnerBody(SceneObject Root, RunnerModel Model, SceneObject StackParent, SceneObject SetOnGroundPosition);
