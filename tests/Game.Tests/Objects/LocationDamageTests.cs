/*
 * Checks how a LocationDamage part turns a hit into damage on its enemy, and when a killing hit
 * also gives the headshot sound, message and slow motion. xUnit builds a new instance for each
 * test case, so each one has its own world, player, clip and hidden label, and Dispose ends that
 * world. Most tests build an enemy with Enemy, strike one of its parts with Hit, then read the
 * enemy's health, the part's headshot state or the label. Delayed effects need the world to be run
 * on after the hit before they can be checked.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using Game.Objects;
using Game.Scenes;
using Kit;

namespace Game.Tests.Objects;

public class LocationDamageTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes each run draw the same random numbers.
    /// </summary>
    private readonly World _world = new(new WorldOptions { RandomSeed = 5 });
    /// <summary>
    /// 441 samples at 44100 Hz last 10 ms. HeadshotSounds recognises the clip by reference, so this
    /// instance has to be the one given to the heads.
    /// </summary>
    private readonly AudioClip _headshotClip = new("Headshot", new float[441], 44100);
    private readonly UiText _headshotText;
    private readonly KitPlayer _player;

    public LocationDamageTests()
    {
        _world.CreateObject("Ground", new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>(c => c.Size = new Vector3(100, 1, 100));
        var canvas = UiBuilder.Canvas(_world, "HUD");
        _headshotText = UiBuilder.Label(canvas, "Headshot", "HEADSHOT", 40, Engine.Rendering.Color.White);
        // Starts hidden, so a label found showing later was shown by a hit.
        _headshotText.Object.SetActive(false);
        _player = KitPlayerBuilder.Build(_world);
        _player.Transform.Position = new Vector3(0, 0, 40);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds an enemy whose parts are wired for the headshot and returns its head and torso. With
    /// headSound false the head keeps its multiplier and label but gets no clip.
    /// </summary>
    private (KitEnemy enemy, LocationDamage head, LocationDamage torso) Enemy(Vector3 at, bool headSound = true)
    {
        // Filled by the callback while Build runs, so the parts can be looked up by kind once it
        // returns.
        var parts = new Dictionary<KitBodyPart, LocationDamage>();
        var enemy = KitEnemyBuilder.Build(_world, "Enemy", at, 0f, addHitPart: (obj, kind, e) =>
            parts[kind] = obj.AddComponent<LocationDamage>(l =>
            {
                l.AIComponent = e;
                // The head triples the player's damage: 10 becomes 30.
                l.damageMultiplier = kind == KitBodyPart.Head ? 3f : 1f;
                if (kind == KitBodyPart.Head && headSound) l.headShot = _headshotClip;
                l.headShotText = _headshotText;
            }));
        enemy.PlayerWeapons = _player.Weapons;
        // One step lets the new enemy start up before a test hits it.
        _world.Step(0.02f);
        return (enemy, parts[KitBodyPart.Head], parts[KitBodyPart.Torso]);
    }

    /// <summary>
    /// Strikes a part directly, without a weapon or ray. The attacker stands the given distance
    /// from the part along +Z and the blow travels back along -Z, so distance is exactly what the
    /// part measures; no attacker transform is passed.
    /// </summary>
    private static void Hit(LocationDamage part, float damage, float distance, bool isPlayer = true, bool isExplosion = false)
    {
        var at = part.Transform.Position + new Vector3(0, 0, distance);
        part.ApplyDamage(damage, -Vector3.UnitZ, at, null, isPlayer, isExplosion);
    }

    private int HeadshotSounds => _world.FindObjectsOfType<KitSoundAtPoint>().Count(s => s.Clip == _headshotClip);

    /// <summary>
    /// From 100 hit points, a head hit of 10 by the player takes 10 x 3 and leaves 70, while the
    /// same hit by another source takes 10 and leaves 90.
    /// </summary>
    [Theory]
    [InlineData(true, 70f)]
    [InlineData(false, 90f)]
    public void The_players_damage_is_scaled_by_the_part_and_other_damage_is_not(bool isPlayer, float left)
    {
        var (enemy, head, _) = Enemy(Vector3.Zero);
        Hit(head, 10f, 30f, isPlayer);
        Assert.Equal(left, enemy.DamageReceiver.HitPoints);
    }

    /// <summary>
    /// The range limit is exclusive: 14.9 plays and 15 does not. The last two rows are well within
    /// range, but fail for being an explosion and for having no clip.
    /// </summary>
    [Theory]
    [InlineData(14.9f, false, true, true)]
    [InlineData(15f, false, true, false)]
    [InlineData(20f, false, true, false)]
    [InlineData(5f, true, true, false)]
    [InlineData(5f, false, false, false)]
    public void A_close_killing_player_hit_on_a_head_with_a_sound_plays_the_headshot(float distance, bool explosion, bool headSound, bool plays)
    {
        var (enemy, head, _) = Enemy(Vector3.Zero, headSound);
        // With 20 left, the tripled hit of 30 kills in each row, so only the headshot's own
        // conditions decide the outcome.
        enemy.DamageReceiver.HitPoints = 20f;
        Hit(head, 10f, distance, isExplosion: explosion);
        Assert.True(enemy.DamageReceiver.IsDead);
        Assert.Equal(plays, head.headShotState);
        Assert.Equal(plays ? 1 : 0, HeadshotSounds);
        if (plays)
        {
            // Single also fails if the kill left any other point sound in the world.
            var sound = _world.FindObjectsOfType<KitSoundAtPoint>().Single();
            Assert.Equal(0.6f, sound.Source.Volume);
            Assert.Equal(0f, sound.Source.SpatialBlend);
            Assert.Equal(500f, sound.Source.MaxDistance);
        }
    }

    [Fact]
    public void A_hit_that_leaves_the_enemy_alive_plays_nothing_and_a_later_kill_still_can_but_only_once()
    {
        var (enemy, head, _) = Enemy(Vector3.Zero);
        Hit(head, 10f, 5f);
        Assert.Equal(70f, enemy.DamageReceiver.HitPoints);
        Assert.False(head.headShotState);
        // 30 x 3 is 90, more than the 70 left, so this hit kills. The next one strikes a dead
        // enemy and must not add a second sound.
        Hit(head, 30f, 5f);
        Assert.True(head.headShotState);
        Hit(head, 30f, 5f);
        Assert.Equal(1, HeadshotSounds);
    }

    [Fact]
    public void Another_source_never_plays_the_headshot()
    {
        var (enemy, head, _) = Enemy(Vector3.Zero);
        // Unscaled, 200 still kills from 2 units away, so only the source of the damage rules the
        // headshot out.
        Hit(head, 200f, 2f, isPlayer: false);
        Assert.True(enemy.DamageReceiver.IsDead);
        Assert.False(head.headShotState);
    }

    [Fact]
    public void The_headshot_text_shows_shortly_after_and_hides_after_one_and_a_half_seconds()
    {
        var (_, head, _) = Enemy(Vector3.Zero);
        Hit(head, 500f, 3f);
        // The label is not shown within the hit's own call, only once the world runs. The checks
        // then fall at 0.05, 1.45 and 1.65 seconds, on both sides of the 1.5 second hiding time.
        Assert.False(_headshotText.Object.ActiveSelf);
        _world.RunSeconds(0.05f);
        Assert.True(_headshotText.Object.ActiveSelf);
        _world.RunSeconds(1.4f);
        Assert.True(_headshotText.Object.ActiveSelf);
        _world.RunSeconds(0.2f);
        Assert.False(_headshotText.Object.ActiveSelf);
    }

    [Fact]
    public void A_headshot_kill_with_its_message_and_slow_motion_makes_no_garbage()
    {
        var (_, first, _) = Enemy(Vector3.Zero);
        var (_, second, _) = Enemy(new Vector3(4, 0, 0));
        // A chance of 1 makes both kills slow time, so the measured kill covers that path too.
        first.sloMoKillChance = second.sloMoKillChance = 1f;
        KitSoundPool.In(_world).Prepare(_headshotClip, 2);
        // The first kill is a warm-up: whatever is allocated once on first use happens before
        // counting starts. Two seconds then let its message and slow motion end, so the second
        // kill starts them afresh.
        Hit(first, 500f, 3f);
        _world.RunSeconds(2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Hit(second, 500f, 3f);
        _world.RunSeconds(0.05f);
        // Kept in locals and asserted after the count is read, so the assertions' own allocations
        // stay out of it.
        bool shown = _headshotText.Object.ActiveSelf, slowed = _player.InBulletTime;
        _world.RunSeconds(2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(shown && slowed, "no headshot message or slow motion");
        Assert.False(_headshotText.Object.ActiveSelf);
        Assert.False(_player.InBulletTime);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_headshot_kill_starts_bullet_time_by_chance(float chance, bool slows)
    {
        var (_, head, _) = Enemy(Vector3.Zero);
        head.sloMoKillChance = chance;
        // Still slowed after 0.85 seconds and back to normal after 0.95, so the 0.9 is counted in
        // the run's seconds and is not stretched by the slowed time scale.
        head.sloMoTime = 0.9f;
        Hit(head, 500f, 3f);
        Assert.True(head.headShotState);
        Assert.Equal(slows, _player.InBulletTime);
        if (!slows) return;
        Assert.Equal(_player.BulletTimeScale, _world.Time.TimeScale);
        _world.RunSeconds(0.85f);
        Assert.True(_player.InBulletTime);
        _world.RunSeconds(0.1f);
        Assert.Equal(1f, _world.Time.TimeScale);
    }

    [Fact]
    public void Enabling_a_part_again_clears_its_headshot_state()
    {
        var (_, head, _) = Enemy(Vector3.Zero);
        Hit(head, 500f, 3f);
        Assert.True(head.headShotState);
        head.Enabled = false;
        head.Enabled = true;
        Assert.False(head.headShotState);
        Assert.Same(head.GetComponent<Rigidbody>(), head.thisRigidBody);
    }

    [Fact]
    public void A_part_without_its_enemy_warns_and_does_nothing()
    {
        // Made without the enemy builder, so AIComponent stays null. The hit has to end in a
        // logged warning, not an error or exception.
        var part = _world.CreateObject("Loose").AddComponent<LocationDamage>();
        part.ApplyDamage(10f, Vector3.UnitZ, Vector3.Zero, null, true, false);
        Assert.True(_world.Log.Contains("no reference"));
        Assert.Equal(0, _world.Log.ErrorCount);
    }

    [Fact]
    public void Every_damage_source_of_the_kit_comes_through_the_parts()
    {
        var seen = new List<(bool isPlayer, bool isExplosion)>();
        // The spy sits before each part's LocationDamage, records the call and passes it on.
        var enemy = KitEnemyBuilder.Build(_world, "Enemy", new Vector3(0, 0, 20), 0f, addHitPart: (obj, kind, e) =>
        {
            // Must be added before LocationDamage: the kit's damage has to reach the spy first, or
            // the call would go unrecorded.
            obj.AddComponent<Spy>(s => s.Seen = seen);
            obj.AddComponent<LocationDamage>(l => l.AIComponent = e);
        });
        // Enough health to live through all three sources, so each one strikes a living enemy.
        enemy.DamageReceiver.HitPoints = 10000f;
        _world.Step(0.02f);
        var torso = enemy.Transform.Find("Body/Torso").Object;

        _player.Weapons.Weapons[KitWeaponSlots.M1911].Owned = true;
        _player.Weapons.Select(KitWeaponSlots.M1911);
        _world.Step(0.02f);
        // Without spread the shot goes straight from the player at z 40 to the enemy at z 20.
        _player.WeaponInHand.Spread = 0f;
        _player.WeaponInHand.TryFire();
        KitExplosion.Explode(_world, new Vector3(0, 1, 21), 4f, 50f, null, true);
        var shooter = KitEnemyBuilder.Build(_world, "Shooter", new Vector3(0, 0, 10), 180f);
        KitDamage.Deal(torso.GetComponent<Collider>(), 5f, Vector3.UnitZ, shooter.Transform.Position, shooter.Transform, false, false);

        // One entry per source, in order: the player's shot, the player's explosion, another
        // enemy's hit. The explosion may appear only once, although the enemy has several parts.
        Assert.Equal(new[] { (true, false), (true, true), (false, false) }, seen);
        // The last hit accounts for 5, so a greater loss shows that the shot or the explosion also
        // reached the enemy's health.
        Assert.True(enemy.DamageReceiver.HitPoints < 10000f - 5f);
    }

    [Fact]
    public void A_living_part_touching_a_dead_body_stops_colliding_with_it()
    {
        var (alive, aliveHead, _) = Enemy(new Vector3(0, 0, 0));
        var (dead, deadHead, _) = Enemy(new Vector3(3, 0, 0));
        dead.DamageReceiver.ApplyDamage(500f, Vector3.UnitX, Vector3.Zero, null, false, false);
        var own = aliveHead.GetComponent<Collider>();
        var other = deadHead.GetComponent<Collider>();

        // The contact is built by hand, so the two bodies need not really touch.
        aliveHead.OnCollisionEnter(new Collision { Own = own, Collider = other });
        Assert.True(_world.Physics.GetIgnoreCollision(own, other));

        // Uses the torso because the pair of heads is already ignored. Here the dead part reports
        // the contact with a living one, and that must leave the pair colliding.
        var torsoOfAlive = alive.Transform.Find("Body/Torso").Object.GetComponent<Collider>();
        deadHead.OnCollisionEnter(new Collision { Own = other, Collider = torsoOfAlive });
        Assert.False(_world.Physics.GetIgnoreCollision(other, torsoOfAlive));
    }

    [Fact]
    public void The_sandbox_gives_heads_the_headshot_setup()
    {
        // Even with a null headshot argument, exactly one of the six parts must end up with a
        // clip.
        var enemy = KitEnemyBuilder.Build(_world, "E", Vector3.Zero, 0f, addHitPart: SandboxScene.HitParts(headshot: null));
        var parts = enemy.Object.GetComponentsInChildren<LocationDamage>();
        Assert.Equal(6, parts.Count);
        Assert.Single(parts, p => p.headShot != null);
        Assert.Equal(3f, enemy.Transform.Find("Body/Head").Object.GetComponent<LocationDamage>().damageMultiplier);
    }

    /// <summary>
    /// Records who dealt each hit and whether it was an explosion, then hands it unchanged to the
    /// LocationDamage on the same object, so the damage still lands.
    /// </summary>
    private sealed class Spy : Component, IKitHitPart
    {
        public List<(bool, bool)> Seen;
        public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion)
        {
            Seen.Add((isPlayer, isExplosion));
            GetComponent<LocationDamage>().ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion);
        }
    }
}
