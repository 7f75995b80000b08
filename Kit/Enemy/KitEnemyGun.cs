using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using static Kit.KitEnemyParts;

namespace Kit;

/// <summary>An enemy's rifle: bursts of shots at the player with limited accuracy, tracer, flash and sound.</summary>
public sealed class KitEnemyGun : Component
{
    public float AttackRange = 32f;
    public float ShotDamage = 6f;
    public float ShotInterval = 0.15f;
    public int BurstShots = 4;
    public float BurstPause = 1.2f;
    /// <summary>Chance that a shot aimed at the player from 10 m lands; less further away.</summary>
    public float HitChance = 0.35f;
    /// <summary>Distance at which <see cref="HitChance"/> holds as given.</summary>
    public float AccuracyDistance = 10f;
    /// <summary>A crouching player is hit this much less often.</summary>
    public float CrouchingTargetFactor = 0.7f;
    /// <summary>Height above the player's feet that the shots aim at.</summary>
    public float AimHeight = 1.2f;
    public float FlashSeconds = 0.05f;
    /// <summary>Gun muzzle (shots start there); the eyes when unset.</summary>
    public Transform Muzzle;
    public SceneObject MuzzleFlash;
    public AudioClip ShotClip;

    public int ShotsFired { get; private set; }
    /// <summary>Shots left of the burst under way; the enemy walks rather than runs meanwhile.</summary>
    public int BurstLeft { get; private set; }

    private double _nextShot;
    private float _flashTimer;
    private Func<Collider, bool> _notOwn;

    // Made with the enemy rather than at its first look or shot, in the middle of a fight.
    public override void Awake() => _notOwn = NotOwnBy(Transform);

    /// <summary>Starts afresh with no burst under way.</summary>
    public void Reload() => BurstLeft = 0;

    /// <summary>Puts the muzzle flash away once it has shown long enough.</summary>
    public void Tick(float dt)
    {
        if (_flashTimer > 0 && (_flashTimer -= dt) <= 0) MuzzleFlash?.SetActive(false);
    }

    public void HideFlash() => MuzzleFlash?.SetActive(false);

    /// <summary>Fires the next shot of a burst when it is due; <paramref name="eyes"/> stands in for a missing muzzle.</summary>
    public void Shoot(KitPlayer player, Vector3 eyes)
    {
        if (Time.Time < _nextShot) return;
        if (BurstLeft <= 0) BurstLeft = BurstShots;
        BurstLeft--;
        _nextShot = Time.Time + (BurstLeft > 0 ? ShotInterval : BurstPause * World.Random.Range(0.7f, 1.4f));
        ShotsFired++;

        var from = Muzzle?.Position ?? eyes;
        var target = player.Transform.Position + new Vector3(0, AimHeight, 0);
        float distance = Vector3.Distance(from, target);
        float chance = HitChance * Math.Clamp(AccuracyDistance / MathF.Max(distance, 1f), 0.25f, 1.5f);
        if (player.GetComponent<KitMover>() is { IsCrouching: true }) chance *= CrouchingTargetFactor;
        var aim = Vector3.Normalize(target - from);
        var dir = World.Random.Value < chance
            ? KitAim.Scatter(World.Random, aim, Vector3.UnitY, Vector3.Cross(aim, Vector3.UnitY), 0.3f)
            : NearMiss(aim, distance);
        float reach = AttackRange * 1.5f;
        var end = from + dir * reach;
        _notOwn ??= NotOwnBy(Transform);
        if (World.Physics.Raycast(from, dir, out var hit, reach, KitLayers.EnemyShots, false, _notOwn))
        {
            end = hit.Point;
            KitDamage.Deal(hit.Collider, ShotDamage, dir, from, Transform, false, false);
            if (hit.Collider.Object.GetComponentInParent<KitPlayer>() == null)
                KitEffects.Impact(World, hit.Point, hit.Normal, new Color(200, 190, 160));
        }
        KitEffects.Tracer(World, from, end, new Color(255, 210, 120));
        Play(this, ShotClip);
        if (MuzzleFlash != null)
        {
            MuzzleFlash.SetActive(true);
            _flashTimer = FlashSeconds;
        }
    }

    /// <summary>A miss passes close by: outside the player's body but near enough to be seen and heard.</summary>
    private Vector3 NearMiss(Vector3 aim, float distance)
    {
        float missAngle = MathF.Atan2(0.6f + World.Random.Value, distance) * Angles.Rad2Deg;
        var side = Vector3.Normalize(Vector3.Cross(aim, Vector3.UnitY));
        float around = World.Random.Range(0f, MathF.PI * 2f);
        var offset = (side * MathF.Cos(around) + Vector3.UnitY * MathF.Sin(around)) * MathF.Tan(missAngle * Angles.Deg2Rad);
        return Vector3.Normalize(aim + offset);
    }
}
