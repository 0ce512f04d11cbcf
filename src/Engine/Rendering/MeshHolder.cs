namespace TurfRun.Engine;

/// <summary>Holds the mesh its object's renderer and mesh collider use.</summary>
public sealed class MeshHolder : Component
{
    public Mesh? Mesh { get; set; }
}
