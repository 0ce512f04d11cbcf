using System.Numerics;
using System.Text.Json;

namespace TurfRun.Bench;

/// <summary>
/// A named territory ring as the ring files hold it: its (x, z) points as two lists of floats, and
/// the area the even–odd rule calls inside it, which any triangulation of it should cover.
/// </summary>
internal sealed record NamedRing(string Name, string Source, bool Crossing, double Area, float[] X, float[] Y)
{
    public static NamedRing Of(string name, string source, ReadOnlySpan<Vector2> points)
    {
        var triangulator = new TurfRun.Game.Triangulator();
        triangulator.Triangulate(points);
        var crossings = triangulator.AddedPoints;
        var x = new float[points.Length];
        var y = new float[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            x[i] = points[i].X;
            y[i] = points[i].Y;
        }
        return new NamedRing(name, source, crossings.Length > 0, EvenOddArea.Of(points, crossings), x, y);
    }

    public Vector2[] Points()
    {
        var points = new Vector2[X.Length];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(X[i], Y[i]);
        return points;
    }
}

/// <summary>Reads and writes ring files (JSON), so other triangulators can be timed on the very same rings.</summary>
internal static class RingFile
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static void Write(string path, IReadOnlyList<NamedRing> rings) =>
        File.WriteAllText(path, JsonSerializer.Serialize(new RingList(rings.ToList()), Options));

    /// <summary>The rings of the file, or null (said on <paramref name="errors"/>) when it cannot be read.</summary>
    public static List<NamedRing>? TryRead(string path, TextWriter errors)
    {
        try
        {
            var list = JsonSerializer.Deserialize<RingList>(File.ReadAllText(path), Options);
            if (list?.Rings is { } rings && rings.All(r => r.X is not null && r.Y is not null && r.X.Length == r.Y.Length)) return rings;
            errors.WriteLine($"{path}: not a ring file (a 'rings' list of name, x and y of equal length).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            errors.WriteLine($"{path}: {e.Message}");
        }
        return null;
    }

    private sealed record RingList(List<NamedRing> Rings);
}
