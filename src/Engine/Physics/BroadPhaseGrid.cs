namespace TurfRun.Engine;

/// <summary>
/// A uniform grid hashed without bounds, so a query costs what the colliders near it cost. A
/// collider sits in every cell its bounds cover; one that would cover very many (the ground, a big
/// territory) sits in a short list of large colliders that every query checks by bounds. Cells are
/// kept once made; their lists come from a stock made with the grid (see <see cref="CellStock"/>),
/// so a steady game does not allocate.
/// </summary>
internal sealed class BroadPhaseGrid
{
    private const float CellSize = 2f;
    private const float InverseCellSize = 1f / CellSize;
    private const long MaxCellsPerCollider = 64;
    // Cells this near the origin (where a game's arena is) are also found by index, without hashing.
    private const int DenseHalfWidth = 16;
    private const int DenseHalfHeight = 4;
    private const int DenseWidth = 2 * DenseHalfWidth;
    private const int DenseHeight = 2 * DenseHalfHeight;

    private readonly Dictionary<long, List<Collider>> _cells;
    private readonly CellStock _stock;
    private readonly List<Collider>?[] _dense = new List<Collider>?[DenseWidth * DenseHeight * DenseWidth];
    private readonly List<Collider> _large = new();
    private int _queryMark;
    private int _cellRoom;

    /// <param name="cells">Cells made up front: the table's room and the stock's smallest lists.</param>
    public BroadPhaseGrid(int cells)
    {
        _cells = new Dictionary<long, List<Collider>>(cells);
        _cellRoom = _cells.EnsureCapacity(cells);
        _stock = new CellStock(cells);
    }

    /// <summary>
    /// Tops up the cell lists' stock and gives the cell table room before it fills; called where a
    /// collider is added, a frame that builds anyway, so play that crowds or spreads does not grow them.
    /// </summary>
    public void MakeRoom()
    {
        _stock.TopUp();
        if (_cells.Count > _cellRoom / 4 * 3) _cellRoom = _cells.EnsureCapacity(2 * _cellRoom);
    }

    /// <summary>Puts a collider where its refreshed bounds are, moving it when they left its cells.</summary>
    public void Place(Collider collider)
    {
        var range = CellRange.Of(collider.CachedBounds, InverseCellSize);
        bool large = range.CellCount > MaxCellsPerCollider;
        if (collider.InGrid)
        {
            if (large ? collider.InLargeList : !collider.InLargeList && range == collider.Cells) return;
            Remove(collider);
        }
        collider.InGrid = true;
        collider.InLargeList = large;
        collider.Cells = range;
        if (large)
        {
            _large.Add(collider);
            return;
        }
        int count = (int)range.CellCount;
        if (collider.CellLists.Length < count) collider.CellLists = new List<Collider>[count];
        int n = 0;
        for (int x = range.MinX; x <= range.MaxX; x++)
            for (int y = range.MinY; y <= range.MaxY; y++)
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    var cell = CellAt(x, y, z);
                    if (cell is null) cell = Keep(x, y, z, _stock.TakeSmallest());
                    else if (cell.Count == cell.Capacity) cell = Enlarge(x, y, z, cell);
                    cell.Add(collider);
                    collider.CellLists[n++] = cell;
                }
    }

    /// <summary>Moves a full cell into a larger list; the colliders in it are told where their cell now is.</summary>
    private List<Collider> Enlarge(int x, int y, int z, List<Collider> full)
    {
        var larger = Keep(x, y, z, _stock.TakeLarger(full));
        for (int i = 0; i < larger.Count; i++)
        {
            var c = larger[i];
            var lists = c.CellLists;
            for (int j = 0, count = (int)c.Cells.CellCount; j < count; j++)
                if (ReferenceEquals(lists[j], full)) lists[j] = larger;
        }
        return larger;
    }

    public void Remove(Collider collider)
    {
        if (!collider.InGrid) return;
        collider.InGrid = false;
        if (collider.InLargeList)
        {
            _large.Remove(collider);
            return;
        }
        var lists = collider.CellLists;
        for (int i = 0, count = (int)collider.Cells.CellCount; i < count; i++) lists[i].Remove(collider);
    }

    /// <summary>
    /// <see cref="Query"/> with a collider's own refreshed bounds. While they still cover the cells it
    /// sits in, those cells are walked from the collider, in the same order, without a lookup.
    /// </summary>
    public void QueryAround(Collider collider, List<Collider> results)
    {
        var bounds = collider.CachedBounds;
        var range = CellRange.Of(bounds, InverseCellSize);
        if (!collider.InGrid || collider.InLargeList || range != collider.Cells || range.CellCount > _cells.Count)
        {
            Query(bounds, results);
            return;
        }
        results.Clear();
        int mark = ++_queryMark;
        var lists = collider.CellLists;
        for (int i = 0, count = (int)range.CellCount; i < count; i++) Collect(lists[i], bounds, mark, results);
        Collect(_large, bounds, mark, results);
    }

    /// <summary>Fills <paramref name="results"/> with each collider whose bounds meet <paramref name="bounds"/>, once.</summary>
    public void Query(Bounds bounds, List<Collider> results)
    {
        results.Clear();
        int mark = ++_queryMark;
        var range = CellRange.Of(bounds, InverseCellSize);
        if (range.CellCount > _cells.Count)
        {
            // A query wider than the populated grid: walking the cells that exist is cheaper.
            foreach (var cell in _cells.Values) Collect(cell, bounds, mark, results);
        }
        else
        {
            for (int x = range.MinX; x <= range.MaxX; x++)
                for (int y = range.MinY; y <= range.MaxY; y++)
                    for (int z = range.MinZ; z <= range.MaxZ; z++)
                        if (CellAt(x, y, z) is { } cell) Collect(cell, bounds, mark, results);
        }
        Collect(_large, bounds, mark, results);
    }

    private List<Collider>? CellAt(int x, int y, int z)
    {
        int dense = DenseIndex(x, y, z);
        if (dense >= 0) return _dense[dense];
        return _cells.TryGetValue(CellRange.Key(x, y, z), out var cell) ? cell : null;
    }

    private List<Collider> Keep(int x, int y, int z, List<Collider> cell)
    {
        _cells[CellRange.Key(x, y, z)] = cell;
        int dense = DenseIndex(x, y, z);
        if (dense >= 0) _dense[dense] = cell;
        return cell;
    }

    private static int DenseIndex(int x, int y, int z)
    {
        uint dx = (uint)(x + DenseHalfWidth), dy = (uint)(y + DenseHalfHeight), dz = (uint)(z + DenseHalfWidth);
        if (dx >= DenseWidth || dy >= DenseHeight || dz >= DenseWidth) return -1;
        return (int)((dx * DenseHeight + dy) * DenseWidth + dz);
    }

    private static void Collect(List<Collider> colliders, Bounds bounds, int mark, List<Collider> results)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.QueryMark == mark || !c.CachedBounds.Intersects(bounds)) continue;
            c.QueryMark = mark;
            results.Add(c);
        }
    }
}
