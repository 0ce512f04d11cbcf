using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The territory drawn as a solid prism in 3D mode: top, bottom and sides as child renderers.</summary>
public sealed class TerritoryPrism : Component
{
    public void CreatePrism(string name, float height, Vector2[] polygon, Color color)
    {
        var meshes = PrismExtruder.Extrude(polygon, height);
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
