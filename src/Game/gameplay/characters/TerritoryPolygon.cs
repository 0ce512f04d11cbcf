using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TurfRun.Game;

/// <summary>
/// The territory polygon's pure operations: the inside test, the (x, z) view, the start
/// ring, the nearest vertex and the splice of a trail into a ring. `GameManager` and `Character`
/// forward to these; nothing here touches a scene.
/// </summary>
public static class TerritoryPolygon
{
    /// <summary>Territory and trail points lie this far below the character that produced them.</summary>
    public const float GroundOffset = 0.5f;

    [ThreadStatic] private static Vector3[]? t_clockwise;
    [ThreadStatic] private static Vector3[]? t_counterclockwise;
    [ThreadStatic] private static PointSet? t_seen;

    public static bool IsPointInPolygon(Vector2 point, Vector2[] polygon) =>
        IsPointInPolygon(point, polygon.AsSpan());

    /// <summary>
    /// The even–odd rule with strict comparisons; every territory rule leans on its exact answers.
    /// A boundary point's answer follows from the strict comparisons: for an axis-aligned square the bottom and left edges (and the bottom-left
    /// corner) count as inside, the top and right edges and the other corners as outside.
    /// </summary>
    public static bool IsPointInPolygon(Vector2 point, ReadOnlySpan<Vector2> polygon)
    {
        float px = point.X, py = point.Y;
        bool result = false;
        int j = polygon.Length - 1;
        for (int i = 0; i < polygon.Length; i++)
        {
            if (EdgeToggles(px, py, polygon[i].X, polygon[i].Y, polygon[j].X, polygon[j].Y)) result = !result;
            j = i;
        }
        return result;
    }

    /// <summary>Whether the edge from (xi, yi) to (xj, yj) crosses the ray from (px, py) towards +x, by the rule above.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool EdgeToggles(float px, float py, float xi, float yi, float xj, float yj) =>
        (yi > py) != (yj > py) && px - xi < (xj - xi) * (py - yi) / (yj - yi);

    /// <summary>The points' (x, z) pairs, in order, as a new array.</summary>
    public static Vector2[] Vertices2D(List<Vector3> points)
    {
        var result = new Vector2[points.Count];
        Fill2D(CollectionsMarshal.AsSpan(points), result);
        return result;
    }

    /// <summary>
    /// The points' (x, z) pairs written into <paramref name="buffer"/>, which grows when too small;
    /// returns the filled part. For callers that run every frame.
    /// </summary>
    public static ReadOnlySpan<Vector2> Vertices2D(List<Vector3> points, ref Vector2[] buffer)
    {
        if (buffer.Length < points.Count) buffer = new Vector2[Math.Max(points.Count, buffer.Length * 2)];
        var filled = buffer.AsSpan(0, points.Count);
        Fill2D(CollectionsMarshal.AsSpan(points), filled);
        return filled;
    }

    private static void Fill2D(ReadOnlySpan<Vector3> points, Span<Vector2> destination)
    {
        for (int i = 0; i < points.Length; i++) destination[i] = new Vector2(points[i].X, points[i].Z);
    }

    /// <summary>
    /// Appends the start ring: <paramref name="points"/> vertices at <paramref name="radius"/> around
    /// <paramref name="centre"/>, lowered by <see cref="GroundOffset"/>. The first lies along +z and
    /// the ring turns towards +x, so it runs clockwise seen from above.
    /// </summary>
    public static void FillVertices(List<Vector3> list, Vector3 centre, int points, float radius)
    {
        if (points <= 0) return;
        float step = 360f / points;
        for (int i = 0; i < points; i++)
        {
            float theta = step * i * (MathF.PI / 180f);
            list.Add(new Vector3(centre.X + radius * MathF.Sin(theta), centre.Y - GroundOffset, centre.Z + radius * MathF.Cos(theta)));
        }
    }

    /// <summary>Index of the vertex nearest to <paramref name="from"/> (3D distance); the lowest index wins a tie; −1 when empty.</summary>
    public static int GetClosestAreaVertice(List<Vector3> polygon, Vector3 from) =>
        ClosestVertex(CollectionsMarshal.AsSpan(polygon), from);

