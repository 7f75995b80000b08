/*
 * Builds the complete object tree of one level from its blueprint. The order matters: the
 * blueprint's delegate must fill the LevelGeometry first, because enemies, props, health packs and
 * the follow-up item are all placed from the lists and spot it records. The LevelModel is made
 * before the enemies so that their deaths can be reported to it, and receives the enemy container,
 * total and follow-up item afterwards. The surroundings, player rig, enemies and finally the root
 * are each switched off once they are built.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Level;
using Game.Level.Hud;
using Game.Objects;

namespace Game.Scenes.Levels;

/// <summary>
/// Turns a blueprint into one level object of a gameplay scene: surroundings, start point, the player rig
/// with the six character bodies, the enemies, and the objects of the level's goal, all under a
/// <see cref="LevelModel"/>. The level object starts inactive; the controller activates the one played.
/// </summary>
public static class LevelAssembler
{
    /// <param name="headshot">The HUD's headshot message, handed to the enemies' heads.</param>
    public static SceneObject Build(World world, LevelBlueprint blueprint, int number, bool halloween, UiText headshot)
    {
        var root = world.CreateObject("Level " + number);
        var environment = root.CreateChild("Environment");
        environment.AddComponent<LevelLook>(l => l.Look = blueprint.Look);
        // Extent has to be set before the delegate runs, since Floor and Boundary compute their
        // sizes from it; otherwise they would use the geometry's default of 60.
        var geometry = new LevelGeometry(environment, blueprint.Seed) { Extent = blueprint.Extent };
        // A blueprint without a delegate is accepted: the surroundings stay empty, and with no
        // posts recorded the enemy total is 0.
        blueprint.Build?.Invoke(geometry);
        environment.AddComponent<MiniMapOutline>(o =>
        {
            o.Footprints = geometry.Footprints;
            o.Extent = blueprint.Extent;
        });
        // LevelLook writes its light, sky and fog to the world's shared render settings when
        // enabled, so the surroundings of a level not being played must stay off.
        environment.SetActive(false);

        var start = root.CreateChild("PlayerPos", blueprint.Start);
        start.Transform.LocalRotation = Angles.FromEuler(0, blueprint.StartYaw, 0);

        var rig = PlayerRig.Build(world, root, halloween, blueprint.Look.Sky);
        rig.Root.SetActive(false);

        // Must exist before the enemy loop, which subscribes its EnemiesKilled; the members that
        // depend on enemies or the follow-up item are filled in further down.
        var model = root.AddComponent<LevelModel>(m =>
        {
            m.playerPos = start;
            m.player = rig.Player;
            m.initialHealth = blueprint.InitialHealth;
            m.MainFPS = rig.Root;
            m.Environment = environment;
            m.FirstWeapon = blueprint.FirstWeapon;
            m.isSniperlevel = blueprint.SniperLevel;
            m.SniperIndex = Kit.KitWeaponSlots.Sniper;
            m.haveMachiingun = blueprint.MachineGunLevel;
            m.MGIndex = Kit.KitWeaponSlots.MachineGun;
            m.charachters = rig.Characters;
        });

        var enemies = root.CreateChild("Enemies");
        // A skill set in the blueprint wins; otherwise it follows the level number. The one result
        // is applied to all enemies of the level.
        var skill = blueprint.Skill ?? EnemySkill.ForLevel(number);
        foreach (var post in geometry.EnemyPosts)
        {
            var receiver = EnemyFigures.Build(world, enemies, post, rig.Player, headshot);
            skill.ApplyTo(receiver.GetComponent<Kit.KitEnemy>());
            // Each post yields one enemy and one subscription, so the deaths reported can add up
            // to the total set below, for example 12 posts and 12 deaths.
            receiver.Died += model.EnemiesKilled;
        }
        model.Enemies = enemies;
        model.TotalNoEnemies = geometry.EnemyPosts.Count;
        enemies.SetActive(false);

        // Null when the blueprint's task is None, so code reading this member has to allow for a
        // level without an item.
        model.PickupItemAfterKillingEnemies = FollowUpItem(world, root, blueprint.Task, geometry.FollowUpSpot);
        // Depends only on the halloween flag, not on the task, and shares the follow-up item's
        // spot.
        if (halloween) model.CutsceneSkeleton = Game.Controls.CutsceneSkeletonFinale.Build(world, root, geometry.FollowUpSpot, 0f);
        PlaceProps(world, root, geometry);
        PlaceHealthPacks(world, root, geometry);

        // Done last, after everything has been attached, so the caller receives a finished but
        // inactive level.
        root.SetActive(false);
        return root;
    }

    /// <summary>The task's object, named as the pickup behaviour expects ("map", "case", "BoneCollector").</summary>
    private static SceneObject FollowUpItem(World world, SceneObject level, FollowUpTask task, Vector3 at)
    {
        if (task == FollowUpTask.None) return null;
        var item = level.CreateChild(task switch
        {
            FollowUpTask.Map => "map",
            FollowUpTask.SecretFiles => "case",
            FollowUpTask.Bones => "BoneCollector",
            _ => "BombSite",
        }, at);
        // Must stay in step with the name switch above: both send BombSite, and any task added
        // later without its own case, to the default branch.
        switch (task)
        {
            case FollowUpTask.Map: PickupsModels.Map(world, item, new Vector3(0, 0.9f, 0)); break;
            case FollowUpTask.SecretFiles: PickupsModels.Briefcase(world, item, new Vector3(0, 0.9f, 0)); break;
            case FollowUpTask.Bones: PickupsModels.BoneCollector(world, item, new Vector3(0, 0.9f, 0)); break;
            default: BombSite(item); break;
        }
        // A trigger senses contact without blocking movement. With its centre at 1 and height 2,
        // it reaches from the spot up to 2 units.
        item.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0, 1f, 0);
            c.Size = new Vector3(2.4f, 2f, 2.4f);
        });
        item.AddComponent<MiniMapMarker>(m =>
        {
            m.Kind = MarkerKind.Objective;
            m.Color = Color.Hex(0xFFD23F);
        });
        return item;
    }

    /// <summary>A marked square on the ground with a charge case, where the bomb goes.</summary>
    private static void BombSite(SceneObject site)
    {
        // The red disc is 2.6 wide and the dark one 2, leaving a 0.3 rim; the dark disc sits 0.01
        // higher so that it covers the red one.
        Shape(site, ShapeKind.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(2.6f, 0.04f, 2.6f), Color.Hex(0xD9483B), unlit: true);
        Shape(site, ShapeKind.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(2f, 0.04f, 2f), Color.Hex(0x1E1E1E));
        Shape(site, ShapeKind.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.7f, 0.45f, 0.5f), Color.Hex(0x4A5A30));
        // The case's front face is at z -0.25, so -0.26 makes this thin panel stand out from it
        // instead of being buried.
        Shape(site, ShapeKind.Cube, new Vector3(0, 0.5f, -0.26f), new Vector3(0.3f, 0.12f, 0.02f), Color.Hex(0xFF3B2F), unlit: true);
    }

    private static void PlaceProps(World world, SceneObject level, LevelGeometry geometry)
    {
        // Without spots no empty container is created, so a level may have no "Props" child at
        // all.
        if (geometry.PropSpots.Count == 0) return;
        var props = level.CreateChild("Props");
        for (int i = 0; i < geometry.PropSpots.Count; i++)
        {
            var prop = props.CreateChild("Prop " + (i + 1), geometry.PropSpots[i]);
            // Gets the zero-based index, while the object's name counts from 1: spot 0 becomes
            // "Prop 1".
            PropsModels.Collectible(world, prop, new Vector3(0, 0.8f, 0), i);
            Trigger(prop, 1.6f);
            prop.AddComponent<MiniMapMarker>(m => { m.Kind = MarkerKind.Pickup; m.Color = Color.Hex(0x54D6FF); m.Legend = "收集物"; });
        }
    }

    private static void PlaceHealthPacks(World world, SceneObject level, LevelGeometry geometry)
    {
        // As with props, the "HealthPacks" child exists only when the layout recorded at least one
        // spot.
        if (geometry.HealthSpots.Count == 0) return;
        var packs = level.CreateChild("HealthPacks");
        for (int i = 0; i < geometry.HealthSpots.Count; i++)
        {
            var pack = packs.CreateChild("HealthPack " + (i + 1), geometry.HealthSpots[i]);
            pack.Tag = "Health";
            PickupsModels.HealthPack(world, pack, new Vector3(0, 0.7f, 0));
            Trigger(pack, 1.4f);
            pack.AddComponent<MiniMapMarker>(m => { m.Kind = MarkerKind.Pickup; m.Color = Color.Hex(0x6BE06B); m.Legend = "医疗包"; });
        }
    }

    /// <summary>
    /// Raising the centre by half the size stands the cube on the object's origin: size 1.6 gives
    /// centre 0.8 and covers heights 0 to 1.6.
    /// </summary>
    private static void Trigger(SceneObject obj, float size) =>
        obj.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0, size / 2, 0);
            c.Size = new Vector3(size, size, size);
        });

    /// <summary>
    /// Unlike LevelGeometry.Shape, this neither adds to ShapeCount nor sets CastsShadow, which
    /// keeps the component's own default.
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
