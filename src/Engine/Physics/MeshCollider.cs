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
    private TriangleBvh? _triangles;

    public Mesh? SharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            MarkShapeChanged();
        }
    }

    internal TriangleBvh Triangles => _triangles ??= new TriangleBvh();

    /// <summary>Builds into the arrays of a destroyed collider instead of growing new ones; false when it has its own already.</summary>
    internal bool Adopt(TriangleBvh spare)
    {
        if (_triangles is not null) return false;
        _triangles = spare;
        return true;
    }

    /// <summary>Gives up the triangles once destroyed, for the next mesh collider to build into.</summary>
    internal TriangleBvh? Release()
    {
        var triangles = _triangles;
        _triangles = null;
        return triangles;
    }

    internal override bool SourceChanged() => _mesh is not null && _mesh.Version != _builtVersion;

    private protected override Bounds ComputeWorldShape(Transform transform)
    {
        if (_mesh is null)
        {
            Triangles.Clear();
            return new Bounds(transform.Position, transform.Position);
        }
        _builtVersion = _mesh.Version;
        int invalid = Triangles.Build(_mesh.Vertices, _mesh.Triangles, transform.LocalToWorld);
        if (invalid > 0)
            Log.Error($"{this}: mesh '{_mesh.Name}' has {invalid} triangles with indices outside its {_mesh.Vertices.Length} vertices; they are left out.");
        return Triangles.Bounds;
    }
}
