using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A shadow pass's casters gathered by mesh, so each mesh is drawn once for all its casters. On software GL
/// every draw call costs the CPU a fixed setup, which for a hundred small soldier parts weighed as much as
/// their triangles.
/// </summary>
public sealed class CasterGroups
{
    public sealed class Group
    {
        public Mesh Mesh;
        /// <summary>Column-vector matrices (Raylib's layout), <see cref="Count"/> of them in use.</summary>
        public Matrix4x4[] Transforms = new Matrix4x4[RoomPerMesh];
        public int Count;
    }

    // Room for the busiest level's casters up front, so a level's first seconds grow nothing.
    private const int RoomPerMesh = 1024;
    private const int MeshesUpFront = 6;
    private readonly List<Group> _groups = Enumerable.Range(0, MeshesUpFront).Select(_ => new Group()).ToList();

    /// <summary>The groups of the last <see cref="Gather"/>, in the order their meshes first came.</summary>
    public int Count { get; private set; }
    public Group this[int index] => _groups[index];

    public void Gather(List<DrawItem> items)
    {
        for (int i = 0; i < Count; i++) _groups[i].Count = 0;
        Count = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var group = GroupOf(items[i].Mesh);
            if (group.Count == group.Transforms.Length) Array.Resize(ref group.Transforms, group.Count * 2);
            // The engine's matrices are row-vector; Raylib's column-vector.
            group.Transforms[group.Count++] = Matrix4x4.Transpose(items[i].World);
        }
    }

    // A pass uses a handful of meshes (box and the coarse round ones), so a walk beats a table.
    private Group GroupOf(Mesh mesh)
    {
        for (int i = 0; i < Count; i++)
            if (_groups[i].Mesh.VaoId == mesh.VaoId) return _groups[i];
        if (Count == _groups.Count) _groups.Add(new Group());
        var group = _groups[Count++];
        group.Mesh = mesh;
        return group;
    }
}
