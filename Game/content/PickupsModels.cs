/*
 * Assembles pickup models from primitive shapes. Each public method makes a still root at the
 * requested position, hangs a child from it that PickupsSpin turns and bobs, and attaches the
 * moving parts to that child. The caller gets the root, so whatever it adds there stays put while
 * the model moves. Part offsets are relative to the object they hang from, and sizes are full
 * extents, so a part reaches half its size either side of its offset.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static Game.Content.PropsShapes;

namespace Game.Content;

/// <summary>
/// Models of the things a player picks up: health packs, energy drinks, the map, the briefcase of secret
/// files and the bone collector. Each returns a model root at the given local position; behaviour and
/// trigger volumes are added by whoever places it.
/// </summary>
public static class PickupsModels
{
    private static readonly Color PackWhite = Color.Hex(0xF2F2EE);
    private static readonly Color CrossRed = Color.Hex(0xD22B2B);
    private static readonly Color CanGreen = Color.Hex(0x2EC45A);
    private static readonly Color CanBlue = Color.Hex(0x1F6FD8);
    private static readonly Color Steel = Color.Hex(0xC8CCD2);
    private static readonly Color Paper = Color.Hex(0xE8D8A8);
    private static readonly Color Leather = Color.Hex(0x5A3A22);
    private static readonly Color Brass = Color.Hex(0xD9B24A);
    private static readonly Color Bone = Color.Hex(0xEDE6D2);
    private static readonly Color Glow = Color.Hex(0x9B4DFF);

    public static SceneObject HealthPack(World world, SceneObject parent, Vector3 position)
    {
        var root = Root(world, "HealthPackModel", parent, position);
        var body = Spinning(root);
        Part(body, "Case", ShapeKind.Cube, PackWhite, new Vector3(0.5f, 0.3f, 0.4f), Vector3.Zero);
        // The case's top is at 0.15 (half of 0.3), and a bar 0.02 thick centred at 0.16 rests
        // exactly on it. The bars cross at the same height, which does not show because they share
        // a colour.
        Part(body, "CrossA", ShapeKind.Cube, CrossRed, new Vector3(0.3f, 0.02f, 0.09f), new Vector3(0, 0.16f, 0));
        Part(body, "CrossB", ShapeKind.Cube, CrossRed, new Vector3(0.09f, 0.02f, 0.3f), new Vector3(0, 0.16f, 0));
        Part(body, "Handle", ShapeKind.Cube, Steel, new Vector3(0.2f, 0.05f, 0.04f), new Vector3(0, 0.02f, 0.22f));
        return root;
    }

    public static SceneObject EnergyDrink(World world, SceneObject parent, Vector3 position)
    {
        var root = Root(world, "EnergyDrinkModel", parent, position);
        var body = Spinning(root);
        Part(body, "Can", ShapeKind.Cylinder, CanGreen, new Vector3(0.18f, 0.36f, 0.18f), Vector3.Zero);
        // Slightly wider than the can (0.185 against 0.18), so its surface lies outside the can's
        // instead of coinciding with it.
        Part(body, "Band", ShapeKind.Cylinder, CanBlue, new Vector3(0.185f, 0.1f, 0.185f), Vector3.Zero);
        // The can ends at 0.18, so a lid 0.02 thick is centred at 0.19 to sit on it.
        Part(body, "Lid", ShapeKind.Cylinder, Steel, new Vector3(0.16f, 0.02f, 0.16f), new Vector3(0, 0.19f, 0));
        return root;
    }

    public static SceneObject Map(World world, SceneObject parent, Vector3 position)
    {
        var root = Root(world, "MapModel", parent, position);
        var body = Spinning(root);
        // Cylinders stand along Y; the 90 degree turn about Z lays the roll along X. The ties need
        // the same turn to wrap it, and are 0.01 wider so they show.
        Part(body, "Roll", ShapeKind.Cylinder, Paper, new Vector3(0.14f, 0.6f, 0.14f), Vector3.Zero, new Vector3(0, 0, 90));
        Part(body, "TieA", ShapeKind.Cylinder, Leather, new Vector3(0.15f, 0.03f, 0.15f), new Vector3(-0.15f, 0, 0), new Vector3(0, 0, 90));
        Part(body, "TieB", ShapeKind.Cylinder, Leather, new Vector3(0.15f, 0.03f, 0.15f), new Vector3(0.15f, 0, 0), new Vector3(0, 0, 90));
        // Lies at the roll's underside, 0.07 below its axis, and extends towards +Z like a part
        // already unrolled.
        Part(body, "Sheet", ShapeKind.Cube, Paper, new Vector3(0.5f, 0.01f, 0.35f), new Vector3(0, -0.07f, 0.22f));
        return root;
    }

    public static SceneObject Briefcase(World world, SceneObject parent, Vector3 position)
    {
        var root = Root(world, "BriefcaseModel", parent, position);
        var body = Spinning(root);
        Part(body, "Case", ShapeKind.Cube, Leather, new Vector3(0.6f, 0.42f, 0.16f), Vector3.Zero);
        Part(body, "Handle", ShapeKind.Cube, Color.Hex(0x2A1A10), new Vector3(0.2f, 0.05f, 0.05f), new Vector3(0, 0.26f, 0));
        // The case's front face is at z = 0.08. The locks span 0.075 to 0.095, so they are set
        // slightly into it and still stand out.
        Part(body, "LockA", ShapeKind.Cube, Brass, new Vector3(0.06f, 0.05f, 0.02f), new Vector3(-0.17f, 0.15f, 0.085f));
        Part(body, "LockB", ShapeKind.Cube, Brass, new Vector3(0.06f, 0.05f, 0.02f), new Vector3(0.17f, 0.15f, 0.085f));
        Part(body, "Label", ShapeKind.Cube, CrossRed, new Vector3(0.22f, 0.1f, 0.01f), new Vector3(0, -0.05f, 0.085f));
        return root;
    }

    /// <summary>A glowing altar with crossed bones and a skull: what the second campaign's players collect.</summary>
    public static SceneObject BoneCollector(World world, SceneObject parent, Vector3 position)
    {
        var root = Root(world, "BoneCollectorModel", parent, position);
        // The altar and its glow hang from the root, not the spinning child, so they stay still
        // under the bones. The altar's top is at -0.3, where the glow disc begins.
        Part(root, "Altar", ShapeKind.Cylinder, Color.Hex(0x3A3040), new Vector3(0.9f, 0.3f, 0.9f), new Vector3(0, -0.45f, 0));
        Part(root, "Glow", ShapeKind.Cylinder, Glow, new Vector3(0.7f, 0.02f, 0.7f), new Vector3(0, -0.29f, 0), unlit: true);
        var body = Spinning(root);
        Part(body, "BoneA", ShapeKind.Capsule, Bone, new Vector3(0.08f, 0.7f, 0.08f), Vector3.Zero, new Vector3(0, 0, 45));
        Part(body, "BoneB", ShapeKind.Capsule, Bone, new Vector3(0.08f, 0.7f, 0.08f), Vector3.Zero, new Vector3(0, 0, -45));
        Part(body, "Skull", ShapeKind.Sphere, Bone, new Vector3(0.26f, 0.24f, 0.26f), new Vector3(0, 0.12f, 0.04f));
        // The skull's front reaches z = 0.17, and at the eyes' offset its surface is near 0.16, so
        // about half of each eye stands out.
        Part(body, "EyeL", ShapeKind.Sphere, Color.Black, new Vector3(0.06f, 0.06f, 0.04f), new Vector3(-0.05f, 0.14f, 0.16f));
        Part(body, "EyeR", ShapeKind.Sphere, Color.Black, new Vector3(0.06f, 0.06f, 0.04f), new Vector3(0.05f, 0.14f, 0.16f));
        return root;
    }

    /// <summary>
    /// The extra child is needed because PickupsSpin overwrites the local position of its own
    /// object; on the root it would move everything attached there too.
    /// </summary>
    private static SceneObject Spinning(SceneObject root)
    {
        var body = root.CreateChild("Spin");
        body.AddComponent<PickupsSpin>();
        return body;
    }
}
