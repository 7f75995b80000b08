using System.Numerics;
using Engine;
using Engine.Rendering;
using static Game.Content.PropsShapes;

namespace Game.Content;

/// <summary>The bomb site's pieces: the marked spot, the charge that gets planted and the detonator.</summary>
public static class PropsBomb
{
    private static readonly Color Warning = Color.Hex(0xE23A2A);
    private static readonly Color Charge = Color.Hex(0x6B5A3A);
    private static readonly Color Casing = Color.Hex(0x2B2E33);
    private static readonly Color Wire = Color.Hex(0xE0C020);

    /// <summary>The red ring painted where the charge goes; the shape sits on the object itself.</summary>
    public static MeshShape SpotMarking(SceneObject spot) =>
        spot.AddComponent<MeshShape>(s =>
        {
            s.Kind = ShapeKind.Cylinder;
            s.Color = Warning;
            s.Size = new Vector3(2.2f, 0.04f, 2.2f);
            s.Offset = new Vector3(0, 0.02f, 0);
            s.Unlit = true;
        });

    /// <summary>A pulsing beam over the spot, seen from across the base.</summary>
    public static SceneObject Beacon(World world, SceneObject parent)
    {
        var beacon = Root(world, "Beacon", parent, Vector3.Zero);
        Part(beacon, "Beam", ShapeKind.Cylinder, Warning, new Vector3(0.2f, 7f, 0.2f), new Vector3(0, 3.5f, 0), unlit: true);
        Part(beacon, "Cap", ShapeKind.Sphere, Color.Hex(0xFF6A4A), new Vector3(0.5f), new Vector3(0, 7.2f, 0), unlit: true);
        return beacon;
    }

    /// <summary>Blocks of explosive strapped together, with a timer.</summary>
    public static SceneObject ChargePack(World world, SceneObject parent, Vector3 position)
    {
        var pack = Root(world, "ChargePack", parent, position);
        for (int i = 0; i < 3; i++)
            Part(pack, "Block" + i, ShapeKind.Cube, Charge, new Vector3(0.14f, 0.12f, 0.4f), new Vector3((i - 1) * 0.15f, 0.06f, 0));
        Part(pack, "Timer", ShapeKind.Cube, Casing, new Vector3(0.22f, 0.06f, 0.14f), new Vector3(0, 0.15f, 0));
        Part(pack, "Display", ShapeKind.Cube, Warning, new Vector3(0.14f, 0.01f, 0.06f), new Vector3(0, 0.185f, 0), unlit: true);
        Part(pack, "Wire", ShapeKind.Cylinder, Wire, new Vector3(0.02f, 0.3f, 0.02f), new Vector3(0.12f, 0.12f, 0.1f), new Vector3(90, 0, 0));
        return pack;
    }

    /// <summary>A plunger box for the figure to work, a few metres from the charge.</summary>
    public static SceneObject Detonator(World world, SceneObject parent, Vector3 position)
    {
        var box = Root(world, "Detonator", parent, position);
        Part(box, "Box", ShapeKind.Cube, Casing, new Vector3(0.35f, 0.3f, 0.3f), new Vector3(0, 0.15f, 0));
        Part(box, "Rod", ShapeKind.Cylinder, Wire, new Vector3(0.04f, 0.35f, 0.04f), new Vector3(0, 0.45f, 0));
        Part(box, "Handle", ShapeKind.Cube, Warning, new Vector3(0.3f, 0.05f, 0.05f), new Vector3(0, 0.62f, 0));
        return box;
    }
}
