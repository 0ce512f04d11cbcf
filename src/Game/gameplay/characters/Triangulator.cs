using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace TurfRun.Game;

/// <summary>
/// Ear-clipping triangulator for territory rings. Returns indices into the given points (and the
/// crossing points of a ring that crosses itself), three per triangle, wound so that with a point (x, y) placed at world (x, h, y) every triangle's
/// normal points up (+y); that is clockwise in the (x, y) plane. Either input orientation is
/// accepted. Fewer than three points, or a ring with no area, give no triangles.
/// </summary>
/// <remarks>
/// <para>The ring is kept as a doubly linked list of nodes in one pooled array and walked
/// counter-clockwise. An ear is a convex corner whose triangle holds no reflex (or straight) vertex
/// of the ring. Above <see cref="HashThreshold"/> vertices the candidates for that test come from a
/// z-order hash of the ring's reflex vertices: each falls in a square cell of a grid over the ring's
/// own box, the cells are numbered in z-order (see Triangulator.HashGrid) and the vertices stored
/// cell after cell in that order. Cells of coarser levels are then runs of the finest ones, so the
/// few cells under a triangle's bounding box, at the level matching its size, are found directly,
/// and of each only the stretch between the box's lowest and highest corner is read, from
/// neighbouring memory. Clipping only narrows the angles at the clipped ear's two neighbours, so a
/// vertex that starts convex stays convex: the hash is built once per ring, a reflex vertex that
/// turns convex leaves it (later scans step over its slot), and a short list catches the odd
/// corner that turns reflex where a ring crosses itself.</para>
/// <para>Most rounded territories need no search at all: a ring seen whole from one point is
/// clipped round that point (see Triangulator.Viewpoint), and a large simple ring that no point
/// sees whole is first cut along diagonals into pieces that each are (see
/// Triangulator.StarPieces). The hash serves the rest.</para>
/// <para>Territory rings come from hand-run splices. Duplicate points, and points exactly on the
/// line through their neighbours (straight or back-tracking), are dropped first; dropping them
/// changes no ground. When a full lap finds no ear the ring is repaired in stages: filter again, cut
/// away small local self-crossings, split along a valid diagonal (or at a point where the ring
/// touches itself) and clip the halves separately, and as a last resort clip a convex corner with
/// no vertex inside (or any convex corner) so the work always ends. Simple and self-touching rings
/// come out covered exactly.</para>
/// <para>A ring that crosses itself is covered exactly where the even–odd rule calls it inside,
/// as the territory's inside test does: its crossings are found first and it is taken apart there
/// into outlines and holes (see Triangulator.EvenOdd). The triangles then also use the crossing
/// points, given in <see cref="AddedPoints"/>.</para>
/// </remarks>
public sealed partial class Triangulator
{
    /// <summary>Rings with more vertices than this use z-order hashing for the ear test.</summary>
    public const int HashThreshold = 80;

    private struct Node
    {
        // Every coordinate comes in as a float (a ring point or a crossing point) and every test
        // works in doubles, which hold any float exactly: floats keep the node small, and so the
        // ring of a large territory close at hand in memory.
        public float X, Y;
        public int Source;
        public int Prev, Next;
        public int Slot;
        // The place on the grid of the z-order hash, set when the ring is hashed.
        public ushort Qx, Qy;
        public bool Live, Queued, Late, Convex;
    }

