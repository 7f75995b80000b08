using System.Numerics;
using Engine;

namespace Kit;

/// <summary>The enabled enemies of each world (a service of the world), so shots can be heard without searching the scene.</summary>
public static class KitEnemyRegistry
{
    /// <summary>The list a world keeps of its enabled enemies.</summary>
    private sealed class Enabled
    {
        public readonly List<KitEnemy> Enemies = new();
        /// <summary>Copy walked while hearing, as a heard shot may enable or disable enemies.</summary>
        public readonly List<KitEnemy> Walk = new();
    }

    public static IReadOnlyList<KitEnemy> Of(World world) => world.Services.Get<Enabled>().Enemies;

    internal static void Add(KitEnemy e)
    {
        var list = e.World.Services.Get<Enabled>().Enemies;
        if (!list.Contains(e)) list.Add(e);
    }

    internal static void Remove(KitEnemy e) => e.World.Services.Find<Enabled>()?.Enemies.Remove(e);

    /// <summary>A loud sound (a shot, a blast): enemies within their hearing range and the radius turn toward it.</summary>
    public static void Noise(World world, Vector3 position, float radius)
    {
        var enabled = world.Services.Find<Enabled>();
        if (enabled == null) return;
        var walk = enabled.Walk;
        walk.Clear();
        walk.AddRange(enabled.Enemies);
        foreach (var e in walk)
        {
            float d = Vector3.Distance(e.Transform.Position, position);
            if (d <= radius && d <= e.Senses.HearingRange) e.Hear(position);
        }
        walk.Clear();
    }
}
