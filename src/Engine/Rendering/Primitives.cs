/*
 * Builds three meshes once, when the class is initialised, and hands the same instances to every
 * caller, so changing one changes it for all its users. Each builder collects vertices, normals
 * and triangle indices in lists, and Finish turns them into a mesh. Builders need not order
 * corners by winding, because triangles pass through AddTriangleFacing, which turns them to face
 * outwards.
 */
using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Shared unit meshes: a cube of side 1, a sphere and a cylinder of diameter 1 and height 1, all centred.</summary>
public static class Primitives
{
    public static Mesh Cube { get; } = BuildCube();
    public static Mesh Sphere { get; } = BuildSphere(12, 8);
    public static Mesh Cylinder { get; } = BuildCylinder(16);

    private static Mesh BuildCube()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        Vector3[] faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in faces)
        {
            // The Y faces take X as their first edge direction, since the cross product of Y with
            // itself would be zero.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int start = vertices.Count;
            // The corners run round the square, as AddQuad needs. Each face has its own four, so
            // normals stay flat across it: 24 vertices in all.
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            AddQuad(triangles, start, n, vertices);
        }
        return Finish("Cube", vertices, normals, triangles);
    }

    private static Mesh BuildSphere(int segments, int rings)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // The last column repeats the first one's positions, so the index sums below need no
            // wrap-around: 12 segments give 13 vertices a row.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                vertices.Add(n * 0.5f);
                normals.Add(n);
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // b lies directly below a, one row further on: with 12 segments, r = 1 and s = 2
                // give a = 15 and b = 28.
                int a = r * (segments + 1) + s, b = a + segments + 1;
                AddTriangle(triangles, vertices, a, b, a + 1);
                AddTriangle(triangles, vertices, a + 1, b, b + 1);
            }
        return Finish("Sphere", vertices, normals, triangles);
    }

    private static Mesh BuildCylinder(int segments)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2f * MathF.PI * s / segments, a1 = 2f * MathF.PI * (s + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            int start = vertices.Count;
            vertices.AddRange([d0 * 0.5f - Vector3.UnitY * 0.5f, d1 * 0.5f - Vector3.UnitY * 0.5f, d1 * 0.5f + Vector3.UnitY * 0.5f, d0 * 0.5f + Vector3.UnitY * 0.5f]);
            // Radial normals shade the side as round; the caps add vertices of their own to keep a
            // flat normal.
            normals.AddRange([d0, d1, d1, d0]);
            AddQuad(triangles, start, (d0 + d1) * 0.5f, vertices);
            foreach (float y in new[] { 0.5f, -0.5f })
            {
                int cap = vertices.Count;
                var n = new Vector3(0f, MathF.Sign(y), 0f);
                vertices.AddRange([new Vector3(0f, y, 0f), d0 * 0.5f + Vector3.UnitY * y, d1 * 0.5f + Vector3.UnitY * y]);
                normals.AddRange([n, n, n]);
                AddTriangleFacing(triangles, vertices, cap, cap + 1, cap + 2, n);
            }
        }
        return Finish("Cylinder", vertices, normals, triangles);
    }

    private static void AddQuad(List<int> triangles, int start, Vector3 facing, List<Vector3> vertices)
    {
        AddTriangleFacing(triangles, vertices, start, start + 1, start + 2, facing);
        AddTriangleFacing(triangles, vertices, start, start + 2, start + 3, facing);
    }

    /// <summary>Adds a triangle wound so that its normal (by the cross product) points along <paramref name="facing"/>.</summary>
    private static void AddTriangleFacing(List<int> triangles, List<Vector3> v, int a, int b, int c, Vector3 facing)
    {
        // A negative dot product means the triangle faces away, and swapping b and c reverses it.
        // Zero-area triangles, as at the sphere's top, give 0 and keep their order.
        var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (Vector3.Dot(n, facing) >= 0f) triangles.AddRange([a, b, c]);
        else triangles.AddRange([a, c, b]);
    }

    private static void AddTriangle(List<int> triangles, List<Vector3> v, int a, int b, int c)
    {
        // The triangle's centre serves as the outward direction, which holds only for a convex
        // shape around the origin, like the sphere.
        var centre = (v[a] + v[b] + v[c]) / 3f;
        AddTriangleFacing(triangles, v, a, b, c, centre);
    }

    private static Mesh Finish(string name, List<Vector3> vertices, List<Vector3> normals, List<int> triangles)
    {
        var mesh = new Mesh { Name = name, Vertices = vertices.ToArray(), Normals = normals.ToArray(), Triangles = triangles.ToArray() };
        // Setting the vertices does not update the bounds, so this must follow it.
        mesh.RecalculateBounds();
        return mesh;
    }
}
