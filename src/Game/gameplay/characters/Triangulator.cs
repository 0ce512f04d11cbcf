using System.Numerics;
using System.Runtime.CompilerServices;

namespace TurfRun.Game;

/// <summary>
/// Ear-clipping triangulator for territory rings (Part 3.3). Returns indices into the given points,
/// three per triangle, wound so that with a point (x, y) placed at world (x, h, y) every triangle's
/// normal points up (+y); that is clockwise in the (x, y) plane. Either input orientation is
/// accepted.
/// </summary>
/// <remarks>
/// The ring is kept as a doubly linked list of nodes in one pooled array and walked
/// counter-clockwise. An ear is a convex corner whose triangle holds no reflex vertex of the ring.
/// Above <see cref="HashThreshold"/> vertices the candidates for that test come from a z-order
/// hash of the ring's reflex vertices: each falls in a square cell of a grid over the ring's box,
/// the cells are numbered by their Morton code and the vertices stored cell after cell in that
/// order, so the cells under the triangle's bounding box are found directly and their vertices
/// read from neighbouring memory. That keeps the work near linear. Clipping only ever narrows the
/// angles at the clipped ear's neighbours, so a vertex that starts convex stays convex and the
/// hash, built once per ring, stays complete; a short list catches the odd exception in rings that
/// cross themselves.
/// Territory rings come from hand-run splices, so when a full lap finds no ear the ring is repaired
/// in stages: drop duplicate and collinear points, cut away small local self-crossings, split along
/// a valid diagonal (or at a point where the ring touches itself) and clip the halves separately,
/// and as a last resort clip the least harmful convex corner so the work always ends.
/// </remarks>
public sealed class Triangulator
{
    /// <summary>Rings with more vertices than this use z-order hashing for the ear test.</summary>
    public const int HashThreshold = 80;

    private const int QuantizedBits = 16;
    private const int MaxCellLevel = 8;

    private struct Node
    {
        public double X, Y;
        public int Source;
        public int Prev, Next;
        public uint Qx, Qy;
        public int Slot;
        public bool Live, Queued, Late;
    }

    // A reflex vertex in the hash, with its position at hand so most are rejected without a visit
    // (as floats: every coordinate came in as one, so the comparisons stay exact).
    private struct Candidate
    {
        public int Node;
        public float X, Y;
    }

    // The triangle of an ear candidate and its bounding box.
    private readonly struct Corner(double ax, double ay, double bx, double by, double cx, double cy)
    {
        public readonly double Ax = ax, Ay = ay, Bx = bx, By = by, Cx = cx, Cy = cy;
        public readonly double MinX = Min3(ax, bx, cx), MinY = Min3(ay, by, cy);
        public readonly double MaxX = Max3(ax, bx, cx), MaxY = Max3(ay, by, cy);

        private static double Min3(double a, double b, double c) => a < b ? (a < c ? a : c) : (b < c ? b : c);

        private static double Max3(double a, double b, double c) => a > b ? (a > c ? a : c) : (b > c ? b : c);
    }

    private readonly Vector2[] _points;
    private Node[] _nodes = new Node[64];
    private int _nodeCount;
    private int[] _indices = new int[192];
    private int _indexCount;
    private int[] _queue = new int[64];
    private int _queueHead, _queueCount;
    private (int Start, int Pass)[] _work = new (int, int)[8];
    private int _workCount;
    private Candidate[] _reflex = new Candidate[64];
    private Candidate[] _sorted = new Candidate[64];
    private int _reflexCount;
    private int[] _cellOf = new int[64];
    private int[] _skip = new int[64];
    private int[] _cellStart = new int[5];
    private int _cellShift;
    private int[] _lateReflex = new int[8];
    private int _lateReflexCount;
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
        int n = points.Length;
        if (n < 3) return;

