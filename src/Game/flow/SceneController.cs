using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Reloads the scene in play.</summary>
public static class SceneController
{
    public static void ReloadScene() => Scenes.Load(Scenes.Active.BuildIndex);
}
