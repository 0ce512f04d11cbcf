namespace TurfRun.Engine;

/// <summary>
/// Empty collider lists for the broad phase's cells, made with the grid in a few sizes: a cell made
/// in play takes a small one, and a cell that fills up trades its list for the next size. A round
/// on a busy arena fills a few thousand cells and crowds a few hundred (where trails pile up), so
/// its game asks for that many and play takes from the stock; only past the stock are lists made new.
/// </summary>
internal sealed class CellStock
{
    private const int SmallestRoom = 8;
    private const int Sizes = 5;
    // Each size has twice the room of the one before and a quarter as many lists stocked.
    private const int FewerPerSize = 2;

    private readonly Stack<List<Collider>>[] _bySize = new Stack<List<Collider>>[Sizes];
    private readonly int[] _stocked = new int[Sizes];
    // Lists of each size out in cells: each may come back when its cell outgrows it.
    private readonly int[] _outstanding = new int[Sizes];

    /// <param name="smallest">How many lists of the smallest size to stock.</param>
    public CellStock(int smallest)
    {
        for (int size = 0; size < Sizes; size++)
        {
            int stocked = _stocked[size] = Math.Max(1, smallest >> (FewerPerSize * size));
            var stack = _bySize[size] = new Stack<List<Collider>>(stocked);
            int room = RoomOf(size);
            for (int i = 0; i < stocked; i++) stack.Push(new List<Collider>(room));
        }
    }

    /// <summary>
    /// Stocks each size that fell below half its first stock back up to it, and gives each size's
    /// stock room for every list of it out in cells to come back: crowded play (a big roster's
    /// trails) uses up the larger sizes, and this is called from frames that build anyway.
    /// </summary>
    public void TopUp()
    {
        for (int size = 0; size < Sizes; size++)
        {
            var stack = _bySize[size];
            if (stack.Count < _stocked[size] / 2)
            {
                int room = RoomOf(size);
                while (stack.Count < _stocked[size]) stack.Push(new List<Collider>(room));
            }
            stack.EnsureCapacity(stack.Count + _outstanding[size]);
        }
    }

    /// <summary>An empty list with the smallest room.</summary>
    public List<Collider> TakeSmallest() => Take(0);

    /// <summary>A list with twice the room of <paramref name="full"/> holding its colliders; the full one goes back to the stock empty.</summary>
    public List<Collider> TakeLarger(List<Collider> full)
    {
        int size = SizeOf(full.Capacity);
        var larger = size >= 0 && size + 1 < Sizes ? Take(size + 1) : new List<Collider>(full.Capacity * 2);
        larger.AddRange(full);
        full.Clear();
        if (size >= 0)
        {
            _bySize[size].Push(full);
            _outstanding[size]--;
        }
        return larger;
    }

    private List<Collider> Take(int size)
    {
        _outstanding[size]++;
        return _bySize[size].TryPop(out var list) ? list : new List<Collider>(RoomOf(size));
    }

    private static int RoomOf(int size) => SmallestRoom << size;

    private static int SizeOf(int capacity)
    {
        for (int size = 0; size < Sizes; size++)
            if (RoomOf(size) == capacity) return size;
        return -1;
    }
}
