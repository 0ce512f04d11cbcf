/*
 * Assembles a figure from simple shapes and moves it round a circle. Build creates the root, hangs
 * the body parts and a stack of blocks under it through Part, then adds the trail and this
 * component. From then on Update moves the root alone, and the parts follow because their
 * positions are local to it.
 */
using System.Numerics;
using TurfRun.Engine;
using EngineColor = TurfRun.Engine.Color;

namespace TurfRun.Desktop.Preview;

/// <summary>A runner of primitives that runs in a wide circle with its stack and leaves a trail.</summary>
internal sealed class PreviewRunner : Component
{
    private const float Radius = 6f;
    private const float Speed = 4f;
    private float _angle;

    public static SceneObject Build(EngineColor color)
    {
        var root = new SceneObject("Runner");
        var body = new Material("Body", color);
        var skin = new Material("Skin", new EngineColor(1f, 0.85f, 0.7f));
        Part(root, Primitives.Cube, body, new Vector3(0f, 0.75f, 0f), new Vector3(0.45f, 0.5f, 0.3f));
        Part(root, Primitives.Sphere, skin, new Vector3(0f, 1.2f, 0f), new Vector3(0.36f));
        Part(root, Primitives.Cube, body, new Vector3(-0.12f, 0.25f, 0f), new Vector3(0.14f, 0.5f, 0.16f));
        Part(root, Primitives.Cube, body, new Vector3(0.12f, 0.25f, 0f), new Vector3(0.14f, 0.5f, 0.16f));
        var block = new Material("Block", new EngineColor(1f, 0.78f, 0.2f));
        // Blocks are 0.11 high and 0.12 apart, which leaves a thin gap between them; their centres
        // run from 0.55 up to 0.55 + 19 * 0.12 = 2.83.
        for (int i = 0; i < 20; i++)
            Part(root, Primitives.Cube, block, new Vector3(0f, 0.55f + i * 0.12f, -0.35f), new Vector3(0.35f, 0.11f, 0.35f));
        var trail = root.AddComponent<TrailRenderer>();
        trail.Emitting = true;
        trail.StartWidth = 0.5f;
        trail.Offset = new Vector3(0f, 0.03f, 0f);
        trail.Material = new Material("Trail", color.WithAlpha(0.85f));
        root.AddComponent<PreviewRunner>();
        return root;
    }

    private static void Part(SceneObject root, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = new SceneObject("Part", root);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshHolder>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = material;
    }

    protected override void Update()
    {
        // Dividing by the radius turns ground speed into radians: 4 / 6 is about 0.67 per second,
        // so a lap takes about 9.4 seconds.
        _angle += Speed / Radius * Time.DeltaTime;
        var centre = new Vector3(0f, 0f, 6f);
        var position = centre + new Vector3(MathF.Sin(_angle), 0f, -MathF.Cos(_angle)) * Radius;
        // The direction in which position changes as the angle grows, already of unit length: at
        // angle 0 the runner is at the origin and faces +x.
        var heading = new Vector3(MathF.Cos(_angle), 0f, MathF.Sin(_angle));
        Transform.Position = position;
        Transform.Rotation = Rotation.LookRotation(heading);
        // Relies on Build having put the trail on the same object.
        var trail = GetComponent<TrailRenderer>()!;
        // Keeps the point list bounded; the whole trail vanishes at once and grows again.
        if (trail.Points.Count > 300) trail.Clear();
    }
}
