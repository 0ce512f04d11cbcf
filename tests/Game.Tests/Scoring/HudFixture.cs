using TurfRun.Engine;
using TurfRun.Game.Tests.Characters;

namespace TurfRun.Game.Tests.Scoring;

/// <summary>
/// A scene holding only the HUD pieces a test builds on a canvas, plus runners that stand outside
/// the round (their object is inactive, so they only carry a name and a colour to the boards).
/// </summary>
internal sealed class HudFixture
{
    private const string SceneName = "HudPieces";
    private SceneObject _runners = null!;

    public HudFixture(Action<SceneObject> build)
    {
        Host = GameBootstrap.CreateHost();
        Scenes.Register(SceneName, _ =>
        {
            build(UiKit.Canvas("Hud", HudBuilder.SortOrder));
            _runners = new SceneObject("Runners");
            _runners.SetActive(false);
        });
        Scenes.Load(SceneName);
        Host.Step();
    }

    public GameHost Host { get; }

    public Character Runner(string name, Color color)
    {
        var runner = new SceneObject(name, _runners).AddComponent<TestRunner>();
        runner.Color = color;
        return runner;
    }

    public static T Find<T>() where T : class =>
        Scenes.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");
}