        double twiceArea = 0;
        double minX = double.PositiveInfinity, minY = double.PositiveInfinity;
        double maxX = double.NegativeInfinity, maxY = double.NegativeInfinity;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            double x = points[i].X, y = points[i].Y;
            twiceArea += points[j].X * y - x * points[j].Y;
            if (x < minX) minX = x;
            if (y < minY) minY = y;
            if (x > maxX) maxX = x;
            if (y > maxY) maxY = y;
        }
        _hashed = n > HashThreshold;
        _minX = minX;
        _minY = minY;
        double size = Math.Max(maxX - minX, maxY - minY);
        _invSize = size > 0 && double.IsFinite(size) ? 65535.0 / size : 0;

        EnsureNodes(n);
        int last = -1;
        if (twiceArea >= 0)
            for (int i = 0; i < n; i++) last = Append(points[i], i, last);
        else
            for (int i = n - 1; i >= 0; i--) last = Append(points[i], i, last);
        int first = _nodes[last].Next;
        if (first != last && Same(first, last)) Unlink(last);

        int start = Filter(first);
        if (IsDegenerate(start)) return;
        Push(start, 0);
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
        node.Qx = Quantize((node.X - _minX) * _invSize);
        node.Qy = Quantize((node.Y - _minY) * _invSize);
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

    // Corners are tested from a queue: first every corner of the ring in order, then only the two
    // neighbours of each clipped ear (the only corners whose shape changed), and a fresh lap over
    // the whole ring whenever the queue runs dry. That keeps the number of tests linear even where
    // long concave runs open up one corner at a time, and the first-in first-out order spreads the
    // clipping round the ring instead of fanning out from one vertex. A lap without a single ear
    // means the ring needs repair.
    private void ClipRing(int start, int pass)
    {
        if (IsDegenerate(start)) return;
        if (_hashed) IndexRing(start);
        if (_queue.Length < _nodeCount) _queue = new int[(int)BitOperations.RoundUpToPowerOf2((uint)_nodeCount)];
        _queueHead = _queueCount = 0;

        int live = start;
        bool lapWithoutEar = false;
        while (true)
        {
            if (_queueCount == 0)
            {
                if (IsDegenerate(live)) return;
                if (lapWithoutEar) break;
                int p = live;
                do
                {
                    Enqueue(p);
                    p = _nodes[p].Next;
                } while (p != live);
                lapWithoutEar = true;
            }

            int ear = Dequeue();
            if (!_nodes[ear].Live || IsDegenerate(ear)) continue;
            if (!(_hashed ? IsEarHashed(ear) : IsEar(ear))) continue;
            int prev = _nodes[ear].Prev, next = _nodes[ear].Next;
            Emit(prev, ear, next);
            Unlink(ear);
            Enqueue(prev);
            Enqueue(next);
            if (_hashed)
            {
                NoteAngleChange(prev);
                NoteAngleChange(next);
            }
            live = next;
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

    private void Enqueue(int p)
    {
        ref var node = ref _nodes[p];
        if (node.Queued) return;
        node.Queued = true;
        _queue[(_queueHead + _queueCount++) & (_queue.Length - 1)] = p;
    }

    private int Dequeue()
    {
        int p = _queue[_queueHead];
        _queueHead = (_queueHead + 1) & (_queue.Length - 1);
        _queueCount--;
        _nodes[p].Queued = false;
        return p;
    }

    private bool IsEar(int ear)
    {
        ref var b = ref _nodes[ear];
        int a = b.Prev, c = b.Next;
        var t = new Corner(_nodes[a].X, _nodes[a].Y, b.X, b.Y, _nodes[c].X, _nodes[c].Y);
        if (Cross(t.Ax, t.Ay, t.Bx, t.By, t.Cx, t.Cy) <= 0) return false;
        for (int p = _nodes[c].Next; p != a; p = _nodes[p].Next)
            if (Blocks(p, a, ear, c, in t)) return false;
        return true;
    }

    private bool IsEarHashed(int ear)
    {
        ref var b = ref _nodes[ear];
        int a = b.Prev, c = b.Next;
        var t = new Corner(_nodes[a].X, _nodes[a].Y, b.X, b.Y, _nodes[c].X, _nodes[c].Y);
        if (Cross(t.Ax, t.Ay, t.Bx, t.By, t.Cx, t.Cy) <= 0) return false;

        // Cells of the hash nest like a quadtree, and in Morton order the cells of any coarser level
        // are runs of the finest ones. Scan the coarsest level whose cells are at least as wide as
        // the triangle's box: it touches at most 2 × 2 of them.
        ref var na = ref _nodes[a];
        ref var nc = ref _nodes[c];
        uint qx0 = Math.Min(na.Qx, Math.Min(b.Qx, nc.Qx)), qx1 = Math.Max(na.Qx, Math.Max(b.Qx, nc.Qx));
        uint qy0 = Math.Min(na.Qy, Math.Min(b.Qy, nc.Qy)), qy1 = Math.Max(na.Qy, Math.Max(b.Qy, nc.Qy));
        int shift = Math.Max(_cellShift, 32 - BitOperations.LeadingZeroCount(Math.Max(qx1 - qx0, qy1 - qy0)));
        int runBits = 2 * (shift - _cellShift);
        var reflex = _reflex;
        float minX = (float)t.MinX, maxX = (float)t.MaxX, minY = (float)t.MinY, maxY = (float)t.MaxY;
        for (uint cy = qy0 >> shift; cy <= qy1 >> shift; cy++)
        {
            uint rowCode = Spread(cy) << 1;
            for (uint cx = qx0 >> shift; cx <= qx1 >> shift; cx++)
            {
                uint code = Spread(cx) | rowCode;
                int end = _cellStart[(code + 1) << runBits];
                var skip = _skip;
                for (int i = _cellStart[code << runBits]; ; i++)
                {
                    if (skip[i] != i) i = NextHeld(i);
                    if (i >= end) break;
                    ref var candidate = ref reflex[i];
                    if ((candidate.X < minX) | (candidate.X > maxX) | (candidate.Y < minY) | (candidate.Y > maxY)) continue;
                    if (Blocks(candidate.Node, a, ear, c, in t)) return false;
                }
            }
        }
        for (int i = 0; i < _lateReflexCount; i++)
            if (Blocks(_lateReflex[i], a, ear, c, in t)) return false;
        return true;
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
        double x = node.X, y = node.Y;
        if ((x < t.MinX) | (x > t.MaxX) | (y < t.MinY) | (y > t.MaxY)) return false;
        if (Cross(t.Ax, t.Ay, t.Bx, t.By, x, y) < 0 || Cross(t.Bx, t.By, t.Cx, t.Cy, x, y) < 0 || Cross(t.Cx, t.Cy, t.Ax, t.Ay, x, y) < 0)
            return false;
        if ((x == t.Ax && y == t.Ay) || (x == t.Bx && y == t.By) || (x == t.Cx && y == t.Cy)) return false;
        return Cross(node.Prev, p, node.Next) <= 0;
    }

    /// <summary>Removes duplicate and straight (including back-tracking) vertices; returns a node still in the ring.</summary>
    private int Filter(int start)
    {
        int p = start, end = start;
        while (true)
        {
            int next = _nodes[p].Next;
            if (next == p || _nodes[next].Next == p) return p;
            if (Same(p, next) || Cross(_nodes[p].Prev, p, next) == 0)
            {
                int prev = _nodes[p].Prev;
                Unlink(p);
                p = end = prev;
                continue;
            }
            p = next;
            if (p == end) return p;
        }
    }

    /// <summary>Where edge prev→p crosses edge p.next→p.next.next, clips the little loop between them.</summary>
    private int CureLocalIntersections(int start)
    {
        int p = start;
        do
        {
            int a = _nodes[p].Prev, pn = _nodes[p].Next, b = _nodes[pn].Next;
            if (a == b || a == pn) break;
            if (!Same(a, b) && SegmentsIntersect(a, p, pn, b) && LocallyInside(a, b) && LocallyInside(b, a))
            {
                EmitFacingUp(a, p, b);
                Unlink(p);
                Unlink(pn);
                p = start = b;
            }
            p = _nodes[p].Next;
        } while (p != start);
        return p;
    }

    /// <summary>Splits the ring along the first valid diagonal and queues both halves.</summary>
    private bool Split(int start)
    {
        int a = start;
        do
        {
            for (int b = _nodes[_nodes[a].Next].Next; b != _nodes[a].Prev; b = _nodes[b].Next)
            {
                if (!IsValidDiagonal(a, b)) continue;
                int other = SplitRing(a, b);
                Push(Filter(other), 0);
                Push(Filter(a), 0);
                return true;
            }
            a = _nodes[a].Next;
        } while (a != start);
        return false;
    }

    private bool IsValidDiagonal(int a, int b)
    {
        if (Same(a, b)) return LoopArea(b, a) > 0 && LoopArea(a, b) > 0;
        return LocallyInside(a, b) && LocallyInside(b, a) && !IntersectsRing(a, b) && MiddleInside(a, b);
    }

    /// <summary>Splits the ring into a…b… and a copy of b…a…; returns a node of the second ring.</summary>
    private int SplitRing(int a, int b)
    {
        int a2 = Clone(a), b2 = Clone(b);
        int an = _nodes[a].Next, bp = _nodes[b].Prev;
        _nodes[a].Next = b;
        _nodes[b].Prev = a;
        _nodes[a2].Next = an;
        _nodes[an].Prev = a2;
        _nodes[b2].Next = a2;
        _nodes[a2].Prev = b2;
        _nodes[bp].Next = b2;
        _nodes[b2].Prev = bp;
        return b2;
    }

    /// <summary>The last resort: clips one convex corner (preferring one with no vertex strictly inside) so clipping can go on.</summary>
    private void ForceClip(int start)
    {
        int chosen = -1, fallback = -1, p = start;
        do
        {
            int prev = _nodes[p].Prev, next = _nodes[p].Next;
            if (Cross(prev, p, next) > 0)
            {
                if (fallback < 0) fallback = p;
                if (!AnyStrictlyInside(prev, p, next))
                {
                    chosen = p;
                    break;
                }
            }
            p = next;
        } while (p != start);
        if (chosen < 0) chosen = fallback;
        if (chosen < 0) return;

        int after = _nodes[chosen].Next;
        Emit(_nodes[chosen].Prev, chosen, after);
        Unlink(chosen);
        Push(Filter(after), 1);
    }

    private bool AnyStrictlyInside(int a, int b, int c)
    {
        ref var na = ref _nodes[a];
        ref var nb = ref _nodes[b];
        ref var nc = ref _nodes[c];
        for (int p = nc.Next; p != a; p = _nodes[p].Next)
        {
            double x = _nodes[p].X, y = _nodes[p].Y;
            if (Cross(na.X, na.Y, nb.X, nb.Y, x, y) > 0 && Cross(nb.X, nb.Y, nc.X, nc.Y, x, y) > 0 && Cross(nc.X, nc.Y, na.X, na.Y, x, y) > 0)
                return true;
        }
        return false;
    }

    /// <summary>Whether the diagonal from <paramref name="a"/> towards <paramref name="b"/> starts into the ring's interior.</summary>
    private bool LocallyInside(int a, int b)
    {
        int prev = _nodes[a].Prev, next = _nodes[a].Next;
        bool leftOfOutgoing = Cross(a, next, b) > 0;
        bool rightOfIncoming = Cross(a, b, prev) > 0;
        return Cross(prev, a, next) < 0 ? leftOfOutgoing || rightOfIncoming : leftOfOutgoing && rightOfIncoming;
    }

    private bool IntersectsRing(int a, int b)
    {
        int p = a;
        do
        {
            int q = _nodes[p].Next;
            if (!Same(p, a) && !Same(p, b) && !Same(q, a) && !Same(q, b) && SegmentsIntersect(p, q, a, b)) return true;
            p = q;
        } while (p != a);
        return false;
    }

    private bool MiddleInside(int a, int b)
    {
        double mx = (_nodes[a].X + _nodes[b].X) * 0.5, my = (_nodes[a].Y + _nodes[b].Y) * 0.5;
        bool inside = false;
        int p = a;
        do
        {
            ref var np = ref _nodes[p];
            ref var nq = ref _nodes[np.Next];
            if ((np.Y > my) != (nq.Y > my) && mx < (nq.X - np.X) * (my - np.Y) / (nq.Y - np.Y) + np.X)
                inside = !inside;
            p = np.Next;
        } while (p != a);
        return inside;
    }

    /// <summary>Twice the signed area of the loop from <paramref name="from"/> forward to the node before <paramref name="to"/>.</summary>
    private double LoopArea(int from, int to)
    {
        double sum = 0;
        int p = from;
        do
        {
            int q = _nodes[p].Next == to ? from : _nodes[p].Next;
            sum += _nodes[p].X * _nodes[q].Y - _nodes[q].X * _nodes[p].Y;
            p = q;
        } while (p != from);
        return sum;
    }

    private bool SegmentsIntersect(int p1, int q1, int p2, int q2)
    {
        int o1 = Math.Sign(Cross(p1, q1, p2)), o2 = Math.Sign(Cross(p1, q1, q2));
        int o3 = Math.Sign(Cross(p2, q2, p1)), o4 = Math.Sign(Cross(p2, q2, q1));
        if (o1 != o2 && o3 != o4) return true;
        return (o1 == 0 && OnSegment(p1, p2, q1)) || (o2 == 0 && OnSegment(p1, q2, q1))
            || (o3 == 0 && OnSegment(p2, p1, q2)) || (o4 == 0 && OnSegment(p2, q1, q2));
    }

    // For q collinear with p–r: whether q lies within the segment's box.
    private bool OnSegment(int p, int q, int r)
    {
        ref var np = ref _nodes[p];
        ref var nq = ref _nodes[q];
        ref var nr = ref _nodes[r];
        return nq.X <= Math.Max(np.X, nr.X) && nq.X >= Math.Min(np.X, nr.X) && nq.Y <= Math.Max(np.Y, nr.Y) && nq.Y >= Math.Min(np.Y, nr.Y);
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
        float e1x = (float)nb.X - (float)nc.X, e1z = (float)nb.Y - (float)nc.Y;
        float e2x = (float)na.X - (float)nc.X, e2z = (float)na.Y - (float)nc.Y;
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

    // Hashes the ring's reflex and straight vertices by cell. Every ring (a split half, a repaired
    // ring) gets its own, so a scan never meets vertices of another ring.
    private void IndexRing(int start)
    {
        _reflexCount = 0;
        _lateReflexCount = 0;
        long perimeter = 0;
        int count = 0, p = start;
        do
        {
            ref var node = ref _nodes[p];
            ref var next = ref _nodes[node.Next];
            node.Slot = -1;
            node.Late = false;
            perimeter += Math.Abs((long)next.Qx - node.Qx) + Math.Abs((long)next.Qy - node.Qy);
            count++;
            if (Cross(node.Prev, p, node.Next) <= 0)
            {
                if (_reflexCount == _reflex.Length) Array.Resize(ref _reflex, _reflexCount * 2);
                _reflex[_reflexCount++] = new Candidate { Node = p, X = (float)node.X, Y = (float)node.Y };
            }
            p = node.Next;
        } while (p != start);

        // The finest cells are about four mean edges wide, so a small ear's box meets only a few
        // vertices; there are at most four of them for each reflex vertex.
        long cellWidth = 4 * perimeter / count;
        int level = 1;
        while (level < MaxCellLevel && (65536 >> (level + 1)) >= cellWidth && 1L << (2 * (level + 1)) <= 4L * _reflexCount) level++;
        _cellShift = QuantizedBits - level;
        int cells = 1 << (2 * level);

        if (_cellOf.Length < _reflexCount) _cellOf = new int[_reflex.Length];
        if (_sorted.Length < _reflexCount) _sorted = new Candidate[_reflex.Length];
        if (_cellStart.Length < cells + 1) _cellStart = new int[cells + 1];
        Array.Clear(_cellStart, 0, cells + 1);
        for (int i = 0; i < _reflexCount; i++)
        {
            ref var node = ref _nodes[_reflex[i].Node];
            int cell = (int)(Spread(node.Qx >> _cellShift) | (Spread(node.Qy >> _cellShift) << 1));
            _cellOf[i] = cell;
            _cellStart[cell + 1]++;
        }
        for (int k = 0; k < cells; k++) _cellStart[k + 1] += _cellStart[k];
        // Counting sort into cell order: each cell's start moves on to the next cell's as it fills,
        // so the starts are shifted back afterwards.
        for (int i = 0; i < _reflexCount; i++) _sorted[_cellStart[_cellOf[i]]++] = _reflex[i];
        for (int k = cells; k > 0; k--) _cellStart[k] = _cellStart[k - 1];
        _cellStart[0] = 0;
        (_reflex, _sorted) = (_sorted, _reflex);

        if (_skip.Length <= _reflexCount) _skip = new int[_reflex.Length + 1];
        for (int i = 0; i <= _reflexCount; i++) _skip[i] = i;
        for (int i = 0; i < _reflexCount; i++) _nodes[_reflex[i].Node].Slot = i;
    }

    // Called for the two neighbours of each clipped ear, the only corners whose angle changes. A
    // reflex corner that turned convex can block nothing any more and leaves the hash; one that
    // turned reflex (only possible where the ring crosses itself) joins the short list.
    private void NoteAngleChange(int p)
    {
        ref var node = ref _nodes[p];
        bool convex = Cross(node.Prev, p, node.Next) > 0;
        if (node.Slot >= 0)
        {
            if (convex)
            {
                _skip[node.Slot] = node.Slot + 1;
                node.Slot = -1;
            }
        }
        else if (!convex && !node.Late)
        {
            node.Late = true;
            if (_lateReflexCount == _lateReflex.Length) Array.Resize(ref _lateReflex, _lateReflexCount * 2);
            _lateReflex[_lateReflexCount++] = p;
        }
    }

    // The first hash slot at or after i still holding a reflex vertex; departed slots point past
    // themselves and the paths are halved as they are walked.
    private int NextHeld(int i)
    {
        var skip = _skip;
        while (skip[i] != i)
        {
            int next = skip[skip[i]];
            skip[i] = next;
            i = next;
        }
        return i;
    }

    private void EnsureNodes(int count)
    {
        if (count > _nodes.Length) Array.Resize(ref _nodes, Math.Max(count, _nodes.Length * 2));
    }

    private static uint Quantize(double q) => q > 0 ? (q < 65535 ? (uint)q : 65535u) : 0u;

    private static uint Spread(uint v)
    {
        v = (v | (v << 8)) & 0x00FF00FFu;
        v = (v | (v << 4)) & 0x0F0F0F0Fu;
        v = (v | (v << 2)) & 0x33333333u;
        v = (v | (v << 1)) & 0x55555555u;
        return v;
    }
}
