/*
 * Assembles the whole opening flight in code and leaves it switched off on the level model. Build
 * runs Assemble inside world.Build; Assemble makes the helicopter first, then the panel, the
 * controller that reads the panel, and last the landing zone, which needs the controller and the
 * camera. What must vanish with the flight hangs under the Flight object, while the pad, the masts
 * and the parked helicopter hang under the level and outlast it. At run time the panel drives
 * HelicopterController, and HelicopterCrash or the landing zone's components end the flight.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Level;
using Game.Level.Hud;
using Game.Objects;
using Game.Scenes.Levels;

namespace Game.Controls;

/// <summary>
/// Builds a level's opening flight: the helicopter on its pad with the chosen character aboard, the control
/// panel, the chase camera, the landing zone with its beacon and map marker, and the masts on the way.
/// The level opens with it instead of a drop-off: landing in the zone reports the arrival like the drop-off's
/// spot, and the ground mission begins.
/// </summary>
public static class FlightSequence
{
    public const int CameraDepth = 20;
    /// <summary>From the helicopter's origin down to its skids.</summary>
    public const float SkidDepth = 1.6f;
    /// <summary>
    /// FloatStrength includes this mass because the controller adds the float force without scaling
    /// it. With mass 1 it is 9.81 / 3 / 0.02 = 163.5; over a 0.02 s step that gives 3.27, and
    /// forward flight adds twice as much, 6.54, for 9.81 in all. A different fixed step would upset
    /// that balance.
    /// </summary>
    public const float Mass = 1f;
    /// <summary>The float force (times the step length) carries a third of the weight, so forward flight (three times it) holds height.</summary>
    public const float FloatStrength = 9.81f * Mass / 3f / 0.02f;
    /// <summary>
    /// Scales how fast held directions build up the movement input: a 0.02 s step adds 0.024, so
    /// full input takes about 42 steps, while letting go takes off 0.02 a step.
    /// </summary>
    public const float Speed = 1.2f;

    private static readonly Color MastColor = Color.Hex(0xB8412F);
    private static readonly Color ZoneColor = Color.Hex(0xFFD23F);

    /// <summary>The flight's parts, for the scene and its tests.</summary>
    public sealed class Parts
    {
        /// <summary>
        /// Root of what belongs to the flight alone; it is switched off when Build returns.
        /// </summary>
        public SceneObject Flight;
        public HelicopterController Controller;
        public ControlPanel Panel;
        public SceneObject Zone;
        public SceneObject Parked;
    }

    /// <summary>
    /// The result is read straight after world.Build, so this relies on the callback having run by
    /// the time that call returns.
    /// </summary>
    public static Parts Build(World world, LevelModel model, LevelFlight plan, bool halloween)
    {
        Parts parts = null;
        world.Build(() => parts = Assemble(world, model, plan, halloween));
        return parts;
    }

    private static Parts Assemble(World world, LevelModel model, LevelFlight plan, bool halloween)
    {
        var level = model.Object;
        // These three are children of the level, not of the flight, so they stay in place when the
        // flight is switched off.
        Helipad(level, plan.Start);
        Masts(level, model, plan);
        var parked = Parked(world, level);

        var flight = world.CreateObject("Flight", level);
        flight.AddComponent<CutsceneHud>();
        flight.AddComponent<LevelCardsHidden>();
        var music = flight.AddComponent<AudioSource>(s => { s.Clip = GameSounds.MenuMusic; s.Loop = true; s.Volume = 0.5f; s.Group = AudioGroup.Music; });

        // The hull box added below reaches 0.17 + 1.45 = 1.62 under the origin, which equals
        // SkidDepth + 0.02, so its underside starts exactly at the height of plan.Start. A smaller
        // lift would start the body sunk into ground at that height.
        var heli = PropsHelicopter.Build(world, flight, plan.Start + new Vector3(0, SkidDepth + 0.02f, 0), plan.StartYaw);
        var root = heli.Root;
        root.Tag = "Heli";
        // The axis numbers are those of HeliRotorController: 1 spins the main rotor about its
        // local y, 0 the tail rotor about its local x.
        var main = Rotor(root, "MainRotor", 1);
        var tail = Rotor(root, "TailRotor", 0);
        var trooper = Trooper(world, root, heli.Seat, halloween);

        // The controller scales its turning torques by mass but not by inertia, so changing the
        // inertia of 2 changes how sharply the helicopter turns.
        var body = root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = Mass;
            b.Drag = 1f;
            b.AngularDrag = 1.5f;
            b.Friction = 0.9f;
            b.InertiaTensor = new Vector3(2f);
        });
        // The hull from skids to mast and from nose to tail fin, and the disc the main rotor sweeps.
        root.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0, -0.17f, 2f); c.Size = new Vector3(2.4f, 2.9f, 10.8f); });
        // A collider of its own lets HelicopterCrash tell a rotor strike, with its much lower
        // speed limit, from a hull contact. The disc spans 1.5 to 1.8 above the origin, clear of
        // the hull box, which ends at 1.28.
        var disc = root.CreateChild("RotorDisc", new Vector3(0, 1.65f, 0));
        var discVolume = disc.AddComponent<BoxCollider>(c => c.Size = new Vector3(8.5f, 0.3f, 8.5f));
        // Not started here: the controller's EngineForce setter plays it on the first change and
        // stops it when the force falls to zero.
        var sound = root.AddComponent<AudioSource>(s => { s.Clip = PickupsSounds.Rotor; s.Loop = true; s.Volume = 0.7f; });

        // Kept beside the helicopter, not inside it, because the crash switches off the
        // helicopter's root and would take a child explosion with it. It stays off until
        // HelicopterCrash moves it to the wreck.
        var explosion = world.CreateObject("Explosion", flight);
        explosion.AddComponent<AudioSource>();
        explosion.AddComponent<PropsBlast>(b => b.Sound = PickupsSounds.Explosion);
        explosion.SetActive(false);

        // Also a sibling of the helicopter, so the view survives when the crash switches the model
        // off.
        var camera = world.CreateObject("ChaseCamera", flight);
        camera.AddComponent<Camera>(c => { c.Depth = CameraDepth; c.FieldOfView = 62f; });
        camera.AddComponent<ChaseCamera>(c => c.Target = root.Transform);

        // Must come before the controller, which subscribes to the panel in Start and reads its
        // flags in each physics step without a null check.
        var ui = FlightPanelBuilder.Build(world, flight, music, trooper);
        var probe = root.AddComponent<HelicopterGroundProbe>(p => p.SkidDepth = SkidDepth);
        // IsOnGround starts true because the body stands on the pad: directions are ignored and
        // the engine may rest at zero, where in the air the rotors would be held at a flying
        // speed.
        var controller = root.AddComponent<HelicopterController>(h =>
        {
            h.HelicopterSound = sound;
            h.ControlPanel = ui.Panel;
            h.HelicopterModel = body;
            h.MainRotorController = main;
            h.SubRotorController = tail;
            h.floatStrength = FloatStrength;
            h.speed = Speed;
            h.IsOnGround = true;
        });
        probe.Controller = controller;
        root.AddComponent<EngineSoundVolume>(v => { v.Sound = sound; v.MainRotor = main; });
        root.AddComponent<RotorDownwash>(d => { d.Body = body; d.Controller = controller; });
        // Without an environment or a map outline the play area falls back to 60 from centre to
        // edge; with the default margin of 6, the push back then begins at 54.
        float extent = model.Environment?.GetComponent<MiniMapOutline>()?.Extent ?? 60f;
        root.AddComponent<FlightBounds>(b => { b.Body = body; b.Extent = extent; b.Level = level.Transform; });
        root.AddComponent<HelicopterCrash>(c =>
        {
            c.Controller = controller;
            c.Model = root;
            c.Explosion = explosion;
            c.RotorDisc = discVolume;
        });

        // Built late because its beacon, gate and arrow refer to the helicopter, the controller
        // and the camera. The readouts can then be given the links the panel builder left open.
        var zone = LandingZone(world, flight, plan, controller, root.Transform, parked, camera.Transform);
        ui.Readouts.Controller = controller;
        ui.Readouts.LandingZone = zone.Transform;
        ui.Readouts.SkidDepth = SkidDepth;

        // Nothing in this class switches the flight on again; it is handed over through the model,
        // which holds the same object as its cutscene and as its landing scene.
        flight.SetActive(false);
        model.hasCutScene = true;
        model.cutSceneObj = flight;
        model.LandSceneObj = flight;
        return new Parts { Flight = flight, Controller = controller, Panel = ui.Panel, Zone = zone, Parked = parked };
    }

    /// <summary>
    /// The helicopter model must have a direct or findable child of this name, since the result of
    /// Find is used without a check.
    /// </summary>
    private static HeliRotorController Rotor(SceneObject root, string name, int axis)
    {
        var rotor = root.Transform.Find(name).Object;
        // The flight controller sets the speed; the cutscene spinner would fight it.
        var spinner = rotor.GetComponent<PropsRotor>();
        if (spinner != null) spinner.Enabled = false;
        return rotor.AddComponent<HeliRotorController>(r => r.RotateAxis = axis);
    }

    /// <summary>The chosen character on the bench in the open door, leaning into the turns.</summary>
    private static SceneObject Trooper(World world, SceneObject root, SceneObject seat, bool halloween)
    {
        // The seat's local position is reused under the root, which puts the holder on the seat as
        // long as the seat is placed relative to that same root. The turn of -90 sets the
        // character sideways to the nose.
        var holder = root.CreateChild("ParaTrooper", seat.Transform.LocalPosition);
        holder.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        // Halloween levels keep their own stored choice under a separate key; 0 is used when
        // nothing has been stored.
        int body = world.Settings.GetInt(halloween ? "characterPrefsHalloween" : "characterPrefs", 0);
        CharacterModels.Build(world, holder, halloween, body);
        holder.AddComponent<Animation>(a => { a.AddClip(CutscenePoses.SittingClip()); a.PlayAutomatically = CutscenePoses.Sitting; });
        holder.AddComponent<Animator>();
        holder.AddComponent<TrooperLean>();
        return holder;
    }

    private static SceneObject LandingZone(World world, SceneObject flight, LevelFlight plan, HelicopterController controller,
        Transform flown, SceneObject parked, Transform view)
    {
        var zone = world.CreateObject("LandingZone", flight);
        zone.Transform.LocalPosition = plan.Landing;
        // With a landing radius of 5, d is 10: the yellow disc is 10 across and the dark one on it
        // 9, leaving a rim 0.5 wide. Their tops lie at 0.05 and 0.065, so the dark disc covers the
        // yellow one.
        float d = plan.LandingRadius * 2;
        Shape(zone, ShapeKind.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(d, 0.04f, d), ZoneColor, unlit: true);
        Shape(zone, ShapeKind.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(d - 1f, 0.05f, d - 1f), Color.Hex(0x2A2A22));
        Letter(zone, ZoneColor);
        // A tall beam seen from the pad, put away on the final approach.
        var beam = zone.CreateChild("Beam", Vector3.Zero);
        // Half of the 40 height is the offset, so the beam stands on the ground. Its shapes sit on
        // a child object, which lets BeaconNearHide put them away without touching the zone.
        Shape(beam, ShapeKind.Cylinder, new Vector3(0, 20f, 0), new Vector3(1.2f, 40f, 1.2f), ZoneColor, unlit: true);
        Shape(beam, ShapeKind.Sphere, new Vector3(0, 40.5f, 0), new Vector3(2.4f), Color.Hex(0xFFF4B0), unlit: true);
        zone.AddComponent<BeaconNearHide>(b => { b.Helicopter = flown; b.Beam = beam; });
        zone.AddComponent<MiniMapMarker>(m => { m.Kind = MarkerKind.Objective; m.Color = ZoneColor; });

        // The trigger is a square box around a round zone, so its corners reach past the drawn
        // rim: for a radius of 5 they lie about 7.1 from the centre. It rises from the ground to
        // 4.
        var volume = zone.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(d, 4f, d);
            b.Center = new Vector3(0, 2f, 0);
        });
        zone.AddComponent<LandingZoneGate>(g => { g.Controller = controller; g.Volume = volume; });
        zone.AddComponent<ParkOnLanding>(p => { p.Flown = flown; p.Parked = parked; });
        zone.AddComponent<DestinationTriggered>(t => t.type = TriggerType.OnGroundReached);

        // An arrow ahead of the chase camera points the way.
        var arrow = PropsModels.GuideArrow(world, flight, Vector3.Zero);
        arrow.Transform.LocalScale = new Vector3(2.2f);
        // Forward is -Z, so the arrow sits 6 ahead of the camera and 2.2 below it. This component
        // places it, while FlatPointer only turns it toward the zone.
        arrow.AddComponent<GuideArrowView>(v => { v.View = view; v.Offset = new Vector3(0, -2.2f, -6f); });
        arrow.AddComponent<FlatPointer>(a => a.Target = zone.Transform);
        return zone;
    }

    /// <summary>A concrete pad with a white H where the flight begins.</summary>
    private static void Helipad(SceneObject level, Vector3 at)
    {
        var pad = level.CreateChild("Helipad", at);
        Shape(pad, ShapeKind.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(14f, 0.04f, 14f), Color.Hex(0x5E6266));
        Letter(pad, Color.White);
    }

    /// <summary>
    /// Draws an H shared by the pad and the zone. The bar is 2.4 wide and the posts' inner faces
    /// are 2.2 apart, so it overlaps each by 0.1 and leaves no gap. The letter's top at 0.08 clears
    /// both discs.
    /// </summary>
    private static void Letter(SceneObject parent, Color color)
    {
        Shape(parent, ShapeKind.Cube, new Vector3(-1.4f, 0.07f, 0), new Vector3(0.6f, 0.02f, 4f), color, unlit: true);
        Shape(parent, ShapeKind.Cube, new Vector3(1.4f, 0.07f, 0), new Vector3(0.6f, 0.02f, 4f), color, unlit: true);
        Shape(parent, ShapeKind.Cube, new Vector3(0, 0.07f, 0), new Vector3(2.4f, 0.02f, 0.6f), color, unlit: true);
    }

    /// <summary>Radio masts with a warning light on top: solid, and drawn on the mini-map.</summary>
    private static void Masts(SceneObject level, LevelModel model, LevelFlight plan)
    {
        if (plan.Masts.Count == 0) return;
        var group = level.CreateChild("Masts");
        // May be null; the masts are then built and solid as usual but get no mark on the map.
        var outline = model.Environment?.GetComponent<MiniMapOutline>();
        for (int i = 0; i < plan.Masts.Count; i++)
        {
            var (foot, height) = plan.Masts[i];
            var mast = group.CreateChild("Mast " + (i + 1), foot);
            // Six equal bands in alternating colours fill the height exactly: a mast of 30 has
            // bands of 5, with centres from 2.5 up to 27.5.
            for (int band = 0; band < 6; band++)
            {
                float h = height / 6f;
                Shape(mast, ShapeKind.Cube, new Vector3(0, h * (band + 0.5f), 0), new Vector3(1.4f, h, 1.4f),
                    band % 2 == 0 ? MastColor : Color.Hex(0xE8E4DA));
            }
            Shape(mast, ShapeKind.Sphere, new Vector3(0, height + 0.4f, 0), new Vector3(0.9f), Color.Hex(0xFF2A1A), unlit: true);
            // Reaches 0.1 beyond the drawn mast on each side and is no trigger, so flying into it
            // gives the contact that HelicopterCrash judges. The lamp above the top has no
            // collider.
            mast.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0, height / 2, 0); c.Size = new Vector3(1.6f, height, 1.6f); });
            outline?.Footprints.Add(new MapFootprint(new Vector2(foot.X, foot.Z), new Vector2(2.4f, 2.4f), 0f, MastColor));
        }
    }

    /// <summary>The helicopter left standing where it landed; switched on by the landing.</summary>
    private static SceneObject Parked(World world, SceneObject level)
    {
        // Stands at the level's origin, switched off, until ParkOnLanding uses it. It gets the
        // flown hull's box but no rigid body, and its rotors are stopped.
        var parked = PropsHelicopter.Build(world, level, Vector3.Zero, 0f).Root;
        parked.Name = "ParkedHelicopter";
        parked.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0, -0.17f, 2f); c.Size = new Vector3(2.4f, 2.9f, 10.8f); });
        foreach (var rotor in parked.GetComponentsInChildren<PropsRotor>(includeInactive: true)) rotor.Enabled = false;
        parked.SetActive(false);
        return parked;
    }

    /// <summary>
    /// Adds a component to obj itself instead of a child, so one object can carry several shapes,
    /// each with its own offset, that move and switch off together.
    /// </summary>
    private static void Shape(SceneObject obj, ShapeKind kind, Vector3 offset, Vector3 size, Color color, bool unlit = false) =>
        obj.AddComponent<MeshShape>(m =>
        {
            m.Kind = kind;
            m.Offset = offset;
            m.Size = size;
            m.Color = color;
            m.Unlit = unlit;
        });
}
