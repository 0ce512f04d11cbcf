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
    /// A new mesh whose vertices are the ring's points in ring order and whose triangles (facing up)
    /// come from the triangulation of their (x, z) pairs; normals and bounds recomputed.
    /// </summary>
    public static Mesh GenerateMesh(List<Vector3> vertices)
    {
        t_flat ??= new Vector2[64];
        var flat = TerritoryPolygon.Vertices2D(vertices, ref t_flat);
        var mesh = new Mesh
        {
            Vertices = CollectionsMarshal.AsSpan(vertices).ToArray(),
            Triangles = (t_triangulator ??= new Triangulator()).Triangulate(flat),
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
