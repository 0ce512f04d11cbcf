using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The territory's share of the arena, as the territory update reports it.</summary>
public static class TerritoryArea
{
    /// <summary>
    /// Area of a triangle mesh: half the length of (v₁ − v₀) × (v₂ − v₀) summed over its index
    /// triples, accumulated in double precision.
    /// </summary>
    public static float CalculateSurfaceArea(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        double sum = 0;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var v0 = vertices[triangles[i]];
            var cross = System.Numerics.Vector3.Cross(vertices[triangles[i + 1]] - v0, vertices[triangles[i + 2]] - v0);
            sum += 0.5 * cross.Length();
        }
        return (float)sum;
    }

    /// <summary>The arena's area, with π taken as 3.14 (the shares players know come from that figure).</summary>
    public static float ArenaArea(float radius) => radius * radius * 3.14f;

    /// <summary>A territory's share of the arena in percent, unrounded.</summary>
    public static float Share(float territoryArea, float arenaArea) => territoryArea / arenaArea * 100f;
}
