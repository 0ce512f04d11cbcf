using System.Numerics;
using Raylib_cs;

namespace TurfRun.Desktop.Rendering;

/// <summary>One displayed frame: the world through its cameras, then the screen UI on top.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(40, 44, 52, 255);

    private readonly WorldRenderer _world = new();

    public void Draw(int width, int height, Vector3 shake)
    {
        if (!_world.Draw(width, height, shake)) Raylib.ClearBackground(NoCameraBackground);
    }

    public void Dispose() => _world.Dispose();
}
