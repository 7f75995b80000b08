using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Game.Content;
using Game.Objects;

namespace Game.Controls;

/// <summary>
/// Makes a bomb site of the level playable as the finale: the planting figures of every body, the
/// detonator a few metres off, the explosion and the camera that watches it.
/// </summary>
public static class CutsceneBombFinale
{
    public const int CameraDepth = 30;

    /// <param name="site">The marked spot (with its trigger volume); it gets the finale's handler.</param>
    /// <param name="away">Direction in the level, from the site toward where the detonator stands.</param>
    public static CutSceneBombHandler Build(World world, SceneObject level, SceneObject site, Vector3 away)
    {
        // Built as one batch so nothing of the finale wakes before the site is reached.
        CutSceneBombHandler handler = null;
        world.Build(() => handler = Assemble(world, level, site, away));
        return handler;
    }

    private static CutSceneBombHandler Assemble(World world, SceneObject level, SceneObject site, Vector3 away)
    {
        away = away.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(away with { Y = 0 });
        var at = site.Transform.LocalPosition;
        var scene = world.CreateObject("BombScene", level);

        // The first child goes dark when the bomb is planted: a beam that marks the spot from afar.
        var beacon = PropsBomb.Beacon(world, site);
        beacon.Transform.SetParent(site.Transform);
        MoveToFront(site, beacon);

        float faceSite = Angles.YawOf(-away);
        var planters = CutscenePoses.Figures(world, scene, "Planter", at + away * 0.9f, faceSite,
            CutscenePoses.PlantingClip(), CutscenePoses.DeviceClip());
        foreach (var planter in planters)
        {
            WatchingCamera(world, planter);
            planter.AddComponent<CutsceneHud>();
            planter.AddComponent<CutscenePlayerBody>();
        }

        var devicePos = at + away * 6f;
        PropsBomb.Detonator(world, scene, devicePos + Vector3.Transform(new Vector3(0, 0, -0.55f), Angles.FromEuler(0, faceSite, 0)));
        var standHere = world.CreateObject("DummyPosition", scene);
        standHere.Transform.LocalPosition = devicePos;
        standHere.Transform.LocalEulerAngles = new Vector3(0, faceSite, 0);

        var blast = world.CreateObject("ParticlesBlast", scene);
        blast.Transform.LocalPosition = at;
        blast.AddComponent<AudioSource>(s => s.Volume = 1f);
        blast.AddComponent<PropsBlast>(b => b.Sound = PickupsSounds.Explosion);
        blast.SetActive(false);

        var camera = world.CreateObject("MainCamBlast", scene);
        camera.Transform.LocalPosition = at + away * 20f + new Vector3(0, 12f, 0);
        camera.AddComponent<Camera>(c => { c.Depth = CameraDepth; c.FieldOfView = 60f; });
        camera.AddComponent<CutsceneHud>();
        camera.Transform.LookAt(level.Transform.TransformPoint(at + new Vector3(0, 3f, 0)));
        camera.SetActive(false);

        return site.AddComponent<CutSceneBombHandler>(h =>
        {
            h.Level4Chars = planters;
            h.DummyPosition = standHere.Transform;
            h.ParticlesBlast = blast;
            h.MainCamBlast = camera;
        });
    }

    /// <summary>A camera riding with the figure, over its shoulder, while it is on show.</summary>
    private static void WatchingCamera(World world, SceneObject planter)
    {
        var aim = world.CreateObject("Aim", planter);
        aim.Transform.LocalPosition = new Vector3(0, 0.8f, -0.4f);
        var eye = world.CreateObject("Camera", planter);
        eye.Transform.LocalPosition = new Vector3(2.2f, 2.1f, 2.6f);
        eye.AddComponent<Camera>(c => { c.Depth = CameraDepth; c.FieldOfView = 55f; });
        eye.AddComponent<LookAtTargetController>(a => { a.Target = aim.Transform; a.smooth = false; });
    }

    private static void MoveToFront(SceneObject parent, SceneObject child)
    {
        var others = parent.Transform.Children.Where(c => c.Object != child).ToList();
        foreach (var other in others)
        {
            other.SetParent(null, true);
            other.SetParent(parent.Transform, true);
        }
    }
}
