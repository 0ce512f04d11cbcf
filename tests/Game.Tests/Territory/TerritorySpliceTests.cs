using System.Numerics;
using System.Runtime.InteropServices;

namespace TurfRun.Game.Tests.Territory;

public class TerritorySpliceTests
{
    // A square, clockwise seen from above (x right, z up), on the ground.
    private static List<Vector3> Square() => [P(0, 0), P(0, 4), P(4, 4), P(4, 0)];

    private static Vector3 P(float x, float z) => new(x, 0, z);

    [Fact]
    public void An_empty_trail_leaves_the_very_same_ring()
    {
        var ring = Square();
        Assert.Same(ring, TerritoryPolygon.DeformCharacterArea(ring, []));
    }

    [Fact]
    public void An_empty_ring_has_no_nearest_vertex_and_stays_as_it_is()
    {
        List<Vector3> ring = [];
        Assert.Same(ring, TerritoryPolygon.DeformCharacterArea(ring, [P(1, 1), P(2, 2), P(3, 1)]));
        Assert.Empty(ring);
    }

    [Fact]
    public void The_result_is_a_new_list_and_the_inputs_stay_as_they_were()
    {
        var ring = Square();
        List<Vector3> trail = [P(3.5f, 4.3f), P(4.3f, 4.3f), P(4.3f, 3.5f)];
        var ringBefore = ring.ToList();
        var trailBefore = trail.ToList();

        var result = TerritoryPolygon.DeformCharacterArea(ring, trail);

        Assert.NotSame(ring, result);
        Assert.Equal(ringBefore, ring);
        Assert.Equal(trailBefore, trail);
    }

    [Fact]
    public void When_both_ends_are_nearest_one_vertex_the_trail_replaces_that_vertex_the_larger_way_round()
    {
        // A loop round the corner (4, 4): both ends are nearest to it (s = e = 2).
        List<Vector3> trail = [P(3.5f, 4.3f), P(4.3f, 4.3f), P(4.3f, 3.5f)];

        var result = TerritoryPolygon.DeformCharacterArea(Square(), trail);

        // In order (clockwise candidate): the other order would cross itself and enclose less.
        Assert.Equal([P(0, 0), P(0, 4), P(3.5f, 4.3f), P(4.3f, 4.3f), P(4.3f, 3.5f), P(4, 0)], result);
    }

    [Fact]
    public void Equal_candidate_areas_go_to_the_counterclockwise_candidate()
    {
        // Both trail points lie on the line from P[0] to P[2], so both candidates cut off the same
        // triangle and enclose exactly 16 (all values exact in binary).
        List<Vector3> ring = [P(-2, 2), P(0, 2.5f), P(2, 2), P(2, -2), P(-2, -2)];
        List<Vector3> trail = [P(-0.25f, 2), P(0.5f, 2)];
        Assert.Equal(16.0, TerritoryPolygon.RingArea([P(-2, 2), P(-0.25f, 2), P(0.5f, 2), P(2, 2), P(2, -2), P(-2, -2)]));
        Assert.Equal(16.0, TerritoryPolygon.RingArea([P(-2, 2), P(0.5f, 2), P(-0.25f, 2), P(2, 2), P(2, -2), P(-2, -2)]));

        var result = TerritoryPolygon.DeformCharacterArea(ring, trail);

        Assert.Equal([P(-2, 2), P(0.5f, 2), P(-0.25f, 2), P(2, 2), P(2, -2), P(-2, -2)], result);
    }

    [Fact]
    public void A_trail_point_equal_to_a_vertex_of_the_dropped_arc_is_dropped_too()
    {
        List<Vector3> trail = [P(3.5f, 4.3f), P(4, 4), P(4.3f, 3.5f)];

        var result = TerritoryPolygon.DeformCharacterArea(Square(), trail);

        Assert.Equal([P(0, 0), P(0, 4), P(3.5f, 4.3f), P(4.3f, 3.5f), P(4, 0)], result);
    }

    [Fact]
    public void A_repeated_point_remains_once_at_its_first_place()
    {
        // (4.3, 4.3) twice in the trail, and (0, 4) — a kept vertex that comes earlier — once more.
        List<Vector3> trail = [P(3.5f, 4.3f), P(4.3f, 4.3f), P(0, 4), P(4.3f, 4.3f), P(4.3f, 3.5f)];

        var result = TerritoryPolygon.DeformCharacterArea(Square(), trail);

        Assert.Equal([P(0, 0), P(0, 4), P(3.5f, 4.3f), P(4.3f, 4.3f), P(4.3f, 3.5f), P(4, 0)], result);
    }

