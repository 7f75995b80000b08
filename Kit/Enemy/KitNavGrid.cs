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

    private readonly float _cell;
    private readonly Vector2 _origin;
    private readonly int _width, _depth;
    private readonly bool[] _free;
    private readonly float[] _cost;
    private readonly int[] _from;
    private readonly int[] _stamp;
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
        _cost = new float[n];
        _from = new int[n];
        _stamp = new int[n];
        var found = new List<Collider>(8);
        for (int z = 0; z < _depth; z++)
            for (int x = 0; x < _width; x++)
            {
                var p = CellCenter(z * _width + x);
                // A torso-high probe: low steps and the ground pass, walls and cover blocks do not.
                _free[z * _width + x] = physics.OverlapSphere(new Vector3(p.X, floorY + 0.9f, p.Z), 0.5f, found, Mask, false, IsFixed) == 0;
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
    public bool CanWalkStraight(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Z - from.Z);
        int steps = (int)MathF.Ceiling(d.Length() / (_cell * 0.25f));
        for (int i = 1; i <= steps; i++)
        {
            float k = (float)i / steps;
            if (!IsWalkable(new Vector3(from.X + d.X * k, 0, from.Z + d.Y * k))) return false;
        }
        return true;
    }

    /// <summary>
    /// Fills the list with the corners of a shortest walk (not including the start); when the goal cannot be reached
    /// the walk ends at the reachable point nearest to it. False, with the list empty, when there is no walk at all.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        if (!CellOf(from, out int start) || !CellOf(to, out int goal)) return false;
        start = NearestFree(start);
        goal = NearestFree(goal);
        if (start < 0) return false;
        if (goal < 0) goal = CellOf(to, out int g) ? g : start;
        int end = Search(start, goal);
        if (end == start) return false;

        _cells.Clear();
        for (int c = end; c != start; c = _from[c]) _cells.Add(c);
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

    private int Search(int start, int goal)
    {
        Searches++;
        if (++_search == int.MaxValue) { Array.Clear(_stamp); _search = 1; }
        _open.Clear();
        int gx = goal % _width, gz = goal / _width;
        Open(start, start, 0f, gx, gz);
        int best = start;
        float bestLeft = Heuristic(start % _width, start / _width, gx, gz);
        int opened = 0;
        while (_open.TryDequeue(out int c, out float priority))
        {
            float here = _cost[c];
            int cx = c % _width, cz = c / _width;
            float left = Heuristic(cx, cz, gx, gz);
            if (priority - left > here + 1e-3f) continue; // a stale entry
            if (c == goal) return goal;
            if (left < bestLeft) { bestLeft = left; best = c; }
            if (++opened > SearchLimit) break;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (!Free(nx, nz)) continue;
                    // No squeezing diagonally past a corner.
                    if (dx != 0 && dz != 0 && (!Free(cx + dx, cz) || !Free(cx, cz + dz))) continue;
                    int n = nz * _width + nx;
                    float cost = here + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (_stamp[n] == _search && _cost[n] <= cost) continue;
                    Open(n, c, cost, gx, gz);
                }
        }
        return best;
    }

    private void Open(int cell, int from, float cost, int gx, int gz)
    {
        _stamp[cell] = _search;
        _cost[cell] = cost;
        _from[cell] = from;
        _open.Enqueue(cell, cost + Heuristic(cell % _width, cell / _width, gx, gz));
    }

    /// <summary>Octile distance in cells (the goal's column and row worked out once per search).</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private int NearestFree(int cell)
    {
        int cx = cell % _width, cz = cell / _width;
        for (int r = 0; r <= 3; r++)
            for (int dz = -r; dz <= r; dz++)
                for (int dx = -r; dx <= r; dx++)
                    if ((Math.Abs(dx) == r || Math.Abs(dz) == r) && Free(cx + dx, cz + dz)) return (cz + dz) * _width + cx + dx;
        return -1;
    }

    private bool Free(int x, int z) => x >= 0 && z >= 0 && x < _width && z < _depth && _free[z * _width + x];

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
