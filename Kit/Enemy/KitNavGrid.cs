using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Physics;

namespace Kit;

/// <summary>
/// A coarse walkable-cell grid of a level's fixed solids, built once, with A* paths between points on the ground.
/// Search buffers are kept and reused, so a path costs no allocation beyond the caller's list.
/// </summary>
public sealed class KitNavGrid
{
    /// <summary>Largest side of the grid; far-off scenery beyond it is left out.</summary>
    public const float MaxSide = 240f;
    /// <summary>Cells a single search may open before it settles for the nearest point reached.</summary>
    public int SearchLimit = 6000;

    private static readonly float Diagonal = MathF.Sqrt(2f);
    // The eight steps to a neighbour, in the order a search tries them (rows first); that order breaks ties between equal walks.
    private static readonly int[] StepX = [-1, 0, 1, -1, 1, -1, 0, 1];
    private static readonly int[] StepZ = [-1, -1, -1, 0, 0, 1, 1, 1];

    private readonly float _cell;
    private readonly Vector2 _origin;
    private readonly int _width, _depth;
    private readonly bool[] _free;
    // Per cell, one bit per step (in the order above) that may be taken from it: onto a free cell, never diagonally past a corner.
    private readonly byte[] _moves;
    // Blocked cells in the rectangle from the grid's corner to each point, so a rectangle's count is four look-ups.
    private readonly int[] _blockedBefore;
    private readonly int[] _stepOffset = new int[8];
    private readonly float[] _stepCost = new float[8];
    private readonly Visit[] _visits;
    private int _search;
    // Sized for a search across a good part of a level, so searches in a fight do not grow them.
    private readonly PriorityQueue<int, float> _open = new(2048);
    private readonly List<int> _cells = new(256);

    /// <summary>Builds the grid over the area the fixed solids cover, or over the given area.</summary>
    /// <param name="floorY">Height of the ground the grid describes.</param>
    public KitNavGrid(PhysicsWorld physics, float cellSize = 1f, float floorY = 0f, Bounds? area = null)
    {
        _cell = cellSize;
        FloorY = floorY;
        var box = area ?? StaticBounds(physics);
        var center = box.Center;
        float sizeX = Math.Clamp(box.Size.X, cellSize, MaxSide), sizeZ = Math.Clamp(box.Size.Z, cellSize, MaxSide);
        _width = (int)MathF.Ceiling(sizeX / cellSize);
        _depth = (int)MathF.Ceiling(sizeZ / cellSize);
        _origin = new Vector2(center.X - _width * cellSize * 0.5f, center.Z - _depth * cellSize * 0.5f);
        int n = _width * _depth;
        _free = new bool[n];
        _visits = new Visit[n];
        var found = new List<Collider>(8);
        for (int z = 0; z < _depth; z++)
            for (int x = 0; x < _width; x++)
            {
                var p = CellCenter(z * _width + x);
                // A torso-high probe: low steps and the ground pass, walls and cover blocks do not.
                _free[z * _width + x] = physics.OverlapSphere(new Vector3(p.X, floorY + 0.9f, p.Z), 0.5f, found, Mask, false, IsFixed) == 0;
            }
        _moves = new byte[n];
        _blockedBefore = new int[(_width + 1) * (_depth + 1)];
        BuildMovesAndCounts();
        CompileSearchCode();
    }

    /// <summary>
    /// Runs the search routines once on nothing, so they are compiled while the level is built, not in the first
    /// frame of a fight that needs a walk (1-3 ms on first use).
    /// </summary>
    // Not inlined, or the calls below could be inlined into the builder and compile only copies.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void CompileSearchCode()
    {
        // Off the grid: the walk gives up at once and counts no search.
        var outside = new Vector3(_origin.X - _cell, FloorY, _origin.Y - _cell);
        FindPath(outside, outside, new List<Vector3>());
        CanWalkStraight(outside, outside - Vector3.UnitX);
        NearestFree(0);
        Search(0, 0);
        // Written once, so the first search does not wait for the system to hand its memory over page by page.
        Array.Clear(_visits);
    }

