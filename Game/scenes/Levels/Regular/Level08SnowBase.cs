/*
 * Describes a snowbound base approached from a corner: Create supplies texts, light and a start
 * yaw computed toward the map centre, plus Build as a delegate. Build then places terrain, huts, a
 * radar assembled from basic shapes, scattered props and the enemies on the LevelGeometry passed
 * in. The start point matters in both methods, since it decides where the player looks, where the
 * posts look and where the arrival cover stands.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>A mountain base in snow: huts, a radar, fuel tanks and pines under white peaks.</summary>
public static class Level08SnowBase
{
    /// <summary>
    /// StartYaw is derived from the same coordinates as Start, so edit both literals, and the copy
    /// in Build, together.
    /// </summary>
    public static LevelBlueprint Create() => new()
    {
        Name = "雪山基地",
        Objective = "攻占雪山基地",
        ObjectiveDetail = "暴风雪中能见度很低,小心埋伏在营房之间的敌人。",
        Look = new Atmosphere(new Vector3(-0.3f, -1f, -0.5f), new Color(235, 242, 255), new Color(120, 130, 150), Color.Hex(0xC9D6E3), Color.Hex(0xDCE4EC), 0.024f),
        Picture = new PictureStyle(Color.Hex(0x8FA6BD), Color.Hex(0xE7EEF4), Palette.Snow, Color.Hex(0x5C6B7A), Skyline.Peaks, PictureIcon.Target, false),
        Start = new Vector3(44, 0, 48),
        StartYaw = LevelGeometry.Facing(new Vector3(44, 0, 48), new Vector3(0, 0, 0)),
        FirstWeapon = Weapons.M4,
        Seed = 808,
        Build = Build,
    };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Snow);
        g.Boundary(Palette.Ice, 3);
        g.Horizon(Color.Hex(0x7E8C9C), 14, 46, peaks: true, caps: Palette.Snow);
        for (int i = 0; i < 8; i++) g.Dune(new Vector3(g.Jitter(55), 0, g.Jitter(55)), 9, 0.8f, Palette.Snow.Scale(0.97f));

        var hut = Color.Hex(0x7A8B6A);
        g.Barracks(new Vector3(-20, 0, 14), 0, 16, hut, Palette.Snow);
        g.Barracks(new Vector3(-20, 0, -4), 180, 16, hut, Palette.Snow);
        g.Barracks(new Vector3(14, 0, -22), 90, 14, Color.Hex(0x8C6E54), Palette.Snow);
        g.Building(new Vector3(18, 0, 8), 225, 12, 10, 2, Color.Hex(0x9AA5AE), Palette.Snow);
        g.FuelTank(new Vector3(-30, 0, -28), 0, Color.Hex(0xB8C2C8));
        g.FuelTank(new Vector3(-22, 0, -30), 0, Color.Hex(0xB8C2C8));

        // The radar: a dish on a tower.
        var radar = g.Group("Radar", new Vector3(0, 0, -36));
        // The tower box is 6 high and centred at y 3, so it rests on the ground and ends at y 6,
        // below the dish at 7.5.
        g.Box(radar, new Vector3(0, 3f, 0), new Vector3(2.5f, 6f, 2.5f), Palette.Steel, solid: true);
        // The dish is a part of its own so that one rotation tilts everything on it. The cone's
        // offset of 0.8 is measured in the tilted part, which keeps it on the dish axis whatever
        // the angle.
        var dish = g.Part(radar, "Dish", new Vector3(0, 7.5f, 0), new Vector3(-60, 30, 0));
        g.Shape(dish, ShapeKind.Cylinder, Vector3.Zero, new Vector3(6f, 0.3f, 6f), Palette.Snow);
        g.Shape(dish, ShapeKind.Cone, new Vector3(0, 0.8f, 0), new Vector3(0.5f, 1.4f, 0.5f), Palette.DarkSteel);

        g.Watchtower(new Vector3(34, 0, -40), 45, Palette.DarkWood);
        g.Watchtower(new Vector3(-40, 0, 34), 225, Palette.DarkWood);
        g.Truck(new Vector3(2, 0, 4), 30, Color.Hex(0xE6E6E6));
        g.Jeep(new Vector3(-6, 0, 24), 200, Color.Hex(0xE6E6E6));
        for (int i = 0; i < 26; i++) g.Pine(new Vector3(g.Jitter(56), 0, g.Jitter(56)), 0.9f + g.Next01() * 0.6f, snowy: true);
        for (int i = 0; i < 6; i++) g.CrateStack(new Vector3(g.Jitter(24), 0, g.Jitter(24)), g.Jitter(180));
        // Five sandbag lines run from x -10 to 14 in steps of 6.
        for (int i = 0; i < 5; i++) g.Sandbags(new Vector3(-10 + i * 6, 0, -14), 0, 3.5f);

        var start = new Vector3(44, 0, 48);
        // Posts look toward the start, except where Z > 20 and X > 0. Only (24, 26) meets both
        // tests and looks at the centre instead; (-26, 26) fails on X and (6, 18) on Z. A new post
        // in that corner would also turn its back on the arrival.
        foreach (var post in new[]
        {
            new Vector3(24, 0, 26), new Vector3(6, 0, 18), new Vector3(-10, 0, 6), new Vector3(-26, 0, 26),
            new Vector3(12, 0, -6), new Vector3(-4, 0, -18), new Vector3(-24, 0, -18), new Vector3(18, 0, -34),
            new Vector3(-6, 0, -40), new Vector3(-36, 0, -8),
        })
            g.CoveredEnemy(post, LevelGeometry.Facing(post, post.Z > 20 && post.X > 0 ? Vector3.Zero : start), Palette.Snow.Scale(0.9f));
        // Matches the position and yaw of the watchtower at (34, -40), raised to y 5.3.
        g.Enemy(new Vector3(34, 5.3f, -40), 45, EnemyKind.Marksman);
        // The post nearest the arrival looks into the base; sandbags give the arrival cover.
        g.Sandbags(new Vector3(41, 0, 45.5f), LevelGeometry.Facing(start, Vector3.Zero), 3.5f);
    }
}