    // The triangle of an ear candidate, and its bounding box as (min x, min y, −max x, −max y): a
    // point (x, y, −x, −y) lies in the box when it is at least the box in every lane, which one
    // vector compare tells without a branch per side.
    private readonly struct Corner
    {
        public readonly double Ax, Ay, Bx, By, Cx, Cy;
        public readonly Vector128<float> Box;

        public Corner(in Node a, in Node b, in Node c)
        {
            (Ax, Ay, Bx, By, Cx, Cy) = (a.X, a.Y, b.X, b.Y, c.X, c.Y);
            Box = Vector128.MinNative(Vector128.MinNative(BoxLanes(in a.X), BoxLanes(in b.X)), BoxLanes(in c.X));
        }

        /// <summary>(x, y, −x, −y) of the point whose x is at <paramref name="x"/>, its y right after.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector128<float> BoxLanes(ref readonly float x)
        {
            var xy = Vector128.CreateScalarUnsafe(Unsafe.As<float, double>(ref Unsafe.AsRef(in x))).AsSingle();
            return Vector128.Shuffle(xy, Vector128.Create(0, 1, 0, 1)) ^ Vector128.Create(0f, 0f, -0f, -0f);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Holds(Vector128<float> lanes) => Vector128.GreaterThanOrEqualAll(lanes, Box);
    }

    private readonly Vector2[] _points;
    private Node[] _nodes = new Node[64];
    private int _nodeCount;
    private int[] _indices = new int[192];
    private int _indexCount;
    private int[] _queue = new int[64];
    private (int Start, int Pass)[] _work = new (int, int)[8];
    private int _workCount;
    private bool _hashed;
    private double _minX, _minY, _invSize;

    /// <summary>A triangulator for repeated use through the span overloads.</summary>
    public Triangulator() => _points = [];

    public Triangulator(Vector2[] points) => _points = points ?? [];

    /// <summary>Triangulates the points given to the constructor.</summary>
    public int[] Triangulate() => Triangulate(_points);

    public int[] Triangulate(ReadOnlySpan<Vector2> points)
    {
        Run(points);
        return _indices.AsSpan(0, _indexCount).ToArray();
    }

    /// <summary>Replaces the contents of <paramref name="triangles"/> with the triangles of <paramref name="points"/>; allocates nothing once the buffers have grown.</summary>
    public void Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles)
    {
        Run(points);
        triangles.Clear();
        triangles.AddRange(_indices.AsSpan(0, _indexCount));
    }

    private void Run(ReadOnlySpan<Vector2> points)
    {
        _nodeCount = 0;
        _indexCount = 0;
        _workCount = 0;
        _addedCount = 0;
        _touchPointCount = 0;
        _touchNodeCount = 0;
        int n = points.Length;
        if (n < 3) return;

        var measure = new RingMeasure(points);
        double twiceArea = measure.TwiceArea, minX = measure.MinX, minY = measure.MinY, maxX = measure.MaxX, maxY = measure.MaxY;
        _hashed = n > HashThreshold;
        _minX = minX;
        _minY = minY;
        double size = Math.Max(maxX - minX, maxY - minY);
        _invSize = size > 0 && double.IsFinite(size) ? 65535.0 / size : 0;

        // Sized for the ring at once, so a fresh triangulator does not grow its buffers step by step.
        EnsureNodes(n);
        if (_indices.Length < 3 * n) _indices = new int[3 * n];
        bool simple = IsSeenWhole(points, in measure, tryKernel: _hashed);
        int crossings = simple ? 0 : FindCrossings(points, minX, minY, maxX, maxY);
        if (crossings > 0)
        {
            ClipEvenOdd(points, crossings);
        }
        else
        {
            int last = -1;
            if (twiceArea >= 0)
                for (int i = 0; i < n; i++) last = Append(points[i], i, last);
            else
                for (int i = n - 1; i >= 0; i--) last = Append(points[i], i, last);
            int first = _nodes[last].Next;
            if (first != last && Same(first, last)) Unlink(last);

            int start = Filter(first);
            if (IsDegenerate(start)) return;
            FindTouchNodes();
            if (!simple && _hashed && n >= PieceThreshold)
            {
                LayOutPiece(start);
                ClipInPieces(start, 0);
            }
            else
            {
                if (simple) start = ClipAroundViewpoint(start);
                if (!IsDegenerate(start)) Push(start, 0);
            }
        }
        while (_workCount > 0)
        {
            var (ring, pass) = _work[--_workCount];
            ClipRing(ring, pass);
        }
    }

    private int Append(Vector2 point, int source, int last)
    {
        if (last >= 0 && _nodes[last].X == point.X && _nodes[last].Y == point.Y) return last;
        int k = _nodeCount++;
        ref var node = ref _nodes[k];
        node.X = point.X;
        node.Y = point.Y;
        node.Source = source;
        node.Live = true;
        node.Queued = false;
        node.Slot = -1;
        node.Late = false;
        if (last < 0)
        {
            node.Prev = node.Next = k;
        }
        else
        {
            int next = _nodes[last].Next;
            node.Prev = last;
            node.Next = next;
            _nodes[next].Prev = k;
            _nodes[last].Next = k;
        }
        return k;
    }

