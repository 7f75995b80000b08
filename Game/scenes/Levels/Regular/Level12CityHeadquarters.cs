/*
 * Describes the night-time final level: Create returns texts, look, start and a 420-second timer,
 * with Build attached as a delegate. Build lays two crossing roads, lines the avenue with six
 * towers whose height and colour come from a running counter, and closes it with the headquarters
 * behind a plaza. Barricades, vehicles and lamps follow, then the enemies, who grow stronger
 * toward the headquarters. The avenue runs along x 0 from the start at z 54, and most placements
 * are measured from that line.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>The enemy's headquarters in the city at night: towers with lit windows, a plaza and barricades.</summary>
public static class Level12CityHeadquarters
{
    public static LevelBlueprint Create() => new()
    {
        Name = "城市总部",
        Objective = "突袭敌军总部,完成最后的决战",
        ObjectiveDetail = "这是最后的行动。消灭总部内外的全部敌人,结束这场战争!",
        Look = Atmosphere.Night(Color.Hex(0x1B2336), Color.Hex(0x243048), new Color(170, 180, 220), 0.016f),
        Picture = new PictureStyle(Color.Hex(0x0E1424), Color.Hex(0x34406A), Palette.Asphalt, Color.Hex(0x0A0D16), Skyline.Towers, PictureIcon.Target, true),
        Start = new Vector3(0, 0, 54),
        StartYaw = 0,
        FirstWeapon = Weapons.M4,
        Seed = 1212,
        TimerSeconds = 420,
        Build = Build,
    };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Sidewalk.Scale(0.8f));
        g.Boundary(Palette.DarkStone, 5);
        g.Skyline(Color.Hex(0x1F2638), 26, 60, litWindows: true);
        g.Road(new Vector3(0, 0, 60), new Vector3(0, 0, -10), 10);
        g.Road(new Vector3(-60, 0, 20), new Vector3(60, 0, 20), 9);

        // Office towers lining the avenues.
        var walls = new[] { Color.Hex(0x59606B), Color.Hex(0x6B5E55), Color.Hex(0x4E5A66), Color.Hex(0x7A7468) };
        // Counts towers across both loops, so the pattern carries on from the west side to the
        // east instead of restarting.
        int n = 0;
        foreach (var x in new[] { -30f, 30f })
            foreach (var z in new[] { 44f, 2f, -22f })
            {
                var at = new Vector3(x, 0, z);
                // Facing a point on the avenue at the tower's own z turns each front squarely to
                // the road. With n from 0 to 5 the size argument runs 4, 5, 6, 4, 5, 6, while the
                // four wall colours repeat from n = 4.
                g.Building(at, LevelGeometry.Facing(at, new Vector3(0, 0, z)), 16, 14, 4 + n % 3, walls[n % walls.Length], Palette.DarkStone, litWindows: true);
                n++;
            }

        // The headquarters block behind a plaza with a fountain.
        var hq = g.Building(new Vector3(0, 0, -44), 180, 30, 16, 6, Color.Hex(0x3E4656), Palette.DarkStone, litWindows: true);
        g.Shape(hq, ShapeKind.Cube, new Vector3(0, 3f, -8.6f), new Vector3(10, 0.3f, 2.2f), Palette.Steel);
        var plaza = g.Group("Plaza", new Vector3(0, 0.02f, -18));
        g.Shape(plaza, ShapeKind.Cube, Vector3.Zero, new Vector3(36, 0.04f, 24), Color.Hex(0x8C8780));
        var fountain = g.Group("Fountain", new Vector3(0, 0, -18));
        g.Shape(fountain, ShapeKind.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(7, 1, 7), Palette.Stone);
        // The water disc's top is at y 1.045, just above the basin's top at 1, so it stays
        // visible. Being 6.2 wide against 7, it leaves a stone rim.
        g.Shape(fountain, ShapeKind.Cylinder, new Vector3(0, 1.02f, 0), new Vector3(6.2f, 0.05f, 6.2f), Palette.Water);
        g.Shape(fountain, ShapeKind.Cylinder, new Vector3(0, 2f, 0), new Vector3(0.8f, 2.5f, 0.8f), Palette.Stone);
        // The solid part is a square box as high as the basin and slightly narrower; the centre
        // column rises above it.
        g.Solid(fountain, new Vector3(0, 0.5f, 0), new Vector3(6.5f, 1, 6.5f), Palette.Stone);

        // The barriers alternate between z 8 and 11, a staggered line from x -14 to 14.
        for (int i = 0; i < 8; i++) g.JerseyBarrier(new Vector3(-14 + i * 4, 0, 8 + (i % 2) * 3), g.Jitter(20));
        for (int i = 0; i < 5; i++) g.Sandbags(new Vector3(-16 + i * 8, 0, -30), 0, 4);
        g.Car(new Vector3(-3, 0, 36), 10, Palette.Black);
        g.Car(new Vector3(3, 0, 28), 190, Palette.Red);
        g.Car(new Vector3(-24, 0, 17), 95, Color.Hex(0xD0D0D0));
        g.Car(new Vector3(22, 0, 23), -80, Palette.Blue);
        g.Truck(new Vector3(14, 0, -6), 60, Palette.Olive);
        g.Jeep(new Vector3(-14, 0, -8), -50, Palette.Olive);
        for (int i = 0; i < 10; i++) g.StreetLamp(new Vector3(i % 2 == 0 ? -6 : 6, 0, 52 - i * 6), i % 2 == 0 ? 90 : -90);
        for (int i = 0; i < 8; i++) g.StreetLamp(new Vector3(-50 + i * 14, 0, 15), 0);

        // Must equal the blueprint's Start, since the posts are turned toward it.
        var avenue = new Vector3(0, 0, 54);
        // The four posts with z below -20 become heavies and the other eight are riflemen; the one
        // at z -14 is still a rifleman.
        foreach (var post in new[]
        {
            new Vector3(-8, 0, 34), new Vector3(8, 0, 24), new Vector3(-18, 0, 22), new Vector3(20, 0, 16),
            new Vector3(-6, 0, 4), new Vector3(10, 0, 2), new Vector3(-16, 0, -12), new Vector3(16, 0, -14),
            new Vector3(-6, 0, -26), new Vector3(8, 0, -28), new Vector3(-20, 0, -34), new Vector3(20, 0, -34),
        })
            g.CoveredEnemy(post, LevelGeometry.Facing(post, avenue), Palette.Concrete, post.Z < -20 ? EnemyKind.Heavy : EnemyKind.Rifleman);
        // Stands two units in front of the headquarters, whose face is at z -36. Together with the
        // marksman at street level below, this brings the level to fourteen enemies.
        g.Enemy(new Vector3(0, 0, -34), 0, EnemyKind.Heavy);
        g.Enemy(new Vector3(40, 0, 20), 90, EnemyKind.Marksman);
    }
}
