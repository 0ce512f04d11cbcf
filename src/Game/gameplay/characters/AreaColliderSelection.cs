namespace TurfRun.Game;

/// <summary>
/// The selection rules of `AddAreaColliders`: which ring vertices carry a boundary box
/// and which capture points play a capture effect.
/// </summary>
public static class AreaColliderSelection
{
    /// <summary>Every 15th vertex, counted from 1, carries a box.</summary>
    public const int BoundaryBoxSpacing = 15;

    /// <summary>Every 10th trail point of a capture, counted from 1, plays an effect.</summary>
    public const int CaptureEffectSpacing = 10;

    public static int BoundaryBoxCount(int vertexCount) => Math.Max(0, vertexCount) / BoundaryBoxSpacing;

    /// <summary>The ring index of box <paramref name="box"/> (from 0): 14, 29, 44, …</summary>
    public static int BoundaryBoxVertex(int box) => (box + 1) * BoundaryBoxSpacing - 1;

    public static int[] BoundaryBoxVertices(int vertexCount)
    {
        var indices = new int[BoundaryBoxCount(vertexCount)];
        for (int k = 0; k < indices.Length; k++) indices[k] = BoundaryBoxVertex(k);
        return indices;
    }

    /// <summary>How many effects a capture plays: one per 10th point, at most one per pooled effect.</summary>
    public static int CaptureEffectCount(int capturePointCount, int poolSize) =>
        Math.Min(Math.Max(0, capturePointCount) / CaptureEffectSpacing, Math.Max(0, poolSize));

    /// <summary>The capture-point index that effect <paramref name="effect"/> (from 0) moves to: 9, 19, 29, …</summary>
    public static int CaptureEffectPoint(int effect) => (effect + 1) * CaptureEffectSpacing - 1;

    public static int[] CaptureEffectPoints(int capturePointCount, int poolSize)
    {
        var indices = new int[CaptureEffectCount(capturePointCount, poolSize)];
        for (int j = 0; j < indices.Length; j++) indices[j] = CaptureEffectPoint(j);
        return indices;
    }
}
