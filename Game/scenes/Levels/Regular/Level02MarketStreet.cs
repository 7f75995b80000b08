/*
 * Defines a city street level. Create fills a LevelBlueprint with texts, look, start and seed and
 * hands over Build as a delegate, so no geometry is placed until that is called with a
 * LevelGeometry. Build lays the ground, skyline and two crossing roads, then houses, stalls and
 * cars along them, and last records supply spots and enemies. The cross street at z -5 shapes both
 * placement loops, which skip the steps too close to it.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>A market street between brick and plaster houses; eight supply items lie among the stalls.</summary>
public static class Level02MarketStreet
{
    public static LevelBlueprint Create() => new()
    {
        Name = "集市街区",
        Objective = "在集市街区收集八件补给物资",
        ObjectiveDetail = "物资散落在街道和小巷里,小心埋伏的敌人。收集全部八件物资即可完成任务。",
        Look = Atmosphere.Day(Color.Hex(0x9CC4E4), Color.Hex(0xD8D2C4), 0.010f),
        Picture = new PictureStyle(Color.Hex(0x6FA7D8), Color.Hex(0xF0D9B5), Palette.Asphalt, Color.Hex(0x3B3430), Skyline.City, PictureIcon.Crate, false),
        Start = new Vector3(0, 0, 50),
        StartYaw = 0,
        FirstWeapon = Weapons.M1911,
        Seed = 202,
        Build = Build,
    };

    /// <summary>
    /// Build indexes both palettes modulo their length and shifts the right side by two, so the
    /// houses or stalls of one step differ in colour across the street.
    /// </summary>
    private static readonly Color[] Walls = { Palette.Brick, Palette.Plaster, Color.Hex(0xC9A27E), Color.Hex(0xA8B4A0), Color.Hex(0xD6B98C) };
    private static readonly Color[] Awnings = { Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green, Color.Hex(0x8E44AD) };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.Sidewalk);
        g.Boundary(Palette.Brick, 5);
        g.Skyline(Color.Hex(0x7D7468), 22, 30, litWindows: false);
        g.Road(new Vector3(0, 0, 60), new Vector3(0, 0, -60), 9);
        g.Road(new Vector3(-60, 0, -5), new Vector3(60, 0, -5), 8);

        // Two rows of houses along the main street, broken by the cross street.
        for (int i = 0; i < 6; i++)
        {
            float z = 48 - i * 20;
            // Of z = 48, 28, 8, -12, -32 and -52 this drops only -12, which is 7 from the cross
            // street's centre.
            if (MathF.Abs(z + 5) < 8) continue;
            int floors = 2 + (i % 3);
            g.Building(new Vector3(-16, 0, z), -90, 14, 10, floors, Walls[i % Walls.Length], Palette.DarkStone);
            // The quarter turn lays width 14 along the street, so steps of 20 leave 6 between
            // houses. Floors here run 3, 3, 5, 4, 4 against 2, 3, 4, 3, 4 on the left.
            g.Building(new Vector3(16, 0, z + 4), 90, 14, 10, floors + 1 - i % 2, Walls[(i + 2) % Walls.Length], Palette.DarkStone);
        }
        g.Building(new Vector3(-40, 0, 30), 180, 16, 12, 3, Palette.Plaster, Palette.DarkStone);
        g.Building(new Vector3(40, 0, -36), 0, 16, 12, 4, Palette.Brick, Palette.DarkStone);
        g.Building(new Vector3(-42, 0, -40), -90, 18, 12, 2, Color.Hex(0xC9A27E), Palette.DarkStone);

        // Market stalls along both kerbs, lamps and parked cars.
        for (int i = 0; i < 7; i++)
        {
            float z = 40 - i * 12;
            // Only z = -8 is dropped, and both stalls and both lamps of that step go with it.
            if (MathF.Abs(z + 5) < 6) continue;
            g.MarketStall(new Vector3(-7, 0, z), -90, Awnings[i % Awnings.Length]);
            g.MarketStall(new Vector3(7, 0, z - 5), 90, Awnings[(i + 2) % Awnings.Length]);
            g.StreetLamp(new Vector3(-5.2f, 0, z - 6), 90);
            g.StreetLamp(new Vector3(5.2f, 0, z), -90);
        }
        g.Car(new Vector3(-2.5f, 0, 22), 0, Palette.Red);
        g.Car(new Vector3(2.5f, 0, -22), 180, Palette.Blue);
        g.Car(new Vector3(-25, 0, -7), 90, Color.Hex(0xEDEDED));
        g.Car(new Vector3(30, 0, -3), -90, Palette.Yellow);
        g.Dumpster(new Vector3(-9, 0, -16), 90, Palette.Green);
        g.Dumpster(new Vector3(9, 0, 28), -90, Palette.Blue);
        g.JerseyBarrier(new Vector3(0, 0, -30), 0);
        g.JerseyBarrier(new Vector3(-4, 0, -34), 20);
        g.Crate(new Vector3(-20, 0, -10), 10);
        g.CrateStack(new Vector3(24, 0, -12), 30);

        // Eight spots match the number named in Objective and ObjectiveDetail; change the list and
        // both texts together.
        g.PropSpots.AddRange(new[]
        {
            new Vector3(-3, 0, 34), new Vector3(6, 0, 12), new Vector3(-8, 0, -2), new Vector3(22, 0, -8),
            new Vector3(-30, 0, -4), new Vector3(4, 0, -26), new Vector3(-10, 0, -44), new Vector3(12, 0, -52),
        });

        // Repeats Start from Create and must move with it, or the first two enemies would face the
        // old place.
        var start = new Vector3(0, 0, 50);
        g.CoveredEnemy(new Vector3(-3, 0, 8), LevelGeometry.Facing(new Vector3(-3, 0, 8), start), Palette.Concrete);
        g.CoveredEnemy(new Vector3(20, 0, -12), LevelGeometry.Facing(new Vector3(20, 0, -12), start), Palette.Wood);
        g.CoveredEnemy(new Vector3(-20, 0, -12), 30, Palette.Wood);
        g.CoveredEnemy(new Vector3(0, 0, -40), 0, Palette.Concrete, EnemyKind.Heavy);
    }
}
