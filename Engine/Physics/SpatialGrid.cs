using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Broad phase: a uniform hash grid of collider bounds. Colliders spanning too many cells (floors, long walls)
/// live in a short list that every query also checks.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 64;
    // Room for a few soldiers' body parts in one cell, so a crowd walking in does not grow the list.
    private const int CellRoom = 16;
    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly Stack<List<Collider>> _spare = new();
    private readonly List<Collider> _large = new();
    private float _inverse;

    public SpatialGrid(float cellSize) => CellSize = cellSize;

    public float CellSize
    {
        get => 1f / _inverse;
        set => _inverse = 1f / MathF.Max(value, 0.1f);
    }

    // The list itself, so a foreach over it takes no boxed enumerator.
    public List<Collider> Large => _large;
    public Vector3 BoundsMin { get; private set; } = new(float.MaxValue);
    public Vector3 BoundsMax { get; private set; } = new(float.MinValue);
    public int CellCount => _cells.Count;

    public int Cell(float v) => (int)MathF.Floor(v * _inverse);

    public static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    public bool TryGetCell(int x, int y, int z, out List<Collider> list) => _cells.TryGetValue(Key(x, y, z), out list);

    /// <summary>
    /// Makes room for the given number of cells more than are taken now, so colliders moving into cells nobody
    /// held before (enemies spreading out in a fight) take a kept list instead of a new one.
    /// </summary>
    public void Reserve(int moreCells)
    {
        _cells.EnsureCapacity(_cells.Count + moreCells);
        while (_spare.Count < moreCells) _spare.Push(new List<Collider>(CellRoom));
    }

    /// <summary>Puts the collider where its current bounds are, moving it only when its cell range changed.</summary>
    public void Update(Collider c)
    {
        ref readonly var s = ref c.Shape;
        int x0 = Cell(s.Min.X), y0 = Cell(s.Min.Y), z0 = Cell(s.Min.Z);
        int x1 = Cell(s.Max.X), y1 = Cell(s.Max.Y), z1 = Cell(s.Max.Z);
        BoundsMin = Vector3.Min(BoundsMin, s.Min);
        BoundsMax = Vector3.Max(BoundsMax, s.Max);
        if (c.InGrid && !c.InLargeList && x0 == c.CellMinX && y0 == c.CellMinY && z0 == c.CellMinZ
            && x1 == c.CellMaxX && y1 == c.CellMaxY && z1 == c.CellMaxZ) return;
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (c.InGrid && c.InLargeList && cells > MaxCellsPerCollider) return;
        Remove(c);
        c.InGrid = true;
        c.CellMinX = x0; c.CellMinY = y0; c.CellMinZ = z0;
        c.CellMaxX = x1; c.CellMaxY = y1; c.CellMaxZ = z1;
        if (cells > MaxCellsPerCollider)
        {
            c.InLargeList = true;
            _large.Add(c);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    long key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var list))
                    {
                        list = _spare.Count > 0 ? _spare.Pop() : new List<Collider>(CellRoom);
                        _cells[key] = list;
                    }
                    list.Add(c);
                }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.InLargeList)
        {
            c.InLargeList = false;
            _large.Remove(c);
            return;
        }
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
            for (int y = c.CellMinY; y <= c.CellMaxY; y++)
                for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var list)) continue;
                    list.Remove(c);
                    if (list.Count == 0)
                    {
                        _cells.Remove(key);
                        _spare.Push(list);
                    }
                }
    }

    /// <summary>Adds each collider whose cells meet the box once (the stamp marks those already taken).</summary>
    public void Query(Vector3 min, Vector3 max, int stamp, List<Collider> results)
    {
        foreach (var c in _large)
            if (c.QueryStamp != stamp) { c.QueryStamp = stamp; results.Add(c); }
        // Nothing lies outside the bounds of what was ever inserted, so big queries stay cheap.
        min = Vector3.Max(min, BoundsMin);
        max = Vector3.Min(max, BoundsMax);
        if (min.X > max.X || min.Y > max.Y || min.Z > max.Z) return;
        int x0 = Cell(min.X), y0 = Cell(min.Y), z0 = Cell(min.Z);
        int x1 = Cell(max.X), y1 = Cell(max.Y), z1 = Cell(max.Z);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    if (!_cells.TryGetValue(Key(x, y, z), out var list)) continue;
                    for (int i = 0; i < list.Count; i++)
                    {
                        var c = list[i];
                        if (c.QueryStamp == stamp) continue;
                        c.QueryStamp = stamp;
                        results.Add(c);
                    }
                }
    }
}
