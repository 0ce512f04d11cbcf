/*
 * Draws the loaded scenes once per camera into the current render target. Draw collects and sorts
 * the cameras, and DrawThrough then gathers the scene contents afresh for each one, sets its
 * matrices and light, and draws opaque batches, trails and transparent batches in that order. The
 * shader, mesh cache and ribbons are shared by all cameras, while the contents hold just the
 * camera being drawn. The first camera is special: it supplies the background, takes the shake and
 * leaves its Projection for labels.
 */
using System.Numerics;
using Raylib_cs;
using TurfRun.Engine;
using EngineCamera = TurfRun.Engine.Camera;
using EngineColor = TurfRun.Engine.Color;

namespace TurfRun.Desktop.Rendering;

/// <summary>Draws the loaded scenes through the enabled cameras of the current world, lowest depth first.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>
    /// Used with white light and DefaultAmbient when no loaded scene has an active light.
    /// </summary>
    private static readonly Vector3 DefaultLightDirection = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(new Vector3(50f, -30f, 0f)));
    private static readonly EngineColor DefaultAmbient = new(0.45f, 0.45f, 0.5f);

    private readonly LitShader _shader = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly TrailRibbons _ribbons = new();
    private readonly SceneContents _contents = new();
    private readonly List<EngineCamera> _cameras = new();
    private readonly Camera3D _placeholder = new() { Up = Vector3.UnitY, Target = Vector3.UnitZ, FovY = 60f };

    public WorldRenderer()
    {
        if (!_shader.IsValid) Log.Error("The 3D shader did not compile; the world is drawn unlit by raylib's default shader.");
    }

    /// <summary>
    /// Summed over all cameras, so something batched for two cameras counts twice. Trails aren't
    /// included, and the old value stays when Draw finds no camera.
    /// </summary>
    public int InstancesLastFrame { get; private set; }

    /// <summary>How the first camera drew this frame, for labels that sit in the scene.</summary>
    public ScreenProjection Projection { get; private set; }

    /// <summary>Draws; false when there was no camera (the caller clears the screen itself).</summary>
    public bool Draw(int width, int height, Vector3 shake)
    {
        CollectCameras();
        // Reset to invalid, so labels can tell that nothing was projected, and so DrawThrough
        // stores the first camera's projection again.
        Projection = default;
        if (_cameras.Count == 0) return false;
        InstancesLastFrame = 0;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            // Clearing for a later camera would erase the earlier ones, so the backgrounds of
            // later cameras go unused.
            if (i == 0) Raylib.ClearBackground(ColorConvert.ToRaylib(camera.Background));
            DrawThrough(camera, width, height, i == 0 ? shake : Vector3.Zero);
        }
        _meshes.EndFrame();
        return true;
    }

    /// <summary>The rig's shake moves only what is drawn, never the simulated camera.</summary>
    private void DrawThrough(EngineCamera camera, int width, int height, Vector3 shake)
    {
        var rotation = camera.Transform.Rotation;
        // The shake is given in the camera's own axes: (0.1, 0, 0) shifts the view 0.1 units to
        // its right whichever way it faces.
        var position = camera.Transform.Position + Vector3.Transform(shake, rotation);
        _contents.Collect(Scenes.Loaded, position);
        var view = ViewMath.View(position, rotation);
        var projection = ViewMath.Projection(camera.FieldOfView, (float)width / height, camera.Near, camera.Far);
        // Still invalid just for the first camera. It is built from the shaken view, so labels
        // move together with the scene.
        if (!Projection.IsValid) Projection = new ScreenProjection(view, projection, width, height);

        Raylib.BeginMode3D(_placeholder);
        // BeginMode3D has just loaded the placeholder's matrices; these replace them and so must
        // follow it.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetCullFace(ViewMath.CameraFacingIsClockwise ? CullFront : CullBack);
        Rlgl.EnableBackfaceCulling();

        // Needs the Collect above, which finds the light for this pass.
        SetLight(_contents.Light);
        var batches = _contents.Batches;
        DrawBatches(batches.Opaque);
        // After the opaque batches, so nearer solids hide the trails, and before the transparent
        // ones, which blend over them.
        _ribbons.Draw(_contents.Trails, _shader);
        // TrailRibbons.Draw leaves depth writes switched on, so they are turned off again here.
        Rlgl.DisableDepthMask();
        DrawBatches(batches.Transparent);
        Rlgl.EnableDepthMask();
        InstancesLastFrame += batches.InstanceCount;

        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    private void DrawBatches(IReadOnlyList<KeyValuePair<BatchKey, InstanceBatch>> batches)
    {
        for (int i = 0; i < batches.Count; i++)
        {
            var (key, batch) = batches[i];
            // A mesh the cache can't supply is skipped, and the other batches still draw.
            if (!_meshes.TryGet(key.Mesh, out var gpu)) continue;
            _shader.SetSurface(key.Color, key.Lit);
            Raylib.DrawMeshInstanced(gpu, _shader.Material, batch.Transforms, batch.Count);
        }
    }

    private void SetLight(Light? light)
    {
        if (light is null)
        {
            _shader.SetLight(DefaultLightDirection, EngineColor.White, DefaultAmbient);
            return;
        }
        // Intensity scales the direct light alone; ambient is passed on as it is.
        _shader.SetLight(light.Direction, light.Color.Scaled(light.Intensity), light.Ambient);
    }

    private void CollectCameras()
    {
        _cameras.Clear();
        // The window runs one world, so every enabled camera is one of ours.
        var all = EngineCamera.AllEnabled;
        for (int i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            if (camera.IsActiveAndEnabled && camera.Transform.GameObject.Scene.IsLoaded) _cameras.Add(camera);
        }
        // List.Sort isn't stable, so cameras of equal depth come in no guaranteed order, and with
        // them the choice of first camera.
        _cameras.Sort(ByDepth);
    }

    /// <summary>
    /// Held in a field so that sorting every frame creates no new delegate.
    /// </summary>
    private static readonly Comparison<EngineCamera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);

    /// <summary>
    /// Releases GPU resources, so it must run before the window and its graphics context close.
    /// </summary>
    public void Dispose()
    {
        _ribbons.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
