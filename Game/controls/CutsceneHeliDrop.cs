/*
 * Assembles the drop-off as two branches under HeliDrop: LandScene holds the helicopter and the
 * landing, HeliCutscene holds the first figures, the briefing and their camera. They are separate
 * because CuTsceneHeli switches its own object off at the end, while the helicopter and the
 * landing must stay up. Confirming the briefing calls OKObjective, whose routine later activates
 * LandingObject, and the rig in it then sinks into the LandingSpot trigger. Heights and speeds are
 * shared by the dropping figure and the rig, so the second takes over where the first left off.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Level;
using Game.Objects;

namespace Game.Controls;

/// <summary>
/// Builds a level's helicopter drop-off: the hovering helicopter, the briefing, the seated and dropping
/// figures of every body, the rope descent that lands on the level's landing spot, and the cameras.
/// The level model is set to open with it.
/// </summary>
public static class CutsceneHeliDrop
{
    public const float HoverHeight = 14f;
    /// <summary>
    /// Speed of the body inside the dropping figure; the rig that follows it uses DescentSpeed
    /// instead.
    /// </summary>
    public const float DropSpeed = 5f;
    public const float DescentSpeed = 4f;
    public const int CameraDepth = 20;
    public const string BriefingText = "直升机正在接近降落区。准备好后，点击确定开始空降！";

    /// <param name="spot">Landing point on the ground, in the level's space.</param>
    /// <param name="yaw">Heading of the helicopter in degrees (0 flies along -Z).</param>
    public static void Build(World world, LevelModel model, Vector3 spot, float yaw, int levelNumber)
    {
        // Built as one batch so the cutscene wakes only when it is switched on.
        world.Build(() => Assemble(world, model, spot, yaw, levelNumber));
    }

    private static void Assemble(World world, LevelModel model, Vector3 spot, float yaw, int levelNumber)
    {
        var level = model.Object;
        var drop = world.CreateObject("HeliDrop", level);
        // BuildLanding finds this object by its name, so it must exist under drop before that
        // call.
        var land = world.CreateObject("LandScene", drop);
        land.AddComponent<CutsceneHud>();
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Angles.Deg2Rad);
        var doorwayLocal = new Vector3(1.5f, -0.8f, 0.1f);
        // Shifts the helicopter sideways so that the doorway, not its origin, hangs over the spot.
        // The doorway's Y is left out here and comes back as the 0.8 in doorwayHeight.
        var heliPos = spot + new Vector3(0, HoverHeight, 0) - Vector3.Transform(doorwayLocal with { Y = 0 }, heading);
        var heli = PropsHelicopter.Build(world, land, heliPos, yaw);
        heli.Root.AddComponent<Engine.Audio.AudioSource>(s => { s.Clip = PickupsSounds.Rotor; s.Loop = true; s.PlayOnAwake = true; s.Volume = 0.5f; });

        float doorwayHeight = HoverHeight - 0.8f;
        // A quarter turn from the heading: at yaw 0 it turns -Z to +X, the side on which the
        // doorway offset lies.
        float outward = yaw - 90f;
        var cutscene = world.CreateObject("HeliCutscene", drop);
        // The difference of world positions is a level-space position only while the level is
        // unrotated and unscaled.
        var sitting = CutscenePoses.Figures(world, cutscene, "Sitting", heli.Seat.Transform.Position - level.Transform.Position, outward,
            CutscenePoses.SittingClip());
        var jumping = CutscenePoses.Figures(world, cutscene, "Dropping", spot + new Vector3(0, doorwayHeight, 0), outward,
            CutscenePoses.RappelClip(DropSpeed));
        // The rappel clip moves the body inside its holder, so a rope fixed to the holder hangs
        // still while the figure slides.
        foreach (var figure in jumping) Rope(figure, doorwayHeight);

        var focus = world.CreateObject("Focus", cutscene);
        focus.AddComponent<CutsceneFocus>(f => { f.Followed = jumping; f.Resting = heli.Doorway.Transform; });
        var camera = world.CreateObject("CutsceneCamera", cutscene);
        camera.Transform.Position = heliPos + Vector3.Transform(new Vector3(13f, -5f, -4f), heading);
        camera.AddComponent<Camera>(c => { c.Depth = CameraDepth; c.FieldOfView = 55f; });
        camera.AddComponent<LookAtTargetController>(a => { a.Target = focus.Transform; a.damping = 3f; });
        camera.Transform.LookAt(heli.Doorway.Transform.Position);

        var landing = BuildLanding(world, drop, spot, doorwayHeight, outward, levelNumber, out var landingChars);
        landing.AddComponent<CutSceneCharacterHandler>(h => h.LandingChars = landingChars);

        var briefing = BuildBriefing(world, cutscene, out var confirm);
        var heliCutscene = cutscene.AddComponent<CuTsceneHeli>(c =>
        {
            c.HelicopterDoor = heli.Door;
            c.CutsceneSittingHeli = sitting;
            c.CutsceneJumpingHeli = jumping;
            c.LandingObject = landing;
            c.SecondaryDialogue = briefing;
        });
        confirm.AddListener(heliCutscene.OKObjective);
        // Switched off only once all is wired: on activation CuTsceneHeli picks from the arrays
        // set above in Awake and raises the briefing in OnEnable.
        cutscene.SetActive(false);

        var ground = world.CreateObject("LandingSpot", level);
        ground.Transform.LocalPosition = spot;
        // Reaches from the ground to 1.2 m up, so the rig's mover enters it about 0.3 s before
        // CutsceneDescent stops.
        ground.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4f, 1.2f, 4f); b.Center = new Vector3(0, 0.6f, 0); });
        ground.AddComponent<DestinationTriggered>(d => d.type = TriggerType.OnGroundReached);

        model.hasCutScene = true;
        model.cutSceneObj = cutscene;
        model.LandSceneObj = land;
    }

    /// <summary>The rope slide down to the landing spot; in the first level the chosen character is seen doing it.</summary>
    private static SceneObject BuildLanding(World world, SceneObject drop, Vector3 spot, float doorwayHeight, float outward,
        int levelNumber, out SceneObject[] landingChars)
    {
        // Under the landing scene, so landing hides it with the helicopter.
        var landing = world.CreateObject("LandingObject", drop.Transform.Find("LandScene").Object);
        // Where the dropping figure is after its 1.6 s: 13.2 - 5 * 1.6 = 5.2 m up, so the change
        // to the rig shows no jump. At 4 m/s the rest takes 1.3 s.
        float start = doorwayHeight - DropSpeed * 1.6f;
        var staticRope = world.CreateObject("Rope", landing);
        staticRope.Transform.LocalPosition = spot + new Vector3(0, doorwayHeight / 2, 0);
        staticRope.AddComponent<MeshShape>(s => { s.Kind = ShapeKind.Cylinder; s.Color = Color.Hex(0x8A6A3A); s.Size = new Vector3(0.05f, doorwayHeight, 0.05f); });

        var rig = world.CreateObject("Rig", landing);
        rig.Tag = "Heli";
        rig.Transform.LocalPosition = spot + new Vector3(0, start, 0);
        rig.Transform.LocalEulerAngles = new Vector3(0, outward, 0);
        // A mover, so the landing spot's volume notices it arriving.
        rig.AddComponent<CharacterMover>(c => { c.Radius = 0.3f; c.Height = 1.6f; c.Center = new Vector3(0, 0.8f, 0); });
        // CutsceneDescent compares world heights, so the landing point is converted first.
        rig.AddComponent<CutsceneDescent>(d => { d.MetresPerSecond = DescentSpeed; d.GroundY = drop.Transform.TransformPoint(spot).Y; });

        // Speed 0 keeps the body at its holder because the rig does the moving, and yaw 0 because
        // the rig is already turned outward.
        landingChars = CutscenePoses.Figures(world, rig, "Landing", Vector3.Zero, 0f, CutscenePoses.RappelClip(0f));
        var eye = world.CreateObject("Camera", rig);
        // Goes with CutSceneCharacterHandler, which shows a figure on waking only in level 1:
        // there the camera watches the rig from outside, elsewhere it rides along at head height.
        if (levelNumber == 1)
        {
            eye.Transform.LocalPosition = new Vector3(2.6f, 2.4f, 3.6f);
            var aim = world.CreateObject("Aim", rig);
            aim.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
            eye.AddComponent<LookAtTargetController>(a => { a.Target = aim.Transform; a.smooth = false; });
        }
        else
        {
            eye.Transform.LocalPosition = new Vector3(0.45f, 1.6f, 0.7f);
            eye.Transform.LocalEulerAngles = new Vector3(-35f, 12f, 0);
        }
        eye.AddComponent<Camera>(c => { c.Depth = CameraDepth; c.FieldOfView = 65f; });
        // Stays off until DropOff activates it, which also holds back the descent and the
        // handler's Awake.
        landing.SetActive(false);
        return landing;
    }

    private static void Rope(SceneObject holder, float length)
    {
        // The top end sits 0.9 above the holder: for a length of 13.2 the centre is at -5.7 and
        // the ends are at 0.9 and -12.3.
        var rope = holder.CreateChild("Rope", new Vector3(0, -length / 2 + 0.9f, 0.25f));
        rope.AddComponent<MeshShape>(s => { s.Kind = ShapeKind.Cylinder; s.Color = Color.Hex(0x8A6A3A); s.Size = new Vector3(0.05f, length, 0.05f); });
    }

    /// <summary>The short briefing before the drop: it slides in and then shows its text and button.</summary>
    private static SceneObject BuildBriefing(World world, SceneObject cutscene, out UiButton confirm)
    {
        var canvas = world.CreateObject("Briefing", cutscene);
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<UiCanvas>(c => c.SortOrder = Game.Scenes.GamePlayLayers.CutsceneBriefing);
        var panel = UiBuilder.Panel(canvas, "Panel", Theme.Panel, UiBuilder.Centered(0.5f, 0.78f, 820, 200), roundness: 0.12f);
        panel.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        var title = UiBuilder.Label(panel, "Title", "空降简报", 34, Theme.Accent, UiBuilder.At(0.5f, 0, 760, 50, 0, 14));
        var text = UiBuilder.Label(panel, "Text", BriefingText, 26, Theme.Text, UiBuilder.At(0.5f, 0, 760, 70, 0, 62));
        var ok = confirm = Widgets.Button(panel, "OK", "确定", Theme.Olive, UiBuilder.At(0.5f, 1, 200, 52, 0, -16));
        BackKeyTarget.On(ok);
        // While OK is off, CutsceneBriefing sees no active button and ignores Enter and Space, so
        // the drop can't be confirmed during the slide.
        foreach (var child in new[] { title.Object, text.Object, ok.Object }) child.SetActive(false);

        var rect = panel.GetComponent<UiRect>();
        var shown = rect.AnchoredPosition;
        panel.AddComponent<Animation>(a => a.PlayAutomatically = "SlideIn");
        // Quadratic ease-out from the resting position: 260 units off at 0 s, 65 at 0.225 s, 0 at
        // 0.45 s. The event is set 0.01 s before the clip's end and names a method of the handler
        // added below.
        panel.GetComponent<Animation>().AddClip(new AnimationClip("SlideIn", 0.45f,
            (o, t) => o.GetComponent<UiRect>().AnchoredPosition = shown + new Vector2(0, 260f * (1 - t / 0.45f) * (1 - t / 0.45f)))
            .WithEvent(0.44f, nameof(AnimationEventHandler.DialogueAnimationCompleted)));
        panel.AddComponent<AnimationEventHandler>();
        canvas.AddComponent<CutsceneBriefing>(b => b.Confirm = ok);
        canvas.SetActive(false);
        return canvas;
    }
}
