using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One GPU mesh per primitive, made once. Every mesh is centred and fits the unit cube, so a shape's Size
/// is its extent; capsules are drawn as a cylinder with two sphere caps sized from the shape.
/// </summary>
public sealed unsafe class ShapeMeshes : IDisposable
{
    // Raylib builds cylinders and cones from their base upwards; move them to be centred.
    private static readonly Matrix4x4 FromBase = Matrix4x4.CreateTranslation(0, -0.5f, 0);

    public ShapeMeshes()
    {
        Cube = Raylib.GenMeshCube(1, 1, 1);
        Sphere = Indexed(Raylib.GenMeshSphere(0.5f, 18, 26));
        Cylinder = Indexed(Raylib.GenMeshCylinder(0.5f, 1, 26));
        Cone = Indexed(Raylib.GenMeshCone(0.5f, 1, 26));
        FarSphere = Indexed(Raylib.GenMeshSphere(0.5f, 8, 12));
        FarCylinder = Indexed(Raylib.GenMeshCylinder(0.5f, 1, 10));
        FarCone = Indexed(Raylib.GenMeshCone(0.5f, 1, 10));
        Plane = Raylib.GenMeshPlane(1, 1, 1, 1);
        CasterCylinder = Upload(CasterMeshes.OneBandCylinder(Positions(FarCylinder), new ReadOnlySpan<float>(FarCylinder.Normals, FarCylinder.VertexCount * 3), Indices(FarCylinder)));
        CasterTopCap = Upload(CasterMeshes.HalfSphere(Positions(FarSphere), Indices(FarSphere), upper: true));
        CasterBottomCap = Upload(CasterMeshes.HalfSphere(Positions(FarSphere), Indices(FarSphere), upper: false));
    }

    private static ReadOnlySpan<float> Positions(Mesh mesh) => new(mesh.Vertices, mesh.VertexCount * 3);
    private static ReadOnlySpan<ushort> Indices(Mesh mesh) => new(mesh.Indices, mesh.TriangleCount * 3);

    /// <summary>A mesh of corners only (the depth pass reads nothing else).</summary>
    private static Mesh Upload(CasterMeshes.Shape shape)
    {
        var mesh = new Mesh
        {
            VertexCount = shape.Positions.Length / 3,
            TriangleCount = shape.Indices.Length / 3,
            Vertices = Copy(shape.Positions),
            Indices = Copy(shape.Indices),
        };
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The same triangles with each repeated corner stored (and shaded) once.</summary>
    private static Mesh Indexed(Mesh generated)
    {
        if (generated.Indices != null || generated.Normals == null) return generated;
        int corners = generated.VertexCount;
        var texCoords = generated.TexCoords == null ? ReadOnlySpan<float>.Empty : new ReadOnlySpan<float>(generated.TexCoords, corners * 2);
        var welded = MeshWelder.Weld(new ReadOnlySpan<float>(generated.Vertices, corners * 3), new ReadOnlySpan<float>(generated.Normals, corners * 3), texCoords);
        Raylib.UnloadMesh(generated);
        var mesh = new Mesh
        {
            VertexCount = welded.VertexCount,
            TriangleCount = welded.Indices.Length / 3,
            Vertices = Copy(welded.Positions),
            Normals = Copy(welded.Normals),
            TexCoords = Copy(welded.TexCoords),
            Indices = Copy(welded.Indices),
        };
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    // Raylib frees a mesh's arrays itself when it is unloaded, so they come from its allocator.
    private static T* Copy<T>(T[] values) where T : unmanaged
    {
        var target = (T*)Raylib.MemAlloc((uint)(values.Length * sizeof(T)));
        values.AsSpan().CopyTo(new Span<T>(target, values.Length));
        return target;
    }

    public Mesh Cube { get; }
    public Mesh Sphere { get; }
    public Mesh Cylinder { get; }
    public Mesh Cone { get; }
    public Mesh Plane { get; }
    // Few-sided stand-ins for round shapes that cover only a few pixels.
    public Mesh FarSphere { get; }
    public Mesh FarCylinder { get; }
    public Mesh FarCone { get; }

    // The depth pass's stand-ins (see CasterMeshes): a cylinder side in one band, a capsule's caps as half spheres.
    public Mesh CasterCylinder { get; }
    public Mesh CasterTopCap { get; }
    public Mesh CasterBottomCap { get; }

    /// <summary>Bounding radius over distance below which the coarse meshes look the same.</summary>
    public const float FarRatio = 0.025f;

    /// <summary>Adds the mesh parts of a shape, with their row-vector world matrices, to the draw list.</summary>
    public void AddParts(MeshShape shape, in Matrix4x4 drawMatrix, DrawList list, in DrawItem template, bool far)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Cube: list.Add(template with { Mesh = Cube, World = drawMatrix }); break;
            case ShapeKind.Sphere: list.Add(template with { Mesh = far ? FarSphere : Sphere, World = drawMatrix }); break;
            case ShapeKind.Cylinder: list.Add(template with { Mesh = far ? FarCylinder : Cylinder, World = FromBase * drawMatrix }); break;
            case ShapeKind.Cone: list.Add(template with { Mesh = far ? FarCone : Cone, World = FromBase * drawMatrix }); break;
            case ShapeKind.Plane: list.Add(template with { Mesh = Plane, World = drawMatrix }); break;
            case ShapeKind.Capsule: AddCapsule(shape, list, template, far); break;
        }
    }

