/*
 * Exercises the set-up of a level: which weapon is drawn first, what the level grants, which
 * character body is visible and what follows the last kill. The weapon tests go through SetUp,
 * which stores the owned weapons, builds a lone LevelModel in a bare world and then activates it.
 * Tests that depend on the controller or on the built levels start a whole GameplayWorld instead.
 * Either way stored values go in before the level starts, because the outcome depends on them.
 */
using Engine;
using Game.Level;
using Game.State;
using Kit;

namespace Game.Tests.Level;

public class LevelSetupTests : IDisposable
{
    private readonly World _world = GameTestWorld.Create(new WorldOptions { RandomSeed = 1 });

    public void Dispose() => _world.Dispose();

    /// <summary>A level object with a kit player, set up by activating it as the controller would.</summary>
    private LevelModel SetUp(Weapons first, int[] ownedSlots, bool sniperLevel = false, bool machineGunLevel = false)
    {
        foreach (var slot in ownedSlots) _world.Settings.SetInt("Weapons" + slot, 1);
        LevelModel model = null;
        _world.Build(() =>
        {
            var level = _world.CreateObject("Level");
            var start = level.CreateChild("PlayerPos", new System.Numerics.Vector3(3, 0, 4));
            var player = KitPlayerBuilder.Build(_world, "MainFPS", level);
            // Switched off here so that the later check on MainFPS.ActiveSelf shows that the level
            // itself turned the player on.
            player.Object.SetActive(false);
            model = level.AddComponent<LevelModel>(m =>
            {
                m.playerPos = start;
                m.player = player;
                m.MainFPS = player.Object;
                m.FirstWeapon = first;
                m.isSniperlevel = sniperLevel;
                m.SniperIndex = KitWeaponSlots.Sniper;
                m.haveMachiingun = machineGunLevel;
                m.MGIndex = KitWeaponSlots.MachineGun;
            });
            // The level stays off until the build is over, so its activation at the end of SetUp
            // runs with the fields filled and the weapons already stored.
            level.SetActive(false);
        });
        model.Object.SetActive(true);
        return model;
    }

    /// <summary>
    /// The search goes down from the preferred slot and ends at the knife, which needs no stored
    /// entry. M4 with slots 2, 3 and 7 gives the shotgun: M4 is not owned, 7 lies above it and is
    /// passed over, and 3 comes before 2.
    /// </summary>
    [Theory]
    [InlineData(Weapons.Sniper, new[] { 2 }, false, KitWeaponSlots.M1911)]
    [InlineData(Weapons.Sniper, new int[0], false, KitWeaponSlots.Knife)]
    [InlineData(Weapons.Sniper, new int[0], true, KitWeaponSlots.Sniper)]
    [InlineData(Weapons.M4, new[] { 2, 5, 6 }, false, KitWeaponSlots.M4)]
    [InlineData(Weapons.M4, new[] { 2, 3, 7 }, false, KitWeaponSlots.Shotgun)]
    [InlineData(Weapons.Knife, new[] { 2, 3, 4, 5, 6, 7 }, false, KitWeaponSlots.Knife)]
    [InlineData(Weapons.MP5, new[] { 4 }, false, KitWeaponSlots.MP5)]
    public void The_first_weapon_is_the_preferred_one_or_the_next_owned_one_down(Weapons first, int[] owned, bool sniperLevel, int drawn)
    {
        var model = SetUp(first, owned, sniperLevel);
        Assert.Equal(drawn, model.WeaponSet.FirstWeaponIndex);
        Assert.True(model.MainFPS.ActiveSelf);
        Assert.True(_world.Log.Contains("gunSlection" + first));
        _world.Step(1f / 60);
        Assert.Equal(drawn, model.WeaponSet.CurrentIndex);
    }

    [Fact]
    public void A_preferred_weapon_outside_the_enumeration_changes_nothing()
    {
        var model = SetUp((Weapons)42, new[] { 2, 5 });
        Assert.Equal(KitWeaponSlots.Knife, model.WeaponSet.FirstWeaponIndex);
        Assert.Equal((Weapons)42, model.FirstWeapon);
    }

