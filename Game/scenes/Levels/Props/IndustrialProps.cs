/*
 * Builds yard, dock and factory scenery from primitive shapes, as extension methods on
 * LevelGeometry that keep no state of their own. Each builder opens a group at a point in the
 * level and adds parts in local coordinates, with y = 0 as the ground and fronts on the -z side.
 * Boxes marked solid form the obstacles; where many thin shapes make up a prop, one g.Solid box
 * covers them. Repeated detail such as ribs, bands and stands is laid by loops that step from one
 * end, so its count follows the size passed in.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Scenes.Levels.Props;

/// <summary>Yards, docks and factories: containers, cranes, warehouses you can walk into, silos, chimneys.</summary>
public static class IndustrialProps
{
    /// <summary>
    /// The origin is the middle of the floor, so a container set at ground height rests on it.
    /// </summary>
    public static SceneObject Container(this LevelGeometry g, Vector3 at, float yaw, Color paint)
    {
        var c = g.Group("Container", at, yaw);
        g.Box(c, new Vector3(0, 1.3f, 0), new Vector3(2.44f, 2.6f, 6.1f), paint, solid: true);
        // Five ribs at z = -2.4 to 2.4 stand 0.03 out of the long sides. They are 2.5 tall against
        // the body's 2.6, so they do not break through the top.
        for (int i = -2; i <= 2; i++)
            g.Shape(c, ShapeKind.Cube, new Vector3(0, 1.3f, i * 1.2f), new Vector3(2.5f, 2.5f, 0.12f), paint.Scale(0.82f));
        g.Shape(c, ShapeKind.Cube, new Vector3(0, 1.3f, -3.07f), new Vector3(2.3f, 2.4f, 0.05f), paint.Scale(0.7f));
        return c;
    }

    /// <summary>Containers in a block of columns and layers, as stacked on a quay.</summary>
    public static void ContainerBlock(this LevelGeometry g, Vector3 at, float yaw, int columns, int layers, params Color[] paints)
    {
        // The first column is centred on the given point and the rest extend along local +x, so
        // the point is not the middle of the block.
        var block = g.Group("ContainerBlock", at, yaw);
        for (int c = 0; c < columns; c++)
            for (int l = 0; l < layers; l++)
            {
                // The ground layer is never skipped; a slot above it stays empty on a draw below
                // 0.25, which gives the stack an uneven top.
                if (l > 0 && g.Next01() < 0.25f) continue;
                // The index shifts by three per column and one per layer. With four paints, the
                // ground layer runs 0, 3, 2, 1; with three paints the column term drops out and
                // each layer has one base colour. At least one paint is required, as the remainder
                // by zero throws.
                var paint = g.Vary(paints[(c * 3 + l) % paints.Length], 0.08f);
                // Steps of 2.6 across and 2.62 up exceed the 2.44 width and 2.6 height, so
                // neighbours never share a face.
                var box = g.Group("Container", new Vector3(c * 2.6f, l * 2.62f, 0), 0, block);
                // Only the ground layer is solid; the upper boxes are scenery.
                g.Box(box, new Vector3(0, 1.3f, 0), new Vector3(2.44f, 2.6f, 6.1f), paint, solid: l == 0);
                g.Shape(box, ShapeKind.Cube, new Vector3(0, 1.3f, 0), new Vector3(2.5f, 2.5f, 0.12f), paint.Scale(0.82f));
            }
    }

    /// <summary>A gantry crane straddling a lane: four legs, two girders, a cabin and a hanging hook.</summary>
    public static SceneObject Crane(this LevelGeometry g, Vector3 at, float yaw, float span, float height, Color paint)
    {
        var c = g.Group("Crane", at, yaw);
        for (int i = 0; i < 4; i++)
        {
            // The remainder picks the x side and the comparison picks the z side, so i = 0 to 3
            // visits all four corners. Span is measured between leg centres.
            var leg = new Vector3(i % 2 == 0 ? -span / 2 : span / 2, height / 2, i < 2 ? -3f : 3f);
            g.Box(c, leg, new Vector3(0.8f, height, 0.8f), paint, solid: true);
        }
        g.Shape(c, ShapeKind.Cube, new Vector3(0, height, -3f), new Vector3(span + 2, 1f, 1f), paint);
        g.Shape(c, ShapeKind.Cube, new Vector3(0, height, 3f), new Vector3(span + 2, 1f, 1f), paint);
        g.Shape(c, ShapeKind.Cube, new Vector3(span * 0.15f, height - 1.2f, 0), new Vector3(2.2f, 1.6f, 6.8f), paint.Scale(0.85f));
        g.Shape(c, ShapeKind.Cube, new Vector3(span * 0.15f, height - 1.2f, -3.45f), new Vector3(1.8f, 0.9f, 0.05f), Palette.Window);
        // The cable runs from 0.125 to 0.975 of the height, so its foot ends inside the hook block
        // and its top reaches the girders' level. At height 10 that is 1.25 to 9.75, with the hook
        // centred at 1.2.
        g.Shape(c, ShapeKind.Cube, new Vector3(-span * 0.2f, height * 0.55f, 0), new Vector3(0.06f, height * 0.85f, 0.06f), Palette.DarkSteel);
        g.Shape(c, ShapeKind.Cube, new Vector3(-span * 0.2f, height * 0.12f, 0), new Vector3(0.6f, 0.5f, 0.3f), Palette.Yellow);
        return c;
    }

    /// <summary>A big shed with a wide doorway on its front; walls are separate so the inside is reachable.</summary>
    public static SceneObject Warehouse(this LevelGeometry g, Vector3 at, float yaw, float width, float depth, float height, Color wall, Color roof)
    {
        var w = g.Group("Warehouse", at, yaw);
        const float t = 0.4f;
        // The doorway takes 40 percent of the width, up to 6, and the front wall pieces share the
        // rest. Width 10 gives a door of 4 and sides of 3; width 20 gives 6 and 7.
        float door = MathF.Min(6f, width * 0.4f);
        float side = (width - door) / 2;
        g.Box(w, new Vector3(0, height / 2, depth / 2), new Vector3(width, height, t), wall, solid: true);
        g.Box(w, new Vector3(-width / 2, height / 2, 0), new Vector3(t, height, depth), wall, solid: true);
        g.Box(w, new Vector3(width / 2, height / 2, 0), new Vector3(t, height, depth), wall, solid: true);
        // Each front piece is centred halfway between the door's edge and the corner. At width 20
        // that is 6.5, so it covers 3 to 10.
        g.Box(w, new Vector3(-(door + side) / 2, height / 2, -depth / 2), new Vector3(side, height, t), wall, solid: true);
        g.Box(w, new Vector3((door + side) / 2, height / 2, -depth / 2), new Vector3(side, height, t), wall, solid: true);
        // The lintel fills the top 1.8 above the doorway and is not solid, so height must stay
        // well above 1.8 for the entrance to remain open.
        g.Box(w, new Vector3(0, height - 0.9f, -depth / 2), new Vector3(door, 1.8f, t), wall.Scale(0.9f));
        g.Box(w, new Vector3(0, height + 0.2f, 0), new Vector3(width + 0.6f, 0.4f, depth + 0.6f), roof);
        // Ribbed cladding and a stripe break up the long walls.
        for (float z = -depth / 2 + 2; z < depth / 2; z += 4)
        {
            // The offset of 0.22 puts the rib's inner side just within the 0.4 thick wall and
            // leaves 0.07 showing. At depth 12 the ribs stand at z = -4, 0 and 4.
            g.Shape(w, ShapeKind.Cube, new Vector3(-width / 2 - 0.22f, height / 2, z), new Vector3(0.1f, height, 0.25f), wall.Scale(0.8f));
            g.Shape(w, ShapeKind.Cube, new Vector3(width / 2 + 0.22f, height / 2, z), new Vector3(0.1f, height, 0.25f), wall.Scale(0.8f));
        }
        g.Shape(w, ShapeKind.Cube, new Vector3(0, height - 2.4f, -depth / 2 - 0.22f), new Vector3(width, 0.5f, 0.05f), Palette.Yellow);
        g.Shape(w, ShapeKind.Sphere, new Vector3(0, height - 1.2f, 0), new Vector3(0.6f, 0.3f, 0.6f), Palette.Lamp, unlit: true);
        return w;
    }

    /// <summary>A storage rack of shelves loaded with boxes, for warehouse interiors.</summary>
    public static SceneObject Rack(this LevelGeometry g, Vector3 at, float yaw, float length = 6f)
    {
        var r = g.Group("Rack", at, yaw);
        for (int i = 0; i < 4; i++)
            g.Shape(r, ShapeKind.Cube, new Vector3(i % 2 == 0 ? -length / 2 : length / 2, 2f, i < 2 ? -0.6f : 0.6f), new Vector3(0.12f, 4f, 0.12f), Palette.Blue);
        for (int s = 0; s < 3; s++)
        {
            // Shelves lie at 0.2, 1.6 and 3.0, below the posts' top at 4.
            float y = 0.2f + s * 1.4f;
            g.Shape(r, ShapeKind.Cube, new Vector3(0, y, 0), new Vector3(length, 0.1f, 1.3f), Palette.Yellow);
            // The limit of length / 2 - 0.5 keeps a 1 wide box from hanging over the end. Length 6
            // gives slots at -2.2, -0.9, 0.4 and 1.7, each filled when its draw exceeds 0.3. The
            // 0.45 lift sets the box exactly on the shelf's upper side.
            for (float x = -length / 2 + 0.8f; x < length / 2 - 0.5f; x += 1.3f)
                if (g.Next01() > 0.3f)
                    g.Shape(r, ShapeKind.Cube, new Vector3(x, y + 0.45f, 0), new Vector3(1f, 0.8f, 1f), g.Vary(Palette.Khaki, 0.15f));
        }
        // One box covers posts, shelves and load, so the rack blocks as a whole whichever slots
        // are empty.
        g.Solid(r, new Vector3(0, 2f, 0), new Vector3(length, 4f, 1.3f), Palette.Blue);
        return r;
    }

    public static SceneObject Pallet(this LevelGeometry g, Vector3 at, float yaw)
    {
        var p = g.Group("Pallet", at, yaw);
        g.Shape(p, ShapeKind.Cube, new Vector3(0, 0.07f, 0), new Vector3(1.2f, 0.14f, 1f), Palette.Wood);
        // Only the load is solid; its foot at 0.15 clears the pallet's top at 0.14.
        g.Box(p, new Vector3(0, 0.6f, 0), new Vector3(1.1f, 0.9f, 0.9f), g.Vary(Palette.Khaki, 0.1f), solid: true);
        return p;
    }

    public static SceneObject Forklift(this LevelGeometry g, Vector3 at, float yaw)
    {
        var f = g.Group("Forklift", at, yaw);
        // The solid body ends at z = -1.1. The mast and the forks, which reach -2.4, lie in front
        // of it and do not block.
        g.Box(f, new Vector3(0, 0.8f, 0), new Vector3(1.3f, 1.2f, 2.2f), Palette.Yellow, solid: true);
        g.Shape(f, ShapeKind.Cube, new Vector3(0, 1.9f, 0.2f), new Vector3(1.2f, 0.08f, 1.4f), Palette.DarkSteel);
        g.Shape(f, ShapeKind.Cube, new Vector3(0, 1.5f, -1.2f), new Vector3(1f, 2.6f, 0.12f), Palette.DarkSteel);
        g.Shape(f, ShapeKind.Cube, new Vector3(0.3f, 0.2f, -1.8f), new Vector3(0.12f, 0.06f, 1.2f), Palette.DarkSteel);
        g.Shape(f, ShapeKind.Cube, new Vector3(-0.3f, 0.2f, -1.8f), new Vector3(0.12f, 0.06f, 1.2f), Palette.DarkSteel);
        return f;
    }

    public static SceneObject Silo(this LevelGeometry g, Vector3 at, float radius, float height, Color paint)
    {
        var s = g.Group("Silo", at);
        g.Shape(s, ShapeKind.Cylinder, new Vector3(0, height / 2, 0), new Vector3(radius * 2, height, radius * 2), paint);
        // The cone is 0.6 of the radius high and centred half of that above the rim, so its base
        // meets the cylinder's top. The slight extra width forms an eave.
        g.Shape(s, ShapeKind.Cone, new Vector3(0, height + radius * 0.3f, 0), new Vector3(radius * 2.05f, radius * 0.6f, radius * 2.05f), paint.Scale(0.85f));
        for (float y = 2; y < height; y += 3)
            g.Shape(s, ShapeKind.Cylinder, new Vector3(0, y, 0), new Vector3(radius * 2.06f, 0.12f, radius * 2.06f), paint.Scale(0.75f));
        // A square box stands in for the round body. At radius 2 its faces are 1.8 from the axis,
        // inside the wall, while its corners reach about 2.55, outside it.
        g.Solid(s, new Vector3(0, height / 2, 0), new Vector3(radius * 1.8f, height, radius * 1.8f), paint);
        return s;
    }

    public static SceneObject Chimney(this LevelGeometry g, Vector3 at, float height, Color brick)
    {
        var c = g.Group("Chimney", at);
        g.Shape(c, ShapeKind.Cylinder, new Vector3(0, height / 2, 0), new Vector3(2.2f, height, 2.2f), brick);
        // Both bands are measured down from the top, so they stay near the rim at any height. The
        // lower one reaches 3.9 below the top, so a shorter chimney would push it into the ground.
        g.Shape(c, ShapeKind.Cylinder, new Vector3(0, height - 1.5f, 0), new Vector3(2.35f, 0.8f, 2.35f), Palette.Snow);
        g.Shape(c, ShapeKind.Cylinder, new Vector3(0, height - 3.5f, 0), new Vector3(2.35f, 0.8f, 2.35f), Palette.Red);
        g.Solid(c, new Vector3(0, height / 2, 0), new Vector3(2.2f, height, 2.2f), brick);
        return c;
    }

    /// <summary>A run of pipes on low stands, crossing a yard.</summary>
    public static void Pipeline(this LevelGeometry g, Vector3 from, Vector3 to, Color paint)
    {
        var mid = (from + to) / 2;
        float length = Vector3.Distance(from, to);
        var p = g.Group("Pipes", mid, LevelGeometry.Facing(from, to));
        for (int i = 0; i < 2; i++)
        {
            // Turned 90 degrees about x, the cylinder's height lies along the run, which is why
            // length goes into its y size. The pipes are centred 0.45 either side of the middle
            // line.
            var pipe = g.Part(p, "Pipe", new Vector3(i * 0.9f - 0.45f, 1.1f, 0), new Vector3(90, 0, 0));
            g.Shape(pipe, ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.7f, length, 0.7f), paint);
        }
        // Stands begin 1 in from the start and repeat every 5: a length of 12 gives -5, 0 and 5.
        // Their tops at 0.8 slightly overlap the pipes' undersides at 0.75.
        for (float z = -length / 2 + 1; z < length / 2; z += 5)
            g.Shape(p, ShapeKind.Cube, new Vector3(0, 0.4f, z), new Vector3(2f, 0.8f, 0.3f), Palette.DarkSteel);
        g.Solid(p, new Vector3(0, 0.8f, 0), new Vector3(2f, 1.6f, length), paint);
    }

    /// <summary>Open water below a quay edge, with bollards along the edge.</summary>
    public static void Quay(this LevelGeometry g, float z, float width, Color water)
    {
        // The z passed in is the quay's edge. Water lies on its +z side with its surface at -0.2,
        // and there is no yaw, so a quay always runs along x, centred on x = 0.
        var q = g.Group("Quay", new Vector3(0, 0, z));
        g.Shape(q, ShapeKind.Cube, new Vector3(0, -0.3f, 15f), new Vector3(width + 80, 0.2f, 30f), water);
        g.Shape(q, ShapeKind.Cube, new Vector3(0, 0.05f, 0.4f), new Vector3(width, 0.1f, 0.8f), Palette.Yellow);
        for (float x = -width / 2 + 3; x < width / 2; x += 8)
            g.Shape(q, ShapeKind.Cylinder, new Vector3(x, 0.35f, 0.6f), new Vector3(0.5f, 0.7f, 0.5f), Palette.Black);
        // A barrier 2 high stands just past the bollards along the full width, closing off the
        // water.
        g.Solid(q, new Vector3(0, 1f, 1.2f), new Vector3(width, 2f, 0.4f), Palette.Concrete);
    }

    /// <summary>A cargo ship's hull and bridge moored beyond the quay.</summary>
    public static SceneObject Ship(this LevelGeometry g, Vector3 at, float length, Color hull)
    {
        // Length runs along x and there is no yaw, so the ship lies parallel to a Quay. The hull
        // spans y = -1 to 5, which puts its foot below the water surface. No part is marked solid.
        var s = g.Group("Ship", at);
        g.Shape(s, ShapeKind.Cube, new Vector3(0, 2f, 0), new Vector3(length, 6f, 12f), hull);
        g.Shape(s, ShapeKind.Cube, new Vector3(0, 5.1f, 0), new Vector3(length + 0.4f, 0.4f, 12.4f), Palette.Red);
        g.Shape(s, ShapeKind.Cube, new Vector3(length * 0.35f, 9f, 0), new Vector3(7f, 7f, 9f), Palette.Snow);
        g.Shape(s, ShapeKind.Cube, new Vector3(length * 0.35f, 10.5f, -4.55f), new Vector3(6f, 1.2f, 0.08f), Palette.Window);
        // Cargo stops at 0.2 of the length to stay clear of the bridge at 0.35. With length 60 the
        // stacks stand from -21 to 11.5, so the last ends at 14.5 and the bridge starts at 17.5.
        for (float x = -length * 0.35f; x < length * 0.2f; x += 6.5f)
            g.Shape(s, ShapeKind.Cube, new Vector3(x, 6.5f, 0), new Vector3(6f, 2.6f, 9.5f), g.Vary(Palette.Blue, 0.25f));
        return s;
    }
}
