namespace TurfRun.Engine;

/// <summary>Keys the game and the host care about.</summary>
public enum Key
{
    None,
    Escape,
    Home,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Space,
    Enter,
    F11,
    PageUp,
    PageDown,
    End,
}
