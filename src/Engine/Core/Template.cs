using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// A named builder of an object tree, the way an editor would store it. Instantiating runs the
/// builder (which adds components and sets their fields) and only then wakes the new components.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;
    private readonly Func<Transform>? _makeRootTransform;

    /// <param name="makeRootTransform">Gives the root its transform, e.g. a <see cref="RectTransform"/> for screen UI.</param>
    public Template(string name, Action<SceneObject> build, Func<Transform>? makeRootTransform = null)
    {
        Name = name;
        _build = build;
        _makeRootTransform = makeRootTransform;
    }

    /// <summary>A template whose root is a screen-UI rectangle.</summary>
    public static Template ForUi(string name, Action<SceneObject> build) => new(name, build, static () => new RectTransform());

    public string Name { get; }

    /// <summary>A new instance under <paramref name="parent"/>, keeping the builder's local placement.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Create(parent, null, null);

    /// <summary>A new instance at a world position and rotation, optionally under a parent.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Create(parent, position, rotation);

    private SceneObject Create(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var world = World.Current;
        world.BeginBuild();
        try
        {
            var root = new SceneObject(Name, _makeRootTransform?.Invoke());
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
            _build(root);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            return root;
        }
        finally
        {
            world.EndBuild();
        }
    }

    public override string ToString() => Name;
}
