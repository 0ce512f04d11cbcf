using System.Numerics;

namespace TurfRun.Game;

// A large simple ring that no point sees whole is cut along a diagonal into halves, and those
// again, until each piece is seen whole from a point of its own: those are clipped round that
// point (see Triangulator.Viewpoint), at a fraction of the cost of the hashed ear test. A band
// round most of a circle, say, comes apart into short stretches of band that each see their own
// middle. A piece still hidden from every point it is tried from once it is small, or one no
// diagonal tried cuts, goes to the hashed clipping as the whole ring would have.
public sealed partial class Triangulator
{
    // Below this many vertices a piece is not worth cutting; nor past this many cuts.
    private const int PieceThreshold = 600;
    private const int MaxCutDepth = 4;

    // Where the diagonals tried start, as fractions of the ring from its first vertex; each ends
    // half the ring further on. A ring made of two long sides (a band) is cut straight across
    // from the middle of one side to the middle of the other.
    private static readonly double[] CutStarts = [0.25, 0.0, 0.125, 0.375];

    // The piece last laid out: its points in ring order and their nodes.
    private Vector2[] _piece = new Vector2[64];
    private int[] _pieceNode = new int[64];
    private int _pieceCount;

    /// <summary>Clips the ring laid out last, which starts at <paramref name="start"/>, piece by piece.</summary>
    private void ClipInPieces(int start, int depth)
    {
        if (_pieceCount < PieceThreshold || depth >= MaxCutDepth || !TryCut(out int other))
        {
            Push(start, 0);
            return;
        }
        ClipPiece(Filter(start), depth + 1);
        ClipPiece(Filter(other), depth + 1);
    }

    private void ClipPiece(int start, int depth)
    {
        if (IsDegenerate(start)) return;
        LayOutPiece(start);
        if (IsPieceStarShaped())
        {
            start = ClipAroundViewpoint(start);
            if (!IsDegenerate(start)) Push(start, 0);
            return;
        }
        ClipInPieces(start, depth);
    }

    private void LayOutPiece(int start)
    {
        int count = 0, p = start;
        do
        {
            if (count == _pieceNode.Length)
            {
                Array.Resize(ref _pieceNode, 2 * count);
                Array.Resize(ref _piece, 2 * count);
            }
            ref var node = ref _nodes[p];
            _pieceNode[count] = p;
            _piece[count++] = new Vector2(node.X, node.Y);
            p = node.Next;
        } while (p != start);
        _pieceCount = count;
    }

    // The proof the whole ring was given, over the piece.
    private bool IsPieceStarShaped()
    {
        var points = _piece.AsSpan(0, _pieceCount);
        return IsSeenWhole(points, new RingMeasure(points), tryKernel: true);
    }

    // Cuts the piece laid out last along the first valid diagonal of those tried; the ring from
    // its first node keeps one side, `other` is a node of the rest.
    private bool TryCut(out int other)
    {
        int count = _pieceCount;
        foreach (double fraction in CutStarts)
        {
            int i = (int)(fraction * count), j = i + count / 2;
            int a = _pieceNode[i], b = _pieceNode[j];
            if (!Same(a, b) && LocallyInside(a, b) && LocallyInside(b, a) && CutsAcross(i, j))
            {
                other = SplitRing(a, b);
                return true;
            }
        }
        other = -1;
        return false;
    }

    // Whether the segment between points i and j is a diagonal of the piece: it meets no edge but
    // at those two points, and its middle is inside (by the even–odd count along a line to its
    // left). Only an edge whose ends are not strictly on one side of the segment's line can meet
    // it, and only one whose ends lie either side of the middle's height can count; the few such
    // edges get the exact tests.
    private bool CutsAcross(int i, int j)
    {
        var points = _piece.AsSpan(0, _pieceCount);
        Vector2 a = points[i], b = points[j];
        double ax = a.X, ay = a.Y, dx = (double)b.X - a.X, dy = (double)b.Y - a.Y;
        double mx = ((double)a.X + b.X) * 0.5, my = ((double)a.Y + b.Y) * 0.5;
        bool inside = false;
        var before = points[^1];
        double sideBefore = dx * (before.Y - ay) - dy * (before.X - ax);
        for (int k = 0; k < points.Length; k++)
        {
            var p = points[k];
            double side = dx * (p.Y - ay) - dy * (p.X - ax);
            if (side * sideBefore <= 0 && before != a && before != b && p != a && p != b && SegmentsIntersect(before, p, a, b)) return false;
            if ((before.Y > my) != (p.Y > my) && mx < ((double)p.X - before.X) * (my - before.Y) / ((double)p.Y - before.Y) + before.X)
                inside = !inside;
            before = p;
            sideBefore = side;
        }
        return inside;
    }
}
