/*
 * Checks the flat ribbon mesh that RibbonGeometry builds along a path of points. FillIndices
 * supplies the triangles and Build the vertex pairs; the tests combine the two to check facing,
 * width and lift, and then use Build alone to see how the optional head adds a point.
 */
using System.Numerics;
using TurfRun.Desktop.Rendering;

namespace TurfRun.Desktop.Tests;

public class RibbonGeometryTests
{
    public static TheoryData<string, Vector3[]> Paths => new()
    {
        { "straight along +z", [new(0f, 0f, 0f), new(0f, 0f, 1f), new(0f, 0f, 2f)] },
        { "turning right", [new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 2f), new(2f, 0f, 2f)] },
        { "turning left", [new(0f, 0f, 0f), new(0f, 0f, 1f), new(-1f, 0f, 2f), new(-2f, 0f, 2f)] },
        { "running back along -x", [new(3f, 0f, 0f), new(2f, 0f, 0f), new(1f, 0f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_triangle_faces_up_and_the_ribbon_has_the_trail_width(string path, Vector3[] points)
    {
        // Each point gets a left and right vertex, and each gap between points two triangles: four
        // points need 8 vertices and 18 indices.
        var vertices = new Vector3[points.Length * 2];
        var indices = new int[(points.Length - 1) * 6];
        RibbonGeometry.FillIndices(indices, points.Length);

        int laid = RibbonGeometry.Build(points, head: null, width: 0.5f, lift: 0.02f, vertices);

        Assert.Equal(points.Length, laid);
        for (int t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
            // The cross product's sign follows the winding order, so swapped indices or swapped
            // sides turn Y negative. The left and right turns are there because a bend can flip a
            // triangle that is fine on a straight.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, $"{path}: triangle {t / 3} faces down");
        }
        for (int i = 0; i < points.Length; i++)
        {
            Assert.Equal(0.5f, Vector3.Distance(vertices[i * 2], vertices[i * 2 + 1]), 4);
            Assert.Equal(points[i].Y + 0.02f, vertices[i * 2].Y, 4);
        }
    }

    [Fact]
    public void The_head_extends_the_ribbon_to_where_the_runner_stands()
    {
        Vector3[] points = [new(0f, 0f, 0f)];
        var vertices = new Vector3[8];

        // One point has no direction to lay a width across, so nothing is laid. A head 0.05 away
        // makes it two points, and the second vertex pair is centred on the head.
        Assert.Equal(0, RibbonGeometry.Build(points, head: null, 0.5f, 0f, vertices));
        Assert.Equal(2, RibbonGeometry.Build(points, head: new Vector3(0f, 0f, 0.05f), 0.5f, 0f, vertices));
        Assert.Equal(0.05f, (vertices[2].Z + vertices[3].Z) / 2f, 4);
    }
}
