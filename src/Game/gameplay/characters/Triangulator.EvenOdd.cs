using System.Numerics;

namespace TurfRun.Game;

// Rings that cross themselves (see the remarks on Triangulator). The ring is walked with a vertex
// added at every crossing. Of the four corners at a crossing, two opposite ones are inside and two
// outside; the two passes are reconnected so that each inside corner is turned by a path of its
// own. Every edge stays, so every point keeps its even–odd answer, but the paths now form loops
// that cross nothing; where a loop comes back to a crossing point it touches itself between two
// inside corners, as a bridge does. Loops that do not cross nest, so a point is inside exactly
// when an odd number of loops hold it: a loop held by an even number of others is an outline, and
// the loops directly inside it are its holes. Each outline is joined to its holes by bridges and
// clipped like any simple ring.
public sealed partial class Triangulator
{
    private Vector2[] _added = new Vector2[8];
    private int _addedCount;
    private double[] _alongKey = new double[16];
    private int[] _alongPass = new int[16];
    private Vector2[] _walkPoint = new Vector2[64];
    private int[] _walkSource = new int[64];
    private int[] _walkNext = new int[64];
    private int[] _walkBack = new int[64];
    private bool[] _leftInside = new bool[16];
    private int[] _passAt = new int[16];
    private bool[] _walked = new bool[64];
    private int[] _loopPositions = new int[64];
    private Loop[] _loops = new Loop[8];
    private int _loopCount;
    private double[] _loopOrderKey = new double[8];
    private int[] _loopOrder = new int[8];
    private int[] _holes = new int[8];
    private double[] _holeKey = new double[8];

    private struct Loop
    {
        public int Start, Length;
        public double TwiceArea, MinX, MinY, MaxX, MaxY, SampleX, SampleY;
        public int Parent, Depth, Node;
    }

    /// <summary>
    /// The points the triangles of the last ring use beyond the ring's own: where the ring crosses
    /// itself. Index <c>n + k</c> of a ring of n points is <c>AddedPoints[k]</c>.
    /// </summary>
    public ReadOnlySpan<Vector2> AddedPoints => _added.AsSpan(0, _addedCount);

    private void ClipEvenOdd(ReadOnlySpan<Vector2> points, int crossings)
    {
        int n = points.Length;
        if (_added.Length < crossings) _added = new Vector2[Math.Max(crossings, 2 * _added.Length)];
        _addedCount = crossings;
        for (int k = 0; k < crossings; k++) _added[k] = _crossings[k].Point;

        WalkWithCrossings(points, crossings);
        int walkLength = n + 2 * crossings;
        MarkInsideSides(points, walkLength);
        for (int k = 0; k < crossings; k++) Reconnect(k, points);
        CollectLoops(walkLength);
        NestLoops();

        EnsureNodes(walkLength + 2 * _loopCount);
        for (int l = 0; l < _loopCount; l++)
        {
            ref var loop = ref _loops[l];
            loop.Node = -1;
            if (loop.TwiceArea == 0) continue;
            // Outlines run counter-clockwise, holes the other way.
            bool forward = (loop.TwiceArea > 0) == (loop.Depth % 2 == 0);
            int last = -1;
            for (int i = 0; i < loop.Length; i++)
            {
                int pos = _loopPositions[loop.Start + (forward ? i : loop.Length - 1 - i)];
                last = Append(_walkPoint[pos], _walkSource[pos], last);
            }
            int first = _nodes[last].Next;
            if (first != last && Same(first, last)) Unlink(last);
            int start = Filter(first);
            if (!IsDegenerate(start)) loop.Node = start;
        }

        for (int l = 0; l < _loopCount; l++)
        {
            if (_loops[l].Depth % 2 != 0 || _loops[l].Node < 0) continue;
            int outline = JoinHoles(l);
            if (!IsDegenerate(outline)) Push(outline, 0);
        }
    }

