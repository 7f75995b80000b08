using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// Gathers the opaque flat-faced shapes that hold still (walls, crates, huts) into cells of the ground, so each
/// cell is drawn as a few merged meshes instead of a draw per shape. A shape joins its cell after keeping its
/// matrix and colour for a while; one that moves, changes colour, is switched off or destroyed leaves at
/// once and is drawn on its own again. Cells are culled as a whole.
/// Round shapes (trees, barrels, rocks) are always drawn on their own: each is culled by itself and swaps to
/// its coarse stand-in with distance. Merged into a cell they kept their full detail whenever the cell was
/// near, which at the busiest levels sent software GL 60 % more triangles than drawing every shape apart.
/// </summary>
public sealed class StaticCells
{
    /// <summary>Side of a cell on the ground, in metres.</summary>
    public const float CellSize = 16f;
    /// <summary>Frames a shape that has changed must keep its looks before it joins its cell (a soldier that stopped).</summary>
    public const int JoinAfterFrames = 120;
    /// <summary>
    /// Frames a shape never seen changing must keep its looks. Every wall of a level is new on its first
    /// frame; made to wait as long as a soldier that stopped, the whole level was drawn shape by shape for
    /// its first two seconds.
    /// </summary>
    public const int NewJoinAfterFrames = 2;
    /// <summary>A shape that has moved after joining waits this long before joining again (doors, soldiers at rest).</summary>
    public const int RejoinAfterFrames = 600;

    public readonly record struct Member(MeshShape Shape, Matrix4x4 Matrix, Color Color, Vector3 Center, float Radius);

    public sealed class Cell
    {
        internal Cell(int members) => Members = new List<Member>(members);

        public int X { get; private set; }
        public int Z { get; private set; }
        public bool Unlit { get; private set; }
        public List<Member> Members { get; }
        /// <summary>Grows whenever the members change; merged meshes of an older version are stale.</summary>
        public int Version { get; internal set; }
        public Vector3 Center { get; private set; }
        public float Radius { get; private set; }
        internal bool Changed;

        internal void Place(int x, int z, bool unlit)
        {
            X = x;
            Z = z;
            Unlit = unlit;
        }

        internal void Measure()
        {
            if (Members.Count == 0) return;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var m in Members)
            {
                min = Vector3.Min(min, m.Center - new Vector3(m.Radius));
                max = Vector3.Max(max, m.Center + new Vector3(m.Radius));
            }
            Center = (min + max) / 2;
            float radius = 0;
            foreach (var m in Members) radius = MathF.Max(radius, Vector3.Distance(Center, m.Center) + m.Radius);
            Radius = radius;
        }
    }

    // Kept by value in the table, so a shape seen again (a pooled effect shown anew) allocates nothing.
    private struct Entry
    {
        public Matrix4x4 Matrix;
        public Color Color;
        public bool Unlit;
        public ShapeKind Kind;
        public int StableFrames;
        public bool HasLeft;
        public Cell Cell;
        public int SeenFrame;
        public bool HasChanged;
    }

    /// <summary>Cells made at start, and the room of each: a level's shapes join theirs in its first seconds.</summary>
    public const int SpareCells = 192, MembersPerCell = 48;
    // Room for the busiest level's shapes and cells, made at start so joining and leaving allocate nothing.
    private readonly Dictionary<MeshShape, Entry> _entries = new(4096);
    private readonly Dictionary<(int, int, bool), Cell> _cells = new(SpareCells);
    private readonly List<MeshShape> _gone = new(4096);
    private readonly List<Cell> _emptied = new(SpareCells);
    // Emptied cells (a level left) keep their room and are handed out again.
    private readonly Stack<Cell> _spare = new(SpareCells);
    private int _frame;

    public StaticCells(int spareCells = SpareCells)
    {
        for (int i = 0; i < spareCells; i++) _spare.Push(new Cell(MembersPerCell));
    }

    public Dictionary<(int, int, bool), Cell>.ValueCollection Cells => _cells.Values;
    /// <summary>Cells that lost their last member in the last <see cref="EndFrame"/> (their meshes can go).</summary>
    public IReadOnlyList<Cell> Emptied => _emptied;

    public static bool IsRound(ShapeKind kind) => kind is ShapeKind.Sphere or ShapeKind.Cylinder or ShapeKind.Cone or ShapeKind.Capsule;

    public void BeginFrame()
    {
        _frame++;
        _emptied.Clear();
    }

    /// <summary>Records an opaque shape's looks this frame; true when it is drawn as part of its cell.</summary>
    public bool Offer(MeshShape shape, in Matrix4x4 matrix, Vector3 center, float radius)
    {
        if (IsRound(shape.Kind)) return false;
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, shape, out bool known);
        if (!known)
        {
            entry = new Entry { Matrix = matrix, Color = shape.Color, Unlit = shape.Unlit, Kind = shape.Kind, SeenFrame = _frame };
            return false;
        }
        entry.SeenFrame = _frame;
        if (entry.Matrix != matrix || entry.Color != shape.Color || entry.Unlit != shape.Unlit || entry.Kind != shape.Kind)
        {
            Leave(ref entry, shape);
            entry.Matrix = matrix;
            entry.Color = shape.Color;
            entry.Unlit = shape.Unlit;
            entry.Kind = shape.Kind;
            entry.StableFrames = 0;
            entry.HasChanged = true;
            return false;
        }
        if (entry.Cell != null) return true;
        int wait = entry.HasLeft ? RejoinAfterFrames : entry.HasChanged ? JoinAfterFrames : NewJoinAfterFrames;
        if (++entry.StableFrames < wait) return false;
        var key = ((int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize), entry.Unlit);
        if (!_cells.TryGetValue(key, out var cell))
        {
            _cells[key] = cell = _spare.Count > 0 ? _spare.Pop() : new Cell(MembersPerCell);
            cell.Place(key.Item1, key.Item2, key.Item3);
        }
        cell.Members.Add(new Member(shape, matrix, shape.Color, center, radius));
        cell.Changed = true;
        entry.Cell = cell;
        return true;
    }

    /// <summary>Drops shapes not offered this frame (hidden, destroyed, another level) and brings changed cells up to date.</summary>
    public void EndFrame()
    {
        foreach (var (shape, entry) in _entries)
            if (entry.SeenFrame != _frame) _gone.Add(shape);
        foreach (var shape in _gone)
        {
            Leave(ref CollectionsMarshal.GetValueRefOrNullRef(_entries, shape), shape);
            _entries.Remove(shape);
        }
        _gone.Clear();
        foreach (var cell in _cells.Values)
        {
            if (!cell.Changed) continue;
            cell.Changed = false;
            cell.Version++;
            if (cell.Members.Count == 0) _emptied.Add(cell);
            else cell.Measure();
        }
        foreach (var cell in _emptied)
        {
            _cells.Remove((cell.X, cell.Z, cell.Unlit));
            _spare.Push(cell);
        }
    }

    private static void Leave(ref Entry entry, MeshShape shape)
    {
        var cell = entry.Cell;
        if (cell == null) return;
        var members = cell.Members;
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i].Shape != shape) continue;
            members.RemoveAt(i);
            break;
        }
        cell.Changed = true;
        entry.Cell = null;
        entry.HasLeft = true;
    }
}
