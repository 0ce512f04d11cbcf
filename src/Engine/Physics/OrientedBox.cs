using System.Numerics;

namespace TurfRun.Engine;

/// <summary>A box in world space: centre, three unit axes and the half extents along them.</summary>
internal readonly struct OrientedBox
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 HalfExtents;

    public OrientedBox(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        Center = center;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        HalfExtents = halfExtents;
    }

    public Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public float SmallestHalfExtent => MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z));

    public Bounds Bounds
    {
        get
        {
            var reach = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
            return new Bounds(Center - reach, Center + reach);
        }
    }

    /// <summary>Half the length of the box's shadow on a unit direction.</summary>
    public float ProjectedRadius(Vector3 direction) =>
        HalfExtents.X * MathF.Abs(Vector3.Dot(AxisX, direction))
        + HalfExtents.Y * MathF.Abs(Vector3.Dot(AxisY, direction))
        + HalfExtents.Z * MathF.Abs(Vector3.Dot(AxisZ, direction));

    /// <summary>A world point in the box's own frame (origin at the centre, along its axes).</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 FromLocalDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public bool TouchesSphere(Vector3 centre, float radius)
    {
        var local = ToLocal(centre);
        return (local - Vector3.Clamp(local, -HalfExtents, HalfExtents)).LengthSquared() <= radius * radius;
    }

    /// <summary>How a sphere sinks into the box; the normal points from the box towards the sphere.</summary>
    public bool SphereContact(Vector3 centre, float radius, out Contact contact)
    {
        var local = ToLocal(centre);
        var outside = local - Vector3.Clamp(local, -HalfExtents, HalfExtents);
        float distanceSquared = outside.LengthSquared();
        if (distanceSquared > radius * radius)
        {
            contact = default;
            return false;
        }
        if (distanceSquared > 1e-12f)
        {
            float distance = MathF.Sqrt(distanceSquared);
            contact = new Contact(FromLocalDirection(outside / distance), radius - distance);
            return true;
        }
        // The centre is inside: leave through the nearest face.
        var depth = HalfExtents - Vector3.Abs(local);
        int axis = depth.X <= depth.Y && depth.X <= depth.Z ? 0 : depth.Y <= depth.Z ? 1 : 2;
        float along = axis switch { 0 => local.X, 1 => local.Y, _ => local.Z };
        float inset = axis switch { 0 => depth.X, 1 => depth.Y, _ => depth.Z };
        contact = new Contact(Axis(axis) * (along >= 0f ? 1f : -1f), inset + radius);
        return true;
    }

    public Vector3 ClosestPoint(Vector3 world)
    {
        var local = Vector3.Clamp(ToLocal(world), -HalfExtents, HalfExtents);
        return Center + FromLocalDirection(local);
    }
}
