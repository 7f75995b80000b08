using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The physics of a world. Colliders and bodies register themselves while enabled. Each fixed step integrates
/// the bodies, pushes them out of solids and raises trigger-enter and collision-enter callbacks, once per
/// entry. Queries (rays, overlaps) see the colliders where they are at the moment of the call.
/// </summary>
public partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    // Room for a busy frame of moving soldiers and bodies, so a fight does not grow it.
    private readonly List<Transform> _moved = new(256);
    private int _boundVersion = -1;
    // Room for the pairs a fight sets apart (a fallen soldier's parts and the living), so it does not grow mid-fight.
    private readonly HashSet<long> _ignoredPairs = new(256);
    private readonly int[] _layerIgnores = new int[32];
    private readonly SpatialGrid _grid;
    private readonly ContactTracker _contacts;
    private readonly BodySolver _bodySolver;
    private readonly MoverSolver _moverSolver;
    private int _nextId;
    private int _stamp;
    private int _bodyVersion;
    private int _stepCount;

    public PhysicsWorld(World world)
    {
        World = world;
        _grid = new SpatialGrid(4f);
        _contacts = new ContactTracker(this);
        _bodySolver = new BodySolver(this);
        _moverSolver = new MoverSolver(this);
    }

    public World World { get; }
    public Vector3 Gravity = new(0, -9.81f, 0);
    /// <summary>Off: every query and contact search tests every collider (the baseline the grid is measured against).</summary>
    public bool UseBroadPhase = true;
    /// <summary>Gap under which two solids count as touching for collision-enter.</summary>
    public float ContactOffset = 0.02f;

    public float CellSize { get => _grid.CellSize; set { _grid.CellSize = value; RebuildGrid(); } }

    /// <summary>Makes room ahead for moving colliders to enter this many cells nobody holds now (before a fight).</summary>
    public void ReserveCells(int cells) => _grid.Reserve(cells);
    public int ColliderCount => _colliders.Count;
    public int BodyCount => _bodies.Count;
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Integrates bodies and raises trigger and collision callbacks.</summary>
    public virtual void Step(float dt)
    {
        Sync();
        _bodySolver.Step(dt);
        _contacts.Step(_stepCount);
        _stepCount++;
    }

    /// <summary>Forgets everything about colliders of destroyed objects.</summary>
    public virtual void OnObjectDestroyed(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c is Collider col && col.Id != 0) _ignoredPairs.RemoveWhere(k => (int)(k >> 32) == col.Id || (int)k == col.Id);
    }

    /// <summary>Stops (or resumes) all contact between two colliders: no blocking, no callbacks.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == null || b == null || a == b) return;
        EnsureId(a);
        EnsureId(b);
        long key = PairKey(a, b);
        if (ignore) _ignoredPairs.Add(key);
        else _ignoredPairs.Remove(key);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) =>
        a != null && b != null && a.Id != 0 && b.Id != 0 && _ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Stops (or resumes) contact between every collider of one layer and every collider of another.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (ignore)
        {
            _layerIgnores[layerA] |= 1 << layerB;
            _layerIgnores[layerB] |= 1 << layerA;
        }
        else
        {
            _layerIgnores[layerA] &= ~(1 << layerB);
            _layerIgnores[layerB] &= ~(1 << layerA);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (_layerIgnores[layerA] & (1 << layerB)) != 0;

    /// <summary>Moves a character: see <see cref="CharacterMover.Move"/>.</summary>
    internal MoveFlags MoveCharacter(CharacterMover mover, Vector3 motion) => _moverSolver.Move(mover, motion);

    internal void Register(Collider c)
    {
        if (c.Index >= 0) return;
        EnsureId(c);
        c.Index = _colliders.Count;
        _colliders.Add(c);
        c.Transform.PhysicsColliders++;
        c.BodyVersion = -1;
        c.SyncedVersion = int.MinValue;
        Refresh(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.Index < 0) return;
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c.Index] = moved;
        moved.Index = c.Index;
        _colliders.RemoveAt(last);
        c.Index = -1;
        c.Transform.PhysicsColliders--;
        _grid.Remove(c);
        _contacts.Forget(c);
        c.Body?.Colliders.Remove(c);
        c.Body = null;
    }

    internal void Register(Rigidbody b)
    {
        if (!_bodies.Contains(b)) _bodies.Add(b);
        _bodyVersion++;
    }

    internal void Unregister(Rigidbody b)
    {
        _bodies.Remove(b);
        _bodyVersion++;
    }

    internal IReadOnlyList<Rigidbody> Bodies => _bodies;

    /// <summary>Brings every moved collider's shape and grid cells up to date.</summary>
    internal void Sync()
    {
        if (_boundVersion != _bodyVersion)
        {
            // Bodies came or went: every collider looks for its body again.
            _boundVersion = _bodyVersion;
            foreach (var c in _colliders) BindBody(c);
        }
        if (_moved.Count == 0) return;
        for (int i = 0; i < _moved.Count; i++)
        {
            var t = _moved[i];
            t.PhysicsQueued = false;
            var list = t.Object.Components;
            for (int k = 0; k < list.Count; k++)
                if (list[k] is Collider c && c.Index >= 0 && c.SyncedVersion != t.Version) Refresh(c);
        }
        _moved.Clear();
    }

    internal void NoteMoved(Transform t) => _moved.Add(t);

    internal void Refresh(Collider c)
    {
        if (c.BodyVersion != _bodyVersion) BindBody(c);
        c.RefreshShape();
        c.MovedStamp = _stepCount;
        _grid.Update(c);
    }

    /// <summary>Colliders whose bounds may meet the box; fills the list and returns it.</summary>
    internal List<Collider> Candidates(Vector3 min, Vector3 max, List<Collider> results)
    {
        results.Clear();
        if (!UseBroadPhase)
        {
            var list = _colliders;
            for (int i = 0; i < list.Count; i++)
            {
                var s = list[i].Shape;
                if (s.Min.X <= max.X && s.Max.X >= min.X && s.Min.Y <= max.Y && s.Max.Y >= min.Y && s.Min.Z <= max.Z && s.Max.Z >= min.Z)
                    results.Add(list[i]);
            }
            return results;
        }
        _grid.Query(min, max, NextStamp(), results);
        return results;
    }

    /// <summary>Whether the two colliders may touch at all (not the same, not ignored, not carried one by the other).</summary>
    internal bool CanCollide(Collider a, Collider b)
    {
        if (a == b) return false;
        if ((_layerIgnores[a.Object.Layer] & (1 << b.Object.Layer)) != 0) return false;
        if (a.Body != null && a.Body == b.Body) return false;
        if (_ignoredPairs.Count > 0 && _ignoredPairs.Contains(PairKey(a, b))) return false;
        return !(a.IsDynamic && IsUnder(b.Transform, a.Transform)) && !(b.IsDynamic && IsUnder(a.Transform, b.Transform));
    }

    internal int NextStamp() => ++_stamp;

    internal static long PairKey(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    /// <summary>A mover or body does not collide with the colliders it carries.</summary>
    private static bool IsUnder(Transform child, Transform parent)
    {
        for (var t = child.Parent; t != null; t = t.Parent) if (t == parent) return true;
        return false;
    }

    private void BindBody(Collider c)
    {
        c.BodyVersion = _bodyVersion;
        Rigidbody body = null;
        for (var t = c.Transform; t != null && body == null; t = t.Parent)
        {
            var b = t.Object.GetComponent<Rigidbody>();
            if (b != null && b.IsActiveAndEnabled) body = b;
        }
        if (body == c.Body) return;
        c.Body?.Colliders.Remove(c);
        c.Body = body;
        body?.Colliders.Add(c);
    }

    private void EnsureId(Collider c)
    {
        if (c.Id == 0) c.Id = ++_nextId;
    }

    private void RebuildGrid()
    {
        foreach (var c in _colliders) _grid.Remove(c);
        foreach (var c in _colliders) _grid.Update(c);
    }
}
