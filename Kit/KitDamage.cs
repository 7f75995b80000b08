using System.Numerics;
using Engine;
using Engine.Physics;

namespace Kit;

/// <summary>The one road from a hit collider to what takes the damage: body parts first, then players and receivers.</summary>
public static class KitDamage
{
    /// <summary>Delivers damage to whatever owns the collider. Returns false when nothing there takes damage.</summary>
    public static bool Deal(Collider collider, float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker,
        bool isPlayer, bool isExplosion)
    {
        if (collider == null) return false;
        var part = collider.Object.GetComponent<IKitHitPart>();
        if (part != null)
        {
            var hurt = isPlayer ? collider.Object.GetComponentInParent<KitDamageReceiver>() : null;
            bool wasAlive = hurt is { IsDead: false };
            part.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion);
            if (wasAlive) ReportToPlayer(attacker, part.IsHead ? KitHitKind.Headshot : hurt.IsDead ? KitHitKind.Kill : KitHitKind.Hit);
            return true;
        }
        var player = collider.Object.GetComponentInParent<KitPlayer>();
        if (player != null)
        {
            // The player's own shots and blasts hurt the player only through explosions.
            if (isPlayer && !isExplosion) return false;
            player.ApplyDamage(damage, attackerPos);
            return true;
        }
        var receiver = collider.Object.GetComponentInParent<KitDamageReceiver>();
        if (receiver != null)
        {
            bool wasAlive = !receiver.IsDead;
            receiver.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, collider.AttachedRigidbody, 2.75f);
            if (isPlayer && wasAlive) ReportToPlayer(attacker, receiver.IsDead ? KitHitKind.Kill : KitHitKind.Hit);
            return true;
        }
        return false;
    }

    private static void ReportToPlayer(Transform attacker, KitHitKind kind) =>
        attacker?.Object.GetComponentInParent<KitPlayer>()?.CountHit(kind);
}
