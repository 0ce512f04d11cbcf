using System.Numerics;

namespace TurfRun.Game;

// Points a simple ring passes through twice, touching itself there. Each pass pairs the edge that
// arrives from one side of the touch with the edge that leaves into the other, so each of the two
// nodes there can have an inside that reaches over the other's edges. The ear test lets a vertex on
// one of the ear's corners through (the ring touching itself there), and on its own that would let
// an ear at one node cover the wedge between the other node's two edges. So an ear with a corner on
// such a point is also refused when an edge of another node there starts into the triangle. The
// crossing search meets the touches as edges that share an end without being neighbours; most rings
// have none, and then this costs nothing.
public sealed partial class Triangulator
{
    private Vector2[] _touchPoints = new Vector2[4];
    private int _touchPointCount;
    private int[] _touchNodes = new int[4];
    private int _touchNodeCount;

    // Called by the crossing search for two edges that share an end.
    private void NoteSharedEnd(int edgeA, int edgeB, Vector2 point, int n)
    {
        int apart = Math.Abs(edgeA - edgeB);
        if (apart == 1 || apart == n - 1) return;
        for (int i = 0; i < _touchPointCount; i++)
            if (_touchPoints[i] == point) return;
        if (_touchPointCount == _touchPoints.Length) Array.Resize(ref _touchPoints, 2 * _touchPointCount);
        _touchPoints[_touchPointCount++] = point;
    }

    // Lists the nodes laid out so far that lie on a touch.
    private void FindTouchNodes()
    {
        _touchNodeCount = 0;
        if (_touchPointCount == 0) return;
        for (int p = 0; p < _nodeCount; p++)
        {
            if (!_nodes[p].Live) continue;
            var at = new Vector2(_nodes[p].X, _nodes[p].Y);
            for (int i = 0; i < _touchPointCount; i++)
                if (_touchPoints[i] == at) AddTouchNode(p);
        }
    }

    private void AddTouchNode(int p)
    {
        if (_touchNodeCount == _touchNodes.Length) Array.Resize(ref _touchNodes, 2 * _touchNodeCount);
        _touchNodes[_touchNodeCount++] = p;
    }

    // A copy of a node on a touch lies on it too.
    private void NoteClone(int original, int copy)
    {
        for (int i = 0; i < _touchNodeCount; i++)
            if (_touchNodes[i] == original)
            {
                AddTouchNode(copy);
                return;
            }
    }

    /// <summary>Whether an edge of a node on one of the ear's corners, other than the ear's own, starts into the triangle.</summary>
    private bool TouchEntersEar(int a, int b, int c)
    {
        for (int i = 0; i < _touchNodeCount; i++)
        {
            int q = _touchNodes[i];
            ref var node = ref _nodes[q];
            if (!node.Live || q == a || q == b || q == c) continue;
            if ((Same(q, a) && (InWedge(c, a, b, node.Prev) || InWedge(c, a, b, node.Next)))
                || (Same(q, b) && (InWedge(a, b, c, node.Prev) || InWedge(a, b, c, node.Next)))
                || (Same(q, c) && (InWedge(b, c, a, node.Prev) || InWedge(b, c, a, node.Next))))
                return true;
        }
        return false;
    }

    // Whether p lies strictly inside the wedge at corner `at` between the edges from `before` and
    // towards `after`, of a counter-clockwise triangle.
    private bool InWedge(int before, int at, int after, int p) => Cross(before, at, p) > 0 && Cross(at, after, p) > 0;
}
