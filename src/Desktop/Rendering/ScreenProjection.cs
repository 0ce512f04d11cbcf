using System.Numerics;

namespace TurfRun.Desktop.Rendering;

/// <summary>Where world points land in window pixels (origin top-left, y down) through the camera drawn last.</summary>
internal readonly struct ScreenProjection
{
    private readonly Matrix4x4 _viewProjection;
    private readonly Vector2 _size;

    public ScreenProjection(in Matrix4x4 view, in Matrix4x4 projection, int width, int height)
    {
        _viewProjection = view * projection;
        _size = new Vector2(width, height);
        IsValid = true;
    }

    public bool IsValid { get; }

    /// <summary>False for a point behind the camera.</summary>
    public bool TryProject(Vector3 world, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), _viewProjection);
        if (clip.W <= 1e-4f)
        {
            pixel = default;
            return false;
        }
        pixel = new Vector2((clip.X / clip.W + 1f) * 0.5f * _size.X, (1f - clip.Y / clip.W) * 0.5f * _size.Y);
        return true;
    }
}
