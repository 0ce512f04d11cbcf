using System.Numerics;

namespace TurfRun.Game;

/// <summary>
/// A reusable set of points with exact equality of all three coordinates (as the splice's set
/// difference needs). Open addressing over a power-of-two table; a generation stamp makes
/// <see cref="Reset"/> free, so a splice allocates nothing here once the table has grown.
/// </summary>
internal sealed class PointSet
{
    private Vector3[] _points = new Vector3[64];
    private int[] _stamps = new int[64];
    private int _generation = 1;
    private int _mask = 63;

    /// <summary>Empties the set and makes room for at least <paramref name="count"/> points.</summary>
    public void Reset(int count)
    {
        int size = _points.Length;
        if (count * 2 > size)
        {
            while (count * 2 > size) size *= 2;
            _points = new Vector3[size];
            _stamps = new int[size];
            _mask = size - 1;
            _generation = 1;
            return;
        }
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_stamps);
            _generation = 1;
        }
    }

    /// <summary>Adds the point; false when an equal point is already in the set.</summary>
    public bool Add(Vector3 point)
    {
        int slot = (int)(Hash(point) & (uint)_mask);
        while (_stamps[slot] == _generation)
        {
            var held = _points[slot];
            if (held.X == point.X && held.Y == point.Y && held.Z == point.Z) return false;
            slot = (slot + 1) & _mask;
        }
        _stamps[slot] = _generation;
        _points[slot] = point;
        return true;
    }

    private static uint Hash(Vector3 point)
    {
        // Adding 0 turns −0 into +0, which compares equal and must hash alike.
        uint x = BitConverter.SingleToUInt32Bits(point.X + 0f);
        uint y = BitConverter.SingleToUInt32Bits(point.Y + 0f);
        uint z = BitConverter.SingleToUInt32Bits(point.Z + 0f);
        uint h = x * 0x9E3779B1u ^ BitOperations.RotateLeft(y * 0x85EBCA77u, 11) ^ BitOperations.RotateLeft(z * 0xC2B2AE3Du, 22);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 13;
        return h;
    }
}
