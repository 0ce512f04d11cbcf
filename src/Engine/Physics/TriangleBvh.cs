using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// The world-space triangles of a mesh in a bounding-volume hierarchy, so a query touches only the
/// few triangles near it. The triangles are put in the z-order of their centres (a radix sort of
/// Morton codes) and the tree halves that order at every level, its boxes made from the leaves up:
/// a build takes time in proportion to the triangles, a large territory's within a frame, and
/// the depth stays logarithmic however thin the triangles of a concave territory are. The arrays
/// are kept and reused by the next build.
/// </summary>
internal sealed class TriangleBvh
{
    private const int LeafSize = 4;
    private const int MaxDepth = 64;

    private const int BitsPerAxis = 10;
    private const int RadixBits = 10;

    private Vector3[] _world = [];
    private Triangle[] _triangles = [];
    private Triangle[] _sorted = [];
    private Vector3[] _centroids = [];
    private uint[] _codes = [];
    private uint[] _codesBack = [];
    private int[] _order = [];
    private int[] _orderBack = [];
    private readonly int[] _buckets = new int[1 << RadixBits];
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
            _sorted = new Triangle[capacity];
            _centroids = new Vector3[capacity];
            _codes = new uint[capacity];
            _codesBack = new uint[capacity];
            _order = new int[capacity];
            _orderBack = new int[capacity];
            _nodes = new Node[Math.Max(1, 2 * capacity)];
        }
        // Each vertex is shared by several triangles: placed in the world once.
        if (_world.Length < vertices.Length) _world = new Vector3[Math.Max(vertices.Length, 2 * _world.Length)];
        var world = _world.AsSpan(0, vertices.Length);
        for (int v = 0; v < world.Length; v++) world[v] = Vector3.Transform(vertices[v], toWorld);
        _count = 0;
        int invalid = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int ia = indices[i], ib = indices[i + 1], ic = indices[i + 2];
            if ((uint)ia >= (uint)world.Length || (uint)ib >= (uint)world.Length || (uint)ic >= (uint)world.Length)
            {
                invalid++;
                continue;
            }
            var a = world[ia];
            var b = world[ib];
            var c = world[ic];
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
        SortByZOrder();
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

    // Morton codes of the centres within their box, sorted with the triangles they belong to.
    private void SortByZOrder()
    {
        var low = _centroids[0];
        var high = low;
        for (int i = 1; i < _count; i++)
        {
            low = Vector3.Min(low, _centroids[i]);
            high = Vector3.Max(high, _centroids[i]);
        }
        var extent = high - low;
        float cells = (1 << BitsPerAxis) - 1;
        var scale = new Vector3(Scale(extent.X, cells), Scale(extent.Y, cells), Scale(extent.Z, cells));
        int axes = WriteCodes(low, scale);
        int passes = (axes * BitsPerAxis + RadixBits - 1) / RadixBits;
        for (int pass = 0; pass < passes; pass++)
        {
            int shift = pass * RadixBits;
            Array.Clear(_buckets);
            for (int i = 0; i < _count; i++) _buckets[(_codes[i] >> shift) & ((1 << RadixBits) - 1)]++;
            for (int k = 0, sum = 0; k < _buckets.Length; k++) (_buckets[k], sum) = (sum, sum + _buckets[k]);
            for (int i = 0; i < _count; i++)
            {
                int slot = _buckets[(_codes[i] >> shift) & ((1 << RadixBits) - 1)]++;
                _codesBack[slot] = _codes[i];
                _orderBack[slot] = _order[i];
            }
            (_codes, _codesBack) = (_codesBack, _codes);
            (_order, _orderBack) = (_orderBack, _order);
        }
        for (int i = 0; i < _count; i++) _sorted[i] = _triangles[_order[i]];
        (_triangles, _sorted) = (_sorted, _triangles);
    }

    private static float Scale(float extent, float cells) => extent > 0f && float.IsFinite(extent) ? cells / extent : 0f;

    /// <summary>
    /// Writes each centre's code and returns how many axes it interleaves. An axis the centres do
    /// not spread along (a flat territory's height) adds only zero bits, so it is left out: the
    /// order is the same and the sort takes a pass fewer.
    /// </summary>
    private int WriteCodes(Vector3 low, Vector3 scale)
    {
        if (scale.X == 0f || scale.Y == 0f || scale.Z == 0f)
        {
            // The two axes left, the lower one on the lower bits as in the full code.
            bool keepX = scale.X != 0f;
            bool keepZ = scale.Z != 0f || !keepX;
            for (int i = 0; i < _count; i++)
            {
                var q = (_centroids[i] - low) * scale;
                float first = keepX ? q.X : q.Y, second = keepZ ? q.Z : q.Y;
                _codes[i] = SpreadByOne((uint)first) | (SpreadByOne((uint)second) << 1);
                _order[i] = i;
            }
            return 2;
        }
        for (int i = 0; i < _count; i++)
        {
            var q = (_centroids[i] - low) * scale;
            _codes[i] = SpreadByTwo((uint)q.X) | (SpreadByTwo((uint)q.Y) << 1) | (SpreadByTwo((uint)q.Z) << 2);
            _order[i] = i;
        }
        return 3;
    }

    // Cell numbers saturate at the last cell of an axis before they are spread.
    private static uint SpreadByOne(uint v) => Morton.SpreadByOne(Math.Min(v, (1u << BitsPerAxis) - 1));

    private static uint SpreadByTwo(uint v) => Morton.SpreadByTwo(Math.Min(v, (1u << BitsPerAxis) - 1));

    /// <summary>Builds the node for triangles [first, first + count); the left child follows it, the right one is stored.</summary>
    private int BuildNode(int first, int count)
    {
        int index = _nodeCount++;
        if (count <= LeafSize)
        {
            var min = _triangles[first].Min;
            var max = _triangles[first].Max;
            for (int i = first + 1; i < first + count; i++)
            {
                min = Vector3.Min(min, _triangles[i].Min);
                max = Vector3.Max(max, _triangles[i].Max);
            }
            _nodes[index] = new Node(min, max, first, count);
            return index;
        }
        int half = count / 2;
        int left = BuildNode(first, half);
        int right = BuildNode(first + half, count - half);
        _nodes[index] = new Node(Vector3.Min(_nodes[left].Min, _nodes[right].Min), Vector3.Max(_nodes[left].Max, _nodes[right].Max), right, 0);
        return index;
    }

    /// <summary>A box of the hierarchy: a leaf holds Count triangles from Start; an inner node (Count 0) has its right child at Start.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int Start, int Count);
}
