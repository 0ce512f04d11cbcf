using System.Numerics;

namespace TurfRun.Game;

// The repairs for rings on which a full lap finds no ear (see the remarks on Triangulator), and the
// geometric tests they use.
public sealed partial class Triangulator
{
    /// <summary>
    /// Removes duplicate and straight (including back-tracking) vertices; returns a node still in
    /// the ring. Only vertices exactly on the line through their neighbours go: one a few units in
    /// the last place off it still bounds a sliver of ground, and dropping such vertices one after
    /// another along a gentle curve left visible gaps (the z-order hash keeps the clipping of the
    /// zigzag they make fast).
    /// </summary>
    private int Filter(int start)
    {
        int p = start, end = start;
        while (true)
        {
            ref var node = ref _nodes[p];
            int next = node.Next;
            if (next == p || _nodes[next].Next == p) return p;
            if (Same(p, next) || Cross(node.Prev, p, next) == 0)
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
        double mx = ((double)_nodes[a].X + _nodes[b].X) * 0.5, my = ((double)_nodes[a].Y + _nodes[b].Y) * 0.5;
        bool inside = false;
        int p = a;
        do
        {
            ref var np = ref _nodes[p];
            ref var nq = ref _nodes[np.Next];
            if ((np.Y > my) != (nq.Y > my) && mx < ((double)nq.X - np.X) * (my - np.Y) / ((double)nq.Y - np.Y) + np.X)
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
            sum += (double)_nodes[p].X * _nodes[q].Y - (double)_nodes[q].X * _nodes[p].Y;
            p = q;
        } while (p != from);
        return sum;
    }

    private bool SegmentsIntersect(int p1, int q1, int p2, int q2) =>
        SegmentsIntersect(At(p1), At(q1), At(p2), At(q2));

    private Vector2 At(int p) => new(_nodes[p].X, _nodes[p].Y);

    // Whether p1–q1 and p2–q2 cross or touch.
    private static bool SegmentsIntersect(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        int o1 = Math.Sign(Cross(p1.X, p1.Y, q1.X, q1.Y, p2.X, p2.Y)), o2 = Math.Sign(Cross(p1.X, p1.Y, q1.X, q1.Y, q2.X, q2.Y));
        int o3 = Math.Sign(Cross(p2.X, p2.Y, q2.X, q2.Y, p1.X, p1.Y)), o4 = Math.Sign(Cross(p2.X, p2.Y, q2.X, q2.Y, q1.X, q1.Y));
        if (o1 != o2 && o3 != o4) return true;
        return (o1 == 0 && OnSegment(p1, p2, q1)) || (o2 == 0 && OnSegment(p1, q2, q1))
            || (o3 == 0 && OnSegment(p2, p1, q2)) || (o4 == 0 && OnSegment(p2, q1, q2));
    }

    // For q collinear with p–r: whether q lies within the segment's box.
    private static bool OnSegment(Vector2 p, Vector2 q, Vector2 r) =>
        q.X <= Math.Max(p.X, r.X) && q.X >= Math.Min(p.X, r.X) && q.Y <= Math.Max(p.Y, r.Y) && q.Y >= Math.Min(p.Y, r.Y);
}
