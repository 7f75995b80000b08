using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Selection;
using Kit;
using static Game.Content.CharacterBody;

namespace Game.Scenes;

/// <summary>
/// The weapon screen's 3D corner: an armory wall with a lit pedestal, the weapon turning above it, seen
/// by the screen's own camera, which outranks the menu camera while the display is shown. The stage is
/// the frame of every weapon: hiding it takes the whole display away.
/// </summary>
public static class WeaponScreenStage
{
    public static readonly Vector3 CameraOffset = new(0, 1.85f, 3.6f);
    public static readonly Vector3 WeaponOffset = new(0, 1.4f, 0);
    public const float CameraPitch = -13f;
    public const int CameraDepth = 5;
    /// <summary>Turns a weapon (barrel along -Z) side-on with the muzzle to the right.</summary>
    public const float SideOnYaw = -90f;
    /// <summary>Length every weapon is scaled to, so a pistol reads as well as a sniper rifle.</summary>
    public const float ShownLength = 1.9f;
    /// <summary>Keeps the short pistol from being blown up past a plausible size.</summary>
    public const float MaxScale = 4.2f;

    private static readonly Color Accent = Color.Hex(0xF5A623);

    /// <summary>Builds the stage, hidden, under the screen at a far-off spot of the menu scene.</summary>
    public static SceneObject Build(SceneObject screen, Vector3 position)
    {
        var stage = screen.World.CreateObject("WeaponStage", screen);
        stage.Transform.LocalPosition = position;
        stage.AddComponent<StageLighting>();
        var camera = stage.CreateChild("StageCamera", CameraOffset);
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0, 0);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.KeepsWidth = true;
            c.Depth = CameraDepth;
            c.Far = 60f;
            c.ClearColor = Color.Hex(0x0B1220);
        });

        var steel = Color.Hex(0x3A4A60);
        Part(stage, "Ground", ShapeKind.Cube, steel.Scale(0.55f), new Vector3(30, 0.1f, 30), new Vector3(0, -0.05f, 0));
        Part(stage, "Pedestal", ShapeKind.Cylinder, steel, new Vector3(1.1f, 0.8f, 1.1f), new Vector3(0, 0.4f, 0));
        Part(stage, "PedestalGlow", ShapeKind.Cylinder, Accent, new Vector3(1.16f, 0.04f, 1.16f), new Vector3(0, 0.8f, 0), unlit: true);
        Wall(stage);
        return stage;
    }

    /// <summary>One weapon of the display: the kit's model of it, centred and scaled, turning slowly.</summary>
    public static SceneObject Weapon(SceneObject stage, string name, KitWeaponDefinition weapon)
    {
        var holder = stage.CreateChild(name, WeaponOffset);
        var (model, flash) = KitWeaponModels.Build(holder, weapon);
        flash?.SetActive(false);
        Fit(model);
        holder.AddComponent<Turntable>(t => t.StartYaw = SideOnYaw);
        holder.SetActive(false);
        return holder;
    }

    private static void Fit(SceneObject model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in model.Transform.Children)
        {
            var shape = part.Object.GetComponent<MeshShape>();
            if (shape == null || !part.Object.ActiveSelf) continue;
            var half = shape.Size / 2;
            for (int k = 0; k < 8; k++)
            {
                var corner = new Vector3((k & 1) == 0 ? -half.X : half.X, (k & 2) == 0 ? -half.Y : half.Y, (k & 4) == 0 ? -half.Z : half.Z);
                var p = Vector3.Transform(corner + shape.Offset, part.LocalRotation) + part.LocalPosition;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X) return;
        var size = max - min;
        float scale = MathF.Min(ShownLength / MathF.Max(size.Z, 0.01f), MaxScale);
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = -(min + max) / 2 * scale;
    }

    private static void Wall(SceneObject stage)
    {
        Part(stage, "Backdrop", ShapeKind.Cube, Color.Hex(0x2C3E5C), new Vector3(18, 9, 0.3f), new Vector3(0, 3.5f, -4.5f));
        Part(stage, "Stripe", ShapeKind.Cube, Accent, new Vector3(18, 0.1f, 0.05f), new Vector3(0, 0.3f, -4.33f), unlit: true);
        // Racks of rifles on the wall, in silhouette behind the weapon on show.
        foreach (float x in new[] { -3.1f, -2.5f, 2.5f, 3.1f })
        {
            Part(stage, "RackGun", ShapeKind.Cube, Color.Hex(0x1C2433), new Vector3(0.12f, 1.7f, 0.08f), new Vector3(x, 2.3f, -4.28f));
            Part(stage, "RackStock", ShapeKind.Cube, Color.Hex(0x3A2A1E), new Vector3(0.18f, 0.5f, 0.1f), new Vector3(x, 1.35f, -4.27f));
        }
        foreach (float y in new[] { 1.4f, 3.2f })
            Part(stage, "RackBar", ShapeKind.Cube, Color.Hex(0x4A5566), new Vector3(1.2f, 0.06f, 0.12f), new Vector3(-2.8f, y, -4.25f));
        foreach (float y in new[] { 1.4f, 3.2f })
            Part(stage, "RackBar", ShapeKind.Cube, Color.Hex(0x4A5566), new Vector3(1.2f, 0.06f, 0.12f), new Vector3(2.8f, y, -4.25f));
        var crate = Color.Hex(0x6E5A3A);
        Part(stage, "Crate", ShapeKind.Cube, crate, new Vector3(0.9f), new Vector3(-2.2f, 0.45f, -2.4f), new Vector3(0, 14, 0));
        Part(stage, "Crate", ShapeKind.Cube, crate.Scale(0.85f), new Vector3(0.7f), new Vector3(2.3f, 0.35f, -2.6f), new Vector3(0, -10, 0));
        Part(stage, "AmmoBox", ShapeKind.Cube, Color.Hex(0x3C5622), new Vector3(0.5f, 0.3f, 0.3f), new Vector3(2.3f, 0.85f, -2.6f), new Vector3(0, 6, 0));
        for (int i = 0; i < 3; i++)
            Part(stage, "Lamp", ShapeKind.Sphere, Color.Hex(0xFFC93C), new Vector3(0.2f), new Vector3(-3f + i * 3f, 5.6f, -4.2f), unlit: true);
    }
}
