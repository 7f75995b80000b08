/*
 * Lays out the first night level, a walk from the start at z 50 through a gap in an iron fence and
 * on between the graves. Create hands texts, colours, start and seed to HalloweenLevels.Night,
 * then adds checkpoints and a drink with With. Build is only stored in the blueprint there, and
 * the scenery appears once it is called with a LevelGeometry. Positions are world units with the
 * path running towards negative z, so fence, lanterns, checkpoints and enemy posts depend on one
 * another by number alone.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Halloween;

/// <summary>A midnight graveyard behind an iron fence: rows of graves, crypts, dead trees and lanterns.</summary>
public static class Night01Graveyard
{
    /// <summary>
    /// Runs again whenever HalloweenCampaign.Levels or its Count is read, so it makes a new
    /// blueprint per call and places no geometry.
    /// </summary>
    public static LevelBlueprint Create() => HalloweenLevels.Night(
        "午夜墓地", "消灭墓地里游荡的亡灵",
        "午夜钟声响起,亡灵从坟墓中爬出。消灭它们,然后收集特定的骨头。",
        Color.Hex(0x1A1633), Color.Hex(0x2A2744), Skyline.Graves, PictureIcon.Skull,
        new Vector3(0, 0, 50), 0, 2101, Build).With(new()
        {
            // A chain along the lantern path, the far dead waking when the player comes.
            Checkpoints = { new Vector3(0, 0, 28), new Vector3(0, 0, 4), new Vector3(0, 0, -22) },
            DormantEnemies = 2,
            EnergyDrinks = { new Vector3(-2, 0, 40) },
        });

    private static void Build(LevelGeometry g)
    {
        g.Floor(Color.Hex(0x2C3325));
        g.Boundary(Palette.DarkStone, 2.5f);
        g.Moon(new Vector3(0.4f, 0.35f, -1f), Color.Hex(0xF3EBC8));
        g.Horizon(Color.Hex(0x14121E), 16, 20, peaks: false);

        // The two front runs stop at x -4 and 4, leaving an 8 unit opening on the line from the
        // start to the checkpoints. Closing it would cut the path.
        g.IronFence(new Vector3(-40, 0, 36), new Vector3(-4, 0, 36));
        g.IronFence(new Vector3(4, 0, 36), new Vector3(40, 0, 36));
        g.IronFence(new Vector3(-40, 0, 36), new Vector3(-40, 0, -44));
        g.IronFence(new Vector3(40, 0, 36), new Vector3(40, 0, -44));
        g.IronFence(new Vector3(-40, 0, -44), new Vector3(40, 0, -44));
        g.Lantern(new Vector3(-5, 0, 37), Palette.Glow);
        g.Lantern(new Vector3(5, 0, 37), Palette.Glow);

        g.Graveyard(new Vector3(-34, 0, 22), 5, 9, 3f, 0);
        g.Graveyard(new Vector3(8, 0, 22), 5, 9, 3f, 0);
        g.Graveyard(new Vector3(-34, 0, -28), 3, 22, 3f, 0);
        g.Mausoleum(new Vector3(-24, 0, -8), 90, Palette.Stone);
        g.Mausoleum(new Vector3(24, 0, -8), -90, Palette.Stone.Scale(0.9f));
        g.Mausoleum(new Vector3(0, 0, -36), 180, Palette.DarkStone);
        for (int i = 0; i < 10; i++) g.DeadTree(new Vector3(g.Jitter(36), 0, g.Jitter(36)), 1f + g.Next01() * 0.5f);
        // Lanterns step from z 30 to -26, switching sides at x -3 and 3. Those with i 0, 3 and 6
        // are green, at z 30, 6 and -18.
        for (int i = 0; i < 8; i++) g.Lantern(new Vector3(i % 2 == 0 ? -3 : 3, 0, 30 - i * 8), i % 3 == 0 ? Palette.GhostGreen : Palette.Glow);
        for (int i = 0; i < 6; i++) g.Pumpkin(new Vector3(g.Jitter(30), 0, g.Jitter(30)));
        g.Coffin(new Vector3(6, 0, -12), 30);
        g.Coffin(new Vector3(-8, 0, -20), -20);

        g.FollowUpSpot = new Vector3(0, 0, -30);
        // The order of the posts sets the kinds, repeating zombie, skeleton, ghoul, so these six
        // give two of each. Inserting a post shifts the kind of those after it.
        HalloweenLevels.Undead(g, new Vector3(0, 0, 50), Palette.Stone,
            new Vector3(-12, 0, 16), new Vector3(14, 0, 12), new Vector3(-18, 0, -2), new Vector3(16, 0, -18),
            new Vector3(-6, 0, -26), new Vector3(8, 0, -34));
    }
}
