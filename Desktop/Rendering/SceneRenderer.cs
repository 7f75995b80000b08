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
    private readonly List<DrawItem> _casters = new();
    private readonly ShadowMap _shadow = new();
    private readonly Random _shakeNoise = new(7);
    private Material _material;
    private Frustum _frustum;
    private Vector3 _eye;
    private float _farSquared;
    private Vector3 _shadowFocus;

    public SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Meshes drawn and shapes thrown away by the last frame.</summary>
    public int DrawnMeshes { get; private set; }
    public int CulledShapes { get; private set; }
    /// <summary>CPU time of walking, culling and sorting the shapes in the last frame.</summary>
    public double CollectMilliseconds { get; private set; }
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
        _casters.Clear();
        CulledShapes = 0;
        _shadowFocus = eye + forward * (ShadowMap.Reach * 0.6f);
        long collectStart = System.Diagnostics.Stopwatch.GetTimestamp();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        _list.SortTransparent();
        CollectMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(collectStart).TotalMilliseconds;
        DrawnMeshes = _list.Count;

        bool shadows = ShadowsEnabled && _shadow.IsValid && _casters.Count > 0;
        if (shadows) DrawShadowMap(world.Render.LightDirection);

        // Sky: the camera's colour overhead fading into the fog at the horizon.
        Raylib.DrawRectangleGradientV(0, 0, width, height, Colors.ToRaylib(camera.ClearColor), Colors.ToRaylib(Engine.Rendering.Color.Lerp(camera.ClearColor, world.Render.FogColor, 0.85f)));
        Rlgl.SetClipPlanes(near, camera.Far);
        Raylib.BeginMode3D(new Camera3D(eye, eye + forward, up, camera.FieldOfView, CameraProjection.Perspective));
        _shader.SetScene(world.Render, eye);
        _shader.SetShadows(shadows ? _shadow : null);
        _shader.SetUnlit(false);
        DrawAll(_list.Lit);
        if (shadows)
        {
            // See-through shapes are drawn without the map, so nothing samples an unbound texture.
            LitShader.UnbindShadows();
            _shader.SetShadows(null);
        }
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

    /// <summary>Sun shadows on lit shapes (off for comparisons and very slow machines).</summary>
    public bool ShadowsEnabled { get; set; } = true;

    private void DrawShadowMap(Vector3 lightDirection)
    {
        if (lightDirection.LengthSquared() < 1e-8f) lightDirection = -Vector3.UnitY;
        _shadow.Begin(_shadowFocus, lightDirection);
        _shader.SetUnlit(true);
        // Back faces only: the sun-side surface then never shadows itself.
        Rlgl.SetCullFace(0);
        for (int i = 0; i < _casters.Count; i++) DrawOne(_casters[i]);
        Rlgl.SetCullFace(1);
        _shadow.End();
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
        if (shape.CastsShadow && !shape.Unlit && shape.Color.A == 255 && shape.Kind != ShapeKind.Plane)
            AddCaster(shape, matrix, center, radius);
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

    /// <summary>Shapes near enough to the viewer to throw a shadow into the sun's square, drawn coarse (depth only).</summary>
    private void AddCaster(MeshShape shape, in Matrix4x4 matrix, Vector3 center, float radius)
    {
        float r = ShadowMap.Reach * 1.5f + radius;
        if (Vector3.DistanceSquared(center, _shadowFocus) > r * r) return;
        var scratch = _casterScratch;
        scratch.Clear();
        _meshes.AddParts(shape, matrix, scratch, new DrawItem(default, default, Raylib_cs.Color.White, false, 0), far: true);
        _casters.AddRange(scratch.Lit);
    }

    private readonly DrawList _casterScratch = new();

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
        _shadow.Dispose();
        _shader.Dispose();
    }
}
