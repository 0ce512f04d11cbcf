namespace TurfRun.Engine;

/// <summary>Receives the triangles a <see cref="TriangleBvh"/> walk reaches; a struct, so the walk is inlined and allocation-free.</summary>
internal interface ITriangleVisitor
{
    /// <summary>Looks at one triangle; returning true ends the walk.</summary>
    bool Visit(in Triangle triangle);
}
