using System.Numerics;

namespace TurfRun.Game;

/// <summary>
/// The territory's inside test for many points against one polygon: the edges are filed by
/// horizontal band once, and each point then looks only at the edges of its own band. A rival cut
/// by a long trail tests every trail point against a territory of a thousand edges or more, which
/// edge by edge took a good part of a frame.
/// </summary>
/// <remarks>
/// The answers are those of <see cref="TerritoryPolygon.IsPointInPolygon(Vector2, ReadOnlySpan{Vector2})"/>
/// to the bit: an edge can toggle a point only when the point's height lies within the edge's, so
/// every such edge is in the point's band, each is tested with the same comparisons, and the order
/// the toggles come in does not change their parity. Scratch is kept and reused.
/// </remarks>
public sealed class PolygonBands
{
    // About this many edges to a band on a ring of even heights.
    private const int EdgesPerBand = 4;
    private const int MaxBands = 4096;

    [ThreadStatic] private static PolygonBands? t_shared;

    private Vector2[] _points = new Vector2[64];
    private int _count;
    private int[] _bandStart = new int[64];
    private int[] _edges = new int[256];
    private int _bands;
    private float _minY, _maxY, _bandsPerUnit;
    private bool _heightsKnown;

    /// <summary>One per thread, for callers that test one polygon at a time and keep nothing between.</summary>
    public static PolygonBands ForThisThread => t_shared ??= new PolygonBands();

    /// <summary>Files the polygon's edges; the polygon is copied, so the caller may reuse its buffer.</summary>
    public void Build(ReadOnlySpan<Vector2> polygon)
    {
        if (_points.Length < polygon.Length) _points = new Vector2[Math.Max(polygon.Length, 2 * _points.Length)];
        polygon.CopyTo(_points);
        File(polygon);
    }

    /// <summary>Files the edges of a territory's outline, by its (x, z) pairs as the inside test reads them.</summary>
    public void Build(List<Vector3> outline) => File(TerritoryPolygon.Vertices2D(outline, ref _points));

    // The polygon is the start of _points.
    private void File(ReadOnlySpan<Vector2> polygon)
    {
        _count = polygon.Length;
        _bands = 0;
        if (_count < 3) return;

        float minY = float.PositiveInfinity, maxY = float.NegativeInfinity;
        foreach (var p in polygon)
        {
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        (_minY, _maxY) = (minY, maxY);
        // A flat or broken polygon (no height, or a NaN one) keeps one band holding every edge.
        float height = maxY - minY;
        _heightsKnown = float.IsFinite(height);
        int bands = height > 0f && _heightsKnown ? Math.Clamp(_count / EdgesPerBand, 1, MaxBands) : 1;

        // Each edge is filed in every band its heights span, so a polygon made mostly of tall edges
        // gets fewer, taller bands. Then count the edges into their bands, sum the counts up to each
        // band's end, and fill each band from its end backwards.
        int entries;
        while (true)
        {
            _bands = bands;
            _bandsPerUnit = bands > 1 ? bands / height : 0f;
            entries = 0;
            for (int i = 0, j = _count - 1; i < _count; j = i++)
            {
                var (low, high) = Span(i, j);
                entries += high - low + 1;
            }
            if (entries <= 4 * _count || bands == 1) break;
            bands = Math.Max(1, bands / 4);
        }
        if (_bandStart.Length < bands + 1) _bandStart = new int[Math.Max(bands + 1, 2 * _bandStart.Length)];
        var start = _bandStart.AsSpan(0, bands + 1);
        start.Clear();
        for (int i = 0, j = _count - 1; i < _count; j = i++)
        {
            var (low, high) = Span(i, j);
            for (int b = low; b <= high; b++) start[b]++;
        }
        if (_edges.Length < entries) _edges = new int[Math.Max(entries, 2 * _edges.Length)];
        int sum = 0;
        for (int b = 0; b < _bands; b++)
        {
            sum += start[b];
            start[b] = sum;
        }
        start[_bands] = sum;
        for (int i = 0, j = _count - 1; i < _count; j = i++)
        {
            var (low, high) = Span(i, j);
            for (int b = low; b <= high; b++) _edges[--start[b]] = i;
        }
    }

    /// <summary>Whether the point is inside the polygon last built, by the territory's even–odd rule.</summary>
    public bool Holds(Vector2 point)
    {
        float px = point.X, py = point.Y;
        if (_bands == 0) return false;
        // No edge reaches a height outside the polygon's, nor a NaN one.
        if (_heightsKnown && !(py >= _minY && py <= _maxY)) return false;
        int band = Band(py);
        bool result = false;
        var points = _points;
        for (int k = _bandStart[band], end = _bandStart[band + 1]; k < end; k++)
        {
            int i = _edges[k], j = i == 0 ? _count - 1 : i - 1;
            if (TerritoryPolygon.EdgeToggles(px, py, points[i].X, points[i].Y, points[j].X, points[j].Y)) result = !result;
        }
        return result;
    }

    private (int Low, int High) Span(int i, int j)
    {
        float a = _points[i].Y, b = _points[j].Y;
        return (Band(MathF.Min(a, b)), Band(MathF.Max(a, b)));
    }

    // Never decreasing in y, so an edge's bands run from its lowest point's to its highest's.
    private int Band(float y)
    {
        if (_bands == 1) return 0;
        float at = (y - _minY) * _bandsPerUnit;
        return at >= _bands ? _bands - 1 : at > 0f ? (int)at : 0;
    }
}
