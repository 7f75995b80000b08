/*
 * Describes a warehouse level as a blueprint: Create fills in the texts, look, start pose and
 * extras, and stores the private Build method in it as a delegate without running it. Build later
 * receives a LevelGeometry and places the ground, sheds, props and enemies through calls on it.
 * The two halves share no fields, only coordinates typed in both, so moving a shed or the start
 * means checking the other half. The route runs from the start at z 52 toward negative z.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>Three big sheds with racks, forklifts and pallets; the secret files wait in the last one.</summary>
public static class Level05Warehouses
{
    /// <summary>
    /// Each call returns a new blueprint. The checkpoints are listed in walking order, z 38, 12,
    /// -14 and -24, between the start and the far shed.
    /// </summary>
    public static LevelBlueprint Create() => new()
    {
        Name = "仓库区",
        Objective = "清除仓库区的武装分子",
        ObjectiveDetail = "武装分子在仓库里藏匿了秘密文件。消灭他们,然后找到文件。",
        Look = Atmosphere.Day(Color.Hex(0xB7C4CC), Color.Hex(0xA9B1B5), 0.014f),
        Picture = new PictureStyle(Color.Hex(0x8195A3), Color.Hex(0xD0D4D2), Palette.Concrete, Color.Hex(0x30363B), Skyline.Warehouses, PictureIcon.Files, false),
        Start = new Vector3(0, 0, 52),
        StartYaw = 0,
        FirstWeapon = Weapons.MP5,
        Task = FollowUpTask.SecretFiles,
        Seed = 505,
        Build = Build,
        // A chain up the main road to the far shed, its guards asleep, a loading dock to climb.
        Extras = new()
        {
            Checkpoints = { new Vector3(0, 0, 38), new Vector3(-2, 0, 12), new Vector3(2, 0, -14), new Vector3(0, 0, -24) },
            DormantEnemies = 3,
            Ledge = new Vector3(30, 0, 46),
            LedgeYaw = 90,
            EnergyDrinks = { new Vector3(-3, 0, 44) },
        },
    };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Concrete);
        g.Boundary(Palette.DarkSteel, 4);
        g.Skyline(Color.Hex(0x6C747A), 18, 22, litWindows: false);
        g.Road(new Vector3(0, 0, 60), new Vector3(0, 0, -60), 10);

        // Three sheds: west, east and the far one holding the files.
        g.Warehouse(new Vector3(-24, 0, 16), -90, 26, 20, 8, Color.Hex(0x5E7F96), Palette.DarkSteel);
        g.Warehouse(new Vector3(24, 0, 4), 90, 26, 20, 8, Color.Hex(0x8E6B4F), Palette.DarkSteel);
        g.Warehouse(new Vector3(0, 0, -38), 180, 30, 18, 9, Color.Hex(0x6B7A5A), Palette.DarkSteel);
        g.Rack(new Vector3(-24, 0, 22), 90, 10);
        g.Rack(new Vector3(-28, 0, 10), 90, 10);
        g.Rack(new Vector3(28, 0, 10), 90, 10);
        g.Rack(new Vector3(20, 0, -2), 90, 10);
        g.Rack(new Vector3(-8, 0, -40), 0, 8);
        g.Rack(new Vector3(8, 0, -40), 0, 8);
        g.Forklift(new Vector3(-18, 0, 16), 60);
        g.Forklift(new Vector3(8, 0, -20), 200);
        for (int i = 0; i < 10; i++) g.Pallet(new Vector3(g.Jitter(10), 0, -8 + g.Jitter(22)), g.Jitter(90));

        // The yard between the sheds: parked containers, trucks and crates.
        g.Container(new Vector3(-10, 0, 36), 90, Palette.Red);
        g.Container(new Vector3(12, 0, 34), 80, Palette.Blue);
        g.Container(new Vector3(40, 0, -30), 0, Palette.Green);
        g.Truck(new Vector3(-40, 0, -20), 10, Color.Hex(0xE8E8E8));
        g.Truck(new Vector3(42, 0, 30), 190, Color.Hex(0x3A4A63));
        // Lamps alternate sides of the 10-wide road: even i stands at x -6 with yaw 90, odd i at x
        // 6 with yaw -90. The z values run from 44 down to -26.
        for (int i = 0; i < 6; i++) g.StreetLamp(new Vector3(i % 2 == 0 ? -6 : 6, 0, 44 - i * 14), i % 2 == 0 ? 90 : -90);
        for (int i = 0; i < 4; i++) g.CrateStack(new Vector3(-44 + i * 3, 0, 44), 0);

        // The spot for the SecretFiles task must stay inside the far shed, which is centred at z
        // -38. The heavy placed last stands two units behind it, so move all three together.
        g.FollowUpSpot = new Vector3(0, 0, -42);
        var yard = new Vector3(0, 0, 44);
        // Nine posts each get their own yaw toward the yard point at z 44, the side the player
        // comes from. With the heavy below, the level holds ten enemies.
        foreach (var post in new[]
        {
            new Vector3(-4, 0, 26), new Vector3(6, 0, 18), new Vector3(-22, 0, 14), new Vector3(22, 0, 6),
            new Vector3(-26, 0, 20), new Vector3(26, 0, -2), new Vector3(0, 0, -8), new Vector3(-6, 0, -36),
            new Vector3(8, 0, -34),
        })
            g.CoveredEnemy(post, LevelGeometry.Facing(post, yard), Palette.Wood);
        g.Enemy(new Vector3(0, 0, -44), 0, EnemyKind.Heavy);
    }
}
