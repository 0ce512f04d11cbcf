namespace TurfRun.Engine;

/// <summary>Scene loading and searching in the current world.</summary>
public static class Scenes
{
    private static SceneManager M => World.Current.SceneManager;

    /// <summary>Registers a builder; build indices follow the order of registration.</summary>
    public static int Register(string name, Action<Scene> build) => M.Register(name, build);

    public static Scene Active => M.Active;
    public static IReadOnlyList<Scene> Loaded => M.Loaded;

    /// <summary>Unloads every scene but the kept objects and builds the named one now.</summary>
    public static Scene Load(string name) => M.Load(name);
    public static Scene Load(int buildIndex) => M.Load(M.NameOf(buildIndex));

    /// <summary>Loads at the start of the next frame.</summary>
    public static SceneLoad LoadAsync(string name) => M.LoadAsync(name);

    public static Scene ReloadActive() => M.Load(M.Active.Name);

    /// <summary>Keeps the object (its whole tree) alive across scene loads.</summary>
    public static void Persist(SceneObject obj) => M.Persist(obj);

    /// <summary>First component of the type on an active object in the loaded scenes.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => M.FindFirst<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindAll(results, includeInactive);
        return results;
    }

    /// <summary>Adds every component of the type in the loaded scenes to <paramref name="results"/>, a list the caller reuses.</summary>
    public static void FindAll<T>(List<T> results, bool includeInactive = false) where T : class => M.FindAll(results, includeInactive);

    /// <summary>An active object of that name in any loaded scene.</summary>
    public static SceneObject? FindObject(string name) => M.FindObject(name);
}
