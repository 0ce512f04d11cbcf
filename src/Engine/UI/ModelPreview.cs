using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// A picture of a 3D model that the window renders offscreen and shows in this rectangle, tinted by
/// <see cref="Graphic.Color"/>. The model is a scene object kept inactive so the world never draws
/// it; the picture draws it as if it were active (its parts' own active flags still count). The
/// window renders it again when <see cref="Refresh"/> is called (as each time this graphic is
/// enabled) or the rectangle's size changes, not every frame.
/// </summary>
public sealed class ModelPreview : Graphic
{
    /// <summary>Degrees, top to bottom: narrow enough that the model is hardly bent by perspective.</summary>
    public const float FieldOfView = 30f;

    // The model fills the picture but for this share of border.
    private const float FrameMargin = 1.1f;

    private float _yaw = 25f;
    private float _pitch = 12f;

    /// <summary>The model to show, framed whole and seen from <see cref="Yaw"/> and <see cref="Pitch"/>.</summary>
    public SceneObject? Model { get; set; }

    /// <summary>A part of the model to frame instead of all of it (the rest is still drawn, cut by the picture's edges), such as a runner's upper body for a portrait.</summary>
    public SceneObject? Focus { get; set; }

    /// <summary>Degrees about the model's up axis from its front (+z) round to the viewer: 0 looks it in the face, 180 at its back.</summary>
    public float Yaw
    {
        get => _yaw;
        set => _yaw = Finite(value, nameof(Yaw), _yaw);
    }

    /// <summary>Degrees the viewer stands above the model's middle.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Finite(value, nameof(Pitch), _pitch);
    }

    /// <summary>Rises with every refresh; the window renders again when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Asks the window for a new picture, after the model changed.</summary>
    public void Refresh() => Version++;

    protected internal override void OnEnable() => Refresh();

    /// <summary>
    /// Fills <paramref name="parts"/> with what to draw, in the model's own space (its root at the
    /// origin, unscaled), and gives the camera that frames all of it in a picture of
    /// <paramref name="aspect"/> (width over height).
    /// </summary>
    public PreviewCamera Collect(List<PreviewPart> parts, float aspect)
    {
        parts.Clear();
        if (Model is null || Model.IsDestroyed) return default;
        Matrix4x4.Invert(Model.Transform.LocalToWorld, out var toModel);
        var bounds = new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue));
        AddParts(Model, toModel, parts, ref bounds, isRoot: true);
        if (parts.Count == 0) return default;
        int framedFrom = 0, framedCount = parts.Count;
        if (Focus is { IsDestroyed: false } focus && focus.Transform.IsChildOf(Model.Transform))
        {
            // The focus's parts, collected again at the end of the list and framed alone.
            framedFrom = parts.Count;
            bounds = new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue));
            AddParts(focus, toModel, parts, ref bounds, isRoot: true);
            framedCount = parts.Count - framedFrom;
            if (framedCount == 0) return default;
        }

        var centre = bounds.Center;
        float yaw = _yaw * MathF.PI / 180f, pitch = _pitch * MathF.PI / 180f;
        var towardsViewer = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var rotation = Rotation.LookRotation(-towardsViewer);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float tanY = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        float tanX = tanY * MathF.Max(aspect, 1e-3f);
        // Back off until every vertex lies inside the view, then leave a small border.
        float distance = 1e-3f;
        for (int p = framedFrom; p < framedFrom + framedCount; p++)
        {
            var part = parts[p];
            foreach (var v in part.Mesh.Vertices)
            {
                var d = Vector3.Transform(v, part.Transform) - centre;
                float towards = Vector3.Dot(d, towardsViewer);
                distance = MathF.Max(distance, MathF.Max(MathF.Abs(Vector3.Dot(d, right)) / tanX, MathF.Abs(Vector3.Dot(d, up)) / tanY) + towards);
            }
        }
        distance *= FrameMargin;
        if (framedFrom > 0) parts.RemoveRange(framedFrom, framedCount);
        var position = centre + towardsViewer * distance;
        float near = float.MaxValue, far = 0f;
        foreach (var part in parts)
        {
            foreach (var v in part.Mesh.Vertices)
            {
                float depth = Vector3.Dot(Vector3.Transform(v, part.Transform) - position, -towardsViewer);
                near = MathF.Min(near, depth);
                far = MathF.Max(far, depth);
            }
        }
        return new PreviewCamera(position, rotation, FieldOfView, near, far);
    }

    private static void AddParts(SceneObject obj, in Matrix4x4 toModel, List<PreviewPart> parts, ref Bounds bounds, bool isRoot)
    {
        if (obj.IsDestroyed || (!isRoot && !obj.ActiveSelf)) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not MeshRenderer { Enabled: true, Material: { } material } renderer || renderer.Holder?.Mesh is not { } mesh) continue;
            if (material.Color.A <= 0.001f || mesh.Vertices.Length == 0) continue;
            var transform = renderer.Transform.LocalToWorld * toModel;
            parts.Add(new PreviewPart(mesh, material, transform));
            foreach (var v in mesh.Vertices) bounds = bounds.Encapsulate(Vector3.Transform(v, transform));
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) AddParts(t.GetChild(i).GameObject, toModel, parts, ref bounds, isRoot: false);
    }

    internal override void AddTo(UiDrawList list, in UiPlacement at, float alpha, bool pressed)
    {
        var color = Tint(Color, alpha, pressed);
        if (Model is null || color.A <= 0f || at.Rect.Width < 1f || at.Rect.Height < 1f) return;
        list.Items.Add(ItemAt(UiDrawKind.ModelPreview, at, color));
    }

    private float Finite(float value, string what, float kept)
    {
        if (float.IsFinite(value)) return value;
        Log.Error($"{what} of {this} must be finite; {value} ignored.");
        return kept;
    }
}

/// <summary>One mesh of a previewed model with its material, placed in the model's own space (row-vector form).</summary>
public readonly record struct PreviewPart(Mesh Mesh, Material Material, Matrix4x4 Transform);

/// <summary>Where the preview's camera stands in the model's space, and the depth range that holds the model.</summary>
public readonly record struct PreviewCamera(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far);
