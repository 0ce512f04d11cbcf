/*
 * Gathers its blocks once in Awake, then hides and shows that same list each time BlockContainer
 * reuses the pile.
 */
using System.Collections;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>One pile of the block field's pool.</summary>
public sealed class BlockStack : Component
{
    private static readonly WaitSeconds BlockInterval = Wait.Seconds(0.1f);

    private readonly List<Block> _blocks = new();
    public ParticleEffect? _ps;

    protected override void Awake()
    {
        // Blocks inactive at this moment are left out for good.
        GameObject.GetComponentsInChildren(includeInactive: false, _blocks);
        foreach (var block in _blocks) block.BlockStack = this;
    }

    public void SetInactive()
    {
        foreach (var block in _blocks) block.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    public void ReloadBlockStack()
    {
        StartRoutine(ReloadRoutine());
        _ps?.Play();
    }

    public void RemoveBlock(Block block)
    {
        block.GameObject.SetActive(false);
        // Only a one-block pile goes back to the pool; bigger piles just thin out.
        if (_blocks.Count != 1 || BlockContainer.Instance is not { } container) return;
        // Hidden before the spawn, because the rotation may pick this very pile; in the other
        // order it would be hidden again.
        container.RemoveBlock(this);
        container.SpawnBlock();
    }

    private IEnumerator ReloadRoutine()
    {
        // Blocks appear 0.1 seconds apart, so a pile of five takes about 0.4 from first to last.
        for (int i = 0; i < _blocks.Count; i++)
        {
            _blocks[i].GameObject.SetActive(true);
            yield return BlockInterval;
        }
    }
}
