namespace TurfRun.Game;

/// <summary>One start buff on offer.</summary>
public sealed class BuffItem
{
    public int id;
    public string des = "";
    /// <summary>The name of the picture the window draws for it.</summary>
    public string? sprite;
}
