using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The bot roster "EnemyContainer": the bot template, a colour and material per slot, and the nicknames.</summary>
public static class RivalsBuilder
{
    /// <summary>The game's roster: one bot per slot colour.</summary>
    public static readonly int GameBotCount = BotColors.All.Length;

    /// <summary>How many bots the next gameplay scene holds; the simulation tries larger rosters.</summary>
    public static int BotCount { get; set; } = GameBotCount;

    public static EnemyContainer Build()
    {
        var roster = new SceneObject("EnemyContainer").AddComponent<EnemyContainer>();
        roster._enemyTemplate = BotTemplate.Create();
        roster._enemyColors = BotColors.For(BotCount);
        roster._enemyMaterials = BotColors.Materials(roster._enemyColors);
        roster._enemyNicknames = BotNicknames.For(BotCount);
        return roster;
    }
}
