namespace TurfRun.Game;

/// <summary>
/// The board's ordering, highest first. Both boards use this exact exchange procedure because the
/// order it leaves equal scores in is part of how the board reads (1 A, 1 B, 2 C, 1 D → C, B, A, D).
/// </summary>
internal static class LeaderBoardOrder
{
    public static void Sort<T>(List<T> entries, Func<T, float> score)
    {
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                if (score(entries[j]) < score(entries[i]))
                    (entries[i], entries[j]) = (entries[j], entries[i]);
            }
        }
    }
}
