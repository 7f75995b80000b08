/*
 * Builds night-time scenery from primitive shapes, as extension methods on LevelGeometry that keep
 * no state of their own. A builder opens a named group at a point in the level, then adds parts in
 * that group's coordinates, where y = 0 is the ground for the standing props. Doors, windows
 * beside them and carved faces sit on the -z side, so yaw turns a front together with its prop.
 * Size, tilt and colour vary through g.Next01, g.Jitter and g.Vary. Bulky parts are marked solid,
 * or one g.Solid box covers a prop made of thin shapes; Graveyard only repeats Grave over a grid.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Scenes.Levels.Props;

/// <summary>Night places: graves, crypts, dead trees, lanterns, pumpkins, iron fences, chapels, crooked houses.</summary>
public static class HauntedProps
{
    /// <summary>
    /// The headstone stands at the origin and the mound runs from z = 0.15 to 2.05 behind it, so
    /// the point passed in is the stone's, not the middle of the plot.
    /// </summary>
    public static SceneObject Grave(this LevelGeometry g, Vector3 at, float yaw)
    {
        var grave = g.Group("Grave", at, yaw + g.Jitter(8));
        var stone = g.Vary(Palette.Stone, 0.15f);
        // Scaling a 0 to 1 draw by three and truncating gives 0, 1 or 2: a draw of 0.5 becomes 1,
        // the cross. The default branch takes 2, and would also catch a draw of exactly 1.
        switch ((int)(g.Next01() * 3))
        {
            case 0:
                g.Box(grave, new Vector3(0, 0.6f, 0), new Vector3(0.9f, 1.2f, 0.22f), stone, solid: true);
                // Turning the part 90 degrees about x points the cylinder's axis through the slab,
                // so its 0.22 length matches the slab's thickness. Centred on the slab's top edge
                // at 1.2, its upper half shows as a rounded head reaching 1.65.
                var top = g.Part(grave, "Top", new Vector3(0, 1.2f, 0), new Vector3(90, 0, 0));
                g.Shape(top, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.9f, 0.22f, 0.9f), stone);
                break;
            case 1:
                g.Box(grave, new Vector3(0, 0.8f, 0), new Vector3(0.18f, 1.6f, 0.18f), stone, solid: true);
                // Only the upright of the cross is solid; the arm is a plain shape.
                g.Shape(grave, ShapeKind.Cube, new Vector3(0, 1.15f, 0), new Vector3(0.8f, 0.18f, 0.18f), stone);
                break;
            default:
                g.Box(grave, new Vector3(0, 0.45f, 0), new Vector3(1f, 0.9f, 0.3f), stone.Scale(0.9f), solid: true);
                break;
        }
        g.Shape(grave, ShapeKind.Cube, new Vector3(0, 0.08f, 1.1f), new Vector3(1f, 0.16f, 1.9f), Palette.Dirt.Scale(0.7f));
        return grave;
    }

    /// <summary>Rows of graves across an area, facing one way.</summary>
    public static void Graveyard(this LevelGeometry g, Vector3 corner, int rows, int columns, float spacing, float yaw)
    {
        // The grid follows the level's axes from the corner towards +x and +z; yaw turns the
        // stones, not the rows. With spacing 2, columns are 2 apart and rows 2.6, which leaves
        // room for a grave's 2.05 reach. Draws of 0.15 or less leave a plot empty, and zero rows
        // or columns place nothing.
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                if (g.Next01() > 0.15f)
                    g.Grave(corner + new Vector3(c * spacing + g.Jitter(0.3f), 0, r * spacing * 1.3f), yaw);
    }

    public static SceneObject Mausoleum(this LevelGeometry g, Vector3 at, float yaw, Color stone)
    {
        var m = g.Group("Mausoleum", at, yaw);
        g.Box(m, new Vector3(0, 2f, 0), new Vector3(5f, 4f, 6f), stone, solid: true);
        // Each roof slab hangs on its own part so that it tilts about its centre. Half its 3.2
        // width covers about 1.41 sideways at 28 degrees, so from x = -1.3 it just passes the
        // middle and meets its mirror image there.
        var l = g.Part(m, "RoofL", new Vector3(-1.3f, 4.6f, 0), new Vector3(0, 0, 28));
        g.Shape(l, ShapeKind.Cube, Vector3.Zero, new Vector3(3.2f, 0.3f, 6.6f), stone.Scale(0.8f));
        var r = g.Part(m, "RoofR", new Vector3(1.3f, 4.6f, 0), new Vector3(0, 0, -28));
        g.Shape(r, ShapeKind.Cube, Vector3.Zero, new Vector3(3.2f, 0.3f, 6.6f), stone.Scale(0.8f));
        g.Shape(m, ShapeKind.Cylinder, new Vector3(-1.8f, 2f, -3.3f), new Vector3(0.5f, 4f, 0.5f), stone.Scale(1.1f));
        g.Shape(m, ShapeKind.Cylinder, new Vector3(1.8f, 2f, -3.3f), new Vector3(0.5f, 4f, 0.5f), stone.Scale(1.1f));
        // The doorway is a black plate standing 0.05 in front of the wall face at z = -3, not an
        // opening; the body behind it is one solid block.
        g.Shape(m, ShapeKind.Cube, new Vector3(0, 1.3f, -3.02f), new Vector3(1.5f, 2.6f, 0.06f), Palette.Black);
        g.Shape(m, ShapeKind.Sphere, new Vector3(0, 3.2f, -3.05f), new Vector3(0.4f, 0.4f, 0.1f), Palette.GhostGreen, unlit: true);
        return m;
    }

    /// <summary>
    /// Scale multiplies positions as well as sizes, so the trunk's foot stays on the ground at any
    /// scale. There is no yaw parameter: the tree picks its own through g.Jitter.
    /// </summary>
    public static SceneObject DeadTree(this LevelGeometry g, Vector3 at, float scale = 1f)
    {
        var t = g.Group("DeadTree", at, g.Jitter(180));
        var bark = g.Vary(Color.Hex(0x3A2E28), 0.1f);
        g.Shape(t, ShapeKind.Cylinder, new Vector3(0, 2.2f * scale, 0), new Vector3(0.45f, 4.4f, 0.45f) * scale, bark);
        for (int i = 0; i < 4; i++)
        {
            float y = (2.4f + i * 0.6f) * scale;
            // The part sits on the trunk's axis and the cylinder is shifted up by half its length,
            // so the branch swings from its root instead of its middle. Steps of 97 degrees give
            // 0, 97, 194 and 291, so no two branches share a heading.
            var branch = g.Part(t, "Branch", new Vector3(0, y, 0), new Vector3(0, i * 97f, 45f + g.Jitter(15)));
            g.Shape(branch, ShapeKind.Cylinder, new Vector3(0, 0.9f * scale, 0), new Vector3(0.16f, 1.8f, 0.16f) * scale, bark);
        }
        // The solid box wraps the trunk only, leaving the branches outside it.
        g.Solid(t, new Vector3(0, 2f * scale, 0), new Vector3(0.6f, 4f, 0.6f) * scale, bark);
        return t;
    }

    /// <summary>
    /// Nearly all measures are fractions of size. The body's centre is at 0.4 of size and its
    /// height is 0.8, so it rests on the ground whatever the size.
    /// </summary>
    public static SceneObject Pumpkin(this LevelGeometry g, Vector3 at, float size = 0.8f)
    {
        var p = g.Group("Pumpkin", at, g.Jitter(180));
        g.Shape(p, ShapeKind.Sphere, new Vector3(0, size * 0.4f, 0), new Vector3(size * 1.2f, size * 0.8f, size * 1.1f), g.Vary(Palette.Pumpkin, 0.08f));
        // The stem is given in units for the default size, so dividing by 0.8 makes the factor 1
        // there and 2 at size 1.6.
        g.Shape(p, ShapeKind.Cylinder, new Vector3(0, size * 0.85f, 0), new Vector3(0.08f, 0.2f, 0.08f) * (size / 0.8f), Palette.Moss);
        // The face plates sit at 0.52 of size, near the front of a body whose half depth is 0.55.
        // Moving them inwards would bury them in the sphere.
        g.Shape(p, ShapeKind.Cube, new Vector3(-size * 0.18f, size * 0.5f, -size * 0.52f), new Vector3(size * 0.16f, size * 0.14f, 0.04f), Palette.Glow, unlit: true);
        g.Shape(p, ShapeKind.Cube, new Vector3(size * 0.18f, size * 0.5f, -size * 0.52f), new Vector3(size * 0.16f, size * 0.14f, 0.04f), Palette.Glow, unlit: true);
        g.Shape(p, ShapeKind.Cube, new Vector3(0, size * 0.28f, -size * 0.52f), new Vector3(size * 0.45f, size * 0.08f, 0.04f), Palette.Glow, unlit: true);
        return p;
    }

    /// <summary>
    /// The parts overlap upwards: the post ends at 2.6, the flame spans 2.56 to 3.0 and the cap
    /// starts at 2.97. The flame is an unlit sphere; no light is created here.
    /// </summary>
    public static SceneObject Lantern(this LevelGeometry g, Vector3 at, Color flame)
    {
        var l = g.Group("Lantern", at);
        g.Shape(l, ShapeKind.Cylinder, new Vector3(0, 1.3f, 0), new Vector3(0.12f, 2.6f, 0.12f), Palette.Black);
        g.Shape(l, ShapeKind.Cube, new Vector3(0, 2.5f, 0), new Vector3(0.42f, 0.06f, 0.42f), Palette.Black);
        g.Shape(l, ShapeKind.Sphere, new Vector3(0, 2.78f, 0), new Vector3(0.32f, 0.44f, 0.32f), flame, unlit: true);
        g.Shape(l, ShapeKind.Cone, new Vector3(0, 3.12f, 0), new Vector3(0.5f, 0.3f, 0.5f), Palette.Black);
        return l;
    }

    public static void IronFence(this LevelGeometry g, Vector3 from, Vector3 to, float height = 1.8f)
    {
        var mid = (from + to) / 2;
        float length = Vector3.Distance(from, to);
        // The group is centred between the ends and turned along the run, so local z is the
        // distance along the fence, from -length / 2 to length / 2.
        var f = g.Group("IronFence", mid, LevelGeometry.Facing(from, to));
        int post = 0;
        // The 0.01 allowance keeps the last post when repeated adding of 1.2 lands slightly past
        // the end. A length of 6 gives six posts from -3 to 3, with spikes on posts 0, 2 and 4.
        for (float z = -length / 2; z <= length / 2 + 0.01f; z += 1.2f, post++)
        {
            g.Shape(f, ShapeKind.Cube, new Vector3(0, height / 2, z), new Vector3(0.06f, height, 0.06f), Palette.Black);
            if (post % 2 == 0) g.Shape(f, ShapeKind.Cone, new Vector3(0, height + 0.1f, z), new Vector3(0.14f, 0.22f, 0.14f), Palette.Black);
        }
        g.Shape(f, ShapeKind.Cube, new Vector3(0, height * 0.85f, 0), new Vector3(0.05f, 0.06f, length), Palette.Black);
        g.Shape(f, ShapeKind.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.05f, 0.06f, length), Palette.Black);
        // One box blocks the full run, so the spaces between the bars cannot be passed.
        g.Solid(f, new Vector3(0, height / 2, 0), new Vector3(0.15f, height, length), Palette.Black);
    }

    /// <summary>A small stone church: nave, roof, bell tower with spire, glowing windows.</summary>
    public static SceneObject Chapel(this LevelGeometry g, Vector3 at, float yaw, Color stone, Color roof, Color glow)
    {
        var c = g.Group("Chapel", at, yaw);
        g.Box(c, new Vector3(0, 3f, 2f), new Vector3(8f, 6f, 14f), stone, solid: true);
        var l = g.Part(c, "RoofL", new Vector3(-2.2f, 7.3f, 2f), new Vector3(0, 0, 35));
        g.Shape(l, ShapeKind.Cube, Vector3.Zero, new Vector3(5.4f, 0.3f, 14.6f), roof);
        var r = g.Part(c, "RoofR", new Vector3(2.2f, 7.3f, 2f), new Vector3(0, 0, -35));
        g.Shape(r, ShapeKind.Cube, Vector3.Zero, new Vector3(5.4f, 0.3f, 14.6f), roof.Scale(0.85f));
        // The tower reaches from z = -8.3 to -4.7 and so cuts into the nave, which begins at -5.
        // The door and round window are placed against the tower's front face, and must move with
        // it.
        g.Box(c, new Vector3(0, 5.5f, -6.5f), new Vector3(3.6f, 11f, 3.6f), stone.Scale(0.95f), solid: true);
        g.Shape(c, ShapeKind.Cone, new Vector3(0, 13.5f, -6.5f), new Vector3(4f, 5f, 4f), roof);
        g.Shape(c, ShapeKind.Cube, new Vector3(0, 1.6f, -8.32f), new Vector3(1.6f, 3.2f, 0.06f), Palette.DarkWood);
        g.Shape(c, ShapeKind.Sphere, new Vector3(0, 8.6f, -8.32f), new Vector3(1.2f, 1.2f, 0.08f), glow, unlit: true);
        // Four windows a side, at z = -2, 1, 4 and 7, all within the nave's span of -5 to 9.
        for (float z = -2; z < 8; z += 3)
        {
            g.Shape(c, ShapeKind.Cube, new Vector3(-4.03f, 3.4f, z), new Vector3(0.06f, 2.2f, 1f), glow, unlit: true);
            g.Shape(c, ShapeKind.Cube, new Vector3(4.03f, 3.4f, z), new Vector3(0.06f, 2.2f, 1f), glow, unlit: true);
        }
        return c;
    }

    /// <summary>A leaning wooden house with boarded and lit windows.</summary>
    public static SceneObject CrookedHouse(this LevelGeometry g, Vector3 at, float yaw, Color wall, Color roof)
    {
        var h = g.Group("CrookedHouse", at, yaw);
        // Walls, roof, door and windows hang on this part and lean together about ground level.
        // The chimney is attached to the outer group and stays upright.
        var body = g.Part(h, "Body", Vector3.Zero, new Vector3(0, 0, g.Jitter(3)));
        g.Box(body, new Vector3(0, 2.6f, 0), new Vector3(7f, 5.2f, 6f), wall, solid: true);
        var l = g.Part(body, "RoofL", new Vector3(-1.9f, 6.3f, 0), new Vector3(0, 0, 40));
        g.Shape(l, ShapeKind.Cube, Vector3.Zero, new Vector3(5f, 0.25f, 6.6f), roof);
        var r = g.Part(body, "RoofR", new Vector3(1.9f, 6.3f, 0), new Vector3(0, 0, -40));
        g.Shape(r, ShapeKind.Cube, Vector3.Zero, new Vector3(5f, 0.25f, 6.6f), roof.Scale(0.85f));
        g.Shape(body, ShapeKind.Cube, new Vector3(0, 1.1f, -3.03f), new Vector3(1.2f, 2.2f, 0.06f), Palette.Black);
        bool lit = g.Next01() > 0.3f;
        // A lit window is drawn unlit so that it glows in the dark; otherwise it is a black pane
        // shaded like the wall.
        g.Shape(body, ShapeKind.Cube, new Vector3(-2.2f, 3.6f, -3.03f), new Vector3(1.1f, 1.1f, 0.06f), lit ? Palette.Glow : Palette.Black, unlit: lit);
        g.Shape(body, ShapeKind.Cube, new Vector3(2.2f, 3.6f, -3.03f), new Vector3(1.1f, 1.1f, 0.06f), Palette.Black);
        // The plank lies 0.04 further out than the pane, which keeps it visible in front.
        g.Shape(body, ShapeKind.Cube, new Vector3(2.2f, 3.6f, -3.07f), new Vector3(1.4f, 0.18f, 0.05f), Palette.Wood);
        g.Shape(h, ShapeKind.Cube, new Vector3(2.3f, 7.4f, 1.2f), new Vector3(0.8f, 2.2f, 0.8f), Palette.DarkStone);
        return h;
    }

    /// <summary>
    /// Only the box is solid. The lid is 0.05 wider and longer, which leaves a lip of 0.025 all
    /// round.
    /// </summary>
    public static SceneObject Coffin(this LevelGeometry g, Vector3 at, float yaw)
    {
        var c = g.Group("Coffin", at, yaw);
        g.Box(c, new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 2.1f), Palette.DarkWood, solid: true);
        g.Shape(c, ShapeKind.Cube, new Vector3(0, 0.62f, 0), new Vector3(0.95f, 0.06f, 2.15f), Palette.DarkWood.Scale(1.3f));
        g.Shape(c, ShapeKind.Cube, new Vector3(0, 0.67f, -0.3f), new Vector3(0.08f, 0.02f, 0.6f), Palette.Bone);
        return c;
    }

    public static SceneObject Bonfire(this LevelGeometry g, Vector3 at)
    {
        var b = g.Group("Bonfire", at);
        for (int i = 0; i < 3; i++)
        {
            // The 90 degree turn lays the log flat and the second angle spreads the three by 60
            // degrees. Since each log passes through the centre, their six ends are evenly spaced.
            var log = g.Part(b, "Log", new Vector3(0, 0.2f, 0), new Vector3(90, i * 60, 0));
            g.Shape(log, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.25f, 1.6f, 0.25f), Palette.DarkWood);
        }
        g.Shape(b, ShapeKind.Cone, new Vector3(0, 0.8f, 0), new Vector3(0.9f, 1.3f, 0.9f), Color.Hex(0xFF8A2A), unlit: true);
        g.Shape(b, ShapeKind.Cone, new Vector3(0, 0.7f, 0), new Vector3(0.5f, 0.9f, 0.5f), Color.Hex(0xFFE07A), unlit: true);
        return b;
    }

    /// <summary>A big pale moon low over the level.</summary>
    public static void Moon(this LevelGeometry g, Vector3 direction, Color color)
    {
        // Only the heading of direction counts: it is normalized, then pushed 160 beyond g.Extent
        // from the level's origin. With an Extent of 40, (3, 0, 4) lands at (120, 0, 160). A zero
        // vector has no heading and would give NaN coordinates.
        var m = g.Group("Moon", Vector3.Normalize(direction) * (g.Extent + 160f));
        g.Shape(m, ShapeKind.Sphere, Vector3.Zero, new Vector3(28f, 28f, 28f), color, unlit: true);
    }

    /// <summary>A ruined stone wall: uneven blocks with gaps.</summary>
    public static void RuinWall(this LevelGeometry g, Vector3 from, Vector3 to, float height, Color stone)
    {
        var mid = (from + to) / 2;
        float length = Vector3.Distance(from, to);
        var w = g.Group("Ruin", mid, LevelGeometry.Facing(from, to));
        // At least one block keeps the divisions by count valid on a short wall. A length of 9
        // gives 4 blocks, each with a 2.25 share, centred at -3.375, -1.125, 1.125 and 3.375.
        int count = Math.Max(1, (int)(length / 2f));
        for (int i = 0; i < count; i++)
        {
            if (g.Next01() < 0.15f) continue;
            float z = -length / 2 + length * (i + 0.5f) / count;
            // Height varies from half to all of the requested value, and the box is centred at h /
            // 2 so its foot stays on the ground. Each block is solid by itself, so a skipped one
            // leaves a real gap.
            float h = height * (0.5f + g.Next01() * 0.5f);
            g.Box(w, new Vector3(0, h / 2, z), new Vector3(0.9f, h, length / count - 0.1f), g.Vary(stone, 0.1f), solid: true);
        }
    }
}
