/*
 * Plays numbered levels of both campaigns from start to win, with level objects reacting to the
 * player through physics. A test creates a GameplayWorld, starts a level, then moves the player by
 * teleport with WalkTo and lets time run with Frames or Seconds. Levels won by a final item go
 * through KillAll first, since the item only becomes active after the last enemy is dead. Results
 * are read from active flags, hit points and labels, and several tests end by requiring an
 * error-free log.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Controls;
using Game.Objects;
using Game.Tests.Level;
using Kit;

namespace Game.Tests.Objects;

/// <summary>The level objects as a player meets them in the built levels, with the real physics.</summary>
public class ThroughTheLevelsTests
{
    /// <summary>Puts the player down on a spot of the level and lets physics notice.</summary>
    private static void WalkTo(GameplayWorld game, Vector3 levelPosition)
    {
        // Takes a position local to the level, as LocalPosition of a direct child of the level is,
        // and turns it into world space. A caller that holds a world position has to run it
        // through InverseTransformPoint first. The player is not walked there, so nothing in
        // between is touched.
        game.Player.Transform.Position = game.Level.Object.Transform.TransformPoint(levelPosition);
        // Trigger callbacks come from simulation steps, so without these frames the checks after a
        // move would still see the old state.
        game.Frames(3);
    }

    /// <summary>
    /// Enemies() also returns guards that are still asleep, so these die too and the level can
    /// count its last kill. The two frames afterwards let it react before a test looks at the item.
    /// </summary>
    private static void KillAll(GameplayWorld game)
    {
        foreach (var enemy in game.Enemies()) game.Kill(enemy);
        game.Frames(2);
    }

    /// <summary>
    /// The list is a snapshot in child order, so an index keeps naming the same object after a
    /// pickup has been switched off. The named group has to be a direct child of the level.
    /// </summary>
    private static List<SceneObject> Group(GameplayWorld game, string name) =>
        game.Level.Object.Transform.Find(name).Children.Select(c => c.Object).ToList();

    [Fact]
    public void The_first_level_starts_hurt_and_is_won_by_healing_to_eighty()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(1);
        var packs = Group(game, "HealthPacks");
        Assert.Equal(40f, game.Player.HitPoints);

        WalkTo(game, packs[0].Transform.LocalPosition);
        Assert.Equal(60f, game.Player.HitPoints);
        Assert.False(packs[0].ActiveSelf);
        // The win screen appears with a delay. The same 2.2 s is enough for it to show at the end
        // of this test, so its absence here means no win was triggered.
        game.Seconds(2.2f);
        Assert.False(game.Controller.level_complete.ActiveSelf);

        // A pack heals 20, so 59.9 becomes 79.9 and stays just under the winning 80. The third
        // pack then starts from exactly 60 and lands on 80.
        game.Player.HitPoints = 59.9f;
        WalkTo(game, packs[1].Transform.LocalPosition);
        game.Seconds(2.2f);
        Assert.False(game.Controller.level_complete.ActiveSelf);

        game.Player.HitPoints = 60f;
        WalkTo(game, packs[2].Transform.LocalPosition);
        Assert.Equal(80f, game.Player.HitPoints);
        game.Seconds(2.2f);
        Assert.True(game.Controller.level_complete.ActiveSelf);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Fact]
    public void An_energy_drink_at_full_health_goes_past_the_maximum()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(5);
        var drink = Group(game, "EnergyDrinks")[0];
        Assert.Equal("EnergyDrink", drink.Tag);

        // Starting from exactly the maximum shows that the 5 points are added on top and not cut
        // off.
        game.Player.HitPoints = game.Player.MaximumHitPoints;
        WalkTo(game, drink.Transform.LocalPosition);
        Assert.Equal(game.Player.MaximumHitPoints + 5f, game.Player.HitPoints);
        Assert.False(drink.ActiveSelf);
        Assert.False(drink.GetComponent<MiniMapMarker>().IsShown);
    }

    [Fact]
    public void A_pack_refused_at_full_health_shows_the_message_and_stays()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(1);
        var pack = Group(game, "HealthPacks")[0];
        // A pack is worth 20, so with 19.5 missing it would overshoot by 0.5. That is enough for
        // it to be refused, although the player is not quite at full health.
        game.Player.HitPoints = game.Player.MaximumHitPoints - 19.5f;

        WalkTo(game, pack.Transform.LocalPosition);

        Assert.True(pack.ActiveSelf);
        var box = game.Level.Object.Transform.Find("PickupCanvas/WarningTextBox").Object;
        Assert.True(box.ActiveInHierarchy);
        Assert.Equal(LevelObjectsPlacement.FullHealthText, box.GetComponentInChildren<Engine.UI.UiText>().Text);
        // The message hides itself, so its own flag is checked after a little over three seconds.
        game.Seconds(3.1f);
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void The_eighth_prop_of_the_market_wins_with_eight_of_eight()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(2);
        var props = Group(game, "Props");
        Assert.Equal(8, props.Count);
        var label = game.Controller.PickupCounter.Transform.GetChild(0).GetChild(0).Object.GetComponent<Engine.UI.UiText>();

        // Stops one short of the eight, so that the wait below can show that seven props do not
        // win.
        for (int i = 0; i < 7; i++) WalkTo(game, props[i].Transform.LocalPosition);
        Assert.Equal("7/ 8", label.Text);
        game.Seconds(2.2f);
        Assert.False(game.Controller.level_complete.ActiveSelf);

        WalkTo(game, props[7].Transform.LocalPosition);
        Assert.Equal("8/ 8", label.Text);
        game.Seconds(2.2f);
        Assert.True(game.Controller.level_complete.ActiveSelf);
    }

    [Theory]
    [InlineData(3, "map")]
    [InlineData(5, "case")]
    public void The_task_item_appears_with_its_arrow_after_the_last_kill_and_wins_when_taken(int number, string name)
    {
        using var game = new GameplayWorld();
        game.StartPlaying(number);
        // The reference is taken while the item is still hidden, before the kills that make it
        // appear.
        var item = game.Level.PickupItemAfterKillingEnemies;
        Assert.Equal(name, item.Name);
        var markers = MiniMapMarker.ShownIn(game.World);
        // Sleeping guards stay off the map until an alert wakes them.
        Assert.Equal(game.Enemies().Count(e => e.Object.ActiveInHierarchy), markers.Count(m => m.Kind == MarkerKind.Enemy));
        // Makes sure the level really has sleeping guards; otherwise the marker count above would
        // prove nothing about them.
        Assert.Contains(game.Enemies(), e => !e.Object.ActiveInHierarchy);
        Assert.DoesNotContain(markers, m => m.Kind == MarkerKind.Objective);
        KillAll(game);
        Assert.True(item.ActiveInHierarchy);
        // Asked for again, so that the checks below describe the map after the kills.
        markers = MiniMapMarker.ShownIn(game.World);
        Assert.DoesNotContain(markers, m => m.Kind == MarkerKind.Enemy);
        Assert.Contains(markers, m => m.Object == item);
        var arrow = item.GetComponentInChildren<GuideArrowView>().Object;
        Assert.True(arrow.ActiveInHierarchy);

        WalkTo(game, item.Transform.LocalPosition);
        // Taking the item switches off its arrow and its map marker at once, while the win screen
        // still needs its delay.
        Assert.False(arrow.ActiveSelf);
        Assert.False(item.GetComponent<MiniMapMarker>().IsShown);
        game.Seconds(2.2f);
        Assert.True(game.Controller.level_complete.ActiveSelf);
    }

    [Fact]
    public void Anything_reaching_the_bones_of_a_night_level_takes_them()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(2, halloween: true);
        KillAll(game);
        var bones = game.Level.PickupItemAfterKillingEnemies;
        Assert.Equal("BoneCollector", bones.Name);

        // The skull is dropped from six units above the bones while the player stays away, so only
        // a body that is not the player can set off the pickup. At ordinary gravity the fall takes
        // about 1.1 s, which fits in the 1.5 s below.
        var skull = game.World.CreateObject("RollingSkull", bones.Transform.Position + new Vector3(0, 6, 0));
        skull.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        skull.AddComponent<Rigidbody>();
        game.Seconds(1.5f);

        // The disabled collider is the sign that the bones were taken, and it keeps a second body
        // from entering them again.
        Assert.False(bones.GetComponent<BoxCollider>().Enabled);
        game.Seconds(2.2f);
        Assert.True(game.Controller.level_complete.ActiveSelf);
    }

    [Fact]
    public void The_last_night_ends_with_the_skeleton_rising_before_the_win()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(10, halloween: true);
        KillAll(game);
        var bones = game.Level.PickupItemAfterKillingEnemies;
        WalkTo(game, bones.Transform.LocalPosition);

        Assert.True(game.Level.CutsceneSkeleton.ActiveSelf);
        // Longer than the 2.2 s after which other levels show their win, so the screen is being
        // held back for the skeleton.
        game.Seconds(2.5f);
        Assert.False(game.Controller.level_complete.ActiveSelf);
        // The remaining wait is built from the finale's own constants and so follows them when its
        // timing is changed.
        game.Seconds(CutsceneSkeletonFinale.AssembleSeconds + CutsceneSkeletonFinale.HoldSeconds);
        Assert.True(game.Controller.level_complete.ActiveSelf);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Fact]
    public void The_skeleton_picture_of_a_night_level_shows_one_part_per_level_so_far()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(4, halloween: true);
        var picture = game.Level.Object.GetComponentInChildren<SkeletonImageHandler>();
        Assert.Equal(10, picture.SkeletonParts.Count);
        // Level 4 shows the first four of ten parts; the count follows the level number and fills
        // from the front.
        Assert.Equal(new[] { true, true, true, true, false, false, false, false, false, false },
            picture.SkeletonParts.Select(p => p.ActiveSelf).ToArray());
    }

    [Fact]
    public void The_warehouse_checkpoints_are_taken_in_order_and_the_arrow_goes_at_the_end()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(5);
        var chain = game.Level.Object.GetComponentInChildren<CheckpointController>();
        var points = chain.CheckpointsList;
        var arrow = chain.Arrow.Object;
        Assert.True(arrow.ActiveInHierarchy);

        // Stepping on the second checkpoint first must not count, so the chain still stands at 0
        // when the loop begins.
        WalkTo(game, points[1].Transform.LocalPosition);
        Assert.Equal(0, chain.CheckpointId);
        for (int i = 0; i < points.Count; i++)
        {
            Assert.True(points[i].Object.ActiveSelf);
            // The arrow has to point at the current checkpoint before the player reaches it, and
            // only the current one is taken by the visit.
            Assert.Same(points[i].Transform, chain.Arrow.Target);
            WalkTo(game, points[i].Transform.LocalPosition);
            Assert.False(points[i].Object.ActiveSelf);
        }
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void The_far_guards_of_the_warehouses_sleep_until_the_player_comes_near()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(5);
        var alert = game.Level.Object.GetComponentInChildren<AIAlert>();
        Assert.Equal(3, alert.Enemies.Count);
        Assert.All(alert.Enemies, e => Assert.False(e.Object.ActiveSelf));

        // A fixed spot in level coordinates that lies inside the alert's reach.
        WalkTo(game, new Vector3(0, 0, -24));
        Assert.All(alert.Enemies, e => Assert.True(e.Object.ActiveInHierarchy));
        // The alert removes itself once it has woken its guards, so it works a single time.
        Assert.True(alert.Object.IsDestroyed);
    }

    [Fact]
    public void The_loading_dock_is_climbed_once_the_player_has_come_up_to_it()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(5);
        var climb = game.Level.Object.GetComponentInChildren<LedgeClimb>();
        var volume = climb.GetComponent<BoxCollider>();
        Assert.False(volume.Enabled);
        var ledge = climb.Transform.Parent;

        // Position is in world space while WalkTo expects level space, hence the conversion back.
        // The approach has to be visited first, because it enables the climb volume that the next
        // move relies on.
        WalkTo(game, game.Level.Object.Transform.InverseTransformPoint(ledge.Find("ClimbApproach").Position));
        Assert.True(volume.Enabled);
        WalkTo(game, game.Level.Object.Transform.InverseTransformPoint(climb.Transform.Position));
        Assert.True(game.Player.Transform.Position.Y > 1.5f);
    }

    [Fact]
    public void The_bomb_goes_off_six_point_six_one_seconds_after_the_plant_not_counting_a_pause()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(4);
        KillAll(game);
        var site = game.Level.PickupItemAfterKillingEnemies;
        var bomb = site.GetComponent<CutSceneBombHandler>();

        WalkTo(game, site.Transform.LocalPosition);
        Assert.NotNull(bomb.Character);
        Assert.False(site.GetComponent<BoxCollider>().Enabled);
        Assert.False(site.Transform.GetChild(0).Object.ActiveSelf);
        game.Seconds(2f);
        // The pause is a tiny time scale and not zero. Twenty seconds add only about 0.000002 s of
        // game time; counted in full, they would carry the fuse far past 6.61 s.
        game.World.Time.TimeScale = 1e-7f;
        game.Seconds(20f);
        game.World.Time.TimeScale = 1f;
        // Stepping off and back on again starts nothing new.
        WalkTo(game, site.Transform.LocalPosition + new Vector3(0, 0, 5));
        WalkTo(game, site.Transform.LocalPosition);
        // About 2.13 s of game time have passed since the plant.
        game.Seconds(4.4f);
        // 2.13 + 4.4 gives about 6.53 s, just before the blast at 6.61 s. The next 0.2 s brings it
        // to 6.73 s, just after.
        Assert.False(bomb.ParticlesBlast.ActiveSelf);
        game.Seconds(0.2f);
        Assert.True(bomb.ParticlesBlast.ActiveSelf);
        Assert.True(bomb.MainCamBlast.ActiveSelf);
        game.Seconds(2.1f);
        Assert.True(game.Controller.level_complete.ActiveSelf);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_drop_off_level_lands_the_player_then_fades_in_on_the_objectives(int number)
    {
        using var game = new GameplayWorld();
        // Stored before the level starts, because the cutscene picks its seated figure from this
        // index.
        game.Set("characterPrefs", 4);
        // Started without StartPlaying, so that the drop-off scene is still running when the
        // checks begin.
        game.Start(number);
        var level = game.Level;
        Assert.True(level.hasCutScene);
        game.Seconds(2.1f);
        Assert.False(game.Shown("objective_dailoug"));
        Assert.False(game.Shown(CutsceneHud.HudName));
        var heli = level.cutSceneObj.GetComponent<CuTsceneHeli>();
        Assert.True(heli.SecondaryDialogue.ActiveInHierarchy);
        Assert.Same(heli.CutsceneSittingHeli[4], heli.DummySittingCommando);

        game.Seconds(0.6f);
        Assert.False(game.World.Screen.CursorLocked);
        // The key is held over one frame so that the dialogue can see it, then released so that it
        // does not act on later screens.
        game.World.Input.SetKey(Engine.Input.Key.Enter, true);
        game.Frames(1);
        game.World.Input.SetKey(Engine.Input.Key.Enter, false);
        Assert.False(heli.SecondaryDialogue.ActiveSelf);
        game.Seconds(6.7f);
        Assert.True(heli.LandingObject.ActiveInHierarchy);
        // Figure 4 is active among the landing characters in level 1 but not in level 7, although
        // the stored index is the same.
        Assert.Equal(number == 1, heli.LandingObject.GetComponent<CutSceneCharacterHandler>().LandingChars[4].ActiveSelf);
        Assert.False(game.Shown("objective_dailoug"));

        game.Seconds(2f);
        Assert.False(level.LandSceneObj.ActiveSelf);
        // Accepts a fade that is running or has already begun to clear, so the check does not hang
        // on an exact frame.
        Assert.True(game.Player.Fade.IsFading || game.Player.Fade.Alpha < 1f);
        Assert.True(game.Shown("objective_dailoug"));
        Assert.True(game.Shown(CutsceneHud.HudName));
        Assert.Same(game.Player.Camera, game.World.MainCamera);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }
}
