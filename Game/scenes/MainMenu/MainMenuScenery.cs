/*
 * Assembles the compound from primitive meshes under one root, env, so that the compound and its
 * camera switch on and off together. Build sets sky, fog and light on the world's renderer, adds
 * the camera, then calls a helper for each kind of prop. Prop helpers place their parts relative
 * to a group object, except Walls, which works in env's own coordinates. Solid parts end in Shape
 * and luminous ones in Glow; only the moon sets up its mesh itself. The ground's top is y = 0, and
 * +z is the gate side.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Frontend;

namespace Game.Scenes;

/// <summary>
/// The scenery behind the menu: a walled military compound at dusk with towers, barracks, a helipad and a tank,
/// circled slowly by the menu camera.
/// </summary>
public static class MainMenuScenery
{
    /// <summary>
    /// Colours shared between helpers or worth naming; colours used for a single detail are written
    /// inline where the part is made.
    /// </summary>
    private static readonly Color Ground = Color.Hex(0x2F3527);
    private static readonly Color Concrete = Color.Hex(0x5A5D5C);
    private static readonly Color Wall = Color.Hex(0x6F6A5D);
    private static readonly Color Army = Color.Hex(0x4E5B3A);
    private static readonly Color ArmyDark = Color.Hex(0x37412A);
    private static readonly Color Roof = Color.Hex(0x3A3F44);
    private static readonly Color Wood = Color.Hex(0x8A6B3E);
    private static readonly Color Sand = Color.Hex(0x9E8A60);
    /// <summary>
    /// Lamp and Window are passed to Glow, so they appear unlit and do not darken with the dusk
    /// light.
    /// </summary>
    private static readonly Color Lamp = Color.Hex(0xFFD27A);
    private static readonly Color Window = Color.Hex(0xF3C76A);
    private static readonly Color Pine = Color.Hex(0x22331F);
    private static readonly Color Bark = Color.Hex(0x3D2C1E);

    /// <summary>
    /// MainMenuScene switches the returned root off straight after this call and hands it to the
    /// menu handler, so nothing here may rely on staying visible.
    /// </summary>
    public static SceneObject Build(World world)
    {
        var r = world.Render;
        // These settings belong to the world's renderer, not to env, so switching env off does not
        // by itself undo them.
        r.SkyColor = Color.Hex(0x2C3558);
        r.FogColor = Color.Hex(0x3B3F5E);
        r.FogDensity = 0.011f;
        r.Ambient = Color.Hex(0x4A4F66);
        r.LightColor = Color.Hex(0xFFB27A);
        r.LightDirection = Vector3.Normalize(new Vector3(0.7f, -0.45f, 0.35f));

        var env = world.CreateObject("MenuEnv");
        var cam = env.CreateChild("MenuCamera");
        // ClearColor copies SkyColor, so the sky must be set first. Far has to reach the moon:
        // from the far side of the orbit it is about 242 units away, within 320.
        cam.AddComponent<Camera>(c => { c.FieldOfView = 52f; c.ClearColor = r.SkyColor; c.Far = 320f; });
        cam.AddComponent<MenuCameraOrbit>(o => { o.Radius = 44f; o.Height = 17f; o.LookHeight = 0f; o.StartAngle = 70f; });

        Box(env, "Ground", new(0, -0.1f, 0), new(260, 0.2f, 260), Ground);
        // Spans y -0.01 to 0.05, so its top lies clear of the ground's top at 0 and the two
        // surfaces don't flicker. Its 44 units match the walls' 2 * half.
        Box(env, "Yard", new(0, 0.02f, 0), new(44, 0.06f, 44), Concrete);
        Walls(env);
        // One unit inside the wall lines at 22. The decks reach 1.7 from the centre, so they
        // overhang the 3-unit walls from about 7 units up.
        foreach (var (x, z) in new[] { (-21f, -21f), (21f, -21f), (-21f, 21f), (21f, 21f) }) Tower(env, new(x, 0, z));
        // The barracks roofs are 7.2 deep, which leaves a lane from z -6.4 to -2.6 between the
        // two; the first lamp post stands in it at z -4.
        Barracks(env, "BarracksA", new(-11, 0, -10), 0f);
        Barracks(env, "BarracksB", new(-11, 0, 1), 0f);
        Command(env, new(10, 0, -11));
        Helipad(env, new(11, 0, 9));
        Tank(env, new(-4, 0, 12), 25f);
        Crates(env, new(3, 0, -2));
        Sandbags(env, new(0, 0, 19.5f));
        Drums(env, new(-17, 0, 16));
        Flag(env, new(2, 0, -16));
        foreach (var p in new Vector3[] { new(-4, 0, -4), new(6, 0, 3), new(-16, 0, 6), new(15, 0, -2) }) LampPost(env, p);
        Forest(env);
        Hills(env);
        // Set up directly because it needs a sphere sized by hand; unlit and shadowless like the
        // parts Glow makes.
        var moon = env.CreateChild("Moon", new Vector3(-120, 70, -150));
        moon.AddComponent<MeshShape>(m => { m.Kind = ShapeKind.Sphere; m.Size = new(14, 14, 14); m.Color = Color.Hex(0xFFF0C8); m.Unlit = true; m.CastsShadow = false; });
        return env;
    }

    private static void Walls(SceneObject env)
    {
        // half is the distance from the centre to a wall's middle line; h / 2 as the centre height
        // puts the walls' feet at y = 0.
        const float h = 3f, t = 0.7f, half = 22f;
        Box(env, "WallNorth", new(0, h / 2, -half), new(2 * half, h, t), Wall);
        Box(env, "WallWest", new(-half, h / 2, 0), new(t, h, 2 * half), Wall);
        Box(env, "WallEast", new(half, h / 2, 0), new(t, h, 2 * half), Wall);
        // The south wall has the gate gap the camera looks through.
        Box(env, "WallSouthA", new(-13, h / 2, half), new(18, h, t), Wall);
        // The two south pieces cover x -22 to -4 and 4 to 22, leaving an 8-unit gap with a gate
        // post at each edge. Changing half means reworking these fixed numbers too.
        Box(env, "WallSouthB", new(13, h / 2, half), new(18, h, t), Wall);
        Box(env, "GatePostA", new(-4, 2, half), new(1.2f, 4, 1.2f), Concrete);
        Box(env, "GatePostB", new(4, 2, half), new(1.2f, 4, 1.2f), Concrete);
        // Runs from x -4 to 2, so it starts at the left post and stops short of the right one.
        Box(env, "GateBar", new(-1, 1.1f, half), new(6, 0.15f, 0.15f), Color.Hex(0xC9302C));
        // Stripes at x -3.2, -1.7, -0.2 and 1.3. They are 0.02 thicker than the bar, so their
        // faces stand just outside it instead of coinciding.
        for (int i = 0; i < 4; i++)
            Box(env, "GateStripe" + i, new(-3.2f + i * 1.5f, 1.1f, half), new(0.5f, 0.17f, 0.17f), Color.White);
    }

    /// <summary>
    /// Stacked by height: legs 0 to 7, deck around 7.1, rail 7.25 to 8.35, posts up to 9.4 inside
    /// the roof. Moving one layer means moving those above it.
    /// </summary>
    private static void Tower(SceneObject env, Vector3 at)
    {
        var tower = env.CreateChild("Tower", at);
        foreach (var (x, z) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
            Shape(tower, "Leg", ShapeKind.Cylinder, new(x, 3.5f, z), new(0.25f, 7f, 0.25f), Wood);
        Box(tower, "Deck", new(0, 7.1f, 0), new(3.4f, 0.25f, 3.4f), Wood);
        Box(tower, "Rail", new(0, 7.8f, 0), new(3.4f, 1.1f, 3.4f), ArmyDark);
        Box(tower, "Roof", new(0, 9.4f, 0), new(3.9f, 0.3f, 3.9f), Roof);
        foreach (var (x, z) in new[] { (-1.6f, -1.6f), (1.6f, -1.6f), (-1.6f, 1.6f), (1.6f, 1.6f) })
            Shape(tower, "Post", ShapeKind.Cylinder, new(x, 8.6f, z), new(0.12f, 1.6f, 0.12f), Wood);
        Glow(tower, "Searchlight", new(0, 8.9f, 0), 0.6f, Lamp);
    }

    /// <summary>
    /// The door and windows are on the local +z face, so yaw (in degrees) decides which way the
    /// building looks; at 0 it faces the gate side.
    /// </summary>
    private static void Barracks(SceneObject env, string name, Vector3 at, float yaw)
    {
        var b = env.CreateChild(name, at);
        b.Transform.LocalEulerAngles = new(0, yaw, 0);
        Box(b, "Body", new(0, 1.8f, 0), new(14, 3.6f, 6.5f), Army);
        Box(b, "Roof", new(0, 3.8f, 0), new(14.6f, 0.4f, 7.2f), Roof);
        Box(b, "Door", new(0, 1.1f, 3.27f), new(1.4f, 2.2f, 0.1f), ArmyDark);
        for (int i = 0; i < 4; i++)
        {
            // Gives -5.4, -1.8, 1.8 and 5.4. The inner windows end 1.15 from the middle, clear of
            // the door's half width of 0.7.
            float x = -5.4f + i * 3.6f;
            if (MathF.Abs(x) < 1) continue;
            // The body's face is at z 3.25; a centre of 3.28 with depth 0.06 sets the pane just on
            // it. The radius is 0 because a given size replaces it.
            Glow(b, "Window", new(x, 2.1f, 3.28f), 0, Window, new(1.3f, 0.8f, 0.06f));
        }
    }

    /// <summary>
    /// The upper floor, its roof and the upper windows are centred on x -1, not 0, so they have to
    /// move together. The antenna stands on the roof's top at 7.3 and ends at 12.3, inside the
    /// beacon.
    /// </summary>
    private static void Command(SceneObject env, Vector3 at)
    {
        var c = env.CreateChild("CommandPost", at);
        Box(c, "Floor1", new(0, 2, 0), new(10, 4, 8), Concrete);
        Box(c, "Floor2", new(-1, 5.5f, 0), new(7, 3, 7), Color.Hex(0x64675F));
        Box(c, "Roof", new(-1, 7.15f, 0), new(7.6f, 0.3f, 7.6f), Roof);
        Shape(c, "Antenna", ShapeKind.Cylinder, new(1.5f, 9.8f, 1.5f), new(0.12f, 5f, 0.12f), Color.Hex(0x9AA0A6));
        Glow(c, "Beacon", new(1.5f, 12.4f, 1.5f), 0.4f, Color.Hex(0xFF3B30));
        Shape(c, "Dish", ShapeKind.Sphere, new(-3, 7.8f, -2), new(1.6f, 0.6f, 1.6f), Color.Hex(0xB8BDC2));
        for (int i = 0; i < 3; i++)
        {
            // Panes lie on the front faces, z 4 below and 3.5 above, so a change of floor depth
            // must be carried over here.
            Glow(c, "Window", new(-3 + i * 3, 2.4f, 4.02f), 0, Window, new(1.6f, 1f, 0.06f));
            Glow(c, "WindowUp", new(-3.5f + i * 2.5f, 5.6f, 3.52f), 0, Window, new(1.2f, 0.9f, 0.06f));
        }
    }

    private static void Helipad(SceneObject env, Vector3 at)
    {
        var h = env.CreateChild("Helipad", at);
        Shape(h, "Pad", ShapeKind.Cylinder, new(0, 0.08f, 0), new(9, 0.1f, 9), Color.Hex(0x2B2E30));
        // The markings start at y 0.14, just above the pad's top at 0.13. The cross bar is 2.6
        // long and so reaches the middle of both uprights at x -1.3 and 1.3.
        Box(h, "H1", new(-1.3f, 0.15f, 0), new(0.45f, 0.02f, 3.2f), Color.Hex(0xF2F2F2));
        Box(h, "H2", new(1.3f, 0.15f, 0), new(0.45f, 0.02f, 3.2f), Color.Hex(0xF2F2F2));
        Box(h, "H3", new(0, 0.15f, 0), new(2.6f, 0.02f, 0.45f), Color.Hex(0xF2F2F2));
        var heli = h.CreateChild("Helicopter", new Vector3(0, 0, 0));
        heli.Transform.LocalEulerAngles = new(0, -30, 0);
        Shape(heli, "Body", ShapeKind.Capsule, new(0, 1.5f, 0), new(2.2f, 2.2f, 4.4f), Army);
        Shape(heli, "Cockpit", ShapeKind.Sphere, new(0, 1.7f, -1.7f), new(1.7f, 1.4f, 1.6f), Color.Hex(0x6FA3C7));
        // A cylinder's length runs along y; 90 degrees about x lays it along z, from 1.5 inside
        // the body to 5.7 at the fin. The nose points to -z.
        Shape(heli, "Tail", ShapeKind.Cylinder, new(0, 1.9f, 3.6f), new(0.45f, 0.45f, 4.2f), Army, new(90, 0, 0));
        Box(heli, "Fin", new(0, 2.6f, 5.6f), new(0.15f, 1.4f, 0.8f), ArmyDark);
        Box(heli, "SkidL", new(-0.9f, 0.2f, 0), new(0.15f, 0.15f, 4f), ArmyDark);
        Box(heli, "SkidR", new(0.9f, 0.2f, 0), new(0.15f, 0.15f, 4f), ArmyDark);
        Box(heli, "Mast", new(0, 2.85f, 0), new(0.25f, 0.5f, 0.25f), ArmyDark);
        Box(heli, "RotorA", new(0, 3.1f, 0), new(9f, 0.06f, 0.35f), Color.Hex(0x222222));
        Box(heli, "RotorB", new(0, 3.1f, 0), new(0.35f, 0.06f, 9f), Color.Hex(0x222222));
    }

    /// <summary>
    /// The barrel points to local -z, so yaw turns the whole tank, gun included.
    /// </summary>
    private static void Tank(SceneObject env, Vector3 at, float yaw)
    {
        var t = env.CreateChild("Tank", at);
        t.Transform.LocalEulerAngles = new(0, yaw, 0);
        Box(t, "TrackL", new(-1.5f, 0.55f, 0), new(0.9f, 1.1f, 6.2f), Color.Hex(0x26282A));
        Box(t, "TrackR", new(1.5f, 0.55f, 0), new(0.9f, 1.1f, 6.2f), Color.Hex(0x26282A));
        Box(t, "Hull", new(0, 1.3f, 0), new(3.2f, 1.1f, 5.8f), Army);
        Box(t, "Turret", new(0, 2.25f, 0.4f), new(2.2f, 0.9f, 2.6f), ArmyDark);
        // Laid along z from -4.6 to -0.6; the turret's front is at -0.9, so the barrel's end is
        // buried in it and no gap shows.
        Shape(t, "Barrel", ShapeKind.Cylinder, new(0, 2.3f, -2.6f), new(0.25f, 0.25f, 4f), ArmyDark, new(90, 0, 0));
        Shape(t, "Hatch", ShapeKind.Cylinder, new(0.4f, 2.75f, 0.9f), new(0.8f, 0.15f, 0.8f), Army);
    }

    private static void Crates(SceneObject env, Vector3 at)
    {
        var c = env.CreateChild("Crates", at);
        Box(c, "Crate1", new(0, 0.6f, 0), new(1.2f, 1.2f, 1.2f), Wood);
        Box(c, "Crate2", new(1.3f, 0.6f, 0.2f), new(1.2f, 1.2f, 1.2f), Wood.Scale(0.9f));
        // Its underside at 1.2 is the top of the first two crates, and x 0.6 lets it rest across
        // both. The scaled wood tones keep touching crates apart to the eye.
        Box(c, "Crate3", new(0.6f, 1.8f, 0.1f), new(1.2f, 1.2f, 1.2f), Wood.Scale(1.1f));
        Box(c, "Crate4", new(-1.1f, 0.45f, 1.1f), new(0.9f, 0.9f, 0.9f), Army);
        Box(c, "Pallet", new(0.6f, 0.05f, 0.1f), new(3.2f, 0.1f, 1.8f), Wood.Scale(0.7f));
    }

    private static void Sandbags(SceneObject env, Vector3 at)
    {
        var s = env.CreateChild("Sandbags", at);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 5; i++)
            {
                // The upper row is shifted by half the 1.6 spacing, so its bags lie over the
                // joints: -3.2, -1.6, 0 and so on below, -2.4, -0.8, 0.8 and 2.4 above.
                float x = -3.2f + i * 1.6f + (row == 1 ? 0.8f : 0f);
                // A fifth upper bag would sit at x 4, hanging past the last lower one at 3.2.
                if (row == 1 && i == 4) continue;
                Shape(s, "Bag", ShapeKind.Capsule, new(x, 0.3f + row * 0.45f, -1.6f), new(0.55f, 0.5f, 1.5f), Sand, new(0, 90, 90));
            }
    }

    /// <summary>
    /// Stands the drums in a 2 by 2 grid, with i % 2 as column and i / 2 (whole-number division) as
    /// row. More colours would add further rows.
    /// </summary>
    private static void Drums(SceneObject env, Vector3 at)
    {
        var d = env.CreateChild("Drums", at);
        var colors = new[] { Color.Hex(0xA83A2C), Army, Color.Hex(0x2F5C8A), Color.Hex(0xA83A2C) };
        for (int i = 0; i < colors.Length; i++)
            Shape(d, "Drum", ShapeKind.Cylinder, new((i % 2) * 0.9f, 0.6f, (i / 2) * 0.9f), new(0.8f, 1.2f, 0.8f), colors[i]);
    }

    private static void Flag(SceneObject env, Vector3 at)
    {
        var f = env.CreateChild("FlagPole", at);
        Shape(f, "Pole", ShapeKind.Cylinder, new(0, 4, 0), new(0.15f, 8, 0.15f), Color.Hex(0xC0C4C8));
        Box(f, "Flag", new(1.1f, 7.2f, 0), new(2.2f, 1.3f, 0.05f), Color.Hex(0x3D5A2A));
        // 0.07 thick against the cloth's 0.05, so the stripe shows on both sides.
        Box(f, "Stripe", new(1.1f, 7.2f, 0), new(2.2f, 0.3f, 0.07f), Color.Hex(0xE0A526));
    }

    /// <summary>
    /// The bulb is only a bright mesh; no light source is added, so the ground around it is not
    /// lit.
    /// </summary>
    private static void LampPost(SceneObject env, Vector3 at)
    {
        var l = env.CreateChild("LampPost", at);
        Shape(l, "Post", ShapeKind.Cylinder, new(0, 2.2f, 0), new(0.15f, 4.4f, 0.15f), Color.Hex(0x2A2D30));
        Glow(l, "Bulb", new(0, 4.5f, 0), 0.5f, Lamp);
    }

    private static void Forest(SceneObject env)
    {
        var forest = env.CreateChild("Forest");
        // The fixed seed gives the same forest on each build. Each tree takes three draws in the
        // order angle, distance, scale; adding or reordering draws rearranges the trees.
        var random = new Random(11);
        for (int i = 0; i < 70; i++)
        {
            float a = (float)(random.NextDouble() * MathF.Tau);
            // Distances from 52 to 102 keep the trunks outside the camera's orbit radius of 44 and
            // within the ground, which ends at 130. Even the widest crown, about 3 in radius,
            // stays clear of the orbit.
            float d = 52f + (float)random.NextDouble() * 50f;
            float s = 0.8f + (float)random.NextDouble() * 0.9f;
            var tree = forest.CreateChild("Pine", new Vector3(MathF.Cos(a) * d, 0, MathF.Sin(a) * d));
            Shape(tree, "Trunk", ShapeKind.Cylinder, new(0, 1f * s, 0), new(0.5f * s, 2f * s, 0.5f * s), Bark);
            Shape(tree, "Crown", ShapeKind.Cone, new(0, 4.2f * s, 0), new(3.6f * s, 6f * s, 3.6f * s), Pine);
        }
    }

    private static void Hills(SceneObject env)
    {
        var hills = env.CreateChild("Hills");
        for (int i = 0; i < 10; i++)
        {
            // Ten hills 36 degrees apart; the 0.3 radians turn the ring off the axes.
            float a = i * MathF.Tau / 10 + 0.3f;
            float d = 125f;
            // Centres sunk to y -6 leave only the domes showing. Heights cycle through 30, 40 and
            // 50, so the tops reach 9, 14 and 19.
            Shape(hills, "Hill", ShapeKind.Sphere, new(MathF.Cos(a) * d, -6, MathF.Sin(a) * d), new(70, 30 + (i % 3) * 10, 50), Color.Hex(0x232B22));
        }
    }

    private static void Box(SceneObject parent, string name, Vector3 at, Vector3 size, Color color) =>
        Shape(parent, name, ShapeKind.Cube, at, size, color);

    /// <summary>
    /// The position is relative to the parent, and size is the full extent, so a part stands on the
    /// floor when its y is half its height. Without euler the object keeps its default rotation.
    /// </summary>
    private static void Shape(SceneObject parent, string name, ShapeKind kind, Vector3 at, Vector3 size, Color color, Vector3? euler = null)
    {
        var obj = parent.CreateChild(name, at);
        if (euler.HasValue) obj.Transform.LocalEulerAngles = euler.Value;
        obj.AddComponent<MeshShape>(m => { m.Kind = kind; m.Size = size; m.Color = color; });
    }

    /// <summary>
    /// With a size it makes a box and ignores radius; without one it makes a sphere whose extent is
    /// twice the radius, so 0.6 gives 1.2.
    /// </summary>
    private static void Glow(SceneObject parent, string name, Vector3 at, float radius, Color color, Vector3? size = null)
    {
        var obj = parent.CreateChild(name, at);
        obj.AddComponent<MeshShape>(m =>
        {
            m.Kind = size.HasValue ? ShapeKind.Cube : ShapeKind.Sphere;
            m.Size = size ?? new Vector3(radius * 2);
            m.Color = color;
            m.Unlit = true;
            m.CastsShadow = false;
        });
    }
}
