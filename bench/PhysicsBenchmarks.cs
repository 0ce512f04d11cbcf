/*
 * Times a physics frame and an overlap query on the same kind of scene. Setup lays out eight
 * territory meshes in a circle, each with its trail spheres, then adds the runners and draws the
 * query points. Step moves the scene on at each call, while OverlapSphereQuery walks through the
 * probes without stepping the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Bench;

/// <summary>
/// A late-round arena: 8 runners crossing 8 concave territories of 5,000 triangles and 2,000 trail
/// spheres. <see cref="Step"/> is one frame holding exactly one physics step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int TrailLayer = 8;
    private const int RunnerLayer = 9;
    private const int TerritoryLayer = 10;
    private const float ArenaRadius = 24.5f;

    /// <summary>Pushed forward every step like a character, turning so it runs a circle of about 10 around the centre.</summary>
    private sealed class Runner : Component
    {
        public RigidBody Body = null!;
        public float Heading;

        protected override void FixedUpdate()
        {
            // 0.525 radians a second is a full turn in about 12 seconds, so a circle of radius 10
            // means a speed near 5.25.
            Heading += 0.525f * Time.DeltaTime;
            Body.AddForce(new Vector3(MathF.Sin(Heading), 0f, MathF.Cos(Heading)), ForceMode.VelocityChange);
        }
    }

    private GameHost _host = null!;
    private readonly Collider[] _results = new Collider[16];
    private Vector3[] _probes = [];
    private int _probe;
    private int _queryMask;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(new() { FrameTime = Time.FixedDeltaTime, Capacities = GameBootstrap.ArenaCapacities });
        // The spheres draw from this seeded sequence first and the probes after them, so changing
        // the sphere count also moves the query points.
        var random = new Random(7);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var territory = new SceneObject($"Bot{i}Area") { Layer = TerritoryLayer };
            // Centres lie 12 out and a band reaches at most 2.4 + 1.6 = 4 from its centre, so the
            // meshes stay within 16 of the middle, inside ArenaRadius.
            territory.AddComponent(new MeshCollider { SharedMesh = Band(12f * new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), angle, 2500) });
            var holder = new SceneObject($"Bot{i}TrailCollidersHolder", territory) { Layer = TrailLayer };
            for (int j = 0; j < 250; j++)
                holder.AddComponent(new SphereCollider { Center = InArena(random, 0.5f), Radius = 0.1f, IsTrigger = true });
        }
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f + 0.3f;
            var runner = new SceneObject($"Runner{i}") { Layer = RunnerLayer };
            runner.Transform.Position = new Vector3(10f * MathF.Sin(angle), 0.5f, 10f * MathF.Cos(angle));
            var body = runner.AddComponent(new RigidBody
            {
                Drag = 8f,
                Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation,
            });
            if (i % 2 == 0) runner.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            else runner.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1f, 0.6f), IsTrigger = true });
            // A quarter turn past the bearing is the tangent of the circle: a runner at bearing 0
            // would stand on +Z and head for +X.
            runner.AddComponent(new Runner { Body = body, Heading = angle + MathF.PI / 2f });
        }
        _probes = Enumerable.Range(0, 256).Select(_ => InArena(random, 0.5f)).ToArray();
        _queryMask = Physics.MaskOf(TrailLayer, TerritoryLayer);
        // Warm up past the first laps, so every cell the runners visit exists.
        _host.Step(3000);
    }

    [Benchmark]
    public void Step() => _host.Step();

    /// <summary>
    /// The mask keeps the index within 0 to 255 even after the counter overflows to negative, and
    /// needs the probe count to stay 256.
    /// </summary>
    [Benchmark]
    public int OverlapSphereQuery() =>
        Physics.OverlapSphereNonAlloc(_probes[_probe++ & 255], 1.5f, _results, _queryMask);

    private static Vector3 InArena(Random random, float height)
    {
        // The square root spreads the points evenly over the disc's area: a draw of 0.25 gives
        // half the radius, which encloses a quarter of the disc.
        float r = ArenaRadius * MathF.Sqrt(random.NextSingle()), a = 2f * MathF.PI * random.NextSingle();
        return new Vector3(r * MathF.Sin(a), height, r * MathF.Cos(a));
    }

    /// <summary>A flat, wavy C-shaped band around a centre: concave, 2 × <paramref name="segments"/> triangles.</summary>
    private static Mesh Band(Vector3 centre, float opening, int segments)
    {
        var vertices = new Vector3[2 * (segments + 1)];
        var triangles = new int[6 * segments];
        for (int k = 0; k <= segments; k++)
        {
            // 5.2 of the full 6.28 radians leaves a gap of about 1.08, which makes the C.
            float a = opening + 5.2f * k / segments;
            float inner = 2f + 0.4f * MathF.Sin(25f * a);
            var direction = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            vertices[2 * k] = centre + direction * inner;
            vertices[2 * k + 1] = centre + direction * (inner + 1.6f);
        }
        for (int k = 0; k < segments; k++)
        {
            // Segment k joins vertex pairs k and k + 1; the last one reaches index 2 * segments +
            // 1, hence the extra pair above.
            int i = 2 * k, t = 6 * k;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (i, i + 1, i + 3);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (i, i + 3, i + 2);
        }
        return new Mesh { Vertices = vertices, Triangles = triangles };
    }
}
