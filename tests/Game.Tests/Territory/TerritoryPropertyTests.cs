using System.Numerics;

namespace TurfRun.Game.Tests.Territory;

public class TerritoryPropertyTests
{
    private const float ArenaRadius = 24.5f;

    // The splice joins the trail to the old ring at the vertices nearest its ends, and the joining
    // edges can cross the ring (a long arm whose nearest vertex lies across a bay, say); a rival's
    // straight run through a concave territory can enter and leave it several times, and the cut
    // then splices the separate pieces in as one trail. Either way the ring can come out crossing
    // itself; its mesh must still cover exactly what the inside test calls inside.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Captures_one_after_another_keep_a_ring_whose_mesh_covers_its_area(int seed)
    {
        var runner = new Runner(seed);
        int captures = 0;
        while (captures < 60)
        {
            var trail = runner.RunExcursion();
            if (trail == null) continue;

            runner.Ring = TerritoryPolygon.DeformCharacterArea(runner.Ring, trail);
            captures++;

            CheckRing(runner.Ring, captures % 10 == 0 ? seed * 100 + captures : -1);
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void Captures_and_cuts_by_a_rival_running_straight_through_keep_a_sound_mesh(int seed)
    {
        var runner = new Runner(seed);
        var rng = new Random(seed * 7919);
        int crossing = 0;
        for (int round = 0; round < 40; round++)
        {
            var trail = runner.RunExcursion();
            if (trail != null) runner.Ring = TerritoryPolygon.DeformCharacterArea(runner.Ring, trail);

            // The rival's run, recorded every 0.1 like a trail; the cut takes the points inside the
            // ring, in trail order.
            double angle = rng.NextDouble() * Math.PI * 2, offset = (rng.NextDouble() - 0.5) * 6;
            var direction = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
            var normal = new Vector2(-direction.Y, direction.X);
            var flat = TerritoryPolygon.Vertices2D(runner.Ring);
            var cut = new List<Vector3>();
            for (int k = -300; k <= 300; k++)
            {
                var p = direction * (k * 0.1f) + normal * (float)offset;
                if (TerritoryPolygon.IsPointInPolygon(p, flat)) cut.Add(new Vector3(p.X, 0, p.Y));
            }
            runner.Ring = TerritoryPolygon.DeformCharacterArea(runner.Ring, cut);

            if (CheckRing(runner.Ring, round % 10 == 0 ? seed * 100 + round : -1)) crossing++;
        }
        Assert.True(crossing > 0, "no cut left a ring crossing itself, so the runs did not reach the case");
    }

    // Wherever the territory lies and whatever the excursion or the rival's cut, the splice keeps
    // the candidate that encloses more ground.
    [Theory]
    [InlineData(6, 0f, 0f)]
    [InlineData(7, 14f, -11f)]
    [InlineData(8, 0f, 18f)]
    public void A_splice_never_keeps_the_smaller_candidate(int seed, float x, float z)
    {
        var runner = new Runner(seed, x, z);
        var rng = new Random(seed * 7919);
        for (int round = 0; round < 120; round++)
        {
            if (runner.RunExcursion() is { } trail) AssertKeepsTheLargerCandidate(runner, trail, $"capture {round}");
            var cut = StraightRunInside(runner.Ring, rng);
            if (cut.Count > 0) AssertKeepsTheLargerCandidate(runner, cut, $"cut {round}");
        }
    }

    private static void AssertKeepsTheLargerCandidate(Runner runner, List<Vector3> trail, string what)
    {
        var (clockwise, counterclockwise) = TerritoryPolygon.Candidates(runner.Ring, trail);

        runner.Ring = TerritoryPolygon.DeformCharacterArea(runner.Ring, trail);

        double kept = Math.Abs(Rings.SignedArea(Rings.Flat(runner.Ring)));
        double larger = Math.Max(Math.Abs(Rings.SignedArea(Rings.Flat(clockwise))), Math.Abs(Rings.SignedArea(Rings.Flat(counterclockwise))));
        Assert.True(kept >= larger - 1e-6 * larger, $"{what}: kept {kept}, the other candidate encloses {larger}");
    }

    // A rival's straight run across the ring, recorded every 0.1 like a trail: the points inside, in order.
    private static List<Vector3> StraightRunInside(List<Vector3> ring, Random rng)
    {
        var flat = TerritoryPolygon.Vertices2D(ring);
        var centre = new Vector2(flat.Average(p => p.X), flat.Average(p => p.Y));
        double angle = rng.NextDouble() * Math.PI * 2, offset = (rng.NextDouble() - 0.5) * 6;
        var direction = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
        var normal = new Vector2(-direction.Y, direction.X);
        var cut = new List<Vector3>();
        for (int k = -300; k <= 300; k++)
        {
            var p = centre + direction * (k * 0.1f) + normal * (float)offset;
            if (TerritoryPolygon.IsPointInPolygon(p, flat)) cut.Add(new Vector3(p.X, 0, p.Y));
        }
        return cut;
    }

    /// <summary>Checks the ring's mesh covers exactly its even–odd inside; true when the ring crosses itself.</summary>
    private static bool CheckRing(List<Vector3> ring, int coverSeed)
    {
        var mesh = TerritoryMeshBuilder.GenerateMesh(ring);
        AssertFacingUp(mesh);
        float area = TerritoryArea.CalculateSurfaceArea(mesh);
        Assert.InRange(TerritoryArea.Share(area, TerritoryArea.ArenaArea(ArenaRadius)), 0f, 100f);

        var flat = Rings.Flat(ring);
        double inside = Rings.EvenOddArea(flat);
        Assert.True(Math.Abs(area - inside) <= 1e-5 * inside, $"a ring of {ring.Count} vertices: mesh area {area}, even–odd area {inside}");
        if (coverSeed >= 0) Rings.AssertCovers(flat, [.. mesh.Vertices.Select(v => new Vector2(v.X, v.Z))], mesh.Triangles, 200, coverSeed);
        return mesh.Vertices.Length > ring.Count;
    }

    private static void AssertFacingUp(TurfRun.Engine.Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Y > 0, "a triangle faces down");
    }

    /// <summary>
    /// A character running as in the territory step: 0.1 a frame, wandering, held in
    /// the arena; outside its territory it records a trail point every frame and after a while
    /// heads for its nearest vertex. A run that would cross its own trail is dropped (the
    /// character would die) and starts again from where it left.
    /// </summary>
    private sealed class Runner(int seed, float x = 0, float z = 0)
    {
        private readonly Random _rng = new(seed);
        private Vector3 _position = new(x, TerritoryPolygon.GroundOffset, z);
        private float _heading = (float)(new Random(seed).NextDouble() * Math.PI * 2);
        private Vector2[] _flat = new Vector2[64];

        public List<Vector3> Ring { get; set; } = Rings.StartRing(x, z);

        public List<Vector3>? RunExcursion()
        {
            var trail = new List<Vector3>();
            var left = _position;
            int outside = 0, homeAfter = _rng.Next(20, 250);
            for (int frame = 0; frame < 5000; frame++)
            {
                var ground = _position - new Vector3(0, TerritoryPolygon.GroundOffset, 0);
                bool inside = TerritoryPolygon.IsPointInPolygon(new Vector2(_position.X, _position.Z), TerritoryPolygon.Vertices2D(Ring, ref _flat));
                if (inside)
                {
                    if (trail.Count >= 3) return trail;
                    trail.Clear();
                    outside = 0;
                    left = _position;
                }
                else
                {
                    if (CrossesTrail(trail, ground))
                    {
                        _position = left;
                        return null;
                    }
                    trail.Add(ground);
                    if (++outside > homeAfter)
                    {
                        var home = Ring[TerritoryPolygon.GetClosestAreaVertice(Ring, ground)];
                        Turn(MathF.Atan2(home.X - _position.X, home.Z - _position.Z), 0.3f);
                    }
                }
                _heading += (float)(_rng.NextDouble() - 0.5) * 0.4f;
                if (new Vector2(_position.X, _position.Z).Length() > ArenaRadius - 2.5f)
                    Turn(MathF.Atan2(-_position.X, -_position.Z), 0.4f);
                Step();
            }
            _position = left;
            return null;
        }

        private void Turn(float towards, float most) =>
            _heading += Math.Clamp(MathF.IEEERemainder(towards - _heading, 2 * MathF.PI), -most, most);

        private void Step()
        {
            var p = new Vector2(_position.X, _position.Z) + new Vector2(MathF.Sin(_heading), MathF.Cos(_heading)) * 0.1f;
            if (p.Length() > ArenaRadius) p = Vector2.Normalize(p) * ArenaRadius;
            _position = new Vector3(p.X, _position.Y, p.Y);
        }

        private static bool CrossesTrail(List<Vector3> trail, Vector3 next)
        {
            if (trail.Count < 3) return false;
            var a = new Vector2(trail[^1].X, trail[^1].Z);
            var b = new Vector2(next.X, next.Z);
            for (int i = 0; i + 2 < trail.Count; i++)
                if (Cross(a, b, new Vector2(trail[i].X, trail[i].Z), new Vector2(trail[i + 1].X, trail[i + 1].Z))) return true;
            return false;
        }

        private static bool Cross(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
        {
            static float O(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            return (O(p1, q1, p2) > 0) != (O(p1, q1, q2) > 0) && (O(p2, q2, p1) > 0) != (O(p2, q2, q1) > 0);
        }
    }
}