    private void BuildMovesAndCounts()
    {
        for (int k = 0; k < 8; k++)
        {
            _stepOffset[k] = StepZ[k] * _width + StepX[k];
            _stepCost[k] = StepX[k] != 0 && StepZ[k] != 0 ? Diagonal : 1f;
        }
        int row = _width + 1;
        for (int z = 0; z < _depth; z++)
            for (int x = 0; x < _width; x++)
            {
                int c = z * _width + x;
                int moves = 0;
                for (int k = 0; k < 8; k++)
                {
                    int dx = StepX[k], dz = StepZ[k];
                    if (!Free(x + dx, z + dz)) continue;
                    // No squeezing diagonally past a corner.
                    if (dx != 0 && dz != 0 && (!Free(x + dx, z) || !Free(x, z + dz))) continue;
                    moves |= 1 << k;
                }
                _moves[c] = (byte)moves;
                _blockedBefore[(z + 1) * row + x + 1] = (_free[c] ? 0 : 1) + _blockedBefore[z * row + x + 1]
                    + _blockedBefore[(z + 1) * row + x] - _blockedBefore[z * row + x];
            }
    }

    /// <summary>What blocks walking: the level's solids, not characters or thrown things.</summary>
    public static readonly int Mask = LayerMask.Default & ~LayerMask.Of(KitLayers.Player, KitLayers.Enemy, KitLayers.EnemyPart, KitLayers.Projectile);

    public float FloorY { get; }
    /// <summary>Path searches run so far (the straight-walk checks not counted).</summary>
    public int Searches { get; private set; }
    public int Width => _width;
    public int Depth => _depth;

    /// <summary>A world's grids, one per group of enemies; weakly held, so a group destroyed with its level lets its grid go.</summary>
    private sealed class Grids
    {
        public readonly ConditionalWeakTable<object, KitNavGrid> ByGroup = new();
    }

    /// <summary>The grid of the enemy's level (its group of enemies), built the first time it is asked for.</summary>
    public static KitNavGrid For(Component enemy)
    {
        var grids = enemy.World.Services.Get<Grids>().ByGroup;
        object key = enemy.Transform.Parent?.Object ?? (object)enemy.World;
        if (!grids.TryGetValue(key, out var grid))
        {
            grid = new KitNavGrid(enemy.World.Physics);
            grids.AddOrUpdate(key, grid);
        }
        return grid;
    }

    public bool IsWalkable(Vector3 p) => CellOf(p, out int c) && _free[c];

