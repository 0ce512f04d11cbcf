using System.Numerics;

namespace TurfRun.Desktop.Rendering;

/// <summary>Where world points land in window pixels (origin top-left, y down) through the camera drawn last.</summary>
public readonly struct ScreenProjection
{
    private readonly Matrix4x4 _viewProjection;
    private readonly Vector2 _size;
    private readonly Vector3 _eye;

    public ScreenProjection(in Matrix4x4 view, in Matrix4x4 projection, int width, int height)
    {
        _viewProjection = view * projection;
        _size = new Vector2(width, height);
        _eye = Matrix4x4.Invert(view, out var camera) ? camera.Translation : Vector3.Zero;
        IsValid = true;
    }

    public bool IsValid { get; }

    public float Width => _size.X;
    public float Height => _size.Y;

    /// <summary>False for a point behind the camera.</summary>
    public bool TryProject(Vector3 world, out Vector2 pixel) => TryProject(world, out pixel, out _);

    /// <summary>
    /// Also gives the depth the depth buffer would hold (0 at the near plane, 1 at the far one) for
    /// the point brought <paramref name="lead"/> world units towards the camera, so what is drawn
    /// over the scene is hidden by what stands well in front of it but not by what it merely touches.
    /// </summary>
    public bool TryProject(Vector3 world, out Vector2 pixel, out float depth, float lead = 0f)
    {
        if (!TryClip(world, out var clip))
        {
            pixel = default;
            depth = 1f;
            return false;
        }
        pixel = new Vector2((clip.X / clip.W + 1f) * 0.5f * _size.X, (1f - clip.Y / clip.W) * 0.5f * _size.Y);
        if (lead > 0f)
        {
            var toEye = _eye - world;
            float distance = toEye.Length();
            // Never past the camera: at most most of the way there.
            float step = MathF.Min(lead, distance * 0.9f);
            if (step > 0f && TryClip(world + toEye * (step / distance), out var nearer)) clip = nearer;
        }
        depth = (clip.Z / clip.W + 1f) * 0.5f;
        return true;
    }

    private bool TryClip(Vector3 world, out Vector4 clip)
    {
        clip = Vector4.Transform(new Vector4(world, 1f), _viewProjection);
        return clip.W > 1e-4f;
    }
}
