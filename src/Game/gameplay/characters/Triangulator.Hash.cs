using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using TurfRun.Engine;

namespace TurfRun.Game;

// The z-order hash of a ring's reflex vertices that the ear test reads (see the remarks on
// Triangulator).
public sealed partial class Triangulator
{
    private const int QuantizedBits = 16;
    private const int MaxCellLevel = 10;
    // The ear test reads the hash a block of this many entries at a time, in one vector compare.
    private const int Block = 8;

    // The hash's vertices in cell order: positions, as two rows of floats so a block of them is
    // tested against an ear's box at once (every coordinate came in as a float, so the comparisons
    // stay exact), their nodes and their finest cells. A vertex that leaves gets an x of NaN, which
    // fails every box test, so scans need no check of their own; once half the slots are empty the
    // rest are packed together. A block of NaN always follows the last entry, so the block read
    // from a cell near the end never meets anything else.
    private float[] _heldX = new float[64 + Block];
    private float[] _heldY = new float[64 + Block];
    private int[] _heldNode = new int[64];
    private int[] _heldCell = new int[64];
    private int[] _sortedNode = new int[64];
    private int[] _sortedCell = new int[64];
    private int _heldCount, _emptyCount;
    private int[] _cellStart = new int[5];
    // The grid the cells are counted on now, and how many low bits of the codes held (those of the
    // grid the ring was hashed on) that grid drops; the quantized corner of the ring's box.
    private HashGrid _grid;
    private int _droppedBits;
    private uint _originX, _originY;
    // For each number of levels above the grid's cells, the bits of a code below that level.
    private readonly uint[] _belowX = new uint[QuantizedBits + 1], _belowY = new uint[QuantizedBits + 1];
    private int[] _lateReflex = new int[8];
    private int _lateReflexCount;

    private void EnsureHashRoom(int n)
    {
        if (_heldNode.Length >= n) return;
        _heldX = new float[n + Block];
        _heldY = new float[n + Block];
        _heldNode = new int[n];
        _heldCell = new int[n];
        _sortedNode = new int[n];
        _sortedCell = new int[n];
    }

    // Hashes the ring's reflex and straight vertices by cell. Every ring (a split half, a repaired
    // ring) gets its own, so a scan never meets vertices of another ring. Only here are the ring's
    // vertices placed on the hash's grid: a ring clipped round its viewpoint never needs it.
    private void IndexRing(int start)
    {
        // The ring has no more vertices than there are nodes.
        EnsureHashRoom(_nodeCount);
        _emptyCount = 0;
        _lateReflexCount = 0;
        int count = 0, held = 0, p = start;
        uint minX = ushort.MaxValue, minY = ushort.MaxValue, maxX = 0, maxY = 0;
        var sorted = _sortedNode;
        do
        {
            ref var node = ref _nodes[p];
            node.Slot = -1;
            node.Late = false;
            count++;
            node.Convex = Cross(node.Prev, p, node.Next) > 0;
            node.Qx = Quantize((node.X - _minX) * _invSize);
            node.Qy = Quantize((node.Y - _minY) * _invSize);
            (minX, maxX) = (Math.Min(minX, node.Qx), Math.Max(maxX, node.Qx));
            (minY, maxY) = (Math.Min(minY, node.Qy), Math.Max(maxY, node.Qy));
            // Written either way and counted only if reflex: which it is is a coin toss on a
            // jagged ring, and a branch on it would be guessed wrong half the time.
            sorted[held] = p;
            held += node.Convex ? 0 : 1;
            p = node.Next;
        } while (p != start);
        _heldCount = held;

        // As fine as four cells for each vertex of the ring allow, over the ring's own box (a piece
        // of a larger ring, or a long thin one, gets as many cells a vertex as the whole round one):
        // an ear's box picks the level that suits it anyway, so fine cells only spare small ears the
        // vertices around them. (Cells sized from the mean edge stay large on a zigzag, whose edges
        // do not shrink as it gets denser, and a small ear then reads ever more of its neighbours.)
        (_originX, _originY) = (minX, minY);
        SetGrid(HashGrid.Finest(maxX - minX, maxY - minY, 4L * count));
        _droppedBits = 0;
        int cells = SetCellCount(_grid.Bits);

        // Counting sort into cell order: count, sum up to each cell's end, then fill each cell from
        // its end backwards, which leaves every entry at its cell's start.
        Array.Clear(_cellStart, 0, cells);
        for (int i = 0; i < _heldCount; i++)
        {
            ref var node = ref _nodes[_sortedNode[i]];
            int cell = (int)_grid.Code(node.Qx - minX, node.Qy - minY);
            _sortedCell[i] = cell;
            _cellStart[cell]++;
        }
        RunningSum(_cellStart.AsSpan(0, cells));
        _cellStart[cells] = _heldCount;
        for (int i = _heldCount - 1; i >= 0; i--)
        {
            int at = --_cellStart[_sortedCell[i]];
            int q = _sortedNode[i];
            _heldNode[at] = q;
            _heldCell[at] = _sortedCell[i];
            _heldX[at] = _nodes[q].X;
            _heldY[at] = _nodes[q].Y;
        }
        for (int i = 0; i < _heldCount; i++) _nodes[_heldNode[i]].Slot = i;
        _heldX.AsSpan(_heldCount, Block).Fill(float.NaN);
    }

