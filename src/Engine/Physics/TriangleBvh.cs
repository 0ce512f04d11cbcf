using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// The world-space triangles of a mesh in a bounding-volume hierarchy, so a query touches only the
/// few triangles near it. Built by median splits (depth stays logarithmic however thin the
/// triangles of a concave territory are); the arrays are kept and reused by the next build.
/// </summary>
internal sealed class TriangleBvh
{
    private const int LeafSize = 4;
    private const int MaxDepth = 64;

    private Triangle[] _triangles = [];
    private Vector3[] _centroids = [];
    private Node[] _nodes = [];
    private int _count;
    private int _nodeCount;

    public Bounds Bounds { get; private set; }

    public int Count => _count;

    /// <summary>Rebuilds from a mesh's data; returns how many triangles had indices outside the vertices and were left out.</summary>
    public int Build(Vector3[] vertices, int[] indices, Matrix4x4 toWorld)
    {
        int needed = indices.Length / 3;
        if (_triangles.Length < needed)
        {
            // A territory grows a little with every capture; doubling keeps the rebuilds from allocating each time.
            int capacity = Math.Max(needed, 2 * _triangles.Length);
            _triangles = new Triangle[capacity];
            _centroids = new Vector3[capacity];
            _nodes = new Node[Math.Max(1, 2 * capacity)];
        }
        _count = 0;
        int invalid = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int ia = indices[i], ib = indices[i + 1], ic = indices[i + 2];
            if ((uint)ia >= (uint)vertices.Length || (uint)ib >= (uint)vertices.Length || (uint)ic >= (uint)vertices.Length)
            {
                invalid++;
                continue;
            }
            var a = Vector3.Transform(vertices[ia], toWorld);
            var b = Vector3.Transform(vertices[ib], toWorld);
            var c = Vector3.Transform(vertices[ic], toWorld);
            var normal = Vector3.Cross(b - a, c - a);
            float length = normal.Length();
            if (!(length > 1e-12f)) continue; // zero-area slivers hold no surface (and NaN corners are dropped too)
            _triangles[_count] = new Triangle(a, b, c, normal / length);
            _centroids[_count] = (a + b + c) / 3f;
            _count++;
        }
        _nodeCount = 0;
        if (_count == 0)
        {
            var origin = toWorld.Translation;
            Bounds = new Bounds(origin, origin);
            return invalid;
        }
        BuildNode(0, _count);
        Bounds = new Bounds(_nodes[0].Min, _nodes[0].Max);
        return invalid;
    }

    public void Clear()
    {
        _count = 0;
        _nodeCount = 0;
        Bounds = default;
    }

    /// <summary>Hands every triangle whose bounds meet <paramref name="query"/> to the visitor; true when the visitor ended the walk.</summary>
    public bool Walk<T>(Bounds query, ref T visitor) where T : struct, ITriangleVisitor
    {
        if (_nodeCount == 0) return false;
        Span<int> pending = stackalloc int[MaxDepth * 2];
        int top = 0;
        pending[top++] = 0;
        while (top > 0)
        {
            int index = pending[--top];
            ref readonly var node = ref _nodes[index];
            if (!Meets(node.Min, node.Max, query)) continue;
            if (node.Count == 0)
            {
                pending[top++] = node.Start;
                pending[top++] = index + 1;
                continue;
            }
            for (int i = node.Start, end = node.Start + node.Count; i < end; i++)
            {
                ref readonly var triangle = ref _triangles[i];
                if (Meets(triangle.Min, triangle.Max, query) && visitor.Visit(in triangle)) return true;
            }
        }
        return false;
    }

    private static bool Meets(Vector3 min, Vector3 max, Bounds query) =>
        min.X <= query.Max.X && max.X >= query.Min.X
        && min.Y <= query.Max.Y && max.Y >= query.Min.Y
        && min.Z <= query.Max.Z && max.Z >= query.Min.Z;

    /// <summary>Builds the node for triangles [first, first + count); the left child follows it, the right one is stored.</summary>
    private int BuildNode(int first, int count)
    {
        int index = _nodeCount++;
        var min = _triangles[first].Min;
        var max = _triangles[first].Max;
        var centreMin = _centroids[first];
        var centreMax = centreMin;
        for (int i = first + 1; i < first + count; i++)
        {
            min = Vector3.Min(min, _triangles[i].Min);
            max = Vector3.Max(max, _triangles[i].Max);
            centreMin = Vector3.Min(centreMin, _centroids[i]);
            centreMax = Vector3.Max(centreMax, _centroids[i]);
        }
        if (count <= LeafSize)
        {
            _nodes[index] = new Node(min, max, first, count);
            return index;
        }
        var spread = centreMax - centreMin;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        int middle = first + count / 2;
        SelectMedian(first, first + count - 1, middle, axis);
        BuildNode(first, middle - first);
        int right = BuildNode(middle, first + count - middle);
        _nodes[index] = new Node(min, max, right, 0);
        return index;
    }

    /// <summary>Reorders [lo, hi] so the triangle at <paramref name="k"/> has the k-th centroid along the axis, smaller ones before it.</summary>
    private void SelectMedian(int lo, int hi, int k, int axis)
    {
        while (lo < hi)
        {
            float pivot = Along(_centroids[lo + (hi - lo) / 2], axis);
            int i = lo, j = hi;
            while (i <= j)
            {
                while (Along(_centroids[i], axis) < pivot) i++;
                while (Along(_centroids[j], axis) > pivot) j--;
                if (i <= j)
                {
                    (_triangles[i], _triangles[j]) = (_triangles[j], _triangles[i]);
                    (_centroids[i], _centroids[j]) = (_centroids[j], _centroids[i]);
                    i++;
                    j--;
                }
            }
            if (k <= j) hi = j;
            else if (k >= i) lo = i;
            else return;
        }
    }

    private static float Along(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>A box of the hierarchy: a leaf holds Count triangles from Start; an inner node (Count 0) has its right child at Start.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int Start, int Count);
}
