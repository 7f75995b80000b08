using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Objects;

namespace Game.Level.Hud;

/// <summary>
/// The round mini-map of the gameplay HUD: the level's blocks and the markers around the player, turned
/// so that the player's view points up. Painted into its image each frame from cached lists.
/// </summary>
public sealed class MiniMap : Component
{
    /// <summary>Metres from the centre to the rim.</summary>
    public float Range = 42f;

    private readonly List<MiniMapMarker> _markers = new();
    private MiniMapOutline _outline;

    private static readonly Color Backdrop = new(14, 22, 30, 215);
    private static readonly Color Rim = new(230, 236, 240, 235);
    private static readonly Color PlayerColor = new(90, 220, 255);

    public IReadOnlyList<MiniMapMarker> Markers => _markers;

    public override void Awake()
    {
        var image = GetComponent<UiImage>() ?? AddComponent<UiImage>();
        image.Color = Color.White;
        image.RaycastTarget = false;
        image.Sprite = new Sprite("MiniMap", Paint);
    }

    public override void OnEnable() => Refresh();

    /// <summary>Collects the current level's outline and markers again (after objects were added).</summary>
    public void Refresh()
    {
        _markers.Clear();
        _outline = null;
        var level = Gameplay_Script_Handler.gsh?.CurrentLevelObject;
        if (level == null) return;
        _outline = level.GetComponentInChildren<MiniMapOutline>(includeInactive: true);
        _markers.AddRange(level.GetComponentsInChildren<MiniMapMarker>(includeInactive: true));
    }

    private void Paint(IPainter2D p, RectF rect, Color tint)
    {
        var centre = rect.Center;
        float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        p.FillCircle(centre, radius, Backdrop);
        p.Ring(centre, radius * 0.5f - 0.5f, radius * 0.5f + 0.5f, new Color(255, 255, 255, 30));

        var camera = World.MainCamera;
        if (camera != null)
        {
            var eye = camera.Transform.Position;
            var forward = camera.Transform.Forward;
            var flat = new Vector2(forward.X, forward.Z);
            if (flat.LengthSquared() < 1e-6f) flat = new Vector2(0, -1);
            flat = Vector2.Normalize(flat);
            var view = new MapView(new Vector2(eye.X, eye.Z), flat, centre, radius, radius / Range);
            if (_outline != null)
                foreach (var f in _outline.Footprints) DrawFootprint(p, view, f);
            foreach (var m in _markers)
                if (m.IsShown && m.Kind != MarkerKind.Player) DrawMarker(p, view, m);
        }

        // The player: an arrow at the centre, always pointing up.
        float s = radius * 0.13f;
        p.FillTriangle(centre + new Vector2(0, -s * 1.2f), centre + new Vector2(-s * 0.8f, s), centre + new Vector2(s * 0.8f, s), PlayerColor);
        p.Ring(centre, radius - 3f, radius, Rim);
    }

