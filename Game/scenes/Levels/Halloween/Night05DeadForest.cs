/*
 * Builds a forest crossed on the diagonal, from the start at (-46, 46) past a stone ring at the
 * origin to a hut at (30, -30). Create stores the settings and the Build callback in a night
 * blueprint. Build scatters trees first, keeping two places free of them, then sets the ring, fire
 * and lanterns at fixed points. The start position is written out in Create, in the tree test and
 * as the enemies' facing point, and these must agree.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Halloween;

/// <summary>A dead forest in thick mist: bare trees, boulders, a witch's hut and a ring of standing stones.</summary>
public static class Night05DeadForest
{
    public static LevelBlueprint Create() => HalloweenLevels.Night(
        "幽灵森林", "穿越幽灵森林",
        "浓雾笼罩着枯树林,到处是游荡的幽灵。消灭它们,然后收集特定的骨头。",
        Color.Hex(0x1A2422), Color.Hex(0x2E3B36), Skyline.DeadForest, PictureIcon.Skull,
        new Vector3(-46, 0, 46), LevelGeometry.Facing(new Vector3(-46, 0, 46), Vector3.Zero), 2505, Build);

    private static void Build(LevelGeometry g)
    {
        g.Floor(Color.Hex(0x26291F));
        g.Boundary(Palette.DarkWood, 3);
        g.Moon(new Vector3(0.6f, 0.3f, -0.8f), Color.Hex(0xCDE8D6));
        g.Horizon(Color.Hex(0x121814), 18, 22, peaks: false);

        // Sixty tries rather than sixty trees, since a rejected position is not drawn again.
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3(g.Jitter(56), 0, g.Jitter(56));
            // Keeps trees 10 units from the centre, clear of the stone ring at radius 9, and 8
            // from the start. A try at (6, 7) is 9.2 out and dropped; (8, 8) is 11.3 out and
            // stays.
            if (at.Length() < 10 || Vector3.Distance(at, new Vector3(-46, 0, 46)) < 8) continue;
            g.DeadTree(at, 0.9f + g.Next01() * 0.9f);
        }
        for (int i = 0; i < 18; i++) g.Rock(new Vector3(g.Jitter(54), 0, g.Jitter(54)), 1.4f + g.Next01() * 2.2f, Palette.DarkStone);
        for (int i = 0; i < 14; i++) g.Bush(new Vector3(g.Jitter(54), 0, g.Jitter(54)), Palette.Moss);

        // Standing stones round the clearing in the middle.
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.PI * 2 / 9;
            var at = new Vector3(MathF.Cos(a) * 9, 0, MathF.Sin(a) * 9);
            // Half the 3.2 height lifts the stone onto the ground. Facing turns local z to the
            // centre, so the 1.2 wide side looks at the fire.
            g.Block("Menhir", at + new Vector3(0, 1.6f, 0), new Vector3(1.2f, 3.2f, 0.8f), g.Vary(Palette.Stone, 0.1f), LevelGeometry.Facing(at, Vector3.Zero));
        }
        g.Bonfire(Vector3.Zero);
        g.CrookedHouse(new Vector3(30, 0, -30), 45, Color.Hex(0x3E3428), Color.Hex(0x1E1A22));
        // Runs from (-40, 40) near the start to (16, -16), pointing on towards the hut.
        for (int i = 0; i < 8; i++) g.Lantern(new Vector3(-40 + i * 8, 0, 40 - i * 8), Palette.GhostGreen);
        for (int i = 0; i < 5; i++) g.Pumpkin(new Vector3(g.Jitter(12), 0, g.Jitter(12)), 0.6f);

        g.FollowUpSpot = new Vector3(0, 0, -4);
        HalloweenLevels.Undead(g, new Vector3(-46, 0, 46), Palette.DarkStone,
            new Vector3(-28, 0, 26), new Vector3(-8, 0, 30), new Vector3(-30, 0, 2), new Vector3(12, 0, 14),
            new Vector3(-12, 0, -12), new Vector3(14, 0, -6), new Vector3(26, 0, -18), new Vector3(-4, 0, -30),
            new Vector3(36, 0, -40));
    }
}