    private void SetGrid(HashGrid grid)
    {
        _grid = grid;
        for (int levels = 0; levels < _belowX.Length; levels++)
        {
            uint below = (1u << levels) - 1;
            _belowX[levels] = grid.PartX(below);
            _belowY[levels] = grid.PartY(below);
        }
    }

    private int SetCellCount(int bits)
    {
        int cells = 1 << bits;
        if (_cellStart.Length < cells + 1) _cellStart = new int[cells + 1];
        return cells;
    }

    // Takes a vertex out of the hash (it turned convex, or left the ring).
    private void Unhash(int p)
    {
        ref var node = ref _nodes[p];
        if (node.Slot < 0) return;
        _heldX[node.Slot] = float.NaN;
        node.Slot = -1;
        if (++_emptyCount * 2 > _heldCount && _heldCount >= 32) Pack();
    }

    // Moves the vertices still held to the front, in the same order, and counts them into cells
    // again; as the ring shrinks the cells grow coarser with it, so every packing costs about as
    // much as the vertices left and all of them together no more than the first hashing.
    private void Pack()
    {
        int kept = 0;
        for (int i = 0; i < _heldCount; i++)
        {
            if (float.IsNaN(_heldX[i])) continue;
            _heldX[kept] = _heldX[i];
            _heldY[kept] = _heldY[i];
            _heldNode[kept] = _heldNode[i];
            _heldCell[kept] = _heldCell[i];
            _nodes[_heldNode[kept]].Slot = kept;
            kept++;
        }
        _heldX.AsSpan(kept, Block).Fill(float.NaN);
        _heldCount = kept;
        _emptyCount = 0;

        while (_grid.Bits > 2 && 1L << _grid.Bits > 2L * kept)
        {
            SetGrid(_grid.Coarser(out int dropped));
            _droppedBits += dropped;
        }
        int cells = SetCellCount(_grid.Bits);
        int drop = _droppedBits;
        // Each cell's start is the count of entries in the cells before it.
        var starts = _cellStart.AsSpan(0, cells + 1);
        starts.Clear();
        for (int i = 0; i < kept; i++) starts[(_heldCell[i] >> drop) + 1]++;
        RunningSum(starts);
    }

    // Each count replaced by the sum up to and including it, carried in a register rather than
    // read back from the element just written.
    private static void RunningSum(Span<int> counts)
    {
        int sum = 0;
        for (int k = 0; k < counts.Length; k++)
        {
            sum += counts[k];
            counts[k] = sum;
        }
    }

