/*
 * Builds the colliders and movers that the physics tests stand on, each on a new object in the
 * given world. Sizes and flags are set in the AddComponent callback, and the component is
 * returned, from which a test reaches the object through its Object property.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// The position given is the middle of the box, so a box standing on the ground needs half its
    /// height as y.
    /// </summary>
    public static BoxCollider Box(World world, string name, Vector3 center, Vector3 size, bool trigger = false, int layer = 0)
    {
        var o = world.CreateObject(name, center);
        o.Layer = layer;
        return o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
    }

    public static SphereCollider Sphere(World world, string name, Vector3 center, float radius)
    {
        var o = world.CreateObject(name, center);
        return o.AddComponent<SphereCollider>(c => c.Radius = radius);
    }

    public static CapsuleCollider Capsule(World world, string name, Vector3 center, float radius, float height)
    {
        var o = world.CreateObject(name, center);
        return o.AddComponent<CapsuleCollider>(c => { c.Radius = radius; c.Height = height; });
    }

    /// <summary>
    /// The slab is 1 thick and centred at y = -0.5, which puts its top at y = 0.
    /// </summary>
    public static BoxCollider Ground(World world) => Box(world, "Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));

    /// <summary>A mover whose feet are at the position: radius 0.4, height 1.8.</summary>
    public static CharacterMover Mover(World world, Vector3 feet, string name = "Mover")
    {
        var o = world.CreateObject(name, feet);
        // A centre at 0.9, half the height of 1.8, puts the lowest point at the object's own
        // position.
        return o.AddComponent<CharacterMover>(m => { m.Radius = 0.4f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0); });
    }

    /// <summary>Settles a mover onto what is below it.</summary>
    public static void Settle(CharacterMover m, int steps = 30)
    {
        // The default 30 moves cover at most 3 units of fall, so higher starts need more steps.
        // Only Move is called; the world itself does not advance.
        for (int i = 0; i < steps; i++) m.Move(new Vector3(0, -0.1f, 0));
    }
}
