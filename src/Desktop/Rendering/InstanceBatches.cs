using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Desktop.Rendering;

/// <summary>What one instanced draw call shares: the mesh, the colour and whether it is lit.</summary>
internal readonly record struct BatchKey(Mesh Mesh, Color Color, bool Lit);

/// <summary>The transforms (raylib layout) of every instance drawn with one <see cref="BatchKey"/>.</summary>
internal sealed class InstanceBatch
{
    public Matrix4x4[] Transforms = new Matrix4x4[16];
    public int Count;
    public int LastUsedFrame;

    /// <summary>Camera distance of the first instance, for ordering see-through batches.</summary>
    public float SortDistance;

    public void Add(in Matrix4x4 transform)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = transform;
    }
}

/// <summary>
/// Groups this frame's instances by mesh and colour, reusing its lists from frame to frame so a
/// steady scene allocates nothing; groups unused for a while are dropped.
/// </summary>
internal sealed class InstanceBatches
{
    private const int FramesKeptUnused = 120;

    private readonly Dictionary<BatchKey, InstanceBatch> _batches = new();
    private readonly List<KeyValuePair<BatchKey, InstanceBatch>> _opaque = new();
    private readonly List<KeyValuePair<BatchKey, InstanceBatch>> _transparent = new();
    private int _frame;

    public IReadOnlyList<KeyValuePair<BatchKey, InstanceBatch>> Opaque => _opaque;

    /// <summary>See-through batches, farthest first.</summary>
    public IReadOnlyList<KeyValuePair<BatchKey, InstanceBatch>> Transparent => _transparent;

    public int InstanceCount { get; private set; }

    public void Begin()
    {
        _frame++;
        _opaque.Clear();
        _transparent.Clear();
        InstanceCount = 0;
        if (_frame % FramesKeptUnused == 0) DropUnused();
    }

    /// <summary>Adds an instance; <paramref name="localToWorld"/> is in the engine's row-vector form.</summary>
    public void Add(Mesh mesh, Color color, bool lit, in Matrix4x4 localToWorld, Vector3 cameraPosition)
    {
        var key = new BatchKey(mesh, color, lit);
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new InstanceBatch();
            _batches.Add(key, batch);
        }
        if (batch.LastUsedFrame != _frame)
        {
            batch.LastUsedFrame = _frame;
            batch.Count = 0;
            batch.SortDistance = Vector3.DistanceSquared(localToWorld.Translation, cameraPosition);
            (color.A < 0.999f ? _transparent : _opaque).Add(new(key, batch));
        }
        batch.Add(Matrix4x4.Transpose(localToWorld));
        InstanceCount++;
    }

    public void End() => _transparent.Sort(FarthestFirst);

    private static readonly Comparison<KeyValuePair<BatchKey, InstanceBatch>> FarthestFirst =
        static (a, b) => b.Value.SortDistance.CompareTo(a.Value.SortDistance);

    private void DropUnused()
    {
        foreach (var (key, batch) in _batches)
            if (_frame - batch.LastUsedFrame > FramesKeptUnused) _batches.Remove(key);
    }
}
