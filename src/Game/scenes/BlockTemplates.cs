using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The block templates: carried and laid blocks, the field's piles and the dropped reward block.</summary>
public static class BlockTemplates
{
    /// <summary>Size of one block: a flat brick.</summary>
    public static readonly Vector3 BlockSize = new(0.35f, 0.11f, 0.35f);

    public const int PileBlockAmount = 5;
    public const float TimeToActivateSink = 5f;
    public const float TimeToFullSink = 2f;

    private static readonly Color CarriedStart = Color.FromBytes(250, 250, 250);
    private static readonly Color PileColor = Color.FromBytes(255, 196, 60);
    private static readonly Color PileShade = Color.FromBytes(240, 150, 40);
    private static readonly Color RewardColor = Color.FromBytes(255, 220, 120);

    /// <summary>One block of a carried stack; it fades into its owner's colour.</summary>
    public static Template StackBlock() => new("StackBlock", root => Brick(root, Materials.Diffuse("StackBlock", CarriedStart)));

    /// <summary>One block laid on the ground outside the territory.</summary>
    public static Template GroundBlock() => new("GroundBlock", root => Brick(root, Materials.Diffuse("GroundBlock", CarriedStart)));

    /// <summary>A pile of the field: one pickable block worth several units, drawn as a small heap.</summary>
    public static Template Pile() => new("BlockPile", root =>
    {
        var pile = root.AddComponent<BlockStack>();
        pile._ps = Burst(root, PileColor);

        var block = new SceneObject("Block", root) { Layer = GameLayers.Blocks };
        block.AddComponent<Block>()._blockAmount = PileBlockAmount;
        var trigger = block.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(0.9f, 0.6f, 0.9f);
        trigger.Center = new Vector3(0f, 0.3f, 0f);
        trigger.IsTrigger = true;
        Heap(block);
    });

    /// <summary>A reward block: flies out of a dead runner, lies solid until it sinks.</summary>
    public static Template RewardDrop() => new("RewardBlock", root =>
    {
        root.Layer = GameLayers.Blocks;
        var reward = root.AddComponent<RewardBlock>();
        reward._blockAmount = 1;
        reward._timeToActivateSink = TimeToActivateSink;
        reward._timeToFullSink = TimeToFullSink;
        var body = root.AddComponent<RigidBody>();
        body.Drag = 1.5f;
        root.AddComponent<BoxCollider>().Size = BlockSize;
        // The solid box rests on the ground; this wider trigger is what a runner touches.
        var touch = root.AddComponent<SphereCollider>();
        touch.Radius = 0.3f;
        touch.IsTrigger = true;
        ModelParts.Shape(root, "Mesh", Primitives.Cube, Vector3.Zero, BlockSize, Materials.Diffuse("RewardBlock", RewardColor));
    });

    private static void Brick(SceneObject root, Material material)
    {
        root.AddComponent<BlockColorSetter>();
        ModelParts.Shape(root, "Mesh", Primitives.Cube, Vector3.Zero, BlockSize * new Vector3(1f, 0.92f, 1f), material);
        // A dark core, a little narrower, fills the gap under each brick: a stack reads as a striped
        // column of blocks, never as a patch of its owner's ground. Its top stays under the brick's.
        ModelParts.Shape(root, "Seam", Primitives.Cube, new Vector3(0f, -0.09f * BlockSize.Y, 0f), BlockSize * new Vector3(0.9f, 1.08f, 0.9f), SeamMaterial);
    }

    private static readonly Material SeamMaterial = Materials.Diffuse("BlockSeam", Color.FromBytes(30, 36, 60));

    // Five bricks, two layers, a little askew: reads as "a heap of blocks" from the play camera.
    private static void Heap(SceneObject block)
    {
        var light = Materials.Diffuse("Pile", PileColor);
        var shade = Materials.Diffuse("PileShade", PileShade);
        float h = BlockSize.Y;
        ModelParts.Shape(block, "Brick0", Primitives.Cube, new(-0.19f, h * 0.5f, -0.1f), BlockSize, new(0f, 12f, 0f), light);
        ModelParts.Shape(block, "Brick1", Primitives.Cube, new(0.18f, h * 0.5f, -0.14f), BlockSize, new(0f, -20f, 0f), shade);
        ModelParts.Shape(block, "Brick2", Primitives.Cube, new(0f, h * 0.5f, 0.2f), BlockSize, new(0f, 35f, 0f), light);
        ModelParts.Shape(block, "Brick3", Primitives.Cube, new(-0.02f, h * 1.5f, -0.05f), BlockSize, new(0f, 50f, 0f), shade);
        ModelParts.Shape(block, "Brick4", Primitives.Cube, new(0.05f, h * 2.5f, 0.02f), BlockSize, new(0f, 5f, 0f), light);
    }

    private static ParticleEffect Burst(SceneObject parent, Color color)
    {
        var fx = new SceneObject("Burst", parent).AddComponent<ParticleEffect>();
        fx.Color = color;
        fx.Count = 14;
        fx.Speed = 2.5f;
        return fx;
    }
}
