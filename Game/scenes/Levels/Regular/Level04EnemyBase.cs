/*
 * Defines an enemy base level. Create returns the settings plus a reference to Build, which fills
 * the LevelGeometry it is given. Build encloses a yard with basket walls, runs a road through the
 * gap in them, adds buildings and vehicles, and then sets the bomb spot and the guards. The player
 * starts outside the north-west corner, and the point (0, 0, 34) just beyond the gap ties things
 * together: the start view, the covered guards and the starting sandbags turn toward it.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>A fortified base of barracks, fuel tanks and mesh-basket walls; the bomb goes by its radio mast.</summary>
public static class Level04EnemyBase
{
    /// <summary>
    /// StartYaw spells out the Start position again because an object initializer cannot read a
    /// property set beside it; keep the two equal.
    /// </summary>
    public static LevelBlueprint Create() => new()
    {
        Name = "敌军基地",
        Objective = "潜入敌军基地,消灭所有守卫",
        ObjectiveDetail = "基地戒备森严。清除全部守卫后,在他们的基地安置炸弹。",
        Look = Atmosphere.Day(Color.Hex(0x9DB7C9), Color.Hex(0xBFC7C2), 0.012f),
        Picture = new PictureStyle(Color.Hex(0x6D8FAA), Color.Hex(0xD9D6C6), Palette.Dirt, Color.Hex(0x2F3328), Skyline.Base, PictureIcon.Bomb, false),
        Start = new Vector3(-48, 0, 48),
        StartYaw = LevelGeometry.Facing(new Vector3(-48, 0, 48), new Vector3(0, 0, 34)),
        FirstWeapon = Weapons.M4,
        Task = FollowUpTask.BombSite,
        Seed = 404,
        Build = Build,
    };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Dirt);
        g.Boundary(Palette.Khaki, 3);
        g.Horizon(Color.Hex(0x6F7B5E), 16, 22, peaks: false);

        // Perimeter of mesh baskets with an entrance on the north-west.
        g.HescoWall(new Vector3(-30, 0, 30), new Vector3(-6, 0, 30));
        // Begins at x 6 where the previous wall ended at -6, leaving a 12 wide entrance for the 6
        // wide road. From here on a wall begins where the last one ended, which closes the
        // rectangle.
        g.HescoWall(new Vector3(6, 0, 30), new Vector3(38, 0, 30));
        g.HescoWall(new Vector3(38, 0, 30), new Vector3(38, 0, -40));
        g.HescoWall(new Vector3(38, 0, -40), new Vector3(-30, 0, -40));
        g.HescoWall(new Vector3(-30, 0, -40), new Vector3(-30, 0, 30));
        g.Road(new Vector3(0, 0, 60), new Vector3(0, 0, -30), 6, dashes: false);

        g.Barracks(new Vector3(-18, 0, 16), -90, 18, Palette.Olive, Palette.DarkSteel);
        g.Barracks(new Vector3(20, 0, 16), 90, 18, Palette.Olive, Palette.DarkSteel);
        g.Barracks(new Vector3(22, 0, -10), 90, 14, Palette.Khaki, Palette.DarkSteel);
        g.Bunker(new Vector3(-16, 0, -18), 30, Palette.Concrete);
        g.FuelTank(new Vector3(-18, 0, -32), 90, Color.Hex(0xCFCFC6));
        g.FuelTank(new Vector3(-6, 0, -32), 90, Color.Hex(0xCFCFC6));
        g.RadioMast(new Vector3(12, 0, -30), 16);
        g.Watchtower(new Vector3(-26, 0, 26), 45, Palette.Wood);
        g.Watchtower(new Vector3(34, 0, 26), -45, Palette.Wood);
        g.Watchtower(new Vector3(34, 0, -36), 225, Palette.Wood);
        g.Truck(new Vector3(4, 0, 4), 90, Palette.Olive);
        g.Truck(new Vector3(-4, 0, -8), 100, Palette.Olive.Scale(0.85f));
        g.Jeep(new Vector3(8, 0, 22), 180, Palette.Olive);
        g.Flag(new Vector3(0, 0, -2), Color.Hex(0x1F1F1F));
        // i % 4 is the column and i / 4, an integer division, the row: barrel 6 lands at x 28.2, z
        // -25.1, and is red because 6 divides by 3.
        for (int i = 0; i < 8; i++) g.Barrel(new Vector3(26 + (i % 4) * 1.1f, 0, -24 - (i / 4) * 1.1f), i % 3 == 0 ? Palette.Red : Palette.Olive);
        for (int i = 0; i < 5; i++) g.CrateStack(new Vector3(g.Jitter(20), 0, -2 + g.Jitter(16)), g.Jitter(180));
        // Runs from z -50 to 47.5 near x -54, so the line passes behind the player's start at x
        // -48.
        for (int i = 0; i < 14; i++) g.Pine(new Vector3(-54 + g.Jitter(3), 0, -50 + i * 7.5f), 1.2f);

        // Six in front of the radio mast; this is the place for the BombSite task set in Create.
        g.FollowUpSpot = new Vector3(12, 0, -24);
        var entrance = new Vector3(0, 0, 34);
        foreach (var post in new[]
        {
            new Vector3(-6, 0, 20), new Vector3(8, 0, 14), new Vector3(-10, 0, 2), new Vector3(14, 0, 0),
            new Vector3(0, 0, -16), new Vector3(-22, 0, -10), new Vector3(26, 0, -18), new Vector3(4, 0, -34),
        })
            g.CoveredEnemy(post, LevelGeometry.Facing(post, entrance), Palette.SandBag);
        // The tower by the approach watches the yard, not the tree line the player comes from.
        g.Enemy(new Vector3(-26, 5.3f, 26), LevelGeometry.Facing(new Vector3(-26, 0, 26), Vector3.Zero), EnemyKind.Marksman);
        // Stands on the tower placed at (34, 0, 26), so the two move together.
        g.Enemy(new Vector3(34, 5.3f, 26), 225, EnemyKind.Marksman);
        var start = new Vector3(-48, 0, 48);
        // Cover about 3.6 from the start, on the side toward the base.
        g.Sandbags(new Vector3(-45, 0, 46), LevelGeometry.Facing(start, entrance), 3.5f);
    }
}
