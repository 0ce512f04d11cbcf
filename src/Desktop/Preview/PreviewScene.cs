/*
 * Registers a scene builder by name and supplies the texts that the scene displays. Build places
 * the light, the arena with its pillars and the territory slabs, mostly through AddShape, then the
 * runner, the camera and the screen UI. The runner comes before the camera because PreviewFollow
 * needs its transform as target. After that the motion comes from the components on the runner and
 * the camera.
 */
using System.Numerics;
using TurfRun.Engine;
using EngineColor = TurfRun.Engine.Color;

namespace TurfRun.Desktop.Preview;

/// <summary>
/// A small stand-in scene for the window while the gameplay scene is not there: the arena disc with
/// its ring of pillars, a few territory slabs, a runner with a stack of blocks and a trail.
/// </summary>
internal static class PreviewScene
{
    public const string Name = "Preview";

    /// <summary>The texts the preview shows, for the font atlas.</summary>
    public static IReadOnlyList<string> Texts { get; } = [PreviewHud.Title, PreviewHud.Share];

    public static void Register() => Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var lightObject = new SceneObject("Light");
        lightObject.Transform.Rotation = Rotation.Euler(new Vector3(55f, -35f, 0f));
        lightObject.AddComponent<Light>();

        var ground = new Material("Ground", new EngineColor(0.93f, 0.94f, 0.9f));
        AddShape("Arena", Primitives.Cylinder, ground, new Vector3(0f, -0.1f, 0f), new Vector3(49f, 0.2f, 49f));
        var pillar = new Material("Pillar", new EngineColor(0.55f, 0.6f, 0.68f));
        for (int i = 0; i < 100; i++)
        {
            // Steps of 3.6 degrees, starting at +z. On a radius of 25 the centres are about 1.57
            // apart, so pillars 0.7 wide leave gaps of about 0.87.
            float a = i * MathF.Tau / 100f;
            // The disc ends at 24.5 and a pillar reaches inwards to 25 - 0.35 = 24.65, so the ring
            // stands just outside it.
            AddShape("Pillar", Primitives.Cylinder, pillar, new Vector3(MathF.Sin(a) * 25f, 0.4f, MathF.Cos(a) * 25f), new Vector3(0.7f, 1f, 0.7f));
        }
        AddTerritory(new Vector3(0f, 0f, 2f), 5f, new EngineColor(0.2f, 0.55f, 1f));
        AddTerritory(new Vector3(-9f, 0f, 10f), 4f, new EngineColor(1f, 0.35f, 0.45f));
        AddTerritory(new Vector3(9f, 0f, 12f), 4.5f, new EngineColor(0.3f, 0.85f, 0.4f));

        // The runner starts at the origin, which lies inside the first slab, and has that slab's
        // colour.
        var runner = PreviewRunner.Build(new EngineColor(0.2f, 0.55f, 1f));
        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Background = new EngineColor(0.62f, 0.8f, 0.95f);
        cameraObject.AddComponent<PreviewFollow>().Target = runner.Transform;
        PreviewHud.Build();
    }

    private static void AddShape(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshHolder>().Mesh = mesh;
        obj.AddComponent<MeshRenderer>().Material = material;
    }

    private static void AddTerritory(Vector3 centre, float radius, EngineColor color)
    {
        // Scale is a diameter, hence radius * 2. The slab lies 0.04 above its equally thick
        // outline, so the two top faces do not coincide and flicker.
        AddShape("Territory", Primitives.Cylinder, new Material("Territory", color), centre + new Vector3(0f, 0.02f, 0f), new Vector3(radius * 2f, 0.1f, radius * 2f));
        // The darker disc is 0.1 larger all round and shifted 0.12 towards the camera's side, so
        // its rim shows 0.1 + 0.12 = 0.22 in front and is covered at the back.
        AddShape("Outline", Primitives.Cylinder, new Material("Outline", color.Scaled(0.6f)), centre + new Vector3(0f, -0.02f, -0.12f), new Vector3(radius * 2f + 0.2f, 0.1f, radius * 2f + 0.2f));
    }
}
