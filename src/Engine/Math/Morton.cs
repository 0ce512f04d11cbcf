namespace TurfRun.Engine;

/// <summary>
/// Bit spreading for z-order (Morton) codes: the bits of cell numbers interleaved, so cells near
/// each other on the ground get codes near each other, and a coarser cell is a run of finer ones.
/// </summary>
public static class Morton
{
    /// <summary>The low 16 bits of <paramref name="v"/> with a zero bit between each (for two axes).</summary>
    public static uint SpreadByOne(uint v)
    {
        v &= 0xFFFFu;
        v = (v | (v << 8)) & 0x00FF00FFu;
        v = (v | (v << 4)) & 0x0F0F0F0Fu;
        v = (v | (v << 2)) & 0x33333333u;
        v = (v | (v << 1)) & 0x55555555u;
        return v;
    }

    /// <summary>The low 10 bits of <paramref name="v"/> with two zero bits between each (for three axes).</summary>
    public static uint SpreadByTwo(uint v)
    {
        v &= 0x3FFu;
        v = (v | (v << 16)) & 0x030000FFu;
        v = (v | (v << 8)) & 0x0300F00Fu;
        v = (v | (v << 4)) & 0x030C30C3u;
        v = (v | (v << 2)) & 0x09249249u;
        return v;
    }
}
