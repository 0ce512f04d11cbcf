using TurfRun.Engine;
using GpuMesh = Raylib_cs.Mesh;

namespace TurfRun.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine meshes. A mesh is uploaded once and again only when its version rises;
/// copies nobody drew for a while are freed, since territories get a new mesh on every capture.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int FramesKeptUnused = 120;

    private sealed class Entry
    {
        public GpuMesh Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>The GPU mesh for this frame; false for a mesh with nothing to draw.</summary>
    public bool TryGet(Mesh mesh, out GpuMesh gpu)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Version = mesh.Version - 1 };
            _entries.Add(mesh, entry);
        }
        entry.LastUsedFrame = _frame;
        if (entry.Version != mesh.Version)
        {
            GpuMeshUpload.Free(ref entry.Gpu);
            entry.Gpu = GpuMeshUpload.Upload(mesh.Vertices, mesh.Normals, mesh.Triangles);
            entry.Version = mesh.Version;
            if (entry.Gpu.VaoId == 0 && mesh.Triangles.Length >= 3)
                Log.Error($"Mesh '{mesh.Name}' has triangle indices outside its {mesh.Vertices.Length} vertices; it is not drawn.");
        }
        gpu = entry.Gpu;
        return gpu.VaoId != 0;
    }

    /// <summary>Ends a frame; every few seconds frees the copies of meshes no longer drawn.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % FramesKeptUnused != 0) return;
        // Removing while enumerating is allowed for a Dictionary.
        foreach (var (mesh, entry) in _entries)
        {
            if (_frame - entry.LastUsedFrame <= FramesKeptUnused) continue;
            GpuMeshUpload.Free(ref entry.Gpu);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) GpuMeshUpload.Free(ref entry.Gpu);
        _entries.Clear();
    }
}
