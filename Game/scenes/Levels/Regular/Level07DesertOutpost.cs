/*
 * Describes a long-range desert level: Create sets the texts, light, sniper rifle and level flags,
 * and hands over Build as a delegate. Build works from the outside in, with ground, dunes and road
 * first, then the walled outpost, loose cover and the enemies. Nothing is kept between calls, so
 * positions that belong together, such as a tower and its marksman, are tied only by equal
 * numbers.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>An outpost in open desert: bunkers, tents and towers among dunes; a sniper rifle is issued.</summary>
public static class Level07DesertOutpost
{
    /// <summary>
    /// Extent is set to 64 here, and the road in Build runs from x -64 to 64, so change them
    /// together. The rifle comes from FirstWeapon, while SniperLevel is a separate flag.
    /// </summary>
    public static LevelBlueprint Create() => new()
    {
        Name = "沙漠前哨",
        Objective = "摧毁沙漠前哨的敌军力量",
        ObjectiveDetail = "前哨视野开阔,狙击步枪已配发给你。从远处消灭所有敌人。",
        Look = new Atmosphere(new Vector3(-0.6f, -0.7f, -0.2f), new Color(255, 236, 200), new Color(120, 104, 90), Color.Hex(0xE8C9A0), Color.Hex(0xE9D2A8), 0.009f),
        Picture = new PictureStyle(Color.Hex(0xE39B5B), Color.Hex(0xF6DDB0), Palette.Sand, Color.Hex(0x7A5534), Skyline.Dunes, PictureIcon.Target, false),
        Start = new Vector3(0, 0, 54),
        StartYaw = 0,
        FirstWeapon = Weapons.Sniper,
        SniperLevel = true,
        Seed = 707,
        Extent = 64,
        Build = Build,
        HeliDrop = true,
    };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Sand);
        g.Boundary(Palette.Sand.Scale(0.85f), 2.5f);
        g.Horizon(Color.Hex(0xD4A96E), 20, 16, peaks: false);
        for (int i = 0; i < 14; i++)
            g.Dune(new Vector3(g.Jitter(58), 0, g.Jitter(58)), 10 + g.Next01() * 8, 1.2f + g.Next01(), g.Vary(Palette.Sand, 0.05f));
        g.Road(new Vector3(-64, 0, 8), new Vector3(64, 0, -10), 6, dashes: false);

        // The outpost: a ring of sandbags around bunkers and tents, towers at its corners.
        g.HescoWall(new Vector3(-20, 0, -6), new Vector3(20, 0, -6), 1.6f);
        g.HescoWall(new Vector3(-20, 0, -36), new Vector3(20, 0, -36), 1.6f);
        g.HescoWall(new Vector3(-20, 0, -6), new Vector3(-20, 0, -36), 1.6f);
        g.HescoWall(new Vector3(20, 0, -6), new Vector3(20, 0, -16), 1.6f);
        g.HescoWall(new Vector3(20, 0, -26), new Vector3(20, 0, -36), 1.6f);
        g.Bunker(new Vector3(-10, 0, -16), 0, Color.Hex(0xB59B76));
        g.Bunker(new Vector3(8, 0, -28), 180, Color.Hex(0xB59B76));
        g.Tent(new Vector3(10, 0, -14), 0, Palette.Khaki, 6);
        g.Tent(new Vector3(-8, 0, -30), 90, Palette.Khaki, 6);
        g.Watchtower(new Vector3(-18, 0, -8), 0, Palette.Wood);
        g.Watchtower(new Vector3(18, 0, -34), 180, Palette.Wood);
        g.RadioMast(new Vector3(0, 0, -22), 12);
        g.Jeep(new Vector3(26, 0, -18), 80, Palette.Khaki);
        g.Truck(new Vector3(-32, 0, -2), 100, Palette.Khaki);

        // Scattered cover out in the sand.
        for (int i = 0; i < 10; i++) g.Rock(new Vector3(g.Jitter(50), 0, 10 + g.Jitter(30)), 1.8f + g.Next01() * 2, Color.Hex(0xA67C52));
        for (int i = 0; i < 12; i++) g.Cactus(new Vector3(g.Jitter(58), 0, g.Jitter(58)));
        // Four sandbag lines at x -30, -10, 10 and 30 give cover between the start and the north
        // wall.
        for (int i = 0; i < 4; i++) g.Sandbags(new Vector3(-30 + i * 20, 0, 14), 0, 4);
        for (int i = 0; i < 6; i++) g.Barrel(new Vector3(-14 + i * 1.1f, 0, -34), Palette.Rust);

        // Repeats the blueprint's Start, because the posts below are turned toward it. If Start
        // moves and this does not, the guards look the wrong way.
        var ridge = new Vector3(0, 0, 54);
        // Two posts stand out at z 10, two just outside the north wall at z -4, and four inside
        // the ring.
        foreach (var post in new[]
        {
            new Vector3(-28, 0, 10), new Vector3(12, 0, 10), new Vector3(-14, 0, -4), new Vector3(8, 0, -4),
            new Vector3(0, 0, -12), new Vector3(-12, 0, -24), new Vector3(14, 0, -22), new Vector3(2, 0, -34),
        })
            g.CoveredEnemy(post, LevelGeometry.Facing(post, ridge), Palette.SandBag);
        // The marksmen share x and z with the two watchtowers and are raised to y 5.3 to stand up
        // on them. Moving a tower without its marksman would leave him hanging in the air.
        g.Enemy(new Vector3(-18, 5.3f, -8), 0, EnemyKind.Marksman);
        g.Enemy(new Vector3(18, 5.3f, -34), 0, EnemyKind.Marksman);
    }
}
