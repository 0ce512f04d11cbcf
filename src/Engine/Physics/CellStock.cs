namespace TurfRun.Engine;

/// <summary>
/// Empty collider lists for the broad phase's cells, made with the grid in a few sizes: a cell made
/// in play takes a small one, and a cell that fills up trades its list for the next size. A round
/// on the arena fills about two thousand cells and crowds a few hundred (where trails pile up), so
/// play takes from the stock instead of allocating; only past the stock are lists made new.
/// </summary>
internal sealed class CellStock
{
    private const int SmallestRoom = 8;
    // How many lists of each size, smallest first; each size has twice the room of the one before.
    private static readonly int[] Stocked = [4096, 1024, 256, 64, 16];

    private readonly Stack<List<Collider>>[] _bySize = new Stack<List<Collider>>[Stocked.Length];

    public CellStock()
    {
        for (int size = 0; size < Stocked.Length; size++)
        {
            var stack = _bySize[size] = new Stack<List<Collider>>(Stocked[size]);
            int room = RoomOf(size);
            for (int i = 0; i < Stocked[size]; i++) stack.Push(new List<Collider>(room));
        }
    }

    /// <summary>An empty list with the smallest room.</summary>
    public List<Collider> TakeSmallest() => Take(0);

    /// <summary>A list with twice the room of <paramref name="full"/> holding its colliders; the full one goes back to the stock empty.</summary>
    public List<Collider> TakeLarger(List<Collider> full)
    {
        int size = SizeOf(full.Capacity);
        var larger = size >= 0 && size + 1 < Stocked.Length ? Take(size + 1) : new List<Collider>(full.Capacity * 2);
        larger.AddRange(full);
        full.Clear();
        if (size >= 0) _bySize[size].Push(full);
        return larger;
    }

    private List<Collider> Take(int size) => _bySize[size].TryPop(out var list) ? list : new List<Collider>(RoomOf(size));

    private static int RoomOf(int size) => SmallestRoom << size;

    private static int SizeOf(int capacity)
    {
        for (int size = 0; size < Stocked.Length; size++)
            if (RoomOf(size) == capacity) return size;
        return -1;
    }
}
