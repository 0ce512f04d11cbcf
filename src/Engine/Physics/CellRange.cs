namespace TurfRun.Engine;

/// <summary>The block of broad-phase cells a bounding box covers, inclusive on both ends.</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ)
{
    // 21 bits per axis in a cell key; positions beyond a million cells share the edge cells.
    private const int Limit = (1 << 20) - 1;

    public long CellCount => (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);

    public static CellRange Of(Bounds bounds, float inverseCellSize) => new(
        Cell(bounds.Min.X, inverseCellSize), Cell(bounds.Min.Y, inverseCellSize), Cell(bounds.Min.Z, inverseCellSize),
        Cell(bounds.Max.X, inverseCellSize), Cell(bounds.Max.Y, inverseCellSize), Cell(bounds.Max.Z, inverseCellSize));

    public static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    private static int Cell(float coordinate, float inverseCellSize) =>
        (int)Math.Clamp(MathF.Floor(coordinate * inverseCellSize), -Limit, Limit);
}
