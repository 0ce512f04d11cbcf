/*
 * Checks that a destroyed mesh collider leaves nothing behind for overlap queries to find. The
 * tests put a mesh on the territory layer, step, destroy it and step again, then probe points with
 * a small sphere. Names of the objects met tell an old territory from a new one.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

using Physics = TurfRun.Engine.Physics;

// A mesh collider made after another was destroyed builds into the old one's triangle arrays; it
// must meet exactly its own mesh, as a brand-new one would.
public sealed class MeshColliderReuseTests
{
    private const int TerritoryLayer = 10;
    private readonly GameHost _host = new(new() { FrameTime = 0.02f });

    [Fact]
    public void A_territory_made_after_a_destroyed_one_meets_only_its_own_mesh()
    {
        // 8 × 8 tiles of two triangles are 128 in all against the U's 6, so leftovers would be
        // plentiful.
        var old = Territory("old", Vector3.Zero, Shapes.TiledSquare(20f, 8));
        _host.Step();
        // Shows that the old mesh was met here; without this the empty result below would prove
        // nothing.
        Assert.NotEmpty(Near(new Vector3(-8f, 0f, -8f)));
        EngineObject.Destroy(old);
        _host.Step();

        Territory("new", new Vector3(10f, 0f, 10f), Shapes.UShape());

        Assert.Empty(Near(new Vector3(-8f, 0f, -8f)));
        // Relative to the new U this is (0, 2), in the notch and 1 away from either arm.
        Assert.Empty(Near(new Vector3(10f, 0f, 12f)));
        Assert.Equal(["new"], Near(new Vector3(10f, 0f, 8f)));
        Assert.Equal(["new"], Near(new Vector3(12f, 0f, 12f)));
    }

    [Fact]
    public void A_destroyed_territory_is_met_no_more()
    {
        var old = Territory("old", Vector3.Zero, Shapes.UShape());
        _host.Step();
        EngineObject.Destroy(old);
        _host.Step();

        Assert.Empty(Near(new Vector3(0f, 0f, -2f)));
    }

    private static SceneObject Territory(string name, Vector3 position, Mesh mesh)
    {
        var obj = new SceneObject(name) { Layer = TerritoryLayer };
        obj.Transform.Position = position;
        obj.AddComponent(new MeshCollider { SharedMesh = mesh });
        return obj;
    }

    private static string[] Near(Vector3 point) =>
        Physics.OverlapSphere(point, 0.3f, Physics.MaskOf(TerritoryLayer)).Select(c => c.GameObject.Name).ToArray();
}
