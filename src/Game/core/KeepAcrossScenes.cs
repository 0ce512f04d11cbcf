using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Keeps its scene object alive across scene loads.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void Awake() => Scenes.Persist(GameObject);
}
