/*
 * Assembles a playable yard in dependency order: the scenery, the player, the HUD that reads the
 * player, the enemies, and last the controller that watches them. The HUD comes before the enemies
 * because their hit parts take its headshot label. The enemies share one parent object, through
 * which the controller finds their damage receivers every frame. The active scene is reloaded one
 * second after the player's death is reported, or once the yard has stayed cleared for more than
 * four seconds.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Objects;
using Game.State;
using Kit;

using Game.Scenes.Levels;

namespace Game.Scenes;

/// <summary>
/// A walled yard with crates and a few soldiers who fight back; the player owns every weapon. For trying the
/// shooter kit by hand. Dying or clearing the yard starts it over.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    public static void Build(World world)
    {
        world.Render.Reset();
        world.Render.FogDensity = 0.008f;
        world.Screen.CursorLocked = true;
        world.Build(() =>
        {
            var yard = world.CreateObject("Yard");
            BuildYard(world, yard);
            var sounds = LevelSounds.Kit();
            // The stored effects volume reaches the yard's sounds through the sound manager, as in the levels.
            SoundManagerPrefab.Build(world);

            var player = KitPlayerBuilder.Build(world, "Player");
            player.Transform.Position = new Vector3(0, 0, 22);
            foreach (var w in player.Weapons.Weapons) w.Owned = true;
            player.Weapons.FirstWeaponIndex = KitWeaponSlots.AK47;
            sounds.ApplyTo(player);

            // One delegate, holding the one headshot label, is passed to every enemy builder, so
            // the soldiers share a single message.
            var hitParts = HitParts(BuildHud(world, player));
            var enemies = world.CreateObject("Enemies");
            // Start position, yaw and patrol route of each soldier. A null route adds no patrol
            // points; the given routes begin at the soldier's own start position, so keep the two
            // equal when moving one.
            var spots = new (Vector3 pos, float yaw, Vector3[] patrol)[]
            {
                (new Vector3(-8, 0, -6), 180f, null),
                (new Vector3(6, 0, -12), 200f, new[] { new Vector3(6, 0, -12), new Vector3(14, 0, -12), new Vector3(14, 0, -2) }),
                (new Vector3(-14, 0, -18), 160f, new[] { new Vector3(-14, 0, -18), new Vector3(-2, 0, -20) }),
                (new Vector3(12, 0, 6), 120f, null),
                (new Vector3(0, 0, -24), 180f, null),
            };
            var looks = new[] { KitSoldierLook.Desert, KitSoldierLook.Forest, KitSoldierLook.Night };
            for (int i = 0; i < spots.Length; i++)
            {
                var (pos, yaw, patrol) = spots[i];
                // The remainder cycles through the looks: five soldiers over three looks come out
                // as Desert, Forest, Night, Desert, Forest.
                var enemy = KitEnemyBuilder.Build(world, "Enemy " + (i + 1), pos, yaw, enemies, looks[i % looks.Length], hitParts);
                enemy.DamageReceiver.HitPoints = 100f;
                if (patrol != null) enemy.PatrolPoints.AddRange(patrol);
                sounds.ApplyTo(enemy);
            }

            world.CreateObject("Sandbox Controller").AddComponent<SandboxController>(c => c.Enemies = enemies);
        });
    }

    /// <summary>Hit parts as the levels set them, with the sandbox's headshot message.</summary>
    public static Action<SceneObject, KitBodyPart, KitEnemy> HitParts(UiText headshot) =>
        (part, kind, enemy) => EnemyFigures.AddHitPart(part, kind, enemy, headshot);

    /// <summary>
    /// Blocks are placed by their centres and the ground's top lies at height 0, so a block stands
    /// on it when its y is half its height: 1.75 for the 3.5-high walls. The ground itself is 1
    /// thick and therefore centred at -0.5.
    /// </summary>
    private static void BuildYard(World world, SceneObject yard)
    {
        Block(world, yard, "Ground", new Vector3(0, -0.5f, 0), new Vector3(90, 1, 90), Color.Hex(0x6F7A4E));
        var wall = Color.Hex(0x9C8F7A);
        Block(world, yard, "Wall North", new Vector3(0, 1.75f, -32), new Vector3(64, 3.5f, 1), wall);
        Block(world, yard, "Wall South", new Vector3(0, 1.75f, 32), new Vector3(64, 3.5f, 1), wall);
        Block(world, yard, "Wall West", new Vector3(-32, 1.75f, 0), new Vector3(1, 3.5f, 64), wall);
        Block(world, yard, "Wall East", new Vector3(32, 1.75f, 0), new Vector3(1, 3.5f, 64), wall);
        var crate = Color.Hex(0x8B6A3E);
        // With crates 1.2 on a side, y 0.6 rests on the ground and y 1.8 on top of another crate.
        // The third crate straddles the first two, and the seventh sits on the sixth; move a lower
        // one and the upper one must follow.
        var crates = new[]
        {
            new Vector3(-4, 0.6f, 8), new Vector3(-2.8f, 0.6f, 8), new Vector3(-3.4f, 1.8f, 8), new Vector3(5, 0.6f, 10),
            new Vector3(-10, 0.6f, -2), new Vector3(9, 0.6f, -6), new Vector3(9, 1.8f, -6), new Vector3(-6, 0.6f, -14),
            new Vector3(2, 0.6f, -8), new Vector3(16, 0.6f, -16), new Vector3(-18, 0.6f, 4), new Vector3(18, 0.6f, 14),
        };
        // Each crate is turned 17 degrees further than the one before, from 0 for the first to 187
        // for the twelfth, so they do not line up.
        for (int i = 0; i < crates.Length; i++)
            Block(world, yard, "Crate " + (i + 1), crates[i], new Vector3(1.2f), crate, yaw: i * 17f);
        var low = Color.Hex(0x7D7468);
        Block(world, yard, "Low Wall 1", new Vector3(-8, 0.6f, 2), new Vector3(5, 1.2f, 0.5f), low);
        Block(world, yard, "Low Wall 2", new Vector3(8, 0.6f, 0), new Vector3(0.5f, 1.2f, 6), low);
        Block(world, yard, "Low Wall 3", new Vector3(0, 0.6f, -16), new Vector3(7, 1.2f, 0.5f), low);
        // A platform reached by a step, and the step itself.
        Block(world, yard, "Step", new Vector3(-22, 0.15f, 18), new Vector3(3, 0.3f, 3), Color.Hex(0x8E8E86));
        // Step and platform meet at z 19.5: the step reaches there from 18 plus half of 3, the
        // platform from 22 minus half of 5. Their tops are at 0.3 and 1.0.
        Block(world, yard, "Platform", new Vector3(-22, 0.5f, 22), new Vector3(6, 1f, 5), Color.Hex(0x8E8E86));
    }

    /// <summary>
    /// Gives one object both a visible cube and a box collider from the same size, so what is seen
    /// and what blocks movement stay equal.
    /// </summary>
    private static void Block(World world, SceneObject parent, string name, Vector3 position, Vector3 size, Color color, float yaw = 0)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.Position = position;
        // Yaw arrives in degrees while the quaternion call takes radians: 17 becomes about 0.297.
        if (yaw != 0) o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Angles.Deg2Rad);
        o.AddComponent<MeshShape>(m => { m.Kind = ShapeKind.Cube; m.Size = size; m.Color = color; });
        o.AddComponent<BoxCollider>(c => c.Size = size);
    }

    /// <summary>The HUD; hands back its headshot message.</summary>
    private static UiText BuildHud(World world, KitPlayer player)
    {
        var canvas = UiBuilder.Canvas(world, "HUD", 10);
        KitHud.Crosshair(canvas, Color.White.WithAlpha(0.85f));
        KitHitMarker.Create(canvas, () => player);
        KitHud.Scope(canvas, player.Weapons);
        // Anchors of 1 tie the label to the right and bottom edges, so offsets there must be
        // negative to move it inward.
        var ammo = UiBuilder.Label(canvas, "Ammo", "弹药 : 0 / 0", 30, Color.White, UiBuilder.At(1f, 1f, 320, 50, -24, -24), TextAlign.Right);
        ammo.Object.AddComponent<AmmoText>(a => a.showMags = true);
        var grenades = UiBuilder.Label(canvas, "Grenades", "3", 30, Theme.Gold, UiBuilder.At(1f, 1f, 200, 50, -24, -76), TextAlign.Right);
        grenades.Object.AddComponent<GernadeCountHandler>(g => g.Ref = player.Weapons.Weapons[KitWeaponSlots.Grenade]);
        UiBuilder.Label(canvas, "Grenade Caption", "Grenades (G)", 20, Theme.TextDim, UiBuilder.At(1f, 1f, 300, 30, -90, -84), TextAlign.Right);
        var health = UiBuilder.Label(canvas, "Health", "HP 100", 34, Theme.Danger, UiBuilder.At(0f, 1f, 260, 50, 24, -24), TextAlign.Left);
        health.Object.AddComponent<KitHealthLabel>(h => h.Player = player);
        UiBuilder.Label(canvas, "Help", "WASD move, mouse look, LMB fire, RMB aim, R reload, G grenade, 1-9 / wheel weapons", 18,
            Theme.TextDim, UiBuilder.At(0.5f, 0f, 1000, 30, 0, 12));
        var headshot = UiBuilder.Label(canvas, "Headshot", "HEADSHOT", 48, Theme.Accent, UiBuilder.Centered(0.5f, 0.3f, 500, 60));
        // Starts hidden; the caller hands the label on to the enemies' hit parts.
        headshot.Object.SetActive(false);
        return headshot;
    }

    /// <summary>Starts the yard over when the player has died or every soldier is down.</summary>
    private sealed class SandboxController : Component, IKitGameController
    {
        /// <summary>
        /// Parent of the soldiers. It has to be set before the first Update, which searches beneath
        /// it.
        /// </summary>
        public SceneObject Enemies;
        /// <summary>
        /// Seconds the yard has been clear without a break. One living receiver puts it back to 0.
        /// </summary>
        private float _clearFor;

        public bool IsSecondCampaign => false;
        public float GetYRotation() => 0f;
        public void PlayerDied() => Invoke(() => World.Scenes.ReloadActive(), 1f);

        public override void Update()
        {
            var all = Enemies.GetComponentsInChildren<KitDamageReceiver>();
            // TrueForAll is true for an empty list, so without the count test a yard with no
            // receivers would count as cleared and reload.
            bool cleared = all.Count > 0 && all.TrueForAll(r => r.IsDead);
            _clearFor = cleared ? _clearFor + Time.DeltaTime : 0f;
            if (_clearFor > 4f)
            {
                // Keeps the reload from being requested again on following frames while the yard
                // is still clear: adding a frame's time to float.MinValue leaves it unchanged, far
                // below 4.
                _clearFor = float.MinValue;
                World.Scenes.ReloadActive();
            }
        }
    }
}
