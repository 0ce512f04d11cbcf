using System.Numerics;

namespace TurfRun.Engine;

/// <summary>How far a moving shape sinks into another: push it out along the unit normal by the depth.</summary>
internal readonly record struct Contact(Vector3 Normal, float Depth);
