using System.Numerics;

namespace TurfRun.Engine;

/// <summary>A perspective camera looking along its object's forward.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 500f;
    public Color Background { get; set; } = new(0.55f, 0.78f, 0.95f);

    /// <summary>Cameras draw in rising depth order.</summary>
    public int Depth { get; set; }

    /// <summary>The first enabled camera of the current world with the lowest depth.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var enabled = World.Current.Cameras;
            for (int i = 0; i < enabled.Count; i++)
            {
                var c = enabled[i];
                if (c.IsActiveAndEnabled && (best is null || c.Depth < best.Depth)) best = c;
            }
            return best;
        }
    }

    /// <summary>The enabled cameras of the current world.</summary>
    public static IReadOnlyList<Camera> AllEnabled => World.Current.Cameras;

    protected internal override void OnEnable() => GameObject.World.Cameras.Add(this);
    protected internal override void OnDisable() => GameObject.World.Cameras.Remove(this);

    public float Aspect => Input.ScreenHeight > 0 ? (float)Input.ScreenWidth / Input.ScreenHeight : 1f;

    /// <summary>
    /// Screen point in pixels, origin bottom-left, with z the depth along the view (negative behind).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float w = Input.ScreenWidth, h = Input.ScreenHeight;
        float depth = local.Z;
        float tan = MathF.Tan(FieldOfView * 0.5f * Rotation.Deg2Rad);
        float z = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = local.X / (z * tan * Aspect);
        float ndcY = local.Y / (z * tan);
        return new Vector3((ndcX + 1f) * 0.5f * w, (ndcY + 1f) * 0.5f * h, depth);
    }

    /// <summary>The ray from the camera through a screen point (pixels, origin bottom-left).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        float w = Input.ScreenWidth, h = Input.ScreenHeight;
        float tan = MathF.Tan(FieldOfView * 0.5f * Rotation.Deg2Rad);
        var dir = new Vector3((screen.X / w * 2f - 1f) * tan * Aspect, (screen.Y / h * 2f - 1f) * tan, 1f);
        return (Transform.Position, Vector3.Normalize(Vector3.Transform(dir, Transform.Rotation)));
    }
}
