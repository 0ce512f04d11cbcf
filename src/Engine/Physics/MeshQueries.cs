using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// Spheres and boxes against a mesh collider's triangles. A mesh is a surface with no inside: a
/// shape meets it when it touches a triangle, and a flat territory is a zero-thickness sheet.
/// </summary>
internal static class MeshQueries
{
    public static bool SphereTouches(TriangleBvh mesh, Vector3 centre, float radius)
    {
        var visitor = new SphereTouch(centre, radius * radius);
        return mesh.Walk(SphereBounds(centre, radius), ref visitor);
    }

    public static bool BoxTouches(TriangleBvh mesh, in OrientedBox box)
    {
        var visitor = new BoxTouch(box);
        return mesh.Walk(box.Bounds, ref visitor);
    }

    /// <summary>The deepest triangle under a sphere; the normal points from the surface towards the sphere.</summary>
    public static bool SphereContact(TriangleBvh mesh, Vector3 centre, float radius, Vector3 velocity, out Contact contact)
    {
        var visitor = new DeepestUnderSphere(centre, radius);
        mesh.Walk(SphereBounds(centre, radius), ref visitor);
        contact = default;
        if (!visitor.Found) return false;
        float distance = MathF.Sqrt(visitor.BestDistanceSquared);
        var normal = distance > 1e-6f ? (centre - visitor.BestPoint) / distance : AgainstMotion(visitor.BestFace, velocity);
        contact = new Contact(normal, radius - distance);
        return true;
    }

    /// <summary>
    /// The deepest triangle under a box, pushed out along the triangle's face normal on the box's
    /// side. Face normals, not edges, so a box slides over the seams of a flat mesh without snagging.
    /// </summary>
    public static bool BoxContact(TriangleBvh mesh, in OrientedBox box, Vector3 velocity, out Contact contact)
    {
        var visitor = new DeepestUnderBox(box, velocity);
        mesh.Walk(box.Bounds, ref visitor);
        contact = visitor.Found ? new Contact(visitor.BestNormal, visitor.BestDepth) : default;
        return visitor.Found;
    }

    private static Bounds SphereBounds(Vector3 centre, float radius) => new(centre - new Vector3(radius), centre + new Vector3(radius));

    /// <summary>A face normal turned to face the way the body came from.</summary>
    private static Vector3 AgainstMotion(Vector3 face, Vector3 velocity) => Vector3.Dot(face, velocity) > 0f ? -face : face;

    private readonly struct SphereTouch(Vector3 centre, float radiusSquared) : ITriangleVisitor
    {
        public bool Visit(in Triangle triangle) => Vector3.DistanceSquared(triangle.ClosestPoint(centre), centre) <= radiusSquared;
    }

    private readonly struct BoxTouch(OrientedBox box) : ITriangleVisitor
    {
        public bool Visit(in Triangle triangle) => BoxSeparation.Overlaps(box, triangle);
    }

    private struct DeepestUnderSphere(Vector3 centre, float radius) : ITriangleVisitor
    {
        public bool Found;
        public float BestDistanceSquared = radius * radius;
        public Vector3 BestPoint;
        public Vector3 BestFace;

        public bool Visit(in Triangle triangle)
        {
            var point = triangle.ClosestPoint(centre);
            float distanceSquared = Vector3.DistanceSquared(point, centre);
            if (distanceSquared > BestDistanceSquared || (Found && distanceSquared == BestDistanceSquared)) return false;
            Found = true;
            BestDistanceSquared = distanceSquared;
            BestPoint = point;
            BestFace = triangle.Normal;
            return false;
        }
    }

    private struct DeepestUnderBox(OrientedBox box, Vector3 velocity) : ITriangleVisitor
    {
        public bool Found;
        public float BestDepth;
        public Vector3 BestNormal;

        public bool Visit(in Triangle triangle)
        {
            if (!BoxSeparation.Overlaps(box, triangle)) return false;
            var normal = triangle.Normal;
            float height = Vector3.Dot(box.Center - triangle.A, normal);
            if (height < 0f || (height == 0f && Vector3.Dot(normal, velocity) > 0f))
            {
                normal = -normal;
                height = -height;
            }
            float depth = MathF.Max(0f, box.ProjectedRadius(normal) - height);
            if (Found && depth <= BestDepth) return false;
            Found = true;
            BestDepth = depth;
            BestNormal = normal;
            return false;
        }
    }
}
