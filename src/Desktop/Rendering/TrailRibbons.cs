/*
 * Draws trails as flat ribbons inside a 3D pass whose matrices and light the caller has already
 * set. Draw sorts the trails, lets Refresh bring each ribbon up to date through RibbonGeometry,
 * and issues one draw per trail. Grow replaces a ribbon's mesh when its points no longer fit. Each
 * Draw call counts as a frame, and DropUnseen then frees the ribbon of any trail that call didn't
 * draw from, so every call needs the full list of trails.
 */
using System.Numerics;
using Raylib_cs;
using TurfRun.Engine;
using GpuMesh = Raylib_cs.Mesh;

namespace TurfRun.Desktop.Rendering;

/// <summary>
/// One dynamic GPU ribbon per visible trail: indices laid once for its capacity, vertices rewritten
/// only when the trail grows or its head moves, and only the laid part drawn.
/// </summary>
internal sealed unsafe class TrailRibbons : IDisposable
{
    private const int FirstCapacity = 256;
    /// <summary>
    /// Counted in points. At two vertices each the highest index is 65535, which still fits 16
    /// bits. A longer trail is drawn up to this many points, without its head.
    /// </summary>
    private const int MaxCapacity = 32768;
    private const float Lift = 0.02f;

    private sealed class Ribbon
    {
        public GpuMesh Gpu;
        public Vector3[] Vertices = [];
        public int Capacity;
        public int Points;
        public int Version = -1;
        public Vector3 Head;
        public int LastUsedFrame;
    }

    /// <summary>
    /// Ribbon vertices are already in world space, so the single instance needs no transform.
    /// </summary>
    private static readonly Matrix4x4[] Identity = [Matrix4x4.Identity];

    private readonly Dictionary<TrailRenderer, Ribbon> _ribbons = new(ReferenceEqualityComparer.Instance);
    private readonly List<TrailRenderer> _ordered = new();
    private int _frame;

    public void Draw(IReadOnlyList<TrailRenderer> trails, LitShader shader)
    {
        _frame++;
        // Trails lie at one height: where two cross, each pixel would go to either. Drawn in an
        // order fixed by their colours and without writing depth, the same one always lies on top.
        _ordered.Clear();
        // Trails without a material are left out before sorting, because the sort key and the loop
        // below both dereference it.
        for (int i = 0; i < trails.Count; i++)
            if (trails[i].Material is not null) _ordered.Add(trails[i]);
        _ordered.Sort(ByColour);
        // Flushes what raylib has queued; otherwise that would be drawn later with depth writes
        // off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _ordered.Count; i++)
        {
            var trail = _ordered[i];
            var material = trail.Material!;
            var ribbon = Refresh(trail);
            if (ribbon.Points < 2) continue;
            // A struct copy: trimming its triangle count leaves the stored mesh at full capacity.
            // Five points make four segments, so eight triangles.
            var mesh = ribbon.Gpu;
            mesh.TriangleCount = (ribbon.Points - 1) * 2;
            shader.SetSurface(material.Color, material.Shader != "Unlit");
            Raylib.DrawMeshInstanced(mesh, shader.Material, Identity, 1);
        }
        Rlgl.EnableDepthMask();
        DropUnseen();
    }

    // A comparer object rather than a lambda: sorting with it allocates nothing.
    private sealed class ColourOrder : IComparer<TrailRenderer>
    {
        public int Compare(TrailRenderer? a, TrailRenderer? b) => Key(a!).CompareTo(Key(b!));

        private static long Key(TrailRenderer trail)
        {
            var c = ColorConvert.ToRaylib(trail.Material!.Color);
            // Packed as long because a red of 128 or more shifted by 24 would turn an int negative
            // and upset the order.
            return ((long)c.R << 24) | ((long)c.G << 16) | ((long)c.B << 8) | c.A;
        }
    }

    private static readonly ColourOrder ByColour = new();

    private Ribbon Refresh(TrailRenderer trail)
    {
        if (!_ribbons.TryGetValue(trail, out var ribbon))
        {
            ribbon = new Ribbon();
            _ribbons.Add(trail, ribbon);
        }
        ribbon.LastUsedFrame = _frame;
        var head = trail.Head;
        // While the trail emits, its head is an extra last point, so a move alone forces a rebuild
        // even at an unchanged version.
        bool headMoved = trail.Emitting && head != ribbon.Head;
        if (ribbon.Version == trail.Version && !headMoved) return ribbon;
        ribbon.Version = trail.Version;
        ribbon.Head = head;

        // One more than the points, to leave room for the head. Growing must come before Build,
        // which drops what doesn't fit the vertex array.
        int needed = Math.Min(trail.Points.Count + 1, MaxCapacity);
        if (needed > ribbon.Capacity) Grow(ribbon, needed);
        ribbon.Points = RibbonGeometry.Build(trail.Points, trail.Emitting ? head : null, trail.StartWidth, Lift, ribbon.Vertices);
        if (ribbon.Points >= 2)
        {
            // Pinned so the collector can't move the array during the upload. Buffer 0 holds
            // positions, and just the laid part is sent: 10 points are 20 vertices, 240 bytes.
            fixed (Vector3* data = ribbon.Vertices)
                Raylib.UpdateMeshBuffer(ribbon.Gpu, 0, data, ribbon.Points * 2 * sizeof(Vector3), 0);
        }
        return ribbon;
    }

    private static void Grow(Ribbon ribbon, int needed)
    {
        // Doubling keeps reallocations rare as a trail lengthens: 300 points needed gives 512. The
        // loop ends because needed is capped at MaxCapacity.
        int capacity = Math.Max(FirstCapacity, ribbon.Capacity);
        while (capacity < needed) capacity *= 2;
        capacity = Math.Min(capacity, MaxCapacity);
        GpuMeshUpload.Free(ref ribbon.Gpu);
        ribbon.Vertices = new Vector3[capacity * 2];
        var normals = new Vector3[capacity * 2];
        // Ribbons are spread level, so the normals stay straight up and Refresh never has to send
        // them again.
        Array.Fill(normals, Vector3.UnitY);
        var indices = new int[(capacity - 1) * 6];
        RibbonGeometry.FillIndices(indices, capacity);
        // The vertices are still zero here; Refresh fills and uploads them right after.
        ribbon.Gpu = GpuMeshUpload.Upload(ribbon.Vertices, normals, indices, dynamic: true);
        ribbon.Capacity = capacity;
    }

    private void DropUnseen()
    {
        foreach (var (trail, ribbon) in _ribbons)
        {
            if (ribbon.LastUsedFrame == _frame) continue;
            GpuMeshUpload.Free(ref ribbon.Gpu);
            _ribbons.Remove(trail);
        }
    }

    public void Dispose()
    {
        foreach (var ribbon in _ribbons.Values) GpuMeshUpload.Free(ref ribbon.Gpu);
        _ribbons.Clear();
    }
}
