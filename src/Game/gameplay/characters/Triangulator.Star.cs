using System.Numerics;

namespace TurfRun.Game;

// A quick proof that a ring does not cross itself, tried before the crossing search. If every edge
// turns the same way about one point and the ring goes round that point exactly once, the angle
// seen from the point only ever grows along the ring, so every ray from it meets the ring once:
// no two edges can cross or touch. Rounded or wandering territories, star-shaped about their
// middle, pass it in one cheap lap; a ring it fails on is searched as before.
public sealed partial class Triangulator
{
    private static bool IsStarShaped(ReadOnlySpan<Vector2> points, double twiceArea, double centreX, double centreY)
    {
        if (!(twiceArea != 0) || !double.IsFinite(centreX) || !double.IsFinite(centreY)) return false;
        return WindsOnceAround(points, (float)centreX, (float)centreY, twiceArea > 0);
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
