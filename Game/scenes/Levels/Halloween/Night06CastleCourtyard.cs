/*
 * Builds a walled castle court entered by a gate at z 30, with the keep at the back. Create sets
 * an AK47 as first weapon and chains a flight onto the blueprint; Build is stored there and fills
 * the level when called. Inside Build, the local function Curtain makes a wall between any two
 * ground points, and towers then cover the corners where walls meet. Wall ends, tower corners and
 * the gate arch repeat the same coordinates, so resizing the court means changing them together.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Halloween;

/// <summary>The courtyard of a ruined castle: curtain walls with battlements, corner towers, a keep and a gate.</summary>
public static class Night06CastleCourtyard
{
    public static LevelBlueprint Create() => HalloweenLevels.Night(
        "古堡庭院", "攻入古堡庭院",
        "古堡的主人早已化作白骨,他的仆从仍在守卫庭院。消灭它们,然后收集特定的骨头。",
        Color.Hex(0x1D1530), Color.Hex(0x30243F), Skyline.Castle, PictureIcon.Skull,
        new Vector3(0, 0, 52), 0, 2606, Build, firstWeapon: Game.Level.Weapons.AK47)
        .FlownIn(LevelFlight.Between(new Vector3(0, 0, -52), new Vector3(8, 0, 45), 3f, (0.78f, 7f, 20f)));

    private static void Build(LevelGeometry g)
    {
        g.Floor(Color.Hex(0x3A3632));
        g.Boundary(Palette.DarkStone, 3);
        g.Moon(new Vector3(0.1f, 0.5f, -1f), Color.Hex(0xF1E6C4));
        g.Horizon(Color.Hex(0x15111C), 14, 28, peaks: true);

        var stone = Color.Hex(0x6A6660);
        void Curtain(Vector3 from, Vector3 to)
        {
            // Both ends are given at ground level, so the midpoint is too, and the 7 high box
            // centred at 3.5 stands on the ground.
            var mid = (from + to) / 2;
            float length = Vector3.Distance(from, to);
            // Turns local z along the line from one end to the other, which is why the length goes
            // into the z size and the battlements step along z.
            var wall = g.Group("Curtain", mid, LevelGeometry.Facing(from, to));
            g.Box(wall, new Vector3(0, 3.5f, 0), new Vector3(2f, 7f, length), stone, solid: true);
            // Blocks 1.2 long every 2.4 leave equal gaps. On a 28 long wall they run from -13 to
            // 13.4, so the last one ends exactly at 14, the wall's end.
            for (float z = -length / 2 + 1; z < length / 2; z += 2.4f)
                g.Shape(wall, ShapeKind.Cube, new Vector3(0, 7.5f, z), new Vector3(2.1f, 1f, 1.2f), stone.Scale(0.92f));
        }
        // The two front walls stop at x -6 and 6, leaving the 12 wide gate.
        Curtain(new Vector3(-34, 0, 30), new Vector3(-6, 0, 30));
        Curtain(new Vector3(6, 0, 30), new Vector3(34, 0, 30));
        Curtain(new Vector3(-34, 0, 30), new Vector3(-34, 0, -40));
        Curtain(new Vector3(34, 0, 30), new Vector3(34, 0, -40));
        Curtain(new Vector3(-34, 0, -40), new Vector3(34, 0, -40));
        foreach (var corner in new[] { new Vector3(-34, 0, 30), new Vector3(34, 0, 30), new Vector3(-34, 0, -40), new Vector3(34, 0, -40) })
        {
            var tower = g.Group("Tower", corner);
            g.Shape(tower, ShapeKind.Cylinder, new Vector3(0, 6, 0), new Vector3(7, 12, 7), stone.Scale(0.95f));
            g.Shape(tower, ShapeKind.Cone, new Vector3(0, 14.5f, 0), new Vector3(8, 5, 8), Color.Hex(0x2B2233));
            g.Shape(tower, ShapeKind.Cube, new Vector3(0, 8, 3.52f), new Vector3(0.8f, 1.4f, 0.06f), Palette.Glow, unlit: true);
            // A 6 wide box stands in for the 7 wide round tower, so its flat sides lie half a unit
            // inside the drawn surface.
            g.Solid(tower, new Vector3(0, 6, 0), new Vector3(6, 12, 6), stone);
        }
        // As wide as the gate gap and spanning heights 5.5 to 7.5. It is not solid, unlike the
        // walls beside it.
        g.Block("GateArch", new Vector3(0, 6.5f, 30), new Vector3(12, 2, 2.2f), stone.Scale(0.85f), solid: false);

        // The keep at the back and the courtyard's well, carts and braziers.
        var keep = g.Group("Keep", new Vector3(0, 0, -28));
        g.Box(keep, new Vector3(0, 7, 0), new Vector3(20, 14, 12), stone.Scale(0.9f), solid: true);
        // Eight blocks from x -9 to 8.5 along the keep's back edge, resting on its top at 14.
        for (float x = -9; x <= 9; x += 2.5f) g.Shape(keep, ShapeKind.Cube, new Vector3(x, 14.6f, -5.6f), new Vector3(1.2f, 1.2f, 1f), stone.Scale(0.85f));
        g.Shape(keep, ShapeKind.Cube, new Vector3(0, 2.5f, 6.03f), new Vector3(4, 5, 0.06f), Palette.DarkWood);
        for (int i = -2; i <= 2; i++)
            g.Shape(keep, ShapeKind.Cube, new Vector3(i * 3.5f, 9, 6.03f), new Vector3(1, 2, 0.06f), Palette.Glow, unlit: true);
        for (int i = 0; i < 6; i++)
        {
            // Pairs off the sides as z falls by 6: (-10, 18), (10, 12), and so on to (10, -12).
            var at = new Vector3(i % 2 == 0 ? -10 : 10, 0, 18 - i * 6);
            var brazier = g.Group("Brazier", at);
            g.Shape(brazier, ShapeKind.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(0.3f, 1.2f, 0.3f), Palette.Black);
            g.Shape(brazier, ShapeKind.Cylinder, new Vector3(0, 1.3f, 0), new Vector3(1f, 0.3f, 1f), Palette.Black);
            g.Shape(brazier, ShapeKind.Cone, new Vector3(0, 1.8f, 0), new Vector3(0.7f, 0.9f, 0.7f), Color.Hex(0xFF8A2A), unlit: true);
        }
        for (int i = 0; i < 6; i++) g.Crate(new Vector3(g.Jitter(24), 0, g.Jitter(16)), g.Jitter(90), 1.2f, Palette.DarkWood);
        for (int i = 0; i < 4; i++) g.Coffin(new Vector3(-20 + i * 13, 0, -12), 90);
        for (int i = 0; i < 10; i++) g.DeadTree(new Vector3(g.Jitter(56), 0, 44 + g.Jitter(8)));

        // Six units in front of the keep, whose front face is at z -22.
        g.FollowUpSpot = new Vector3(0, 0, -16);
        // The enemies look at z 44, a point outside the gate and nearer than the start at 52. Nine
        // posts give three of each kind.
        HalloweenLevels.Undead(g, new Vector3(0, 0, 44), Palette.DarkWood,
            new Vector3(-14, 0, 20), new Vector3(14, 0, 22), new Vector3(-22, 0, 6), new Vector3(4, 0, 8),
            new Vector3(22, 0, 0), new Vector3(-16, 0, -10), new Vector3(16, 0, -12), new Vector3(-24, 0, -30),
            new Vector3(24, 0, -30));
    }
}
