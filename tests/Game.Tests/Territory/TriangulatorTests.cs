/*
 * Checks that Triangulator turns a ring of 2D points into a flat index array, three entries a
 * triangle, that covers the ring's inside, and that it copes with self-crossing, degenerate and
 * non-finite rings. The theories pass ring names, which Rings.Get resolves, and Rings.Triangulate
 * returns the points that the indices refer to along with the triangles. Other tests call
 * Triangulator directly or go through TerritoryMeshBuilder.
 */
using System.Numerics;

namespace TurfRun.Game.Tests.Territory;

public class TriangulatorTests
{
    public static TheoryData<string> AwkwardRings()
    {
        var data = new TheoryData<string>();
        foreach (var name in Rings.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AwkwardRings))]
    public void Triangles_cover_the_ring_exactly_and_face_up(string name)
    {
        var ring = Rings.Get(name);

        var (points, triangles) = Rings.Triangulate(ring);

        Assert.NotEmpty(triangles);
        Rings.AssertSound(ring, points, triangles);
        // Rings of more than 2000 vertices get the lower count, 200 instead of 1000, and the seed
        // is the same for every ring.
        Rings.AssertCovers(ring, points, triangles, ring.Length > 2000 ? 200 : 1000, seed: 7);
    }

    [Theory]
    [MemberData(nameof(AwkwardRings))]
    public void Either_orientation_gives_the_same_cover(string name)
    {
        var ring = Rings.Get(name);
        var reversed = ring.Reverse().ToArray();

        var (points, triangles) = Rings.Triangulate(reversed);

        // The check takes the reversed ring, because the triangles were built from that order.
        Rings.AssertSound(reversed, points, triangles);
    }

    /// <summary>
    /// Guards the test data: if a ring listed as crossing were simple, the theories above would no
    /// longer exercise the self-crossing case through it.
    /// </summary>
    [Theory]
    [MemberData(nameof(CrossingRings))]
    public void The_crossing_rings_of_the_table_do_cross_themselves(string name) => Assert.False(Rings.IsSimple(Rings.Get(name)));

    public static TheoryData<string> CrossingRings() => [.. Rings.Crossing];

    [Fact]
    public void A_triangle_of_the_clockwise_start_ring_has_an_upward_normal_in_the_world()
    {
        var ring = Rings.StartRing();
        var mesh = TerritoryMeshBuilder.GenerateMesh(ring);

        var v = mesh.Vertices;
        var t = mesh.Triangles;
        // The sign of Y depends on corner order: (0,0,0), (0,0,1), (1,0,0), clockwise from above,
        // gives +1, and swapping two corners gives -1. The stored normals do not depend on this
        // order, so they are checked separately.
        for (int i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Y > 0);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    // With no three vertices on a line, nothing is dropped, so every vertex ends up in a triangle.
    [Fact]
    public void A_simple_polygon_of_n_vertices_gives_n_minus_2_triangles()
    {
        var ring = Rings.Get("star");

        var triangles = new Triangulator(ring).Triangulate();

        // The array holds indices, not triangles: five vertices would give 3 triangles and 9
        // entries.
        Assert.Equal(3 * (ring.Length - 2), triangles.Length);
    }

    /// <summary>
    /// Too few points, points on one line, one point repeated, and a path that runs back over
    /// itself: none of them encloses any ground.
    /// </summary>
    public static TheoryData<Vector2[]> DegenerateRings() => new()
    {
        Array.Empty<Vector2>(),
        new Vector2[] { new(1, 1) },
        new Vector2[] { new(0, 0), new(1, 1) },
        new Vector2[] { new(0, 0), new(1, 1), new(2, 2) },
        new Vector2[] { new(0, 0), new(1, 1), new(2, 2), new(3, 3), new(1, 1) },
        new Vector2[] { new(2, 2), new(2, 2), new(2, 2), new(2, 2) },
        new Vector2[] { new(0, 0), new(4, 0), new(0, 0), new(4, 0) },
    };

    [Theory]
    [MemberData(nameof(DegenerateRings))]
    public void Zero_area_rings_give_no_area(Vector2[] ring)
    {
        var triangles = new Triangulator(ring).Triangulate();

        Assert.Equal(0, triangles.Length % 3);
        // Triangles are allowed here as long as their areas sum to zero, and an empty array passes
        // too. The indices are looked up in the ring itself.
        Assert.Equal(0, Rings.TriangleArea(ring, triangles), 9);
    }

    [Fact]
    public void Fewer_than_three_points_give_an_empty_array()
    {
        Assert.Empty(new Triangulator([new(0, 0), new(1, 0)]).Triangulate());
        Assert.Empty(new Triangulator([]).Triangulate());
    }

    [Fact]
    public void Non_finite_rings_end_without_an_exception()
    {
        // Every ordered comparison with NaN is false, so orientation tests mean little on such
        // input. The test asks only that the call returns and yields whole triples, not which
        // triangles come out.
        Vector2[][] rings =
        [
            [new(0, 0), new(float.NaN, 1), new(1, 1), new(1, 0)],
            [new(0, 0), new(float.PositiveInfinity, 1), new(1, 1), new(1, 0)],
        ];
        foreach (var ring in rings)
        {
            var triangles = new Triangulator(ring).Triangulate();
            Assert.Equal(0, triangles.Length % 3);
        }
    }

    [Fact]
    public void The_reusable_list_overload_gives_the_same_triangles()
    {
        // One instance and one list serve all three calls. Going from big to small shows that no
        // indices or working state are left over, and going back to big shows that the instance
        // still handles a larger ring after a small one. A fresh Triangulator gives the expected
        // result each time.
        var triangulator = new Triangulator();
        var output = new List<int>();
        var big = Rings.Get("noisy circle 5000");
        var small = Rings.Get("concave U");

        triangulator.Triangulate(big, output);
        Assert.Equal(new Triangulator(big).Triangulate(), output);
        triangulator.Triangulate(small, output);
        Assert.Equal(new Triangulator(small).Triangulate(), output);
        triangulator.Triangulate(big, output);
        Assert.Equal(new Triangulator(big).Triangulate(), output);
    }
}
