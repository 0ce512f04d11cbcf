using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The block field: the container with its pile pool and reward template, and the floor blocks land on.</summary>
public static class BlockFieldBuilder
{
    public const int StartStackCount = 10;

    /// <summary>Only blocks meet this layer: the invisible floor they rest on at the territories' height.</summary>
    public const int BlockFloorLayer = 12;

    private const float FloorHalfThickness = 0.5f;

    public static BlockContainer Build()
    {
        var root = new SceneObject("BlockContainer");
        var container = root.AddComponent<BlockContainer>();
        container._startStackCount = StartStackCount;
        container._stackBlockTemplate = BlockTemplates.Pile();
        container._oneBlockTemplate = BlockTemplates.RewardDrop();
        Floor();
        return container;
    }

    private static void Floor()
    {
        for (int layer = 0; layer < Physics.LayerCount; layer++)
            Physics.IgnoreLayerCollision(BlockFloorLayer, layer, ignore: layer != GameLayers.Blocks);
        var floor = new SceneObject("BlockFloor") { Layer = BlockFloorLayer };
        floor.Transform.Position = new Vector3(0f, -FloorHalfThickness, 0f);
        float side = MainMeshController.DefaultRadius * 2.5f;
        floor.AddComponent<BoxCollider>().Size = new Vector3(side, FloorHalfThickness * 2f, side);
    }
}
