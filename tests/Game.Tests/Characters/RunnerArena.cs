using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Characters;

/// <summary>
/// A small round: the round controller, the arena, the player and any rivals, each with its real
/// stack. The runners stand still unless a test walks them, so every rule sees exactly the path
/// the test gives.
/// </summary>
internal sealed class RunnerArena
{
    private const string SceneName = "CharacterRules";

    public RunnerArena(int playerBlockUnits = StackBuilder.StartBlocksCount, int rivalBlockUnits = StackBuilder.StartBlocksCount,
        bool is3D = false, params Vector2[] rivals)
    {
        Host = GameBootstrap.CreateHost();
        Scenes.Register(SceneName, _ =>
        {
            Round = new SceneObject("GameManager").AddComponent<GameManager>();
            Arena = ArenaBuilder.Build(is3D);
            var body = CharacterTemplates.CreatePlayer(Vector3.Zero);
            StackBuilder.Add(body, forPlayer: true)._startBlocksCount = playerBlockUnits;
            Player = body.Root.GetComponent<PlayerMovement>()!;
            CameraRig = CameraRigBuilder.Build(body.Root);
            Joystick = JoystickBuilder.Build();
            for (int i = 0; i < rivals.Length; i++) Rivals.Add(Rival("Bot" + i, rivals[i], rivalBlockUnits));
        });
        Scenes.Load(SceneName);
        Host.StepUntil(() => Runners.All(r => r.IsAlive));
        foreach (var runner in Runners) runner.speed = 0f;
        Round.IsPlaying = true;
    }

    public GameHost Host { get; }
    public GameManager Round { get; private set; } = null!;
    public MainMeshController Arena { get; private set; } = null!;
    public PlayerMovement Player { get; private set; } = null!;
    public CameraMovement CameraRig { get; private set; } = null!;
    public JoystickController Joystick { get; private set; } = null!;
    public List<TestRunner> Rivals { get; } = [];

    public IEnumerable<Character> Runners => Rivals.Cast<Character>().Prepend(Player);

    /// <summary>Puts the runner at a ground point and runs one frame.</summary>
    public void Place(Character runner, Vector2 ground, int frames = 1)
    {
        runner.Transform.Position = new Vector3(ground.X, CharacterTemplates.StandingHeight, ground.Y);
        Host.Step(frames);
    }

    /// <summary>Walks the runner through the corners (x, z) in steps of 0.1, one frame a step.</summary>
    public void Walk(Character runner, params Vector2[] corners)
    {
        var from = new Vector2(runner.Transform.Position.X, runner.Transform.Position.Z);
        foreach (var to in corners)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.1f));
            for (int i = 1; i <= steps; i++) Place(runner, Vector2.Lerp(from, to, i / (float)steps));
            from = to;
        }
    }

    private static TestRunner Rival(string name, Vector2 home, int blockUnits)
    {
        var color = Color.FromBytes(240, 80, 80);
        var body = CharacterTemplates.CreateRunner<TestRunner>(name, new Vector3(home.X, 0f, home.Y), color, Materials.Diffuse(name, color));
        StackBuilder.Add(body, forPlayer: false)._startBlocksCount = blockUnits;
        return body.Root.GetComponent<TestRunner>()!;
    }
}
