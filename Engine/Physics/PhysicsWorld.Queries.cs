/*
 * Answers ray and sphere queries against the world's colliders. Raycast, and Linecast through it,
 * first tests the grid's large colliders and then walks the cells along the ray, while the sphere
 * queries take candidates by bounds and confirm each with an exact shape test. Both kinds run Sync
 * before looking at colliders, so shapes and grid cells match current transforms. They also write
 * shared state: sphere queries refill one scratch list, and grid rays mark colliders with a fresh
 * stamp.
 */
using System.Numerics;

namespace Engine.Physics;

public partial class PhysicsWorld
{
    /// <summary>
    /// Stands in for a maxDistance that is not finite, so the distance arithmetic and the cell walk
    /// have a finite end; such a ray finds nothing beyond it.
    /// </summary>
    private const float UnboundedRay = 10000f;
    // Room for a crowded spot's candidates, so a fight does not grow it.
    private readonly List<Collider> _queryScratch = new(256);

    /// <summary>
    /// The nearest collider the ray meets within the distance, on the masked layers. Colliders that contain the
    /// origin are not hit. Triggers are skipped unless asked for; the filter can refuse more colliders.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Default, bool includeTriggers = false, Func<Collider, bool> filter = null)
    {
        hit = default;
        float len = direction.Length();
        // Too short a direction cannot be normalized; a Linecast between two equal points ends
        // here as a miss.
        if (len < 1e-9f || maxDistance <= 0) return false;
        Sync();
        var ray = new RayQuery
        {
            Origin = origin, Direction = direction / len, Mask = layerMask, Triggers = includeTriggers, Filter = filter,
            Best = float.IsFinite(maxDistance) ? maxDistance : UnboundedRay,
        };
        // Best shrinks as hits are found, so the full length is kept apart for clipping against
        // the grid.
        float limit = ray.Best;
        if (!UseBroadPhase)
        {
            foreach (var c in _colliders) ray.Test(c);
        }
        else
        {
            // Large colliders go first: a hit on one shortens Best and can end the walk early, and
            // the stamp keeps the walk from testing them again.
            int stamp = NextStamp();
            // By index: a foreach over the read-only list would box its enumerator on every ray.
            var large = _grid.Large;
            for (int i = 0; i < large.Count; i++)
            {
                large[i].QueryStamp = stamp;
                ray.Test(large[i]);
            }
            WalkCells(ref ray, limit, stamp);
        }
        if (ray.Hit == null) return false;
        hit = new RaycastHit { Collider = ray.Hit, Distance = ray.Best, Point = origin + ray.Direction * ray.Best, Normal = ray.Normal };
        return true;
    }

    /// <summary>One ray query in progress: the nearest hit so far.</summary>
    private struct RayQuery
    {
        public Vector3 Origin, Direction, Normal;
        public int Mask;
        public bool Triggers;
        public Func<Collider, bool> Filter;
        /// <summary>
        /// Starts as the allowed length and becomes the distance of Hit once there is one.
        /// </summary>
        public float Best;
        public Collider Hit;

        /// <summary>
        /// Passing Best as the limit means a later collider must be at least as near to replace the
        /// hit; at equal distance the last one tested wins.
        /// </summary>
        public void Test(Collider c)
        {
            if (!Accepts(c, Mask, Triggers, Filter)) return;
            if (ShapeMath.Ray(c.Shape, Origin, Direction, Best, out float t, out var n) && t <= Best)
            {
                Best = t; Hit = c; Normal = n;
            }
        }
    }