    /// <summary>The coarse parts of a shape for the sun's depth pass, with as few triangles as keep its solid.</summary>
    public void AddCasterParts(MeshShape shape, in Matrix4x4 drawMatrix, DrawList list, in DrawItem template)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Cylinder: list.Add(template with { Mesh = CasterCylinder, World = FromBase * drawMatrix }); break;
            case ShapeKind.Capsule: AddCapsule(shape, list, template, far: true, caster: true); break;
            default: AddParts(shape, drawMatrix, list, template, far: true); break;
        }
    }

    private void AddCapsule(MeshShape shape, DrawList list, in DrawItem template, bool far, bool caster = false)
    {
        var sphere = far ? FarSphere : Sphere;
        var size = shape.Size;
        var world = shape.Transform.WorldMatrix;
        float diameter = MathF.Min(size.X, size.Y);
        float body = size.Y - diameter;
        var capScale = Matrix4x4.CreateScale(size.X, diameter, size.Z);
        if (body > 1e-4f)
        {
            var bodyMatrix = FromBase * Matrix4x4.CreateScale(size.X, body, size.Z) * Matrix4x4.CreateTranslation(shape.Offset) * world;
            list.Add(template with { Mesh = caster ? CasterCylinder : far ? FarCylinder : Cylinder, World = bodyMatrix });
            list.Add(template with { Mesh = caster ? CasterBottomCap : sphere, World = capScale * Matrix4x4.CreateTranslation(shape.Offset - new Vector3(0, body / 2, 0)) * world });
            list.Add(template with { Mesh = caster ? CasterTopCap : sphere, World = capScale * Matrix4x4.CreateTranslation(shape.Offset + new Vector3(0, body / 2, 0)) * world });
            return;
        }
        list.Add(template with { Mesh = sphere, World = capScale * Matrix4x4.CreateTranslation(shape.Offset + new Vector3(0, body / 2, 0)) * world });
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(Cube);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(Cylinder);
        Raylib.UnloadMesh(Cone);
        Raylib.UnloadMesh(Plane);
        Raylib.UnloadMesh(FarSphere);
        Raylib.UnloadMesh(FarCylinder);
        Raylib.UnloadMesh(FarCone);
        Raylib.UnloadMesh(CasterCylinder);
        Raylib.UnloadMesh(CasterTopCap);
        Raylib.UnloadMesh(CasterBottomCap);
    }
}
