/*
 * Builds the helicopter from primitive shapes under one root and returns handles to the objects
 * that others need. Build is the way in: it lays out the hull, gives each rotor a pivot of its
 * own, adds the door with its sliding clip, and finally makes two empty markers for the seat and
 * the doorway. All offsets are in the root's space, so its position and yaw carry everything
 * along.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using static Game.Content.PropsShapes;

namespace Game.Content;

/// <summary>
/// A transport helicopter facing forward (-Z), its belly 1.6 m below the origin. The sliding door on the
/// right side carries the clip "HeliDOrrANim"; <see cref="Doorway"/> is the point just outside it.
/// </summary>
public sealed class PropsHelicopter
{
    /// <summary>
    /// Taken from the cutscene's constant, so the clip is registered here under the very name held
    /// there.
    /// </summary>
    public const string DoorClip = Game.Controls.CuTsceneHeli.DoorClip;

    private static readonly Color Hull = Color.Hex(0x3F4A3C);
    private static readonly Color HullDark = Color.Hex(0x2C3329);
    private static readonly Color Glass = Color.Hex(0x7FB4D0);
    private static readonly Color Rotor = Color.Hex(0x1E1F22);
    private static readonly Color Cabin = Color.Hex(0x121416);

    public SceneObject Root { get; private init; }
    public SceneObject Door { get; private init; }
    /// <summary>Where a seated passenger sits, facing out of the door (+X).</summary>
    public SceneObject Seat { get; private init; }
    /// <summary>Just outside the door, at the floor's height.</summary>
    public SceneObject Doorway { get; private init; }

    public static PropsHelicopter Build(World world, SceneObject parent, Vector3 position, float yaw)
    {
        var root = Root(world, "Helicopter", parent, position);
        root.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        // Capsules and cylinders stand along Y, so a 90 degree turn about X lays the hull, boom
        // and skids along the Z axis.
        Part(root, "Fuselage", ShapeKind.Capsule, Hull, new Vector3(2.3f, 5.6f, 2.4f), new Vector3(0, 0, 0.2f), new Vector3(90, 0, 0));
        Part(root, "Cockpit", ShapeKind.Sphere, Glass, new Vector3(2f, 1.7f, 2f), new Vector3(0, 0.15f, -2.3f));
        // A dark slab standing in for the cabin. Its outer face is at x = 1.125, just behind the
        // closed door panel at 1.13, which is slightly larger and hides it.
        Part(root, "Opening", ShapeKind.Cube, Cabin, new Vector3(0.05f, 1.3f, 1.5f), new Vector3(1.1f, -0.15f, 0.1f));
        Part(root, "Boom", ShapeKind.Cylinder, Hull, new Vector3(0.55f, 4.6f, 0.55f), new Vector3(0, 0.45f, 4.9f), new Vector3(90, 0, 0));
        Part(root, "Fin", ShapeKind.Cube, HullDark, new Vector3(0.12f, 1.4f, 0.8f), new Vector3(0, 1.1f, 7f));
        Part(root, "Mast", ShapeKind.Cylinder, HullDark, new Vector3(0.3f, 0.5f, 0.3f), new Vector3(0, 1.35f, 0));
        // The side's sign mirrors both the offset and the lean of the struts, and also keeps the
        // part names distinct.
        foreach (int side in new[] { -1, 1 })
        {
            Part(root, "Skid" + side, ShapeKind.Cylinder, HullDark, new Vector3(0.12f, 4.2f, 0.12f), new Vector3(side * 1.05f, -1.6f, 0), new Vector3(90, 0, 0));
            Part(root, "StrutF" + side, ShapeKind.Cylinder, HullDark, new Vector3(0.08f, 0.6f, 0.08f), new Vector3(side * 0.95f, -1.3f, -1f), new Vector3(0, 0, side * 20));
            Part(root, "StrutB" + side, ShapeKind.Cylinder, HullDark, new Vector3(0.08f, 0.6f, 0.08f), new Vector3(side * 0.95f, -1.3f, 1f), new Vector3(0, 0, side * 20));
        }

        // The blades are centred on this pivot, so turning it spins them in place; the tail has
        // its own because it turns about X.
        var main = root.CreateChild("MainRotor", new Vector3(0, 1.65f, 0));
        main.AddComponent<PropsRotor>(r => r.Axis = Vector3.UnitY);
        Part(main, "BladeA", ShapeKind.Cube, Rotor, new Vector3(10f, 0.05f, 0.35f), Vector3.Zero);
        Part(main, "BladeB", ShapeKind.Cube, Rotor, new Vector3(0.35f, 0.05f, 10f), Vector3.Zero);
        var tail = root.CreateChild("TailRotor", new Vector3(0.2f, 1.1f, 7.2f));
        tail.AddComponent<PropsRotor>(r => { r.Axis = Vector3.UnitX; r.DegreesPerSecond = 1500; });
        Part(tail, "Blade", ShapeKind.Cube, Rotor, new Vector3(0.04f, 1.6f, 0.18f), Vector3.Zero);

        var door = root.CreateChild("Door", new Vector3(1.16f, -0.15f, 0.1f));
        Part(door, "Panel", ShapeKind.Cube, Hull, new Vector3(0.06f, 1.35f, 1.55f), Vector3.Zero);
        Part(door, "Window", ShapeKind.Cube, Glass, new Vector3(0.07f, 0.4f, 0.6f), new Vector3(0, 0.3f, 0));
        // Recorded before the clip exists, so every frame is an offset from the closed position
        // and playback does not accumulate.
        var closed = door.Transform.LocalPosition;
        door.AddComponent<Animation>(a => a.AddClip(new AnimationClip(DoorClip, 1.2f,
            (o, t) => o.Transform.LocalPosition = closed + new Vector3(0.12f * MathF.Min(t * 4, 1), 0, 1.7f * Smooth(t / 1.2f)))));

        return new PropsHelicopter
        {
            Root = root,
            Door = door,
            Seat = root.CreateChild("Seat", new Vector3(0.7f, -0.75f, 0.1f)),
            Doorway = root.CreateChild("Doorway", new Vector3(1.5f, -0.8f, 0.1f)),
        };
    }

    /// <summary>
    /// Eases from 0 to 1 with no speed at either end: 0.25 gives about 0.16 and 0.5 gives 0.5.
    /// Clamping holds the end positions for input outside that range.
    /// </summary>
    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
