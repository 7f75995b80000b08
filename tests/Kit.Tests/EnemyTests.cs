/*
 * Runs enemies in a small physics world and checks how they react to damage, sight, sound, walls
 * and being switched off. Tests build players and enemies through KitWorld, let simulated time
 * pass, and then read the enemy's state, position or shot count. An enemy at yaw 0 faces -Z and
 * one at yaw 180 faces +Z, which decides whether it looks toward a player at the origin. Where
 * cover would disturb the measurement, CoverChance is set to 0 first.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Kit.Tests;

public class EnemyTests : IDisposable
{
    private readonly KitWorld _kit = new();
    private World World => _kit.World;

    public void Dispose() => _kit.Dispose();

    private static void Wall(World world, Vector3 at, Vector3 size) =>
        world.CreateObject("Wall", at).AddComponent<BoxCollider>(c => c.Size = size);

    [Fact]
    public void The_death_event_is_raised_once_when_hit_points_first_reach_zero()
    {
        var enemy = _kit.Enemy(new Vector3(0, 0, -10));
        int deaths = 0;
        enemy.DamageReceiver.Died += () => deaths++;
        World.Step(0.02f);
        enemy.DamageReceiver.ApplyDamage(60f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        Assert.Equal(0, deaths);
        enemy.DamageReceiver.ApplyDamage(40f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        Assert.Equal(1, deaths);
        // The hits of 60 and 40 have used up the hit points, so a further hit on the dead enemy
        // must leave the count at 1.
        enemy.DamageReceiver.ApplyDamage(40f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        Assert.Equal(1, deaths);
        Assert.True(enemy.IsDead);
        Assert.False(enemy.Enabled);
    }

    [Fact]
    public void A_dead_enemy_falls_over_and_stays_down_when_enabled_again()
    {
        var enemy = _kit.Enemy(new Vector3(0, 0, -10));
        World.Step(0.02f);
        enemy.DamageReceiver.ApplyDamage(200f, -Vector3.UnitZ, Vector3.Zero, null, true, false);
        _kit.Seconds(1f);
        var head = enemy.Transform.Find("Body/Head");
        Assert.True(head.Position.Y < 0.5f, $"head at {head.Position.Y}");
        // The enemy stood at z = -10 and the shot travelled along -Z, so a head beyond -11 has
        // fallen with the shot and not toward it.
        Assert.True(head.Position.Z < -11f, "falls away from the shot");

        // Setting Placed and then Enabled resumes a living enemy. A dead one switches itself off
        // again and stays Dead.
        enemy.Placed = true;
        enemy.Enabled = true;
        Assert.False(enemy.Enabled);
        Assert.Equal(KitEnemyState.Dead, enemy.State);
    }

    [Fact]
    public void An_enemy_notices_the_player_in_view_but_not_behind_a_wall_or_behind_it()
    {
        var player = _kit.Player(new Vector3(0, 0, 0));
        var facing = _kit.Enemy(new Vector3(0, 0, -20), yaw: 180f, name: "Facing");
        var away = _kit.Enemy(new Vector3(12, 0, -20), yaw: 0f, name: "Away");
        var hidden = _kit.Enemy(new Vector3(-12, 0, -20), yaw: 180f, name: "Hidden");
        // The sight line from Hidden to the origin has moved 12 * 3 / 20 = 1.8 m sideways at the
        // wall, to x = -10.2. The wall covers x from -14 to -10, so it blocks that line.
        Wall(World, new Vector3(-12, 1.5f, -17), new Vector3(4, 3, 0.5f));
        _kit.Seconds(0.5f);
        Assert.Equal(KitEnemyState.Attack, facing.State);
        Assert.Equal(KitEnemyState.Idle, away.State);
        Assert.Equal(KitEnemyState.Idle, hidden.State);
    }

    [Fact]
    public void Shots_are_heard_within_hearing_range_and_the_enemy_goes_to_look()
    {
        var player = _kit.Player(new Vector3(0, 0, 0));
        player.Weapons.Weapons[KitWeaponSlots.M4].Owned = true;
        player.Weapons.FirstWeaponIndex = KitWeaponSlots.M4;
        // Both enemies face +Z with their backs to the player, so it is the sound and not the
        // sight of the player that alerts the near one.
        var near = _kit.Enemy(new Vector3(0, 0, 30), yaw: 180f, name: "Near");
        var far = _kit.Enemy(new Vector3(0, 0, 120), yaw: 180f, name: "Far");
        World.Step(0.02f);
        player.WeaponInHand.TryFire();
        Assert.Equal(KitEnemyState.Alert, near.State);
        Assert.Equal(KitEnemyState.Idle, far.State);
        var start = near.Transform.Position;
        _kit.Seconds(2f);
        // The shot came from z = 0 and the enemy began at z = 30, so a falling Z means it walks
        // toward the sound.
        Assert.True(near.Transform.Position.Z < start.Z - 2f);
    }

    [Fact]
    public void An_enemy_shoots_back_with_limited_accuracy_and_takes_the_player_down()
    {
        var player = _kit.Player(new Vector3(0, 0, 0));
        var enemy = _kit.Enemy(new Vector3(0, 0, -15), yaw: 180f);
        enemy.Cover.CoverChance = 0f;
        _kit.Seconds(10f);
        Assert.True(enemy.ShotsFired >= 10);
        // The player starts with 100 hit points, so the loss divided by the damage of one shot
        // gives the number of hits. Some shots must hit and some must miss.
        float lost = 100f - player.HitPoints;
        int hits = (int)MathF.Round(lost / enemy.Gun.ShotDamage);
        Assert.True(hits > 0 && hits < enemy.ShotsFired, $"{hits} hits of {enemy.ShotsFired}");
        _kit.Seconds(30f);
        Assert.True(player.IsDead);
        // Taken after the player's death: the count must stand still from here on.
        int shots = enemy.ShotsFired;
        _kit.Seconds(3f);
        Assert.Equal(shots, enemy.ShotsFired);
    }

    [Fact]
    public void A_paused_enemy_neither_moves_nor_shoots_and_resumes_where_it_stood()
    {
        var player = _kit.Player(new Vector3(0, 0, 0));
        var enemy = _kit.Enemy(new Vector3(0, 0, -30), yaw: 180f);
        enemy.Cover.CoverChance = 0f;
        _kit.Seconds(3f);
        Assert.Equal(KitEnemyState.Attack, enemy.State);
        var where = enemy.Transform.Position;
        // It started at z = -30, so it has walked more than 2 m. That keeps the place where it is
        // paused apart from its spawn position in the checks below.
        Assert.True(where.Z > -28f, "closed in");

        enemy.Enabled = false;
        int shots = enemy.ShotsFired;
        float hp = player.HitPoints;
        _kit.Seconds(3f);
        Assert.Equal(where, enemy.Transform.Position);
        Assert.Equal(shots, enemy.ShotsFired);
        Assert.Equal(hp, player.HitPoints);
        Assert.False(enemy.Placed);

        // Placed reads false while the enemy is paused, so it has to be set again, and before
        // Enabled. Otherwise enabling spawns the enemy anew, as the next test shows.
        enemy.Placed = true;
        enemy.Enabled = true;
        // Still the first spawn: resuming does not count as one.
        Assert.Equal(1, enemy.SpawnCount);
        Assert.Equal(where, enemy.Transform.Position);
        Assert.Equal(KitEnemyState.Attack, enemy.State);
        _kit.Seconds(2f);
        Assert.True(enemy.ShotsFired > shots);
    }

    [Fact]
    public void An_enemy_enabled_without_the_placed_flag_is_spawned_anew()
    {
        _kit.Player(new Vector3(0, 0, 0));
        var enemy = _kit.Enemy(new Vector3(0, 0, -30), yaw: 180f);
        _kit.Seconds(3f);
        Assert.NotEqual(enemy.SpawnPosition, enemy.Transform.Position);
        // Switched off and on with Placed left alone, so the enemy counts a second spawn, goes
        // back to its spawn position and drops the attack.
        enemy.Enabled = false;
        enemy.Enabled = true;
        Assert.Equal(2, enemy.SpawnCount);
        Assert.Equal(enemy.SpawnPosition, enemy.Transform.Position);
        Assert.Equal(KitEnemyState.Idle, enemy.State);
    }

    [Fact]
    public void A_hurt_enemy_can_run_behind_cover()
    {
        var player = _kit.Player(new Vector3(0, 0, 0));
        var enemy = _kit.Enemy(new Vector3(0, 0, -20), yaw: 180f);
        enemy.Cover.CoverChance = 1f;
        // A low wall, 1.5 m high, beside the enemy and on the player's side of it: high enough to
        // hide an eye at 1 m, which is what the line check at the end uses.
        Wall(World, new Vector3(4, 0.75f, -19), new Vector3(2, 1.5f, 0.5f));
        _kit.Seconds(0.2f);
        enemy.DamageReceiver.ApplyDamage(10f, -Vector3.UnitZ, player.Transform.Position, player.Transform, true, false);
        // No step lies between the hit and this check, so the choice of cover is made within the
        // damage call.
        Assert.Equal(KitEnemyState.Cover, enemy.State);
        _kit.Seconds(2f);
        Assert.True(enemy.IsCrouching, $"{enemy.State} at {enemy.Transform.Position}");
        var eye = enemy.Transform.Position + new Vector3(0, 1.0f, 0);
        // The line must hit something on the Sight layers; a free line would mean the enemy
        // crouches in plain view.
        Assert.True(World.Physics.Linecast(eye, player.EyePosition, out _, KitLayers.Sight), $"{enemy.Transform.Position} {player.EyePosition}");
    }

    [Fact]
    public void An_enemy_closing_in_finds_its_way_round_a_wall_in_its_path()
    {
        var player = _kit.Player(new Vector3(0, 0, 0));
        var enemy = _kit.Enemy(new Vector3(0, 0, -30), yaw: 180f);
        enemy.Cover.CoverChance = 0f;
        // The wall stands across the straight way, covering x from -2 to 2 at z = -24. An enemy
        // that gets beyond z = -22 has therefore gone round it.
        Wall(World, new Vector3(0, 1.5f, -24), new Vector3(4, 3, 0.5f));
        // The sound gives the enemy a place to go to, as the wall hides the player from it.
        enemy.Hear(player.Transform.Position);
        _kit.Seconds(8f);
        Assert.True(enemy.Transform.Position.Z > -22f, $"stuck at {enemy.Transform.Position}");
    }

    [Fact]
    public void Looking_for_the_player_and_for_cover_allocates_nothing_per_query()
    {
        var player = _kit.Player(new Vector3(0, 0, 0));
        var enemy = _kit.Enemy(new Vector3(0, 0, -20), yaw: 180f);
        Wall(World, new Vector3(4, 0.75f, -19), new Vector3(2, 1.5f, 0.5f));
        World.Step(1f / 60f);
        // Both queries succeed once before the measurement, so one-time allocations stay out of it
        // and the loop is known to do the full work.
        Assert.True(enemy.Senses.CanSee(player, aware: true));
        Assert.True(enemy.Cover.TryFind(player, out _));

        // Counts the current thread alone, so work on other threads does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // Alternates between an aware and an unaware enemy to measure both cases.
            enemy.Senses.CanSee(player, aware: i % 2 == 0);
            enemy.Cover.TryFind(player, out _);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Each_world_keeps_its_own_enemies_and_hears_only_its_own_shots()
    {
        using var other = new KitWorld();
        var here = _kit.Enemy(new Vector3(0, 0, -10));
        var there = other.Enemy(new Vector3(0, 0, -10));
        World.Step(1f / 60f);
        other.World.Step(1f / 60f);
        Assert.Equal(new[] { here }, KitEnemyRegistry.Of(World));
        Assert.Equal(new[] { there }, KitEnemyRegistry.Of(other.World));

        // The radius of 50 m would reach both enemies, which stand at the same coordinates 10 m
        // away. The second stays Idle because it belongs to another world.
        KitEnemyRegistry.Noise(World, Vector3.Zero, 50f);
        Assert.Equal(KitEnemyState.Alert, here.State);
        Assert.Equal(KitEnemyState.Idle, there.State);
    }
}
