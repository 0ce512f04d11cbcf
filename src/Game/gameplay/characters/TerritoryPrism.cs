using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The territory drawn as a solid prism in 3D mode: top, bottom and sides as child renderers.</summary>
public sealed class TerritoryPrism : Component
{
    /// <summary>The prism over the polygon whose flat territory mesh (ring points first, then crossings) is <paramref name="flat"/>.</summary>
    public void CreatePrism(string name, float height, Vector2[] polygon, Mesh flat, Color color)
    {
        var crossings = flat.Vertices.AsSpan(Math.Min(polygon.Length, flat.Vertices.Length));
        var added = new Vector2[crossings.Length];
        for (int i = 0; i < added.Length; i++) added[i] = new Vector2(crossings[i].X, crossings[i].Z);
        var meshes = PrismExtruder.Extrude(polygon, height, [.. flat.Triangles], added);
        AddPart(name + "Top", meshes.Top, color);
        AddPart(name + "Bottom", meshes.Bottom, color);
        AddPart(name + "Sides", meshes.Sides, color);
    }

    private void AddPart(string name, Mesh mesh, Color color)
    {
        var part = new SceneObject(name, GameObject);
        part.AddComponent<MeshHolder>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = Materials.Diffuse(name, color);
    }
}
