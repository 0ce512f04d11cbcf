using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Builds the arena "Arena" at the world origin: the light disc of ground with its rim, the ring of
/// pillars, the arena component with its spawn checks, and the physics layers the round plays by.
/// </summary>
public static class ArenaBuilder
{
    public const string Name = "Arena";

    // Below the player's territory outline (1.5 under the territories), so the rims show.
    public const float GroundTop = -1.6f;
    private const float GroundThickness = 0.3f;
    private const float RimWidth = 1.6f;
    private const float CharacterSpawnCheckRadius = 4f;
    private const float StackSpawnCheckRadius = 1.5f;

    public static MainMeshController Build(bool is3D = false)
    {
        PhysicsLayers.Configure();
        var root = new SceneObject(Name);
        var arena = root.AddComponent<MainMeshController>();
        arena._radiusCharacterSpawn = CharacterSpawnCheckRadius;
        arena._radiusStackAreaSpawn = StackSpawnCheckRadius;
        arena._characterAreaLayer = Physics.MaskOf(GameLayers.Territory);
        arena._stackBlockAreaLayer = Physics.MaskOf(GameLayers.Blocks);
        arena._obstacleTemplate = Obstacle();
        arena.Is3D = is3D;

        float diameter = arena.RadiusGameArea * 2f;
        ModelParts.Shape(root, "Ground", Primitives.Cylinder, new(0f, GroundTop - GroundThickness * 0.5f, 0f),
            new(diameter, GroundThickness, diameter), Materials.Diffuse("Ground", Palette.ArenaGround));
        ModelParts.Shape(root, "Rim", Primitives.Cylinder, new(0f, GroundTop - GroundThickness, 0f),
            new(diameter + RimWidth * 2f, GroundThickness, diameter + RimWidth * 2f), Materials.Diffuse("Rim", Palette.ArenaRim));
        return arena;
    }

    // A short pillar standing on the ground; instances stand 1.5 below the arena object.
    private static Template Obstacle()
    {
        var body = Materials.Diffuse("Pillar", Palette.Obstacle);
        var cap = Materials.Diffuse("PillarCap", Palette.ObstacleCap);
        const float top = 0.4f;
        float bottom = GroundTop + 1.5f;
        float height = top - bottom;
        return new Template("Obstacle", root =>
        {
            ModelParts.Shape(root, "Pillar", Primitives.Cylinder, new(0f, bottom + height * 0.5f, 0f), new(0.7f, height, 0.7f), body);
            ModelParts.Shape(root, "Cap", Primitives.Cylinder, new(0f, top + 0.06f, 0f), new(0.8f, 0.12f, 0.8f), cap);
        });
    }
}
