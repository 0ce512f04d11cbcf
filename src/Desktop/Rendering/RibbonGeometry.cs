using System.Numerics;

namespace TurfRun.Desktop.Rendering;

/// <summary>
/// A trail's ribbon: two vertices per point, spread sideways on the ground plane, lifted a little so
/// it never fights with the territory it lies on. Triangles face up.
/// </summary>
public static class RibbonGeometry
{
    /// <summary>Index pattern for <paramref name="pointCapacity"/> points: two up-facing triangles per segment.</summary>
    public static void FillIndices(Span<int> indices, int pointCapacity)
    {
        for (int i = 0; i + 1 < pointCapacity; i++)
        {
            int v = i * 2, t = i * 6;
            indices[t] = v;
            indices[t + 1] = v + 2;
            indices[t + 2] = v + 1;
            indices[t + 3] = v + 1;
            indices[t + 4] = v + 2;
            indices[t + 5] = v + 3;
        }
    }

    /// <summary>
    /// Writes the ribbon's vertices for the points (and the head, when it is past the last point);
    /// returns how many points were laid, 0 when fewer than two.
    /// </summary>
    public static int Build(IReadOnlyList<Vector3> points, Vector3? head, float width, float lift, Span<Vector3> vertices)
    {
        int count = Math.Min(points.Count, vertices.Length / 2);
        bool withHead = head is { } h && count > 0 && count < vertices.Length / 2 && Vector3.DistanceSquared(points[count - 1], h) > 1e-6f;
        int total = count + (withHead ? 1 : 0);
        if (total < 2) return 0;
        float half = width * 0.5f;
        for (int i = 0; i < total; i++)
        {
            var p = At(points, head, count, i);
            var before = At(points, head, count, Math.Max(0, i - 1));
            var after = At(points, head, count, Math.Min(total - 1, i + 1));
            var along = new Vector2(after.X - before.X, after.Z - before.Z);
            float length = along.Length();
            along = length > 1e-6f ? along / length : Vector2.UnitY;
            var side = new Vector3(along.Y, 0f, -along.X) * half;
            var lifted = p + new Vector3(0f, lift, 0f);
            vertices[i * 2] = lifted - side;
            vertices[i * 2 + 1] = lifted + side;
        }
        return total;
    }

    private static Vector3 At(IReadOnlyList<Vector3> points, Vector3? head, int count, int i) =>
        i < count ? points[i] : head!.Value;
}
