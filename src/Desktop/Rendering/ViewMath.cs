using System.Numerics;

namespace TurfRun.Desktop.Rendering;

/// <summary>
/// View and projection for OpenGL from our left-handed world (y up, +z forward, +x right). GL's eye
/// space looks down −z, so the view negates z: a mirror, which is what keeps +x on the right of the
/// screen, and which also turns every camera-facing triangle clockwise on screen.
/// Matrices here use System.Numerics' row-vector convention; raylib wants them transposed.
/// </summary>
public static class ViewMath
{
    /// <summary>Under the mirror the faces to keep are the clockwise ones, so GL must cull its "front" (counter-clockwise) faces.</summary>
    public const bool CameraFacingIsClockwise = true;

    public static Matrix4x4 View(Vector3 cameraPosition, Quaternion cameraRotation)
    {
        var placement = Matrix4x4.CreateFromQuaternion(cameraRotation) * Matrix4x4.CreateTranslation(cameraPosition);
        Matrix4x4.Invert(placement, out var worldToCamera);
        return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>OpenGL perspective (depth −1 to 1) with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>Normalised device coordinates of a world point (x right, y up, each −1 to 1 on screen).</summary>
    public static Vector3 ToDevice(Vector3 world, in Matrix4x4 view, in Matrix4x4 projection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>Whether three device points run clockwise on screen.</summary>
    public static bool IsClockwise(Vector3 a, Vector3 b, Vector3 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < 0f;
}
