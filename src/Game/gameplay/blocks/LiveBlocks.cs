using System.Numerics;

namespace TurfRun.Game;

/// <summary>
/// The field's blocks that stand switched on, piles and reward blocks alike, in the order they were
/// made (the order a walk of the scene meets them): a bot low on blocks looks through these for the
/// nearest one instead of walking every object of the scene. A block joins when it is switched on
/// and leaves when it is switched off or destroyed; a destroyed one stays listed until its frame ends.
/// </summary>
public sealed class LiveBlocks
{
    // Every pile and the reward blocks of several deaths, so joining seldom grows the list.
    private const int Room = 128;

    private readonly List<Block> _blocks = new(Room);

    public int Count => _blocks.Count;

    public Block this[int index] => _blocks[index];

    /// <summary>Where the nearest live block to <paramref name="from"/> lies, if one lies nearer than <paramref name="within"/>; the first listed wins a tie.</summary>
    public Vector3? Nearest(Vector3 from, float within)
    {
        float best = within;
        Vector3? nearest = null;
        for (int i = 0; i < _blocks.Count; i++)
        {
            var block = _blocks[i];
            if (block.IsDestroyed) continue;
            var at = block.Transform.Position;
            float d = Vector3.Distance(from, at);
            if (d >= best) continue;
            best = d;
            nearest = at;
        }
        return nearest;
    }

    internal void Join(Block block)
    {
        int at = _blocks.Count;
        while (at > 0 && _blocks[at - 1].MadeAt > block.MadeAt) at--;
        _blocks.Insert(at, block);
    }

    internal void Leave(Block block)
    {
        for (int i = _blocks.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_blocks[i], block)) continue;
            _blocks.RemoveAt(i);
            return;
        }
    }
}
