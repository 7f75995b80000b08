using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The merged meshes of each still cell: every member's parts moved into the world and coloured per corner,
/// as few 16-bit indexed meshes as fit. Rebuilt when a cell's members change.
/// </summary>
public sealed unsafe class StaticBatchMeshes : IDisposable
{
    /// <summary>
    /// A 16-bit index reaches corners 0 to 65,535, so a merged mesh can hold 65,536.
    /// </summary>
    private const int MaxCorners = ushort.MaxValue + 1;

    private sealed class Built
    {
        public int Version = -1;
        public readonly List<Mesh> Meshes = new(4);
    }

    private readonly ShapeMeshes _shapes;
    // Made at start and handed out again when a cell empties, so a level's cells are built without garbage.
    private readonly Dictionary<StaticCells.Cell, Built> _built = new(StaticCells.SpareCells);
    private readonly Stack<Built> _spare = new(StaticCells.SpareCells);
    private readonly DrawList _parts = new(16);
    // Made at full size once, so building a cell during play allocates nothing.
    private readonly Vector3[] _positions = new Vector3[MaxCorners];
    private readonly Vector3[] _normals = new Vector3[MaxCorners];
    private readonly Raylib_cs.Color[] _colors = new Raylib_cs.Color[MaxCorners];
    private ushort[] _indices = new ushort[MaxCorners * 2];
    private int _corners;
    private int _indexCount;

    public StaticBatchMeshes(ShapeMeshes shapes)
    {
        _shapes = shapes;
        for (int i = 0; i < StaticCells.SpareCells; i++) _spare.Push(new Built());
    }

    /// <summary>Meshes (re)built since start, for the benchmark and tests of the renderer.</summary>
    public int Builds { get; private set; }

    /// <summary>The cell's meshes, built now if the cell changed.</summary>
    public List<Mesh> For(StaticCells.Cell cell)
    {
        if (!_built.TryGetValue(cell, out var built)) _built[cell] = built = _spare.Count > 0 ? _spare.Pop() : new Built();
        if (built.Version != cell.Version)
        {
            Unload(built);
            built.Version = cell.Version;
            Build(cell, built.Meshes);
        }
        return built.Meshes;
    }

    /// <summary>Frees the meshes of cells that have no members left.</summary>
    public void Forget(IReadOnlyList<StaticCells.Cell> emptied)
    {
        // Indexed: walking the list through its interface would box an enumerator whenever a cell emptied.
        for (int i = 0; i < emptied.Count; i++)
        {
            if (!_built.Remove(emptied[i], out var built)) continue;
            Unload(built);
            built.Version = -1;
            _spare.Push(built);
        }
    }

    private void Build(StaticCells.Cell cell, List<Mesh> into)
    {
        Clear();
        foreach (var member in cell.Members)
        {
            _parts.Clear();
            var template = new DrawItem(default, default, Colors.ToRaylib(member.Color), cell.Unlit, 0);
            _shapes.AddParts(member.Shape, member.Matrix, _parts, template, far: false);
            foreach (var part in _parts.Lit) Append(part, into);
            foreach (var part in _parts.Unlit) Append(part, into);
        }
        Flush(into);
        Builds++;
    }

    private void Append(in DrawItem part, List<Mesh> into)
    {
        var mesh = part.Mesh;
        // Keeps each part whole within one mesh: with 65,000 corners held, a part of 600 would
        // make 65,600, so the held ones are uploaded and this part starts at 0. The next line must
        // therefore read the count after the flush.
        if (_corners + mesh.VertexCount > MaxCorners) Flush(into);
        int first = _corners;
        var world = part.World;
        // Normals need the inverse transpose to stay perpendicular under uneven scale: scaling X
        // by 2 turns (1, 1, 0) into (0.5, 1, 0) before normalizing.
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = new Vector3(mesh.Vertices[i * 3], mesh.Vertices[i * 3 + 1], mesh.Vertices[i * 3 + 2]);
            var n = new Vector3(mesh.Normals[i * 3], mesh.Normals[i * 3 + 1], mesh.Normals[i * 3 + 2]);
            _positions[_corners] = Vector3.Transform(p, world);
            var moved = Vector3.TransformNormal(n, normalMatrix);
            // A matrix flattened on one axis has no inverse and yields NaN, which fails this
            // comparison, so the mesh's own normal is kept.
            _normals[_corners] = moved.LengthSquared() > 0 ? Vector3.Normalize(moved) : n;
            _colors[_corners] = part.Color;
            _corners++;
        }
        int corners = mesh.Indices != null ? mesh.TriangleCount * 3 : mesh.VertexCount;
        // Only a mesh of many more triangles than corners could outgrow this.
        if (_indexCount + corners > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + corners));
        // Indices count from the part's own first corner, so they are shifted by where it landed;
        // a mesh without indices uses its corners in order.
        for (int i = 0; i < corners; i++) _indices[_indexCount++] = (ushort)(first + (mesh.Indices != null ? mesh.Indices[i] : i));
    }

    private void Flush(List<Mesh> into)
    {
        if (_indexCount == 0) return;
        int count = _corners;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = _indexCount / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(_indexCount * sizeof(ushort))),
        };
        for (int i = 0; i < count; i++)
        {
            var p = _positions[i];
            var n = _normals[i];
            var c = _colors[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            mesh.Colors[i * 4] = c.R; mesh.Colors[i * 4 + 1] = c.G; mesh.Colors[i * 4 + 2] = c.B; mesh.Colors[i * 4 + 3] = 255;
        }
        _indices.AsSpan(0, _indexCount).CopyTo(new Span<ushort>(mesh.Indices, _indexCount));
        Raylib.UploadMesh(ref mesh, false);
        // Mesh is a struct and the upload writes its GPU ids into it, so it is stored only
        // afterwards.
        into.Add(mesh);
        Clear();
    }

    private void Clear()
    {
        _corners = 0;
        _indexCount = 0;
    }

    private static void Unload(Built built)
    {
        foreach (var mesh in built.Meshes) Raylib.UnloadMesh(mesh);
        built.Meshes.Clear();
    }

    public void Dispose()
    {
        // The shared shape meshes are left alone, since they were passed in by the caller.
        foreach (var built in _built.Values) Unload(built);
        _built.Clear();
    }
}
