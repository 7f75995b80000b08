/*
 * Builds level props as small trees of coloured primitive shapes and hands back the root of each.
 * The three builders share one path: Root creates the object under the given parent at a local
 * position, then Part hangs each shape below it, sized and placed in the prop's own units.
 * Collectible puts one more object between root and parts to carry the PickupsSpin component. Only
 * shapes and that component are added here, so colliders and pickup logic are up to the caller.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static Game.Content.PropsShapes;

namespace Game.Content;

/// <summary>Models of level props: the eight collectibles, the guide arrow and the checkpoint beacon.</summary>
public static class PropsModels
{
    /// <summary>
    /// Also the modulus that wraps kinds in Collectible, so it must match the number of switch
    /// branches there. Raised to 9 without a new case, kinds 7 and 8 would both fall to the default
    /// branch and look alike.
    /// </summary>
    public const int CollectibleKinds = 8;

    private static readonly Color ArrowYellow = Color.Hex(0xFFD21F);
    private static readonly Color BeaconCyan = Color.Hex(0x2FE0E8);
    private static readonly Color Olive = Color.Hex(0x556B2F);
    private static readonly Color Dark = Color.Hex(0x25282C);
    private static readonly Color Steel = Color.Hex(0xB8BCC4);
    private static readonly Color Orange = Color.Hex(0xE8772E);

    /// <summary>One of eight distinct collectibles (radio, laptop, ammo box, binoculars, fuel can, toolbox, helmet, flare gun).</summary>
    public static SceneObject Collectible(World world, SceneObject parent, Vector3 position, int kind)
    {
        // The name keeps the kind as passed in, before wrapping: kind 9 is called "PropModel9" but
        // gets the shapes of case 1.
        var root = Root(world, "PropModel" + kind, parent, position);
        // PickupsSpin sits on this child and not on the root, so the root's own transform stays
        // free for the caller to place.
        var body = root.CreateChild("Spin");
        body.AddComponent<PickupsSpin>();
        // In C# the remainder keeps the sign of the left operand, so a single % could give a
        // negative number. Adding the count and wrapping again brings any kind into 0 to 7: 9
        // gives 1, and -1 gives -1 + 8 = 7.
        switch (((kind % CollectibleKinds) + CollectibleKinds) % CollectibleKinds)
        {
            case 0:
                Part(body, "Radio", ShapeKind.Cube, Olive, new Vector3(0.35f, 0.45f, 0.18f), Vector3.Zero);
                Part(body, "Antenna", ShapeKind.Cylinder, Dark, new Vector3(0.02f, 0.4f, 0.02f), new Vector3(0.12f, 0.42f, 0));
                // Turned 90 degrees about X so the flat disc faces along Z. Its 0.02 thickness,
                // centred at 0.1, starts just at the radio's face at 0.09.
                Part(body, "Dial", ShapeKind.Cylinder, Steel, new Vector3(0.08f, 0.02f, 0.08f), new Vector3(-0.08f, 0.08f, 0.1f), new Vector3(90, 0, 0));
                break;
            case 1:
                Part(body, "Base", ShapeKind.Cube, Dark, new Vector3(0.5f, 0.03f, 0.35f), Vector3.Zero);
                // The tilt keeps the lower edge near y 0.005, inside the thin base, so the two
                // parts stay joined.
                Part(body, "Screen", ShapeKind.Cube, Color.Hex(0x3A8DDE), new Vector3(0.48f, 0.32f, 0.02f), new Vector3(0, 0.16f, -0.17f), new Vector3(-15, 0, 0), unlit: true);
                break;
            case 2:
                Part(body, "Box", ShapeKind.Cube, Olive, new Vector3(0.5f, 0.28f, 0.25f), Vector3.Zero);
                Part(body, "Lid", ShapeKind.Cube, Color.Hex(0x6B8540), new Vector3(0.52f, 0.05f, 0.27f), new Vector3(0, 0.16f, 0));
                // Spans z 0.125 to 0.135, resting on the box's face at 0.125 and standing proud of
                // it, so it is not hidden inside.
                Part(body, "Stencil", ShapeKind.Cube, ArrowYellow, new Vector3(0.2f, 0.08f, 0.01f), new Vector3(0, 0, 0.13f));
                break;
            case 3:
                Part(body, "TubeL", ShapeKind.Cylinder, Dark, new Vector3(0.11f, 0.28f, 0.11f), new Vector3(-0.07f, 0, 0), new Vector3(90, 0, 0));
                Part(body, "TubeR", ShapeKind.Cylinder, Dark, new Vector3(0.11f, 0.28f, 0.11f), new Vector3(0.07f, 0, 0), new Vector3(90, 0, 0));
                // The tubes leave a gap of 0.03 between them; at 0.08 wide the bridge closes it
                // and reaches 0.025 into each.
                Part(body, "Bridge", ShapeKind.Cube, Steel, new Vector3(0.08f, 0.05f, 0.1f), Vector3.Zero);
                break;
            case 4:
                Part(body, "Can", ShapeKind.Cube, Color.Hex(0xB02222), new Vector3(0.3f, 0.42f, 0.16f), Vector3.Zero);
                Part(body, "Spout", ShapeKind.Cylinder, Steel, new Vector3(0.06f, 0.12f, 0.06f), new Vector3(0.1f, 0.26f, 0));
                break;
            case 5:
                Part(body, "Box", ShapeKind.Cube, Orange, new Vector3(0.5f, 0.22f, 0.22f), Vector3.Zero);
                Part(body, "Handle", ShapeKind.Cube, Dark, new Vector3(0.3f, 0.05f, 0.04f), new Vector3(0, 0.16f, 0));
                break;
            case 6:
                Part(body, "Shell", ShapeKind.Sphere, Olive, new Vector3(0.42f, 0.3f, 0.46f), new Vector3(0, 0.05f, 0));
                Part(body, "Rim", ShapeKind.Cylinder, Color.Hex(0x44562A), new Vector3(0.46f, 0.03f, 0.5f), new Vector3(0, -0.06f, 0));
                break;
            // After the wrapping above only 7 can arrive here.
            default:
                Part(body, "Grip", ShapeKind.Cube, Orange, new Vector3(0.07f, 0.2f, 0.1f), new Vector3(0, -0.08f, 0.05f), new Vector3(-15, 0, 0));
                Part(body, "Barrel", ShapeKind.Cylinder, Orange, new Vector3(0.12f, 0.34f, 0.12f), new Vector3(0, 0.05f, -0.08f), new Vector3(90, 0, 0));
                break;
        }
        return root;
    }

    /// <summary>
    /// A flat yellow arrow pointing along its forward (-Z), seen best from above; the guide arrows turn it
    /// toward their target.
    /// </summary>
    public static SceneObject GuideArrow(World world, SceneObject parent, Vector3 position)
    {
        var root = Root(world, "GuideArrow", parent, position);
        Part(root, "Shaft", ShapeKind.Cube, ArrowYellow, new Vector3(0.14f, 0.05f, 0.42f), new Vector3(0, 0, 0.12f), unlit: true);
        // Size applies before the turn: -90 degrees about X lays the cone's 0.32 height along -Z
        // and makes 0.06 its vertical thickness. Centred at -0.25 it covers z -0.41 to -0.09, and
        // -0.09 is where the shaft begins.
        Part(root, "Head", ShapeKind.Cone, ArrowYellow, new Vector3(0.38f, 0.32f, 0.06f), new Vector3(0, 0, -0.25f), new Vector3(-90, 0, 0), unlit: true);
        // Slightly larger than the shaft and set lower, with its top at -0.005 against the shaft's
        // 0.025, so from above it shows as a border 0.01 wide.
        Part(root, "Edge", ShapeKind.Cube, Color.Hex(0x8A6A00), new Vector3(0.16f, 0.03f, 0.44f), new Vector3(0, -0.02f, 0.12f));
        return root;
    }

    /// <summary>A ring of light with a tall beam, seen from far away.</summary>
    public static SceneObject CheckpointBeacon(World world, SceneObject parent, Vector3 position)
    {
        var root = Root(world, "CheckpointBeacon", parent, position);
        Part(root, "Ring", ShapeKind.Cylinder, BeaconCyan, new Vector3(3f, 0.05f, 3f), new Vector3(0, 0.03f, 0), unlit: true);
        // Its top at 0.07 lies above the ring's 0.055, so it covers the middle of the bright disc
        // and leaves a glowing band 0.2 wide.
        Part(root, "Inner", ShapeKind.Cylinder, Color.Hex(0x0E5A60), new Vector3(2.6f, 0.06f, 2.6f), new Vector3(0, 0.04f, 0));
        // Centred at half its height of 8 so that it starts at the ground.
        Part(root, "Beam", ShapeKind.Cylinder, BeaconCyan, new Vector3(0.25f, 8f, 0.25f), new Vector3(0, 4f, 0), unlit: true);
        return root;
    }
}
