using System.Numerics;

namespace TurfRun.Game;

// Finds where a ring's edges cross each other (see the remarks on Triangulator). The ring is cut
// into chains no two of whose edges can cross: edges that all run the same way in x and in y, or
// all strictly the same way along one axis (a zigzag running along the other axis), each no wider
// than a grid cell. Every chain is entered into the cells its box meets and
// tested against the chains already there: the edges of two chains are met in order of x, so only
// edges side by side are compared. The cells live in a hash table stamped per call, so nothing is
// cleared between rings.
public sealed partial class Triangulator
{
    private struct Crossing
    {
        public int EdgeA, EdgeB;
        public double AlongA, AlongB;
        public Vector2 Point;
    }

    private struct Chain
    {
        public int First, Length;
        // Whether its edges all run one way in x (in y), and whether taken backwards they run up.
        public bool InX, InY, BackwardsX, BackwardsY;
        public float MinX, MinY, MaxX, MaxY;
    }

    private Crossing[] _crossings = new Crossing[8];
    private int _crossingCount;
    private Chain[] _chains = new Chain[64];
    private int _chainCount;
    private int[] _cellKey = new int[256];
    private int[] _cellHead = new int[256];
    private int[] _cellStamp = new int[256];
    private int _stamp;
    private int[] _entryChain = new int[256];
    private int[] _entryNext = new int[256];
    private int _entryCount;
    private int[] _testedWith = new int[64];
    private double _gridX, _gridY, _invCell;

    // Cells per axis are kept below this so a cell's key fits in an int.
    private const int MaxCellsPerAxis = 1 << 15;
    private const int MaxChainLength = 64;

    /// <summary>Fills <see cref="_crossings"/> with every pair of edges that cross; returns their count.</summary>
    private int FindCrossings(ReadOnlySpan<Vector2> points, double minX, double minY, double maxX, double maxY)
    {
        _crossingCount = 0;
        int n = points.Length;
        double perimeter = 0;
        for (int i = 0, j = n - 1; i < n; j = i++) perimeter += Math.Abs(points[i].X - points[j].X) + Math.Abs(points[i].Y - points[j].Y);
        double size = Math.Max(maxX - minX, maxY - minY);
        if (!(perimeter > 0) || !double.IsFinite(perimeter) || !double.IsFinite(size)) return 0;
        // Cells several mean edges wide: chains fill them, and few chains share one. Smooth
        // outlines run long chains and gain from wider cells still, jagged ones lose beyond this.
        double cell = Math.Max(8 * perimeter / n, size / (MaxCellsPerAxis - 4));
        _invCell = 1 / cell;
        _gridX = minX - cell;
        _gridY = minY - cell;
        CutChains(points, (float)cell);

        int tableSize = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(256, 8 * _chainCount));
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
        if (_testedWith.Length < _chainCount) _testedWith = new int[Math.Max(_chainCount, 2 * _testedWith.Length)];
        _testedWith.AsSpan(0, _chainCount).Fill(-1);
        _entryCount = 0;

