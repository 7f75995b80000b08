/*
 * Describes a timed dock level: Create returns the blueprint with its texts, look, start and
 * 300-second timer, and passes Build along as a delegate. When invoked, Build lays the ground and
 * quay first, then a grid of container blocks, cranes and props, and finally the enemies, all
 * through the LevelGeometry it is given. Paints is the one piece of shared data, read by each
 * container block.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>A container terminal by the sea: stacks in lanes, gantry cranes, a moored ship.</summary>
public static class Level06Docks
{
    /// <summary>
    /// The objective text promises twelve enemies, which matches the twelve posts in Build, so
    /// changing that list means changing the text. The start point is written out here twice and
    /// again in Build; keep the three equal.
    /// </summary>
    public static LevelBlueprint Create() => new()
    {
        Name = "港口码头",
        Objective = "夺回码头,消灭全部十二名敌人",
        ObjectiveDetail = "集装箱之间到处是敌人,利用掩体逐个击破。",
        Look = Atmosphere.Day(Color.Hex(0x9FC3DD), Color.Hex(0xC3D3DD), 0.010f),
        Picture = new PictureStyle(Color.Hex(0x5E93C2), Color.Hex(0xD7E4EC), Palette.Concrete, Color.Hex(0x24313D), Skyline.Docks, PictureIcon.Target, false),
        Start = new Vector3(-50, 0, 50),
        StartYaw = LevelGeometry.Facing(new Vector3(-50, 0, 50), new Vector3(0, 0, 0)),
        FirstWeapon = Weapons.AK47,
        Seed = 606,
        TimerSeconds = 300,
        Build = Build,
    };

    private static readonly Color[] Paints =
    {
        Palette.Red, Palette.Blue, Color.Hex(0x2E8B57), Color.Hex(0xD35400), Color.Hex(0x7F8C8D), Color.Hex(0x1ABC9C), Palette.Yellow,
    };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Concrete);
        // The quay edge is at z -46. The props on land stop at z -42, where the lamps stand, and
        // only the ship at z -66 lies beyond.
        g.Boundary(Palette.DarkSteel, 3);
        // The sea lies south of the quay edge.
        g.Quay(-46, 120, Palette.Water);
        g.Ship(new Vector3(0, -1, -66), 80, Color.Hex(0x2C3E50));
        g.Skyline(Color.Hex(0x5D6D7E), 14, 18, litWindows: false);

        // Container lanes running east-west.
        for (int row = 0; row < 4; row++)
        {
            // Rows fall at z 28, 12, -4 and -20.
            float z = 28 - row * 16;
            for (int block = 0; block < 3; block++)
            {
                // Blocks stand at x -40, -10 and 20. The count 1 + (row + block) % 3 gives 1, 2, 3
                // in row 0 and 2, 3, 1 in row 1, so direct neighbours never get the same value.
                float x = -40 + block * 30;
                g.ContainerBlock(new Vector3(x, 0, z), 0, 4, 1 + (row + block) % 3, Paints);
            }
        }
        g.Crane(new Vector3(-18, 0, -38), 90, 14, 16, Palette.Yellow);
        g.Crane(new Vector3(22, 0, -38), 90, 14, 16, Color.Hex(0xC0392B));
        g.Crane(new Vector3(40, 0, 20), 0, 12, 14, Palette.Yellow);
        g.Forklift(new Vector3(-6, 0, 14), 90);
        g.Forklift(new Vector3(12, 0, -18), 0);
        g.Truck(new Vector3(30, 0, 40), 90, Palette.Blue);
        g.Truck(new Vector3(-30, 0, -26), 270, Color.Hex(0xEDEDED));
        g.Building(new Vector3(50, 0, 4), 90, 12, 10, 2, Color.Hex(0xD5D8DC), Palette.DarkSteel);
        for (int i = 0; i < 8; i++) g.Barrel(new Vector3(0 + i * 1.1f, 0, 42), i % 2 == 0 ? Palette.Blue : Palette.Red);
        for (int i = 0; i < 6; i++) g.StreetLamp(new Vector3(-45 + i * 18, 0, -42), 180);
        for (int i = 0; i < 6; i++) g.Pallet(new Vector3(g.Jitter(40), 0, -32 + g.Jitter(3)), g.Jitter(90));

        var start = new Vector3(-50, 0, 50);
        // Posts turn toward the player's start. Only the three at z -30 pass the Z < -20 test and
        // become heavies; the row at z -12 stays riflemen.
        foreach (var post in new[]
        {
            new Vector3(-20, 0, 36), new Vector3(6, 0, 36), new Vector3(-34, 0, 20), new Vector3(14, 0, 20),
            new Vector3(-8, 0, 4), new Vector3(26, 0, 4), new Vector3(-30, 0, -12), new Vector3(2, 0, -12),
            new Vector3(34, 0, -12), new Vector3(-12, 0, -30), new Vector3(16, 0, -30), new Vector3(40, 0, -30),
        })
            g.CoveredEnemy(post, LevelGeometry.Facing(post, start), Palette.Concrete, post.Z < -20 ? EnemyKind.Heavy : EnemyKind.Rifleman);
    }
}
