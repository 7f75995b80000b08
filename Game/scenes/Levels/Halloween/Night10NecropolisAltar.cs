/*
 * Lays out a night level around an altar and describes it as a blueprint. Create passes the texts,
 * colours and start values to HalloweenLevels.Night together with Build as a delegate, which
 * LevelAssembler runs when a blueprint is turned into objects. Build then fills the LevelGeometry
 * it receives, working from ground and walls to the altar, its ring and the scattered pieces, and
 * finishes with the follow-up spot and the undead.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Halloween;

/// <summary>The last night: a great altar on a stepped platform ringed by obelisks, crypts and green fires.</summary>
public static class Night10NecropolisAltar
{
    public static LevelBlueprint Create() => HalloweenLevels.Night(
        "亡灵祭坛", "摧毁亡灵祭坛,结束这场噩梦",
        "所有亡灵都在祭坛前集结。消灭最后的守卫,收集特定的骨头,揭开白骨的秘密。",
        Color.Hex(0x160F22), Color.Hex(0x2A1D36), Skyline.Altar, PictureIcon.Bones,
        new Vector3(0, 0, 54), 0, 3010, Build, firstWeapon: Game.Level.Weapons.M4);

    /// <summary>
    /// Vary and Jitter draw from one seeded sequence, so adding, removing or reordering a call that
    /// uses them shifts the scatter of what comes after it.
    /// </summary>
    private static void Build(LevelGeometry g)
    {
        g.Floor(Color.Hex(0x25202A));
        g.Boundary(Palette.DarkStone, 4);
        g.Moon(new Vector3(0, 0.5f, -1f), Color.Hex(0xC8F0C0));
        g.Horizon(Color.Hex(0x0E0A14), 16, 34, peaks: true);

        // The stepped platform and the altar on top.
        var altar = g.Group("Altar", new Vector3(0, 0, -22));
        // Sides shrink 18, 14, 10 while the tops rise 0.5, 1.0, 1.5. The steps are not solid, so
        // they get no collider or map footprint.
        for (int step = 0; step < 3; step++)
        {
            float side = 18 - step * 4;
            g.Box(altar, new Vector3(0, 0.25f + step * 0.5f, 0), new Vector3(side, 0.5f, side), g.Vary(Palette.DarkStone, 0.05f));
        }
        // Spans heights 1.5 to 3.1, so it rests exactly on the top step; changing the step count
        // or height means moving it too.
        g.Box(altar, new Vector3(0, 2.3f, 0), new Vector3(4, 1.6f, 2.2f), Palette.Stone, solid: true);
        g.Shape(altar, ShapeKind.Cube, new Vector3(0, 3.15f, 0), new Vector3(4.2f, 0.1f, 2.4f), Palette.GhostGreen, unlit: true);
        g.Shape(altar, ShapeKind.Sphere, new Vector3(0, 3.7f, 0), new Vector3(0.9f, 0.8f, 0.9f), Palette.Bone);

        // Obelisks in a ring, green fires between them, crypts beyond.
        for (int i = 0; i < 10; i++)
        {
            // Ten obelisks stand 36 degrees apart; i = 0 lands at (20, 0, -22), as the ring shares
            // the altar's centre.
            float a = i * MathF.PI * 2 / 10;
            var at = new Vector3(MathF.Cos(a) * 20, 0, -22 + MathF.Sin(a) * 20);
            var obelisk = g.Group("Obelisk", at);
            g.Box(obelisk, new Vector3(0, 3.5f, 0), new Vector3(1.4f, 7, 1.4f), Palette.Black, solid: true);
            g.Shape(obelisk, ShapeKind.Cone, new Vector3(0, 7.6f, 0), new Vector3(1.4f, 1.2f, 1.4f), Palette.Black);
            g.Shape(obelisk, ShapeKind.Cube, new Vector3(0, 5, 0.72f), new Vector3(0.3f, 1.6f, 0.04f), Palette.GhostGreen, unlit: true);
            if (i % 2 == 0)
            {
                // 0.31 radians is about half the 0.628 between obelisks, which centres a fire in
                // every second gap.
                var fire = g.Group("GreenFire", new Vector3(MathF.Cos(a + 0.31f) * 20, 0, -22 + MathF.Sin(a + 0.31f) * 20));
                g.Shape(fire, ShapeKind.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.8f, 1.2f), Palette.DarkStone);
                g.Shape(fire, ShapeKind.Cone, new Vector3(0, 1.4f, 0), new Vector3(0.9f, 1.4f, 0.9f), Palette.GhostGreen, unlit: true);
            }
        }
        foreach (var at in new[] { new Vector3(-40, 0, 10), new Vector3(40, 0, 10), new Vector3(-40, 0, -40), new Vector3(40, 0, -40), new Vector3(-20, 0, 32), new Vector3(20, 0, 32) })
            g.Mausoleum(at, LevelGeometry.Facing(at, new Vector3(0, 0, -22)), g.Vary(Palette.DarkStone, 0.1f));
        g.Graveyard(new Vector3(-30, 0, 40), 2, 20, 3f, 0);
        for (int i = 0; i < 16; i++) g.DeadTree(new Vector3(g.Jitter(56), 0, g.Jitter(56)), 1.1f);
        for (int i = 0; i < 8; i++) g.Coffin(new Vector3(g.Jitter(14), 0, 6 + g.Jitter(10)), g.Jitter(180));
        for (int i = 0; i < 8; i++) g.Lantern(new Vector3(i % 2 == 0 ? -3 : 3, 0, 48 - i * 5), Palette.GhostGreen);

        // In level space, not relative to the altar group: z -16 lies in front of the altar block,
        // whose near face is at -20.9.
        g.FollowUpSpot = new Vector3(0, 1.5f, -16);
        HalloweenLevels.Undead(g, new Vector3(0, 0, 54), Palette.DarkStone,
            new Vector3(-12, 0, 30), new Vector3(12, 0, 30), new Vector3(-24, 0, 14), new Vector3(24, 0, 14),
            new Vector3(-8, 0, 8), new Vector3(8, 0, 4), new Vector3(-22, 0, -8), new Vector3(22, 0, -8),
            new Vector3(-12, 0, -34), new Vector3(12, 0, -34), new Vector3(0, 0, -44), new Vector3(-30, 0, -26));
    }
}
