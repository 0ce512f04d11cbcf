/*
 * Pins down the geometry behind a territory: the point-in-polygon test, the flattening of 3D
 * points to the ground plane, the generated start ring, the nearest-vertex search and the area of
 * a mesh. Each test builds its own input and calls static methods of TerritoryPolygon,
 * TerritoryArea or TerritoryMeshBuilder directly. The tests share only ConcaveU, which none of
 * them changes, so they can run in any order.
 */
using System.Numerics;

namespace TurfRun.Game.Tests.Territory;

public class TerritoryPolygonTests
{
    /// <summary>
    /// A 3 × 3 block with a notch cut from the top, 1 &lt; x &lt; 2 and y &gt; 1, listed
    /// counterclockwise with y up.
    /// </summary>
    private static readonly Vector2[] ConcaveU =
        [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    [Theory]
    [InlineData(0.5f, 2f, true)]   // left arm
    [InlineData(2.5f, 2f, true)]   // right arm
    [InlineData(1.5f, 0.5f, true)] // base
    [InlineData(1.5f, 2f, false)]  // the notch between the arms
    [InlineData(-1f, 1f, false)]
    [InlineData(1.5f, 4f, false)]
    public void Concave_ring(float x, float y, bool inside)
    {
        Assert.Equal(inside, TerritoryPolygon.IsPointInPolygon(new Vector2(x, y), ConcaveU));
        // The same ring wound the other way must give the same answer. LINQ's Reverse yields a new
        // sequence, so ConcaveU keeps its order for the next case.
        Assert.Equal(inside, TerritoryPolygon.IsPointInPolygon(new Vector2(x, y), ConcaveU.Reverse().ToArray()));
    }

    // The even–odd rule with its strict comparisons is half-open on the boundary: for the unit
    // square the bottom and left edges and the bottom-left corner count as inside, the top and right
    // edges and the other three corners as outside — in either orientation.
    [Theory]
    [InlineData(0.5f, 0f, true)]  // bottom edge
    [InlineData(0f, 0.5f, true)]  // left edge
    [InlineData(0.5f, 1f, false)] // top edge
    [InlineData(1f, 0.5f, false)] // right edge
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 1f, false)]
    [InlineData(0.5f, 0.5f, true)]
    public void Points_on_edges_and_vertices(float x, float y, bool inside)
    {
        Vector2[] square = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        Assert.Equal(inside, TerritoryPolygon.IsPointInPolygon(new Vector2(x, y), square));
        Assert.Equal(inside, TerritoryPolygon.IsPointInPolygon(new Vector2(x, y), square.Reverse().ToArray()));
    }

    [Fact]
    public void An_empty_polygon_contains_nothing() =>
        Assert.False(TerritoryPolygon.IsPointInPolygon(Vector2.Zero, Array.Empty<Vector2>()));

    [Fact]
    public void Vertices2D_takes_x_and_z_in_order_and_the_buffer_variant_grows()
    {
        var points = new List<Vector3> { new(1, 2, 3), new(4, 5, 6), new(-7, 8, -9) };
        // Height is dropped and Z becomes the 2D Y: (1, 2, 3) turns into (1, 3).
        Vector2[] expected = [new(1, 3), new(4, 6), new(-7, -9)];

        Assert.Equal(expected, TerritoryPolygon.Vertices2D(points));
        var buffer = new Vector2[1];
        // Three points do not fit a buffer of one, so the call has to replace the array through
        // the ref. The result must hold exactly the three points, while the buffer may be longer.
        Assert.Equal(expected, TerritoryPolygon.Vertices2D(points, ref buffer).ToArray());
        Assert.True(buffer.Length >= 3);
    }

    [Fact]
    public void The_start_ring_has_45_points_at_radius_3_starting_along_z_and_turning_towards_x()
    {
        var centre = new Vector3(2, 0.5f, -1);
        // This point shows that FillVertices appends instead of clearing: 1 + 45 = 46. It is
        // removed before the ring itself is checked.
        var ring = new List<Vector3> { new(9, 9, 9) };

        TerritoryPolygon.FillVertices(ring, centre, 45, 3f);

        Assert.Equal(46, ring.Count);
        ring.RemoveAt(0);
        // Radius 3 along +z from z = -1 gives z = 2. The centre's height of 0.5 is ignored, so Y
        // is 0.
        Assert.Equal(new Vector3(2, 0, 2), ring[0]);
        Assert.True(ring[1].X > centre.X && ring[1].Z < ring[0].Z);
        // At 360 / 45 = 8° a step, index 11 is 2° short of +x and index 12 is 6° past it, so 11
        // has the largest X.
        Assert.Equal(11, ring.IndexOf(ring.MaxBy(p => p.X))); // a quarter of the way round (88°): along +x
        Assert.All(ring, p => Assert.Equal(3f, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(centre.X, centre.Z)), 4));
        Assert.All(ring, p => Assert.Equal(0f, p.Y));
        Assert.True(Rings.SignedArea(Rings.Flat(ring)) < 0, "clockwise seen from above");
    }

    [Fact]
    public void No_points_append_nothing()
    {
        var ring = new List<Vector3>();
        TerritoryPolygon.FillVertices(ring, Vector3.Zero, 0, 3f);
        // A negative count is treated like zero and does not throw.
        TerritoryPolygon.FillVertices(ring, Vector3.Zero, -4, 3f);
        Assert.Empty(ring);
    }

    [Fact]
    public void The_start_territory_holds_about_1_50_percent_of_a_24_5_arena()
    {
        var mesh = TerritoryMeshBuilder.GenerateMesh(Rings.StartRing());

        float area = TerritoryArea.CalculateSurfaceArea(mesh);
        float share = TerritoryArea.Share(area, TerritoryArea.ArenaArea(24.5f));

        // A regular 45-gon of radius 3 has area ½ · 45 · 9 · sin 8° ≈ 28.18, slightly less than
        // the full circle.
        Assert.Equal(28.18f, area, 2);
        // Compared without a tolerance: the arena area uses 3.14, and MathF.PI would fail here.
        // The share is then 28.18 / 1884.785 · 100 ≈ 1.495, which rounds to 1.50.
        Assert.Equal(24.5f * 24.5f * 3.14f, TerritoryArea.ArenaArea(24.5f));
        Assert.Equal(1.50, Math.Round(share, 2));
        Assert.Equal(28.18f / (24.5f * 24.5f * 3.14f) * 100f, share, 2);
    }

    [Fact]
    public void The_closest_vertex_is_by_3D_distance_and_the_lowest_index_wins_a_tie()
    {
        var ring = new List<Vector3> { new(0, 0, 0), new(2, 0, 0), new(1, 0, 1), new(1, 0, -1) };

        // An empty ring gives -1, so a caller must rule that out before using the result as an
        // index.
        Assert.Equal(-1, TerritoryPolygon.GetClosestAreaVertice([], Vector3.Zero));
        Assert.Equal(0, TerritoryPolygon.GetClosestAreaVertice(ring, new Vector3(1, 0, 0))); // all four at 1
        Assert.Equal(2, TerritoryPolygon.GetClosestAreaVertice(ring, new Vector3(1, 0, 0.1f)));
        // The height of 5 adds the same 25 to every squared distance, so (2, 0, 0) still wins with
        // 25.01.
        Assert.Equal(1, TerritoryPolygon.GetClosestAreaVertice(ring, new Vector3(1.9f, 5, 0)));
    }

    [Fact]
    public void The_mesh_area_sums_the_triangles()
    {
        // A 3 × 2 rectangle split along a diagonal into two triangles of area 3. No triangle uses
        // the fifth vertex, so it must not change the sum.
        var mesh = new TurfRun.Engine.Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 0, 2), new(3, 0, 2), new(3, 0, 0), new(0, 7, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };

        Assert.Equal(6f, TerritoryArea.CalculateSurfaceArea(mesh));
        Assert.Equal(0f, TerritoryArea.CalculateSurfaceArea(new TurfRun.Engine.Mesh()));
    }
}