    private static void DrawFootprint(IPainter2D p, in MapView view, in MapFootprint f)
    {
        var rel = f.Center - view.Eye;
        float reach = view.Radius / view.Scale + MathF.Max(f.Size.X, f.Size.Y);
        if (rel.LengthSquared() > reach * reach) return;
        float yaw = f.Yaw * Angles.Deg2Rad;
        // The block's own axes on the ground plane (x right, z towards the viewer).
        var ax = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw)) * (f.Size.X * 0.5f);
        var az = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)) * (f.Size.Y * 0.5f);
        Span<Vector2> poly = stackalloc Vector2[RimSides + 8];
        Span<Vector2> scratch = stackalloc Vector2[RimSides + 8];
        poly[0] = view.ToScreen(f.Center - ax - az);
        poly[1] = view.ToScreen(f.Center + ax - az);
        poly[2] = view.ToScreen(f.Center + ax + az);
        poly[3] = view.ToScreen(f.Center - ax + az);
        int count = ClipToRim(poly, 4, scratch, view.Centre, view.Radius * 0.94f);
        if (count < 3) return;
        var color = Color.Lerp(f.Color, Color.White, 0.35f).WithAlpha((byte)200);
        for (int i = 1; i + 1 < count; i++) p.FillTriangle(poly[0], poly[i], poly[i + 1], color);
    }

    private const int RimSides = 24;

    /// <summary>Cuts a convex polygon to the map's rim (a many-sided polygon), in place; returns the corner count.</summary>
    private static int ClipToRim(Span<Vector2> poly, int count, Span<Vector2> scratch, Vector2 centre, float radius)
    {
        // The inscribed polygon's edges lie at this distance from the centre.
        float edge = radius * MathF.Cos(MathF.PI / RimSides);
        for (int side = 0; side < RimSides && count >= 3; side++)
        {
            float a = side * MathF.Tau / RimSides;
            var normal = new Vector2(MathF.Cos(a), MathF.Sin(a));
            int n = 0;
            for (int i = 0; i < count; i++)
            {
                var cur = poly[i];
                var next = poly[(i + 1) % count];
                float dc = Vector2.Dot(cur - centre, normal) - edge;
                float dn = Vector2.Dot(next - centre, normal) - edge;
                if (dc <= 0) scratch[n++] = cur;
                if ((dc <= 0) != (dn <= 0) && n < scratch.Length) scratch[n++] = cur + (next - cur) * (dc / (dc - dn));
                if (n >= scratch.Length - 1) break;
            }
            scratch[..n].CopyTo(poly);
            count = n;
        }
        return count;
    }

    private static void DrawMarker(IPainter2D p, in MapView view, MiniMapMarker m)
    {
        var pos = m.Transform.Position;
        var at = view.ToScreen(new Vector2(pos.X, pos.Z));
        bool outside = !view.Inside(at);
        // Enemies out of range stay off the map; goals stick to the rim to show the way.
        if (outside && m.Kind == MarkerKind.Enemy) return;
        at = view.Clamp(at);
        float r = view.Radius * (outside ? 0.045f : 0.065f);
        switch (m.Kind)
        {
            case MarkerKind.Pickup or MarkerKind.Objective:
                p.FillTriangle(at + new Vector2(0, -r * 1.5f), at + new Vector2(-r * 1.2f, 0), at + new Vector2(r * 1.2f, 0), m.Color);
                p.FillTriangle(at + new Vector2(0, r * 1.5f), at + new Vector2(r * 1.2f, 0), at + new Vector2(-r * 1.2f, 0), m.Color);
                break;
            case MarkerKind.Checkpoint:
                p.FillRect(new RectF(at.X - r, at.Y - r, r * 2, r * 2), m.Color);
                break;
            default:
                p.FillCircle(at, r + 1.5f, new Color(0, 0, 0, 160));
                p.FillCircle(at, r, m.Color);
                break;
        }
    }

    /// <summary>Turns ground positions into points of the round map around the player.</summary>
    private readonly struct MapView
    {
        public MapView(Vector2 eye, Vector2 forward, Vector2 centre, float radius, float scale)
        {
            Eye = eye;
            Forward = forward;
            Centre = centre;
            Radius = radius;
            Scale = scale;
        }

        public Vector2 Eye { get; }
        public Vector2 Forward { get; }
        public Vector2 Centre { get; }
        public float Radius { get; }
        public float Scale { get; }

        public Vector2 ToScreen(Vector2 ground)
        {
            var d = ground - Eye;
            // Right of the view on the ground is the forward turned a quarter clockwise seen from above.
            var right = new Vector2(-Forward.Y, Forward.X);
            float x = Vector2.Dot(d, right);
            float up = Vector2.Dot(d, Forward);
            return Centre + new Vector2(x, -up) * Scale;
        }

        public bool Inside(Vector2 point) => Vector2.DistanceSquared(point, Centre) <= Radius * Radius * 0.88f;

        public Vector2 Clamp(Vector2 point)
        {
            var d = point - Centre;
            float limit = Radius * 0.93f;
            float len = d.Length();
            return len <= limit ? point : Centre + d / len * limit;
        }
    }
}
