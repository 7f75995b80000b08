/*
 * Describes a wooded valley level: Create returns texts, greenish light and the start, with Build
 * attached as a delegate. Build shapes the valley first, bending a creek along a sine curve and
 * setting a bridge on it, then builds three cabins in a loop, the rest of the camp, the woods and
 * the enemies. The creek, bridge and enemy directions depend on numbers repeated by hand, so a
 * change to the curve or the start has to be carried through.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Level;
using Game.Scenes.Levels.Props;

namespace Game.Scenes.Levels.Regular;

/// <summary>A hidden camp in a wooded valley: a creek, log cabins and tents among pines and boulders.</summary>
public static class Level11ForestCamp
{
    public static LevelBlueprint Create() => new()
    {
        Name = "密林营地",
        Objective = "深入山谷,摧毁敌人的秘密营地",
        ObjectiveDetail = "营地藏在树林深处。沿着小溪前进,消灭所有敌人。",
        Look = new Atmosphere(new Vector3(-0.2f, -1f, -0.6f), new Color(240, 250, 230), new Color(80, 96, 86), Color.Hex(0x9DBFA8), Color.Hex(0x9FB7A5), 0.020f),
        Picture = new PictureStyle(Color.Hex(0x6E9C84), Color.Hex(0xCFE3D2), Palette.DarkGrass, Color.Hex(0x1E3325), Skyline.Forest, PictureIcon.Target, false),
        Start = new Vector3(0, 0, 54),
        StartYaw = 0,
        FirstWeapon = Weapons.AK47,
        Seed = 1111,
        Build = Build,
    };

    private static void Build(LevelGeometry g)
    {
        g.Floor(Palette.DarkGrass);
        g.Boundary(Palette.DarkWood, 3);
        g.Horizon(Color.Hex(0x3F5F48), 14, 40, peaks: true);

        // The creek winds down the valley with a footbridge.
        for (int i = 0; i < 12; i++)
        {
            // Twelve water pieces step from z 58 down to -52. Each is 11 long against a step of
            // 10, so neighbours overlap and the bends show no gaps.
            float z = 58 - i * 10;
            // The sideways swing follows a sine and the yaw below a cosine, its slope, so pieces
            // turn most where the creek crosses the middle and least at the outer bends. Piece 0
            // sits at x 0 with yaw 25.
            float x = 14 * MathF.Sin(i * 0.6f);
            var water = g.Group("Creek", new Vector3(x, 0.02f, z), 25 * MathF.Cos(i * 0.6f));
            g.Shape(water, ShapeKind.Cube, Vector3.Zero, new Vector3(5, 0.04f, 11), Palette.Water);
        }
        // Sits on creek piece 4: 4 * 0.6 = 2.4 gives x of about 9.5, and 58 - 4 * 10 gives z 18.
        // The 90-degree yaw lays its 8-unit length across the water. Changing the creek's step or
        // swing means recomputing both numbers.
        var bridge = g.Group("Bridge", new Vector3(14 * MathF.Sin(2.4f), 0, 18), 90);
        g.Box(bridge, new Vector3(0, 0.3f, 0), new Vector3(2.4f, 0.2f, 8), Palette.Wood);

        // Cabins and tents of the camp in the clearing.
        var logs = Palette.Wood.Scale(0.85f);
        foreach (var (at, yaw) in new[] { (new Vector3(-18, 0, -14), 60f), (new Vector3(16, 0, -22), -70f), (new Vector3(-4, 0, -36), 0f) })
        {
            var cabin = g.Group("Cabin", at, yaw);
            g.Box(cabin, new Vector3(0, 1.6f, 0), new Vector3(7, 3.2f, 5), logs, solid: true);
            // Draws six log lines at heights 0.4 to 3.15. They are centred at z -2.55 because the
            // wall face is at -2.5, which puts them on its outside.
            for (float y = 0.4f; y < 3.2f; y += 0.55f)
                g.Shape(cabin, ShapeKind.Cube, new Vector3(0, y, -2.55f), new Vector3(7.1f, 0.12f, 0.1f), logs.Scale(0.8f));
            // The roof halves tilt 30 degrees in opposite directions. Each reaches about 1.47 from
            // its centre at z 1.4 or -1.4, so they meet over the middle and overhang the walls by
            // about 0.37.
            var l = g.Part(cabin, "RoofL", new Vector3(0, 3.9f, -1.4f), new Vector3(-30, 0, 0));
            g.Shape(l, ShapeKind.Cube, Vector3.Zero, new Vector3(7.6f, 0.2f, 3.4f), Palette.DarkWood);
            var r = g.Part(cabin, "RoofR", new Vector3(0, 3.9f, 1.4f), new Vector3(30, 0, 0));
            g.Shape(r, ShapeKind.Cube, Vector3.Zero, new Vector3(7.6f, 0.2f, 3.4f), Palette.DarkWood);
            g.Shape(cabin, ShapeKind.Cube, new Vector3(0, 1f, -2.56f), new Vector3(1f, 2f, 0.06f), Palette.Black);
        }
        g.Tent(new Vector3(-26, 0, -30), 30, Palette.Olive);
        g.Tent(new Vector3(26, 0, -8), -40, Palette.Olive);
        g.Tent(new Vector3(6, 0, -10), 10, Palette.Khaki);
        var fire = g.Group("Campfire", new Vector3(0, 0, -22));
        g.Shape(fire, ShapeKind.Cone, new Vector3(0, 0.5f, 0), new Vector3(0.8f, 1f, 0.8f), Color.Hex(0xFF8A2A), unlit: true);
        g.Shape(fire, ShapeKind.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(1.6f, 0.2f, 1.6f), Palette.DarkStone);
        g.Watchtower(new Vector3(-30, 0, 6), 30, Palette.DarkWood);
        g.Truck(new Vector3(30, 0, -40), 20, Palette.Olive);

        // The woods: pines in the valley sides, boulders and bushes for cover.
        for (int i = 0; i < 40; i++)
        {
            // Even trees go left and odd ones right, twenty on each side. The base distance of 26
            // keeps them off the valley floor, while z falls evenly from 58 to about -55.
            float side = i % 2 == 0 ? -1 : 1;
            var at = new Vector3(side * (26 + g.Next01() * 30), 0, 58 - i * 2.9f);
            g.Pine(at, 1f + g.Next01() * 0.8f);
        }
        for (int i = 0; i < 12; i++) g.Tree(new Vector3(g.Jitter(24), 0, 20 + g.Jitter(28)), 1f);
        for (int i = 0; i < 14; i++) g.Rock(new Vector3(g.Jitter(40), 0, g.Jitter(50)), 1.5f + g.Next01() * 2.5f, Palette.Stone);
        for (int i = 0; i < 16; i++) g.Bush(new Vector3(g.Jitter(45), 0, g.Jitter(50)), Palette.Grass);

        // Same point as the blueprint's Start; the eleven posts below take their yaw from it.
        var trail = new Vector3(0, 0, 54);
        foreach (var post in new[]
        {
            new Vector3(-12, 0, 30), new Vector3(14, 0, 28), new Vector3(-20, 0, 10), new Vector3(8, 0, 6),
            new Vector3(-10, 0, -6), new Vector3(20, 0, -12), new Vector3(-24, 0, -22), new Vector3(4, 0, -28),
            new Vector3(22, 0, -34), new Vector3(-12, 0, -44), new Vector3(10, 0, -48),
        })
            g.CoveredEnemy(post, LevelGeometry.Facing(post, trail), Palette.Stone);
        // Shares x, z and yaw with the watchtower above and is raised to y 5.3, so the two must
        // move together.
        g.Enemy(new Vector3(-30, 5.3f, 6), 30, EnemyKind.Marksman);
    }
}