        double slack = cell * 1e-6;
        for (int c = 0; c < _chainCount; c++)
        {
            ref var chain = ref _chains[c];
            int cx0 = CellOf(chain.MinX - slack - _gridX), cx1 = CellOf(chain.MaxX + slack - _gridX);
            int cy0 = CellOf(chain.MinY - slack - _gridY), cy1 = CellOf(chain.MaxY + slack - _gridY);
            for (int cy = cy0; cy <= cy1; cy++)
                for (int cx = cx0; cx <= cx1; cx++) Enter(cx | (cy << 15), c, points);
        }
        return _crossingCount;
    }

    // A chain ends where its next edge would leave it without an axis it runs along (the same way
    // in x and in y, or strictly one way in one of them), or make it wider than a cell.
    private void CutChains(ReadOnlySpan<Vector2> points, float width)
    {
        int n = points.Length;
        _chainCount = 0;
        int e = 0;
        while (e < n)
        {
            if (_chainCount == _chains.Length) Array.Resize(ref _chains, 2 * _chainCount);
            ref var chain = ref _chains[_chainCount++];
            var start = points[e];
            int wayX = 0, wayY = 0, length = 0;
            bool staircase = true, strictX = true, strictY = true;
            float minX = start.X, maxX = start.X, minY = start.Y, maxY = start.Y;
            var end = start;
            while (e < n && length < MaxChainLength)
            {
                var next = points[e + 1 == n ? 0 : e + 1];
                int sx = Way(end.X, next.X), sy = Way(end.Y, next.Y);
                bool keepsStaircase = staircase && !(sx != 0 && wayX != 0 && sx != wayX) && !(sy != 0 && wayY != 0 && sy != wayY);
                bool keepsX = strictX && sx != 0 && (length == 0 || sx == wayX);
                bool keepsY = strictY && sy != 0 && (length == 0 || sy == wayY);
                float lowX = Math.Min(minX, next.X), highX = Math.Max(maxX, next.X);
                float lowY = Math.Min(minY, next.Y), highY = Math.Max(maxY, next.Y);
                if (length > 0 && (!(keepsStaircase || keepsX || keepsY) || highX - lowX > width || highY - lowY > width)) break;
                staircase = keepsStaircase;
                strictX = keepsX;
                strictY = keepsY;
                if (wayX == 0) wayX = sx;
                if (wayY == 0) wayY = sy;
                (minX, maxX, minY, maxY) = (lowX, highX, lowY, highY);
                end = next;
                length++;
                e++;
            }
            chain.First = e - length;
            chain.Length = length;
            chain.InX = staircase || strictX;
            chain.InY = staircase || strictY;
            chain.BackwardsX = wayX < 0;
            chain.BackwardsY = wayY < 0;
            chain.MinX = minX;
            chain.MaxX = maxX;
            chain.MinY = minY;
            chain.MaxY = maxY;
        }
    }

    // 1 up, −1 down, 0 level, without a branch; the ring's points are finite here.
    private static int Way(float from, float to) => (to > from ? 1 : 0) - (to < from ? 1 : 0);

    private int CellOf(double offset)
    {
        int c = (int)(offset * _invCell);
        return c < 0 ? 0 : c >= MaxCellsPerAxis ? MaxCellsPerAxis - 1 : c;
    }

    private void Enter(int key, int chain, ReadOnlySpan<Vector2> points)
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
            int other = _entryChain[k];
            if (_testedWith[other] == chain) continue;
            _testedWith[other] = chain;
            TestChains(other, chain, points);
        }
        if (_entryCount == _entryChain.Length)
        {
            Array.Resize(ref _entryChain, 2 * _entryCount);
            Array.Resize(ref _entryNext, 2 * _entryCount);
        }
        _entryChain[_entryCount] = chain;
        _entryNext[_entryCount] = _cellHead[slot];
        _cellHead[slot] = _entryCount++;
    }

    // Two chains that both run one way along an axis have their edges met in order along it, so
    // each edge of the first meets only the window of edges of the second whose range overlaps its
    // own. Two that share no such axis are short wherever they meet (a zigzag turning), and are
    // tested edge by edge.
    private void TestChains(int first, int second, ReadOnlySpan<Vector2> points)
    {
        ref var a = ref _chains[first];
        ref var b = ref _chains[second];
        if (a.MaxX < b.MinX || b.MaxX < a.MinX || a.MaxY < b.MinY || b.MaxY < a.MinY) return;
        bool alongY = !(a.InX && b.InX);
        if (alongY && !(a.InY && b.InY))
        {
            for (int i = 0; i < a.Length; i++)
                for (int k = 0; k < b.Length; k++) TestCrossing(a.First + i, b.First + k, points);
            return;
        }
        bool backA = alongY ? a.BackwardsY : a.BackwardsX, backB = alongY ? b.BackwardsY : b.BackwardsX;
        int n = points.Length, window = 0;
        float bLow = alongY ? b.MinY : b.MinX, bHigh = alongY ? b.MaxY : b.MaxX;
        for (int i = 0; i < a.Length; i++)
        {
            int edgeA = a.First + (backA ? a.Length - 1 - i : i);
            float a0 = Along(points[edgeA], alongY), a1 = Along(points[edgeA + 1 == n ? 0 : edgeA + 1], alongY);
            float lowA = Math.Min(a0, a1), highA = Math.Max(a0, a1);
            if (highA < bLow) continue;
            if (lowA > bHigh) break;
            for (; window < b.Length; window++)
            {
                int edge = b.First + (backB ? b.Length - 1 - window : window);
                if (Math.Max(Along(points[edge], alongY), Along(points[edge + 1 == n ? 0 : edge + 1], alongY)) >= lowA) break;
            }
            for (int k = window; k < b.Length; k++)
            {
                int edgeB = b.First + (backB ? b.Length - 1 - k : k);
                if (Math.Min(Along(points[edgeB], alongY), Along(points[edgeB + 1 == n ? 0 : edgeB + 1], alongY)) > highA) break;
                TestCrossing(edgeA, edgeB, points);
            }
        }
    }

    private static float Along(Vector2 point, bool alongY) => alongY ? point.Y : point.X;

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
        if (a == c || a == d || b == c || b == d)
        {
            NoteSharedEnd(edgeA, edgeB, a == c || a == d ? a : b, n);
            return;
        }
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
