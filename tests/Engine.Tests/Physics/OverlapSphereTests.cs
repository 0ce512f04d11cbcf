/*
 * Covers sphere queries against the collider grid: which colliders they find, in what order, and
 * whether they notice changes. The constructor lays out a small scene for each test, with some
 * colliders that must be skipped, and steps once so physics has taken it in. Later tests change
 * that scene or add to it, sometimes stepping before the next query and sometimes not, because
 * both paths must give up-to-date answers. Results are compared by object name, in creation order,
 * so the order of the Put calls matters.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Physics;

using Physics = TurfRun.Engine.Physics;

public sealed class OverlapSphereTests
{
    private readonly GameHost _host = new(new() { FrameTime = 0.02f });

    /// <summary>
    /// The ground's top face lies at y = 0. The pile is left out for its disabled collider, the
    /// hidden trail for its inactive object and the far trail for its distance; the first two are
    /// within the theory's sphere, so only their state keeps them out.
    /// </summary>
    public OverlapSphereTests()
    {
        Put("ground", 0, new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(50, 1, 50) });
        Put("trail", 8, new Vector3(0.5f, 0.5f, 0)).AddComponent(new SphereCollider { Radius = 0.1f, IsTrigger = true });
        Put("territory", 10, Vector3.Zero).AddComponent(new MeshCollider { SharedMesh = Shapes.UShape() });
        Put("pile", 9, new Vector3(0, 0.2f, 0.5f)).AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f), Enabled = false });
        Put("hidden trail", 8, new Vector3(-0.5f, 0.5f, 0)).AddComponent(new SphereCollider { Radius = 0.1f }).GameObject.SetActive(false);
        Put("far trail", 8, new Vector3(6, 0.5f, 0)).AddComponent(new SphereCollider { Radius = 0.1f });
        _host.Step();
    }

    /// <summary>
    /// Null stands for the call without a mask, while an empty array makes a mask that must match
    /// nothing.
    /// </summary>
    public static TheoryData<int[]?, string[]> Masks => new()
    {
        { null, ["ground", "trail", "territory"] },
        { [8], ["trail"] },
        { [8, 10], ["trail", "territory"] },
        { [9], [] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void Finds_the_enabled_colliders_on_the_mask_that_touch_the_sphere_in_creation_order(int[]? layers, string[] expected)
    {
        // The territory is only just touched: the U's bar ends at z = −1, which is 0.8 away along
        // z and 0.4 down, so about 0.89 from the centre. The arms at x = ±1 are out of reach.
        var centre = new Vector3(0, 0.4f, -0.2f);
        var found = layers is null ? Physics.OverlapSphere(centre, 1f) : Physics.OverlapSphere(centre, 1f, Physics.MaskOf(layers));
        bool any = layers is null ? Physics.CheckSphere(centre, 1f) : Physics.CheckSphere(centre, 1f, Physics.MaskOf(layers));

        Assert.Equal(expected, found.Select(c => c.GameObject.Name));
        Assert.Equal(expected.Length > 0, any);
    }

    [Fact]
    public void The_non_allocating_form_writes_the_first_colliders_and_counts_them()
    {
        // Three colliders touch this sphere but there is room for two, so the count is the number
        // written, not the number met.
        var results = new Collider[2];

        int count = Physics.OverlapSphereNonAlloc(new Vector3(0, 0.4f, -0.2f), 1f, results);

        Assert.Equal(2, count);
        Assert.Equal(["ground", "trail"], results.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Sees_colliders_moved_switched_on_or_reshaped_since_the_last_step()
    {
        var mask = Physics.MaskOf(9, 10);
        // The U reaches only to x = 3 here, so the spot starts out empty.
        var spot = new Vector3(8f, 0.2f, 10f);
        Assert.Empty(Physics.OverlapSphere(spot, 0.5f, mask));

        var pile = Scenes.FindObject("pile")!;
        pile.Transform.Position = spot;
        pile.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.Equal(["pile"], Physics.OverlapSphere(spot, 0.5f, mask).Select(c => c.GameObject.Name));

        // The territory grows over the spot: a new mesh version, no step in between.
        var territory = Scenes.FindObject("territory")!.GetComponent<MeshCollider>()!;
        // Four times larger, the right arm covers x from 4 to 12 and z up to 12, which takes in
        // the spot at (8, 10).
        territory.SharedMesh!.Vertices = territory.SharedMesh.Vertices.Select(v => v * 4f).ToArray();
        Assert.Equal(["territory", "pile"], Physics.OverlapSphere(spot, 0.5f, mask).Select(c => c.GameObject.Name));
    }

    // A query right after another one skips its look over every collider when nothing changed in
    // between; each kind of change must still reach it.
    [Fact]
    public void Queries_in_a_row_see_each_change_made_between_them()
    {
        var mask = Physics.MaskOf(9);
        var spot = new Vector3(-8f, 0.2f, 10f);
        string[] Found() => [.. Physics.OverlapSphere(spot, 0.5f, mask).Select(c => c.GameObject.Name)];
        Assert.Empty(Found());
        // Asked twice on purpose: nothing changes in between, so the second query can take the
        // shortcut before the changes begin.
        Assert.Empty(Found());

        var holder = Put("holder", 0, new Vector3(-20, 0, 0));
        var crate = Put("crate", 9, new Vector3(-20, 0.2f, 0));
        // The crate keeps its world position, which leaves it 0.2 above the holder. Placing the
        // holder 0.2 below the spot then puts the crate exactly on it.
        crate.Transform.SetParent(holder.Transform, worldPositionStays: true);
        var box = crate.AddComponent(new BoxCollider { Size = new Vector3(0.3f) });
        Assert.Empty(Found());

        holder.Transform.Position = spot - new Vector3(0, 0.2f, 0);
        Assert.Equal(["crate"], Found());

        box.Enabled = false;
        Assert.Empty(Found());
        box.Enabled = true;
        // The box's near face is now 0.9 − 0.15 = 0.75 from the centre, beyond the radius of 0.5.
        // With size 2 the half width is 1, so the box covers the centre again without having
        // moved.
        holder.Transform.Position += new Vector3(0.9f, 0, 0);
        Assert.Empty(Found());

        box.Size = new Vector3(2f);
        Assert.Equal(["crate"], Found());

        Put("late crate", 9, spot).AddComponent(new BoxCollider { Size = new Vector3(0.3f) });
        Assert.Equal(["crate", "late crate"], Found());
    }

    [Theory]
    [InlineData(9)]
    [InlineData(40)]
    [InlineData(150)]
    public void A_crowded_spot_keeps_each_collider_where_it_is_as_the_crowd_grows_moves_and_thins(int crowd)
    {
        // Trails pile up where runners cross: one spot holds more colliders than a cell first has room for.
        var spot = new Vector3(12f, 0.5f, 12f);
        var away = new Vector3(-12f, 0.5f, -12f);
        // The offsets 0, 0.01 and 0.02 keep the whole crowd well within the query radius of 0.2.
        var pile = Enumerable.Range(0, crowd)
            .Select(i => Put($"crumb {i}", 8, spot + new Vector3(i % 3 * 0.01f, 0, 0)))
            .ToList();
        foreach (var crumb in pile) crumb.AddComponent(new SphereCollider { Radius = 0.05f, IsTrigger = true });
        _host.Step();

        // Every third crumb leaves, every fifth is destroyed, and the rest stay put.
        for (int i = 0; i < crowd; i++)
        {
            // With nine crumbs, 0, 3 and 6 move, 5 is destroyed and 1, 2, 4, 7 and 8 stay.
            // Multiples of both, such as 0 and 15, move rather than being destroyed, and the
            // expected lists below follow the same rule.
            if (i % 3 == 0) pile[i].Transform.Position = away;
            else if (i % 5 == 0) EngineObject.Destroy(pile[i]);
        }
        _host.Step();

        var mask = Physics.MaskOf(8);
        var staying = Enumerable.Range(0, crowd).Where(i => i % 3 != 0 && i % 5 != 0).Select(i => $"crumb {i}");
        var moved = Enumerable.Range(0, crowd).Where(i => i % 3 == 0).Select(i => $"crumb {i}");
        // The names must come back in creation order even though neighbours were taken out from
        // among them.
        Assert.Equal(staying, Physics.OverlapSphere(spot, 0.2f, mask).Select(c => c.GameObject.Name));
        Assert.Equal(moved, Physics.OverlapSphere(away, 0.2f, mask).Select(c => c.GameObject.Name));
        // Queries filter by bounds, so also check the grid's own book: each collider sits in the cells it names.
        foreach (var crumb in pile.Where(p => p.GetComponent<SphereCollider>() is not null))
        {
            var collider = crumb.GetComponent<SphereCollider>()!;
            // Only the first CellCount entries are compared; the list array may be longer than the
            // number of cells in use.
            Assert.All(collider.CellLists.Take((int)collider.Cells.CellCount), cell => Assert.Contains(collider, cell));
        }
    }

    // Near the origin the grid finds its cells by index, further out by hashing: places on both
    // sides of where one gives way to the other, in each direction, and far beyond.
    [Theory]
    [InlineData(31.9f, 0f, 0f)]
    [InlineData(32.1f, 0f, 0f)]
    [InlineData(-32.1f, 0f, -31.9f)]
    [InlineData(0f, 7.9f, 0f)]
    [InlineData(0f, 8.1f, 0f)]
    [InlineData(0f, -8.1f, 32.1f)]
    [InlineData(1000f, -300f, -1000f)]
    public void Finds_a_collider_moved_anywhere_and_only_there(float x, float y, float z)
    {
        var place = new Vector3(x, y, z);
        var post = Put("post", 7, new Vector3(0.25f, 0.25f, 0.25f));
        post.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        var mask = Physics.MaskOf(7);
        // Proves the post is known at its first place, so the empty result there after the move
        // means it was really taken out.
        Assert.Single(Physics.OverlapSphere(new Vector3(0.25f, 0.25f, 0.25f), 0.1f, mask));

        // The box is 0.5 wide, so at x = 31.9 it spans 31.65 to 32.15 and lies across 32 rather
        // than on one side of it.
        post.Transform.Position = place;
        _host.Step();

        Assert.Single(Physics.OverlapSphere(place, 0.1f, mask));
        Assert.Empty(Physics.OverlapSphere(new Vector3(0.25f, 0.25f, 0.25f), 0.1f, mask));
        Assert.Empty(Physics.OverlapSphere(place + new Vector3(2f, 0f, 0f), 0.5f, mask));
    }

    // The physics world looks only at colliders whose transforms told it of a move since its last
    // look: each way a placement can change must tell it, however often nothing read it in between.
    public static TheoryData<string> Moves => ["itself", "by its parent", "twice by its grandparent, unread", "by a new parent", "after a collider beside it went"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_collider_is_found_where_its_last_move_put_it_and_not_where_it_was(string move)
    {
        var grandparent = Put("grandparent", 0, Vector3.Zero);
        var parent = new SceneObject("parent", grandparent);
        var crate = new SceneObject("crate", parent) { Layer = 9 };
        crate.Transform.LocalPosition = new Vector3(-20, 0.2f, 0);
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.3f) });
        // A second collider on the same object: a query can meet the crate twice, hence the
        // Distinct in the final check.
        var beside = crate.AddComponent(new SphereCollider { Radius = 0.1f });
        var holder = Put("holder", 0, new Vector3(5, 0, 5));
        var mask = Physics.MaskOf(9);
        var was = new Vector3(-20, 0.2f, 0);
        // Physics must have seen the crate in its old place first, so that what follows counts as
        // a move and not as a new collider.
        _host.Step();
        var to = new Vector3(-20, 0.2f, 9);

        switch (move)
        {
            case "itself":
                crate.Transform.Position = to;
                break;
            case "by its parent":
                parent.Transform.LocalPosition = new Vector3(0, 0, 9);
                break;
            case "twice by its grandparent, unread":
                grandparent.Transform.Position = new Vector3(0, 0, 4);
                // Positions are set, not added, so the crate ends 9 along z and not 13. Nothing
                // reads its placement between the two moves.
                grandparent.Transform.Position = new Vector3(0, 0, 9);
                break;
            case "by a new parent":
                // The local position (−20, 0.2, 0) is kept, so under the holder at (5, 0, 5) the
                // crate lands at (−15, 0.2, 5).
                crate.Transform.SetParent(holder.Transform, worldPositionStays: false);
                to = new Vector3(-15, 0.2f, 5);
                break;
            case "after a collider beside it went":
                EngineObject.Destroy(beside);
                // This step lets the destroyed collider leave physics before its neighbour moves,
                // so the move is tested against whatever bookkeeping the removal left.
                _host.Step();
                crate.Transform.Position = to;
                break;
        }
        _host.Step();

        Assert.Equal(["crate"], Physics.OverlapSphere(to, 0.1f, mask).Select(c => c.GameObject.Name).Distinct());
        Assert.Empty(Physics.OverlapSphere(was, 0.1f, mask));
    }

    /// <summary>
    /// Places the object before the caller adds a collider, so the collider starts out where the
    /// test wants it.
    /// </summary>
    private static SceneObject Put(string name, int layer, Vector3 position)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj;
    }
}
