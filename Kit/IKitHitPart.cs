using System.Numerics;
using Engine;

namespace Kit;

/// <summary>
/// A hit collider of an enemy's body (head, torso, limb). Every damage source of the kit that hits a collider
/// carrying one calls it instead of damaging the enemy directly, so the part can scale the damage.
/// </summary>
public interface IKitHitPart
{
    void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion);

    /// <summary>True for a head: the player's hit marker shows a headshot.</summary>
    bool IsHead => false;
}
