using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Rivals;

/// <summary>
/// One bot from the real bot template on an arena of its own, waiting for a round that does not
/// play: it never moves by itself, so a test moves it onto its target to make it draw the next one.
/// The bot steers by the steering's own default band, waypoint count and low-block mark from a start
/// territory of the default radius, not the scene's tuning of them, so the cases read in the rule's numbers.
/// </summary>
internal sealed class BotField
{
    private const string SceneName = "BotSteering";

    /// <summary>With this radius a unit-circle point p becomes the waypoint 16 p exactly.</summary>
    public const float SixteenWide = 16f / 0.9f;

    public BotField(Vector2 spawn, float arenaRadius = MainMeshController.DefaultRadius, int blocksCarried = 20,
        Vector2? positionsTillReturning = null, params Vector3[] blocks)
    {
        Host = GameBootstrap.CreateHost(new() { Seed = 3 });
        Scenes.Register(SceneName, _ =>
        {
            new SceneObject("GameManager").AddComponent<GameManager>();
            ArenaBuilder.Build().RadiusGameArea = arenaRadius;
            // A field that lays no piles of its own (switched off, it never starts), holding the given blocks.
            var field = new SceneObject("Field");
            field.AddComponent<BlockContainer>().Enabled = false;
            foreach (var at in blocks)
            {
                var block = new SceneObject("Block", field);
                block.Transform.Position = at;
                block.AddComponent<Block>();
            }
            var obj = BotTemplate.Create().Instantiate(new Vector3(spawn.X, CharacterTemplates.StandingHeight, spawn.Y), Quaternion.Identity);
            obj.Name = "Bot";
            Bot = obj.GetComponent<EnemyMovement>()!;
            Bot._minMaxMovementRadius = new Vector2(2f, 16f);
            Bot._positionsTillReturningRange = positionsTillReturning ?? new Vector2(2f, 4f);
            Bot._minBlocksAmount = 10;
            Bot.startAreaRadius = 3f;
            var stack = obj.GetComponent<StackContainer>()!;
            stack._addBlockModifier = 1;
            stack._startBlocksCount = blocksCarried;
            CharacterTemplates.Dress(Bot, BotColors.All[0], Materials.Diffuse("Bot", BotColors.All[0]));
        });
        Scenes.Load(SceneName);
        Host.Step();
    }

    public GameHost Host { get; }
    public EnemyMovement Bot { get; private set; } = null!;

    public void WaitUntilAlive() => Assert.True(Host.StepUntil(() => Bot.IsAlive), "the bot's stack never filled");

    /// <summary>Puts the bot on its target and runs a frame, in which it draws where to go next.</summary>
    public void Arrive()
    {
        Bot.Transform.Position = Bot.TargetPos;
        Host.Step();
    }

    /// <summary>A ground point (x, z) at the bots' height.</summary>
    public static Vector3 At(float x, float z) => new(x, CharacterTemplates.StandingHeight, z);
}
