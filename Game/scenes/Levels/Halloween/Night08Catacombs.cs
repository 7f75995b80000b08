/*
 * Builds a city of tombs along a straight avenue on x 0, from the start at z 52 to a fire and the
 * follow-up spot at the far end. Create stores the settings, an MP5 as first weapon and the Build
 * callback in a night blueprint. Build lays the avenue, then lines it with columns and two rows of
 * mausoleums per side, all stepped in z from loop counters, so changing a step or count alters how
 * far the rows reach.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Halloween;

/// <summary>The sunken city of the dead: avenues of mausoleums, coffins, candles and broken columns.</summary>
public static class Night08Catacombs
{
    public static LevelBlueprint Create() => HalloweenLevels.Night(
        "地下墓穴", "闯入亡者之城",
        "一排排陵墓之间回荡着骨头的碰撞声。消灭白骨守卫,然后收集特定的骨头。",
        Color.Hex(0x1A1424), Color.Hex(0x2C2234), Skyline.Crypt, PictureIcon.Bones,
        new Vector3(0, 0, 52), 0, 2808, Build, firstWeapon: Game.Level.Weapons.MP5);

    private static void Build(LevelGeometry g)
    {
        g.Floor(Color.Hex(0x34302C));
        g.Boundary(Palette.DarkStone, 5);
        g.Moon(new Vector3(0.5f, 0.4f, -1f), Color.Hex(0xE6DDF2));
        g.Horizon(Color.Hex(0x120E18), 14, 24, peaks: true);

        var avenue = g.Group("Avenue", new Vector3(0, 0.02f, 0));
        g.Shape(avenue, ShapeKind.Cube, Vector3.Zero, new Vector3(8, 0.04f, 110), Palette.Stone.Scale(0.8f));
        for (int i = 0; i < 5; i++)
        {
            // Inner tombs stand at z 36, 18, 0, -18 and -36. The outer rows are moved by 9, half
            // the step, so they face the gaps between the inner ones.
            float z = 36 - i * 18;
            g.Mausoleum(new Vector3(-14, 0, z), -90, g.Vary(Palette.Stone, 0.1f));
            g.Mausoleum(new Vector3(14, 0, z), 90, g.Vary(Palette.Stone, 0.1f));
            g.Mausoleum(new Vector3(-32, 0, z - 9), -90, g.Vary(Palette.DarkStone, 0.1f));
            g.Mausoleum(new Vector3(32, 0, z - 9), 90, g.Vary(Palette.DarkStone, 0.1f));
        }
        // Broken columns along the avenue and candles between them.
        for (int i = 0; i < 12; i++)
        {
            float z = 44 - i * 8;
            foreach (var x in new[] { -5f, 5f })
            {
                var col = g.Group("Column", new Vector3(x, 0, z));
                // The height is drawn once and reused: h / 2 centres the box so it stands on the
                // ground, and h + 0.2 rests the 0.4 high candle on its top. At h 3 these are 1.5
                // and 3.2.
                float h = 2 + g.Next01() * 3;
                g.Box(col, new Vector3(0, h / 2, 0), new Vector3(0.9f, h, 0.9f), Palette.Stone.Scale(1.1f), solid: true);
                // Candles go on both columns of rows 0, 3, 6 and 9, eight in all.
                if (i % 3 == 0) g.Shape(col, ShapeKind.Sphere, new Vector3(0, h + 0.2f, 0), new Vector3(0.25f, 0.4f, 0.25f), Palette.Glow, unlit: true);
            }
        }
        for (int i = 0; i < 10; i++) g.Coffin(new Vector3(g.Jitter(40), 0, g.Jitter(40)), g.Jitter(180));
        // Each piece covers 6 units of an 11 unit step, leaving gaps of 5: 40 to 34, then 29 to
        // 23. The ends take separate jitter on x, so the line is crooked.
        for (int i = 0; i < 8; i++) g.RuinWall(new Vector3(-44 + g.Jitter(4), 0, 40 - i * 11), new Vector3(-44 + g.Jitter(4), 0, 34 - i * 11), 2.5f, Palette.DarkStone);
        for (int i = 0; i < 6; i++) g.Lantern(new Vector3(i % 2 == 0 ? -22 : 22, 0, 30 - i * 12), Palette.GhostGreen);
        g.Bonfire(new Vector3(0, 0, -40));

        // Six units beyond the bonfire, so the player passes the fire to reach it.
        g.FollowUpSpot = new Vector3(0, 0, -46);
        HalloweenLevels.Undead(g, new Vector3(0, 0, 52), Palette.Stone,
            new Vector3(-8, 0, 30), new Vector3(8, 0, 24), new Vector3(-22, 0, 16), new Vector3(22, 0, 10),
            new Vector3(-8, 0, 0), new Vector3(8, 0, -8), new Vector3(-24, 0, -16), new Vector3(24, 0, -22),
            new Vector3(-6, 0, -30), new Vector3(6, 0, -38));
    }
}
