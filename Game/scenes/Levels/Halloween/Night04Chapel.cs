/*
 * Builds a churchyard walled by ruins on the front and both sides, with the chapel at z -22 facing
 * the approach. Create makes the night blueprint and chains Timed onto it, while Build is kept as
 * a callback that fills the level later. Build works inwards from ground and sky to walls, graves
 * and props, and the path along x 0 ties together the wall opening, lanterns, coffins and
 * follow-up spot.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Halloween;

/// <summary>An abandoned chapel on a hill, its churchyard walled by ruins; candles glow in its windows.</summary>
public static class Night04Chapel
{
    public static LevelBlueprint Create() => HalloweenLevels.Night(
        "废弃教堂", "净化废弃的教堂",
        "教堂的钟声已经沉寂多年。消灭盘踞在教堂周围的亡灵,然后收集特定的骨头。",
        Color.Hex(0x141A2E), Color.Hex(0x222B40), Skyline.Chapel, PictureIcon.Skull,
        new Vector3(0, 0, 52), 0, 2404, Build).Timed(300);

    private static void Build(LevelGeometry g)
    {
        g.Floor(Color.Hex(0x283026));
        g.Boundary(Palette.DarkStone, 3);
        g.Moon(new Vector3(-0.3f, 0.45f, -1f), Color.Hex(0xDCE3F2));
        g.Horizon(Color.Hex(0x10141E), 14, 30, peaks: true);

        g.Chapel(new Vector3(0, 0, -22), 180, Palette.Stone, Color.Hex(0x2C2A33), Palette.Glow);
        // The front ruins leave 16 units open between x -8 and 8, which the player's line from z
        // 52 passes through.
        g.RuinWall(new Vector3(-36, 0, 20), new Vector3(-8, 0, 20), 2.6f, Palette.Stone);
        g.RuinWall(new Vector3(8, 0, 20), new Vector3(36, 0, 20), 2.6f, Palette.Stone);
        g.RuinWall(new Vector3(-36, 0, 20), new Vector3(-36, 0, -46), 2.6f, Palette.Stone);
        g.RuinWall(new Vector3(36, 0, 20), new Vector3(36, 0, -46), 2.6f, Palette.Stone);
        g.Graveyard(new Vector3(-32, 0, 4), 4, 6, 3.2f, 0);
        g.Graveyard(new Vector3(16, 0, 4), 4, 6, 3.2f, 0);
        g.Graveyard(new Vector3(-32, 0, -40), 2, 7, 3.2f, 0);
        g.Mausoleum(new Vector3(24, 0, -34), -90, Palette.DarkStone);
        // Depth is scattered round z 30, so these trees belong to the approach between the start
        // and the front wall at z 20.
        for (int i = 0; i < 8; i++) g.DeadTree(new Vector3(g.Jitter(52), 0, 30 + g.Jitter(20)), 1.2f);
        for (int i = 0; i < 6; i++) g.Lantern(new Vector3(i % 2 == 0 ? -4 : 4, 0, 16 - i * 5), Palette.Glow);
        // A row across the path at x -6, -2, 2 and 6, two units before the follow-up spot at z -6.
        for (int i = 0; i < 4; i++) g.Coffin(new Vector3(-6 + i * 4, 0, -4), 0);
        g.Bonfire(new Vector3(-20, 0, -18));

        g.FollowUpSpot = new Vector3(0, 0, -6);
        // Kinds follow list order, so the first two, just inside the front wall, are a zombie and
        // a skeleton.
        HalloweenLevels.Undead(g, new Vector3(0, 0, 52), Palette.Stone,
            new Vector3(-10, 0, 14), new Vector3(12, 0, 12), new Vector3(-24, 0, 0), new Vector3(24, 0, -2),
            new Vector3(-12, 0, -14), new Vector3(14, 0, -14), new Vector3(-24, 0, -32), new Vector3(18, 0, -40));
    }
}