    // Called for the two neighbours of each clipped ear, the only corners whose angle changes, with
    // the turn the ring now makes there. A reflex corner that turned convex can block nothing any
    // more and leaves the hash; one that turned reflex (only possible where the ring crosses
    // itself) joins the short list. A clipped ear is convex, so it has left the hash already:
    // whatever the hash holds is live and reflex.
    private void NoteAngleChange(int p, double turn)
    {
        ref var node = ref _nodes[p];
        bool convex = turn > 0;
        node.Convex = convex;
        if (node.Slot >= 0)
        {
            if (convex) Unhash(p);
        }
        else if (!convex && !node.Late)
        {
            node.Late = true;
            if (_lateReflexCount == _lateReflex.Length) Array.Resize(ref _lateReflex, _lateReflexCount * 2);
            _lateReflex[_lateReflexCount++] = p;
        }
    }

    private bool IsEarHashed(int ear)
    {
        ref var b = ref _nodes[ear];
        if (!b.Convex) return false;
        int a = b.Prev, c = b.Next;
        var t = new Corner(in _nodes[a], in b, in _nodes[c]);
        if (Cross(t.Ax, t.Ay, t.Bx, t.By, t.Cx, t.Cy) <= 0) return false;

        // Cells of the hash nest like a quadtree, and in code order the cells of any coarser level
        // are runs of the finest ones. Scan the coarsest level whose cells are at least as wide as
        // the triangle's box: it touches at most 2 × 2 of them.
        ref var na = ref _nodes[a];
        ref var nc = ref _nodes[c];
        uint qx0 = Math.Min(na.Qx, Math.Min(b.Qx, nc.Qx)), qx1 = Math.Max(na.Qx, Math.Max(b.Qx, nc.Qx));
        uint qy0 = Math.Min(na.Qy, Math.Min(b.Qy, nc.Qy)), qy1 = Math.Max(na.Qy, Math.Max(b.Qy, nc.Qy));
        var grid = _grid;
        int cellShift = grid.Shift;
        int shift = Math.Max(cellShift, 32 - BitOperations.LeadingZeroCount(Math.Max(qx1 - qx0, qy1 - qy0)));
        // Within each of those cells the codes run from the box's lowest corner there to its
        // highest, so only that stretch of the cell's entries needs reading: the codes of the box's
        // corners in the grid's own cells, with the bits below the coarse level set or cleared
        // where the box runs on into the next coarse cell.
        uint belowX = _belowX[shift - cellShift], belowY = _belowY[shift - cellShift];
        uint x0 = grid.PartX((qx0 - _originX) >> cellShift), x1 = grid.PartX((qx1 - _originX) >> cellShift);
        uint y0 = grid.PartY((qy0 - _originY) >> cellShift), y1 = grid.PartY((qy1 - _originY) >> cellShift);
        int columns = (x0 | belowX) < x1 ? 2 : 1, rows = (y0 | belowY) < y1 ? 2 : 1;
        uint firstColumnEnd = columns == 2 ? x0 | belowX : x1, firstRowEnd = rows == 2 ? y0 | belowY : y1;
        // A cell's entries are read a block at a time, the block's end running on into the next
        // cells: whatever lies there is a live reflex vertex too, so testing it is as right as
        // testing the cell's own. A block with an entry in the box is tested in full, all at once.
        var box = new BlockBox(t.Box);
        var triangle = new BlockTriangle(in t);
        ref float xs = ref MemoryMarshal.GetArrayDataReference(_heldX);
        ref float ys = ref MemoryMarshal.GetArrayDataReference(_heldY);
        for (int row = 0; row < rows; row++)
        {
            uint yLow = row == 0 ? y0 : y1 & ~belowY, yHigh = row == 0 ? firstRowEnd : y1;
            for (int column = 0; column < columns; column++)
            {
                uint xLow = column == 0 ? x0 : x1 & ~belowX, xHigh = column == 0 ? firstColumnEnd : x1;
                int end = _cellStart[(xHigh | yHigh) + 1];
                for (int i = _cellStart[xLow | yLow]; i < end; i += Block)
                {
                    var blockX = Vector256.LoadUnsafe(ref xs, (nuint)i);
                    var blockY = Vector256.LoadUnsafe(ref ys, (nuint)i);
                    uint inBox = box.Holds(blockX, blockY);
                    if (inBox != 0 && (triangle.Holds(blockX, blockY) & inBox) != 0) return false;
                }
            }
        }
        for (int i = 0; i < _lateReflexCount; i++)
            if (Blocks(_lateReflex[i], a, ear, c, in t)) return false;
        return _touchNodeCount == 0 || !TouchEntersEar(a, ear, c);
    }

