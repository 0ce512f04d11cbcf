/*
 * Keeps a render texture for each model preview in the UI's draw list, so a model costs a 3D pass
 * just when its picture is stale. Render walks the list first: PictureFor finds, creates or
 * resizes the texture, and RenderInto redraws it if the versions differ. Draw then copies the
 * finished texture to the screen and does no 3D work. The shader, mesh cache, part list and
 * batches are shared by all previews, which are rendered one after another.
 */
using System.Numerics;
using Raylib_cs;
using TurfRun.Engine;
using EngineColor = TurfRun.Engine.Color;

namespace TurfRun.Desktop.Rendering;

/// <summary>
/// The offscreen pictures of the UI's model previews. A picture is rendered again only when its
/// preview asks (a new version) or its size changes; pictures not shown for a while are freed.
/// Each is rendered at twice its size and drawn smoothed down, which softens the edges.
/// </summary>
internal sealed class ModelPreviews : IDisposable
{
    /// <summary>
    /// Both the age limit and the sweep interval, counted in Render calls: a picture last used in
    /// call 119 goes at 240, one last used in call 120 at 360.
    /// </summary>
    private const int FramesKeptUnused = 120;
    private const int Supersample = 2;
    private const int MaxSide = 1024;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly EngineColor Ambient = new(0.55f, 0.56f, 0.6f);
    // From over the viewer's left shoulder, in the camera's own axes (x right, y up, z forward).
    private static readonly Vector3 LightInView = Vector3.Normalize(new Vector3(0.45f, -0.6f, 1f));

    private sealed class Picture
    {
        public RenderTexture2D Texture;
        /// <summary>
        /// Marks a texture with nothing rendered into it yet, so the version check in Render fails
        /// and fills it.
        /// </summary>
        public int Version = int.MinValue;
        public int LastUsedFrame;
    }

    /// <summary>
    /// Keyed by object identity, so two previews with equal contents still get a picture each.
    /// </summary>
    private readonly Dictionary<ModelPreview, Picture> _pictures = new(ReferenceEqualityComparer.Instance);
    private readonly LitShader _shader = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly InstanceBatches _batches = new();
    private readonly List<PreviewPart> _parts = new();
    /// <summary>
    /// BeginMode3D demands a camera, but RenderInto replaces the matrices made from this one.
    /// </summary>
    private readonly Camera3D _placeholder = new() { Up = Vector3.UnitY, Target = Vector3.UnitZ, FovY = 60f };
    private int _frame;

