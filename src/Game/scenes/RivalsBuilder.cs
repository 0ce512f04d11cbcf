using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The bot roster "EnemyContainer": the bot template, a colour and material per slot, and the nicknames.</summary>
public static class RivalsBuilder
{
    public static EnemyContainer Build()
    {
        var roster = new SceneObject("EnemyContainer").AddComponent<EnemyContainer>();
        roster._enemyTemplate = BotTemplate.Create();
        roster._enemyColors = (Color[])BotColors.All.Clone();
        roster._enemyMaterials = BotColors.Materials();
        roster._enemyNicknames = [.. BotNicknames.All];
        return roster;
    }
}
