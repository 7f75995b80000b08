/*
 * Moves the bones from scattered places to the rest positions they had when the scene woke, then
 * lights the eyes and starts the level's winning end. Build leaves the scene switched off;
 * activating it runs Awake, which fills _flight, and then OnEnable, which starts Play on that
 * list. CutsceneHud and CutscenePlayerBody sit on the same object, so the HUD and the player's
 * body go and come back with it.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Content;
using Game.Level;

namespace Game.Controls;

/// <summary>
/// The second campaign's closing scene: the collected bones fly together into a giant skeleton whose eyes
/// light up, and the campaign's last level is won.
/// </summary>
public sealed class CutsceneSkeletonFinale : Component
{
    public const float AssembleSeconds = 3f;
    public const float HoldSeconds = 2f;
    public const int CameraDepth = 30;

    public List<SceneObject> Bones = new();
    public List<SceneObject> Eyes = new();
    public float ScatterRadius = 6f;

    /// <summary>
    /// Follows the order of Bones, which decides who sets off first; both positions are local to
    /// the bone's parent.
    /// </summary>
    private readonly List<(Transform bone, Vector3 rest, Vector3 from)> _flight = new();
    private bool _played;

    public override void Awake()
    {
        // The fixed seed scatters the bones the same way on every run.
        var random = new Random(13);
        foreach (var bone in Bones)
        {
            var rest = bone.Transform.LocalPosition;
            // Scattered on the ground around the skeleton, in its own (scaled) space.
            float scale = MathF.Max(bone.Transform.Parent?.LossyScale.X ?? 1f, 1e-3f);
            // X and Z each span ScatterRadius either way in world units: at scale 4 the local
            // range is -1.5 to 1.5. The floor of 1e-3 keeps the division away from zero.
            var from = new Vector3((float)random.NextDouble() * 2 - 1, 0, (float)random.NextDouble() * 2 - 1) * ScatterRadius / scale;
            _flight.Add((bone.Transform, rest, from));
        }
    }

    public override void OnEnable()
    {
        if (!_played) StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var gsh = Gameplay_Script_Handler.gsh;
        gsh?.hide_all_game_play_buttons();
        foreach (var eye in Eyes) eye.SetActive(false);
        float t = 0;
        while (t < AssembleSeconds)
        {
            t += Time.DeltaTime;
            for (int i = 0; i < _flight.Count; i++)
            {
                var (bone, rest, from) = _flight[i];
                // Bones set off one after another, from the feet up.
                float start = AssembleSeconds * 0.6f * i / Math.Max(1, _flight.Count);
                // A flight takes 1.2 s and starts within the first 1.8 s: of 10 bones, index 5
                // flies from 0.9 to 2.1 s and index 9 arrives at 2.82 s, before the loop ends.
                float k = Math.Clamp((t - start) / (AssembleSeconds * 0.4f), 0f, 1f);
                // Zero at both ends of the flight and 1.2 local units at its middle.
                float arc = MathF.Sin(k * MathF.PI) * 1.2f;
                bone.LocalPosition = Vector3.Lerp(from, rest, k * k * (3 - 2 * k)) + new Vector3(0, arc, 0);
            }
            yield return null;
        }
        // Clears the rounding left by the arc, since the float sine of pi is not exactly 0.
        foreach (var (bone, rest, _) in _flight) bone.LocalPosition = rest;
        foreach (var eye in Eyes) eye.SetActive(true);
        yield return new WaitSeconds(HoldSeconds);
        // Set only after the hold, so an activation before this point starts the scene from the
        // beginning.
        _played = true;
        if (gsh != null) gsh.StartRoutine(gsh.LevelOver(true));
    }

    /// <summary>The closing scene at a spot of the level, switched off until the last bones are taken.</summary>
    public static SceneObject Build(World world, SceneObject level, Vector3 at, float yaw)
    {
        SceneObject scene = null;
        world.Build(() => scene = Assemble(world, level, at, yaw));
        return scene;
    }

    private static SceneObject Assemble(World world, SceneObject level, Vector3 at, float yaw)
    {
        var scene = world.CreateObject("CutsceneSkeleton", level);
        scene.SetActive(false);
        scene.Transform.LocalPosition = at;
        scene.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var skeleton = PropsSkeleton.Build(world, scene, new Vector3(0, 0, -4f), 4f);
        // Facing the camera.
        skeleton.Root.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
        var ring = scene.CreateChild("Ring", new Vector3(0, 0.03f, -4f));
        ring.AddComponent<MeshShape>(s => { s.Kind = ShapeKind.Cylinder; s.Color = Color.Hex(0x7CFF6B); s.Size = new Vector3(7f, 0.04f, 7f); s.Unlit = true; });
        var camera = scene.CreateChild("SkeletonCamera", new Vector3(3f, 3.5f, 9f));
        camera.AddComponent<Camera>(c => { c.Depth = CameraDepth; c.FieldOfView = 60f; });
        // LookAt takes a world point, so the scene must be placed and turned before this line.
        camera.Transform.LookAt(scene.Transform.TransformPoint(new Vector3(0, 4f, -4f)));
        scene.AddComponent<CutsceneHud>();
        scene.AddComponent<CutscenePlayerBody>();
        scene.AddComponent<CutsceneSkeletonFinale>(f =>
        {
            f.Bones = skeleton.Bones.ToList();
            f.Eyes = skeleton.Eyes.ToList();
        });
        return scene;
    }
}