    [Fact]
    public void The_forward_arc_wraps_past_the_end_of_the_ring()
    {
        // A loop round the start ring's first vertex (straight along +z): it starts nearest to a
        // vertex at the end of the list and ends nearest to one at its start.
        var ring = Rings.StartRing();
        var trail = new List<Vector3>();
        for (int i = 0; i <= 12; i++)
        {
            float a = -0.3f + 0.6f * i / 12, r = 3.1f + 1.2f * MathF.Sin(MathF.PI * i / 12);
            trail.Add(new Vector3(r * MathF.Sin(a), 0, r * MathF.Cos(a)));
        }
        int s = TerritoryPolygon.GetClosestAreaVertice(ring, trail[0]), e = TerritoryPolygon.GetClosestAreaVertice(ring, trail[^1]);
        Assert.True(s > e, $"s = {s}, e = {e}");

        var result = TerritoryPolygon.DeformCharacterArea(ring, trail);

        // The clockwise candidate drops P[s] … P[44], P[0] … P[e] and keeps P[e + 1] … P[s − 1], then T.
        Assert.Equal([.. ring.GetRange(e + 1, s - e - 1), .. trail], result);
    }

    public static TheoryData<string, List<Vector3>, List<Vector3>, List<Vector3>, double> LargerSideCases() => new()
    {
        // A bulge to the right of a 2 × 2 square, joined at its right-hand corners: the whole 4 × 2
        // block is kept, not the bulge alone (3.6), which a sum without the closing edge preferred.
        {
            "bulge beside a square",
            [P(2, 3), P(2, 1), P(0, 1), P(0, 3)],
            [P(2.2f, 3), P(4, 3), P(4, 1), P(2.2f, 1)],
            [P(2.2f, 3), P(4, 3), P(4, 1), P(2.2f, 1), P(0, 1), P(0, 3)],
            8.0
        },
        // Round three corners of the square, ends nearest P[3] and P[1]: the grown square is kept,
        // not the sliver round the corner P[0].
        {
            "loop round three corners",
            Square(),
            [P(4.5f, -0.5f), P(2, -1), P(-0.5f, -0.5f), P(-1, 2), P(-0.5f, 4.5f)],
            [P(4, 4), P(4.5f, -0.5f), P(2, -1), P(-0.5f, -0.5f), P(-1, 2), P(-0.5f, 4.5f)],
            25.0
        },
    };

    [Theory]
    [MemberData(nameof(LargerSideCases))]
    public void The_candidate_enclosing_more_ground_is_kept(string name, List<Vector3> ring, List<Vector3> trail, List<Vector3> kept, double area)
    {
        var result = TerritoryPolygon.DeformCharacterArea(ring, trail);

        Assert.True(kept.SequenceEqual(result), $"{name}: kept {string.Join(", ", result)}");
        Assert.Equal(area, TerritoryPolygon.RingArea(CollectionsMarshal.AsSpan(result)), 4);
    }

    [Fact]
    public void A_capture_adds_the_ground_enclosed_by_the_loop()
    {
        var ring = Rings.StartRing();
        var trail = new List<Vector3>();
        for (int i = 0; i <= 20; i++)
        {
            float a = 0.3f + 0.8f * i / 20, r = 3.1f + 1.5f * MathF.Sin(MathF.PI * i / 20);
            trail.Add(new Vector3(r * MathF.Sin(a), 0, r * MathF.Cos(a)));
        }

        var result = TerritoryPolygon.DeformCharacterArea(ring, trail);

        double before = Math.Abs(Rings.SignedArea(Rings.Flat(ring))), after = Math.Abs(Rings.SignedArea(Rings.Flat(result)));
        Assert.InRange(after - before, 3.0, 4.5);
        Assert.All(trail, p => Assert.Contains(p, result));
        Assert.True(Rings.SignedArea(Rings.Flat(result)) < 0, "the kept arc's clockwise orientation stays");
    }

    [Fact]
    public void A_rival_loses_the_part_cut_off_by_a_trail_that_enters_and_leaves_it()
    {
        var rival = Rings.StartRing();
        var flat = Rings.Flat(rival);
        // The attacker runs straight through the rival along x = 1, from z = -5 to z = 5.
        var inside = new List<Vector3>();
        for (int i = 0; i <= 100; i++)
        {
            var p = new Vector3(1, 0, -5 + 0.1f * i);
            if (TerritoryPolygon.IsPointInPolygon(new Vector2(p.X, p.Z), flat)) inside.Add(p);
        }
        Assert.InRange(inside.Count, 50, 60);

        var result = TerritoryPolygon.DeformCharacterArea(rival, inside);

        // The larger side, x < 1, is kept (about 20.0 of the 45-gon's 28.2); the trail is its new edge.
        Assert.InRange(Math.Abs(Rings.SignedArea(Rings.Flat(result))), 19.5, 20.3);
        Assert.All(result, p => Assert.True(p.X <= 1.0001f, $"{p} lies on the lost side"));
        Assert.All(inside, p => Assert.Contains(p, result));
    }

    [Fact]
    public void A_rings_area_is_the_same_whichever_point_it_starts_from()
    {
        List<Vector3> ring = [P(0, 0), P(0, 1), P(1, 1), P(1, 0)];
        for (int start = 0; start < ring.Count; start++)
        {
            List<Vector3> rotated = [.. ring[start..], .. ring[..start]];
            Assert.Equal(1.0, TerritoryPolygon.RingArea(CollectionsMarshal.AsSpan(rotated)));
        }
    }
}