    /// <summary>Renders the pictures this frame's list shows that are out of date; call before the UI draws.</summary>
    public void Render(UiDrawList list)
    {
        _frame++;
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Kind != UiDrawKind.ModelPreview || item.Source is not ModelPreview preview) continue;
            var picture = PictureFor(preview, item.Rect);
            picture.LastUsedFrame = _frame;
            if (picture.Version == preview.Version) continue;
            picture.Version = preview.Version;
            RenderInto(picture.Texture, preview);
        }
        if (_frame % FramesKeptUnused == 0) DropUnused();
    }

    /// <summary>Draws a preview item's picture into its rectangle, turned about its pivot.</summary>
    public void Draw(in UiDrawItem item)
    {
        if (item.Source is not ModelPreview preview || !_pictures.TryGetValue(preview, out var picture)) return;
        var texture = picture.Texture.Texture;
        // Render textures come out upside down.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        var r = item.Rect;
        // DrawTexturePro puts the origin at the target's X and Y and rotates about it. With Min.X
        // 100 and Pivot.X 120 the origin is 20, so the unrotated left edge lands back on 100.
        var origin = item.Pivot - r.Min;
        Raylib.DrawTexturePro(texture, source, new Rectangle(item.Pivot.X, item.Pivot.Y, r.Width, r.Height), origin, item.Rotation, ColorConvert.ToRaylib(item.Color));
    }

    private Picture PictureFor(ModelPreview preview, UiRect rect)
    {
        // Rounded up before doubling: 100.3 gives 202, 600 is capped at 1024, and an empty
        // rectangle still gets one pixel, which keeps the aspect division valid.
        int width = Math.Clamp((int)MathF.Ceiling(rect.Width) * Supersample, 1, MaxSide);
        int height = Math.Clamp((int)MathF.Ceiling(rect.Height) * Supersample, 1, MaxSide);
        if (!_pictures.TryGetValue(preview, out var picture))
        {
            picture = new Picture();
            _pictures.Add(preview, picture);
        }
        // A new Picture has a texture of size 0, which can't match a side of at least 1, so it
        // goes on to be loaded.
        if (picture.Texture.Texture.Width == width && picture.Texture.Texture.Height == height) return picture;
        if (picture.Texture.Id != 0) Raylib.UnloadRenderTexture(picture.Texture);
        picture.Texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(picture.Texture.Texture, TextureFilter.Bilinear);
        // The new texture is blank although the preview's version hasn't changed; this makes
        // Render fill it.
        picture.Version = int.MinValue;
        return picture;
    }

    private void RenderInto(RenderTexture2D target, ModelPreview preview)
    {
        var texture = target.Texture;
        var camera = preview.Collect(_parts, (float)texture.Width / texture.Height);
        Raylib.BeginTextureMode(target);
        // Cleared to full transparency so the UI behind shows around the model. This also happens
        // with no parts, which wipes the previous picture.
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        if (_parts.Count > 0)
        {
            Raylib.BeginMode3D(_placeholder);
            var view = ViewMath.View(camera.Position, camera.Rotation);
            // The planes get a tenth of slack so that geometry lying right on them isn't clipped:
            // near 0.5 becomes 0.45. The floor keeps near above zero, which a perspective depth
            // range needs.
            var projection = ViewMath.Projection(camera.FieldOfView, (float)texture.Width / texture.Height, MathF.Max(0.01f, camera.Near * 0.9f), camera.Far * 1.1f);
            // Must come after BeginMode3D, which loads matrices of its own.
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            Rlgl.SetCullFace(ViewMath.CameraFacingIsClockwise ? CullFront : CullBack);
            Rlgl.EnableBackfaceCulling();
            // Turned from camera axes into world space, so the light stays at the viewer's
            // shoulder however the preview's camera is placed.
            _shader.SetLight(Vector3.Transform(LightInView, camera.Rotation), EngineColor.White, Ambient);
            DrawParts(camera.Position);
            // The cull face outlives the 3D mode, so it is put back for whatever is drawn next.
            Rlgl.SetCullFace(CullBack);
            Raylib.EndMode3D();
        }
        Raylib.EndTextureMode();
    }

    private void DrawParts(Vector3 cameraPosition)
    {
        _batches.Begin();
        foreach (var part in _parts) _batches.Add(part.Mesh, part.Material.Color, part.Material.Shader != "Unlit", part.Transform, cameraPosition);
        _batches.End();
        Draw(_batches.Opaque);
        // Transparent parts are still tested against the opaque depth but don't write their own,
        // so one can't blot out another behind it.
        Rlgl.DisableDepthMask();
        Draw(_batches.Transparent);
        Rlgl.EnableDepthMask();
        _meshes.EndFrame();
    }

    private void Draw(IReadOnlyList<KeyValuePair<BatchKey, InstanceBatch>> batches)
    {
        for (int i = 0; i < batches.Count; i++)
        {
            var (key, batch) = batches[i];
            if (!_meshes.TryGet(key.Mesh, out var gpu)) continue;
            _shader.SetSurface(key.Color, key.Lit);
            Raylib.DrawMeshInstanced(gpu, _shader.Material, batch.Transforms, batch.Count);
        }
    }

    private void DropUnused()
    {
        foreach (var (preview, picture) in _pictures)
        {
            if (_frame - picture.LastUsedFrame <= FramesKeptUnused) continue;
            Raylib.UnloadRenderTexture(picture.Texture);
            // Dictionary allows Remove during enumeration; adding an entry here would throw.
            _pictures.Remove(preview);
        }
    }

    public void Dispose()
    {
        // Textures live on the GPU and aren't garbage collected, so this has to run while the
        // window's graphics context still exists.
        foreach (var picture in _pictures.Values) Raylib.UnloadRenderTexture(picture.Texture);
        _pictures.Clear();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
