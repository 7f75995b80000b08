/*
 * Builds a swamp crossed by a zigzag boardwalk from near the start at z 52 to the far end at z
 * -44. Create makes a timed night blueprint holding Build as its callback. In Build the walk array
 * is the backbone: consecutive points become boards, the lanterns reuse the same points, and the
 * follow-up spot repeats the last one by hand. Shacks and enemy posts have their own fixed
 * coordinates, and pools, trees and bushes are scattered.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Halloween;

/// <summary>A misty swamp: pools of black water, shacks on stilts joined by boardwalks, drowned trees.</summary>
public static class Night07Swamp
{
    public static LevelBlueprint Create() => HalloweenLevels.Night(
        "迷雾沼泽", "深入迷雾沼泽",
        "沼泽里的水面下藏着可怕的东西。沿着木栈道前进,消灭怪物,然后收集特定的骨头。",
        Color.Hex(0x14201C), Color.Hex(0x283A30), Skyline.Swamp, PictureIcon.Skull,
        new Vector3(0, 0, 52), 0, 2707, Build).Timed(300);

    private static void Build(LevelGeometry g)
    {
        g.Floor(Color.Hex(0x2B3424));
        g.Boundary(Palette.Moss, 2.5f);
        g.Moon(new Vector3(-0.2f, 0.25f, -1f), Color.Hex(0xD8EAC8));
        g.Horizon(Color.Hex(0x101A14), 18, 16, peaks: false);

        var water = Color.Hex(0x1E3330);
        for (int i = 0; i < 14; i++)
        {
            // Raised to 0.02, half the pool's 0.04 thickness, so the water's underside is level
            // with the ground and its surface just above.
            var pool = g.Group("Pool", new Vector3(g.Jitter(48), 0.02f, g.Jitter(44)), g.Jitter(180));
            g.Shape(pool, ShapeKind.Cylinder, Vector3.Zero, new Vector3(8 + g.Next01() * 8, 0.04f, 6 + g.Next01() * 6), water);
        }
        // Boardwalks between the shacks.
        var walk = new[] { new Vector3(0, 0, 48), new Vector3(-6, 0, 28), new Vector3(8, 0, 10), new Vector3(-4, 0, -10), new Vector3(10, 0, -30), new Vector3(0, 0, -44) };
        // Joins each point to the next, so six points make five boards and the order of the array
        // is the route. The bound i + 1 keeps the last step inside the array.
        for (int i = 0; i + 1 < walk.Length; i++)
        {
            var mid = (walk[i] + walk[i + 1]) / 2;
            var board = g.Group("Boardwalk", mid + new Vector3(0, 0.25f, 0), LevelGeometry.Facing(walk[i], walk[i + 1]));
            float len = Vector3.Distance(walk[i], walk[i + 1]);
            g.Shape(board, ShapeKind.Cube, Vector3.Zero, new Vector3(2.4f, 0.15f, len), Palette.Wood.Scale(0.7f));
            // Posts stand every 3 units along one edge, x 1.2 being half the board's width. The
            // first board is about 20.9 long and gets seven.
            for (float z = -len / 2; z < len / 2; z += 3)
                g.Shape(board, ShapeKind.Cylinder, new Vector3(1.2f, -0.2f, z), new Vector3(0.2f, 0.8f, 0.2f), Palette.DarkWood);
        }
        foreach (var at in new[] { new Vector3(-22, 0, 24), new Vector3(24, 0, 6), new Vector3(-24, 0, -20), new Vector3(26, 0, -34) })
        {
            var shack = g.Group("Shack", at, LevelGeometry.Facing(at, Vector3.Zero));
            for (int k = 0; k < 4; k++)
                g.Shape(shack, ShapeKind.Cylinder, new Vector3(k % 2 == 0 ? -2.2f : 2.2f, 0.8f, k < 2 ? -2 : 2), new Vector3(0.3f, 1.6f, 0.3f), Palette.DarkWood);
            // Spans heights 1.6 to 4.4, so its floor rests on top of the 1.6 high legs.
            g.Box(shack, new Vector3(0, 3f, 0), new Vector3(5, 2.8f, 4.4f), Color.Hex(0x4A4034), solid: true);
            var roof = g.Part(shack, "Roof", new Vector3(0, 4.7f, 0), new Vector3(8, 0, 6));
            g.Shape(roof, ShapeKind.Cube, Vector3.Zero, new Vector3(5.8f, 0.2f, 5.2f), Palette.Rust);
            g.Shape(shack, ShapeKind.Cube, new Vector3(1, 3.2f, -2.23f), new Vector3(0.9f, 0.8f, 0.05f), Palette.Glow, unlit: true);
            // Fills the space among the legs from the ground to the hut's floor at 1.6. Change its
            // height together with the legs.
            g.Solid(shack, new Vector3(0, 0.8f, 0), new Vector3(4.6f, 1.6f, 4.2f), Palette.DarkWood);
        }
        for (int i = 0; i < 34; i++) g.DeadTree(new Vector3(g.Jitter(56), 0, g.Jitter(56)), 0.8f + g.Next01() * 0.7f);
        for (int i = 0; i < 20; i++) g.Bush(new Vector3(g.Jitter(56), 0, g.Jitter(56)), Palette.Moss);
        // Ten lanterns over six points, so the first four points get two and the last two get one.
        // The 2.2 offset on x puts them beside the boards, which reach 1.2 from their middle line.
        for (int i = 0; i < 10; i++) g.Lantern(walk[i % walk.Length] + new Vector3(2.2f, 0, g.Jitter(3)), Palette.GhostGreen);
        g.Rock(new Vector3(-8, 0, -30), 3, Palette.DarkStone);
        g.Rock(new Vector3(14, 0, 26), 2.6f, Palette.DarkStone);

        // Same place as the last point of walk, so the route ends here; it has to be moved by hand
        // if that point moves.
        g.FollowUpSpot = new Vector3(0, 0, -44);
        // Ten posts make four zombies, three skeletons and three ghouls.
        HalloweenLevels.Undead(g, new Vector3(0, 0, 52), Palette.DarkStone,
            new Vector3(-14, 0, 34), new Vector3(12, 0, 30), new Vector3(-20, 0, 10), new Vector3(18, 0, 14),
            new Vector3(-10, 0, -4), new Vector3(20, 0, -14), new Vector3(-18, 0, -28), new Vector3(6, 0, -24),
            new Vector3(22, 0, -42), new Vector3(-8, 0, -44));
    }
}