    // The walk round the ring with each crossing's two passes in it, in order along their edges.
    private void WalkWithCrossings(ReadOnlySpan<Vector2> points, int crossings)
    {
        int n = points.Length, passes = 2 * crossings;
        if (_alongKey.Length < passes)
        {
            _alongKey = new double[2 * passes];
            _alongPass = new int[2 * passes];
            _passAt = new int[2 * passes];
        }
        for (int k = 0; k < crossings; k++)
        {
            ref var c = ref _crossings[k];
            _alongKey[2 * k] = c.EdgeA + Math.Clamp(c.AlongA, 0, 0.9999999);
            _alongPass[2 * k] = 2 * k;
            _alongKey[2 * k + 1] = c.EdgeB + Math.Clamp(c.AlongB, 0, 0.9999999);
            _alongPass[2 * k + 1] = 2 * k + 1;
        }
        Array.Sort(_alongKey, _alongPass, 0, passes);

        int length = n + passes;
        if (_walkPoint.Length < length)
        {
            int room = Math.Max(length, 2 * _walkPoint.Length);
            _walkPoint = new Vector2[room];
            _walkSource = new int[room];
            _walkNext = new int[room];
            _walkBack = new int[room];
            _walked = new bool[room];
            _loopPositions = new int[room];
        }
        int pos = 0, pass = 0;
        for (int i = 0; i < n; i++)
        {
            _walkPoint[pos] = points[i];
            _walkSource[pos++] = i;
            for (; pass < passes && (int)_alongKey[pass] == i; pass++)
            {
                int id = _alongPass[pass];
                _walkPoint[pos] = _added[id >> 1];
                _walkSource[pos] = n + (id >> 1);
                _passAt[id] = pos++;
            }
        }
        for (int p = 0; p < length; p++)
        {
            _walkNext[p] = p + 1 == length ? 0 : p + 1;
            _walkBack[p] = p == 0 ? length - 1 : p - 1;
        }
    }

    // Whether the ground just left of the walk, on its way into each crossing pass, is inside. The
    // side's answer flips at every crossing passed, so one ray cast from the first stretch of the
    // walk gives them all.
    private void MarkInsideSides(ReadOnlySpan<Vector2> points, int walkLength)
    {
        if (_leftInside.Length < walkLength) _leftInside = new bool[Math.Max(walkLength, 2 * _leftInside.Length)];
        int n = points.Length, first = 0;
        while (first < walkLength - 1 && _walkPoint[first] == _walkPoint[first + 1]) first++;
        var a = _walkPoint[first];
        var b = _walkPoint[first + 1 == walkLength ? 0 : first + 1];
        double mx = ((double)a.X + b.X) * 0.5, my = ((double)a.Y + b.Y) * 0.5;
        double nx = -((double)b.Y - a.Y), ny = (double)b.X - a.X;
        // The stretch from a to b lies on ring edge e; the ray leaves it to the left and counts the others it meets.
        int edge = _walkSource[first] < n ? _walkSource[first] : EdgeOfPass(first);
        bool inside = false;
        for (int i = 0; i < n; i++)
        {
            if (i == edge) continue;
            var p = points[i];
            var q = points[i + 1 == n ? 0 : i + 1];
            double sp = nx * ((double)p.Y - my) - ny * ((double)p.X - mx), sq = nx * ((double)q.Y - my) - ny * ((double)q.X - mx);
            if ((sp > 0) == (sq > 0)) continue;
            double ex = (double)q.X - p.X, ey = (double)q.Y - p.Y;
            double along = (ex * ((double)p.Y - my) - ey * ((double)p.X - mx)) / (ex * ny - ey * nx);
            if (along > 0) inside = !inside;
        }
        for (int k = 0, pos = first + 1; k < walkLength; k++, pos++)
        {
            if (pos == walkLength) pos = 0;
            if (_walkSource[pos] < n) continue;
            _leftInside[pos] = inside;
            inside = !inside;
        }
    }

    private int EdgeOfPass(int pos)
    {
        int id = Array.IndexOf(_passAt, pos, 0, 2 * _addedCount);
        ref var c = ref _crossings[id >> 1];
        return (id & 1) == 0 ? c.EdgeA : c.EdgeB;
    }

