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
    // Seidel's linear program over the edges' inner half-planes, which in a random order takes
    // expected linear time, and on a ring that is not star-shaped usually shows it within a few
    // dozen edges. The edges are taken in steps of the golden ratio round the ring instead: each
    // lands in the widest gap left by those before, so early edges hem the best point in from all
    // sides as random ones would, at no cost. A ring that order suits badly runs into the work cap
    // and goes to the crossing search. Each edge's line is laid out as it is first reached, turned
    // to face the inside, so an edge that moves the best point is bounded by a stream over the
    // lines before it, four at a time, and the second direction reads the lines the first laid out.
    private double[] _lineX = new double[64], _lineY = new double[64], _lineDx = new double[64], _lineDy = new double[64];
    private int _linesLaid, _nextEdge, _edgeStep;

    // Expected work is about two earlier lines read per line; a ring that needs many times that
    // is given up to the crossing search, which costs more than this on any ring.
    private const int KernelWorkPerEdge = 12;
    // Lines laid out at a time: a ring shown not star-shaped early pays for few.
    private const int LinesPerLayOut = 64;
    private const double GoldenRatioInverse = 0.6180339887498949;

    /// <summary>
    /// A point inside the ring's kernel (where every edge's inner side meets, and so the points the
    /// whole ring can be seen from): midway between its farthest points in two opposite directions.
    /// False when the kernel is empty or too thin for doubles, or the search runs past its share of
    /// work. Rounding can only make the point a poor one, which the exact test then turns down; it
    /// never passes a ring by itself.
    /// </summary>
    private bool FindKernelPoint(ReadOnlySpan<Vector2> points, double twiceArea, double minX, double minY, double maxX, double maxY, out double x, out double y)
    {
        x = y = 0;
        int n = points.Length;
        if (!(twiceArea != 0)) return false;
        if (_lineX.Length < n)
        {
            int room = Math.Max(n, 2 * _lineX.Length);
            (_lineX, _lineY, _lineDx, _lineDy) = (new double[room], new double[room], new double[room], new double[room]);
        }
        _linesLaid = 0;
        _nextEdge = 0;
        _edgeStep = GoldenStep(n);
        double inward = twiceArea > 0 ? 1 : -1;
        // Two opposite directions skewed off the axes, so neither runs along a straight side.
        if (!FarthestInKernel(points, inward, 1, GoldenRatioInverse, minX, minY, maxX, maxY, out double x0, out double y0)) return false;
        if (!FarthestInKernel(points, inward, -1, -GoldenRatioInverse, minX, minY, maxX, maxY, out double x1, out double y1)) return false;
        x = (x0 + x1) / 2;
        y = (y0 + y1) / 2;
        return true;
    }

    // The step nearest n / φ that shares no factor with n, so stepping visits every edge once.
    private static int GoldenStep(int n)
    {
        int step = Math.Max(1, (int)(n * GoldenRatioInverse));
        while (GreatestCommonDivisor(step, n) != 1) step++;
        return step;
    }

    private static int GreatestCommonDivisor(int a, int b)
    {
        while (b != 0) (a, b) = (b, a % b);
        return a;
    }

    // Lays out the lines of the next edges in step order, up to line `end`: each edge's start, and
    // its direction with the inside to the left.
    private void LayOutLines(ReadOnlySpan<Vector2> points, double inward, int end)
    {
        int n = points.Length, e = _nextEdge;
        for (int k = _linesLaid; k < end; k++)
        {
            Vector2 a = points[e], b = points[e + 1 == n ? 0 : e + 1];
            _lineX[k] = a.X;
            _lineY[k] = a.Y;
            _lineDx[k] = inward * ((double)b.X - a.X);
            _lineDy[k] = inward * ((double)b.Y - a.Y);
            e += _edgeStep;
            if (e >= n) e -= n;
        }
        _nextEdge = e;
        _linesLaid = end;
    }

    // The kernel's farthest point in direction (dirX, dirY), within the ring's box. Lines are added
    // in step order; when one cuts off the best point so far, the new best lies on it and is found
    // among the lines added before it.
    private bool FarthestInKernel(ReadOnlySpan<Vector2> points, double inward, double dirX, double dirY,
        double minX, double minY, double maxX, double maxY, out double x, out double y)
    {
        int n = points.Length;
        x = dirX > 0 ? maxX : minX;
        y = dirY > 0 ? maxY : minY;
        long work = (long)KernelWorkPerEdge * n;
        int k = 0;
        while (k < n)
        {
            if (k == _linesLaid) LayOutLines(points, inward, Math.Min(n, k + LinesPerLayOut));
            k = FirstCutting(k, _linesLaid, x, y);
            if (k == _linesLaid) continue;
            if ((work -= k) < 0) return false;

            double ax = _lineX[k], ay = _lineY[k], dx = _lineDx[k], dy = _lineDy[k];
            double low = double.NegativeInfinity, high = double.PositiveInfinity;
            if (!(Narrow(ref low, ref high, ax - minX, dx) && Narrow(ref low, ref high, maxX - ax, -dx)
                && Narrow(ref low, ref high, ay - minY, dy) && Narrow(ref low, ref high, maxY - ay, -dy))) return false;
            if (!BoundOnLine(k, ax, ay, dx, dy, ref low, ref high)) return false;
            double t = dirX * dx + dirY * dy > 0 ? high : low;
            x = ax + t * dx;
            y = ay + t * dy;
            k++;
        }
        return true;
    }

    // The first of lines [from, end) that the point is outside of, else end; four at a time.
    private int FirstCutting(int from, int end, double x, double y)
    {
        var px = Vector256.Create(x);
        var py = Vector256.Create(y);
        int k = from;
        for (; k + 4 <= end; k += 4)
        {
            var side = Vector256.LoadUnsafe(ref _lineDx[0], (nuint)k) * (py - Vector256.LoadUnsafe(ref _lineY[0], (nuint)k))
                - Vector256.LoadUnsafe(ref _lineDy[0], (nuint)k) * (px - Vector256.LoadUnsafe(ref _lineX[0], (nuint)k));
            uint cutting = (~Vector256.GreaterThanOrEqual(side, Vector256<double>.Zero)).ExtractMostSignificantBits();
            if (cutting != 0) return k + BitOperations.TrailingZeroCount(cutting);
        }
        for (; k < end; k++)
            if (!(_lineDx[k] * (y - _lineY[k]) - _lineDy[k] * (x - _lineX[k]) >= 0)) return k;
        return end;
    }

    // Narrows [low, high] on the line a + t·d by the first `count` lines; false when a line parallel
    // to it cuts it off whole, or nothing is left. Each line raises low or lowers high, which one a
    // coin toss, so it is chosen without a branch.
    private bool BoundOnLine(int count, double ax, double ay, double dx, double dy, ref double low, ref double high)
    {
        var lows = Vector256.Create(low);
        var highs = Vector256.Create(high);
        var cutOff = Vector256<double>.Zero;
        var vax = Vector256.Create(ax);
        var vay = Vector256.Create(ay);
        var vdx = Vector256.Create(dx);
        var vdy = Vector256.Create(dy);
        var below = Vector256.Create(double.NegativeInfinity);
        var above = Vector256.Create(double.PositiveInfinity);
        int m = 0;
        for (; m + 4 <= count; m += 4)
        {
            var ex = Vector256.LoadUnsafe(ref _lineDx[0], (nuint)m);
            var ey = Vector256.LoadUnsafe(ref _lineDy[0], (nuint)m);
            var at = ex * (vay - Vector256.LoadUnsafe(ref _lineY[0], (nuint)m)) - ey * (vax - Vector256.LoadUnsafe(ref _lineX[0], (nuint)m));
            var along = ex * vdy - ey * vdx;
            var limit = -at / along;
            lows = Vector256.MaxNative(lows, Vector256.ConditionalSelect(Vector256.GreaterThan(along, Vector256<double>.Zero), limit, below));
            highs = Vector256.MinNative(highs, Vector256.ConditionalSelect(Vector256.LessThan(along, Vector256<double>.Zero), limit, above));
            cutOff |= Vector256.Equals(along, Vector256<double>.Zero) & Vector256.LessThan(at, Vector256<double>.Zero);
        }
        low = Math.Max(Math.Max(lows[0], lows[1]), Math.Max(lows[2], lows[3]));
        high = Math.Min(Math.Min(highs[0], highs[1]), Math.Min(highs[2], highs[3]));
        bool cut = cutOff != Vector256<double>.Zero;
        if (cut) return false;
        for (; m < count; m++)
        {
            double ex = _lineDx[m], ey = _lineDy[m];
            if (!Narrow(ref low, ref high, ex * (ay - _lineY[m]) - ey * (ax - _lineX[m]), ex * dy - ey * dx)) return false;
        }
        return low <= high;
    }

    // Narrows [low, high] to where at + t · along ≥ 0; false when nothing is left.
    private static bool Narrow(ref double low, ref double high, double at, double along)
    {
        if (along > 0) low = Math.Max(low, -at / along);
        else if (along < 0) high = Math.Min(high, -at / along);
        else return at >= 0;
        return low <= high;
    }

    // A ring's signed area (twice it), its first moments and its box, in one pass.
    private readonly struct RingMeasure
    {
        public readonly double TwiceArea, MomentX, MomentY;
        public readonly double MinX = double.PositiveInfinity, MinY = double.PositiveInfinity;
        public readonly double MaxX = double.NegativeInfinity, MaxY = double.NegativeInfinity;

        public RingMeasure(ReadOnlySpan<Vector2> points)
        {
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                double x = points[i].X, y = points[i].Y;
                double cross = points[j].X * y - x * points[j].Y;
                TwiceArea += cross;
                MomentX += (points[j].X + x) * cross;
                MomentY += (points[j].Y + y) * cross;
                if (x < MinX) MinX = x;
                if (y < MinY) MinY = y;
                if (x > MaxX) MaxX = x;
                if (y > MaxY) MaxY = y;
            }
        }
    }

    // Whether the ring is seen whole from its centroid, from the middle of its box or, when asked,
    // from a point of its kernel; the point that sees it is kept for the clipping round it.
    private bool IsSeenWhole(ReadOnlySpan<Vector2> points, in RingMeasure ring, bool tryKernel)
    {
        double twiceArea = ring.TwiceArea;
        return IsStarShaped(points, twiceArea, ring.MomentX / (3 * twiceArea), ring.MomentY / (3 * twiceArea))
            || IsStarShaped(points, twiceArea, (ring.MinX + ring.MaxX) / 2, (ring.MinY + ring.MaxY) / 2)
            || (tryKernel && FindKernelPoint(points, twiceArea, ring.MinX, ring.MinY, ring.MaxX, ring.MaxY, out double x, out double y)
                && IsStarShaped(points, twiceArea, x, y));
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
