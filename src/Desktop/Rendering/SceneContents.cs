using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Desktop.Rendering;

/// <summary>
/// One walk over every loaded scene per frame: mesh renderers and particles go into instance
/// batches, trails into a list, and the first active light is kept. Inactive branches are skipped
/// whole, and nothing is allocated once the lists have grown.
/// </summary>
internal sealed class SceneContents
{
    private readonly List<TrailRenderer> _trails = new();

    public InstanceBatches Batches { get; } = new();
    public IReadOnlyList<TrailRenderer> Trails => _trails;
    public Light? Light { get; private set; }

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
