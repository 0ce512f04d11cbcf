using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Core;

using Physics = TurfRun.Engine.Physics;

// A set that leaves the held values as they were must not tell anyone of a move: the physics world
// would place the object's colliders, and everything below it, again.
public sealed class TransformChangeTests
{
    // Turned half round and doubled in size, so world values convert through the parent (exactly, at these values).
    private static readonly Quaternion HalfTurn = new(0, 1, 0, 0);
    // Not of unit length: the held rotation is its normalised form.
    private static readonly Quaternion GivenTurn = new(0, 3, 0, 4);

    private static readonly Dictionary<string, Action<Transform>> Sets = new()
    {
        ["local position given again"] = t => t.LocalPosition = t.LocalPosition,
        ["local rotation given again"] = t => t.LocalRotation = t.LocalRotation,
        ["local rotation given as before, at another length"] = t => t.LocalRotation = GivenTurn * 2f,
        ["local scale given again"] = t => t.LocalScale = t.LocalScale,
        ["world position given again"] = t => t.Position = t.Position,
        ["world rotation given again"] = t => t.Rotation = t.Rotation,
        ["world position and rotation given again"] = t => t.SetPositionAndRotation(t.Position, t.Rotation),
        ["local position moved"] = t => t.LocalPosition += new Vector3(0, 0, 0.5f),
        ["local rotation turned"] = t => t.LocalRotation = Rotation.Euler(0, 10, 0) * t.LocalRotation,
        ["local scale grown"] = t => t.LocalScale *= 1.5f,
        ["world position moved"] = t => t.Position += new Vector3(0.5f, 0, 0),
        ["world rotation turned"] = t => t.Rotation = Rotation.Euler(10, 0, 0) * t.Rotation,
        ["world position kept, rotation turned"] = t => t.SetPositionAndRotation(t.Position, Rotation.Euler(0, 0, 10) * t.Rotation),
    };

    public static TheoryData<string, bool> Cases => new()
    {
        { "local position given again", false },
        { "local rotation given again", false },
        { "local rotation given as before, at another length", false },
        { "local scale given again", false },
        { "world position given again", false },
        { "world rotation given again", false },
        { "world position and rotation given again", false },
        { "local position moved", true },
        { "local rotation turned", true },
        { "local scale grown", true },
        { "world position moved", true },
        { "world rotation turned", true },
        { "world position kept, rotation turned", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_set_that_changes_a_held_value_marks_the_transform_and_its_children(string set, bool changes)
    {
        _ = new GameHost();
        var parent = new SceneObject("parent", new Recording());
        parent.Transform.SetPositionAndRotation(new Vector3(1, 2, 3), HalfTurn);
        parent.Transform.LocalScale = new Vector3(2);
        var target = new Recording();
        var moved = new SceneObject("moved", parent, target);
        target.LocalPosition = new Vector3(1, 1, 1);
        target.LocalRotation = GivenTurn;
        moved.AddComponent(new SphereCollider());
        var below = new Recording();
        new SceneObject("below", moved, below).AddComponent(new SphereCollider());
        below.LocalPosition = new Vector3(0, 1, 0);
        // A query takes in the colliders just added; from here on the physics world hears only of new moves.
        _ = Physics.OverlapSphere(Vector3.Zero, 1f);
        int version = below.Version, targetVersion = target.Version;
        target.Changes = below.Changes = ((Recording)parent.Transform).Changes = 0;

        Sets[set](target);

        Assert.Equal(changes ? 1 : 0, target.Changes);
        Assert.Equal(changes ? 1 : 0, below.Changes);
        Assert.Equal(0, ((Recording)parent.Transform).Changes);
        Assert.Equal(changes, target.Version != targetVersion);
        Assert.Equal(changes, below.Version != version);
        Assert.Equal(changes, target.ListedAsMoved);
        Assert.Equal(changes, below.ListedAsMoved);
    }

    private sealed class Recording : Transform
    {
        public int Changes;

        protected override void OnChanged() => Changes++;
    }
}
