namespace TurfRun.Engine;

/// <summary>Base of every collider: a shape on its object's layer, solid or a trigger.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
