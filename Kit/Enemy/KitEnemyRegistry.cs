using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;

namespace Kit;

/// <summary>The enabled enemies of each world, so shots can be heard without searching the scene.</summary>
public static class KitEnemyRegistry
{
    private static readonly ConditionalWeakTable<World, List<KitEnemy>> Lists = new();

    public static IReadOnlyList<KitEnemy> Of(World world) => Lists.GetOrCreateValue(world);

    internal static void Add(KitEnemy e)
    {
        var list = Lists.GetOrCreateValue(e.World);
        if (!list.Contains(e)) list.Add(e);
    }

    internal static void Remove(KitEnemy e)
    {
        if (Lists.TryGetValue(e.World, out var list)) list.Remove(e);
    }

    /// <summary>A loud sound (a shot, a blast): enemies within their hearing range and the radius turn toward it.</summary>
    public static void Noise(World world, Vector3 position, float radius)
    {
        if (!Lists.TryGetValue(world, out var list)) return;
        foreach (var e in list.ToArray())
        {
            float d = Vector3.Distance(e.Transform.Position, position);
            if (d <= radius && d <= e.Senses.HearingRange) e.Hear(position);
        }
    }
}