    // Corners are tested from a queue: first every corner of the ring in order (of a hashed ring,
    // every convex one), then only the two neighbours of each clipped ear (the only corners whose
    // shape changed), and a fresh lap over the whole ring whenever the queue runs dry. That keeps
    // the number of tests near one per triangle even where long concave runs open up one corner
    // at a time, and the first-in first-out order spreads the clipping round the ring instead of
    // fanning out from one vertex. A lap without a single ear means the ring needs repair.
    private void ClipRing(int start, int pass)
    {
        if (IsDegenerate(start)) return;
        if (_hashed) IndexRing(start);
        var queue = NewQueue();

        int live = start;
        bool lapWithoutEar = false;
        while (true)
        {
            if (queue.IsEmpty)
            {
                if (IsDegenerate(live)) return;
                if (lapWithoutEar) break;
                int p = live;
                do
                {
                    Enqueue(ref queue, p);
                    p = _nodes[p].Next;
                } while (p != live);
                lapWithoutEar = true;
                if (queue.IsEmpty) break;
            }

            int ear = Dequeue(ref queue);
            if (!_nodes[ear].Live || IsDegenerate(ear)) continue;
            if (!(_hashed ? IsEarHashed(ear) : IsEar(ear))) continue;
            live = ClipEar(ref queue, ear, _hashed);
            lapWithoutEar = false;
        }

        switch (pass)
        {
            case 0:
                Push(Filter(live), 1);
                break;
            case 1:
                Push(Filter(CureLocalIntersections(Filter(live))), 2);
                break;
            case 2:
                if (!Split(live)) Push(live, 3);
                break;
            default:
                ForceClip(live);
                break;
        }
    }

    // Clips an ear and queues its two neighbours, the only corners whose angle changed; gives the
    // neighbour after it. With the hash built, the hash hears of their new angles too.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int ClipEar(ref EarQueue queue, int ear, bool hashBuilt)
    {
        int prev = _nodes[ear].Prev, next = _nodes[ear].Next;
        Emit(prev, ear, next);
        Unlink(ear);
        var (turnAtPrev, turnAtNext) = DropStraightNeighbours(ref prev, ref next);
        if (hashBuilt)
        {
            NoteAngleChange(prev, turnAtPrev);
            NoteAngleChange(next, turnAtNext);
        }
        else
        {
            _nodes[prev].Convex = turnAtPrev > 0;
            _nodes[next].Convex = turnAtNext > 0;
        }
        Enqueue(ref queue, prev);
        Enqueue(ref queue, next);
        return next;
    }

    // The corners waiting for their test, first in first out, round a buffer one slot longer than
    // there are nodes (a corner not taken is still written at the tail). Kept in a local by the
    // loops that clip, so its ends stay in registers.
    private struct EarQueue
    {
        public int[] Items;
        public int Head, Tail;

        public readonly bool IsEmpty => Head == Tail;
    }

    private EarQueue NewQueue()
    {
        if (_queue.Length <= _nodeCount) _queue = new int[(int)BitOperations.RoundUpToPowerOf2((uint)_nodeCount + 1)];
        return new EarQueue { Items = _queue };
    }

    // A clip can leave a neighbour exactly on the line through its own neighbours (the base of a
    // comb once its teeth are gone). Left in, such a run blocks every long ear across it and each
    // of those reads the whole run; taken out, it changes no ground. Gives the turns the ring then
    // makes at the two neighbours (0 once only two are left), which the hash needs next.
    private (double AtPrev, double AtNext) DropStraightNeighbours(ref int prev, ref int next)
    {
        while (!IsDegenerate(prev))
        {
            double atPrev = Cross(_nodes[prev].Prev, prev, next);
            if (atPrev == 0)
            {
                int before = _nodes[prev].Prev;
                Depart(prev);
                prev = before;
                continue;
            }
            double atNext = Cross(prev, next, _nodes[next].Next);
            if (atNext == 0)
            {
                int after = _nodes[next].Next;
                Depart(next);
                next = after;
                continue;
            }
            return (atPrev, atNext);
        }
        return (0, 0);
    }

    private void Depart(int p)
    {
        if (_hashed) Unhash(p);
        Unlink(p);
    }