    /// <summary>
    /// Joins the four ways out of crossing <paramref name="k"/> in pairs that turn its two inside
    /// corners. Seen along both edges, the corner left of both and the one right of both are alike
    /// (inside or not together), the other two are the opposite; going on along one edge and out
    /// along the other turns the first two, coming in along both (or going out along both) the
    /// others.
    /// </summary>
    private void Reconnect(int k, ReadOnlySpan<Vector2> points)
    {
        int n = points.Length;
        ref var c = ref _crossings[k];
        int pa = _passAt[2 * k], pb = _passAt[2 * k + 1];
        var a0 = points[c.EdgeA];
        var a1 = points[c.EdgeA + 1 == n ? 0 : c.EdgeA + 1];
        var b0 = points[c.EdgeB];
        var b1 = points[c.EdgeB + 1 == n ? 0 : c.EdgeB + 1];
        double turn = ((double)a1.X - a0.X) * ((double)b1.Y - b0.Y) - ((double)a1.Y - a0.Y) * ((double)b1.X - b0.X);
        // Left of edge A before the crossing is left of B too when B runs to A's left.
        bool alikeInside = turn > 0 ? _leftInside[pa] : !_leftInside[pa];
        int inA = _walkBack[pa], outA = _walkNext[pa], inB = _walkBack[pb], outB = _walkNext[pb];
        if (alikeInside)
        {
            // In along A, out along B; in along B, out along A.
            _walkNext[pa] = outB;
            Relink(outB, pb, pa);
            _walkNext[pb] = outA;
            Relink(outA, pa, pb);
        }
        else
        {
            // In along A and back out along B's way in; out along A and out along B.
            _walkNext[pa] = inB;
            Relink(inB, pb, pa);
            _walkBack[pb] = outA;
            Relink(outA, pa, pb);
        }
    }

    // Where position p linked to `from`, it links to `to` instead.
    private void Relink(int p, int from, int to)
    {
        if (_walkNext[p] == from) _walkNext[p] = to;
        else _walkBack[p] = to;
    }

    private void CollectLoops(int walkLength)
    {
        Array.Clear(_walked, 0, walkLength);
        _loopCount = 0;
        int filled = 0;
        for (int p0 = 0; p0 < walkLength; p0++)
        {
            if (_walked[p0]) continue;
            // Summed in locals, which stay in registers, and written to the loop once it closes.
            int start = filled;
            double twiceArea = 0, longest = -1, sampleX = 0, sampleY = 0;
            var low = new Vector2(float.PositiveInfinity);
            var high = new Vector2(float.NegativeInfinity);
            int p = p0, came = _walkBack[p0];
            do
            {
                _walked[p] = true;
                _loopPositions[filled++] = p;
                int forth = _walkNext[p], back = _walkBack[p];
                int next = forth != came || back == came ? forth : back;
                var a = _walkPoint[p];
                var b = _walkPoint[next];
                twiceArea += (double)a.X * b.Y - (double)b.X * a.Y;
                low = Vector2.Min(low, a);
                high = Vector2.Max(high, a);
                // The middle of the longest edge is the point of the loop farthest from any other.
                double reach = Math.Abs((double)b.X - a.X) + Math.Abs((double)b.Y - a.Y);
                if (reach > longest)
                {
                    longest = reach;
                    sampleX = ((double)a.X + b.X) * 0.5;
                    sampleY = ((double)a.Y + b.Y) * 0.5;
                }
                came = p;
                p = next;
            } while (p != p0);
            if (_loopCount == _loops.Length) Array.Resize(ref _loops, 2 * _loopCount);
            _loops[_loopCount++] = new Loop
            {
                Start = start,
                Length = filled - start,
                TwiceArea = twiceArea,
                MinX = low.X,
                MinY = low.Y,
                MaxX = high.X,
                MaxY = high.Y,
                SampleX = sampleX,
                SampleY = sampleY,
                Parent = -1,
            };
        }
    }

    // Largest first, so each loop's holders come before it; its parent is the smallest of them.
    private void NestLoops()
    {
        if (_loopOrder.Length < _loopCount)
        {
            _loopOrder = new int[2 * _loopCount];
            _loopOrderKey = new double[2 * _loopCount];
        }
        for (int l = 0; l < _loopCount; l++)
        {
            _loopOrder[l] = l;
            _loopOrderKey[l] = -Math.Abs(_loops[l].TwiceArea);
        }
        Array.Sort(_loopOrderKey, _loopOrder, 0, _loopCount);
        for (int i = 0; i < _loopCount; i++)
        {
            ref var loop = ref _loops[_loopOrder[i]];
            for (int j = i - 1; j >= 0; j--)
            {
                int holder = _loopOrder[j];
                if (!LoopHolds(holder, loop.SampleX, loop.SampleY)) continue;
                loop.Parent = holder;
                loop.Depth = _loops[holder].Depth + 1;
                break;
            }
        }
    }

