/*
 * Builds a farm with a 22 unit wide track between two pumpkin fields, leading from the start at z
 * 52 to a barn at z -30. Create supplies the blueprint settings and passes Build as the callback
 * that fills the LevelGeometry. Compound props are made as a group at a world position, with
 * shapes placed in that group's local units. Pumpkins, lanterns and trees are placed directly in
 * world units, so moving a group doesn't carry them along.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Halloween;

/// <summary>A pumpkin farm: fields of glowing pumpkins, a big red barn, hay bales, scarecrows and a silo.</summary>
public static class Night03PumpkinFarm
{
    public static LevelBlueprint Create() => HalloweenLevels.Night(
        "南瓜农场", "保卫南瓜农场,击退怪物",
        "南瓜灯亮起的夜晚,怪物占领了农场。消灭它们,然后收集特定的骨头。",
        Color.Hex(0x24183A), Color.Hex(0x3B2540), Skyline.Pumpkins, PictureIcon.Pumpkin,
        new Vector3(0, 0, 52), 0, 2303, Build);

    private static void Build(LevelGeometry g)
    {
        g.Floor(Color.Hex(0x3B3020));
        g.Boundary(Palette.Wood, 2);
        g.Moon(new Vector3(0.2f, 0.3f, -1f), Color.Hex(0xF6D9A0));
        g.Horizon(Color.Hex(0x1C1424), 18, 14, peaks: false);

        // Pumpkin fields in furrows either side of the farm track.
        foreach (var side in new[] { -1f, 1f })
            for (int row = 0; row < 6; row++)
            {
                // Centred at x 26 or -26 and 30 wide, so the right field covers x 11 to 41. Rows
                // run from z 30 down to 0.
                var furrow = g.Group("Furrow", new Vector3(side * 26, 0.05f, 30 - row * 6));
                g.Shape(furrow, ShapeKind.Cube, Vector3.Zero, new Vector3(30, 0.1f, 1.6f), Palette.Dirt.Scale(0.6f));
                // World positions, repeating the furrow's own centre. On the right the six start
                // at x 13 and end at 38 before jitter, inside the strip's 11 to 41.
                for (int k = 0; k < 6; k++) g.Pumpkin(new Vector3(side * 26 - 13 + k * 5 + g.Jitter(1), 0, 30 - row * 6), 0.6f + g.Next01() * 0.5f);
            }

        // The barn, a silo, hay bales and scarecrows.
        var barn = g.Group("Barn", new Vector3(0, 0, -30));
        g.Box(barn, new Vector3(0, 3.5f, 0), new Vector3(18, 7, 12), Color.Hex(0x7A2620), solid: true);
        // Each roof half is 10.8 wide and tilted 32 degrees, so it covers about 9.2 across (10.8 x
        // cos 32). Centred 4.6 from the middle, the halves meet at the ridge and reach just past
        // the walls at 9.
        var l = g.Part(barn, "RoofL", new Vector3(-4.6f, 8.6f, 0), new Vector3(0, 0, 32));
        g.Shape(l, ShapeKind.Cube, Vector3.Zero, new Vector3(10.8f, 0.3f, 12.6f), Palette.DarkStone);
        var r = g.Part(barn, "RoofR", new Vector3(4.6f, 8.6f, 0), new Vector3(0, 0, -32));
        g.Shape(r, ShapeKind.Cube, Vector3.Zero, new Vector3(10.8f, 0.3f, 12.6f), Palette.DarkStone);
        // The barn's front is at local z 6. A panel 0.06 thick centred on 6.03 has its back on
        // that face and stands out from it, where a flush panel would flicker.
        g.Shape(barn, ShapeKind.Cube, new Vector3(0, 2.5f, 6.03f), new Vector3(5, 5, 0.06f), Palette.DarkWood);
        g.Shape(barn, ShapeKind.Cube, new Vector3(0, 6.4f, 6.03f), new Vector3(1.6f, 1.2f, 0.06f), Palette.Glow, unlit: true);
        g.Silo(new Vector3(16, 0, -34), 3, 12, Color.Hex(0x8C8A84));
        for (int i = 0; i < 10; i++)
        {
            var bale = g.Group("Hay", new Vector3(g.Jitter(20), 0, -12 + g.Jitter(8)), g.Jitter(90));
            // Lies on its side: the turn of 90 about z brings the cylinder's length onto x, and
            // 0.7, half its 1.4 width, rests it on the ground.
            var roll = g.Part(bale, "Roll", new Vector3(0, 0.7f, 0), new Vector3(0, 0, 90));
            g.Shape(roll, ShapeKind.Cylinder, Vector3.Zero, new Vector3(1.4f, 1.6f, 1.4f), Color.Hex(0xC9A24A));
            // Belongs to the untilted bale rather than the roll, so the 1.6 length is given on x
            // here and on y in the cylinder.
            g.Solid(bale, new Vector3(0, 0.7f, 0), new Vector3(1.6f, 1.4f, 1.4f), Color.Hex(0xC9A24A));
        }
        for (int i = 0; i < 4; i++)
        {
            // Gives the four pairs of x -26 or 26 with z 22 or 4. Both depths fall on bare ground
            // between furrows, such as those at z 24 and 18.
            var crow = g.Group("Scarecrow", new Vector3(i < 2 ? -26 : 26, 0, i % 2 == 0 ? 22 : 4));
            g.Shape(crow, ShapeKind.Cube, new Vector3(0, 1.3f, 0), new Vector3(0.15f, 2.6f, 0.15f), Palette.DarkWood);
            g.Shape(crow, ShapeKind.Cube, new Vector3(0, 1.9f, 0), new Vector3(2f, 0.12f, 0.12f), Palette.DarkWood);
            g.Shape(crow, ShapeKind.Cube, new Vector3(0, 1.6f, 0), new Vector3(0.7f, 0.9f, 0.35f), Color.Hex(0x4B5A2E));
            g.Shape(crow, ShapeKind.Sphere, new Vector3(0, 2.6f, 0), new Vector3(0.6f, 0.55f, 0.6f), Palette.Pumpkin);
            g.Shape(crow, ShapeKind.Cone, new Vector3(0, 3.1f, 0), new Vector3(0.9f, 0.6f, 0.9f), Palette.Black);
        }
        g.IronFence(new Vector3(-44, 0, -44), new Vector3(44, 0, -44), 1.2f);
        for (int i = 0; i < 8; i++) g.DeadTree(new Vector3(g.Jitter(54), 0, -48 + g.Jitter(4)));
        for (int i = 0; i < 6; i++) g.Lantern(new Vector3(i % 2 == 0 ? -3 : 3, 0, 40 - i * 12), Palette.Glow);
        g.Truck(new Vector3(-14, 0, -22), 30, Palette.Rust);

        // Four units before the barn's front, which is at z -24.
        g.FollowUpSpot = new Vector3(0, 0, -20);
        // The cover colour is that of the hay bales. Eight posts make three zombies, three
        // skeletons and two ghouls.
        HalloweenLevels.Undead(g, new Vector3(0, 0, 52), Color.Hex(0xC9A24A),
            new Vector3(-20, 0, 26), new Vector3(22, 0, 20), new Vector3(-30, 0, 8), new Vector3(10, 0, 8),
            new Vector3(-8, 0, -6), new Vector3(18, 0, -10), new Vector3(-18, 0, -20), new Vector3(14, 0, -24));
    }
}
