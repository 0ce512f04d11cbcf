namespace TurfRun.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshHolder"/> with a material.</summary>
public sealed class MeshRenderer : Component
{
    private MeshHolder? _holder;

    public Material? Material { get; set; }

    /// <summary>Cached holder lookup; drawing asks every frame.</summary>
    public MeshHolder? Holder => _holder is { IsDestroyed: false } ? _holder : _holder = GetComponent<MeshHolder>();
}
