/*
 * Turns shot and blast events into calls on the world's KitEffectPool, choosing the shape, size,
 * colour and lifetime of each effect.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Kit;

/// <summary>Short visual effects made of shapes: bullet tracers, impact puffs and blast flashes.</summary>
public static class KitEffects
{
    public static void Tracer(World world, Vector3 from, Vector3 to, Color color)
    {
        var d = to - from;
        float len = d.Length();
        // Also keeps out a zero-length shot, whose midpoint would equal its target and leave no
        // direction to face.
        if (len < 0.2f) return;
        KitEffectPool.In(world).Spawn(KitEffectPool.Kind.Tracer, from + d * 0.5f, to, ShapeKind.Cube,
            new Vector3(0.02f, 0.02f, len), color, 0.05f, 1f);
    }

    public static void Impact(World world, Vector3 point, Vector3 normal, Color color) =>
        KitEffectPool.In(world).Spawn(KitEffectPool.Kind.Impact, point + normal * 0.03f, null, ShapeKind.Sphere,
            new Vector3(0.12f), color, 0.25f, 2.5f);

    /// <summary>
    /// The starting size follows the blast: radius 7 gives a sphere of size 2.1.
    /// </summary>
    public static void Blast(World world, Vector3 point, float radius) =>
        KitEffectPool.In(world).Spawn(KitEffectPool.Kind.Blast, point, null, ShapeKind.Sphere,
            new Vector3(radius * 0.3f), new Color(255, 170, 60), 0.4f, 3f);
}
