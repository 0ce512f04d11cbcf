using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Round;

/// <summary>
/// The real gameplay scene in a headless host, played through the screen: buttons are pressed by
/// the pointer on their rectangles and the player steers with a finger on the stick.
/// </summary>
internal sealed class RoundDriver
{
    private readonly StickFinger _finger = new();

    /// <param name="withRivals">Most rounds here are the player's alone: rivals would cross its path at random.</param>
    public RoundDriver(Preferences? store = null, float frameTime = GameHost.DefaultFrameTime, int seed = 7, bool withRivals = false)
    {
        Host = GameBootstrap.CreateHost(new() { FrameTime = frameTime, Store = store, Seed = seed });
        GameBootstrap.Launch();
        if (withRivals)
        {
            Host.Step();
            return;
        }
        WithoutRivals(Scenes.Active);
        Scenes.Register(GameplayScene.Name, scene =>
        {
            GameplayScene.Build(scene);
            WithoutRivals(scene);
        });
        Host.Step();
    }

    // A roster without slots spawns no bot; it is emptied before it starts.
    private static void WithoutRivals(Scene scene)
    {
        foreach (var root in scene.RootObjects)
            if (root.GetComponent<EnemyContainer>() is { } roster) roster._enemyColors = [];
    }

    public GameHost Host { get; }

    /// <summary>A round whose player is alive with its start stack built and faded in.</summary>
    public static RoundDriver WithBuiltStack()
    {
        var round = new RoundDriver();
        Assert.True(round.StepUntil(() => round.Player.IsAlive, 3f));
        round.StepSeconds(2.5f);
        return round;
    }

    public GameManager Manager => GameManager.gm ?? throw new InvalidOperationException("No round controller.");
    public MainMenu Menu => Manager.mm ?? throw new InvalidOperationException("No menu.");
    public StartPage Home => Scenes.FindFirst<StartPage>(includeInactive: true) ?? throw new InvalidOperationException("No home screen.");
    public PlayerMovement Player => Scenes.FindFirst<PlayerMovement>(includeInactive: true) ?? throw new InvalidOperationException("No player.");
    public PlayerStackContainer Stack => Player.GetComponent<PlayerStackContainer>()!;
    public BlockContainer Field => BlockContainer.Instance ?? throw new InvalidOperationException("No block field.");
    public BuffPanel BuffPanel => Menu.ObjBuffPanel!.GetComponent<BuffPanel>()!;

    public bool HomeShows => Home.GameObject.ActiveInHierarchy;
    public bool BuffPanelShows => Menu.ObjBuffPanel!.ActiveInHierarchy;
    public bool NextButtonShows => Menu._buttonNext!.ActiveInHierarchy;
    public Vector2 PlayerGround => new(Player.Transform.Position.X, Player.Transform.Position.Z);

    public Button StartButton => Scenes.FindFirst<BtnStart>()!.Btn!;
    public Button RetryButton => Button(Menu._buttonNext!, "BtnRetry");
    public Button HomeButton => Button(Menu._buttonNext!, "HomeReturn_Bt");

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);
    public bool StepUntil(Func<bool> condition, float maxSeconds = 10f) =>
        Host.StepUntil(condition, (int)(maxSeconds / Host.FrameTime));

    /// <summary>Presses and releases the pointer over the button's rectangle.</summary>
    public void Click(Button button)
    {
        if (Host.Input.PointerHeld)
        {
            Lift();
            Step();
        }
        var centre = ((RectTransform)button.Transform).ScreenRect.Center;
        Host.Input.PointerPosition = centre;
        Host.Input.PointerHeld = true;
        Step();
        Host.Input.PointerHeld = false;
        Step();
    }

    /// <summary>From the home screen to a playing round: start, wait for the buff panel, close it.</summary>
    public void StartPlaying()
    {
        if (HomeShows) Click(StartButton);
        Assert.True(StepUntil(() => BuffPanelShows), "the buff panel never opened");
        CloseBuffPanel();
        Assert.True(Manager.IsPlaying);
    }

    public void CloseBuffPanel()
    {
        var panel = BuffPanel;
        if (!panel.BtnClose!.IsActiveAndEnabled) Click(panel.GetComponent<ToogleHelper>()!.BtnToggle!);
        Click(panel.BtnClose);
    }

    /// <summary>Holds the stick towards a ground direction (x is world x, y is world z) for a while.</summary>
    public void Run(Vector2 direction, float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameTime));
        for (int i = 0; i < frames; i++)
        {
            _finger.Steer(ref Host.Input, direction);
            Step();
        }
    }

    /// <summary>Holds the stick towards a direction while the condition holds; true when it stopped holding in time.</summary>
    public bool RunWhile(Vector2 direction, float maxSeconds, Func<bool> condition)
    {
        int frames = (int)(maxSeconds / Host.FrameTime);
        for (int i = 0; i < frames && condition(); i++)
        {
            _finger.Steer(ref Host.Input, direction);
            Step();
        }
        return !condition();
    }

    /// <summary>Runs towards a ground point until near it or out of time.</summary>
    public void RunTo(Vector2 target, float maxSeconds, float near = 0.6f)
    {
        int frames = (int)(maxSeconds / Host.FrameTime);
        for (int i = 0; i < frames && Vector2.Distance(PlayerGround, target) > near; i++)
        {
            _finger.Steer(ref Host.Input, target - PlayerGround);
            Step();
        }
    }

    public void Lift() => _finger.Lift(ref Host.Input);

    public bool PlayerInsideTerritory =>
        GameManager.IsPointInPolygon(PlayerGround, TerritoryPolygon.Vertices2D(Player.AreaVertices));

    private static Button Button(SceneObject parent, string name) =>
        parent.Transform.Find(name)?.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException($"No button {name}.");
}
