/*
 * Builds camp and base scenery from primitive shapes, as extension methods on LevelGeometry that
 * keep no state of their own. Point props take a position and usually a yaw, while Fence and
 * HescoWall take two ends, centre a group between them and use local z as the distance along the
 * run. Parts are placed in group coordinates with y = 0 as the ground and fronts on the -z side.
 * What blocks is kept simpler than what is drawn: either the bulky boxes are marked solid or a
 * single g.Solid box covers the detail.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Scenes.Levels.Props;

/// <summary>Camps and bases: sandbags, crates, barrels, tents, towers, vehicles, fences and tanks.</summary>
public static class MilitaryProps
{
    /// <summary>A two-high row of sandbags, about a metre tall.</summary>
    public static SceneObject Sandbags(this LevelGeometry g, Vector3 at, float yaw, float length = 3f)
    {
        var row = g.Group("Sandbags", at, yaw);
        // One box blocks for the whole row, so the joints between bags do not matter; at 1 high it
        // ends just above the bags' top at 0.92.
        g.Solid(row, new Vector3(0, 0.5f, 0), new Vector3(length, 1f, 0.8f), Palette.SandBag);
        // Two bags at least, because the upper layer has one fewer and would otherwise be empty.
        int count = Math.Max(2, (int)(length / 0.75f));
        for (int layer = 0; layer < 2; layer++)
            for (int i = 0; i < count - layer; i++)
            {
                // The upper layer is shifted by half a bag so that its bags cover the joints
                // below. Length 3 gives four bags at -1.125 to 1.125 and three above them at
                // -0.75, 0 and 0.75.
                float x = -length / 2 + length * (i + 0.5f + layer * 0.5f) / count;
                g.Shape(row, ShapeKind.Cube, new Vector3(x, 0.24f + layer * 0.46f, 0), new Vector3(length / count - 0.06f, 0.44f, 0.78f), g.Vary(Palette.SandBag, 0.07f));
            }
        return row;
    }

    /// <summary>
    /// Without a colour the crate takes a varied wood tone; a given colour is used exactly as
    /// passed.
    /// </summary>
    public static SceneObject Crate(this LevelGeometry g, Vector3 at, float yaw, float size = 1.2f, Color? color = null)
    {
        var c = g.Group("Crate", at, yaw);
        var wood = color ?? g.Vary(Palette.Wood);
        g.Box(c, new Vector3(0, size / 2, 0), new Vector3(size, size, size), wood, solid: true);
        // The band is 0.04 larger than the crate in width and depth, so it shows 0.02 on each side
        // instead of lying in the same plane.
        g.Shape(c, ShapeKind.Cube, new Vector3(0, size / 2, 0), new Vector3(size + 0.04f, size * 0.14f, size + 0.04f), wood.Scale(0.75f));
        return c;
    }

    /// <summary>A few crates stacked as cover; returns the stack.</summary>
    public static SceneObject CrateStack(this LevelGeometry g, Vector3 at, float yaw)
    {
        var s = g.Group("Crates", at, yaw);
        var wood = g.Vary(Palette.Wood);
        g.Box(s, new Vector3(-0.7f, 0.6f, 0), new Vector3(1.2f, 1.2f, 1.2f), wood, solid: true);
        g.Box(s, new Vector3(0.65f, 0.6f, 0.1f), new Vector3(1.2f, 1.2f, 1.2f), wood.Scale(0.92f), solid: true);
        // The top crate spans x = -0.8 to 0.2 and so bridges the gap between the two below. Its
        // foot at 1.2 matches their tops, so a change to their size must move it too.
        g.Box(s, new Vector3(-0.3f, 1.6f, 0.05f), new Vector3(1f, 0.8f, 1f), wood.Scale(1.08f), solid: true);
        return s;
    }

    public static SceneObject Barrel(this LevelGeometry g, Vector3 at, Color color)
    {
        var b = g.Group("Barrel", at);
        g.Shape(b, ShapeKind.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.7f, 1f, 0.7f), color);
        g.Shape(b, ShapeKind.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.74f, 0.08f, 0.74f), color.Scale(0.7f));
        // A square box as wide as the barrel blocks in place of the cylinder, so its corners reach
        // a little past the round side.
        g.Solid(b, new Vector3(0, 0.5f, 0), new Vector3(0.7f, 1f, 0.7f), color);
        return b;
    }

    public static SceneObject Tent(this LevelGeometry g, Vector3 at, float yaw, Color canvas, float length = 5f)
    {
        var t = g.Group("Tent", at, yaw);
        var left = g.Part(t, "Left", new Vector3(-0.95f, 1.05f, 0), new Vector3(0, 0, -42));
        g.Shape(left, ShapeKind.Cube, Vector3.Zero, new Vector3(2.8f, 0.08f, length), canvas);
        var right = g.Part(t, "Right", new Vector3(0.95f, 1.05f, 0), new Vector3(0, 0, 42));
        g.Shape(right, ShapeKind.Cube, Vector3.Zero, new Vector3(2.8f, 0.08f, length), canvas.Scale(0.88f));
        g.Shape(t, ShapeKind.Cube, new Vector3(0, 1f, -length / 2), new Vector3(1.2f, 2f, 0.05f), canvas.Scale(0.6f));
        // The box fills the inside, so the tent is cover and cannot be entered. The flap at the
        // front is only a darker panel.
        g.Solid(t, new Vector3(0, 1f, 0), new Vector3(3.6f, 2f, length), canvas);
        return t;
    }

    public static SceneObject Watchtower(this LevelGeometry g, Vector3 at, float yaw, Color wood)
    {
        var w = g.Group("Watchtower", at, yaw);
        // Bit-like picks from i, odd or even for x and below two for z, put one leg on each
        // corner; the upper posts use the same scheme.
        for (int i = 0; i < 4; i++)
            g.Shape(w, ShapeKind.Cube, new Vector3(i % 2 == 0 ? -1.2f : 1.2f, 2.5f, i < 2 ? -1.2f : 1.2f), new Vector3(0.25f, 5f, 0.25f), wood);
        g.Box(w, new Vector3(0, 5f, 0), new Vector3(3f, 0.25f, 3f), wood.Scale(0.9f));
        g.Box(w, new Vector3(0, 5.6f, -1.45f), new Vector3(3f, 1f, 0.1f), wood.Scale(0.8f));
        g.Box(w, new Vector3(0, 5.6f, 1.45f), new Vector3(3f, 1f, 0.1f), wood.Scale(0.8f));
        g.Box(w, new Vector3(-1.45f, 5.6f, 0), new Vector3(0.1f, 1f, 3f), wood.Scale(0.8f));
        g.Box(w, new Vector3(1.45f, 5.6f, 0), new Vector3(0.1f, 1f, 3f), wood.Scale(0.8f));
        for (int i = 0; i < 4; i++)
            g.Shape(w, ShapeKind.Cube, new Vector3(i % 2 == 0 ? -1.35f : 1.35f, 6.2f, i < 2 ? -1.35f : 1.35f), new Vector3(0.14f, 2.4f, 0.14f), wood.Scale(0.85f));
        g.Box(w, new Vector3(0, 7.4f, 0), new Vector3(3.4f, 0.2f, 3.4f), Palette.Olive);
        // The box fills the space between the legs up to the platform, so nobody can walk beneath
        // the tower. The platform, railings and roof are not marked solid.
        g.Solid(w, new Vector3(0, 2.5f, 0), new Vector3(2.6f, 5f, 2.6f), wood);
        return w;
    }

    public static SceneObject Truck(this LevelGeometry g, Vector3 at, float yaw, Color paint)
    {
        var t = g.Group("Truck", at, yaw);
        // The cab is at the -z end, so the truck faces that way. Cab and cargo cover are the two
        // solid parts; window, chassis and wheels only show.
        g.Box(t, new Vector3(0, 1.3f, -2.3f), new Vector3(2.3f, 1.9f, 1.8f), paint, solid: true);
        g.Box(t, new Vector3(0, 1.75f, -3.22f), new Vector3(2f, 0.7f, 0.06f), Palette.Window);
        g.Box(t, new Vector3(0, 0.75f, 0.8f), new Vector3(2.4f, 0.3f, 4.6f), Palette.DarkSteel);
        g.Box(t, new Vector3(0, 1.9f, 0.8f), new Vector3(2.4f, 2f, 4.5f), Palette.Khaki, solid: true);
        for (int i = 0; i < 6; i++)
        {
            // Wheels come in left and right pairs: 0 and 1 under the cab at z = -2.4, then 2 and 3
            // at 0.2 and 4 and 5 at 1.9 under the load.
            float x = i % 2 == 0 ? -1.15f : 1.15f, z = i < 2 ? -2.4f : i < 4 ? 0.2f : 1.9f;
            // A quarter turn about z points the cylinder's axis sideways. The centre height of 0.5
            // equals the wheel's radius, so it touches the ground.
            var wheel = g.Part(t, "Wheel", new Vector3(x, 0.5f, z), new Vector3(0, 0, 90));
            g.Shape(wheel, ShapeKind.Cylinder, Vector3.Zero, new Vector3(1f, 0.4f, 1f), Palette.Black);
        }
        return t;
    }

    public static SceneObject Jeep(this LevelGeometry g, Vector3 at, float yaw, Color paint)
    {
        var j = g.Group("Jeep", at, yaw);
        // This box is the jeep's only solid part, from 0.45 to 1.25 high; the windscreen and top
        // rise above it without blocking.
        g.Box(j, new Vector3(0, 0.85f, 0), new Vector3(1.9f, 0.8f, 3.8f), paint, solid: true);
        g.Box(j, new Vector3(0, 1.55f, 0.5f), new Vector3(1.8f, 0.08f, 1.8f), paint.Scale(0.8f));
        g.Box(j, new Vector3(0, 1.5f, -0.5f), new Vector3(1.7f, 0.6f, 0.06f), Palette.Window);
        g.Shape(j, ShapeKind.Cylinder, new Vector3(0, 0.9f, 2.05f), new Vector3(0.8f, 0.25f, 0.8f), Palette.Black);
        for (int i = 0; i < 4; i++)
        {
            // The wheel is turned on its side as on the truck. Its centre height of 0.42 follows
            // its 0.85 diameter, so a larger wheel needs a higher centre.
            var wheel = g.Part(j, "Wheel", new Vector3(i % 2 == 0 ? -0.95f : 0.95f, 0.42f, i < 2 ? -1.2f : 1.2f), new Vector3(0, 0, 90));
            g.Shape(wheel, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.85f, 0.35f, 0.85f), Palette.Black);
        }
        return j;
    }

    /// <summary>A horizontal fuel tank on two saddles.</summary>
    public static SceneObject FuelTank(this LevelGeometry g, Vector3 at, float yaw, Color paint, float length = 6f)
    {
        var t = g.Group("FuelTank", at, yaw);
        // The turn about x lays the cylinder along z, so length goes into its y size.
        var body = g.Part(t, "Body", new Vector3(0, 1.6f, 0), new Vector3(90, 0, 0));
        g.Shape(body, ShapeKind.Cylinder, Vector3.Zero, new Vector3(2.6f, length, 2.6f), paint);
        // Saddles stand a third of the length either side of the middle, at -2 and 2 for the
        // default 6. Their tops at 0.6 overlap the tank's underside at 0.3, so no gap shows under
        // the curve.
        g.Shape(t, ShapeKind.Cube, new Vector3(0, 0.3f, -length / 3), new Vector3(2.2f, 0.6f, 0.5f), Palette.DarkSteel);
        g.Shape(t, ShapeKind.Cube, new Vector3(0, 0.3f, length / 3), new Vector3(2.2f, 0.6f, 0.5f), Palette.DarkSteel);
        g.Shape(t, ShapeKind.Cube, new Vector3(0, 1.6f, 0), new Vector3(2.64f, 0.5f, 0.15f), Palette.Red);
        // The box starts at the ground, which also closes the space beneath the tank between the
        // saddles.
        g.Solid(t, new Vector3(0, 1.4f, 0), new Vector3(2.6f, 2.8f, length), paint);
        return t;
    }

    /// <summary>A run of chain-link fence: posts and three wires.</summary>
    public static void Fence(this LevelGeometry g, Vector3 from, Vector3 to, Color color, float height = 2.2f)
    {
        var mid = (from + to) / 2;
        float length = Vector3.Distance(from, to);
        var f = g.Group("Fence", mid, LevelGeometry.Facing(from, to));
        // The 0.01 allowance saves the end post from float rounding. Length 9 gives posts at -4.5,
        // -1.5, 1.5 and 4.5; length 10 puts the last at 4, while the wires still run to the end at
        // 5.
        for (float z = -length / 2; z <= length / 2 + 0.01f; z += 3f)
            g.Shape(f, ShapeKind.Cube, new Vector3(0, height / 2, z), new Vector3(0.1f, height, 0.1f), color);
        for (int i = 0; i < 3; i++)
            g.Shape(f, ShapeKind.Cube, new Vector3(0, 0.5f + i * (height - 0.6f) / 2, 0), new Vector3(0.03f, 0.03f, length), color.Scale(1.2f));
        // The box spans the full length and height, so the open spaces between wires block as
        // well.
        g.Solid(f, new Vector3(0, height / 2, 0), new Vector3(0.2f, height, length), color);
    }

    /// <summary>A wall made of filled mesh baskets, chest high or taller.</summary>
    public static void HescoWall(this LevelGeometry g, Vector3 from, Vector3 to, float height = 2.2f)
    {
        var mid = (from + to) / 2;
        float length = Vector3.Distance(from, to);
        var w = g.Group("Hesco", mid, LevelGeometry.Facing(from, to));
        // The run is divided into whole baskets of 1.5 or more, and at least one, so a short wall
        // never divides by zero. Length 10 gives six baskets of about 1.67 each.
        int count = Math.Max(1, (int)(length / 1.5f));
        for (int i = 0; i < count; i++)
        {
            float z = -length / 2 + length * (i + 0.5f) / count;
            g.Shape(w, ShapeKind.Cube, new Vector3(0, height / 2, z), new Vector3(1.3f, height, length / count - 0.06f), g.Vary(Palette.Khaki, 0.05f));
        }
        // The 0.06 seams between baskets are only visible; the wall blocks as one piece.
        g.Solid(w, new Vector3(0, height / 2, 0), new Vector3(1.3f, height, length), Palette.Khaki);
    }

    public static SceneObject Flag(this LevelGeometry g, Vector3 at, Color cloth)
    {
        var f = g.Group("Flag", at);
        g.Shape(f, ShapeKind.Cylinder, new Vector3(0, 4f, 0), new Vector3(0.12f, 8f, 0.12f), Palette.Steel);
        // The cloth starts at x = 0.05, within the pole's radius of 0.06, so the two touch. With
        // no yaw it always points to +x.
        g.Shape(f, ShapeKind.Cube, new Vector3(0.9f, 7.3f, 0), new Vector3(1.7f, 1.0f, 0.04f), cloth);
        return f;
    }

    public static SceneObject RadioMast(this LevelGeometry g, Vector3 at, float height = 14f)
    {
        var m = g.Group("Mast", at);
        for (int i = 0; i < 3; i++)
        {
            // The legs stand at 0, 120 and 240 degrees on a circle of radius 0.5, forming a
            // triangle.
            float a = i * MathF.PI * 2 / 3;
            g.Shape(m, ShapeKind.Cube, new Vector3(MathF.Cos(a) * 0.5f, height / 2, MathF.Sin(a) * 0.5f), new Vector3(0.1f, height, 0.1f), Palette.Red);
        }
        // Rings start at 2 and repeat every 2.5 while below the top, so the default 14 gives five,
        // the last at 12.
        for (float y = 2; y < height; y += 2.5f)
            g.Shape(m, ShapeKind.Cylinder, new Vector3(0, y, 0), new Vector3(1.1f, 0.06f, 1.1f), Palette.Snow);
        g.Shape(m, ShapeKind.Sphere, new Vector3(0, height + 0.2f, 0), new Vector3(0.35f, 0.35f, 0.35f), Palette.Red, unlit: true);
        g.Solid(m, new Vector3(0, height / 2, 0), new Vector3(1.2f, height, 1.2f), Palette.Red);
        return m;
    }

    /// <summary>A half-buried bunker with a firing slit.</summary>
    public static SceneObject Bunker(this LevelGeometry g, Vector3 at, float yaw, Color concrete)
    {
        var b = g.Group("Bunker", at, yaw);
        // The bunker is one solid block without an inside. The firing slit is a black plate 0.05
        // in front of the wall, so nothing passes through it.
        g.Box(b, new Vector3(0, 1.1f, 0), new Vector3(6f, 2.2f, 4f), concrete, solid: true);
        g.Box(b, new Vector3(0, 2.35f, 0), new Vector3(6.6f, 0.3f, 4.6f), concrete.Scale(0.9f));
        g.Shape(b, ShapeKind.Cube, new Vector3(0, 1.5f, -2.02f), new Vector3(3.6f, 0.35f, 0.06f), Palette.Black);
        return b;
    }

    /// <summary>A long prefab hut with a door and windows (barracks, offices).</summary>
    public static SceneObject Barracks(this LevelGeometry g, Vector3 at, float yaw, float length, Color wall, Color roof)
    {
        var b = g.Group("Barracks", at, yaw);
        // Unlike a shed with separate walls, the hut is a single solid block, so its door and
        // windows are plates on the front face at z = -3.
        g.Box(b, new Vector3(0, 1.5f, 0), new Vector3(length, 3f, 6f), wall, solid: true);
        // The roof halves mirror each other across z, each on its own part so that it tilts about
        // its centre. Ends overhang the walls by 0.2.
        var l = g.Part(b, "RoofL", new Vector3(0, 3.35f, -1.55f), new Vector3(-14, 0, 0));
        g.Shape(l, ShapeKind.Cube, Vector3.Zero, new Vector3(length + 0.4f, 0.14f, 3.4f), roof);
        var r = g.Part(b, "RoofR", new Vector3(0, 3.35f, 1.55f), new Vector3(14, 0, 0));
        g.Shape(r, ShapeKind.Cube, Vector3.Zero, new Vector3(length + 0.4f, 0.14f, 3.4f), roof.Scale(0.9f));
        g.Shape(b, ShapeKind.Cube, new Vector3(0, 1.05f, -3.03f), new Vector3(1.1f, 2.1f, 0.08f), Palette.DarkWood);
        for (float x = -length / 2 + 2; x < length / 2 - 1; x += 3.2f)
            if (MathF.Abs(x) > 1.2f)
                g.Shape(b, ShapeKind.Cube, new Vector3(x, 1.8f, -3.03f), new Vector3(1.2f, 0.9f, 0.06f), Palette.Window);
        return b;
    }
}
