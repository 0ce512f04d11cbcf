namespace TurfRun.Engine;

/// <summary>
/// What the physics world remembers of one collider between looks, packed small so checking
/// thousands of unchanged colliders each step touches little memory.
/// </summary>
internal struct PollEntry
{
    public Collider Collider;
    public Transform Transform;
    /// <summary>The placement version at the last look; −1 asks for a look.</summary>
    public int Version;
    public bool Live;
    public bool WatchesSource;
    /// <summary>The collider's object hears trigger entries, as of the last look.</summary>
    public bool Hears;
    public RigidBody? Body;
}