    private bool LoopHolds(int l, double x, double y)
    {
        ref var loop = ref _loops[l];
        if (x < loop.MinX || x > loop.MaxX || y < loop.MinY || y > loop.MaxY) return false;
        bool inside = false;
        for (int i = 0; i < loop.Length; i++)
        {
            var a = _walkPoint[_loopPositions[loop.Start + i]];
            var b = _walkPoint[_loopPositions[loop.Start + (i + 1 == loop.Length ? 0 : i + 1)]];
            if ((a.Y > y) != (b.Y > y) && x < ((double)b.X - a.X) * (y - a.Y) / ((double)b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Bridges the holes of outline <paramref name="outline"/> into it, leftmost hole first; returns a node of the joined ring.</summary>
    private int JoinHoles(int outline)
    {
        int holes = 0;
        for (int l = 0; l < _loopCount; l++)
        {
            if (_loops[l].Parent != outline || _loops[l].Node < 0) continue;
            if (holes == _holes.Length)
            {
                Array.Resize(ref _holes, 2 * holes);
                Array.Resize(ref _holeKey, 2 * holes);
            }
            int leftmost = Leftmost(_loops[l].Node);
            _holes[holes] = leftmost;
            _holeKey[holes++] = _nodes[leftmost].X;
        }
        int ring = _loops[outline].Node;
        if (holes == 0) return ring;
        Array.Sort(_holeKey, _holes, 0, holes);
        for (int h = 0; h < holes; h++)
        {
            int hole = _holes[h];
            int bridge = FindHoleBridge(hole, ring);
            if (bridge < 0) continue;
            int joined = SplitRing(bridge, hole);
            Filter(joined);
            ring = Filter(bridge);
        }
        return ring;
    }

    private int Leftmost(int start)
    {
        int best = start, p = _nodes[start].Next;
        while (p != start)
        {
            ref var node = ref _nodes[p];
            if (node.X < _nodes[best].X || (node.X == _nodes[best].X && node.Y < _nodes[best].Y)) best = p;
            p = node.Next;
        }
        return best;
    }

    /// <summary>
    /// An outline vertex the hole's leftmost vertex can be joined to without crossing an edge: the
    /// outline's own copy of it where the two touch, else the nearest edge met by a ray to the
    /// left, moved to the vertex inside the triangle it spans that makes the smallest angle.
    /// </summary>
    private int FindHoleBridge(int hole, int outline)
    {
        double hx = _nodes[hole].X, hy = _nodes[hole].Y;
        int p = outline;
        do
        {
            if (_nodes[p].X == hx && _nodes[p].Y == hy && LocallyInside(p, _nodes[hole].Next)) return p;
            p = _nodes[p].Next;
        } while (p != outline);

        double qx = double.NegativeInfinity;
        int m = -1;
        p = outline;
        do
        {
            ref var a = ref _nodes[p];
            ref var b = ref _nodes[a.Next];
            if (hy <= a.Y && hy >= b.Y && b.Y != a.Y)
            {
                double x = a.X + (hy - a.Y) * ((double)b.X - a.X) / ((double)b.Y - a.Y);
                if (x <= hx && x > qx)
                {
                    qx = x;
                    m = a.X < b.X ? p : a.Next;
                }
            }
            p = a.Next;
        } while (p != outline);
        if (m < 0) return -1;

        int stop = m;
        double mx = _nodes[m].X, my = _nodes[m].Y, best = double.PositiveInfinity;
        double ax = hy < my ? hx : qx, cx = hy < my ? qx : hx;
        p = m;
        do
        {
            ref var node = ref _nodes[p];
            if (hx >= node.X && node.X >= mx && hx != node.X && InTriangle(ax, hy, mx, my, cx, hy, node.X, node.Y))
            {
                double tan = Math.Abs(hy - node.Y) / (hx - node.X);
                if (LocallyInside(p, hole) && (tan < best || (tan == best && node.X > _nodes[m].X)))
                {
                    m = p;
                    best = tan;
                }
            }
            p = node.Next;
        } while (p != stop);
        return m;
    }

    private static bool InTriangle(double ax, double ay, double bx, double by, double cx, double cy, double px, double py)
    {
        double d1 = Cross(ax, ay, bx, by, px, py), d2 = Cross(bx, by, cx, cy, px, py), d3 = Cross(cx, cy, ax, ay, px, py);
        return (d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0);
    }
}
