/*
 * Assembles a skeleton from primitive shapes and returns its root, its bones and its eyes. Build
 * creates the root, then calls the local function B once per bone, which makes the shape directly
 * under the root and records it. The bones are therefore siblings, each movable without dragging
 * another along, and only the eyes hang from a bone, the skull.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static Game.Content.PropsShapes;

namespace Game.Content;

/// <summary>
/// A giant standing skeleton, one object per bone so a cutscene can fly the bones into place. Feet at the
/// origin, facing forward (-Z); <see cref="Bones"/> lists them in assembly order, their rest poses as built.
/// </summary>
public sealed class PropsSkeleton
{
    private static readonly Color Bone = Color.Hex(0xEDE6D2);
    private static readonly Color Eye = Color.Hex(0x7CFF6B);

    public SceneObject Root { get; private init; }
    /// <summary>
    /// Holds 26 bones in the order Build creates them: legs, pelvis, spine, ribs, collar, arms,
    /// neck, skull, jaw. Adding or moving a call to B shifts the indices after it; the pelvis, for
    /// example, is at 6.
    /// </summary>
    public IReadOnlyList<SceneObject> Bones { get; private init; }
    /// <summary>
    /// Not part of Bones. They follow the skull as its children and start inactive.
    /// </summary>
    public IReadOnlyList<SceneObject> Eyes { get; private init; }

    public static PropsSkeleton Build(World world, SceneObject parent, Vector3 position, float scale)
    {
        var root = Root(world, "Skeleton", parent, position);
        // Bone sizes and positions below are in unscaled units, where the skull's top is at 1.8 +
        // 0.12 = 1.92. A scale of 10 makes the figure about 19 units tall.
        root.Transform.LocalScale = new Vector3(scale);
        var bones = new List<SceneObject>();
        SceneObject B(string name, ShapeKind kind, Vector3 size, Vector3 at, Vector3? euler = null)
        {
            // Unlit, so the bones stand out pale against the night.
            var b = Part(root, name, kind, Bone, size, at, euler, unlit: true);
            bones.Add(b);
            return b;
        }

        // The sign mirrors x and ends the name, so the first leg is "Foot-1", "Shin-1", "Thigh-1".
        foreach (int s in new[] { -1, 1 })
        {
            B("Foot" + s, ShapeKind.Cube, new Vector3(0.1f, 0.05f, 0.22f), new Vector3(s * 0.12f, 0.03f, -0.05f));
            B("Shin" + s, ShapeKind.Capsule, new Vector3(0.06f, 0.45f, 0.06f), new Vector3(s * 0.12f, 0.3f, 0));
            B("Thigh" + s, ShapeKind.Capsule, new Vector3(0.07f, 0.46f, 0.07f), new Vector3(s * 0.11f, 0.76f, 0));
        }
        B("Pelvis", ShapeKind.Cube, new Vector3(0.34f, 0.14f, 0.16f), new Vector3(0, 1.02f, 0));
        for (int i = 0; i < 5; i++)
            B("Vertebra" + i, ShapeKind.Cylinder, new Vector3(0.07f, 0.06f, 0.07f), new Vector3(0, 1.13f + i * 0.07f, 0.04f));
        // Each rib is 0.07 higher and 0.03 narrower than the last, from 0.34 down to 0.25.
        for (int i = 0; i < 4; i++)
            B("Rib" + i, ShapeKind.Cube, new Vector3(0.34f - i * 0.03f, 0.03f, 0.2f), new Vector3(0, 1.3f + i * 0.07f, -0.02f));
        B("Collar", ShapeKind.Capsule, new Vector3(0.04f, 0.42f, 0.04f), new Vector3(0, 1.6f, -0.02f), new Vector3(0, 0, 90));
        foreach (int s in new[] { -1, 1 })
        {
            B("UpperArm" + s, ShapeKind.Capsule, new Vector3(0.05f, 0.32f, 0.05f), new Vector3(s * 0.23f, 1.44f, 0), new Vector3(0, 0, s * 8));
            B("Forearm" + s, ShapeKind.Capsule, new Vector3(0.045f, 0.3f, 0.045f), new Vector3(s * 0.26f, 1.14f, -0.04f), new Vector3(-15, 0, s * 4));
            B("Hand" + s, ShapeKind.Cube, new Vector3(0.07f, 0.1f, 0.03f), new Vector3(s * 0.27f, 0.95f, -0.08f));
        }
        B("Neck", ShapeKind.Cylinder, new Vector3(0.05f, 0.08f, 0.05f), new Vector3(0, 1.66f, 0.02f));
        var skull = B("Skull", ShapeKind.Sphere, new Vector3(0.22f, 0.24f, 0.25f), new Vector3(0, 1.8f, 0));
        B("Jaw", ShapeKind.Cube, new Vector3(0.14f, 0.05f, 0.12f), new Vector3(0, 1.69f, -0.05f));

        var eyes = new List<SceneObject>();
        foreach (int s in new[] { -1, 1 })
        {
            // Position is relative to the skull's centre and lands on its surface, so about half
            // of each eye shows.
            var eye = Part(skull, "Eye" + s, ShapeKind.Sphere, Eye, new Vector3(0.055f), new Vector3(s * 0.05f, 0.015f, -0.11f), unlit: true);
            eye.SetActive(false);
            eyes.Add(eye);
        }
        return new PropsSkeleton { Root = root, Bones = bones, Eyes = eyes };
    }
}
