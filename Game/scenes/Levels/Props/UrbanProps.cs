/*
 * Assembles houses, roads and street furniture from boxes and simple shapes, as extension methods
 * on LevelGeometry. Methods open a Group at a ground point with a yaw, then place the pieces by
 * their centres in local coordinates. Local -Z is the front: doors, headlights and the lamp arm
 * lie on that side, while width runs along X. Passing solid: true marks the main mass of a prop,
 * and trim, glass and roofs are added without it. Pieces that need a tilt of their own go through
 * g.Part.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Scenes.Levels.Props;

/// <summary>Streets and houses: buildings with windows, roads, lamps, cars, market stalls.</summary>
public static class UrbanProps
{
    /// <summary>A closed block building with windows on its front and back, a door and a roof edge.</summary>
    public static SceneObject Building(this LevelGeometry g, Vector3 at, float yaw, float width, float depth, int floors,
        Color wall, Color roof, bool litWindows = false, float floorHeight = 3.2f)
    {
        var b = g.Group("Building", at, yaw);
        float h = floors * floorHeight;
        g.Box(b, new Vector3(0, h / 2, 0), new Vector3(width, h, depth), wall, solid: true);
        // The slab rests on the wall top, from h to h + 0.3, and overhangs by 0.2 on all four
        // sides.
        g.Box(b, new Vector3(0, h + 0.15f, 0), new Vector3(width + 0.4f, 0.3f, depth + 0.4f), roof);
        g.Box(b, new Vector3(0, 1.1f, -depth / 2 - 0.05f), new Vector3(1.3f, 2.2f, 0.12f), Palette.DarkWood);
        // One column per full 2.6 of width, held between 1 and 6: width 14 gives 5, width 2 still
        // gives 1, and width 20 is cut from 7 to 6.
        int columns = Math.Clamp((int)(width / 2.6f), 1, 6);
        for (int f = 0; f < floors; f++)
        {
            for (int c = 0; c < columns; c++)
            {
                float x = -width / 2 + width * (c + 0.5f) / columns;
                // Half the door (0.65) plus half a window (0.55) is 1.2, so a ground-floor column
                // nearer the middle would cut into the door. The skip drops that column's back
                // window too.
                if (f == 0 && MathF.Abs(x) < 1.2f) continue;
                float y = f * floorHeight + floorHeight * 0.58f;
                // One draw serves both the front and back pane of a column, and none is made when
                // litWindows is false.
                var lit = litWindows && g.Next01() > 0.45f;
                var glass = lit ? Palette.LitWindow : Palette.Window;
                g.Shape(b, Engine.Rendering.ShapeKind.Cube, new Vector3(x, y, -depth / 2 - 0.04f), new Vector3(1.1f, 1.3f, 0.08f), glass, unlit: lit);
                g.Shape(b, Engine.Rendering.ShapeKind.Cube, new Vector3(x, y, depth / 2 + 0.04f), new Vector3(1.1f, 1.3f, 0.08f), glass, unlit: lit);
            }
        }
        return b;
    }

    /// <summary>A flat-roofed house of sun-dried walls with a parapet, as in villages and compounds.</summary>
    public static SceneObject FlatHouse(this LevelGeometry g, Vector3 at, float yaw, float width, float depth, float height, Color wall)
    {
        var b = g.Group("House", at, yaw);
        g.Box(b, new Vector3(0, height / 2, 0), new Vector3(width, height, depth), wall, solid: true);
        // Parapets run along front and back only, flush with the outer faces: the 0.3 thick strip
        // is moved in by half its thickness.
        g.Box(b, new Vector3(0, height + 0.25f, -depth / 2 + 0.15f), new Vector3(width, 0.5f, 0.3f), wall.Scale(0.92f));
        g.Box(b, new Vector3(0, height + 0.25f, depth / 2 - 0.15f), new Vector3(width, 0.5f, 0.3f), wall.Scale(0.92f));
        g.Box(b, new Vector3(0, 1f, -depth / 2 - 0.05f), new Vector3(1.1f, 2f, 0.1f), Palette.DarkWood);
        g.Box(b, new Vector3(width * 0.3f, height * 0.62f, -depth / 2 - 0.04f), new Vector3(0.8f, 0.7f, 0.08f), Palette.Black);
        g.Box(b, new Vector3(-width * 0.3f, height * 0.62f, -depth / 2 - 0.04f), new Vector3(0.8f, 0.7f, 0.08f), Palette.Black);
        return b;
    }

    /// <summary>A strip of road with centre dashes between two points on the ground.</summary>
    public static void Road(this LevelGeometry g, Vector3 from, Vector3 to, float width, bool dashes = true)
    {
        var mid = (from + to) / 2;
        float length = Vector3.Distance(from, to);
        // Only X and Z of the end points place the slab, raised 0.01 so that its 0.02 thickness
        // rests on the ground. Facing turns local Z along the road.
        var road = g.Group("Road", new Vector3(mid.X, 0.01f, mid.Z), LevelGeometry.Facing(from, to));
        g.Shape(road, Engine.Rendering.ShapeKind.Cube, Vector3.Zero, new Vector3(width, 0.02f, length), Palette.Asphalt);
        if (!dashes) return;
        // Dash centres keep 2 clear of the ends: length 120 places 20 of them, from -58 to 56, and
        // length 4 or less places none. The 0.015 lift puts their tops above the asphalt.
        for (float z = -length / 2 + 2; z < length / 2 - 2; z += 6)
            g.Shape(road, Engine.Rendering.ShapeKind.Cube, new Vector3(0, 0.015f, z), new Vector3(0.25f, 0.02f, 2.5f), Color.Hex(0xE8E2C8));
    }

    public static SceneObject StreetLamp(this LevelGeometry g, Vector3 at, float yaw = 0)
    {
        var lamp = g.Group("Lamp", at, yaw);
        g.Shape(lamp, Engine.Rendering.ShapeKind.Cylinder, new Vector3(0, 2.5f, 0), new Vector3(0.18f, 5f, 0.18f), Palette.DarkSteel);
        g.Shape(lamp, Engine.Rendering.ShapeKind.Cube, new Vector3(0, 5f, -0.6f), new Vector3(0.12f, 0.12f, 1.3f), Palette.DarkSteel);
        g.Shape(lamp, Engine.Rendering.ShapeKind.Sphere, new Vector3(0, 4.85f, -1.2f), new Vector3(0.45f, 0.3f, 0.45f), Palette.Lamp, unlit: true);
        return lamp;
    }

    public static SceneObject Car(this LevelGeometry g, Vector3 at, float yaw, Color paint)
    {
        var car = g.Group("Car", at, yaw);
        g.Box(car, new Vector3(0, 0.65f, 0), new Vector3(1.9f, 0.7f, 4.3f), paint, solid: true);
        g.Box(car, new Vector3(0, 1.25f, 0.25f), new Vector3(1.7f, 0.55f, 2.2f), paint.Scale(0.9f));
        // The glass box is 0.04 wider than the cabin but lower and shorter, so it shows only on
        // the sides.
        g.Box(car, new Vector3(0, 1.25f, 0.25f), new Vector3(1.74f, 0.4f, 1.9f), Palette.Window);
        for (int i = 0; i < 4; i++)
        {
            // Parity picks the side and the half of the range picks the axle: 0 and 1 are front, 2
            // and 3 rear. The wheel's part is rolled 90 degrees about Z to lay the upright
            // cylinder along X.
            float x = i % 2 == 0 ? -0.9f : 0.9f, z = i < 2 ? -1.35f : 1.35f;
            var wheel = g.Part(car, "Wheel", new Vector3(x, 0.35f, z), new Vector3(0, 0, 90));
            g.Shape(wheel, Engine.Rendering.ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.7f, 0.3f, 0.7f), Palette.Black);
        }
        g.Shape(car, Engine.Rendering.ShapeKind.Cube, new Vector3(0.6f, 0.75f, -2.16f), new Vector3(0.35f, 0.15f, 0.05f), Palette.Lamp, unlit: true);
        g.Shape(car, Engine.Rendering.ShapeKind.Cube, new Vector3(-0.6f, 0.75f, -2.16f), new Vector3(0.35f, 0.15f, 0.05f), Palette.Lamp, unlit: true);
        return car;
    }

    public static SceneObject MarketStall(this LevelGeometry g, Vector3 at, float yaw, Color awning)
    {
        var stall = g.Group("Stall", at, yaw);
        g.Box(stall, new Vector3(0, 0.45f, 0), new Vector3(2.6f, 0.9f, 1.2f), Palette.Wood, solid: true);
        for (int i = 0; i < 4; i++)
            g.Shape(stall, Engine.Rendering.ShapeKind.Cube, new Vector3(i % 2 == 0 ? -1.25f : 1.25f, 1.2f, i < 2 ? -0.55f : 0.55f), new Vector3(0.08f, 2.4f, 0.08f), Palette.DarkWood);
        // The awning has its own part so that its 12 degree pitch does not tilt the counter and
        // posts.
        var roof = g.Part(stall, "Awning", new Vector3(0, 2.45f, 0), new Vector3(12, 0, 0));
        g.Shape(roof, Engine.Rendering.ShapeKind.Cube, Vector3.Zero, new Vector3(2.9f, 0.08f, 1.6f), awning);
        g.Shape(stall, Engine.Rendering.ShapeKind.Sphere, new Vector3(-0.6f, 1.0f, 0), new Vector3(0.5f, 0.3f, 0.5f), Palette.Pumpkin);
        g.Shape(stall, Engine.Rendering.ShapeKind.Sphere, new Vector3(0.5f, 1.0f, 0.1f), new Vector3(0.5f, 0.3f, 0.5f), Palette.Green);
        return stall;
    }

    public static SceneObject Dumpster(this LevelGeometry g, Vector3 at, float yaw, Color color)
    {
        var d = g.Group("Dumpster", at, yaw);
        g.Box(d, new Vector3(0, 0.65f, 0), new Vector3(2f, 1.3f, 1.1f), color, solid: true);
        g.Box(d, new Vector3(0, 1.35f, 0.05f), new Vector3(2.05f, 0.08f, 1.15f), color.Scale(0.8f));
        return d;
    }

    /// <summary>A low concrete road barrier, good cover.</summary>
    public static SceneObject JerseyBarrier(this LevelGeometry g, Vector3 at, float yaw)
    {
        var j = g.Group("Barrier", at, yaw);
        g.Box(j, new Vector3(0, 0.3f, 0), new Vector3(3f, 0.6f, 0.7f), Palette.Concrete, solid: true);
        // The upper block starts at 0.575, just inside the 0.6 high foot, so no gap shows between
        // them.
        g.Box(j, new Vector3(0, 0.8f, 0), new Vector3(3f, 0.45f, 0.35f), Palette.Concrete.Scale(1.05f));
        return j;
    }
}
