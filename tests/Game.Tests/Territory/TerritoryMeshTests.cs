/*
 * Checks the geometry built from a territory's ring, and the picking of ring vertices for boundary
 * boxes and of capture points for effects. Rings come from the Rings helpers as points on the
 * ground, and Rings.Flat turns them into 2D points whose Y is the world's z. Expected areas are
 * worked out from the ring itself, by the shoelace sum or the even–odd rule, and compared with the
 * summed area of the mesh. The picking tests need no mesh: they compare zero-based indices.
 */
using System.Numerics;

namespace TurfRun.Game.Tests.Territory;

public class TerritoryMeshTests
{
    [Fact]
    public void GenerateMesh_keeps_the_ring_order_and_faces_up_with_bounds()
    {
        var ring = Rings.SpliceSequence();

        var mesh = TerritoryMeshBuilder.GenerateMesh(ring);

        // This ring gains no points in triangulation, so the vertices are the ring itself and the
        // triangulator's indices can be compared directly.
        Assert.Equal(ring, mesh.Vertices);
        Assert.Equal(new Triangulator(Rings.Flat(ring)).Triangulate(), mesh.Triangles);
        Assert.All(mesh.Normals, n => Assert.True(n.Y > 0.999f));
        Assert.Equal(new Vector3(ring.Min(p => p.X), 0, ring.Min(p => p.Z)), mesh.Bounds.Min);
        Assert.Equal(new Vector3(ring.Max(p => p.X), 0, ring.Max(p => p.Z)), mesh.Bounds.Max);
        Assert.Equal(Math.Abs(Rings.SignedArea(Rings.Flat(ring))), TerritoryArea.CalculateSurfaceArea(mesh), 3);
    }

    [Theory]
    [MemberData(nameof(CrossingRings))]
    public void The_share_of_a_ring_that_crosses_itself_is_its_even_odd_area(string name)
    {
        var flat = Rings.Get(name);
        var ring = flat.Select(p => new Vector3(p.X, 0, p.Y)).ToList();
        float arena = TerritoryArea.ArenaArea(24.5f);

        var mesh = TerritoryMeshBuilder.GenerateMesh(ring);

        // Points added where the ring crosses itself come after its own, so just the first
        // ring.Count vertices are compared.
        Assert.Equal(ring, mesh.Vertices.Take(ring.Count));
        // The shoelace sum would not do here: the bow tie's two halves cancel to 0, while the
        // even–odd area is 1 + 1 = 2.
        double expected = Rings.EvenOddArea(flat) / arena * 100;
        Assert.Equal(expected, TerritoryArea.Share(TerritoryArea.CalculateSurfaceArea(mesh), arena), expected * 1e-5);
    }

    public static TheoryData<string> CrossingRings() => [.. Rings.Crossing];

    [Fact]
    public void GenerateMesh_copies_the_ring_so_a_later_change_of_the_list_does_not_reach_it()
    {
        var ring = Rings.StartRing();
        var mesh = TerritoryMeshBuilder.GenerateMesh(ring);
        // Vector3 is a value type, so this replaces the list's element; the mesh would follow only
        // if it still held the list.
        ring[0] = new Vector3(100, 0, 100);
        Assert.NotEqual(ring[0], mesh.Vertices[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_prism_has_an_upward_top_a_downward_bottom_and_outward_sides(bool reversed)
    {
        var polygon = Rings.Flat(Rings.SpliceSequence());
        // Turning the winding round must not turn the faces, so both orders go through the same
        // checks; the signed area changes sign, hence Math.Abs below.
        if (reversed) Array.Reverse(polygon);
        const float height = 0.8f;

        var prism = PrismExtruder.Extrude(polygon, height);

        double area = Math.Abs(Rings.SignedArea(polygon));
        AssertFaces(prism.Top, n => n.Y > 0);
        AssertFaces(prism.Bottom, n => n.Y < 0);
        Assert.All(prism.Top.Vertices, v => Assert.Equal(height, v.Y));
        Assert.All(prism.Bottom.Vertices, v => Assert.Equal(0f, v.Y));
        Assert.Equal(area, TerritoryArea.CalculateSurfaceArea(prism.Top), 3);
        Assert.Equal(area, TerritoryArea.CalculateSurfaceArea(prism.Bottom), 3);

        double perimeter = 0;
        // The modulo adds the closing edge from the last point back to the first.
        for (int i = 0; i < polygon.Length; i++) perimeter += Vector2.Distance(polygon[i], polygon[(i + 1) % polygon.Length]);
        Assert.Equal(perimeter * height, TerritoryArea.CalculateSurfaceArea(prism.Sides), 2);
        // Each side quad's normal points away from the polygon: a step along it from the quad's
        // middle leaves the polygon.
        var v = prism.Sides.Vertices;
        var t = prism.Sides.Triangles;
        // Six indices make one side: two triangles forming a quad.
        for (int i = 0; i < t.Length; i += 6)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.Equal(0f, n.Y, 4);
            // The first triangle gives three corners and the second's last index the fourth;
            // another index order in the extruder would move this point off the middle.
            var middle = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]] + v[t[i + 5]]) / 4;
            // Normalized first, so the step is 0.01 long whatever the quad's size.
            var step = middle + Vector3.Normalize(n) * 0.01f;
            Assert.False(TerritoryPolygon.IsPointInPolygon(new Vector2(step.X, step.Z), polygon), $"side {i / 6} faces inwards");
        }
    }

    /// <summary>
    /// Judges facing by the order of the indices, not by stored normals; a triangle without area
    /// has a zero normal and fails too.
    /// </summary>
    private static void AssertFaces(TurfRun.Engine.Mesh mesh, Func<Vector3, bool> facing)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        // Without this an empty mesh would pass, as the loop would check nothing.
        Assert.NotEmpty(t);
        for (int i = 0; i < t.Length; i += 3)
            Assert.True(facing(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]])));
    }

    [Fact]
    public void The_start_ring_gets_boundary_boxes_at_vertices_15_30_and_45()
    {
        // Every 15th vertex gets a box, at index 15k − 1: 45 vertices reach index 44, while 29
        // stop short of index 29.
        Assert.Equal([14, 29, 44], AreaColliderSelection.BoundaryBoxVertices(Rings.StartRing().Count));
        Assert.Empty(AreaColliderSelection.BoundaryBoxVertices(14));
        Assert.Equal([14], AreaColliderSelection.BoundaryBoxVertices(15));
        Assert.Equal([14], AreaColliderSelection.BoundaryBoxVertices(29));
        Assert.Empty(AreaColliderSelection.BoundaryBoxVertices(0));
    }

    [Theory]
    [InlineData(9, 30, new int[0])]
    [InlineData(25, 30, new[] { 9, 19 })]
    [InlineData(10, 30, new[] { 9 })]
    [InlineData(25, 1, new[] { 9 })]
    [InlineData(25, 0, new int[0])]
    public void Every_10th_capture_point_plays_an_effect_while_the_pool_lasts(int points, int pool, int[] expected) =>
        Assert.Equal(expected, AreaColliderSelection.CaptureEffectPoints(points, pool));

    [Fact]
    public void A_capture_of_more_than_300_points_plays_only_the_pool_of_30()
    {
        // 420 points offer 42 candidates; the pool keeps the first 30, so the last is 30 × 10 − 1
        // = 299.
        var chosen = AreaColliderSelection.CaptureEffectPoints(420, 30);
        Assert.Equal(30, chosen.Length);
        Assert.Equal(299, chosen[^1]);
    }
}
