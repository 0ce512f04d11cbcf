namespace TurfRun.Game;

/// <summary>The registry of every global object created so far, in order of creation.</summary>
public static class GlobalObjectManager
{
    internal static List<IGlobalObject>? _globalObjects;

    public static void Retain(IGlobalObject go) => (_globalObjects ??= []).Add(go);
}
