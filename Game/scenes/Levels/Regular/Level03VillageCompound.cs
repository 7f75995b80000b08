/*
 * Defines a walled village level. Create returns a blueprint holding the settings and a reference
 * to Build, which places everything once it is given a LevelGeometry. Build goes from ground and
 * horizon to the compound wall, the houses and the yard props, then sets the follow-up spot and
 * the enemies. Those last positions are matched by hand to the gate, large house and tower, so
 * moving one of these means moving its partners.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>A walled village of sun-dried houses; the enemy's war map is kept in the chief's yard.</summary>
public static class Level03VillageCompound
{
    /// <summary>
    /// Task names the map follow-up that ObjectiveDetail describes, and Build supplies its place
    /// through FollowUpSpot, so the three belong together.
    /// </summary>
    public static LevelBlueprint Create() => new()
    {
        Name = "山村据点",
        Objective = "突袭村庄据点,消灭所有敌人",
        ObjectiveDetail = "据点里藏着敌人的作战地图。清除所有敌人后,找到并收集地图。",
        Look = Atmosphere.Day(Color.Hex(0xA9CBE0), Color.Hex(0xE2D2B0), 0.011f),
        Picture = new PictureStyle(Color.Hex(0x7FB0D6), Color.Hex(0xF3DDB0), Palette.Sand, Color.Hex(0x6B4B2E), Skyline.Compound, PictureIcon.Map, false),
        Start = new Vector3(0, 0, 52),
        StartYaw = 0,
        FirstWeapon = Weapons.AK47,
        Task = FollowUpTask.Map,
        Seed = 303,
        Build = Build,
        Extras = new() { DormantEnemies = 2 },
    };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Sand);
        g.Boundary(Palette.Mud, 3.5f);
        g.Horizon(Color.Hex(0xB08A5E), 16, 26, peaks: true);

        // The compound wall with a gate facing the player.
        var wall = Palette.Mud.Scale(0.95f);
        // The two front walls cover x -32 to -4 and 4 to 32; the 8 wide gap narrows to 7.6 between
        // the gate posts.
        g.Block("Wall", new Vector3(-18, 1.6f, 20), new Vector3(28, 3.2f, 1), wall);
        g.Block("Wall", new Vector3(18, 1.6f, 20), new Vector3(28, 3.2f, 1), wall);
        g.Block("Wall", new Vector3(-32, 1.6f, -10), new Vector3(1, 3.2f, 60), wall);
        g.Block("Wall", new Vector3(32, 1.6f, -10), new Vector3(1, 3.2f, 60), wall);
        // 65 rather than 64 wide, to cover the half thickness of both side walls at the corners.
        g.Block("Wall", new Vector3(0, 1.6f, -40), new Vector3(65, 3.2f, 1), wall);
        g.Block("GatePost", new Vector3(-4.5f, 2.2f, 20), new Vector3(1.4f, 4.4f, 1.4f), Palette.DarkWood);
        g.Block("GatePost", new Vector3(4.5f, 2.2f, 20), new Vector3(1.4f, 4.4f, 1.4f), Palette.DarkWood);

        // Houses inside, lanes between them, and the chief's house at the back.
        var houses = new (Vector3 At, float Yaw, float W, float D)[]
        {
            (new(-22, 0, 10), -90, 8, 7), (new(-22, 0, -4), -90, 9, 7), (new(-22, 0, -20), -90, 8, 8),
            (new(22, 0, 10), 90, 8, 7), (new(22, 0, -6), 90, 10, 7), (new(22, 0, -24), 90, 8, 8),
            (new(-8, 0, -2), 180, 7, 6), (new(9, 0, -14), 180, 8, 6),
        };
        // Yaws of 90 and -90 turn the side rows' doors toward the middle of the compound, and 180
        // turns a door toward the gate.
        foreach (var (at, yaw, w, d) in houses) g.FlatHouse(at, yaw, w, d, 3.4f + g.Next01(), g.Vary(Palette.Mud, 0.08f));
        g.FlatHouse(new Vector3(0, 0, -32), 180, 14, 8, 5, Palette.Plaster);

        // Yard furniture: a well, carts, hay, crates, palms and outside houses.
        var well = g.Group("Well", new Vector3(0, 0, 6));
        g.Shape(well, ShapeKind.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(2.4f, 1f, 2.4f), Palette.Stone);
        // The disc is centred on the stone's top at 1.0, so half its 0.05 thickness shows above
        // it, inside a 0.3 wide rim.
        g.Shape(well, ShapeKind.Cylinder, new Vector3(0, 1f, 0), new Vector3(1.8f, 0.05f, 1.8f), Palette.Water);
        g.Solid(well, new Vector3(0, 0.5f, 0), new Vector3(2.4f, 1f, 2.4f), Palette.Stone);
        g.Truck(new Vector3(12, 0, 30), 160, Palette.Khaki);
        g.Jeep(new Vector3(-14, 0, 32), 200, Palette.Olive);
        for (int i = 0; i < 6; i++) g.CrateStack(new Vector3(g.Jitter(26), 0, -12 + g.Jitter(20)), g.Jitter(180));
        for (int i = 0; i < 5; i++) g.Barrel(new Vector3(14 + g.Jitter(3), 0, 2 + i * 1.2f), Palette.Rust);
        for (int i = 0; i < 10; i++)
        {
            // Passing a leaves colour skips Tree's own variation, so these crowns share one green.
            g.Tree(new Vector3(-50 + i * 11, 0, 40 + g.Jitter(4)), 0.9f, Color.Hex(0x6E8B3D));
            g.Rock(new Vector3(-52 + i * 11, 0, -50 + g.Jitter(4)), 2.2f, Color.Hex(0x9C7B58));
        }
        g.FlatHouse(new Vector3(-44, 0, 8), 90, 8, 7, 3.5f, Palette.Mud);
        g.FlatHouse(new Vector3(46, 0, -18), -90, 8, 7, 3.5f, Palette.Mud);
        g.Watchtower(new Vector3(28, 0, 16), 0, Palette.Wood);

        // Two units in front of the large house, whose front face is at z -28.
        g.FollowUpSpot = new Vector3(0, 0, -26);
        // Lies 4 outside the gate, so the posts below turn toward the way in.
        var gate = new Vector3(0, 0, 24);
        foreach (var post in new[]
        {
            new Vector3(-8, 0, 14), new Vector3(8, 0, 12), new Vector3(-16, 0, -10), new Vector3(16, 0, -16),
            new Vector3(0, 0, -8), new Vector3(-10, 0, -28), new Vector3(12, 0, -30),
        })
            g.CoveredEnemy(post, LevelGeometry.Facing(post, gate), Palette.SandBag);
        // Shares x and z with the watchtower above, with 5.3 as the height on it; move both
        // together.
        g.Enemy(new Vector3(28, 5.3f, 16), 160, EnemyKind.Marksman);
    }
}
