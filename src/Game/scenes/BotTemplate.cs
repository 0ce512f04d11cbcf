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

    public static Template Create() => new(Name, root =>
    {
        var body = CharacterTemplates.BuildRunner(root);
        var bot = root.AddComponent<EnemyMovement>();
        CharacterTemplates.Configure(bot, body);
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
