using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>A pickable block: a trigger that tells the character how many units it is worth.</summary>
public class Block : Component
{
    public int _blockAmount = 1;
    public BlockStack? _blockStack;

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

    /// <summary>The block has been taken: its pile deals with it, a loose block just hides until it sinks.</summary>
    public void RemoveBlock()
    {
        if (_blockStack is not null) _blockStack.RemoveBlock(this);
        else GameObject.SetActive(false);
    }
}
