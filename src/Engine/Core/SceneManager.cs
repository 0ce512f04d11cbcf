/*
 * Builds scenes from registered callbacks, decides which scene new objects join, and searches the
 * loaded ones. A load destroys every scene but the persistent one, lets the destroy handlers
 * finish, then makes the new scene active and runs its builder. LoadAsync only records a request,
 * which CompletePendingLoad later carries out through the same Load.
 */
namespace TurfRun.Engine;

/// <summary>Scene builders, the loaded scenes and the scene that survives every load.</summary>
internal sealed class SceneManager
{
    private readonly World _world;
    private readonly List<(string Name, Action<Scene> Build)> _builders = new();
    private readonly List<Scene> _loaded = new();
    private readonly Stack<Scene> _building = new();
    /// <summary>
    /// Created by the first Persist call; UnloadAll passes over it, which is what keeps its objects
    /// across loads.
    /// </summary>
    private Scene? _persistent;
    private Scene? _active;
    private SceneLoad? _pending;
    /// <summary>
    /// One list refilled by every search, so a walk over it must end before another search begins.
    /// </summary>
    private readonly List<Scene> _searchOrder = new();

    public SceneManager(World world) => _world = world;

    /// <summary>
    /// Reading this can add a scene: with none active, an empty "Untitled" one is created and
    /// counted as loaded.
    /// </summary>
    public Scene Active => _active ??= AddLoaded(new Scene("Untitled", -1));

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>
    /// Names are unique, and registering one again swaps the builder but keeps its index. After "A"
    /// and "B", a second "A" returns 0 and "B" stays at 1.
    /// </summary>
    public int Register(string name, Action<Scene> build)
    {
        int existing = _builders.FindIndex(b => b.Name == name);
        if (existing >= 0)
        {
            _builders[existing] = (name, build);
            return existing;
        }
        _builders.Add((name, build));
        return _builders.Count - 1;
    }

    public string NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _builders.Count
            ? _builders[buildIndex].Name
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has that build index.");

    public Scene SceneForNewObjects() => _building.Count > 0 ? _building.Peek() : Active;

    public Scene Load(string name)
    {
        int index = _builders.FindIndex(b => b.Name == name);
        if (index < 0)
        {
            // An unknown name is caught before anything is unloaded, so the current scenes stay as
            // they are.
            Log.Error($"Scene '{name}' is not registered.");
            return Active;
        }
        UnloadAll();
        // The old scene says goodbye before the new one wakes.
        _world.FinishDestroyedNow();
        // The old scene is garbage now, most of it old enough to sit in the collector's older
        // generations. Collecting it here, where a load stops the game anyway, spares play the
        // long full collections it would otherwise meet every few rounds.
        GC.Collect();
        var scene = AddLoaded(new Scene(name, index));
        // Active and on the building stack before the builder runs, so the objects it creates land
        // in this scene.
        _active = scene;
        _building.Push(scene);
        _world.BeginBuild();
        try
        {
            _builders[index].Build(scene);
        }
        finally
        {
            // Undone even when the builder throws, or later objects would keep joining this scene;
            // the exception still reaches the caller.
            _building.Pop();
            _world.EndBuild();
        }
        return scene;
    }

    public SceneLoad LoadAsync(string name)
    {
        if (_pending is not null && !_pending.IsDone)
            Log.Error($"Scene load '{_pending.SceneName}' replaced by '{name}' before it completed.");
        _pending = new SceneLoad(name);
        return _pending;
    }

    public void CompletePendingLoad()
    {
        if (_pending is null) return;
        var load = _pending;
        // Cleared before loading, so a LoadAsync made by a handler or builder during this load
        // stays pending for the next call instead of being wiped.
        _pending = null;
        Load(load.SceneName);
        load.IsDone = true;
    }

    /// <summary>
    /// Moves the whole tree that holds the object, since MoveToScene accepts only roots. Calling it
    /// again for the same tree changes nothing.
    /// </summary>
    public void Persist(SceneObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null) root = root.Parent;
        _persistent ??= AddLoaded(new Scene("KeepAcrossLoads", -1));
        if (root.GameObject.Scene != _persistent) root.GameObject.MoveToScene(_persistent);
    }

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var scene in ScenesInSearchOrder())
        {
            var roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                // A destroyed root stays listed until its destruction is finished, so it has to be
                // skipped here.
                if (roots[i].IsDestroyed) continue;
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, so earlier contents remain in front.
    /// </summary>
    public void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var scene in ScenesInSearchOrder())
        {
            var roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
                if (!roots[i].IsDestroyed) roots[i].GetComponentsInChildren(includeInactive, results);
        }
    }

    public SceneObject? FindObject(string name)
    {
        foreach (var scene in ScenesInSearchOrder())
        {
            var roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = FindActiveByName(roots[i], name);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static SceneObject? FindActiveByName(SceneObject obj, string name)
    {
        // Cuts off the whole branch: the descendants of an inactive object are inactive in the
        // hierarchy too, and those of a destroyed one are destroyed with it.
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindActiveByName(t.GetChild(i).GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    // The active scene first, then the others in load order. Searches run every frame (a bot looking
    // for blocks), so the order is written into a kept list rather than made by an iterator.
    private List<Scene> ScenesInSearchOrder()
    {
        var order = _searchOrder;
        order.Clear();
        if (_active is not null) order.Add(_active);
        // With the persistent scene loaded first and a level active, the order is the level, then
        // the persistent scene.
        for (int i = 0; i < _loaded.Count; i++)
            if (_loaded[i] != _active) order.Add(_loaded[i]);
        return order;
    }

    private Scene AddLoaded(Scene scene)
    {
        _loaded.Add(scene);
        return scene;
    }

    /// <summary>
    /// Includes the persistent scene, unlike UnloadAll, and leaves the emptied scenes in the loaded
    /// list.
    /// </summary>
    public void DestroyEverything()
    {
        foreach (var scene in _loaded)
            foreach (var root in scene.RootObjects.ToArray()) EngineObject.Destroy(root);
    }

    private void UnloadAll()
    {
        // Runs backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip scenes.
        for (int i = _loaded.Count - 1; i >= 0; i--)
        {
            var scene = _loaded[i];
            if (scene == _persistent) continue;
            // Walks a copy, so changes to the root list cannot upset the loop. The objects are
            // only marked and queued here; Load finishes them afterwards.
            foreach (var root in scene.RootObjects.ToArray()) EngineObject.Destroy(root);
            scene.IsLoaded = false;
            _loaded.RemoveAt(i);
        }
        _active = null;
    }
}
