/*
 * Builds a small arena for the roster tests and steps it until the four bots are alive. The scene
 * callback creates the game manager, the arena, the player and the block field before the roster,
 * then hands the roster its template, colours, materials and names.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Rivals;

/// <summary>
/// The player at the arena's centre, the block field and a roster of four slots with the real bot
/// template, waiting for a round that does not play, until every bot has come to life.
/// </summary>
internal sealed class RosterField
{
    private const string SceneName = "Roster";
    public const float BlockMultiplier = 0.8f;

    public static readonly Color[] SlotColors =
        [new(1f, 0.5f, 0f), Color.FromBytes(40, 200, 90), Color.FromBytes(150, 80, 235), Color.FromBytes(20, 200, 195)];

    public static readonly string[] Names = ["Ada", "小龙", "Bo", "糖糖", "Cy", "Dee"];

    public RosterField()
    {
        // The fixed seed makes the spawn places the same in each run.
        Host = GameBootstrap.CreateHost(new() { Seed = 11 });
        Scenes.Register(SceneName, _ =>
        {
            new SceneObject("GameManager").AddComponent<GameManager>().StackBlockMultiplier = BlockMultiplier;
            Arena = ArenaBuilder.Build();
            StackBuilder.Add(CharacterTemplates.CreatePlayer(Vector3.Zero), forPlayer: true);
            BlockFieldBuilder.Build();
            Roster = new SceneObject("EnemyContainer").AddComponent<EnemyContainer>();
            Roster._enemyTemplate = BotTemplate.Create();
            // The roster gets copies of the colours and names, so the static arrays the tests
            // compare against stay unchanged, but it shares the Materials array so that tests can
            // compare materials by reference.
            Roster._enemyColors = (Color[])SlotColors.Clone();
            Materials = SlotColors.Select((c, i) => TurfRun.Game.Materials.Diffuse("Slot" + i, c)).ToArray();
            Roster._enemyMaterials = Materials;
            Roster._enemyNicknames = [.. Names];
        });
        Scenes.Load(SceneName);
        // The count is checked too, because All is true for an empty list.
        Assert.True(Host.StepUntil(() => Roster.Enemies.Count == SlotColors.Length && Roster.Enemies.All(b => b.IsAlive)), "the bots never came to life");
    }

    public GameHost Host { get; }
    public MainMeshController Arena { get; private set; } = null!;
    public EnemyContainer Roster { get; private set; } = null!;
    public Material[] Materials { get; private set; } = [];

    public List<EnemyMovement> Bots => Roster.Enemies;

    public int RewardBlocks => Scenes.FindAll<RewardBlock>().Count;
}
