/*
 * Builds a fairground along a midway on x 0, from the start at z 52 to a Ferris wheel at z -40.
 * Create makes a timed night blueprint with an M4 as first weapon and Build as its callback. Build
 * assembles wheel, tents and carousel from simple shapes placed round circles, computing each
 * angle in radians and converting to degrees for rotations. The Stripes colours are shared by
 * wheel, tents, booths, carousel and lights, so editing them recolours the whole fair.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Halloween;

/// <summary>A haunted carnival: a dark Ferris wheel, striped tents, booths, a carousel and strings of lights.</summary>
public static class Night09Carnival
{
    public static LevelBlueprint Create() => HalloweenLevels.Night(
        "闹鬼游乐场", "关闭闹鬼的游乐场",
        "游乐场在午夜自己亮了起来,小丑们不再友善。消灭它们,然后收集特定的骨头。",
        Color.Hex(0x221433), Color.Hex(0x37224A), Skyline.Carnival, PictureIcon.Pumpkin,
        new Vector3(0, 0, 52), 0, 2909, Build, firstWeapon: Game.Level.Weapons.M4).Timed(360);

    /// <summary>
    /// Loops wrap round this array by its length, but tents and carousel use entries 0 and 1
    /// directly, so it needs at least two.
    /// </summary>
    private static readonly Color[] Stripes = { Color.Hex(0x8E1F2F), Color.Hex(0x3A2360), Color.Hex(0x1F5B4A), Color.Hex(0x8A5A12) };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Color.Hex(0x3A3328));
        g.Boundary(Color.Hex(0x3A2360), 3);
        g.Moon(new Vector3(-0.4f, 0.3f, -1f), Color.Hex(0xF0D8E8));
        g.Horizon(Color.Hex(0x140C1C), 16, 14, peaks: false);

        // The Ferris wheel at the back.
        var wheel = g.Group("FerrisWheel", new Vector3(0, 0, -40));
        g.Box(wheel, new Vector3(-3, 7, 0), new Vector3(0.6f, 14, 0.6f), Palette.DarkSteel, solid: true);
        g.Box(wheel, new Vector3(3, 7, 0), new Vector3(0.6f, 14, 0.6f), Palette.DarkSteel, solid: true);
        // Turned 90 degrees about x so the cylinder's axis runs along z, through the upright
        // wheel.
        var hub = g.Part(wheel, "Hub", new Vector3(0, 15, 0), new Vector3(90, 0, 0));
        g.Shape(hub, ShapeKind.Cylinder, Vector3.Zero, new Vector3(1.4f, 1.2f, 1.4f), Palette.DarkSteel);
        // The rim: straight segments round the circle, every other one carrying a bulb.
        const int segments = 24;
        for (int i = 0; i < segments; i++)
        {
            // The half step puts each segment's middle between two of the 24 division points, at
            // 7.5, 22.5 degrees and so on. The circle of radius 10.5 is about 66 round, or 2.75
            // per segment, so pieces 2.8 long just overlap.
            float a = (i + 0.5f) * MathF.Tau / segments;
            var at = new Vector3(MathF.Cos(a) * 10.5f, 15 + MathF.Sin(a) * 10.5f, 0);
            // The piece is long on y, which already follows the rim at angle 0, so turning it by
            // the angle itself keeps it along the circle.
            var piece = g.Part(wheel, "Rim", at, new Vector3(0, 0, a * Angles.Rad2Deg));
            g.Shape(piece, ShapeKind.Cube, Vector3.Zero, new Vector3(0.3f, 2.8f, 0.3f), Color.Hex(0x4A3A5A));
            // Only even i get a bulb, so i / 2 counts the bulbs 0, 1, 2 and uses all four colours.
            // Taking i directly would reach only entries 0 and 2. The offset on local x points
            // outwards from the hub.
            if (i % 2 == 0) g.Shape(piece, ShapeKind.Sphere, new Vector3(0.25f, 0, 0), new Vector3(0.28f, 0.28f, 0.28f), Stripes[(i / 2) % Stripes.Length].Scale(1.9f), unlit: true);
        }
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5;
            var cabin = new Vector3(MathF.Cos(a) * 10.5f, 15 + MathF.Sin(a) * 10.5f, 0);
            g.Shape(wheel, ShapeKind.Cube, cabin, new Vector3(1.6f, 1.4f, 1.4f), Stripes[i % Stripes.Length]);
            g.Shape(wheel, ShapeKind.Sphere, cabin + new Vector3(0, 0.9f, 0), new Vector3(0.3f, 0.3f, 0.3f), Palette.Glow, unlit: true);
            // Centred at half its 10.4 length, so it reaches from the hub nearly to the rim. The
            // 90 is taken off because the shape is long on y: a spoke pointing straight up, at 90
            // degrees, needs no turn.
            var spoke = g.Part(wheel, "Spoke", new Vector3(MathF.Cos(a) * 5.2f, 15 + MathF.Sin(a) * 5.2f, 0), new Vector3(0, 0, a * Angles.Rad2Deg - 90));
            g.Shape(spoke, ShapeKind.Cube, Vector3.Zero, new Vector3(0.15f, 10.4f, 0.15f), Palette.DarkSteel);
        }

        // Striped big-top tents and booths along the midway.
        foreach (var (at, size) in new[] { (new Vector3(-26, 0, -14), 12f), (new Vector3(28, 0, -6), 10f), (new Vector3(-28, 0, 24), 9f) })
        {
            var tent = g.Group("BigTop", at);
            for (int s = 0; s < 8; s++)
            {
                float a = s * MathF.PI / 4;
                // Eight walls at 45 degree steps, size / 2 from the centre. The yaw of 90 minus
                // the angle sets each across its radius. An eight-sided ring needs walls about
                // 0.414 of its width, so 0.42 closes the corners.
                var panel = g.Part(tent, "Wall", new Vector3(MathF.Cos(a) * size / 2, 2, MathF.Sin(a) * size / 2), new Vector3(0, -a * Angles.Rad2Deg + 90, 0));
                g.Shape(panel, ShapeKind.Cube, Vector3.Zero, new Vector3(size * 0.42f, 4, 0.1f), Stripes[s % 2 == 0 ? 0 : 1]);
            }
            // Centred at 6 and 4 high, so the roof's base meets the top of the 4 high walls and
            // its tip is at 8, where the pole starts just inside it.
            g.Shape(tent, ShapeKind.Cone, new Vector3(0, 6, 0), new Vector3(size * 1.1f, 4, size * 1.1f), Stripes[0]);
            g.Shape(tent, ShapeKind.Cube, new Vector3(0, 8.6f, 0), new Vector3(0.1f, 1.6f, 0.1f), Palette.DarkSteel);
            // One square block stands in for the round tent at 0.8 of its size: 9.6 wide for the
            // tent of 12.
            g.Solid(tent, new Vector3(0, 2, 0), new Vector3(size * 0.8f, 4, size * 0.8f), Stripes[0]);
        }
        for (int i = 0; i < 6; i++)
        {
            var at = new Vector3(i % 2 == 0 ? -9 : 9, 0, 34 - i * 9);
            // The target shares the stall's z, so each booth looks straight across the midway
            // instead of slanting towards a common point.
            g.MarketStall(at, LevelGeometry.Facing(at, new Vector3(0, 0, at.Z)), Stripes[i % Stripes.Length]);
        }
        // A carousel in the square.
        var carousel = g.Group("Carousel", new Vector3(12, 0, 18));
        g.Shape(carousel, ShapeKind.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(10, 0.6f, 10), Color.Hex(0x5A4A3A));
        g.Shape(carousel, ShapeKind.Cylinder, new Vector3(0, 2.5f, 0), new Vector3(0.6f, 4.4f, 0.6f), Palette.Glow);
        g.Shape(carousel, ShapeKind.Cone, new Vector3(0, 5.4f, 0), new Vector3(11, 2, 11), Stripes[1]);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            // Six figures at 60 degree steps, 3.6 out on a platform of radius 5, with a pole at
            // the same spot. Keep the radius equal in both lines.
            g.Shape(carousel, ShapeKind.Cube, new Vector3(MathF.Cos(a) * 3.6f, 1.3f, MathF.Sin(a) * 3.6f), new Vector3(0.5f, 0.9f, 1.4f), Palette.Bone);
            g.Shape(carousel, ShapeKind.Cylinder, new Vector3(MathF.Cos(a) * 3.6f, 2.5f, MathF.Sin(a) * 3.6f), new Vector3(0.08f, 4.2f, 0.08f), Palette.Glow);
        }
        // The block is 8 wide, enough to hold the ring of figures' centres but less than the 10
        // wide platform.
        g.Solid(carousel, new Vector3(0, 1.5f, 0), new Vector3(8, 3, 8), Stripes[1]);
        for (int i = 0; i < 14; i++)
        {
            // Fourteen posts switch sides from z 46 to -38.5, ending just before the wheel.
            var at = new Vector3(i % 2 == 0 ? -4 : 4, 0, 46 - i * 6.5f);
            var post = g.Group("LightPost", at);
            g.Shape(post, ShapeKind.Cylinder, new Vector3(0, 2, 0), new Vector3(0.15f, 4, 0.15f), Palette.Black);
            g.Shape(post, ShapeKind.Sphere, new Vector3(0, 4.1f, 0), new Vector3(0.35f, 0.35f, 0.35f), Stripes[i % Stripes.Length].Scale(1.8f), unlit: true);
        }
        for (int i = 0; i < 8; i++) g.Pumpkin(new Vector3(g.Jitter(40), 0, g.Jitter(40)), 0.8f);
        for (int i = 0; i < 6; i++) g.Crate(new Vector3(g.Jitter(20), 0, -24 + g.Jitter(6)), g.Jitter(90), 1.1f, Palette.DarkWood);

        g.FollowUpSpot = new Vector3(0, 0, -30);
        // Ten posts give four zombies, three skeletons and three ghouls, looking back to the
        // start.
        HalloweenLevels.Undead(g, new Vector3(0, 0, 52), Palette.DarkWood,
            new Vector3(-12, 0, 32), new Vector3(12, 0, 34), new Vector3(-16, 0, 14), new Vector3(2, 0, 8),
            new Vector3(22, 0, 4), new Vector3(-14, 0, -4), new Vector3(16, 0, -18), new Vector3(-18, 0, -28),
            new Vector3(8, 0, -30), new Vector3(30, 0, -32));
    }
}
