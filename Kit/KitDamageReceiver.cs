using System.Numerics;
using Engine;
using Engine.Physics;

namespace Kit;

/// <summary>
/// The hit points of an enemy (or any destructible thing). Damage arrives here from the body parts; the death
/// event is raised once, when damage first brings the hit points to 0 or below.
/// </summary>
public sealed class KitDamageReceiver : Component
{
    public float HitPoints = 100f;
    /// <summary>Raised once, on the killing hit. Scenes route it to their kill counting.</summary>
    public event Action Died;

    public bool IsDead { get; private set; }
    /// <summary>Direction of the last hit (for the fall), and whether the player dealt it.</summary>
    public Vector3 LastHitDirection { get; private set; }
    public bool LastHitByPlayer { get; private set; }
    public bool LastHitWasExplosion { get; private set; }
    public Transform LastAttacker { get; private set; }

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer,
        bool isExplosion, Rigidbody hitBody = null, float bodyForce = 0f)
    {
        if (IsDead) return;
        HitPoints -= damage;
        LastHitDirection = attackDir;
        LastHitByPlayer = isPlayer;
        LastHitWasExplosion = isExplosion;
        LastAttacker = attacker;
        if (hitBody != null && !hitBody.IsKinematic && attackDir != Vector3.Zero)
            hitBody.AddForce(Vector3.Normalize(attackDir) * bodyForce, ForceMode.Impulse);
        GetComponent<KitEnemy>()?.OnDamaged(attackerPos, isPlayer);
        if (HitPoints > 0) return;
        IsDead = true;
        GetComponent<KitEnemy>()?.Die();
        try { Died?.Invoke(); }
        catch (Exception e) { Log.Error($"Death handler of '{Object.Name}' failed: {e}"); }
    }
}
