using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using Kit;

namespace Game.Objects;

/// <summary>
/// A hit collider of an enemy's body. Damage from every source comes through here on its way to the enemy;
/// the player's damage is scaled per part, and a close killing hit on a head part plays the headshot effect.
/// </summary>
public sealed class LocationDamage : Component, IKitHitPart
{
    public const float HeadshotRange = 15f;

    public KitEnemy AIComponent;
    public float damageMultiplier = 1f;
    public float damageForce = 2.75f;
    /// <summary>Set only on head parts; a part without it never plays the headshot effect.</summary>
    public AudioClip headShot;
    public UiText headShotText;
    public bool headShotState;
    public float sloMoKillChance;
    public float sloMoTime = 0.9f;
    public Transform myTransform;
    public Rigidbody thisRigidBody;
    private HeadshotMessage _message;

    public override void Awake()
    {
        // Made with the part, not at the first headshot of a fight.
        if (headShotText != null)
            _message = GetComponent<HeadshotMessage>() ?? Object.AddComponent<HeadshotMessage>(m => m.Text = headShotText);
    }

    public override void OnEnable()
    {
        myTransform = Transform;
        headShotState = false;
        thisRigidBody = GetComponent<Rigidbody>();
    }

    public bool IsHead => headShot != null;

        public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion)
    {
        var receiver = AIComponent?.DamageReceiver;
        if (AIComponent == null || receiver == null)
        {
            Log.Warning($"Body part '{Object.Name}' has no reference to its enemy component.");
            return;
        }
        if (!isPlayer)
        {
            receiver.ApplyDamage(damage, attackDir, attackerPos, attacker, false, isExplosion, thisRigidBody, damageForce);
            return;
        }
        receiver.ApplyDamage(damage * damageMultiplier, attackDir, attackerPos, attacker, true, isExplosion, thisRigidBody, damageForce);

        var at = (myTransform ?? Transform).Position;
        if (headShot == null || headShotState || receiver.HitPoints > 0 || Vector3.Distance(at, attackerPos) >= HeadshotRange || isExplosion)
            return;
        KitSoundAtPoint.Play(World, headShot, at, 0.6f, 0f, 1f, 1f, 500f);
        Headshottext();
        if (sloMoKillChance >= World.Random.Range(0f, 1f))
        {
            var player = AIComponent.PlayerWeapons?.Player;
            player?.StartBulletTime(sloMoTime);
        }
        headShotState = true;
    }

    /// <summary>Shows the headshot text shortly after the kill, for a second and a half (timed by the part's message).</summary>
    public void Headshottext() => _message?.Show();

    public override void OnCollisionEnter(Collision collision)
    {
        if (AIComponent == null || !AIComponent.Enabled) return;
        var other = collision.Collider?.Object.GetComponent<LocationDamage>();
        if (other?.AIComponent == null || other.AIComponent.Enabled) return;
        var own = collision.Own ?? GetComponent<Collider>();
        World.Physics.IgnoreCollision(collision.Collider, own);
    }
}
