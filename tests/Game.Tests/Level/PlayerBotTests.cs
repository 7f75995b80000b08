/*
 * Runs whole fights to check that levels can be won, that enemies react to the player as intended,
 * and that difficulty rises through the campaign. Two tests let a PlayerBot play within a time
 * limit and then judge the state it leaves behind; others place the player by hand, make noise or
 * just wait. The last compares the skill values per level and confirms that they reach the guns of
 * real enemies.
 */
using System.Numerics;
using Kit;

namespace Game.Tests.Level;

/// <summary>Whole fights played by a scripted player: the levels must be winnable, and not without a fight.</summary>
public class PlayerBotTests
{
    [Theory]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    [InlineData(9, 6)]
    [InlineData(12, 5)]
    public void An_ordinary_player_wins_the_fight_of_a_level_with_a_starting_gun(int level, int weaponSlot)
    {
        using var game = new GameplayWorld();
        // Slot 2 is stored in every case. Where a second weapon is added, as slot 6 for level 9,
        // that one must be in hand at the start.
        game.Set("Weapons2", 1);
        game.Set("Weapons" + weaponSlot, 1);
        game.StartPlaying(level);
        var set = game.Player.Weapons;
        Assert.Equal(weaponSlot, set.CurrentIndex);

        new PlayerBot(game).Play(150f);
        // Play returns as soon as the last enemy is dead, so this second gives the body time to
        // fall before its tilt is checked.
        game.Seconds(1f);

        var enemies = game.Enemies();
        Assert.False(game.Player.IsDead, $"died with {enemies.Count(e => e.IsDead)} of {enemies.Count} enemies down");
        Assert.All(enemies, e => Assert.True(e.IsDead, $"{e.Object.Name} still alive"));
        // The enemies noticed and fought back, and the bodies lie on the ground.
        Assert.True(game.Player.HitPoints < game.Player.MaximumHitPoints - 20f, $"hit points {game.Player.HitPoints}");
        // The up vector of a standing body gives 1 and of a flat one 0; below 0.2 means tilted by
        // more than about 78 degrees.
        Assert.All(enemies, e => Assert.True(Vector3.Dot(e.Transform.Up, Vector3.UnitY) < 0.2f, $"{e.Object.Name} still upright"));
        Assert.True(set.Weapons.Sum(w => w.RoundsInMagazine + w.ammo) > 0, "ran out of ammunition");
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_player_who_waits_at_the_start_is_not_seen(int level)
    {
        using var game = new GameplayWorld();
        game.StartPlaying(level);
        game.Seconds(8f);

        Assert.Equal(game.Player.MaximumHitPoints, game.Player.HitPoints);
        Assert.All(game.Enemies(), e => Assert.Equal(KitEnemyState.Idle, e.GetComponent<KitEnemy>().State));
    }

    [Fact]
    public void Enemies_inside_a_walled_compound_come_out_by_the_gate_to_a_shot_fired_outside()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(3);
        var player = game.Player;
        // Enough hit points to outlast the return fire, as the test is about finding the way and
        // not about surviving.
        player.HitPoints = player.MaximumHitPoints = 1e6f;
        // Outside the compound's north wall, well west of its gate.
        var spot = new Vector3(-20, 0, 26);
        player.Transform.Position = spot;
        game.Frames(1);
        // The ground posts in earshot; all of them are behind the wall.
        var inside = game.Enemies().Select(e => e.GetComponent<KitEnemy>())
            .Where(e => e.Transform.Position.Y < 1f && Vector3.Distance(e.Transform.Position, spot) < e.Senses.HearingRange).ToList();
        Assert.True(inside.Count >= 3);
        Assert.All(inside, e => Assert.True(e.Transform.Position.Z < 20f));

        var cameOut = new HashSet<KitEnemy>();
        // Makes the noise again every second, for 40 rounds at most, and ends early once all have
        // come out. The set counts an enemy once and keeps it even if it walks back behind the
        // wall.
        for (int i = 0; i < 40 && cameOut.Count < inside.Count; i++)
        {
            KitEnemyRegistry.Noise(game.World, spot, 60f);
            game.Seconds(1f);
            foreach (var e in inside)
                if (e.Transform.Position.Z > 20.5f || e.SeesPlayer) cameOut.Add(e);
        }

        Assert.True(cameOut.Count == inside.Count, $"{cameOut.Count} of {inside.Count} found the way: " +
            string.Join(", ", inside.Except(cameOut).Select(e => $"{e.Object.Name} {e.State} at {e.Transform.Position}")));
    }

    [Fact]
    public void A_slow_clumsy_new_player_still_wins_the_first_level()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(1);
        // At 45 degrees per second a half turn takes 4 s, and the 1.2 s reaction starts over
        // whenever the target changes.
        var bot = new PlayerBot(game) { Reaction = 1.2f, TurnSpeed = 45f, TapRate = 1.2f, SeeksHealth = true };

        bot.Play(120f);
        // Level 1 has no task after the kills, so the result dialog can follow without a pickup;
        // these seconds let it appear.
        game.Seconds(2f);

        Assert.False(game.Player.IsDead, $"died at {game.Player.Transform.Position}");
        Assert.True(game.Shown("level_complete"), $"hit points {game.Player.HitPoints}");
    }

    [Fact]
    public void The_enemies_shoot_straighter_and_harder_the_further_the_campaign_goes()
    {
        // Entry 0 is level 1 and entry 11 is level 12, so the loop compares each level with the
        // one before it.
        var skills = Enumerable.Range(1, 12).Select(Game.Scenes.Levels.EnemySkill.ForLevel).ToList();
        for (int i = 1; i < skills.Count; i++)
        {
            Assert.True(skills[i].Accuracy > skills[i - 1].Accuracy && skills[i].Damage > skills[i - 1].Damage);
            Assert.True(skills[i].Reaction < skills[i - 1].Reaction);
        }
        // The first level's soldiers do well under half the harm of the last level's.
        Assert.True(skills[0].Accuracy * skills[0].Damage < 0.2f * skills[11].Accuracy * skills[11].Damage);

        (float HitChance, float ShotDamage) Rifleman(int level)
        {
            using var game = new GameplayWorld();
            game.StartPlaying(level);
            // Inactive enemies are included because they may not have been released yet. The
            // values are read while the world still exists, as it is disposed on return.
            var enemy = game.Level.Enemies.GetComponentsInChildren<KitEnemy>(includeInactive: true).First(e => e.Object.Name.StartsWith("Rifleman"));
            return (enemy.Gun.HitChance, enemy.Gun.ShotDamage);
        }
        var recruitGuard = Rifleman(1);
        var veteran = Rifleman(12);
        Assert.True(recruitGuard.HitChance < veteran.HitChance && recruitGuard.ShotDamage < veteran.ShotDamage);
    }
}
