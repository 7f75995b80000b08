/*
 * Applies a blast to the world: flash, optional sound, noise for enemies, then a push and damage
 * for what lies inside the radius. Explode first reduces the colliders found to the nearest one
 * per owner, as decided by Owner, and only then deals damage, so a body made of several colliders
 * is not hurt several times.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;

namespace Kit;

/// <summary>A blast: damage falling off linearly to zero at the radius, dealt once per target through its nearest collider.</summary>
public static class KitExplosion
{
    public static int Explode(World world, Vector3 center, float radius, float damage, Transform attacker, bool isPlayer,
        AudioClip clip = null, float force = 8f)
    {
        KitEffects.Blast(world, center, radius);
        if (clip != null) KitSoundAtPoint.Play(world, clip, center, 1f, 1f, 1f, 2f, 120f);
        // Enemies are alerted well beyond the damage: radius 7 is heard at 56.
        KitEnemyRegistry.Noise(world, center, radius * 8f);

        var found = new List<Collider>();
        world.Physics.OverlapSphere(center, radius, found, LayerMask.Default & ~LayerMask.Of(KitLayers.Enemy));
        // Each enemy, player or crate is hurt once, through the collider nearest to the blast.
        var nearest = new Dictionary<object, (Collider collider, float distance)>();
        foreach (var c in found)
        {
            var owner = Owner(c);
            // Colliders without an owner, such as plain scenery, are neither pushed nor hurt.
            if (owner == null) continue;
            float d = Vector3.Distance(center, PhysicsWorld.ClosestPoint(c, center));
            if (!nearest.TryGetValue(owner, out var best) || d < best.distance) nearest[owner] = (c, d);
            if (c.AttachedRigidbody is { IsKinematic: false } body)
            {
                var dir = c.Transform.Position - center;
                if (dir.LengthSquared() > 1e-6f) body.AddForce(Vector3.Normalize(dir) * force * (1f - d / radius), ForceMode.Impulse);
            }
        }
        int hits = 0;
        foreach (var (c, d) in nearest.Values)
        {
            // At 3.5 from the centre of a radius 7 blast, damage 160 becomes 80; at the edge it is
            // 0 and the target is skipped.
            float amount = damage * Math.Clamp(1f - d / radius, 0f, 1f);
            if (amount <= 0) continue;
            var dir = c.Transform.Position - center;
            // Normalizing a zero vector would give NaN, so a target exactly at the centre is hit
            // straight upward.
            dir = dir.LengthSquared() > 1e-6f ? Vector3.Normalize(dir) : Vector3.UnitY;
            if (KitDamage.Deal(c, amount, dir, center, attacker, isPlayer, true)) hits++;
        }
        return hits;
    }

    private static object Owner(Collider c) =>
        (object)c.Object.GetComponentInParent<KitDamageReceiver>()
        ?? (object)c.Object.GetComponentInParent<KitPlayer>()
        ?? c.Object.GetComponent<IKitHitPart>();
}
