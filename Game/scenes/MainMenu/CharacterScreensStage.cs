/*
 * Builds the small 3D set of one character screen: camera, ground, plinth, backdrop and props.
 * Build returns the stage object, under which the layout then places the figures, so they share
 * its origin and stand at y 0 on the plinth. The roster picks the colours and decides between the
 * crates of Depot and the tombstones of Graveyard. The set looks along -Z: the camera is at
 * positive z, the props and backdrop at negative z.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static Game.Content.CharacterBody;

namespace Game.Scenes;

/// <summary>
/// The 3D corner where a character screen's figure turns: a lit plinth before a backdrop, seen by the
/// screen's own camera, which outranks the menu camera while the screen is shown. The camera sits to
/// the right so the figure stands in the left part of the picture, beside the screen's panel.
/// </summary>
public static class CharacterScreensStage
{
    /// <summary>
    /// Relative to the stage, so both screens get the same view wherever their stage is placed.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(1.3f, 1.45f, 3.7f);
    public const float CameraPitch = -7f;
    public const int CameraDepth = 5;
    /// <summary>Turns a figure (which faces -Z) toward the camera, a little to its left for a three-quarter view.</summary>
    public const float FaceCameraYaw = 205f;

    public static SceneObject Build(SceneObject screen, Vector3 position, CharacterScreensRoster roster)
    {
        // As a child of the screen, the stage with its camera and lighting is active only while
        // the screen is.
        var stage = screen.World.CreateObject("Stage", screen);
        stage.Transform.LocalPosition = position;
        stage.AddComponent<Game.Selection.StageLighting>();
        var camera = stage.CreateChild("StageCamera", CameraOffset);
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0, 0);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.KeepsWidth = true;
            c.Depth = CameraDepth;
            // Ample for the set, whose backdrop is about 8 units from the camera, and short enough
            // to leave out a stage 80 units away.
            c.Far = 60f;
            c.ClearColor = roster.Halloween ? Color.Hex(0x160A22) : Color.Hex(0x0B1220);
        });

        var floorColor = roster.Halloween ? Color.Hex(0x3A2E44) : Color.Hex(0x3A4A60);
        Part(stage, "Ground", ShapeKind.Cube, floorColor.Scale(0.6f), new Vector3(30, 0.1f, 30), new Vector3(0, -0.16f, 0));
        // Centred at -0.1 with a height of 0.2, so its top is exactly at y 0, where the figures
        // stand.
        Part(stage, "Plinth", ShapeKind.Cylinder, floorColor, new Vector3(1.7f, 0.2f, 1.7f), new Vector3(0, -0.1f, 0));
        // Slightly wider than the plinth, and its top at -0.10 rises just above the ground's top
        // at -0.11, so a thin bright rim shows around the foot.
        Part(stage, "PlinthGlow", ShapeKind.Cylinder, roster.Accent, new Vector3(1.8f, 0.04f, 1.8f), new Vector3(0, -0.12f, 0), unlit: true);
        Part(stage, "Backdrop", ShapeKind.Cube, roster.Halloween ? Color.Hex(0x4A2470) : Color.Hex(0x3A5A8C),
            new Vector3(18, 9, 0.3f), new Vector3(0, 3.5f, -4.5f));
        if (roster.Halloween) Graveyard(stage);
        else Depot(stage);
        return stage;
    }

    private static void Depot(SceneObject stage)
    {
        var crate = Color.Hex(0x8A7048);
        Part(stage, "Crate", ShapeKind.Cube, crate, new Vector3(0.8f), new Vector3(-2.4f, 0.4f, -2.2f), new Vector3(0, 12, 0));
        // Rests on the crate below: that one's top is at 0.8, plus half of this one's 0.6 gives
        // 1.1.
        Part(stage, "Crate", ShapeKind.Cube, crate.Scale(0.85f), new Vector3(0.6f), new Vector3(-2.35f, 1.1f, -2.2f), new Vector3(0, -8, 0));
        Part(stage, "Barrel", ShapeKind.Cylinder, Color.Hex(0x3C5622), new Vector3(0.55f, 0.85f, 0.55f), new Vector3(-1.3f, 0.42f, -3.0f));
        // Three lamps at x -3, 0 and 3.
        for (int i = 0; i < 3; i++)
            Part(stage, "Lamp", ShapeKind.Sphere, Color.Hex(0xFFC93C), new Vector3(0.22f), new Vector3(-3f + i * 3f, 6.2f, -4.2f), unlit: true);
        // The backdrop's front face is at z -4.35 and the stripe's back at -4.325, so the stripe
        // stays clear of it instead of sharing its plane.
        Part(stage, "Stripe", ShapeKind.Cube, Color.Hex(0xF5A623), new Vector3(18, 0.12f, 0.05f), new Vector3(0, 1.2f, -4.3f), unlit: true);
    }

    private static void Graveyard(SceneObject stage)
    {
        var stone = Color.Hex(0x6E6A78);
        foreach (var (x, z, tilt) in new[] { (-2.0f, -1.8f, 6f), (-0.9f, -2.8f, -4f), (2.6f, -2.4f, 3f) })
        {
            // The tombstone's origin is at its foot, so the tilt leans slab and top together
            // without pulling them apart.
            var grave = stage.CreateChild("Tombstone", new Vector3(x, 0, z));
            grave.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
            Part(grave, "Slab", ShapeKind.Cube, stone, new Vector3(0.6f, 0.8f, 0.15f), new Vector3(0, 0.4f, 0));
            // Turned 90 degrees so its round side faces the camera. With the slab's width as
            // diameter and its centre at the slab's top edge, 0.8, it forms the rounded head.
            Part(grave, "Top", ShapeKind.Cylinder, stone, new Vector3(0.6f, 0.15f, 0.6f), new Vector3(0, 0.8f, 0), new Vector3(90, 0, 0));
        }
        foreach (var (x, z, s) in new[] { (-1.5f, -0.9f, 0.45f), (1.6f, -1.2f, 0.35f) })
        {
            // A sphere flattened to height s and width 1.2 s, raised by s / 2 so its lowest point
            // is at y 0.
            Part(stage, "Pumpkin", ShapeKind.Sphere, Color.Hex(0xF07A1A), new Vector3(s * 1.2f, s, s * 1.2f), new Vector3(x, s / 2, z));
            // The sphere reaches 0.6 s toward the camera, so the glowing strip sits at its front
            // surface; for s 0.45 that is 0.27 in front of the centre.
            Part(stage, "PumpkinGlow", ShapeKind.Cube, Color.Hex(0xFFD23A), new Vector3(s * 0.5f, s * 0.12f, 0.02f), new Vector3(x, s * 0.45f, z + s * 0.6f), unlit: true);
        }
        Part(stage, "Moon", ShapeKind.Sphere, Color.Hex(0xF4EBC8), new Vector3(1.4f), new Vector3(-3.2f, 5.2f, -4.2f), unlit: true);
        var tree = stage.CreateChild("Tree", new Vector3(-3.2f, 0, -3.2f));
        Part(tree, "Trunk", ShapeKind.Cylinder, Color.Hex(0x2A1E16), new Vector3(0.3f, 3.6f, 0.3f), new Vector3(0, 1.8f, 0));
        // The two branches lean to opposite sides, -50 and 45 degrees, and are offset the same way
        // from the trunk.
        Part(tree, "Branch", ShapeKind.Cylinder, Color.Hex(0x2A1E16), new Vector3(0.14f, 1.6f, 0.14f), new Vector3(0.5f, 3.0f, 0), new Vector3(0, 0, -50));
        Part(tree, "Branch", ShapeKind.Cylinder, Color.Hex(0x2A1E16), new Vector3(0.12f, 1.2f, 0.12f), new Vector3(-0.4f, 2.6f, 0), new Vector3(0, 0, 45));
    }
}
