namespace TurfRun.Engine;

/// <summary>
/// Any triangle mesh as a surface: shapes meet it where they touch a triangle; a closed mesh has no
/// solid inside. The triangles are rebuilt when the mesh's version or the object's placement
/// changes (territories change their mesh on every capture and never move).
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private int _builtVersion;
    private readonly TriangleBvh _triangles = new();

    public Mesh? SharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            MarkShapeChanged();
        }
    }

    internal TriangleBvh Triangles => _triangles;

    internal override bool SourceChanged() => _mesh is not null && _mesh.Version != _builtVersion;

    private protected override Bounds ComputeWorldShape(Transform transform)
    {
        if (_mesh is null)
        {
            _triangles.Clear();
            return new Bounds(transform.Position, transform.Position);
        }
        _builtVersion = _mesh.Version;
        int invalid = _triangles.Build(_mesh.Vertices, _mesh.Triangles, transform.LocalToWorld);
        if (invalid > 0)
            Log.Error($"{this}: mesh '{_mesh.Name}' has {invalid} triangles with indices outside its {_mesh.Vertices.Length} vertices; they are left out.");
        return _triangles.Bounds;
    }
}
