using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Desktop.Rendering;

/// <summary>
/// One walk over every loaded scene per frame: mesh renderers and particles go into instance
/// batches, trails into a list, and the first active light is kept; every living runner gets a soft
/// round shadow at its feet. Inactive branches are skipped whole, and nothing is allocated once the
/// lists have grown.
/// </summary>
internal sealed class SceneContents
{
    private readonly List<TrailRenderer> _trails = new();

    public InstanceBatches Batches { get; } = new();
    public IReadOnlyList<TrailRenderer> Trails => _trails;
    public Light? Light { get; private set; }

    // Runners stand half a unit above their ground; the shadow lies just above the territories and trails there.
    private const float FeetBelowRunner = 0.5f;
    private const float ShadowLift = 0.035f;
    private static readonly Vector3 ShadowSize = new(0.9f, 0.01f, 0.9f);
    private static readonly Color ShadowColor = new(0.05f, 0.08f, 0.15f, 0.22f);

    private Vector3 _cameraPosition;

    public void Collect(IReadOnlyList<Scene> scenes, Vector3 cameraPosition)
    {
        _cameraPosition = cameraPosition;
        _trails.Clear();
        Light = null;
        Batches.Begin();
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        }
        Batches.End();
    }

    private void Visit(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { IsActiveAndEnabled: true } renderer: AddRenderer(renderer); break;
                case TrailRenderer { IsActiveAndEnabled: true } trail: _trails.Add(trail); break;
                case ParticleEffect { IsActiveAndEnabled: true, IsPlaying: true } effect: AddParticles(effect); break;
                case Light { IsActiveAndEnabled: true } light when Light is null: Light = light; break;
                case Character { IsActiveAndEnabled: true, IsAlive: true } runner: AddShadow(runner.Transform.Position); break;
            }
        }
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++) Visit(transform.GetChild(i).GameObject);
    }

    private void AddRenderer(MeshRenderer renderer)
    {
        if (renderer.Material is not { } material || renderer.Holder?.Mesh is not { } mesh) return;
        var color = material.Color;
        if (color.A <= 0.001f) return;
        Batches.Add(mesh, color, material.Shader != "Unlit", renderer.Transform.LocalToWorld, _cameraPosition);
    }

    private void AddShadow(Vector3 runner)
    {
        var feet = new Vector3(runner.X, runner.Y - FeetBelowRunner + ShadowLift, runner.Z);
        Batches.Add(Primitives.Cylinder, ShadowColor, false, Matrix4x4.CreateScale(ShadowSize) * Matrix4x4.CreateTranslation(feet), _cameraPosition);
    }

    private void AddParticles(ParticleEffect effect)
    {
        var particles = effect.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Each cube shrinks to half its size over its life.
            float size = effect.Size * (1f - 0.5f * Math.Clamp(p.Age / p.Life, 0f, 1f));
            var transform = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position);
            Batches.Add(Primitives.Cube, effect.Color, true, transform, _cameraPosition);
        }
    }
}
