using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Separating-axis tests for boxes: two shapes are apart when their shadows on some axis do not
/// meet. Touching counts as overlapping.
/// </summary>
internal static class BoxSeparation
{
    // Edge axes win only when clearly shallower, so a box resting on a face is pushed along that face's normal.
    private const float EdgePreference = 1.05f;
    private const float Tolerance = 1e-5f;

    /// <summary>How <paramref name="self"/> sinks into <paramref name="other"/>; the normal points from other towards self.</summary>
    public static bool Penetration(in OrientedBox self, in OrientedBox other, out Contact contact)
    {
        contact = default;
        var offset = self.Center - other.Center;
        float bestScore = float.MaxValue, bestDepth = 0f;
        var bestAxis = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            if (!TryAxis(self, other, offset, self.Axis(i), 1f, ref bestScore, ref bestDepth, ref bestAxis)) return false;
            if (!TryAxis(self, other, offset, other.Axis(i), 1f, ref bestScore, ref bestDepth, ref bestAxis)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(self.Axis(i), other.Axis(j));
                float length = axis.Length();
                if (length < 1e-5f) continue; // parallel edges: the face axes already cover them
                if (!TryAxis(self, other, offset, axis / length, EdgePreference, ref bestScore, ref bestDepth, ref bestAxis)) return false;
            }
        contact = new Contact(Vector3.Dot(offset, bestAxis) < 0f ? -bestAxis : bestAxis, bestDepth);
        return true;
    }

    private static bool TryAxis(in OrientedBox a, in OrientedBox b, Vector3 offset, Vector3 axis, float preference,
        ref float bestScore, ref float bestDepth, ref Vector3 bestAxis)
    {
        float depth = a.ProjectedRadius(axis) + b.ProjectedRadius(axis) - MathF.Abs(Vector3.Dot(offset, axis));
        if (depth < -Tolerance) return false;
        float score = depth * preference;
        if (score < bestScore)
        {
            bestScore = score;
            bestDepth = MathF.Max(depth, 0f);
            bestAxis = axis;
        }
        return true;
    }

    public static bool Overlaps(in OrientedBox box, in Triangle triangle)
    {
        // Work in the box's frame, where it is an axis-aligned box around the origin.
        var h = box.HalfExtents;
        var v0 = box.ToLocal(triangle.A);
        var v1 = box.ToLocal(triangle.B);
        var v2 = box.ToLocal(triangle.C);

        if (Apart(v0.X, v1.X, v2.X, h.X) || Apart(v0.Y, v1.Y, v2.Y, h.Y) || Apart(v0.Z, v1.Z, v2.Z, h.Z)) return false;

        var normal = Vector3.Cross(v1 - v0, v2 - v0);
        if (MathF.Abs(Vector3.Dot(normal, v0)) > Reach(h, normal) + Tolerance) return false;

        return EdgeAxesMeet(v1 - v0, v0, v1, v2, h) && EdgeAxesMeet(v2 - v1, v0, v1, v2, h) && EdgeAxesMeet(v0 - v2, v0, v1, v2, h);
    }

    private static bool EdgeAxesMeet(Vector3 e, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 h) =>
        Meet(new Vector3(0f, -e.Z, e.Y), v0, v1, v2, h)
        && Meet(new Vector3(e.Z, 0f, -e.X), v0, v1, v2, h)
        && Meet(new Vector3(-e.Y, e.X, 0f), v0, v1, v2, h);

    private static bool Meet(Vector3 axis, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 h)
    {
        float p0 = Vector3.Dot(v0, axis), p1 = Vector3.Dot(v1, axis), p2 = Vector3.Dot(v2, axis);
        return !Apart(p0, p1, p2, Reach(h, axis));
    }

    private static bool Apart(float p0, float p1, float p2, float reach) =>
        MathF.Min(p0, MathF.Min(p1, p2)) > reach + Tolerance || MathF.Max(p0, MathF.Max(p1, p2)) < -reach - Tolerance;

    private static float Reach(Vector3 h, Vector3 axis) => h.X * MathF.Abs(axis.X) + h.Y * MathF.Abs(axis.Y) + h.Z * MathF.Abs(axis.Z);
}
