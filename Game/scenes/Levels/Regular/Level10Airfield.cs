/*
 * Describes an airfield level that begins with a flight in: Create gives texts, look, weapon
 * flags, the flight path and the start, and attaches Build as a delegate. Build lays out runway,
 * taxiway and apron so that they join, then assembles the plane and control tower from basic
 * shapes in named groups, and ends with props and enemies. Shapes inside a group use coordinates
 * local to it, so a whole model is moved or turned by its group line alone.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>An airfield: a runway, arched hangars, a parked cargo plane and the control tower; a machine gun is issued.</summary>
public static class Level10Airfield
{
    /// <summary>
    /// Extent matches the runway in Build, which ends at x -64 and 64. FirstWeapon is the M4; the
    /// machine gun named in the text is marked by the separate MachineGunLevel flag. The flight
    /// ends at (-44, 16), near Start but not on it.
    /// </summary>
    public static LevelBlueprint Create() => new()
    {
        Name = "军用机场",
        Objective = "控制机场,消灭全部守军",
        ObjectiveDetail = "机枪已配发给你。清除机库和跑道上的敌人,别让他们起飞。",
        Look = Atmosphere.Day(Color.Hex(0x86B4DC), Color.Hex(0xC4D6E4), 0.007f),
        Picture = new PictureStyle(Color.Hex(0x4F8CC9), Color.Hex(0xDDEAF3), Palette.Asphalt, Color.Hex(0x29323B), Skyline.Hangars, PictureIcon.Target, false),
        Start = new Vector3(-54, 0, 0),
        StartYaw = 270,
        FirstWeapon = Weapons.M4,
        MachineGunLevel = true,
        Seed = 1010,
        Extent = 64,
        Build = Build,
        // Flown in from a pad at the runway's east end, past radio masts, to the apron west of the hangars.
        Flight = LevelFlight.Between(new Vector3(52, 0, -54), new Vector3(-44, 0, 16), 7f,
            (0.3f, 2.5f, 22f), (0.55f, 0f, 26f), (0.8f, -3f, 22f)),
    };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Grass.Scale(0.9f));
        g.Boundary(Palette.Steel, 2.5f);
        g.Horizon(Color.Hex(0x6F8C6A), 20, 14, peaks: false);

        // Runway with centre marks and a taxiway to the apron.
        g.Road(new Vector3(-64, 0, -30), new Vector3(64, 0, -30), 16);
        // The runway is 16 wide around z -30, so its edge is at z -22, just where this taxiway
        // starts. It ends at z 20, a little inside the apron, which begins at z 17.
        g.Road(new Vector3(0, 0, -22), new Vector3(0, 0, 20), 10, dashes: false);
        // The slab spans y 0.005 to 0.025, so it does not share a plane with the ground at y 0,
        // which would make the two surfaces flicker.
        var apron = g.Group("Apron", new Vector3(0, 0.015f, 30));
        g.Shape(apron, ShapeKind.Cube, Vector3.Zero, new Vector3(90, 0.02f, 26), Palette.Concrete);

        for (int i = 0; i < 3; i++) g.Warehouse(new Vector3(-34 + i * 34, 0, 46), 0, 22, 18, 9, Color.Hex(0x7D8C80), Color.Hex(0x59675C));

        // A cargo plane on the apron.
        var plane = g.Group("Plane", new Vector3(-10, 0, 24), 75);
        // Turned 90 degrees so the cylinder's 20-unit length lies along the plane's z axis, with
        // the nose at -10 and the tail near 9. The engines below use the same turn.
        var body = g.Part(plane, "Fuselage", new Vector3(0, 2.6f, 0), new Vector3(90, 0, 0));
        g.Shape(body, ShapeKind.Cylinder, Vector3.Zero, new Vector3(3.4f, 20f, 3.4f), Color.Hex(0x8A9A8A));
        g.Shape(plane, ShapeKind.Cube, new Vector3(0, 3.4f, -1), new Vector3(24f, 0.35f, 3.2f), Color.Hex(0x7A8A7A));
        g.Shape(plane, ShapeKind.Cube, new Vector3(0, 5.5f, 9.2f), new Vector3(0.35f, 4f, 2.5f), Color.Hex(0x7A8A7A));
        g.Shape(plane, ShapeKind.Cube, new Vector3(0, 3.6f, 9.4f), new Vector3(8f, 0.3f, 2f), Color.Hex(0x7A8A7A));
        g.Shape(plane, ShapeKind.Sphere, new Vector3(0, 2.8f, -10), new Vector3(3.2f, 3f, 3.4f), Color.Hex(0x8A9A8A));
        g.Shape(plane, ShapeKind.Cube, new Vector3(0, 3.4f, -10.6f), new Vector3(2.2f, 0.8f, 1.6f), Palette.Window);
        // The step of 2 gives s only the values -1 and 1, one engine under each wing at x -6 and
        // 6.
        for (int s = -1; s <= 1; s += 2)
        {
            var engine = g.Part(plane, "Engine", new Vector3(s * 6, 2.8f, -1.8f), new Vector3(90, 0, 0));
            g.Shape(engine, ShapeKind.Cylinder, Vector3.Zero, new Vector3(1.4f, 3f, 1.4f), Palette.DarkSteel);
        }
        // One solid box covers the body from the ground to y 5.2. It is 3.4 wide, so the 24-wide
        // wings reach far beyond it.
        g.Solid(plane, new Vector3(0, 2.6f, 0), new Vector3(3.4f, 5.2f, 20f), Palette.Steel);

        // Control tower.
        var tower = g.Group("ControlTower", new Vector3(40, 0, 10));
        // The parts stack exactly: the shaft ends at y 12, the 2.4-high cab is centred at 12 + 1.2
        // = 13.2, and the roof at 14.4 + 0.2 = 14.6. Changing one height means shifting what is
        // above it.
        g.Box(tower, new Vector3(0, 6, 0), new Vector3(5, 12, 5), Palette.Concrete, solid: true);
        g.Shape(tower, ShapeKind.Cube, new Vector3(0, 13.2f, 0), new Vector3(7, 2.4f, 7), Palette.Window);
        g.Shape(tower, ShapeKind.Cube, new Vector3(0, 14.6f, 0), new Vector3(7.6f, 0.4f, 7.6f), Palette.Concrete);
        g.Shape(tower, ShapeKind.Sphere, new Vector3(0, 15.3f, 0), new Vector3(0.6f, 0.6f, 0.6f), Palette.Red, unlit: true);

        g.FuelTank(new Vector3(24, 0, 28), 90, Palette.Yellow, 5);
        g.Truck(new Vector3(14, 0, 16), 200, Palette.Yellow);
        g.Jeep(new Vector3(-30, 0, 14), 100, Palette.Olive);
        for (int i = 0; i < 6; i++) g.Sandbags(new Vector3(-40 + i * 16, 0, -14), 0, 5);
        for (int i = 0; i < 8; i++) g.CrateStack(new Vector3(g.Jitter(44), 0, 32 + g.Jitter(6)), g.Jitter(180));
        for (int i = 0; i < 10; i++) g.StreetLamp(new Vector3(-54 + i * 12, 0, -40), 180);

        var start = new Vector3(-54, 0, 0);
        // Eleven posts look toward the start in the west. The heavy after them stands just outside
        // the control tower's wall, which ends at z 12.5.
        foreach (var post in new[]
        {
            new Vector3(-34, 0, -10), new Vector3(-6, 0, -10), new Vector3(26, 0, -10), new Vector3(-26, 0, 20),
            new Vector3(2, 0, 30), new Vector3(20, 0, 22), new Vector3(-34, 0, 42), new Vector3(0, 0, 44),
            new Vector3(34, 0, 42), new Vector3(44, 0, -4), new Vector3(10, 0, -40),
        })
            g.CoveredEnemy(post, LevelGeometry.Facing(post, start), Palette.SandBag);
        g.Enemy(new Vector3(40, 0, 14), 90, EnemyKind.Heavy);
    }
}
