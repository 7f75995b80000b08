/*
 * Sets light and fog, fills a yard with primitive shapes, then adds a swaying camera and a small
 * interface on top. Build puts the audio source on the camera and passes it to BuildUi, where the
 * reward button plays its click through it. A press also changes the status text and fills the
 * energy bar, which are the only parts of the scene it alters. Tree sizes and places come from a
 * generator with a fixed seed, so the yard looks alike on each build.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Content;

namespace Game.Scenes;

/// <summary>A small scene that shows the engine's drawing: lit shapes, a button and a Chinese label.</summary>
public static class ShowcaseScene
{
    public const string ClickedText = "恭喜获得奖励";

    public static void Build(World world)
    {
        world.Render.LightDirection = Vector3.Normalize(new Vector3(-0.5f, -0.8f, -0.35f));
        world.Render.FogColor = Color.Hex(0xA9C2D6);
        world.Render.FogDensity = 0.022f;
        world.Render.Ambient = new Color(96, 104, 124);

        var root = world.CreateObject("Showcase Root");
        BuildYard(world, root);

        var camera = world.CreateObject("Main Camera", new Vector3(0.5f, 3.2f, 9.5f));
        camera.AddComponent<Camera>(c => { c.ClearColor = Color.Hex(0x8FB3D4); c.FieldOfView = 55; });
        camera.AddComponent<AudioListener>();
        camera.AddComponent<CameraDrift>();
        var audio = camera.AddComponent<AudioSource>();

        BuildUi(world, audio);
    }

    private static void BuildYard(World world, SceneObject root)
    {
        Shape(root, "Ground", ShapeKind.Plane, new Vector3(0, 0, 0), new Vector3(160, 1, 160), Color.Hex(0x6E8B4E));
        // Centred at 0.01 and 0.02 thick, the road has its top just above the ground plane, so the
        // two surfaces do not coincide and flicker.
        Shape(root, "Road", ShapeKind.Cube, new Vector3(0, 0.01f, -2), new Vector3(4, 0.02f, 60), Color.Hex(0x5A5A60));
        Shape(root, "Crate A", ShapeKind.Cube, new Vector3(-3.2f, 0.6f, 0), new Vector3(1.2f), Color.Hex(0xB4873F));
        // Rests on Crate A, whose top is at 0.6 + 0.6 = 1.2; half of 0.9 above that gives 1.65.
        Shape(root, "Crate B", ShapeKind.Cube, new Vector3(-3.0f, 1.65f, 0.1f), new Vector3(0.9f), Color.Hex(0xC99A4E)).Transform.LocalEulerAngles = new Vector3(0, 25, 0);
        Shape(root, "Crate C", ShapeKind.Cube, new Vector3(-4.5f, 0.45f, 1.2f), new Vector3(0.9f), Color.Hex(0xA57A38)).Transform.LocalEulerAngles = new Vector3(0, -15, 0);
        Shape(root, "Barrel", ShapeKind.Cylinder, new Vector3(2.6f, 0.6f, 0.8f), new Vector3(0.9f, 1.2f, 0.9f), Color.Hex(0xB33A2E));
        Shape(root, "Barrel 2", ShapeKind.Cylinder, new Vector3(3.5f, 0.6f, 0.2f), new Vector3(0.9f, 1.2f, 0.9f), Color.Hex(0x2F6DA8));
        Shape(root, "Ball", ShapeKind.Sphere, new Vector3(0.6f, 0.7f, 1.6f), new Vector3(1.4f), Color.Hex(0xE2C044));
        Shape(root, "Ball 2", ShapeKind.Sphere, new Vector3(-1.2f, 0.4f, 2.6f), new Vector3(0.8f), Color.Hex(0xD9573B));
        Shape(root, "Cone", ShapeKind.Cone, new Vector3(1.4f, 0.4f, 3.4f), new Vector3(0.6f, 0.8f, 0.6f), Color.Hex(0xF07A1A));
        Shape(root, "Tower", ShapeKind.Cylinder, new Vector3(6, 3, -8), new Vector3(2.4f, 6, 2.4f), Color.Hex(0xA7A39A));
        // The tower ends at height 6, and a roof 1.8 high needs its centre 0.9 above that.
        Shape(root, "Tower Roof", ShapeKind.Cone, new Vector3(6, 6.9f, -8), new Vector3(3.2f, 1.8f, 3.2f), Color.Hex(0x7A3328));
        Shape(root, "Soldier", ShapeKind.Capsule, new Vector3(-0.9f, 0.9f, -1.5f), new Vector3(0.6f, 1.8f, 0.6f), Color.Hex(0x4E6B3A));
        Shape(root, "Soldier Head", ShapeKind.Sphere, new Vector3(-0.9f, 1.95f, -1.5f), new Vector3(0.42f), Color.Hex(0xE0B48C));
        Shape(root, "Lamp", ShapeKind.Sphere, new Vector3(2.6f, 1.5f, 0.8f), new Vector3(0.25f), Color.Hex(0xFFF2B0)).GetComponent<MeshShape>().Unlit = true;
        // The fixed seed repeats the same trees only while the draws keep their order: radius,
        // trunk height, crown shade. An extra draw inside the loop would change the trees that
        // follow.
        var random = new Random(3);
        for (int i = 0; i < 24; i++)
        {
            // Trees stand 15 degrees apart, each 14 to 28 from the ring's centre, which the next
            // line moves to z -10. Tree 6 is a quarter turn round, so its x is about 0 and its z
            // lies between 4 and 18.
            float a = i / 24f * MathF.Tau, r = 14 + (float)random.NextDouble() * 14;
            var at = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r - 10);
            float h = 2.5f + (float)random.NextDouble() * 2;
            Shape(root, $"Trunk {i}", ShapeKind.Cylinder, at + new Vector3(0, h / 2, 0), new Vector3(0.4f, h, 0.4f), Color.Hex(0x6B4A2B));
            // The crown's centre is 0.8 above the trunk's top but its half height is 1.1, so it
            // overlaps the trunk by 0.3 and leaves no gap.
            Shape(root, $"Crown {i}", ShapeKind.Sphere, at + new Vector3(0, h + 0.8f, 0), new Vector3(2.4f, 2.2f, 2.4f), Color.Lerp(Color.Hex(0x2F6B34), Color.Hex(0x5C8F3A), (float)random.NextDouble()));
        }
        // Pieces 4 wide at a spacing of 4.2 leave gaps of 0.2; their centres run from x -14 to 7.
        for (int i = 0; i < 6; i++)
            Shape(root, $"Wall {i}", ShapeKind.Cube, new Vector3(-14 + i * 4.2f, 1.2f, -16), new Vector3(4, 2.4f, 0.6f), Color.Hex(0xB9AE98));
    }

    /// <summary>
    /// Returns the object so that callers can turn it or change its mesh afterwards, as the tilted
    /// crates and the unlit lamp do.
    /// </summary>
    private static SceneObject Shape(SceneObject parent, string name, ShapeKind kind, Vector3 position, Vector3 size, Color color)
    {
        var obj = parent.CreateChild(name, position);
        obj.AddComponent<MeshShape>(s => { s.Kind = kind; s.Size = size; s.Color = color; });
        return obj;
    }

    private static void BuildUi(World world, AudioSource audio)
    {
        var canvas = UiBuilder.Canvas(world, "Canvas");
        var header = UiBuilder.Panel(canvas, "Header", Color.Hex(0x141A26, 200), UiBuilder.At(0.5f, 0, 760, 150, 0, 24), roundness: 0.25f);
        header.GetComponent<UiRect>().Pivot = new Vector2(0.5f, 0);
        UiBuilder.Label(header, "Title", "SHADOW STRIKE", 58, Color.Hex(0xF4F6FA), UiBuilder.At(0.5f, 0, 740, 70, 0, 14));
        UiBuilder.Label(header, "Task", "现在收集地图", 38, Color.Hex(0xF2C14E), UiBuilder.At(0.5f, 0, 740, 50, 0, 86));

        var card = UiBuilder.Panel(canvas, "Card", Color.Hex(0x141A26, 210), UiBuilder.At(0, 1, 420, 190, 36, -36), roundness: 0.18f);
        UiBuilder.Label(card, "Energy Caption", "能量", 28, Color.Hex(0xC9D2E3), UiBuilder.At(0, 0, 360, 40, 30, 22), TextAlign.Left);
        UiBuilder.Panel(card, "Energy Track", Color.Hex(0x2C3344), UiBuilder.At(0, 0, 360, 30, 30, 70), roundness: 1f);
        // Has the same place and size as the track, so the unfilled share shows the track: at 0.68
        // the fill takes about 245 of 360. Move or resize both together.
        var fill = UiBuilder.Panel(card, "Energy Fill", Color.Hex(0x4FC36B), UiBuilder.At(0, 0, 360, 30, 30, 70), roundness: 1f).GetComponent<UiImage>();
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.68f;
        var ring = UiBuilder.Panel(card, "Cooldown", Color.Hex(0xF2A93B), UiBuilder.At(0, 0, 56, 56, 30, 116), roundness: 1f).GetComponent<UiImage>();
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.72f;
        var status = UiBuilder.Label(card, "Status", "点击按钮领取", 26, Color.Hex(0xF4F6FA), UiBuilder.At(0, 0, 280, 56, 104, 116), TextAlign.Left);

        // The click action holds on to the audio source, status label and fill. Pressing again
        // replays the sound but sets the same values, so nothing further changes.
        UiBuilder.Button(canvas, "Reward Button", "领取奖励", Color.Hex(0xF2A93B), UiBuilder.At(1, 1, 300, 92, -40, -40), () =>
        {
            audio.PlayOneShot(GameSounds.ButtonClick);
            status.Text = ClickedText;
            fill.FillAmount = 1f;
        }, fontSize: 36, textColor: Color.Hex(0x1A1408));
    }

    /// <summary>A slow sway of the camera so the scene feels alive.</summary>
    private sealed class CameraDrift : Component
    {
        /// <summary>
        /// Resting position, read once in Start. Update offsets from it and not from the current
        /// position, so the sway stays bounded and does not build up.
        /// </summary>
        private Vector3 _origin;

        public override void Start() => _origin = Transform.Position;

        public override void Update()
        {
            float t = (float)World.Time.Time;
            // Sways at most 0.6 sideways and 0.1 up or down, in cycles of about 25 and 16 seconds,
            // so the combined path repeats only after about 126.
            Transform.Position = _origin + new Vector3(MathF.Sin(t * 0.25f) * 0.6f, MathF.Sin(t * 0.4f) * 0.1f, 0);
            // Comes after the move so that the aim is taken from the new position; the fixed
            // target then stays in the middle of the view.
            Transform.LookAt(new Vector3(0, 1.1f, -1.5f));
        }
    }
}
