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
    private readonly UnlitShader _unlitShader = new();
    private readonly DepthShader _depth = new();
    private readonly CasterGroups _casterGroups = new();
    // Room for the busiest level's view up front, so a level's first seconds do not grow the lists.
    private readonly DrawList _list = new(1024);
    private readonly List<DrawItem> _stillCasters = new(1024);
    private readonly List<DrawItem> _movingCasters = new(512);
    private readonly List<(Vector3, float)> _movingBounds = new(512);
    private readonly CasterStability _stability = new();
    private readonly ShadowMap _shadow = new();
    private readonly StaticCells _cells = new();
    private readonly StaticBatchMeshes _batches;
    private readonly List<StaticCells.Cell> _visibleCells = new(StaticCells.SpareCells);
    private readonly Random _shakeNoise = new(7);
    private Material _material;
    private Material _unlitMaterial;
    private Frustum _frustum;
    private Vector3 _eye;
    private float _farSquared;
    private Vector3 _shadowCenter;
    private Vector3 _lightDirection;

    public SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _unlitMaterial = Raylib.LoadMaterialDefault();
        _unlitMaterial.Shader = _unlitShader.Shader;
        _batches = new StaticBatchMeshes(_meshes);
    }

    /// <summary>Meshes drawn and shapes thrown away by the last frame.</summary>
    public int DrawnMeshes { get; private set; }
    public int CulledShapes { get; private set; }
    /// <summary>Shapes drawn through their cell's merged meshes in the last frame, and merged meshes built since start.</summary>
    public int BatchedShapes { get; private set; }
    public int BatchBuilds => _batches.Builds;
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

        var t = camera.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        float shake = camera.Shake + extraShake;
        if (shake > 0) eye += shake * new Vector3(Jitter(), Jitter(), Jitter());

        float near = MathF.Max(camera.Near, 0.001f);
        float far = MathF.Max(MathF.Min(camera.Far, ShapeBounds.FogLimit(world.Render.FogDensity * FogScale)), near * 2);
        float aspect = height > 0 ? width / (float)height : 1f;
        float fov = camera.VerticalFieldOfView(aspect);
        _frustum = Frustum.ForCamera(eye, forward, up, fov, aspect, near, far);
        _eye = eye;
        _farSquared = far * far;

        _list.Clear();
        _stillCasters.Clear();
        _movingCasters.Clear();
        _movingBounds.Clear();
        CulledShapes = 0;
        BatchedShapes = 0;
        _lightDirection = world.Render.LightDirection.LengthSquared() < 1e-8f ? -Vector3.UnitY : world.Render.LightDirection;
        _shadowCenter = ShadowMap.SnapCenter(eye + forward * (ShadowMap.Reach * 0.55f), _lightDirection);
        long collectStart = System.Diagnostics.Stopwatch.GetTimestamp();
        _stability.BeginFrame();
        _cells.BeginFrame();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        _stability.EndFrame();
        _cells.EndFrame();
        var collected = System.Diagnostics.Stopwatch.GetElapsedTime(collectStart);

        // As soon as the casters are known, and sent off at once: software GL draws the sun's pass on its own
        // threads while the view's list is finished here, so the view waits less for the map.
        bool shadows = ShadowsEnabled && _shadow.IsValid && _stillCasters.Count + _movingCasters.Count > 0;
        if (shadows)
        {
            DrawShadowMap();
            Gl.Flush();
        }

        long listStart = System.Diagnostics.Stopwatch.GetTimestamp();
        _batches.Forget(_cells.Emptied);
        AddCells();
        _list.SortOpaqueNearToFar();
        _list.SortTransparent();
        CollectMilliseconds = (collected + System.Diagnostics.Stopwatch.GetElapsedTime(listStart)).TotalMilliseconds;
        DrawnMeshes = _list.Count;

        Smoothed?.Resume();
        Rlgl.SetClipPlanes(near, camera.Far);
        Raylib.BeginMode3D(new Camera3D(eye, eye + forward, up, fov, CameraProjection.Perspective));
        _shader.SetScene(world.Render, eye, FogScale);
        _shader.SetShadows(shadows ? _shadow : null);
        SetPlainCornerColour(_shader.Shader);
        SetPlainCornerColour(_unlitShader.Shader);
        if (shadows) ReadShadowMapFirst(eye + forward);
        // Depth only: the sky fills every pixel the shapes leave. After the shadow pass and its first read,
        // so the frame's picture is started once.
        Gl.ClearDepth();
        DrawAll(_list.Lit, _material);
        if (shadows)
        {
            // See-through shapes are drawn without the map, so nothing samples an unbound texture.
            LitShader.UnbindShadows();
            _shader.SetShadows(null);
        }
        DrawAll(_list.Unlit, _unlitMaterial);
        // After the opaque shapes, so only the pixels they leave uncovered are filled.
        SkyBackdrop.Draw(eye, forward, up, fov, aspect, camera.Far, Colors.ToRaylib(camera.ClearColor),
            Colors.ToRaylib(Engine.Rendering.Color.Lerp(camera.ClearColor, world.Render.FogColor, 0.85f)));
        if (_list.Transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            foreach (var item in _list.Transparent) DrawOne(item, item.Unlit ? _unlitMaterial : _material);
            Rlgl.EnableDepthMask();
        }
        Raylib.EndMode3D();
    }

    /// <summary>Sun shadows on lit shapes (off for comparisons and very slow machines).</summary>
    /// <summary>Multiplies the scene's fog: the graphics quality's draw distance (1 leaves the scene as made).</summary>
    public float FogScale { get; set; } = 1f;

    public bool ShadowsEnabled { get; set; } = true;

    /// <summary>The frame's multisampled framebuffer, bound again after the shadow map was drawn.</summary>
    public MultisampleFrame Smoothed { get; set; }

    /// <summary>Still casters are drawn only when their set or the shadowed square changed; moving ones every frame.</summary>
    private void DrawShadowMap()
    {
        // Back faces only: the sun-side surface then never shadows itself.
        Rlgl.SetCullFace(0);
        if (_shadow.NeedsStill(_shadowCenter, _lightDirection, _stability.StillSetChanged))
        {
            _shadow.BeginStill(_shadowCenter, _lightDirection);
            DrawDepth(_stillCasters);
            _shadow.End();
        }
        if (_movingCasters.Count > 0)
        {
            _shadow.BeginMoving(_movingBounds);
            DrawDepth(_movingCasters);
            _shadow.End();
        }
        else _shadow.UseStillOnly();
        Rlgl.SetCullFace(1);
    }

    /// <summary>
    /// Software GL holds the first draw that reads a map drawn this frame until the passes before it are
    /// done. A draw of nothing (a cube shrunk to a point) takes that wait before the frame's depth clear;
    /// taken by the first shape instead, the clear was sent off on its own and the frame waited twice.
    /// </summary>
    private void ReadShadowMapFirst(Vector3 at) =>
        DrawOne(new DrawItem(_meshes.Cube, Matrix4x4.CreateScale(0) * Matrix4x4.CreateTranslation(at), Raylib_cs.Color.White, false, 0), _material);

    // Meshes without colours per corner read the attribute's default; something else may have changed it.
    private static void SetPlainCornerColour(Shader shader)
    {
        int location = shader.Locs[(int)ShaderLocationIndex.VertexColor];
        if (location < 0) return;
        var white = Vector4.One;
        Rlgl.SetVertexAttributeDefault(location, &white, (int)ShaderAttributeDataType.Vec4, 4);
    }

    /// <summary>Times the still shadow casters were drawn again since start.</summary>
    public int ShadowStillRedraws => _shadow.StillRedraws;
    /// <summary>Shadow casters drawn every frame because they move.</summary>
    public int ShadowMovingCasters => _movingCasters.Count;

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
            AddCaster(shape, matrix, center, radius, _stability.IsStill(shape, matrix));
        if (shape.Color.A == 255 && _cells.Offer(shape, matrix, center, radius)) return;
        if (!InView(center, radius, out float distanceSquared))
        {
            CulledShapes++;
            return;
        }
        var template = new DrawItem(default, default, Colors.ToRaylib(shape.Color), shape.Unlit, distanceSquared);
        bool far = radius * radius < ShapeMeshes.FarRatio * ShapeMeshes.FarRatio * distanceSquared;
        _meshes.AddParts(shape, matrix, _list, template, far);
    }

    /// <summary>Inside the view and nearer than the fog's end.</summary>
    private bool InView(Vector3 center, float radius, out float distanceSquared)
    {
        distanceSquared = Vector3.DistanceSquared(center, _eye);
        float reach = MathF.Sqrt(_farSquared) + radius;
        return distanceSquared <= reach * reach && _frustum.Intersects(center, radius);
    }

    /// <summary>The merged meshes of the cells in view.</summary>
    private void AddCells()
    {
        _visibleCells.Clear();
        foreach (var cell in _cells.Cells)
        {
            if (!InView(cell.Center, cell.Radius, out float distanceSquared))
            {
                CulledShapes += cell.Members.Count;
                continue;
            }
            _visibleCells.Add(cell);
            BatchedShapes += cell.Members.Count;
            float nearest = MathF.Max(0, MathF.Sqrt(distanceSquared) - cell.Radius);
            var meshes = _batches.For(cell);
            for (int i = 0; i < meshes.Count; i++)
                _list.Add(new DrawItem(meshes[i], Matrix4x4.Identity, Raylib_cs.Color.White, cell.Unlit, nearest * nearest, Merged: true));
        }
    }

    /// <summary>
    /// What the last frame would have drawn shape by shape, without the merged cells (culled and made coarse
    /// per shape as before): the benchmark replays it to show what the merging saves.
    /// </summary>
    public void AddUnmergedParts(DrawList into)
    {
        into.Clear();
        foreach (var part in new[] { _list.Lit, _list.Unlit, _list.Transparent })
            foreach (var item in part)
                if (!item.Merged) into.Add(item);
        foreach (var cell in _visibleCells)
            foreach (var member in cell.Members)
            {
                if (!InView(member.Center, member.Radius, out float distanceSquared)) continue;
                bool far = member.Radius * member.Radius < ShapeMeshes.FarRatio * ShapeMeshes.FarRatio * distanceSquared;
                _meshes.AddParts(member.Shape, member.Matrix, into, new DrawItem(default, default, Colors.ToRaylib(member.Color), cell.Unlit, distanceSquared), far);
            }
    }

    /// <summary>Shapes near enough to the viewer to throw a shadow into the sun's square, drawn coarse (depth only).</summary>
    private void AddCaster(MeshShape shape, in Matrix4x4 matrix, Vector3 center, float radius, bool still)
    {
        float r = ShadowMap.Reach * 1.5f + radius;
        if (Vector3.DistanceSquared(center, _shadowCenter) > r * r) return;
        // Seen from the sun beside the square, it lands on no texel of the map.
        if (ShadowMap.Footprint(_shadowCenter, _lightDirection, center, radius).IsEmpty) return;
        var scratch = _casterScratch;
        scratch.Clear();
        _meshes.AddCasterParts(shape, matrix, scratch, new DrawItem(default, default, Raylib_cs.Color.White, false, 0));
        (still ? _stillCasters : _movingCasters).AddRange(scratch.Lit);
        if (!still) _movingBounds.Add((center, radius));
    }

    private readonly DrawList _casterScratch = new();

    private static void DrawAll(List<DrawItem> items, Material material)
    {
        for (int i = 0; i < items.Count; i++) DrawOne(items[i], material);
    }

    private void DrawDepth(List<DrawItem> items)
    {
        _casterGroups.Gather(items);
        for (int i = 0; i < _casterGroups.Count; i++)
        {
            var group = _casterGroups[i];
            Raylib.DrawMeshInstanced(group.Mesh, _depth.Material, group.Transforms, group.Count);
        }
    }

    private static void DrawOne(in DrawItem item, Material material)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
        // Raylib multiplies column vectors; the engine's matrices are row-vector.
        Raylib.DrawMesh(item.Mesh, material, Matrix4x4.Transpose(item.World));
    }

    public void Dispose()
    {
        _batches.Dispose();
        _meshes.Dispose();
        _shadow.Dispose();
        _depth.Dispose();
        _shader.Dispose();
        _unlitShader.Dispose();
    }
}
