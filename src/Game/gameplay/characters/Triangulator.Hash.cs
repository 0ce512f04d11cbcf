using System.Numerics;

namespace TurfRun.Game;

// The z-order hash of a ring's reflex vertices that the ear test reads (see the remarks on
// Triangulator).
public sealed partial class Triangulator
{
    private const int QuantizedBits = 16;
    private const int MaxCellLevel = 8;

    // A reflex vertex in the hash, with its position at hand so most are rejected without a visit
    // (as floats: every coordinate came in as one, so the comparisons stay exact).
    private struct Candidate
    {
        public int Node;
        public float X, Y;
    }

    private Candidate[] _reflex = new Candidate[64];
    private Candidate[] _sorted = new Candidate[64];
    private int _reflexCount;
    private int[] _cellOf = new int[64];
    private int[] _skip = new int[64];
    private int[] _cellStart = new int[5];
    private int _cellShift;
    private int[] _lateReflex = new int[8];
    private int _lateReflexCount;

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
            node.Convex = Cross(node.Prev, p, node.Next) > 0;
            if (!node.Convex)
            {
                if (_reflexCount == _reflex.Length) Array.Resize(ref _reflex, _reflexCount * 2);
                _reflex[_reflexCount++] = new Candidate { Node = p, X = (float)node.X, Y = (float)node.Y };
            }
            p = node.Next;
        } while (p != start);

        // The finest cells are about four mean edges wide, so a small ear's box meets only a few
        // vertices; there are at most four of them for each vertex of the ring.
        long cellWidth = 4 * perimeter / count;
        int level = 1;
        while (level < MaxCellLevel && (65536 >> (level + 1)) >= cellWidth && 1L << (2 * (level + 1)) <= 4L * count) level++;
        _cellShift = QuantizedBits - level;
        int cells = 1 << (2 * level);

        if (_cellOf.Length < _reflexCount) _cellOf = new int[_reflex.Length];
        if (_sorted.Length < _reflexCount) _sorted = new Candidate[_reflex.Length];
        if (_cellStart.Length < cells + 1) _cellStart = new int[cells + 1];
        // Counting sort into cell order: count, sum up to each cell's end, then fill each cell from
        // its end backwards, which leaves every entry at its cell's start.
        Array.Clear(_cellStart, 0, cells);
        for (int i = 0; i < _reflexCount; i++)
        {
            ref var node = ref _nodes[_reflex[i].Node];
            int cell = (int)(Spread(node.Qx >> _cellShift) | (Spread(node.Qy >> _cellShift) << 1));
            _cellOf[i] = cell;
            _cellStart[cell]++;
        }
        for (int k = 1; k < cells; k++) _cellStart[k] += _cellStart[k - 1];
        _cellStart[cells] = _reflexCount;
        for (int i = _reflexCount - 1; i >= 0; i--) _sorted[--_cellStart[_cellOf[i]]] = _reflex[i];
        (_reflex, _sorted) = (_sorted, _reflex);

        if (_skip.Length <= _reflexCount) _skip = new int[_reflex.Length + 1];
        for (int i = 0; i <= _reflexCount; i++) _skip[i] = i;
        for (int i = 0; i < _reflexCount; i++) _nodes[_reflex[i].Node].Slot = i;
    }

    // Called for the two neighbours of each clipped ear, the only corners whose angle changes. A
    // reflex corner that turned convex can block nothing any more and leaves the hash; one that
    // turned reflex (only possible where the ring crosses itself) joins the short list. A clipped
    // ear is convex, so it has left the hash already: whatever the hash holds is live and reflex.
    private void NoteAngleChange(int p)
    {
        ref var node = ref _nodes[p];
        bool convex = Cross(node.Prev, p, node.Next) > 0;
        node.Convex = convex;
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

    private bool IsEarHashed(int ear)
    {
        ref var b = ref _nodes[ear];
        if (!b.Convex) return false;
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
                    if (HeldBlocks(in candidate, a, ear, c, in t)) return false;
                }
            }
        }
        for (int i = 0; i < _lateReflexCount; i++)
            if (Blocks(_lateReflex[i], a, ear, c, in t)) return false;
        return true;
    }

    // Blocks for a vertex the hash still holds, which is live and reflex or straight by the rule
    // above, so only its place matters and the node itself need not be visited.
    private static bool HeldBlocks(in Candidate candidate, int a, int b, int c, in Corner t)
    {
        if (candidate.Node == a || candidate.Node == b || candidate.Node == c) return false;
        double x = candidate.X, y = candidate.Y;
        if (Cross(t.Ax, t.Ay, t.Bx, t.By, x, y) < 0 || Cross(t.Bx, t.By, t.Cx, t.Cy, x, y) < 0 || Cross(t.Cx, t.Cy, t.Ax, t.Ay, x, y) < 0)
            return false;
        return !((x == t.Ax && y == t.Ay) || (x == t.Bx && y == t.By) || (x == t.Cx && y == t.Cy));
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
