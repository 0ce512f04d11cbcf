/*
 * Picks a yes-or-no test from the runtime types of two colliders, as trigger detection needs no
 * contact. Any pair with a sphere goes to SphereTouches; the box and mesh pairs left are settled
 * in Overlaps.
 */
using System.Numerics;

namespace TurfRun.Engine;

/// <summary>Whether two refreshed collider shapes touch. Two meshes are surfaces and are never tested against each other.</summary>
internal static class ShapeOverlap
{
    public static bool Overlaps(Collider a, Collider b) => (a, b) switch
    {
        (SphereCollider s, _) => SphereTouches(b, s.WorldCenter, s.WorldRadius),
        (_, SphereCollider s) => SphereTouches(a, s.WorldCenter, s.WorldRadius),
        (BoxCollider x, BoxCollider y) => BoxSeparation.Penetration(x.WorldBox, y.WorldBox, out _),
        (BoxCollider x, MeshCollider m) => MeshQueries.BoxTouches(m.Triangles, x.WorldBox),
        (MeshCollider m, BoxCollider x) => MeshQueries.BoxTouches(m.Triangles, x.WorldBox),
        _ => false,
    };

    /// <summary>
    /// Sphere pairs compare squares to spare a root, and bare touching counts: radii 1 and 2 with
    /// centres 3 apart give 9 &lt;= 9, true.
    /// </summary>
    public static bool SphereTouches(Collider collider, Vector3 centre, float radius) => collider switch
    {
        SphereCollider s => Vector3.DistanceSquared(s.WorldCenter, centre) <= (s.WorldRadius + radius) * (s.WorldRadius + radius),
        BoxCollider b => b.WorldBox.TouchesSphere(centre, radius),
        MeshCollider m => MeshQueries.SphereTouches(m.Triangles, centre, radius),
        _ => false,
    };
}
