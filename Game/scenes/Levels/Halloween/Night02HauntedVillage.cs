/*
 * Builds a village on two roads that cross at the origin, with the player starting on the long
 * road at x -50. Create wraps the settings and the Build callback in a night blueprint, leaving
 * the first weapon at the default shotgun. Build lays ground and roads first, then sets houses,
 * lanterns and stalls by coordinates that match those roads, so moving or widening a road means
 * revisiting them.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Halloween;

/// <summary>A village of crooked wooden houses round a square with a well; lanterns glow in the mist.</summary>
public static class Night02HauntedVillage
{
    public static LevelBlueprint Create() => HalloweenLevels.Night(
        "闹鬼村庄", "清除村庄里的怪物",
        "村民们都躲起来了,怪物在街巷间游荡。消灭它们,然后收集特定的骨头。",
        Color.Hex(0x1C1A30), Color.Hex(0x30293E), Skyline.Village, PictureIcon.Skull,
        new Vector3(-50, 0, 0), 270, 2202, Build);

    private static void Build(LevelGeometry g)
    {
        g.Floor(Color.Hex(0x3A3428));
        g.Boundary(Palette.DarkWood, 3);
        g.Moon(new Vector3(-0.5f, 0.3f, -1f), Color.Hex(0xE9E3C0));
        g.Horizon(Color.Hex(0x17141F), 16, 24, peaks: true);
        g.Road(new Vector3(-60, 0, 0), new Vector3(60, 0, 0), 7, dashes: false);
        g.Road(new Vector3(0, 0, 60), new Vector3(0, 0, -60), 6, dashes: false);

        var walls = new[] { Color.Hex(0x5B4636), Color.Hex(0x4A4038), Color.Hex(0x6B5A44), Color.Hex(0x4C3B30) };
        int n = 0;
        foreach (var x in new[] { -38f, -20f, 20f, 38f })
            foreach (var z in new[] { 14f, -14f, 34f, -34f })
            {
                // Drops the four outer corners of the 4 by 4 grid, leaving twelve houses: (38, 34)
                // goes, while (38, 14) and (20, 34) stay. The test comes before n is raised, so a
                // skipped corner uses up no wall colour.
                if (MathF.Abs(x) > 30 && MathF.Abs(z) > 30) continue;
                var at = new Vector3(x, 0, z);
                // Houses at z 14 or -14 turn to the road along x, the ones at 34 or -34 to the
                // road along z. The house at (20, 34) therefore looks at (0, 34).
                var toRoad = MathF.Abs(z) < 20 ? new Vector3(x, 0, 0) : new Vector3(0, 0, z);
                g.CrookedHouse(at, LevelGeometry.Facing(at, toRoad), walls[n++ % walls.Length], Color.Hex(0x2A2230));
            }
        var well = g.Group("Well", new Vector3(8, 0, 8));
        g.Shape(well, ShapeKind.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(2.2f, 1f, 2.2f), Palette.Stone);
        g.Shape(well, ShapeKind.Cube, new Vector3(0, 2f, 0), new Vector3(2.6f, 0.2f, 0.3f), Palette.DarkWood);
        // Repeats the centre and size of the stone cylinder, so change both together.
        g.Solid(well, new Vector3(0, 0.5f, 0), new Vector3(2.2f, 1f, 2.2f), Palette.Stone);
        // Twelve lanterns from x -44 to 44, at z 4.5 or -4.5. That is one unit beyond the edge of
        // the 7 wide road.
        for (int i = 0; i < 12; i++) g.Lantern(new Vector3(-44 + i * 8, 0, i % 2 == 0 ? 4.5f : -4.5f), Palette.Glow);
        for (int i = 0; i < 8; i++) g.Pumpkin(new Vector3(g.Jitter(44), 0, g.Jitter(44)), 0.7f + g.Next01() * 0.4f);
        for (int i = 0; i < 10; i++) g.DeadTree(new Vector3(g.Jitter(54), 0, g.Jitter(54)));
        for (int i = 0; i < 6; i++) g.Crate(new Vector3(g.Jitter(14), 0, g.Jitter(14)), g.Jitter(90), 1.1f, Palette.DarkWood);
        g.MarketStall(new Vector3(-8, 0, 8), 180, Color.Hex(0x4B2A5C));
        g.MarketStall(new Vector3(-8, 0, -8), 0, Color.Hex(0x5C2A2A));
        g.Bonfire(new Vector3(0, 0, 20));

        g.FollowUpSpot = new Vector3(30, 0, 0);
        // Seven posts, so the repeating kinds come out as three zombies, two skeletons and two
        // ghouls. The facing point repeats the start position in Create and must move with it.
        HalloweenLevels.Undead(g, new Vector3(-50, 0, 0), Palette.DarkWood,
            new Vector3(-28, 0, 6), new Vector3(-14, 0, -6), new Vector3(-4, 0, 16), new Vector3(6, 0, -18),
            new Vector3(16, 0, 6), new Vector3(28, 0, -8), new Vector3(34, 0, 16));
    }
}
