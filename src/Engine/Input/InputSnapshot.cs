using System.Numerics;

namespace TurfRun.Engine;

/// <summary>What the host read from its devices for one frame.</summary>
public struct InputSnapshot
{
    /// <summary>Primary pointer (left button or first touch) held down.</summary>
    public bool PointerHeld;

    /// <summary>Pointer position in screen pixels, origin top-left, y down.</summary>
    public Vector2 PointerPosition;

    /// <summary>Gamepad left stick, x right and y up, each −1 to 1.</summary>
    public Vector2 LeftStick;

    /// <summary>Keys held this frame.</summary>
    public KeySet KeysHeld;

    /// <summary>Mouse wheel turned since the last frame, in notches; positive away from the user (towards the top of a list).</summary>
    public float Wheel;

    /// <summary>Characters typed (or pasted) since the last frame, in order, Enter as a line break; null when none.</summary>
    public string? TypedText;

    /// <summary>Presses of the erase key since the last frame, the keyboard's own repeats included.</summary>
    public int Backspaces;
}

/// <summary>A small set of <see cref="Key"/> values packed into bits.</summary>
public struct KeySet
{
    private ulong _bits;

    public readonly bool Contains(Key key) => (_bits & (1UL << (int)key)) != 0;

    public void Add(Key key) => _bits |= 1UL << (int)key;

    public void Remove(Key key) => _bits &= ~(1UL << (int)key);

    public readonly bool IsEmpty => _bits == 0;

    internal readonly ulong Bits => _bits;

    internal static KeySet FromBits(ulong bits) => new() { _bits = bits };
}
