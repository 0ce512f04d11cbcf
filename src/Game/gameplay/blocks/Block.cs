using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A pickable block: a trigger that tells the character how many units it is worth.</summary>
public class Block : Component
{
    private static long s_made;

    public int _blockAmount = 1;
    public BlockStack? _blockStack;
    private LiveBlocks? _joined;

    /// <summary>Rises with every block made, so the field lists its blocks in the order they were made; only the order counts, so a new launch needs no reset.</summary>
    internal long MadeAt { get; } = ++s_made;

    public int BlockAmount
    {
        get => _blockAmount;
        set => _blockAmount = value;
    }

    public BlockStack? BlockStack
    {
        get => _blockStack;
        set => _blockStack = value;
    }

    // Kept with the field it joined: a scene loaded since has a field of its own.
    protected override void OnEnable()
    {
        _joined = BlockContainer.Instance?.Live;
        _joined?.Join(this);
    }

    protected override void OnDisable()
    {
        _joined?.Leave(this);
        _joined = null;
    }

    /// <summary>The block has been taken: its pile deals with it, a loose block just hides until it sinks.</summary>
    public void RemoveBlock()
    {
        if (_blockStack is not null) _blockStack.RemoveBlock(this);
        else GameObject.SetActive(false);
    }
}
