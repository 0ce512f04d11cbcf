using System.Numerics;

namespace TurfRun.Game;

// Finds where a ring's edges cross each other (see the remarks on Triangulator). Every edge is
// entered into the cells of a uniform grid that it passes through, and tested against the edges
// already in each of those cells; a long edge is walked in cell-sized steps, so it enters only the
// cells along it, not every cell of its box. The cells live in a hash table stamped per call, so
// nothing is cleared between rings.
public sealed partial class Triangulator
{
    private struct Crossing
    {
        public int EdgeA, EdgeB;
        public double AlongA, AlongB;
        public Vector2 Point;
    }

    private Crossing[] _crossings = new Crossing[8];
    private int _crossingCount;
    private int[] _cellKey = new int[256];
    private int[] _cellHead = new int[256];
    private int[] _cellStamp = new int[256];
    private int _stamp;
    private int[] _entryEdge = new int[256];
    private int[] _entryNext = new int[256];
    private int _entryCount;
    private int[] _testedWith = new int[64];
    private double _gridX, _gridY, _invCell;

    // Cells per axis are kept below this so a cell's key fits in an int.
    private const int MaxCellsPerAxis = 1 << 15;

    /// <summary>Fills <see cref="_crossings"/> with every pair of edges whose insides cross at one point; returns their count.</summary>
    private int FindCrossings(ReadOnlySpan<Vector2> points, double minX, double minY, double maxX, double maxY)
    {
        _crossingCount = 0;
        int n = points.Length;
        double perimeter = 0;
        for (int i = 0, j = n - 1; i < n; j = i++) perimeter += Math.Abs(points[i].X - points[j].X) + Math.Abs(points[i].Y - points[j].Y);
        double size = Math.Max(maxX - minX, maxY - minY);
        if (!(perimeter > 0) || !double.IsFinite(perimeter) || !double.IsFinite(size)) return 0;
        // Cells about two mean edges wide hold few edges each along the ring.
        double cell = Math.Max(2 * perimeter / n, size / (MaxCellsPerAxis - 2));
        _invCell = 1 / cell;
        _gridX = minX - cell;
        _gridY = minY - cell;

        int expected = 3 * n + (int)(perimeter * _invCell);
        int tableSize = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(256, 2 * expected));
        if (_cellKey.Length < tableSize)
        {
            _cellKey = new int[tableSize];
            _cellHead = new int[tableSize];
            _cellStamp = new int[tableSize];
            _stamp = 0;
        }
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_cellStamp);
            _stamp = 1;
        }
        if (_testedWith.Length < n) _testedWith = new int[Math.Max(n, 2 * _testedWith.Length)];
        _testedWith.AsSpan(0, n).Fill(-1);
        _entryCount = 0;

        double slack = cell * 1e-6;
        for (int e = 0; e < n; e++)
        {
            var a = points[e];
            var b = points[e + 1 == n ? 0 : e + 1];
            if (a == b) continue;
            double dx = (double)b.X - a.X, dy = (double)b.Y - a.Y;
            int steps = Math.Max(1, (int)Math.Ceiling(Math.Max(Math.Abs(dx), Math.Abs(dy)) * _invCell));
            int lastX0 = int.MinValue, lastX1 = int.MinValue, lastY0 = int.MinValue, lastY1 = int.MinValue;
            for (int s = 0; s < steps; s++)
            {
                double t0 = (double)s / steps, t1 = (double)(s + 1) / steps;
                double x0 = a.X + dx * t0, x1 = a.X + dx * t1, y0 = a.Y + dy * t0, y1 = a.Y + dy * t1;
                int cx0 = CellOf(Math.Min(x0, x1) - slack - _gridX), cx1 = CellOf(Math.Max(x0, x1) + slack - _gridX);
                int cy0 = CellOf(Math.Min(y0, y1) - slack - _gridY), cy1 = CellOf(Math.Max(y0, y1) + slack - _gridY);
                for (int cy = cy0; cy <= cy1; cy++)
                    for (int cx = cx0; cx <= cx1; cx++)
                    {
                        // Consecutive steps share cells; each cell takes the edge once.
                        if (cx >= lastX0 && cx <= lastX1 && cy >= lastY0 && cy <= lastY1) continue;
                        Enter(cx | (cy << 15), e, points);
                    }
                (lastX0, lastX1, lastY0, lastY1) = (cx0, cx1, cy0, cy1);
            }
        }
        return _crossingCount;
    }

    private int CellOf(double offset)
    {
        int c = (int)(offset * _invCell);
        return c < 0 ? 0 : c >= MaxCellsPerAxis ? MaxCellsPerAxis - 1 : c;
    }

    private void Enter(int key, int edge, ReadOnlySpan<Vector2> points)
    {
        int mask = _cellKey.Length - 1;
        int slot = (int)((uint)(key * -1640531535) >> 7) & mask;
        while (_cellStamp[slot] == _stamp && _cellKey[slot] != key) slot = (slot + 1) & mask;
        if (_cellStamp[slot] != _stamp)
        {
            _cellStamp[slot] = _stamp;
            _cellKey[slot] = key;
            _cellHead[slot] = -1;
        }
        for (int k = _cellHead[slot]; k >= 0; k = _entryNext[k])
        {
            int other = _entryEdge[k];
            if (_testedWith[other] == edge) continue;
            _testedWith[other] = edge;
            TestCrossing(other, edge, points);
        }
        if (_entryCount == _entryEdge.Length)
        {
            Array.Resize(ref _entryEdge, 2 * _entryCount);
            Array.Resize(ref _entryNext, 2 * _entryCount);
        }
        _entryEdge[_entryCount] = edge;
        _entryNext[_entryCount] = _cellHead[slot];
        _cellHead[slot] = _entryCount++;
    }

    // A crossing is where each edge has the other's ends on opposite sides. A vertex lying exactly on
    // the other edge's line counts as lying to its left, as if nudged there: a ring that runs
    // through a vertex of another stretch then crosses at that vertex once, and one that only
    // touches it crosses twice, leaving a loop of no area. Edges that share a point (neighbours,
    // or a ring touching itself at a vertex) or run along one line do not cross.
    private void TestCrossing(int edgeA, int edgeB, ReadOnlySpan<Vector2> points)
    {
        int n = points.Length;
        var a = points[edgeA];
        var b = points[edgeA + 1 == n ? 0 : edgeA + 1];
        var c = points[edgeB];
        var d = points[edgeB + 1 == n ? 0 : edgeB + 1];
        if (Math.Max(a.X, b.X) < Math.Min(c.X, d.X) || Math.Max(c.X, d.X) < Math.Min(a.X, b.X)
            || Math.Max(a.Y, b.Y) < Math.Min(c.Y, d.Y) || Math.Max(c.Y, d.Y) < Math.Min(a.Y, b.Y)) return;
        if (a == c || a == d || b == c || b == d) return;
        double o1 = Cross(a.X, a.Y, b.X, b.Y, c.X, c.Y), o2 = Cross(a.X, a.Y, b.X, b.Y, d.X, d.Y);
        if ((o1 >= 0) == (o2 >= 0)) return;
        double o3 = Cross(c.X, c.Y, d.X, d.Y, a.X, a.Y), o4 = Cross(c.X, c.Y, d.X, d.Y, b.X, b.Y);
        if ((o3 >= 0) == (o4 >= 0)) return;
        double alongA = o3 / (o3 - o4), alongB = o1 / (o1 - o2);
        if (_crossingCount == _crossings.Length) Array.Resize(ref _crossings, 2 * _crossingCount);
        _crossings[_crossingCount++] = new Crossing
        {
            EdgeA = edgeA,
            EdgeB = edgeB,
            AlongA = alongA,
            AlongB = alongB,
            Point = new Vector2((float)(a.X + alongA * ((double)b.X - a.X)), (float)(a.Y + alongA * ((double)b.Y - a.Y))),
        };
    }
}
