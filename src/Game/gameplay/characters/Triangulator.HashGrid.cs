using TurfRun.Engine;

namespace TurfRun.Game;

public sealed partial class Triangulator
{
    /// <summary>
    /// The layout of the hash's cells over one ring: square cells of 2^<see cref="Shift"/>
    /// quantized units, as many across and up as the ring's box needs (rounded up to powers of
    /// two), so a long thin ring gets as many cells a vertex as a round one.
    /// </summary>
    /// <remarks>
    /// A cell's code interleaves the low bits its two numbers share, as a Morton code does, and
    /// puts the rest of the longer side's number above them. Every coarser level is then a run of
    /// codes as before (a square of the interleaved bits, or whole columns once the shorter side
    /// has none left), and the code still grows with either number, so the cells of a box within
    /// one coarse cell lie between the codes of its lowest and highest corner.
    /// </remarks>
    private readonly struct HashGrid
    {
        /// <summary>Quantized units per cell, as a shift.</summary>
        public readonly int Shift;
        /// <summary>Bits of the cell code; the grid has 2^Bits cells.</summary>
        public readonly int Bits;
        private readonly int _shared;
        private readonly uint _sharedMask, _highX, _highY;
        private readonly uint _spanX, _spanY;

        private HashGrid(uint spanX, uint spanY, int shift)
        {
            (_spanX, _spanY, Shift) = (spanX, spanY, shift);
            int bitsX = BitLength(spanX >> shift), bitsY = BitLength(spanY >> shift);
            Bits = bitsX + bitsY;
            _shared = Math.Min(bitsX, bitsY);
            _sharedMask = (1u << _shared) - 1;
            _highX = bitsX > bitsY ? ~0u : 0;
            _highY = bitsY > bitsX ? ~0u : 0;
        }

        /// <summary>The finest grid over a box of these spans with no more cells than <paramref name="maxCells"/> (at least one).</summary>
        public static HashGrid Finest(uint spanX, uint spanY, long maxCells)
        {
            int shift = QuantizedBits;
            while (shift > QuantizedBits - MaxCellLevel
                && 1L << (BitLength(spanX >> (shift - 1)) + BitLength(spanY >> (shift - 1))) <= maxCells)
                shift--;
            return new HashGrid(spanX, spanY, shift);
        }

        /// <summary>The grid with cells twice as wide, and how many low bits of a code that drops.</summary>
        public HashGrid Coarser(out int droppedBits)
        {
            droppedBits = _shared > 0 ? 2 : 1;
            return new HashGrid(_spanX, _spanY, Shift + 1);
        }

        /// <summary>The code of the cell holding a point given in quantized units from the ring's corner.</summary>
        public uint Code(uint x, uint y) => PartX(x >> Shift) | PartY(y >> Shift);

        /// <summary>A cell number across, or a mask of them, spread to its bits of a code.</summary>
        public uint PartX(uint column) =>
            Morton.SpreadByOne(column & _sharedMask) | ((column & ~_sharedMask) << _shared & _highX);

        /// <summary>A cell number up, or a mask of them, spread to its bits of a code.</summary>
        public uint PartY(uint row) =>
            Morton.SpreadByOne(row & _sharedMask) << 1 | ((row & ~_sharedMask) << _shared & _highY);

        private static int BitLength(uint v) => 32 - System.Numerics.BitOperations.LeadingZeroCount(v);
    }
}
