/*
 * Describes a timed refinery level: Create returns texts, warm light, start and a 300-second
 * timer, with Build attached as a delegate. Build lays two crossing roads, then fills the quarters
 * around them with silos, pipelines, buildings and small props, and adds the enemies last. Each
 * post's place along z decides both where its guard looks and how strong he is, so moving a post
 * can change his behaviour as well as his position.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>An oil refinery: silos and storage tanks, pipe runs, chimneys and a control block.</summary>
public static class Level09Refinery
{
    public static LevelBlueprint Create() => new()
    {
        Name = "炼油厂",
        Objective = "清除炼油厂内的敌人",
        ObjectiveDetail = "管道和储罐之间地形复杂,敌人可能从任何方向出现。",
        Look = new Atmosphere(new Vector3(-0.5f, -0.8f, 0.3f), new Color(255, 214, 170), new Color(105, 92, 92), Color.Hex(0xD9A27A), Color.Hex(0xC9A58C), 0.014f),
        Picture = new PictureStyle(Color.Hex(0xB8613F), Color.Hex(0xF0B67E), Palette.Asphalt, Color.Hex(0x2A2523), Skyline.Factory, PictureIcon.Target, false),
        Start = new Vector3(0, 0, 54),
        StartYaw = 0,
        FirstWeapon = Weapons.M4,
        Seed = 909,
        TimerSeconds = 300,
        Build = Build,
    };

    /// <summary>
    /// The tank farm is a grid of two rows and three columns: x -44, -32 and -20, at z -10 and -26.
    /// The second row is taller, 11 against 9, and has a darker colour.
    /// </summary>
    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Asphalt.Scale(1.2f));
        g.Boundary(Palette.Concrete, 3.5f);
        g.Skyline(Color.Hex(0x5A4A44), 16, 20, litWindows: false);
        g.Road(new Vector3(0, 0, 60), new Vector3(0, 0, -60), 8);
        g.Road(new Vector3(-60, 0, 12), new Vector3(60, 0, 12), 7);

        // Tank farm in the west, process units in the east.
        for (int r = 0; r < 2; r++)
            for (int c = 0; c < 3; c++)
                g.Silo(new Vector3(-44 + c * 12, 0, -10 - r * 16), 4.2f, 9 + r * 2, r == 0 ? Color.Hex(0xDADAD2) : Color.Hex(0xB9B9AE));
        g.Silo(new Vector3(28, 0, -24), 2.6f, 18, Color.Hex(0x9AA3A8));
        g.Silo(new Vector3(36, 0, -24), 2.6f, 16, Color.Hex(0x9AA3A8));
        g.Chimney(new Vector3(40, 0, -44), 30, Palette.Brick);
        g.Chimney(new Vector3(46, 0, 30), 24, Palette.Brick);
        // This pipeline ends at x -8 and the next begins at x 8, so neither crosses the 8-wide
        // main road. The two after them start at z 22, clear of the cross road at z 12.
        g.Pipeline(new Vector3(-50, 0, 2), new Vector3(-8, 0, 2), Color.Hex(0xC7A33A));
        g.Pipeline(new Vector3(8, 0, -8), new Vector3(50, 0, -8), Palette.Steel);
        g.Pipeline(new Vector3(14, 0, 22), new Vector3(14, 0, 50), Color.Hex(0xC7A33A));
        g.Pipeline(new Vector3(-14, 0, 22), new Vector3(-40, 0, 46), Palette.Steel);
        g.Building(new Vector3(30, 0, 32), 90, 16, 12, 3, Color.Hex(0xC8C3B4), Palette.DarkSteel);
        g.Warehouse(new Vector3(-32, 0, 34), 0, 18, 14, 7, Color.Hex(0x8C9EA8), Palette.DarkSteel);
        g.FuelTank(new Vector3(6, 0, -30), 90, Palette.Snow);
        g.FuelTank(new Vector3(20, 0, -42), 0, Palette.Snow);
        g.Truck(new Vector3(-4, 0, 20), 90, Color.Hex(0xD9D9D9));
        g.Truck(new Vector3(4, 0, -16), 0, Palette.Red);
        // Remainder and integer division by 6 turn the index into two rows of six. For i = 7 the
        // column is 1 and the row is 1, giving x -4.9 and z 35.2. Each fourth barrel is red.
        for (int i = 0; i < 12; i++) g.Barrel(new Vector3(-6 + (i % 6) * 1.1f, 0, 34 + (i / 6) * 1.2f), i % 4 == 0 ? Palette.Red : Palette.Blue);
        for (int i = 0; i < 8; i++) g.StreetLamp(new Vector3(i % 2 == 0 ? -5 : 5, 0, 50 - i * 14), i % 2 == 0 ? 90 : -90);
        for (int i = 0; i < 6; i++) g.JerseyBarrier(new Vector3(-20 + i * 8, 0, 8 + g.Jitter(2)), g.Jitter(30));

        // Must equal the blueprint's Start, as the posts take their yaw from it.
        var gate = new Vector3(0, 0, 54);
        // The two posts with z above 30 get yaw 0 rather than facing the gate. Those below z -30,
        // at -34 and -46, become heavies, and the other ten are riflemen. Both tests are strict,
        // so a post at exactly 30 or -30 would face the gate as a rifleman.
        foreach (var post in new[]
        {
            new Vector3(-10, 0, 38), new Vector3(20, 0, 40), new Vector3(-22, 0, 18), new Vector3(24, 0, 16),
            new Vector3(-30, 0, 4), new Vector3(2, 0, 4), new Vector3(30, 0, -2), new Vector3(-38, 0, -20),
            new Vector3(-14, 0, -26), new Vector3(14, 0, -24), new Vector3(32, 0, -34), new Vector3(0, 0, -46),
        })
            g.CoveredEnemy(post, post.Z > 30 ? 0f : LevelGeometry.Facing(post, gate), Palette.Concrete, post.Z < -30 ? EnemyKind.Heavy : EnemyKind.Rifleman);
        // The posts nearest the gate look into the plant, and sandbags give the arrival cover.
        g.Sandbags(new Vector3(-1.5f, 0, 49), 0, 3.5f);
    }
}
