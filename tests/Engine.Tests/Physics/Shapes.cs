using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

/// <summary>Small flat meshes for the tests, lying at height 0 and facing up.</summary>
internal static class Shapes
{
    /// <summary>A U opening towards +z: a bar across z ∈ [−3, −1] and arms at x ∈ [−3, −1] and [1, 3] up to z = 3; the notch is x ∈ (−1, 1).</summary>
    public static Mesh UShape() => Rectangles((-3, -3, 3, -1), (-3, -1, -1, 3), (1, -1, 3, 3));

    /// <summary>A square of side <paramref name="size"/> around the origin, cut into <paramref name="cuts"/> × <paramref name="cuts"/> tiles, so it has seams.</summary>
    public static Mesh TiledSquare(float size, int cuts)
    {
        var tiles = new List<(float, float, float, float)>();
        float tile = size / cuts, start = -size / 2f;
        for (int i = 0; i < cuts; i++)
            for (int j = 0; j < cuts; j++)
                tiles.Add((start + i * tile, start + j * tile, start + (i + 1) * tile, start + (j + 1) * tile));
        return Rectangles(tiles.ToArray());
    }

    private static Mesh Rectangles(params (float X0, float Z0, float X1, float Z1)[] rectangles)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var (x0, z0, x1, z1) in rectangles)
        {
            int first = vertices.Count;
            vertices.AddRange([new(x0, 0, z0), new(x1, 0, z0), new(x1, 0, z1), new(x0, 0, z1)]);
            triangles.AddRange([first, first + 3, first + 2, first, first + 2, first + 1]);
        }
        return new Mesh { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
    }
}
