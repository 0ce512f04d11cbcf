using System.Numerics;

namespace TurfRun.Desktop.Overlay;

/// <summary>
/// A set of convex polygons in one reused point list; every UI shape is drawn as such a set, and
/// fills are cut out of it by clipping. Nothing is allocated once the lists have grown.
/// </summary>
public sealed class ConvexPolygons
{
    private readonly List<Vector2> _points = new();
    private readonly List<int> _starts = new();
    private readonly List<Vector2> _scratchIn = new();
    private readonly List<Vector2> _scratchOut = new();
    private readonly List<Vector2> _clipped = new();
    private readonly List<int> _clippedStarts = new();

    public int Count => _starts.Count;

    public ReadOnlySpan<Vector2> this[int polygon]
    {
        get
        {
            int start = _starts[polygon];
            int end = polygon + 1 < _starts.Count ? _starts[polygon + 1] : _points.Count;
            return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points)[start..end];
        }
    }

    public void Clear()
    {
        _points.Clear();
        _starts.Clear();
    }

    public void BeginPolygon() => _starts.Add(_points.Count);

    public void Add(Vector2 point) => _points.Add(point);

    public void AddPolygon(ReadOnlySpan<Vector2> points)
    {
        BeginPolygon();
        foreach (var p in points) _points.Add(p);
    }

    /// <summary>Total area, for checks.</summary>
    public float Area()
    {
        float area = 0f;
        for (int i = 0; i < Count; i++)
        {
            var poly = this[i];
            for (int k = 0; k < poly.Length; k++)
            {
                var a = poly[k];
                var b = poly[(k + 1) % poly.Length];
                area += a.X * b.Y - b.X * a.Y;
            }
        }
        return MathF.Abs(area) * 0.5f;
    }

    /// <summary>Keeps only what lies inside the convex polygon <paramref name="clip"/>.</summary>
    public void ClipTo(ReadOnlySpan<Vector2> clip)
    {
        _clipped.Clear();
        _clippedStarts.Clear();
        AppendClipped(clip);
        Swap();
    }

    /// <summary>Keeps what lies inside any of several convex clip polygons, given one after another in <paramref name="clips"/> with their sizes.</summary>
    public void ClipToEach(ReadOnlySpan<Vector2> clips, ReadOnlySpan<int> sizes)
    {
        _clipped.Clear();
        _clippedStarts.Clear();
        int at = 0;
        foreach (int size in sizes)
        {
            AppendClipped(clips.Slice(at, size));
            at += size;
        }
        Swap();
    }

    private void AppendClipped(ReadOnlySpan<Vector2> clip)
    {
        var inside = Centroid(clip);
        for (int p = 0; p < Count; p++)
        {
            _scratchIn.Clear();
            foreach (var v in this[p]) _scratchIn.Add(v);
            for (int e = 0; e < clip.Length && _scratchIn.Count > 0; e++)
            {
                ClipHalfPlane(_scratchIn, clip[e], clip[(e + 1) % clip.Length], inside, _scratchOut);
                _scratchIn.Clear();
                _scratchIn.AddRange(_scratchOut);
            }
            if (_scratchIn.Count < 3) continue;
            _clippedStarts.Add(_clipped.Count);
            _clipped.AddRange(_scratchIn);
        }
    }

    private void Swap()
    {
        _points.Clear();
        _points.AddRange(_clipped);
        _starts.Clear();
        _starts.AddRange(_clippedStarts);
    }

    /// <summary>One Sutherland–Hodgman step: keeps the side of the line a→b where <paramref name="inside"/> lies.</summary>
    private static void ClipHalfPlane(List<Vector2> input, Vector2 a, Vector2 b, Vector2 inside, List<Vector2> output)
    {
        output.Clear();
        var edge = b - a;
        float side = MathF.Sign(Cross(edge, inside - a));
        if (side == 0f) return;
        for (int i = 0; i < input.Count; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % input.Count];
            float dp = Cross(edge, p - a) * side;
            float dq = Cross(edge, q - a) * side;
            if (dp >= 0f) output.Add(p);
            if ((dp >= 0f) != (dq >= 0f)) output.Add(p + (q - p) * (dp / (dp - dq)));
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static Vector2 Centroid(ReadOnlySpan<Vector2> points)
    {
        var sum = Vector2.Zero;
        foreach (var p in points) sum += p;
        return sum / points.Length;
    }
}
