using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws the main camera's view of every active shape: culled, lit, fogged, see-through last.</summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly ShapeMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private readonly DrawList _list = new();
    private readonly Random _shakeNoise = new(7);
    private Material _material;
    private Frustum _frustum;
    private Vector3 _eye;
    private float _farSquared;

    public SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Meshes drawn and shapes thrown away by the last frame.</summary>
    public int DrawnMeshes { get; private set; }
    public int CulledShapes { get; private set; }
    /// <summary>What the last frame drew (the benchmark replays it through plain Raylib).</summary>
    public DrawList LastFrame => _list;

    /// <param name="extraShake">Shake on top of the camera's own (the platform's vibration), in metres.</param>
    public void Draw(World world, int width, int height, float extraShake = 0)
    {
        var camera = world.MainCamera;
        if (camera == null)
        {
            Raylib.ClearBackground(Colors.ToRaylib(world.Render.SkyColor));
            DrawnMeshes = 0;
            return;
        }
        Raylib.ClearBackground(Colors.ToRaylib(camera.ClearColor));

        var t = camera.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        float shake = camera.Shake + extraShake;
        if (shake > 0) eye += shake * new Vector3(Jitter(), Jitter(), Jitter());

        float near = MathF.Max(camera.Near, 0.001f);
        float far = MathF.Max(MathF.Min(camera.Far, ShapeBounds.FogLimit(world.Render.FogDensity)), near * 2);
        float aspect = height > 0 ? width / (float)height : 1f;
        _frustum = Frustum.ForCamera(eye, forward, up, camera.FieldOfView, aspect, near, far);
        _eye = eye;
        _farSquared = far * far;

        _list.Clear();
        CulledShapes = 0;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        _list.SortTransparent();
        DrawnMeshes = _list.Count;

        Rlgl.SetClipPlanes(near, camera.Far);
        Raylib.BeginMode3D(new Camera3D(eye, eye + forward, up, camera.FieldOfView, CameraProjection.Perspective));
        _shader.SetScene(world.Render, eye);
        _shader.SetUnlit(false);
        DrawAll(_list.Lit);
        _shader.SetUnlit(true);
        DrawAll(_list.Unlit);
        if (_list.Transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            bool unlit = true;
            foreach (var item in _list.Transparent)
            {
                if (item.Unlit != unlit) _shader.SetUnlit(unlit = item.Unlit);
                DrawOne(item);
            }
            Rlgl.EnableDepthMask();
        }
        Raylib.EndMode3D();
    }

    private float Jitter() => (float)(_shakeNoise.NextDouble() * 2 - 1);

    private void Collect(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshShape shape && shape.Enabled && !shape.IsDestroyed) Consider(shape);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].Object);
    }

    private void Consider(MeshShape shape)
    {
        if (shape.Color.A == 0) return;
        var matrix = shape.DrawMatrix;
        var (center, radius) = ShapeBounds.Of(matrix);
        float distanceSquared = Vector3.DistanceSquared(center, _eye);
        float reach = MathF.Sqrt(_farSquared) + radius;
        if (distanceSquared > reach * reach || !_frustum.Intersects(center, radius))
        {
            CulledShapes++;
            return;
        }
        var template = new DrawItem(default, default, Colors.ToRaylib(shape.Color), shape.Unlit, distanceSquared);
        bool far = radius * radius < ShapeMeshes.FarRatio * ShapeMeshes.FarRatio * distanceSquared;
        _meshes.AddParts(shape, matrix, _list, template, far);
    }

    private void DrawAll(List<DrawItem> items)
    {
        for (int i = 0; i < items.Count; i++) DrawOne(items[i]);
    }

    private void DrawOne(in DrawItem item)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
        // Raylib multiplies column vectors; the engine's matrices are row-vector.
        Raylib.DrawMesh(item.Mesh, _material, Matrix4x4.Transpose(item.World));
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }
}
