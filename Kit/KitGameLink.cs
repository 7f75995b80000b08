using System.Runtime.CompilerServices;
using Engine;

namespace Kit;

/// <summary>Finds the level controller of a world, if there is one.</summary>
public static class KitGameLink
{
    private static readonly ConditionalWeakTable<World, IKitGameController> Registered = new();

    /// <summary>Optional: names the controller explicitly (otherwise any component implementing the interface is found).</summary>
    public static void Register(World world, IKitGameController controller)
    {
        Registered.Remove(world);
        if (controller != null) Registered.Add(world, controller);
    }

    public static IKitGameController Controller(World world)
    {
        if (world == null) return null;
        if (Registered.TryGetValue(world, out var c) && IsAlive(c)) return c;
        return world.FindObjectOfType<IKitGameController>(includeInactive: true);
    }

    private static bool IsAlive(IKitGameController c) => c is not Component comp || (comp.Object != null && !comp.Object.IsDestroyed);
}
