namespace TurfRun.Game;

// Clipping a ring that winds once round a point it can all be seen from (see Triangulator.Star).
// Seen from that point, the ring's vertices follow each other in a strictly growing angle, so a
// convex corner whose two neighbours the point sees less than half a turn apart spans a sector
// that holds no other vertex, and the triangle lies within that sector: it is an ear without a
// search for vertices inside it. The point then sees the new edge from its inner side too, so the
// rest stays such a ring, and the rings that pass that test (round and wandering territories)
// are clipped without the hash. The last few corners, which the point sees all round, go to the
// ordinary clipping.
public sealed partial class Triangulator
{
    // The point the ring was last proved star-shaped about, as the proof used it.
    private float _viewX, _viewY;

    /// <summary>Clips every such ear of the ring; returns a node of what is left.</summary>
    private int ClipAroundViewpoint(int start)
    {
        var queue = NewQueue();
        int p = start;
        do
        {
            ref var node = ref _nodes[p];
            node.Convex = Cross(node.Prev, p, node.Next) > 0;
            Enqueue(ref queue, p);
            p = node.Next;
        } while (p != start);

        int live = start;
        while (!queue.IsEmpty)
        {
            int ear = Dequeue(ref queue);
            ref var b = ref _nodes[ear];
            if (!b.Live || !b.Convex || IsDegenerate(ear)) continue;
            if (!SeesAcross(b.Prev, b.Next)) continue;
            live = ClipEar(ref queue, ear, hashBuilt: false);
        }
        return live;
    }

    // Whether the viewpoint lies strictly to the left of the line from p to q, so that it sees
    // them less than half a turn apart, counter-clockwise.
    private bool SeesAcross(int p, int q)
    {
        ref var np = ref _nodes[p];
        ref var nq = ref _nodes[q];
        return Cross(_viewX, _viewY, np.X, np.Y, nq.X, nq.Y) > 0;
    }
}
