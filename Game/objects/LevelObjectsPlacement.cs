/*
 * Turns a built level into a playable one by attaching triggers, pickups, guide arrows, map
 * markers and cutscene builders to it. Furnish is the entry point and runs Place inside
 * world.Build; Place makes the shared sound object and message box first, because the pickups are
 * handed references to them. It then works through the objects the level already carries, found by
 * group name, and adds the optional parts the blueprint asks for. Positions from the blueprint are
 * in the level's space, while the dormant-enemy area is worked out in world positions.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Controls;
using Game.Level;
using Game.Scenes.Levels;
using Kit;

namespace Game.Objects;

/// <summary>
/// Gives a built level its pickups, goal items, triggers and cutscenes: behaviour for the packs, props and
/// task item the level already carries, plus the extras and the drop-off of its blueprint.
/// </summary>
public static class LevelObjectsPlacement
{
    public const string FullHealthText = "你的生命值已经很高了,暂时不需要医疗包!";

    /// <summary>
    /// Markers with the same name share one legend row, coloured after the first of them, so one
    /// colour for all drinks keeps the row true to each dot.
    /// </summary>
    private static readonly Color DrinkMarker = Color.Hex(0x39D0FF);
    private static readonly Color CheckpointMarker = Color.Hex(0x2FE0E8);

    /// <param name="levelCount">Levels in the campaign (the skeleton picture has a part for each).</param>
    /// <param name="healthBar">The HUD's health bar, which the pickups refill.</param>
    public static void Furnish(World world, LevelModel model, LevelBlueprint blueprint, int number, bool halloween, int levelCount,
        UiImage healthBar) =>
        world.Build(() => Place(world, model, blueprint, number, halloween, levelCount, healthBar));

    private static void Place(World world, LevelModel model, LevelBlueprint blueprint, int number, bool halloween, int levelCount,
        UiImage healthBar)
    {
        var level = model.Object;
        var extras = blueprint.Extras;
        var sound = level.CreateChild("PickupSound");
        sound.AddComponent<AudioSource>(s => s.Clip = PickupsSounds.Pickup);
        // Null when the level has no player or the player no camera object; a GuideArrowView
        // without a view leaves its arrow where it was placed.
        var view = model.player?.CameraObject?.Transform;

        var message = WarningBox(world, level);
        // The group names must match the level's child objects exactly: a group that isn't found
        // yields no items and raises no error.
        foreach (var pack in ChildrenOf(level, "HealthPacks")) Pickup(pack, sound, message, healthBar);
        var drinks = level.CreateChild("EnergyDrinks");
        for (int i = 0; i < extras.EnergyDrinks.Count; i++)
            Pickup(EnergyDrink(world, drinks, extras.EnergyDrinks[i], i), sound, message, healthBar);

        foreach (var prop in ChildrenOf(level, "Props")) prop.AddComponent<Level2Props>(p => p.SoundManager = sound);

        FurnishTaskItem(world, level, model.PickupItemAfterKillingEnemies, view);
        if (blueprint.HeliDrop) HeliDrop(world, model, number);
        if (blueprint.Flight != null) FlightSequence.Build(world, model, blueprint.Flight, halloween);
        if (extras.Checkpoints.Count > 0) Checkpoints(world, level, extras.Checkpoints, view);
        if (extras.DormantEnemies > 0) Alert(world, model, extras.DormantEnemies);
        // The ledge needs the sound, message and bar as well, because the drink on its top is
        // furnished as a full pickup.
        if (extras.Ledge.HasValue) Ledge(world, level, extras.Ledge.Value, extras.LedgeYaw, sound, message, healthBar);

        if (halloween)
        {
            var canvas = world.CreateObject("SkeletonCanvas", level);
            canvas.AddComponent<UiRect>();
            canvas.AddComponent<UiCanvas>(c => c.SortOrder = Game.Scenes.GamePlayLayers.SkeletonPicture);
            SkeletonPicture.Build(canvas, levelCount, UiBuilder.At(1, 0, 96, 124, -24, 212));
        }
    }

    private static IEnumerable<SceneObject> ChildrenOf(SceneObject level, string group)
    {
        var parent = level.Transform.Find(group);
        // The children are copied into a list, so callers walk a fixed set even if the group's
        // children change meanwhile.
        return parent == null ? Enumerable.Empty<SceneObject>() : parent.Children.Select(c => c.Object).ToList();
    }

    /// <summary>
    /// Every pack and drink goes through here, sharing one sound object, one message box and one
    /// health bar, but each gets a text list of its own.
    /// </summary>
    private static PickupScript Pickup(SceneObject pickup, SceneObject sound, SceneObject message, UiImage bar) =>
        pickup.AddComponent<PickupScript>(p =>
        {
            p.SoundManager = sound;
            p.WarningTextBox = message;
            p.WarningTexts = new List<string> { FullHealthText };
            p.HealthTextUI = bar;
        });

    private static SceneObject EnergyDrink(World world, SceneObject parent, Vector3 at, int index)
    {
        var drink = parent.CreateChild("EnergyDrink " + (index + 1), at);
        drink.Tag = "EnergyDrink";
        PickupsModels.EnergyDrink(world, drink, new Vector3(0, 0.7f, 0));
        // A 1.4 cube centred 0.7 up, so it spans heights 0 to 1.4 and rests on the drink's origin.
        Volume(drink, new Vector3(1.4f), new Vector3(0, 0.7f, 0));
        drink.AddComponent<MiniMapMarker>(m => { m.Kind = MarkerKind.Pickup; m.Color = DrinkMarker; m.Legend = "能量饮料"; });
        return drink;
    }

    /// <summary>The refused-pickup message, on the level's own small canvas.</summary>
    private static SceneObject WarningBox(World world, SceneObject level)
    {
        var canvas = world.CreateObject("PickupCanvas", level);
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<UiCanvas>(c => c.SortOrder = Game.Scenes.GamePlayLayers.PickupMessages);
        var box = UiBuilder.Panel(canvas, "WarningTextBox", Theme.Scrim, UiBuilder.Centered(0.5f, 0.3f, 640, 64), roundness: 0.5f);
        box.GetComponent<UiImage>().RaycastTarget = false;
        UiBuilder.Label(box, "Text", "", 26, Theme.Gold, UiBuilder.Fill(8));
        // Hidden last, once its label is in place; the pickups hold the reference and the box
        // stays out of sight until something activates it.
        box.SetActive(false);
        return box;
    }

    private static void FurnishTaskItem(World world, SceneObject level, SceneObject item, Transform view)
    {
        if (item == null) return;
        if (item.Name == "BombSite")
        {
            // The subtraction binds tighter than ??, so a missing PlayerPos makes the whole
            // difference null and the fallback +Z is used. Otherwise the vector runs from the bomb
            // site towards the player's start.
            var away = level.Transform.Find("PlayerPos")?.LocalPosition - item.Transform.LocalPosition ?? Vector3.UnitZ;
            CutsceneBombFinale.Build(world, level, item, away);
            // Under the beacon, the site's first child, so planting the bomb also puts the arrow away.
            GuideArrow(world, item.Transform.GetChild(0).Object, item.Transform, view);
            return;
        }
        // The arrow is a child of the item, so deactivating the item hides the arrow too.
        var arrow = GuideArrow(world, item, item.Transform, view);
        item.AddComponent<MapAndBriefCaseHandler>(h =>
        {
            // Only an item named "case" fills ArrowBrief; any other name counts as the map.
            if (item.Name == "case") h.ArrowBrief = arrow;
            else h.ArrowMap = arrow;
        });
    }

    /// <summary>An arrow in front of the player's eyes pointing at the target; shown while its parent is.</summary>
    private static SceneObject GuideArrow(World world, SceneObject parent, Transform target, Transform view)
    {
        var arrow = PropsModels.GuideArrow(world, parent, Vector3.Zero);
        arrow.Transform.LocalScale = new Vector3(0.75f);
        arrow.AddComponent<GuideArrowView>(v => v.View = view);
        arrow.AddComponent<LookAtTargetController>(a => a.Target = target);
        return arrow;
    }

    private static void HeliDrop(World world, LevelModel model, int number)
    {
        var start = model.playerPos?.Transform;
        if (start == null) return;
        float yaw = start.LocalEulerAngles.Y;
        // 3.5 units along the start's own -Z, turned by its yaw only, so a tilted start can't lift
        // or sink the spot. With yaw 0 and a start at (10, 0, 5) the drop is at (10, 0, 1.5), and
        // the heading passed on is 90.
        var ahead = Vector3.Transform(new Vector3(0, 0, -3.5f), Angles.FromEuler(0, yaw, 0));
        CutsceneHeliDrop.Build(world, model, start.LocalPosition + ahead, yaw + 90f, number);
    }

    /// <summary>
    /// Builds the chain in the order of the spots, which is the order the controller later walks.
    /// The controller's Start hides all the points and then shows the first, so they can be left
    /// active here.
    /// </summary>
    private static void Checkpoints(World world, SceneObject level, List<Vector3> spots, Transform view)
    {
        var group = level.CreateChild("Checkpoints");
        var points = new List<Checkpoint>();
        for (int i = 0; i < spots.Count; i++)
        {
            var point = group.CreateChild("Checkpoint " + (i + 1), spots[i]);
            PropsModels.CheckpointBeacon(world, point, Vector3.Zero);
            Volume(point, new Vector3(3f, 3f, 3f), new Vector3(0, 1.5f, 0));
            point.AddComponent<MiniMapMarker>(m => { m.Kind = MarkerKind.Checkpoint; m.Color = CheckpointMarker; });
            points.Add(point.AddComponent<Checkpoint>());
        }
        // One arrow serves the whole chain. It hangs on the group, not on a checkpoint, because
        // each checkpoint is deactivated when reached and would take the arrow with it. Its target
        // stays unset until the controller picks the first checkpoint.
        var arrow = PropsModels.GuideArrow(world, group, Vector3.Zero);
        arrow.Transform.LocalScale = new Vector3(0.75f);
        arrow.AddComponent<GuideArrowView>(v => v.View = view);
        var pointer = arrow.AddComponent<LookAtTargetController>();
        group.AddComponent<CheckpointController>(c =>
        {
            c.CheckpointsList = points;
            c.Arrow = pointer;
        });
    }

    /// <summary>The enemies farthest from the start sleep until the player enters the area around them.</summary>
    private static void Alert(World world, LevelModel model, int count)
    {
        var enemies = model.Enemies?.GetComponentsInChildren<KitEnemy>(includeInactive: true);
        var start = model.playerPos?.Transform.Position ?? Vector3.Zero;
        // A lone enemy is never put to sleep, as that would leave the level with nobody awake.
        if (enemies == null || enemies.Count < 2) return;
        // At least one enemy stays awake: with 5 enemies and a count of 8, Min(8, 4) puts the 4
        // farthest to sleep. The caller's check for a count above 0 keeps the list non-empty,
        // which the division and Max below rely on.
        var dormant = enemies.OrderByDescending(e => Vector3.DistanceSquared(e.Transform.Position, start))
            .Take(Math.Min(count, enemies.Count - 1)).ToList();
        var centre = dormant.Aggregate(Vector3.Zero, (sum, e) => sum + e.Transform.Position) / dormant.Count;
        // Heights are dropped so that only ground distance counts. If the farthest sleeper is 10
        // from the centre, reach is 28 and the trigger is a 56 by 56 square, leaving at least 18
        // between each sleeper and the edge.
        float reach = dormant.Max(e => Vector3.Distance(e.Transform.Position with { Y = 0 }, centre with { Y = 0 })) + 18f;
        foreach (var enemy in dormant) enemy.Object.SetActive(false);

        // The trigger is an object of its own, since AIAlert destroys the object it sits on after
        // waking the enemies. The box is 8 high and centred at 4, so it covers heights 0 to 8.
        var area = world.CreateObject("AIAlert", model.Object);
        area.Transform.Position = centre with { Y = 0 };
        Volume(area, new Vector3(reach * 2, 8f, reach * 2), new Vector3(0, 4f, 0));
        area.AddComponent<AIAlert>(a => a.Enemies = dormant);
    }

    /// <summary>A loading platform to climb, with a drink on top for the climber.</summary>
    private static void Ledge(World world, SceneObject level, Vector3 foot, float yaw, SceneObject sound, SceneObject message, UiImage bar)
    {
        // Climbing takes two steps: entering the approach volume enables the climb volume, and a
        // player who enters that is moved to the top. The approach is 2.4 wider than the climb
        // volume and deeper, so it is normally met first.
        var ledge = PropsLedge.Build(world, level, foot, yaw);
        var climb = ledge.ClimbVolume.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(PropsLedge.Width - 0.4f, 1.6f, 0.8f);
            b.Center = new Vector3(0, 0.8f, 0);
        });
        // Must start disabled, otherwise the approach trigger would have nothing to switch on and
        // the climb would work without it.
        climb.Enabled = false;
        ledge.ClimbVolume.AddComponent<LedgeClimb>(c => c.Top = ledge.Top.Transform);
        Volume(ledge.Approach, new Vector3(PropsLedge.Width + 2f, 2.5f, 3f), new Vector3(0, 1.25f, 0));
        ledge.Approach.AddComponent<EdgeClimbTriggerActivate>(e => e.triggerToActivate = climb);
        // Index 99 names this drink "EnergyDrink 100", apart from the level's own, which count up
        // from 1.
        var reward = EnergyDrink(world, ledge.Top, Vector3.Zero, 99);
        // Set off from the point where the climber arrives: the drink's volume is 0.7 deep to each
        // side, so it begins 0.5 from that point.
        reward.Transform.LocalPosition = new Vector3(0, 0, -1.2f);
        Pickup(reward, sound, message, bar);
    }

    /// <summary>
    /// Makes a trigger box, which reports entries instead of blocking movement. The centre is
    /// relative to the object; callers pass half the height as its Y so that the box stands on the
    /// object's origin.
    /// </summary>
    private static BoxCollider Volume(SceneObject obj, Vector3 size, Vector3 centre) =>
        obj.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
            b.Center = centre;
        });
}
