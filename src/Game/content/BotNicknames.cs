namespace TurfRun.Game;

/// <summary>
/// The rivals' names, handed out in list order. Short, so a name fits beside its arrow at the
/// screen's edge; never "Player", which the boards keep for the player.
/// </summary>
public static class BotNicknames
{
    public static readonly string[] All =
    [
        "小龙", "Luna", "胖虎", "Max", "糖糖", "Rex", "阿飞",
        "Kiki", "大白", "Neo", "豆豆", "Zoe",
    ];
}
