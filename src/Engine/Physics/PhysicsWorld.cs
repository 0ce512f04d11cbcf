namespace TurfRun.Engine;

/// <summary>The colliders and bodies of one world, stepped at the fixed rate.</summary>
internal sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = new();

    public PhysicsWorld(World world) => _world = world;

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Step(float dt)
    {
    }

    public void RemoveDestroyed() => _colliders.RemoveAll(static c => c.IsDestroyed);
}
