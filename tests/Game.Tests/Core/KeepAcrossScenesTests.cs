/*
 * Checks that an object carrying KeepAcrossScenes outlives the load of another scene while an
 * unmarked one goes; a frame runs after the load before either is looked up.
 */
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Core;

public class KeepAcrossScenesTests
{
    private readonly GameHost _host = GameBootstrap.CreateHost();

    [Fact]
    public void MarkedObjectSurvivesASceneLoad()
    {
        Scenes.Register("Start", _ =>
        {
            new SceneObject("Kept").AddComponent<KeepAcrossScenes>();
            new SceneObject("Dropped");
        });
        Scenes.Register("Gameplay", _ => { });
        Scenes.Load("Start");

        Scenes.Load("Gameplay");
        _host.Step();

        Assert.NotNull(Scenes.FindObject("Kept"));
        Assert.Null(Scenes.FindObject("Dropped"));
    }
}