    [Fact]
    public void Level_grants_come_on_top_of_the_stored_weapons_and_are_not_stored()
    {
        // Slot 2 is the one stored weapon, so M4 falls back to the M1911 although the level adds a
        // sniper rifle and a machine gun.
        var model = SetUp(Weapons.M4, new[] { 2 }, sniperLevel: true, machineGunLevel: true);
        var weapons = model.WeaponSet.Weapons;
        Assert.True(weapons[KitWeaponSlots.Sniper].Owned && weapons[KitWeaponSlots.MachineGun].Owned && weapons[KitWeaponSlots.M1911].Owned);
        Assert.False(weapons[KitWeaponSlots.AK47].Owned);
        Assert.Equal(0, _world.Settings.GetInt("Weapons7", 0));
        Assert.Equal(KitWeaponSlots.M1911, model.WeaponSet.FirstWeaponIndex);
    }

    /// <summary>
    /// Null means that no task follows the kills. In the Halloween cases the message is the same
    /// whatever the level; in the others it depends on the number.
    /// </summary>
    [Theory]
    [InlineData(false, 1, null)]
    [InlineData(false, 2, null)]
    [InlineData(false, 3, "现在收集地图")]
    [InlineData(false, 4, "现在在他们的基地安置炸弹")]
    [InlineData(false, 5, "收集秘密文件请注意!")]
    [InlineData(false, 6, null)]
    [InlineData(false, 12, null)]
    [InlineData(true, 1, "现在收集特定的骨头")]
    [InlineData(true, 5, "现在收集特定的骨头")]
    [InlineData(true, 10, "现在收集特定的骨头")]
    public void The_follow_up_task_depends_on_campaign_and_level(bool halloween, int level, string task) =>
        Assert.Equal(task, LevelModel.FollowUpTaskMessage(halloween, level));

    [Theory]
    [InlineData(false, 4, "BombSite")]
    [InlineData(false, 5, "case")]
    [InlineData(true, 2, "BoneCollector")]
    [InlineData(true, 10, "BoneCollector")]
    public void The_last_kill_shows_the_task_object_and_the_message_a_second_later(bool halloween, int level, string item)
    {
        using var game = new GameplayWorld();
        game.StartPlaying(level, halloween);
        var pickup = game.Level.PickupItemAfterKillingEnemies;
        Assert.Equal(item, pickup.Name);
        Assert.False(pickup.ActiveSelf);
        foreach (var enemy in game.Enemies()) game.Kill(enemy);
        Assert.True(pickup.ActiveSelf);
        // The text is already set at the last kill while the dialogue may still be hidden, hence
        // the search through inactive children.
        Assert.Equal(LevelModel.FollowUpTaskMessage(halloween, level), game.Controller.LevelTaskDialogue.GetComponentInChildren<Engine.UI.UiText>(true).Text);
        game.Seconds(1.05f);
        Assert.True(game.Controller.LevelTaskDialogue.ActiveSelf);
        game.Seconds(2.5f);
        // About 3.5 s after the last kill the level is still not complete, with the pickup
        // uncollected.
        Assert.False(game.Controller.level_complete.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 5)]
    [InlineData(true, 2)]
    [InlineData(false, -1)]
    [InlineData(false, 6)]
    [InlineData(true, 99)]
    public void The_stored_character_is_shown_and_one_outside_the_list_shows_the_first(bool halloween, int stored)
    {
        using var game = new GameplayWorld();
        game.Set(halloween ? "characterPrefsHalloween" : "characterPrefs", stored);
        game.Start(1, halloween);
        var bodies = game.Level.charachters;
        // Valid indexes are 0 to 5. A stored 6 becomes 0, so expected differs from stored and a
        // log entry must exist; a stored 5 is kept and must leave none.
        int expected = stored is >= 0 and < 6 ? stored : 0;
        for (int i = 0; i < bodies.Count; i++) Assert.Equal(i == expected, bodies[i].ActiveSelf);
        Assert.Equal(expected != stored, game.World.Log.Contains("Stored character"));
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Fact]
    public void The_objects_of_each_levels_goal_are_in_place()
    {
        using var game = new GameplayWorld();
        game.Start(1);
        // Indexed by level number, and filled with levels that are not being played, so starting
        // level 1 is enough to inspect the others.
        var levels = game.Controller.totalLevels;
        Assert.All(levels[1].Transform.Find("HealthPacks").Children, c => Assert.Equal("Health", c.Object.Tag));
        Assert.Equal(8, levels[2].Transform.Find("Props").ChildCount);
        Assert.Equal(new[] { "map", "BombSite", "case" }, new[] { 3, 4, 5 }.Select(n => levels[n].GetComponent<LevelModel>().PickupItemAfterKillingEnemies.Name));
        Assert.Null(levels[6].GetComponent<LevelModel>().PickupItemAfterKillingEnemies);
    }
}
