/*
 * Assembles a complete player inside one world.Build call and returns its KitPlayer. The camera
 * hangs from the root and the weapons from the camera, so the weapon models follow the view. Parts
 * are linked once both ends exist, and the weapon set gets its player last; without a player,
 * KitWeapon neither updates nor fires.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;

namespace Kit;

/// <summary>
/// Builds the player rig: body (mover, input, player), camera with mouse look and listener, the weapon set with
/// every slot of <see cref="KitWeaponSlots"/> (nothing beyond hands and knife owned), and the screen fade.
/// </summary>
public static class KitPlayerBuilder
{
    public const float EyeHeight = 1.62f;

    public static KitPlayer Build(World world, string name = "Player", SceneObject parent = null)
    {
        KitPlayer player = null;
        world.Build(() =>
        {
            var root = world.CreateObject(name, parent);
            root.Tag = "Player";
            root.Layer = KitLayers.Player;
            // With the centre at half the height, the body spans 0 to 1.8 above the root's origin,
            // so the eyes sit 0.18 below its top.
            root.AddComponent<CharacterMover>(m => { m.Radius = 0.35f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0); });
            root.AddComponent<KitInput>();
            root.AddComponent<KitMover>();
            root.AddComponent<AudioSource>();

            var cam = root.CreateChild("Main Camera", new Vector3(0, EyeHeight, 0));
            root.GetComponent<KitMover>().Eye = cam.Transform;
            cam.AddComponent<Camera>(c => { c.FieldOfView = 65f; c.Near = 0.03f; c.Depth = 0; });
            cam.AddComponent<AudioListener>();
            cam.AddComponent<KitMouseLook>();

            var weapons = cam.CreateChild("Weapons");
            var set = weapons.AddComponent<KitWeaponSet>();
            // Slots are added in ascending order, so an index in set.Weapons equals the slot
            // number. KitArsenal.Get throws for a slot without a definition, which stops the
            // build.
            for (int slot = 0; slot < KitWeaponSlots.Count; slot++)
                set.Weapons.Add(BuildWeapon(weapons, slot));

            var fade = root.CreateChild("Fade");
            fade.AddComponent<KitScreenFade>();
            fade.AddComponent<KitHitIndicator>();

            player = root.AddComponent<KitPlayer>(p =>
            {
                p.WeaponObject = weapons;
                p.FadeObject = fade;
                p.CameraObject = cam;
            });
            set.Player = player;
        });
        return player;
    }

    private static KitWeapon BuildWeapon(SceneObject weapons, int slot)
    {
        var definition = KitArsenal.Get(slot);
        var obj = weapons.CreateChild(definition.Name);
        var (model, flash) = KitWeaponModels.Build(obj, definition);
        var w = obj.AddComponent<KitWeapon>(w =>
        {
            w.Model = model;
            w.MuzzleFlash = flash;
        });
        // Sets the reserve first and then loads from it: the M1911's 147 rounds become 7 in the
        // magazine and 140 in reserve.
        definition.Configure(w);
        obj.SetActive(false);
        return w;
    }
}
