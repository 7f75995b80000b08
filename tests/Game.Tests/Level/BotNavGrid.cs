/*
 * Finds a way round walls for the automated player on a flat grid of one-unit cells. The
 * constructor samples the physics world once and marks the cells where a body fits; later changes
 * to the geometry are not seen. NextStep then runs a breadth-first search over those cells and
 * returns a point a little way ahead, so the caller asks again as it moves.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Kit;

namespace Game.Tests.Level;

/// <summary>A walkable-cell grid of a level's solid geometry, for the test player to find its way round walls.</summary>
public sealed class BotNavGrid
{
    private const float Cell = 1f;
    /// <summary>
    /// The grid's low corner, with world Z held in Y.
    /// </summary>
    private readonly Vector2 _origin;
    private readonly int _size;
    private readonly bool[] _free;

    public BotNavGrid(World world, Vector3 center, float halfExtent)
    {
        _size = (int)(halfExtent * 2 / Cell);
        _origin = new Vector2(center.X - halfExtent, center.Z - halfExtent);
        _free = new bool[_size * _size];
        // Characters and projectiles are left out of the mask, since they move and would leave
        // false walls in the grid.
        int mask = LayerMask.Default & ~LayerMask.Of(KitLayers.Player, KitLayers.Enemy, KitLayers.EnemyPart, KitLayers.Projectile);
        for (int z = 0; z < _size; z++)
            for (int x = 0; x < _size; x++)
            {
                var p = CellCenter(x, z);
                // The sphere spans heights 0.4 to 1.4, so the floor and anything below 0.4 do not
                // block a cell.
                _free[z * _size + x] = !world.Physics.CheckSphere(new Vector3(p.X, 0.9f, p.Y), 0.5f, mask, false);
            }
    }

    private Vector2 CellCenter(int x, int z) => _origin + new Vector2((x + 0.5f) * Cell, (z + 0.5f) * Cell);

    private bool Free(int x, int z) => x >= 0 && z >= 0 && x < _size && z < _size && _free[z * _size + x];

    /// <summary>
    /// With the centre at 0 and a half extent of 20, x = 3.7 falls in cell 23, whose centre is 3.5.
    /// </summary>
    private (int x, int z) CellOf(Vector3 p) => ((int)((p.X - _origin.X) / Cell), (int)((p.Z - _origin.Y) / Cell));

    /// <summary>
    /// A body close to a wall can stand in a blocked cell, so the search widens up to two cells. If
    /// nothing is free it returns the cell unchanged, and NextStep then gives up.
    /// </summary>
    private (int x, int z) NearestFree((int x, int z) c)
    {
        for (int r = 0; r <= 2; r++)
            for (int dz = -r; dz <= r; dz++)
                for (int dx = -r; dx <= r; dx++)
                    if (Free(c.x + dx, c.z + dz)) return (c.x + dx, c.z + dz);
        return c;
    }

    /// <summary>The next point to walk to on a shortest way from one place to another, or the goal itself when no way is known.</summary>
    public Vector3 NextStep(Vector3 from, Vector3 to)
    {
        var start = NearestFree(CellOf(from));
        var goal = CellOf(to);
        if (!Free(start.x, start.z)) return to;
        var previous = new int[_size * _size];
        Array.Fill(previous, -1);
        var queue = new Queue<(int x, int z)>();
        queue.Enqueue(start);
        // The start points to itself, which marks it visited and ends the walk back below.
        previous[start.z * _size + start.x] = start.z * _size + start.x;
        (int x, int z) best = start;
        float bestDistance = float.MaxValue;
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            float d = MathF.Abs(c.x - goal.x) + MathF.Abs(c.z - goal.z);
            // Remembers the reached cell closest to the goal, so a blocked or cut-off goal still
            // gives a useful direction.
            if (d < bestDistance) { bestDistance = d; best = c; }
            if (d == 0) break;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = c.x + dx, nz = c.z + dz;
                    if (!Free(nx, nz) || previous[nz * _size + nx] >= 0) continue;
                    // A diagonal needs both side cells free, or the path would cut through a
                    // wall's corner.
                    if (dx != 0 && dz != 0 && (!Free(c.x + dx, c.z) || !Free(c.x, c.z + dz))) continue;
                    previous[nz * _size + nx] = c.z * _size + c.x;
                    queue.Enqueue((nx, nz));
                }
        }
        var path = new List<int>();
        int at = best.z * _size + best.x;
        while (previous[at] != at) { path.Add(at); at = previous[at]; }
        if (path.Count == 0) return to;
        path.Reverse();
        // Aims at the third cell of the path, or the last if it is shorter, for smoother walking
        // than cell by cell.
        int step = path[Math.Min(2, path.Count - 1)];
        var p = CellCenter(step % _size, step / _size);
        return new Vector3(p.X, from.Y, p.Y);
    }
}
