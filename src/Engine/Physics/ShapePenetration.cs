using System.Numerics;

namespace TurfRun.Engine;

/// <summary>How a moving body's sphere or box sinks into a collider that does not move in the step.</summary>
internal static class ShapePenetration
{
    /// <summary>The contact of <paramref name="self"/> with <paramref name="other"/>; its normal points from other towards self.</summary>
    public static bool Find(Collider self, Collider other, Vector3 velocity, out Contact contact)
    {
        switch (self, other)
        {
            case (SphereCollider s, SphereCollider o):
                return SphereSphere(s.WorldCenter, s.WorldRadius, o.WorldCenter, o.WorldRadius, out contact);
            case (SphereCollider s, BoxCollider o):
                return o.WorldBox.SphereContact(s.WorldCenter, s.WorldRadius, out contact);
            case (SphereCollider s, MeshCollider o):
                return MeshQueries.SphereContact(o.Triangles, s.WorldCenter, s.WorldRadius, velocity, out contact);
            case (BoxCollider s, SphereCollider o):
                if (!s.WorldBox.SphereContact(o.WorldCenter, o.WorldRadius, out var reverse)) break;
                contact = reverse with { Normal = -reverse.Normal };
                return true;
            case (BoxCollider s, BoxCollider o):
                return BoxSeparation.Penetration(s.WorldBox, o.WorldBox, out contact);
            case (BoxCollider s, MeshCollider o):
                return MeshQueries.BoxContact(o.Triangles, s.WorldBox, velocity, out contact);
        }
        contact = default;
        return false;
    }

    private static bool SphereSphere(Vector3 self, float selfRadius, Vector3 other, float otherRadius, out Contact contact)
    {
        var offset = self - other;
        float reach = selfRadius + otherRadius;
        float distanceSquared = offset.LengthSquared();
        if (distanceSquared > reach * reach)
        {
            contact = default;
            return false;
        }
        float distance = MathF.Sqrt(distanceSquared);
        // Concentric spheres have no preferred way out; up is as good as any.
        contact = new Contact(distance > 1e-6f ? offset / distance : Vector3.UnitY, reach - distance);
        return true;
    }
}
