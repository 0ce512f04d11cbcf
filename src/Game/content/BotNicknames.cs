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

    /// <summary>Names for a roster of <paramref name="count"/> bots: the list, then numbered ones for larger rosters.</summary>
    public static List<string> For(int count)
    {
        var names = new List<string>(All);
        for (int k = 2; names.Count < count; k++)
            foreach (string name in All)
                if (names.Count < count) names.Add(name + k);
        return names;
    }
}
