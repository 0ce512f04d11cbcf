using System.Numerics;
using System.Runtime.InteropServices;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>`GenerateMesh`: the flat territory mesh built from the ring.</summary>
public static class TerritoryMeshBuilder
{
    [ThreadStatic] private static Triangulator? t_triangulator;
    [ThreadStatic] private static Vector2[]? t_flat;

    /// <summary>
    /// A new mesh whose vertices are the ring's points in ring order (then the points where the ring
    /// crosses itself) and whose triangles (facing up) cover what the inside test calls inside;
    /// normals and bounds recomputed.
    /// </summary>
    public static Mesh GenerateMesh(List<Vector3> vertices)
    {
        t_flat ??= new Vector2[64];
        var flat = TerritoryPolygon.Vertices2D(vertices, ref t_flat);
        var triangulator = t_triangulator ??= new Triangulator();
        var triangles = triangulator.Triangulate(flat);
        var added = triangulator.AddedPoints;
        var meshVertices = new Vector3[vertices.Count + added.Length];
        CollectionsMarshal.AsSpan(vertices).CopyTo(meshVertices);
        // Where the ring crosses itself the triangles meet at the crossing points, on the ring's ground.
        float height = vertices.Count > 0 ? vertices[0].Y : 0f;
        for (int k = 0; k < added.Length; k++) meshVertices[vertices.Count + k] = new Vector3(added[k].X, height, added[k].Y);
        var mesh = new Mesh { Vertices = meshVertices, Triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
