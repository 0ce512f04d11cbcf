using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Small pieces of procedural models: a pivot to turn, and a primitive drawn with a material.</summary>
public static class ModelParts
{
    public static SceneObject Pivot(SceneObject parent, string name, Vector3 localPosition)
    {
        var pivot = new SceneObject(name, parent);
        pivot.Transform.LocalPosition = localPosition;
        return pivot;
    }

    /// <summary>A primitive scaled to <paramref name="size"/> (the primitives are one unit across).</summary>
    public static MeshRenderer Shape(SceneObject parent, string name, Mesh mesh, Vector3 localPosition, Vector3 size, Material? material)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = size;
        part.AddComponent<MeshHolder>().Mesh = mesh;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Material = material;
        return renderer;
    }

    public static MeshRenderer Shape(SceneObject parent, string name, Mesh mesh, Vector3 localPosition, Vector3 size, Vector3 localEuler, Material? material)
    {
        var renderer = Shape(parent, name, mesh, localPosition, size, material);
        renderer.Transform.LocalEulerAngles = localEuler;
        return renderer;
    }
}
