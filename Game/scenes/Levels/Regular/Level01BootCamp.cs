using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>A training camp on a meadow: tents, an obstacle course, watchtowers; the recruit must heal up.</summary>
public static class Level01BootCamp
{
    public static LevelBlueprint Create() => new()
    {
        Name = "训练营",
        Objective = "你的生命值很低,拾取医疗包恢复生命值",
        ObjectiveDetail = "营地里散落着医疗包。把生命值恢复到80以上,或消灭闯入营地的敌人。",
        Look = Atmosphere.Day(Color.Hex(0x8EC3E8), Color.Hex(0xB9D3E3), 0.008f),
        Picture = new PictureStyle(Color.Hex(0x5C9BD6), Color.Hex(0xCFE6F2), Palette.Grass, Color.Hex(0x2E3B2C), Skyline.Camp, PictureIcon.Medkit, false),
        Start = new Vector3(0, 0, 46),
        StartYaw = 0,
        InitialHealth = 40,
        FirstWeapon = Weapons.M1911,
        Seed = 101,
        Extent = 55,
        Build = Build,
        // Dropped in hurt, with drinks beside the packs on the camp road.
        HeliDrop = true,
        Extras = new() { EnergyDrinks = { new Vector3(4, 0, 30), new Vector3(-4, 0, 0) } },
    };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Grass);
        g.Boundary(Palette.Olive, 2.5f);
        g.Horizon(Color.Hex(0x6E8F5A), 18, 18, peaks: false);
        g.Road(new Vector3(0, 0, 55), new Vector3(0, 0, -55), 5, dashes: false);

        // Tent lines on both sides of the camp road.
        for (int i = 0; i < 4; i++)
        {
            g.Tent(new Vector3(-12, 0, 30 - i * 9), -90, Palette.Olive);
            g.Tent(new Vector3(12, 0, 30 - i * 9), 90, Palette.Olive.Scale(0.9f));
        }
        g.Flag(new Vector3(4, 0, 38), Color.Hex(0xC0392B));
        g.Barracks(new Vector3(-28, 0, 36), -90, 16, Palette.Khaki, Palette.DarkSteel);
        g.Barracks(new Vector3(28, 0, 36), 90, 16, Palette.Khaki, Palette.DarkSteel);

        // Obstacle course: log walls, tyre rows and a crawl net.
        for (int i = 0; i < 5; i++)
        {
            float z = -4 - i * 6;
            g.Block("LogWall", new Vector3(-24, 0.9f, z), new Vector3(4, 1.8f, 0.4f), Palette.Wood);
            g.Barrel(new Vector3(-30 + (i % 2) * 1.5f, 0, z + 2), Palette.Black);
        }
        for (int i = 0; i < 8; i++)
            g.Block("Beam", new Vector3(24, 0.45f, -4 - i * 3.5f), new Vector3(5, 0.9f, 0.3f), Palette.DarkWood);
        g.Block("Net", new Vector3(0, 0.8f, -20), new Vector3(10, 0.08f, 6), Color.Hex(0x3D4A2E), solid: false);

        foreach (var corner in new[] { new Vector3(-45, 0, -45), new Vector3(45, 0, -45), new Vector3(-45, 0, 45), new Vector3(45, 0, 45) })
            g.Watchtower(corner, 45, Palette.Wood);
        g.Sandbags(new Vector3(-6, 0, -38), 0, 6);
        g.Sandbags(new Vector3(6, 0, -38), 0, 6);
        g.Jeep(new Vector3(-6, 0, 18), 20, Palette.Olive);
        g.Truck(new Vector3(8, 0, 8), -10, Palette.Olive);
        for (int i = 0; i < 12; i++) g.Tree(new Vector3(-50 + i * 9, 0, -52 + g.Jitter(2)), 1.1f);
        for (int i = 0; i < 6; i++) g.CrateStack(new Vector3(g.Jitter(35), 0, -10 + g.Jitter(25)), g.Jitter(180));

        // A recruit heals without a fight: three packs in sight of the start, far from the guards at the south end.
        g.HealthSpots.AddRange(new[] { new Vector3(0, 0, 37), new Vector3(-5, 0, 29), new Vector3(5, 0, 21), new Vector3(9, 0, 4), new Vector3(-18, 0, -12) });

        var camp = new Vector3(0, 0, 46);
        foreach (var post in new[] { new Vector3(-20, 0, -36), new Vector3(22, 0, -40), new Vector3(0, 0, -46) })
            g.CoveredEnemy(post, LevelGeometry.Facing(post, camp), Palette.SandBag);
    }
}
