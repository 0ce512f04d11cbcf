using System.Numerics;
using Raylib_cs;
using EngineColor = TurfRun.Engine.Color;

namespace TurfRun.Desktop.Overlay;

/// <summary>Immediate 2D drawing through raylib's batch: filled convex polygons and textured quads, turned about a pivot.</summary>
internal static class UiBrush
{
    private const int Triangles = 0x0004;
    private const int Quads = 0x0007;

    public static void Fill(ConvexPolygons shape, EngineColor color, Vector2 pivot, float degrees)
    {
        if (shape.Count == 0) return;
        var turn = new Turn(pivot, degrees);
        Rlgl.Begin(Triangles);
        SetColor(color);
        for (int p = 0; p < shape.Count; p++)
        {
            var poly = shape[p];
            var first = turn.Apply(poly[0]);
            var previous = turn.Apply(poly[1]);
            for (int i = 2; i < poly.Length; i++)
            {
                var next = turn.Apply(poly[i]);
                Rlgl.Vertex2f(first.X, first.Y);
                Rlgl.Vertex2f(previous.X, previous.Y);
                Rlgl.Vertex2f(next.X, next.Y);
                previous = next;
            }
        }
        Rlgl.End();
    }

    /// <summary>Starts textured quads; give corners clockwise from the top-left.</summary>
    public static void BeginQuads(Texture2D texture, EngineColor color)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        SetColor(color);
    }

    public static void Quad(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Rectangle source, Texture2D texture)
    {
        float u0 = source.X / texture.Width, u1 = (source.X + source.Width) / texture.Width;
        float v0 = source.Y / texture.Height, v1 = (source.Y + source.Height) / texture.Height;
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(topRight.X, topRight.Y);
    }

    /// <summary>
    /// A quad of window pixels whose corners carry their depth in the scene (z, 0 near to 1 far):
    /// the screen's orthographic view maps a vertex z of −depth onto exactly that depth.
    /// </summary>
    public static void QuadAtDepth(Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft, Rectangle source, Texture2D texture)
    {
        float u0 = source.X / texture.Width, u1 = (source.X + source.Width) / texture.Width;
        float v0 = source.Y / texture.Height, v1 = (source.Y + source.Height) / texture.Height;
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(topLeft.X, topLeft.Y, -topLeft.Z);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, -bottomLeft.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, -bottomRight.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(topRight.X, topRight.Y, -topRight.Z);
    }

    public static void EndQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void SetColor(EngineColor color)
    {
        var c = TurfRun.Desktop.Rendering.ColorConvert.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }
}

/// <summary>A turn by degrees clockwise (on a y-down screen) about a pivot.</summary>
internal readonly struct Turn
{
    private readonly Vector2 _pivot;
    private readonly float _cos;
    private readonly float _sin;

    public Turn(Vector2 pivot, float degrees)
    {
        _pivot = pivot;
        float r = degrees * MathF.PI / 180f;
        _cos = MathF.Cos(r);
        _sin = MathF.Sin(r);
    }

    public Vector2 Apply(Vector2 p)
    {
        var d = p - _pivot;
        return _pivot + new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
    }
}