    // The full test of Blocks for a block of the vertices the hash still holds, which are live and
    // reflex or straight by the rule above, so only their places matter: one bit for each that
    // lies in the triangle or on its sides, but not on one of its corners (where the ring touches
    // itself). The same doubles and the same operations as Cross, lane by lane, so the same answers.
    private readonly struct BlockTriangle
    {
        private readonly Vector256<double> _ax, _ay, _bx, _by, _cx, _cy;
        private readonly Vector256<double> _abX, _abY, _bcX, _bcY, _caX, _caY;

        public BlockTriangle(in Corner t)
        {
            (_ax, _ay) = (Vector256.Create(t.Ax), Vector256.Create(t.Ay));
            (_bx, _by) = (Vector256.Create(t.Bx), Vector256.Create(t.By));
            (_cx, _cy) = (Vector256.Create(t.Cx), Vector256.Create(t.Cy));
            (_abX, _abY) = (Vector256.Create(t.Bx - t.Ax), Vector256.Create(t.By - t.Ay));
            (_bcX, _bcY) = (Vector256.Create(t.Cx - t.Bx), Vector256.Create(t.Cy - t.By));
            (_caX, _caY) = (Vector256.Create(t.Ax - t.Cx), Vector256.Create(t.Ay - t.Cy));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Holds(Vector256<float> xs, Vector256<float> ys)
        {
            return Lanes(Vector256.WidenLower(xs), Vector256.WidenLower(ys))
                | Lanes(Vector256.WidenUpper(xs), Vector256.WidenUpper(ys)) << Vector256<double>.Count;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private uint Lanes(Vector256<double> x, Vector256<double> y)
        {
            var inside = Vector256.GreaterThanOrEqual(_abX * (y - _ay) - _abY * (x - _ax), Vector256<double>.Zero)
                & Vector256.GreaterThanOrEqual(_bcX * (y - _by) - _bcY * (x - _bx), Vector256<double>.Zero)
                & Vector256.GreaterThanOrEqual(_caX * (y - _cy) - _caY * (x - _cx), Vector256<double>.Zero);
            var atCorner = (Vector256.Equals(x, _ax) & Vector256.Equals(y, _ay))
                | (Vector256.Equals(x, _bx) & Vector256.Equals(y, _by))
                | (Vector256.Equals(x, _cx) & Vector256.Equals(y, _cy));
            return Vector256.AndNot(inside, atCorner).ExtractMostSignificantBits();
        }
    }

    // An ear's bounding box, spread over the lanes of a vector to test a block of entries at once.
    private readonly struct BlockBox
    {
        private readonly Vector256<float> _minX, _minY, _maxX, _maxY;

        /// <summary>From a box as <see cref="Corner.Box"/> holds it: (min x, min y, −max x, −max y).</summary>
        public BlockBox(Vector128<float> box)
        {
            _minX = Vector256.Create(box.GetElement(0));
            _minY = Vector256.Create(box.GetElement(1));
            _maxX = Vector256.Create(-box.GetElement(2));
            _maxY = Vector256.Create(-box.GetElement(3));
        }

        /// <summary>One bit for each of the <see cref="Block"/> entries of these x and y that lies in the box.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Holds(Vector256<float> xs, Vector256<float> ys)
        {
            var inside = Vector256.GreaterThanOrEqual(xs, _minX) & Vector256.LessThanOrEqual(xs, _maxX)
                & Vector256.GreaterThanOrEqual(ys, _minY) & Vector256.LessThanOrEqual(ys, _maxY);
            return inside.ExtractMostSignificantBits();
        }
    }

    private static ushort Quantize(double q) => q > 0 ? (q < 65535 ? (ushort)q : (ushort)65535) : (ushort)0;
}