    // A hashed ring knows which corners are convex, and only those can be ears: reflex ones join
    // the queue when a clip beside them turns them convex. Whether a corner joins is random on a
    // large ring, so it is counted in without a branch to guess wrong.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Enqueue(ref EarQueue queue, int p)
    {
        ref var node = ref _nodes[p];
        bool join = !node.Queued & (node.Convex | !_hashed);
        queue.Items[queue.Tail & (queue.Items.Length - 1)] = p;
        queue.Tail += join ? 1 : 0;
        node.Queued |= join;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Dequeue(ref EarQueue queue)
    {
        int p = queue.Items[queue.Head++ & (queue.Items.Length - 1)];
        _nodes[p].Queued = false;
        return p;
    }

    private bool IsEar(int ear)
    {
        ref var b = ref _nodes[ear];
        int a = b.Prev, c = b.Next;
        var t = new Corner(in _nodes[a], in b, in _nodes[c]);
        if (Cross(t.Ax, t.Ay, t.Bx, t.By, t.Cx, t.Cy) <= 0) return false;
        for (int p = _nodes[c].Next; p != a; p = _nodes[p].Next)
            if (Blocks(p, a, ear, c, in t)) return false;
        return _touchNodeCount == 0 || !TouchEntersEar(a, ear, c);
    }

    /// <summary>
    /// Whether node <paramref name="p"/> forbids clipping the corner: a reflex or straight vertex
    /// inside or on the triangle. A vertex on one of the triangle's own corners is where the ring
    /// touches itself; the other lobe leaves that corner outside the triangle, so it does not count.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Blocks(int p, int a, int b, int c, in Corner t)
    {
        if (p == a || p == b || p == c) return false;
        ref var node = ref _nodes[p];
        if (!node.Live) return false;
        if (!t.Holds(Corner.BoxLanes(in node.X))) return false;
        double x = node.X, y = node.Y;
        if (Cross(t.Ax, t.Ay, t.Bx, t.By, x, y) < 0 || Cross(t.Bx, t.By, t.Cx, t.Cy, x, y) < 0 || Cross(t.Cx, t.Cy, t.Ax, t.Ay, x, y) < 0)
            return false;
        if ((x == t.Ax && y == t.Ay) || (x == t.Bx && y == t.By) || (x == t.Cx && y == t.Cy)) return false;
        return Cross(node.Prev, p, node.Next) <= 0;
    }

    /// <summary>
    /// Records a triangle that is counter-clockwise in the ring's order, reversed so it faces up. A
    /// sliver that is counter-clockwise in exact arithmetic can still come out flat or flipped
    /// when a consumer computes its normal in floats, as meshes do; such a triangle covers no
    /// visible ground and is left out, so every triangle given out faces up.
    /// </summary>
    private void Emit(int a, int b, int c)
    {
        ref var na = ref _nodes[a];
        ref var nb = ref _nodes[b];
        ref var nc = ref _nodes[c];
        float e1x = nb.X - nc.X, e1z = nb.Y - nc.Y;
        float e2x = na.X - nc.X, e2z = na.Y - nc.Y;
        if (e1z * e2x - e1x * e2z <= 0) return;
        if (_indexCount + 3 > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        _indices[_indexCount++] = nc.Source;
        _indices[_indexCount++] = nb.Source;
        _indices[_indexCount++] = na.Source;
    }

    private void EmitFacingUp(int a, int b, int c)
    {
        double cross = Cross(a, b, c);
        if (cross > 0) Emit(a, b, c);
        else if (cross < 0) Emit(c, b, a);
    }

    private void Unlink(int p)
    {
        ref var node = ref _nodes[p];
        _nodes[node.Prev].Next = node.Next;
        _nodes[node.Next].Prev = node.Prev;
        node.Live = false;
    }

    private int Clone(int p)
    {
        EnsureNodes(_nodeCount + 1);
        int k = _nodeCount++;
        _nodes[k] = _nodes[p];
        _nodes[k].Queued = false;
        if (_touchNodeCount > 0) NoteClone(p, k);
        return k;
    }

    private void Push(int start, int pass)
    {
        if (_workCount == _work.Length) Array.Resize(ref _work, _work.Length * 2);
        _work[_workCount++] = (start, pass);
    }

    private bool IsDegenerate(int p) => _nodes[p].Next == _nodes[p].Prev;

    private bool Same(int p, int q) => _nodes[p].X == _nodes[q].X && _nodes[p].Y == _nodes[q].Y;

    /// <summary>Twice the signed area of triangle p, q, r: positive when it turns counter-clockwise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double Cross(int p, int q, int r)
    {
        ref var np = ref _nodes[p];
        ref var nq = ref _nodes[q];
        ref var nr = ref _nodes[r];
        return Cross(np.X, np.Y, nq.X, nq.Y, nr.X, nr.Y);
    }

    private static double Cross(double px, double py, double qx, double qy, double rx, double ry) =>
        (qx - px) * (ry - py) - (qy - py) * (rx - px);

    private void EnsureNodes(int count)
    {
        if (count > _nodes.Length) Array.Resize(ref _nodes, Math.Max(count, _nodes.Length * 2));
    }
}
