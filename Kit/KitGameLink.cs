using Engine;

namespace Kit;

/// <summary>Finds the level controller of a world, if there is one.</summary>
public static class KitGameLink
{
    /// <summary>The controller a world was told about, kept as a service of that world.</summary>
    private sealed class Registration
    {
        public IKitGameController Controller;
    }

    /// <summary>Optional: names the controller explicitly (otherwise any component implementing the interface is found).</summary>
    public static void Register(World world, IKitGameController controller) => world.Services.Get<Registration>().Controller = controller;

    public static IKitGameController Controller(World world)
    {
        if (world == null) return null;
        var c = world.Services.Find<Registration>()?.Controller;
        if (c != null && IsAlive(c)) return c;
        return world.FindObjectOfType<IKitGameController>(includeInactive: true);
    }

    private static bool IsAlive(IKitGameController c) => c is not Component comp || (comp.Object != null && !comp.Object.IsDestroyed);
}
