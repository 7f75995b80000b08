using System.Numerics;
using Engine;

namespace Kit;

/// <summary>The kit's own plain hit part (used when a scene supplies none): scales the player's damage and forwards it.</summary>
public sealed class KitHitPart : Component, IKitHitPart
{
    public KitDamageReceiver Receiver;
    public float Multiplier = 1f;

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion)
    {
        var receiver = Receiver ?? Object.GetComponentInParent<KitDamageReceiver>();
        receiver?.ApplyDamage(isPlayer ? damage * Multiplier : damage, attackDir, attackerPos, attacker, isPlayer, isExplosion,
            GetComponent<Engine.Physics.Rigidbody>(), 2.75f);
    }
}
