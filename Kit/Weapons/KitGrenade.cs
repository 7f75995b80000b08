/*
 * Creates a grenade as a physics body and counts its age in fixed steps until the fuse ends.
 * Explode then hands the blast to KitExplosion and destroys the object; it can also be called
 * earlier to set the grenade off at once.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;

namespace Kit;

/// <summary>A thrown grenade: a small bouncing body that explodes when its fuse runs out.</summary>
public sealed class KitGrenade : Component
{
    /// <summary>
    /// Fuse, Radius and Damage keep these values only when Throw gets no weapon; otherwise the
    /// weapon's figures replace them.
    /// </summary>
    public float Fuse = 2.5f;
    public float Radius = 7f;
    public float Damage = 150f;
    public Transform Thrower;
    /// <summary>
    /// Throw leaves this true, so a caller throwing for someone else must clear it on the returned
    /// grenade.
    /// </summary>
    public bool ThrownByPlayer = true;
    public AudioClip ExplosionClip;

    public bool Exploded { get; private set; }
    private float _age;

    public static KitGrenade Throw(World world, Vector3 position, Vector3 velocity, KitWeapon from, Transform thrower)
    {
        var obj = world.CreateObject("Grenade", position);
        obj.Layer = KitLayers.Projectile;
        obj.AddComponent<MeshShape>(m => { m.Kind = ShapeKind.Sphere; m.Size = new Vector3(0.14f); m.Color = Color.Hex(0x3E4A2E); });
        obj.AddComponent<SphereCollider>(c => c.Radius = 0.07f);
        obj.AddComponent<Rigidbody>(b => { b.Mass = 0.4f; b.Velocity = velocity; b.Bounciness = 0.35f; b.Friction = 0.8f; b.Drag = 0.1f; });
        return obj.AddComponent<KitGrenade>(g =>
        {
            g.Thrower = thrower;
            if (from != null)
            {
                g.Fuse = from.FuseSeconds;
                g.Radius = from.ExplosionRadius;
                g.Damage = from.Damage;
                g.ExplosionClip = from.ExplosionClip;
            }
        });
    }

    public override void FixedUpdate()
    {
        _age += Time.DeltaTime;
        if (_age >= Fuse) Explode();
    }

    public void Explode()
    {
        if (Exploded) return;
        // Set before the blast, so a further call made while damage is being dealt, or before the
        // object is gone, does nothing.
        Exploded = true;
        KitExplosion.Explode(World, Transform.Position, Radius, Damage, Thrower, ThrownByPlayer, ExplosionClip);
        Object.Destroy();
    }
}
