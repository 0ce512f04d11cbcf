using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Gravity, sphere overlap tests and the layer-collision matrix of the current world.</summary>
public static class Physics
{
    public const int LayerCount = 32;

    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = ~0;

    private static PhysicsWorld Current => World.Current.Physics;

    /// <summary>Acceleration of bodies that use gravity; (0, −9.81, 0) in a new world.</summary>
    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set
        {
            if (!Finite.Is(value))
            {
                Log.Error($"Physics: gravity {value} is not finite; it stays {Current.Gravity}.");
                return;
            }
            Current.Gravity = value;
        }
    }

    /// <summary>Enabled colliders on active objects, triggers included, on the mask's layers, that touch the sphere; in creation order.</summary>
    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers)
    {
        if (!IsSphere(centre, radius, nameof(OverlapSphere))) return [];
        var found = Current.OverlapSphere(centre, radius, layerMask);
        return found.Count == 0 ? [] : found.ToArray();
    }

    /// <summary>As <see cref="OverlapSphere"/>, writing the first colliders into <paramref name="results"/>; returns how many it wrote.</summary>
    public static int OverlapSphereNonAlloc(Vector3 centre, float radius, Collider[] results, int layerMask = AllLayers)
    {
        if (results is null)
        {
            Log.Error("Physics.OverlapSphereNonAlloc: no results array was given.");
            return 0;
        }
        if (!IsSphere(centre, radius, nameof(OverlapSphereNonAlloc))) return 0;
        var found = Current.OverlapSphere(centre, radius, layerMask);
        int count = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, count);
        return count;
    }

    /// <summary>Whether <see cref="OverlapSphere"/> would find anything: stops at the first collider that touches, and lists none.</summary>
    public static bool CheckSphere(Vector3 centre, float radius, int layerMask = AllLayers) =>
        IsSphere(centre, radius, nameof(CheckSphere)) && Current.CheckSphere(centre, radius, layerMask);

    /// <summary>Stops (or, with false, restores) contacts and trigger notifications between two layers, both ways.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (!AreLayers(layerA, layerB, nameof(IgnoreLayerCollision))) return;
        Current.Layers.SetIgnored(layerA, layerB, ignore);
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        AreLayers(layerA, layerB, nameof(GetIgnoreLayerCollision)) && !Current.Layers.MayTouch(layerA, layerB);

    /// <summary>The mask holding the given layers.</summary>
    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            if (IsLayer(layer)) mask |= 1 << layer;
            else Log.Error($"Physics.MaskOf: layer {layer} is not between 0 and 31; it is left out.");
        }
        return mask;
    }

    public static bool MaskIncludes(int layerMask, int layer) => IsLayer(layer) && (layerMask & (1 << layer)) != 0;

    private static bool IsLayer(int layer) => layer is >= 0 and < LayerCount;

    private static bool AreLayers(int layerA, int layerB, string operation)
    {
        if (IsLayer(layerA) && IsLayer(layerB)) return true;
        Log.Error($"Physics.{operation}: layers {layerA} and {layerB} must both be between 0 and 31.");
        return false;
    }

    private static bool IsSphere(Vector3 centre, float radius, string query)
    {
        if (Finite.Is(centre) && radius >= 0f && float.IsFinite(radius)) return true;
        Log.Error($"Physics.{query}: a sphere at {centre} with radius {radius} is not a valid query.");
        return false;
    }
}
