using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The three meshes of a territory's prism in 3D mode, in the prism object's local space.</summary>
public sealed record PrismMeshes(Mesh Top, Mesh Bottom, Mesh Sides);

/// <summary>
/// The polygon-prism extruder as a pure mesh builder: a polygon given as 2D points
/// (x, y) stands on the local ground as world (x, 0, y) and rises to the given height. The top faces
/// up, the bottom down and every side outwards; each side quad has vertices of its own so its
/// normals stay flat.
/// </summary>
public static class PrismExtruder
{
    [ThreadStatic] private static Triangulator? t_triangulator;

    public static PrismMeshes Extrude(ReadOnlySpan<Vector2> polygon, float height)
    {
        var triangulator = t_triangulator ??= new Triangulator();
        var top = triangulator.Triangulate(polygon);
        return Extrude(polygon, height, top, triangulator.AddedPoints);
    }

    /// <summary>
    /// The prism over a polygon already triangulated: <paramref name="top"/> indexes the polygon's
    /// points, then the <paramref name="added"/> ones, and faces up, as the flat territory mesh does.
    /// </summary>
    public static PrismMeshes Extrude(ReadOnlySpan<Vector2> polygon, float height, int[] top, ReadOnlySpan<Vector2> added)
    {
        float low = MathF.Min(0f, height), high = MathF.Max(0f, height);
        int n = polygon.Length;

        var topVertices = new Vector3[n + added.Length];
        var bottomVertices = new Vector3[n + added.Length];
        for (int i = 0; i < topVertices.Length; i++)
        {
            var p = i < n ? polygon[i] : added[i - n];
            topVertices[i] = new Vector3(p.X, high, p.Y);
            bottomVertices[i] = new Vector3(p.X, low, p.Y);
        }
        var bottom = new int[top.Length];
        for (int i = 0; i < top.Length; i += 3)
        {
            bottom[i] = top[i];
            bottom[i + 1] = top[i + 2];
            bottom[i + 2] = top[i + 1];
        }

        // Going round a counter-clockwise ring (in x, y) the outside is on the right, which the
        // quad's winding below has to follow.
        double twiceArea = 0;
        for (int i = 0, j = n - 1; i < n; j = i++)
            twiceArea += (double)polygon[j].X * polygon[i].Y - (double)polygon[i].X * polygon[j].Y;
        bool counterclockwise = twiceArea > 0;

        var sideVertices = new List<Vector3>(4 * n);
        var sideTriangles = new List<int>(6 * n);
        for (int i = 0; i < n && n >= 3; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % n];
            if (p == q) continue;
            int k = sideVertices.Count;
            sideVertices.Add(new Vector3(p.X, low, p.Y));
            sideVertices.Add(new Vector3(q.X, low, q.Y));
            sideVertices.Add(new Vector3(q.X, high, q.Y));
            sideVertices.Add(new Vector3(p.X, high, p.Y));
            if (counterclockwise)
                sideTriangles.AddRange([k, k + 2, k + 1, k, k + 3, k + 2]);
            else
                sideTriangles.AddRange([k, k + 1, k + 2, k, k + 2, k + 3]);
        }

        return new PrismMeshes(
            Build("Top", topVertices, top),
            Build("Bottom", bottomVertices, bottom),
            Build("Sides", [.. sideVertices], [.. sideTriangles]));
    }

    private static Mesh Build(string name, Vector3[] vertices, int[] triangles)
    {
        var mesh = new Mesh { Name = name, Vertices = vertices, Triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