    /// <summary>The first collider between two points.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = LayerMask.Default,
        bool includeTriggers = false, Func<Collider, bool> filter = null) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), layerMask, includeTriggers, filter);

    /// <summary>Every collider touching the sphere, into the given list (cleared first). Returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.All,
        bool includeTriggers = false, Func<Collider, bool> filter = null)
    {
        results.Clear();
        Sync();
        var probe = WorldShape.Segment(center, center, radius);
        // Candidates match by bounds only, so Touch still decides. A sphere is a segment whose two
        // ends coincide.
        Candidates(probe.Min, probe.Max, _queryScratch);
        foreach (var c in _queryScratch)
        {
            if (!Accepts(c, layerMask, includeTriggers, filter)) continue;
            if (ShapeMath.Touch(probe, c.Shape, 0f, out _)) results.Add(c);
        }
        return results.Count;
    }

    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.All, bool includeTriggers = false)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask, includeTriggers);
        return list;
    }

    /// <summary>
    /// Stops at the first match instead of collecting. Its default mask is LayerMask.Default, where
    /// OverlapSphere uses LayerMask.All, so the two can disagree on the same sphere.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.Default, bool includeTriggers = false,
        Func<Collider, bool> filter = null)
    {
        Sync();
        var probe = WorldShape.Segment(center, center, radius);
        Candidates(probe.Min, probe.Max, _queryScratch);
        foreach (var c in _queryScratch)
            if (Accepts(c, layerMask, includeTriggers, filter) && ShapeMath.Touch(probe, c.Shape, 0f, out _)) return true;
        return false;
    }

    /// <summary>The point of a collider nearest to a world point (the point itself when inside).</summary>
    public static Vector3 ClosestPoint(Collider c, Vector3 point)
    {
        var s = c.Shape;
        if (s.Type == ShapeType.Box) return ShapeMath.ClosestOnBox(s, point);
        var core = ShapeMath.ClosestOnSegment(s.A, s.B, point);
        var d = point - core;
        float len = d.Length();
        // Round shapes are a core segment plus a radius: with the core at 0, radius 2 and the
        // point 5 away, the answer lies 2 from the core. The first branch also keeps a zero length
        // out of the division.
        return len <= s.Radius ? point : core + d / len * s.Radius;
    }

    /// <summary>
    /// The filter comes last, so it sees only colliders that passed the trigger and layer tests.
    /// Layer 3 is accepted when the mask holds bit value 8.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool includeTriggers, Func<Collider, bool> filter) =>
        (includeTriggers || !c.IsTrigger) && (layerMask & (1 << c.Object.Layer)) != 0 && (filter == null || filter(c));

    /// <summary>Visits the grid cells along the ray in order, stopping once the best hit lies before the next cell.</summary>
    private void WalkCells(ref RayQuery ray, float limit, int stamp)
    {
        var origin = ray.Origin;
        var dir = ray.Direction;
        // Skips the empty stretch before the grid's bounds; t0 and t1 are distances from the ray's
        // origin.
        if (!ClipToBounds(origin, dir, limit, _grid.BoundsMin, _grid.BoundsMax, out float t0, out float t1)) return;
        float size = _grid.CellSize;
        var start = origin + dir * t0;
        int x = _grid.Cell(start.X), y = _grid.Cell(start.Y), z = _grid.Cell(start.Z);
        int sx = Math.Sign(dir.X), sy = Math.Sign(dir.Y), sz = Math.Sign(dir.Z);
        // Distances to the next cell wall on each axis, measured from the origin so they compare
        // directly with Best and t1. With size 4, origin X 1 and direction X 0.5, the first wall
        // is at (4 - 1) / 0.5 = 6 and the following ones come every 8.
        float tx = NextBoundary(x, sx, origin.X, dir.X, size), ty = NextBoundary(y, sy, origin.Y, dir.Y, size), tz = NextBoundary(z, sz, origin.Z, dir.Z, size);
        float dx = sx == 0 ? float.PositiveInfinity : size / MathF.Abs(dir.X);
        float dy = sy == 0 ? float.PositiveInfinity : size / MathF.Abs(dir.Y);
        float dz = sz == 0 ? float.PositiveInfinity : size / MathF.Abs(dir.Z);
        // Caps the walk at 4096 cells, whatever the ray's length or the cell size.
        int guard = 4096;
        while (guard-- > 0)
        {
            if (_grid.TryGetCell(x, y, z, out var list))
            {
                for (int i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    // A collider can sit in several cells. One test is enough, because Test covers
                    // the whole ray up to Best and not just this cell.
                    if (c.QueryStamp == stamp) continue;
                    c.QueryStamp = stamp;
                    ray.Test(c);
                }
            }
            float exit = MathF.Min(tx, MathF.Min(ty, tz));
            // A hit found here may lie in a later cell. With exit at 6, a Best of 5 is final, but
            // a Best of 9 can still be beaten by something in the cells between.
            if (ray.Best <= exit || exit > t1) return;
            if (tx <= ty && tx <= tz) { x += sx; tx += dx; }
            else if (ty <= tz) { y += sy; ty += dy; }
            else { z += sz; tz += dz; }
        }
    }

    /// <summary>
    /// Moving up, the next wall is the cell's far side; moving down, its near side. An axis without
    /// movement gets infinity and is never stepped.
    /// </summary>
    private static float NextBoundary(int cell, int step, float o, float d, float size) =>
        step == 0 ? float.PositiveInfinity : (((step > 0 ? cell + 1 : cell) * size) - o) / d;

    private static bool ClipToBounds(Vector3 o, Vector3 d, float limit, Vector3 min, Vector3 max, out float t0, out float t1)
    {
        t0 = 0; t1 = limit;
        // Inverted bounds mean an empty grid, so there are no cells to walk.
        if (min.X > max.X) return false;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float lo = i == 0 ? min.X : i == 1 ? min.Y : min.Z;
            float hi = i == 0 ? max.X : i == 1 ? max.Y : max.Z;
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float a = (lo - oi) / di, b = (hi - oi) / di;
            // A ray running towards negative meets the high side first, so the pair is put in
            // entry, exit order before narrowing the interval.
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }
}