    /// <summary>Whether a straight walk between the points stays on walkable cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool CanWalkStraight(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Z - from.Z);
        int steps = (int)MathF.Ceiling(d.Length() / (_cell * 0.25f));
        if (steps <= 0) return true;
        // Rounding keeps every checked point between the start and the last one, so when the box of cells round
        // those two is on the grid and wholly free, every point is too.
        if (FreeBox(from.X, from.Z, from.X + d.X, from.Z + d.Y)) return true;
        // Points from the far end first: a walk that a new corner would lengthen usually fails near its end.
        for (int i = steps; i >= 1; i--)
        {
            float k = (float)i / steps;
            if (!WalkableAt(from.X + d.X * k, from.Z + d.Y * k)) return false;
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool FreeBox(float ax, float az, float bx, float bz)
    {
        int x0 = Column(MathF.Min(ax, bx)), x1 = Column(MathF.Max(ax, bx));
        int z0 = Row(MathF.Min(az, bz)), z1 = Row(MathF.Max(az, bz));
        if (x0 < 0 || z0 < 0 || x1 >= _width || z1 >= _depth) return false;
        int row = _width + 1;
        return _blockedBefore[(z1 + 1) * row + x1 + 1] - _blockedBefore[z0 * row + x1 + 1]
            - _blockedBefore[(z1 + 1) * row + x0] + _blockedBefore[z0 * row + x0] == 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool WalkableAt(float px, float pz)
    {
        int x = Column(px), z = Row(pz);
        return x >= 0 && z >= 0 && x < _width && z < _depth && _free[z * _width + x];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Column(float x) => (int)MathF.Floor((x - _origin.X) / _cell);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Row(float z) => (int)MathF.Floor((z - _origin.Y) / _cell);

    /// <summary>
    /// Fills the list with the corners of a shortest walk (not including the start); when the goal cannot be reached
    /// the walk ends at the reachable point nearest to it. False, with the list empty, when there is no walk at all.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        if (!CellOf(from, out int start) || !CellOf(to, out int goal)) return false;
        start = NearestFree(start);
        goal = NearestFree(goal);
        if (start < 0) return false;
        if (goal < 0) goal = CellOf(to, out int g) ? g : start;
        Searches++;
        int end = Search(start, goal);
        if (end == start) return false;

        _cells.Clear();
        for (int c = end; c != start; c = _visits[c].From) _cells.Add(c);
        _cells.Reverse();
        // Keep only the corners: skip every cell that a straight walk from the last corner passes anyway.
        var corner = new Vector3(from.X, from.Y, from.Z);
        for (int i = 0; i < _cells.Count; i++)
        {
            bool last = i == _cells.Count - 1;
            if (!last && CanWalkStraight(corner, At(_cells[i + 1], from.Y))) continue;
            corner = last && end == goal && IsWalkable(to) ? new Vector3(to.X, from.Y, to.Z) : At(_cells[i], from.Y);
            path.Add(corner);
        }
        return path.Count > 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Search(int start, int goal)
    {
        if (++_search == int.MaxValue) { Array.Clear(_visits); _search = 1; }
        _open.Clear();
        int gx = goal % _width, gz = goal / _width;
        Open(start, start, 0f, gx, gz);
        int best = start;
        float bestLeft = Heuristic(start % _width, start / _width, gx, gz);
        int opened = 0;
        while (_open.TryDequeue(out int c, out float priority))
        {
            float here = _visits[c].Cost;
            float left = _visits[c].Left;
            if (priority - left > here + 1e-3f) continue; // a stale entry
            if (c == goal) return goal;
            if (left < bestLeft) { bestLeft = left; best = c; }
            if (++opened > SearchLimit) break;
            int cz = c / _width, cx = c - cz * _width;
            for (int moves = _moves[c]; moves != 0; moves &= moves - 1)
            {
                int k = BitOperations.TrailingZeroCount(moves);
                int n = c + _stepOffset[k];
                float cost = here + _stepCost[k];
                ref var seen = ref _visits[n];
                if (seen.Stamp == _search && seen.Cost <= cost) continue;
                Open(n, c, cost, cx + StepX[k], cz + StepZ[k], gx, gz);
            }
        }
        return best;
    }

    private void Open(int cell, int from, float cost, int gx, int gz) => Open(cell, from, cost, cell % _width, cell / _width, gx, gz);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Open(int cell, int from, float cost, int x, int z, int gx, int gz)
    {
        float left = Heuristic(x, z, gx, gz);
        _visits[cell] = new Visit { Stamp = _search, Cost = cost, From = from, Left = left };
        _open.Enqueue(cell, cost + left);
    }

    /// <summary>What a search knows of a cell, kept together so a look at a neighbour touches one place in memory.</summary>
    private struct Visit
    {
        /// <summary>The search that last reached the cell; the rest is stale unless it is the current one.</summary>
        public int Stamp;
        public float Cost;
        public int From;
        /// <summary>The estimate of what is left to the goal.</summary>
        public float Left;
    }

    /// <summary>Octile distance in cells (the goal's column and row worked out once per search).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int NearestFree(int cell)
    {
        int cx = cell % _width, cz = cell / _width;
        for (int r = 0; r <= 3; r++)
            for (int dz = -r; dz <= r; dz++)
                for (int dx = -r; dx <= r; dx++)
                    if ((Math.Abs(dx) == r || Math.Abs(dz) == r) && Free(cx + dx, cz + dz)) return (cz + dz) * _width + cx + dx;
        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Free(int x, int z) => x >= 0 && z >= 0 && x < _width && z < _depth && _free[z * _width + x];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool CellOf(Vector3 p, out int cell)
    {
        int x = (int)MathF.Floor((p.X - _origin.X) / _cell), z = (int)MathF.Floor((p.Z - _origin.Y) / _cell);
        bool inside = x >= 0 && z >= 0 && x < _width && z < _depth;
        cell = inside ? z * _width + x : -1;
        return inside;
    }

    private Vector3 CellCenter(int cell) =>
        new(_origin.X + (cell % _width + 0.5f) * _cell, FloorY, _origin.Y + (cell / _width + 0.5f) * _cell);

    private Vector3 At(int cell, float y)
    {
        var p = CellCenter(cell);
        return new Vector3(p.X, y, p.Z);
    }

    /// <summary>Fixed solids only: anything carried by a rigid body may move away.</summary>
    private static bool IsFixed(Collider c) => c.AttachedRigidbody == null && c is not CharacterMover;

    private static Bounds StaticBounds(PhysicsWorld physics)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var list = physics.Colliders;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsTrigger || !IsFixed(c) || ((1 << c.Object.Layer) & Mask) == 0) continue;
            var b = c.Bounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        return min.X > max.X ? new Bounds(new Vector3(-50, 0, -50), new Vector3(50, 0, 50)) : new Bounds(min, max);
    }
}
