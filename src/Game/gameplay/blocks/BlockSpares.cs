using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Carried and laid blocks that no runner holds any more, switched off, for any runner to stack or
/// lay next: a bot whose body goes leaves its blocks here, and its replacements stack and lay them.
/// Carried ones wait under the field; laid ones stand in the scene as they always do.
/// </summary>
public sealed class BlockSpares
{
    // Room for what a few gone bots leave, so the frames that remove their bodies seldom grow it.
    private const int Room = 256;

    private readonly Stack<SceneObject> _carried = new(Room);
    private readonly Stack<SceneObject> _laid = new(Room);

    public int Carried => _carried.Count;
    public int Laid => _laid.Count;

    public void KeepCarried(SceneObject block, Transform holder)
    {
        if (!block.IsAlive()) return;
        block.SetActive(false);
        block.Transform.SetParent(holder, worldPositionStays: false);
        _carried.Push(block);
    }

    public void KeepLaid(SceneObject block)
    {
        if (!block.IsAlive()) return;
        block.SetActive(false);
        _laid.Push(block);
    }

    /// <summary>A carried block moved under <paramref name="stack"/> and switched on; none when there is none left.</summary>
    public SceneObject? TakeCarried(Transform stack)
    {
        while (_carried.TryPop(out var block))
        {
            if (!block.IsAlive()) continue;
            block.Transform.SetParent(stack, worldPositionStays: false);
            block.SetActive(true);
            return block;
        }
        return null;
    }

    public SceneObject? TakeLaid()
    {
        while (_laid.TryPop(out var block))
        {
            if (!block.IsAlive()) continue;
            block.SetActive(true);
            return block;
        }
        return null;
    }
}
