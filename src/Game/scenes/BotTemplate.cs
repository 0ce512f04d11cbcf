using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The bot template "Enemy": a runner like the player's (model, body, collider, trail, stack)
/// steered by <see cref="EnemyMovement"/>, with its name floating above it. The roster gives each
/// instance its colour, material and name.
/// </summary>
public static class BotTemplate
{
    public const string Name = "Enemy";

    private static readonly Vector3 NameTagPlace = new(0f, 1.35f, 0f);
    private const float NameTagSize = 0.42f;
    /// <summary>A rim of a tenth of the letters' height reads over light ground and bright territories alike.</summary>
    public const float WorldTextOutline = 0.1f;

    // The player's own pace: the speed buff sets every runner to the same absolute speed, so only at an equal pace does it speed rivals no more than the player.
    public const float Speed = 1f;
    // Degrees per physics step, a turn about 0.8 across at that pace: wide enough that a bot turning out again at its own edge runs on into its territory and closes the loop; any wider and it circles a waypoint it cannot reach.
    public const float TurnSpeed = 7.5f;
    // Waypoints 4 to 10 away: loops that take a few points of ground at a time, so a leading rival grows out of reach of the pack; the least distance keeps every waypoint well outside the turning circle.
    public static readonly Vector2 WaypointBand = new(4f, 10f);
    // Two waypoints an excursion: a triangle out and home, which crosses itself less often than a longer walk.
    public static readonly Vector2 WaypointCount = new(2f, 3f);
    // One block per 0.8 of speed × time outside (about a second at a bot's pace): a stack lasts a few loops, so a bot fetches piles less often.
    public const float MinDistanceSetBlock = 0.8f;
    // A bot fetches blocks only when nearly out: fetching sends it across the field, where trails get cut.
    public const int LowOnBlocks = 4;
    // A home wider than the player's: coming back to the vertex nearest its last waypoint, a bot then lands further from where it left, clear of its own trail.
    public const float StartAreaRadius = 4f;

    public static Template Create() => new(Name, root =>
    {
        var body = CharacterTemplates.BuildRunner(root);
        var bot = root.AddComponent<EnemyMovement>();
        CharacterTemplates.Configure(bot, body);
        bot.speed = Speed;
        bot.turnSpeed = TurnSpeed;
        bot._minMaxMovementRadius = WaypointBand;
        bot._positionsTillReturningRange = WaypointCount;
        bot._minBlocksAmount = LowOnBlocks;
        bot._minDistanceSetBlock = MinDistanceSetBlock;
        bot.startAreaRadius = StartAreaRadius;
        StackBuilder.Add(body, forPlayer: false);
        bot._nicknameUI = NameTag(root);
    });

    private static WorldLabel NameTag(SceneObject root)
    {
        var tag = new SceneObject("NameTag", root);
        tag.Transform.LocalPosition = NameTagPlace;
        var label = tag.AddComponent<WorldLabel>();
        label.FontSize = NameTagSize;
        label.Color = Color.White;
        label.Bold = true;
        label.OutlineWidth = NameTagSize * WorldTextOutline;
        label.OutlineColor = HudBuilder.TextOutline;
        tag.AddComponent<CharacterUI>();
        return label;
    }
}
