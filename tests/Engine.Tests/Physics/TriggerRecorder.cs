using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

/// <summary>Remembers, in order, the colliders its object was told it began to overlap.</summary>
internal sealed class TriggerRecorder : Component
{
    public List<Collider> Others { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Others.Add(other);
}
