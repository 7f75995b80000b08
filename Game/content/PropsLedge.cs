using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using static Game.Content.PropsShapes;

namespace Game.Content;

/// <summary>
/// A concrete loading platform too high to step onto, with climbing marks on its face. The root stands on
/// the ground in front of the face, the platform lies ahead of it (-Z).
/// </summary>
public sealed class PropsLedge
{
    public const float Width = 6f;
    public const float Height = 1.8f;
    public const float Depth = 4f;

    private static readonly Color Concrete = Color.Hex(0x8C8C86);
    private static readonly Color Stripe = Color.Hex(0xE8B923);

    public SceneObject Root { get; private init; }
    /// <summary>At the foot of the face, where the climb begins.</summary>
    public SceneObject ClimbVolume { get; private init; }
    /// <summary>The ground in front of the ledge that a climber crosses first.</summary>
    public SceneObject Approach { get; private init; }
    /// <summary>On top, where a climber ends up.</summary>
    public SceneObject Top { get; private init; }

    public static PropsLedge Build(World world, SceneObject parent, Vector3 foot, float yaw)
    {
        var root = Root(world, "Ledge", parent, foot);
        root.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var block = Part(root, "Platform", ShapeKind.Cube, Concrete, new Vector3(Width, Height, Depth), new Vector3(0, Height / 2, -0.6f - Depth / 2));
        block.AddComponent<BoxCollider>(b => b.Size = new Vector3(Width, Height, Depth));
        for (int i = 0; i < 3; i++)
            Part(root, "Grip" + i, ShapeKind.Cube, Stripe, new Vector3(1.2f, 0.08f, 0.06f), new Vector3(0, 0.45f + i * 0.5f, -0.58f));
        for (int i = 0; i < 2; i++)
            Part(root, "Crate" + i, ShapeKind.Cube, Color.Hex(0x7A5A32), new Vector3(1f, 1f, 1f), new Vector3(-2f + i * 4f, Height + 0.5f, -3.8f));
        return new PropsLedge
        {
            Root = root,
            ClimbVolume = root.CreateChild("ClimbVolume", new Vector3(0, 0, -0.45f)),
            Approach = root.CreateChild("ClimbApproach", new Vector3(0, 0, 1.5f)),
            Top = root.CreateChild("Top", new Vector3(0, Height + 0.05f, -2.2f)),
        };
    }
}