    private static int ClosestVertex(ReadOnlySpan<Vector3> polygon, Vector3 from)
    {
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < polygon.Length; i++)
        {
            float dx = polygon[i].X - from.X, dy = polygon[i].Y - from.Y, dz = polygon[i].Z - from.Z;
            float distance = MathF.Sqrt(dx * dx + dy * dy + dz * dz);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// The area a ring encloses in the x–z plane: the shoelace sum over every edge, the one from the
    /// last point back to the first included, in double precision.
    /// </summary>
    public static double RingArea(ReadOnlySpan<Vector3> ring)
    {
        double sum = 0;
        for (int q = 0; q < ring.Length; q++)
        {
            var a = ring[q];
            var b = ring[q + 1 == ring.Length ? 0 : q + 1];
            sum += ((double)b.X - a.X) * ((double)b.Z + a.Z);
        }
        return Math.Abs(0.5 * sum);
    }

    /// <summary>
    /// The splice (`GameManager.DeformCharacterArea` without its final territory
    /// update): returns the ring that replaces <paramref name="polygon"/> once <paramref name="trail"/>
    /// is spliced in. Returns <paramref name="polygon"/> itself when the trail is empty (and when the
    /// polygon is empty, where the original had no nearest vertex to work from); otherwise a new list —
    /// the inputs are never changed. Of its two candidates the one enclosing more ground is kept, the
    /// counter-clockwise one on a tie.
    /// </summary>
    public static List<Vector3> DeformCharacterArea(List<Vector3> polygon, List<Vector3> trail)
    {
        if (trail.Count == 0 || polygon.Count == 0) return polygon;
        BuildCandidates(polygon, trail, out var clockwise, out var counterclockwise);
        return RingArea(clockwise) > RingArea(counterclockwise) ? ToList(clockwise) : ToList(counterclockwise);
    }

    /// <summary>Both candidate rings of a splice, clockwise candidate first; neither input may be empty.</summary>
    internal static (List<Vector3> Clockwise, List<Vector3> Counterclockwise) Candidates(List<Vector3> polygon, List<Vector3> trail)
    {
        BuildCandidates(polygon, trail, out var clockwise, out var counterclockwise);
        return (ToList(clockwise), ToList(counterclockwise));
    }

    // The two candidates in this thread's buffers, valid until the next splice.
    private static void BuildCandidates(List<Vector3> polygon, List<Vector3> trail, out Span<Vector3> clockwiseRing, out Span<Vector3> counterclockwiseRing)
    {
        var p = CollectionsMarshal.AsSpan(polygon);
        var t = CollectionsMarshal.AsSpan(trail);
        int n = p.Length;
        int s = ClosestVertex(p, t[0]);
        int e = ClosestVertex(p, t[^1]);

        int capacity = n + t.Length;
        var clockwise = Buffer(ref t_clockwise, capacity);
        var counterclockwise = Buffer(ref t_counterclockwise, capacity);
        var seen = t_seen ??= new PointSet();

        // tempAreaClockwise: T in order before the old P[s]; drops the forward arc P[s] … P[e].
        seen.Reset(capacity);
        int i = s;
        while (i != e)
        {
            if (i == n)
            {
                if (e == 0) break;
                i = 0;
            }
            seen.Add(p[i]);
            i++;
        }
        seen.Add(p[e]);
        int clockwiseCount = Splice(p, t, s, reversed: false, seen, clockwise);

        // tempAreaCounterclockwise: T reversed before the old P[s]; drops the backward arc P[s] … P[e].
        seen.Reset(capacity);
        int j = s;
        while (j != e)
        {
            if (j == -1)
            {
                j = n - 1;
                if (j == e) break;
            }
            seen.Add(p[j]);
            j--;
        }
        seen.Add(p[e]);
        int counterclockwiseCount = Splice(p, t, s, reversed: true, seen, counterclockwise);

        clockwiseRing = clockwise.AsSpan(0, clockwiseCount);
        counterclockwiseRing = counterclockwise.AsSpan(0, counterclockwiseCount);
    }

    // The copy of P with T inserted at s, minus the arc already in `seen`, keeping first occurrences
    // only: adding each point to the set as it is taken gives both rules in one pass.
    private static int Splice(ReadOnlySpan<Vector3> p, ReadOnlySpan<Vector3> t, int s, bool reversed, PointSet seen, Vector3[] destination)
    {
        int count = 0;
        for (int i = 0; i < s; i++)
            if (seen.Add(p[i])) destination[count++] = p[i];
        for (int q = 0; q < t.Length; q++)
        {
            var point = reversed ? t[t.Length - 1 - q] : t[q];
            if (seen.Add(point)) destination[count++] = point;
        }
        for (int i = s; i < p.Length; i++)
            if (seen.Add(p[i])) destination[count++] = p[i];
        return count;
    }

    private static Vector3[] Buffer(ref Vector3[]? buffer, int size)
    {
        if (buffer == null || buffer.Length < size) buffer = new Vector3[Math.Max(size, (buffer?.Length ?? 0) * 2)];
        return buffer;
    }

    private static List<Vector3> ToList(ReadOnlySpan<Vector3> points)
    {
        var list = new List<Vector3>(points.Length);
        CollectionsMarshal.SetCount(list, points.Length);
        points.CopyTo(CollectionsMarshal.AsSpan(list));
        return list;
    }
}
