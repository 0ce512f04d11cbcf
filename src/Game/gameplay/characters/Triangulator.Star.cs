using System.Numerics;
using System.Runtime.Intrinsics;

namespace TurfRun.Game;

// A quick proof that a ring does not cross itself, tried before the crossing search. If every edge
// turns the same way about one point and the ring goes round that point exactly once, the angle
// seen from the point only ever grows along the ring, so every ray from it meets the ring once:
// no two edges can cross or touch. Rounded or wandering territories, star-shaped about their
// middle, pass it in one cheap lap. A large ring whose middle does not see all of it gets a point of
// its kernel, if it has one, tried as well; a ring that fails is searched as before.
public sealed partial class Triangulator
{
    // Seidel's randomized linear program over the edges' inner half-planes: expected linear time,
    // and a ring that is not star-shaped usually shows it within a few dozen edges.
    private static readonly Vector128<double> NoBound = Vector128.Create(double.NegativeInfinity);
    private int[] _kernelOrder = new int[64];
    private uint _kernelRandom;

    /// <summary>
    /// A point inside the ring's kernel (where every edge's inner side meets, and so the points the
    /// whole ring can be seen from): midway between its farthest points in two opposite directions.
    /// False when the kernel is empty or too thin for doubles. Rounding can only make the point a
    /// poor one, which the exact test then turns down; it never passes a ring by itself.
    /// </summary>
    private bool FindKernelPoint(ReadOnlySpan<Vector2> points, double twiceArea, double minX, double minY, double maxX, double maxY, out double x, out double y)
    {
        x = y = 0;
        int n = points.Length;
        if (!(twiceArea != 0)) return false;
        if (_kernelOrder.Length < n) _kernelOrder = new int[Math.Max(n, 2 * _kernelOrder.Length)];
        for (int i = 0; i < n; i++) _kernelOrder[i] = i;
        // The same ring always gets the same order, and so the same answer.
        _kernelRandom = 0x9E3779B9u;
        double inward = twiceArea > 0 ? 1 : -1;
        const double Skew = 0.6180339887498949;
        if (!FarthestInKernel(points, inward, 1, Skew, minX, minY, maxX, maxY, out double x0, out double y0)) return false;
        if (!FarthestInKernel(points, inward, -1, -Skew, minX, minY, maxX, maxY, out double x1, out double y1)) return false;
        x = (x0 + x1) / 2;
        y = (y0 + y1) / 2;
        return true;
    }

    // The kernel's farthest point in direction (dirX, dirY), within the ring's box. Edges are added
    // in random order; when one cuts off the best point so far, the new best lies on its line and
    // is found among the edges added before it.
    private bool FarthestInKernel(ReadOnlySpan<Vector2> points, double inward, double dirX, double dirY,
        double minX, double minY, double maxX, double maxY, out double x, out double y)
    {
        int n = points.Length;
        var order = _kernelOrder.AsSpan(0, n);
        x = dirX > 0 ? maxX : minX;
        y = dirY > 0 ? maxY : minY;
        for (int k = 0; k < n; k++)
        {
            _kernelRandom ^= _kernelRandom << 13;
            _kernelRandom ^= _kernelRandom >> 17;
            _kernelRandom ^= _kernelRandom << 5;
            int pick = k + (int)(((ulong)_kernelRandom * (uint)(n - k)) >> 32);
            (order[k], order[pick]) = (order[pick], order[k]);
            int e = order[k];
            Vector2 a = points[e], b = points[e + 1 == n ? 0 : e + 1];
            double dx = (double)b.X - a.X, dy = (double)b.Y - a.Y;
            if (inward * (dx * (y - a.Y) - dy * (x - a.X)) >= 0) continue;

            double low = double.NegativeInfinity, high = double.PositiveInfinity;
            if (!(Narrow(ref low, ref high, a.X - minX, dx) && Narrow(ref low, ref high, maxX - a.X, -dx)
                && Narrow(ref low, ref high, a.Y - minY, dy) && Narrow(ref low, ref high, maxY - a.Y, -dy))) return false;
            // The bounds as (low, −high), each earlier edge raising one of them: which one is a coin
            // toss, so it is chosen without a branch. An edge parallel to this one bounds neither,
            // but may cut the whole line off.
            var bounds = Vector128.Create(low, -high);
            bool cutOff = false;
            for (int m = 0; m < k; m++)
            {
                int f = order[m];
                Vector2 c = points[f], d = points[f + 1 == n ? 0 : f + 1];
                double ex = (double)d.X - c.X, ey = (double)d.Y - c.Y;
                double at = inward * (ex * ((double)a.Y - c.Y) - ey * ((double)a.X - c.X));
                double along = inward * (ex * dy - ey * dx);
                double limit = -at / along;
                var raises = Vector128.GreaterThan(Vector128.Create(along, -along), Vector128<double>.Zero);
                bounds = Vector128.MaxNative(bounds, Vector128.ConditionalSelect(raises, Vector128.Create(limit, -limit), NoBound));
                cutOff |= (along == 0) & (at < 0);
            }
            low = bounds.GetElement(0);
            high = -bounds.GetElement(1);
            if (cutOff || !(low <= high)) return false;
            double t = dirX * dx + dirY * dy > 0 ? high : low;
            x = a.X + t * dx;
            y = a.Y + t * dy;
        }
        return true;
    }

    // Narrows [low, high] to where at + t · along ≥ 0; false when nothing is left.
    private static bool Narrow(ref double low, ref double high, double at, double along)
    {
        if (along > 0) low = Math.Max(low, -at / along);
        else if (along < 0) high = Math.Min(high, -at / along);
        else return at >= 0;
        return low <= high;
    }

    private bool IsStarShaped(ReadOnlySpan<Vector2> points, double twiceArea, double centreX, double centreY)
    {
        if (!(twiceArea != 0) || !double.IsFinite(centreX) || !double.IsFinite(centreY)) return false;
        if (!WindsOnceAround(points, (float)centreX, (float)centreY, twiceArea > 0)) return false;
        (_viewX, _viewY) = ((float)centreX, (float)centreY);
        return true;
    }

    // Differences of floats are exact in doubles and so are their products, so every turn's sign
    // is exact. The ring goes round once when it passes the ray from the point towards +x once
    // (counted as it leaves the lower half-plane: every edge then crosses the ray, not its opposite).
    private static bool WindsOnceAround(ReadOnlySpan<Vector2> points, float x, float y, bool counterClockwise)
    {
        int n = points.Length, passes = 0;
        double px = (double)points[n - 1].X - x, py = (double)points[n - 1].Y - y;
        for (int i = 0; i < n; i++)
        {
            double qx = (double)points[i].X - x, qy = (double)points[i].Y - y;
            double turn = px * qy - py * qx;
            if (counterClockwise)
            {
                if (!(turn > 0)) return false;
                if (py < 0 && qy >= 0) passes++;
            }
            else
            {
                if (!(turn < 0)) return false;
                if (py >= 0 && qy < 0) passes++;
            }
            px = qx;
            py = qy;
        }
        return passes == 1;
    }
}
