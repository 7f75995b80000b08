/*
 * Builds outdoor scenery as extension methods on LevelGeometry that a level calls with world
 * positions. A prop opens a Group at its ground point and adds shapes in that group's local
 * coordinates, placed by their centres, so an upright one is lifted by half its height. Blocking
 * volume is a separate Solid call, made for trees, pines and rocks. Horizon and Skyline instead
 * ring the whole level at a radius taken from g.Extent, so Extent must be final before they run.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Scenes.Levels.Props;

/// <summary>Trees, pines, rocks, dunes, cacti and the hills around a level.</summary>
public static class NatureProps
{
    public static SceneObject Tree(this LevelGeometry g, Vector3 at, float scale = 1f, Color? leaves = null)
    {
        var t = g.Group("Tree", at);
        var green = leaves ?? g.Vary(Palette.Grass.Scale(0.85f), 0.15f);
        g.Shape(t, ShapeKind.Cylinder, new Vector3(0, 1.5f * scale, 0), new Vector3(0.35f, 3f, 0.35f) * scale, Palette.DarkWood);
        g.Shape(t, ShapeKind.Sphere, new Vector3(0, 3.6f * scale, 0), new Vector3(3f, 2.6f, 3f) * scale, green);
        g.Shape(t, ShapeKind.Sphere, new Vector3(0.6f, 4.5f * scale, 0.3f), new Vector3(2f, 1.8f, 2f) * scale, green.Scale(1.1f));
        // The solid is sized to the trunk, 0.5 by 3 at scale 1, not to the crown, which is 3 wide.
        g.Solid(t, new Vector3(0, 1.5f * scale, 0), new Vector3(0.5f, 3f, 0.5f) * scale, green);
        return t;
    }

    public static SceneObject Pine(this LevelGeometry g, Vector3 at, float scale = 1f, bool snowy = false)
    {
        var t = g.Group("Pine", at);
        var green = g.Vary(Color.Hex(0x2F5A38), 0.12f);
        g.Shape(t, ShapeKind.Cylinder, new Vector3(0, 0.8f * scale, 0), new Vector3(0.35f, 1.6f, 0.35f) * scale, Palette.DarkWood);
        // Tiers narrow and overlap going up: at scale 1 the widths are 3.2, 2.4 and 1.6, and the
        // 2.2 high cones start at 1.5, 2.8 and 4.1, so the top one ends at 6.3.
        for (int i = 0; i < 3; i++)
        {
            float y = (1.6f + i * 1.3f) * scale;
            float w = (3.2f - i * 0.8f) * scale;
            g.Shape(t, ShapeKind.Cone, new Vector3(0, y + 1f * scale, 0), new Vector3(w, 2.2f * scale, w), green);
            // The snow cone shares the green cone's tip (1.5 + 0.6 equals 1 + 1.1) and is slightly
            // wider at the same height, so the white shows outside.
            if (snowy) g.Shape(t, ShapeKind.Cone, new Vector3(0, y + 1.5f * scale, 0), new Vector3(w * 0.55f, 1.2f * scale, w * 0.55f), Palette.Snow);
        }
        g.Solid(t, new Vector3(0, 1.5f * scale, 0), new Vector3(0.6f, 3f, 0.6f) * scale, green);
        return t;
    }

    public static SceneObject Rock(this LevelGeometry g, Vector3 at, float size, Color color)
    {
        var r = g.Group("Rock", at, g.Jitter(180));
        var dims = new Vector3(size * (1.2f + g.Jitter(0.2f)), size * 0.8f, size);
        // A centre at 0.25 of size with a half height of 0.4 sinks the underside into the ground;
        // size 2.2 leaves 1.43 showing.
        g.Shape(r, ShapeKind.Sphere, new Vector3(0, size * 0.25f, 0), dims, g.Vary(color, 0.08f));
        g.Solid(r, new Vector3(0, size * 0.3f, 0), dims * 0.8f, color);
        return r;
    }

    public static SceneObject Bush(this LevelGeometry g, Vector3 at, Color color)
    {
        var b = g.Group("Bush", at);
        g.Shape(b, ShapeKind.Sphere, new Vector3(0, 0.5f, 0), new Vector3(1.6f, 1.1f, 1.4f), g.Vary(color, 0.1f));
        return b;
    }

    public static SceneObject Cactus(this LevelGeometry g, Vector3 at)
    {
        var c = g.Group("Cactus", at);
        var green = Color.Hex(0x5F8A45);
        g.Shape(c, ShapeKind.Capsule, new Vector3(0, 1.5f, 0), new Vector3(0.5f, 3f, 0.5f), green);
        g.Shape(c, ShapeKind.Capsule, new Vector3(0.45f, 1.9f, 0), new Vector3(0.3f, 1.1f, 0.3f), green);
        g.Shape(c, ShapeKind.Capsule, new Vector3(-0.4f, 1.5f, 0), new Vector3(0.28f, 0.9f, 0.28f), green);
        return c;
    }

    /// <summary>A wide, low mound of sand or snow; walkable cover at the edge.</summary>
    public static SceneObject Dune(this LevelGeometry g, Vector3 at, float width, float height, Color color)
    {
        var d = g.Group("Dune", at, g.Jitter(180));
        // The sphere is centred on the ground, so its height is doubled to leave a crest of
        // exactly height above it.
        g.Shape(d, ShapeKind.Sphere, Vector3.Zero, new Vector3(width, height * 2, width * 0.7f), color);
        return d;
    }

    /// <summary>Hills or peaks in a ring beyond the boundary, so the world does not end at the wall.</summary>
    public static void Horizon(this LevelGeometry g, Color color, int count, float height, bool peaks, Color? caps = null)
    {
        var root = g.Group("Horizon", Vector3.Zero);
        float radius = g.Extent + 45f;
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.PI * 2 / count + g.Jitter(0.1f);
            var at = new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
            float h = height * (0.7f + g.Next01() * 0.6f);
            // Half as wide again as the even spacing, so neighbours overlap: radius 100 and 18
            // hills give 34.9 apart and 52.4 wide.
            float w = 2 * MathF.PI * radius / count * 1.5f;
            if (peaks)
            {
                g.Shape(root, ShapeKind.Cone, at + new Vector3(0, h / 2, 0), new Vector3(w, h, w), g.Vary(color, 0.08f));
                // The cap runs from 0.64h to h, ending at the peak's own tip.
                if (caps.HasValue) g.Shape(root, ShapeKind.Cone, at + new Vector3(0, h * 0.82f, 0), new Vector3(w * 0.36f, h * 0.36f, w * 0.36f), caps.Value);
            }
            else
            {
                g.Shape(root, ShapeKind.Sphere, at, new Vector3(w, h * 2, w), g.Vary(color, 0.08f));
            }
        }
    }

    /// <summary>Low dark buildings beyond the boundary: a city that goes on.</summary>
    public static void Skyline(this LevelGeometry g, Color color, int count, float maxHeight, bool litWindows)
    {
        var root = g.Group("Skyline", Vector3.Zero);
        float radius = g.Extent + 25f;
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.PI * 2 / count;
            var at = new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
            float h = maxHeight * (0.35f + g.Next01() * 0.65f);
            // Turning by minus the angle points local -X at the level centre, which is why the
            // windows below sit on that face.
            var tower = g.Group("Tower", at, -a * Angles.Rad2Deg, root);
            g.Shape(tower, ShapeKind.Cube, new Vector3(0, h / 2, 0), new Vector3(9f, h, 12f), g.Vary(color, 0.1f));
            // Rows start at 3 and stop 2 short of the roof: a height of 20 tries 3, 7.5, 12 and
            // 16.5, while 5 or less gives none.
            if (litWindows)
                for (float y = 3; y < h - 2; y += 4.5f)
                    if (g.Next01() > 0.4f)
                        g.Shape(tower, ShapeKind.Cube, new Vector3(-4.55f, y, g.Jitter(4)), new Vector3(0.1f, 1.2f, 1.6f), Palette.LitWindow, unlit: true);
        }
    }
}
