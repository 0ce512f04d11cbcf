using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Checks that keep NaN and infinity out of the simulation.</summary>
internal static class Finite
{
    public static bool Is(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool Is(Bounds b) => Is(b.Min) && Is(b.Max);
}
