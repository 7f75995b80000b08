/*
 * Builds a standing figure from one CharacterLook. The constructor turns height and bulk into
 * measures, then creates the primitives through Part, while Limb and Leg make the pivots that can
 * be swung. Heights follow Height, the girth of trunk and limbs follows Bulk, and the head follows
 * Height alone. The constructor does not run the look's Dress; a dress method needs the finished
 * body, because it reads the measures and hangs its own parts on Head, the limbs or Root.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Content;

/// <summary>
/// A standing figure from primitives: feet at the root's origin, facing forward (-Z). Limbs hang from
/// pivot objects at the shoulders and hips ("ArmL", "ArmR", "LegL", "LegR") so scenes can swing them;
/// the head is the object "Head". Shapes are centred unit primitives; round ones stand along local Y.
/// </summary>
public sealed class CharacterBody
{
    public CharacterBody(SceneObject root, CharacterLook look)
    {
        // Root, Look and the measures come before the first part, since Face, Limb and Leg read
        // them. The height shares add up to 0.47 + 0.29 + 0.045 + 0.125 = 0.93, so a round skull
        // ends at 93% of Height; hair or a hat goes above that.
        Root = root;
        Look = look;
        float h = look.Height, w = look.Bulk;
        LegLength = 0.47f * h;
        TorsoHeight = 0.29f * h;
        TorsoWidth = (look.Female ? 0.31f : 0.36f) * w;
        TorsoDepth = (look.Female ? 0.18f : 0.21f) * w;
        HeadSize = 0.125f * h;
        ShoulderY = LegLength + TorsoHeight;
        HeadY = ShoulderY + 0.045f * h + HeadSize / 2;
        LimbThickness = (look.Female ? 0.085f : 0.1f) * w;

        Pelvis = Part(root, "Pelvis", ShapeKind.Cube, look.Legs,
            new Vector3(TorsoWidth * 0.95f, 0.1f * h, TorsoDepth * 0.95f), new Vector3(0, LegLength + 0.02f * h, 0));
        Torso = Part(root, "Torso", ShapeKind.Cube, look.Top,
            new Vector3(TorsoWidth, TorsoHeight * 0.86f, TorsoDepth), new Vector3(0, LegLength + TorsoHeight * 0.55f, 0));
        Part(root, "Neck", ShapeKind.Cylinder, look.Skin,
            new Vector3(HeadSize * 0.45f, 0.06f * h, HeadSize * 0.45f), new Vector3(0, ShoulderY + 0.02f * h, 0));
        // Head is an empty object that exists for every head shape, so a dress method can hang
        // parts on it even when HeadShape.None leaves out skull and eyes.
        Head = root.World.CreateObject("Head", root);
        Head.Transform.LocalPosition = new Vector3(0, HeadY, 0);
        if (look.Head == HeadShape.Round)
            Part(Head, "Skull", ShapeKind.Sphere, look.Skin, new Vector3(HeadSize * 0.9f, HeadSize, HeadSize * 0.95f), Vector3.Zero);
        else if (look.Head == HeadShape.Box)
            Part(Head, "Skull", ShapeKind.Cube, look.Skin, new Vector3(HeadSize * 0.85f, HeadSize * 1.05f, HeadSize * 0.9f), Vector3.Zero);
        if (look.Head != HeadShape.None)
        {
            float s = HeadSize * 0.16f, y = HeadSize * 0.08f, x = HeadSize * 0.2f;
            Part(Head, "EyeL", ShapeKind.Sphere, look.Eyes, new Vector3(s), new Vector3(-x, y, Face), unlit: look.GlowingEyes);
            Part(Head, "EyeR", ShapeKind.Sphere, look.Eyes, new Vector3(s), new Vector3(x, y, Face), unlit: look.GlowingEyes);
        }

        var sleeves = look.SleeveColor;
        var hands = look.HandColor;
        ArmL = Limb("ArmL", -1, sleeves, hands);
        ArmR = Limb("ArmR", 1, sleeves, hands);
        LegL = Leg("LegL", -1);
        LegR = Leg("LegR", 1);
    }

    public SceneObject Root { get; }
    public CharacterLook Look { get; }
    public SceneObject Pelvis { get; }
    public SceneObject Torso { get; }
    public SceneObject Head { get; }
    public SceneObject ArmL { get; }
    public SceneObject ArmR { get; }
    public SceneObject LegL { get; }
    public SceneObject LegR { get; }
    public float LegLength { get; }
    public float TorsoHeight { get; }
    public float TorsoWidth { get; }
    public float TorsoDepth { get; }
    public float HeadSize { get; }
    public float ShoulderY { get; }
    public float HeadY { get; }
    public float LimbThickness { get; }

    /// <summary>Front of the head (its -Z surface), in the head's local space.</summary>
    public float Face => -HeadSize * 0.47f;

    /// <summary>Adds one primitive on its own child object.</summary>
    public static SceneObject Part(SceneObject parent, string name, ShapeKind kind, Color color, Vector3 size,
        Vector3 localPosition, Vector3? eulerDegrees = null, bool unlit = false)
    {
        // Size goes to the mesh and no scale is set on the transform, so a child of a part is
        // placed in plain units, not in fractions of its parent's size.
        var obj = parent.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        if (eulerDegrees is { } e) obj.Transform.LocalEulerAngles = e;
        obj.AddComponent<MeshShape>(m =>
        {
            m.Kind = kind;
            m.Color = color;
            m.Size = size;
            m.Unlit = unlit;
        });
        return obj;
    }

    private SceneObject Limb(string name, int side, Color sleeve, Color hand)
    {
        float h = Look.Height;
        var pivot = Root.World.CreateObject(name, Root);
        pivot.Transform.LocalPosition = new Vector3(side * (TorsoWidth / 2 + LimbThickness * 0.45f), ShoulderY - 0.02f * h, 0);
        // Both arms lean 6 degrees, mirrored by side. Code that swings an arm by assigning all its
        // angles loses this lean unless it keeps Z.
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, side * 6f);
        float length = 0.33f * h;
        // The shape is centred, so moving it down by half its length puts its top at the pivot,
        // and it turns about the shoulder.
        Part(pivot, "Sleeve", ShapeKind.Capsule, sleeve, new Vector3(LimbThickness, length, LimbThickness), new Vector3(0, -length / 2, 0));
        Part(pivot, "Hand", ShapeKind.Sphere, hand, new Vector3(LimbThickness * 1.05f), new Vector3(0, -length - LimbThickness * 0.3f, 0));
        return pivot;
    }

    private SceneObject Leg(string name, int side)
    {
        float h = Look.Height, t = LimbThickness * 1.25f;
        var pivot = Root.World.CreateObject(name, Root);
        pivot.Transform.LocalPosition = new Vector3(side * TorsoWidth * 0.24f, LegLength, 0);
        float length = LegLength - 0.05f * h;
        Part(pivot, "Thigh", ShapeKind.Capsule, Look.Legs, new Vector3(t, length, t), new Vector3(0, -length / 2, 0));
        // The boot is 0.07h high and centred 0.035h above the sole, so it ends exactly at the
        // root's origin. The thigh stops 0.05h above the ground, leaving an overlap of 0.02h that
        // hides the joint.
        Part(pivot, "Boot", ShapeKind.Cube, Look.Boots, new Vector3(t * 1.1f, 0.07f * h, t * 1.6f), new Vector3(0, -LegLength + 0.035f * h, -t * 0.25f));
        return pivot;
    }
}
