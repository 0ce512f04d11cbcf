/*
 * Checks that a transform's Version changes when something above it in the hierarchy moves, and
 * that its world position follows. The constructor builds a chain of root, child and leaf, and
 * xUnit runs it anew for each test, so no version or placement carries over. The tests read a
 * version, move an ancestor or change the parent, then compare; where those reads fall between the
 * moves is what sets the tests apart.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Core;

// A move only marks what has been looked at since the last move; these make sure a look in between
// always sees the next move, however deep and however often nothing looked.
public sealed class TransformVersionTests
{
    private readonly SceneObject _root;
    private readonly SceneObject _child;
    private readonly SceneObject _leaf;

    public TransformVersionTests()
    {
        _ = new GameHost();
        _root = new SceneObject("root");
        _child = new SceneObject("child", _root);
        _leaf = new SceneObject("leaf", _child);
        // With the root at the origin these two offsets put the leaf at (0, 1, 1), so a root at x
        // = 2 gives (2, 1, 1).
        _child.Transform.LocalPosition = new Vector3(0, 1, 0);
        _leaf.Transform.LocalPosition = new Vector3(0, 0, 1);
    }

    [Fact]
    public void A_version_read_before_two_unseen_moves_above_differs_after_them()
    {
        int seen = _leaf.Transform.Version;

        _root.Transform.Position = new Vector3(1, 0, 0);
        _root.Transform.Position = new Vector3(2, 0, 0);

        Assert.NotEqual(seen, _leaf.Transform.Version);
        Assert.Equal(new Vector3(2, 1, 1), _leaf.Transform.Position);
    }

    [Fact]
    public void Every_move_above_a_looked_at_leaf_raises_its_version_again()
    {
        var versions = new HashSet<int> { _leaf.Transform.Version };
        for (int i = 1; i <= 5; i++)
        {
            _root.Transform.Position = new Vector3(i, 0, 0);
            _child.Transform.LocalRotation = Rotation.Euler(0, 10 * i, 0);
            // Add returns false for a number already in the set, so a version must differ from all
            // the earlier ones, not just the last.
            Assert.True(versions.Add(_leaf.Transform.Version));
        }
    }

    [Fact]
    public void A_placement_read_in_between_is_followed_by_the_next_move()
    {
        _root.Transform.Position = new Vector3(1, 0, 0);
        Assert.Equal(new Vector3(1, 1, 1), _leaf.Transform.Position);
        int seen = _leaf.Transform.Version;

        _root.Transform.Position = new Vector3(3, 0, 0);

        Assert.NotEqual(seen, _leaf.Transform.Version);
        Assert.Equal(new Vector3(3, 1, 1), _leaf.Transform.Position);
    }

    [Fact]
    public void A_looked_at_object_moved_under_an_unseen_parent_follows_that_parent()
    {
        var other = new SceneObject("other");
        other.Transform.Position = new Vector3(5, 0, 0);
        _root.Transform.Position = new Vector3(1, 0, 0);
        int seen = other.Transform.Version;

        other.Transform.SetParent(_child.Transform, worldPositionStays: false);
        Assert.NotEqual(seen, other.Transform.Version);
        seen = other.Transform.Version;
        _root.Transform.Position = new Vector3(2, 0, 0);

        Assert.NotEqual(seen, other.Transform.Version);
        // The local position (5, 0, 0) is kept under the new parent: root (2, 0, 0) + child (0, 1,
        // 0) + (5, 0, 0).
        Assert.Equal(new Vector3(7, 1, 0), other.Transform.Position);
    }
}
