using Engine;

namespace Game.State;

/// <summary>
/// The world the game runs in, for the game's static helpers (settings, analytics, the ad facade) that have
/// no component at hand. The game's entry points set it; it lets go of a world when that world is disposed,
/// so a helper never reaches into a world that is gone.
/// </summary>
public static class GameWorld
{
    public static World Current { get; private set; }

    /// <summary>Makes <paramref name="world"/> the one the game's helpers reach, in place of any earlier one.</summary>
    public static void Use(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Current == world) return;
        if (Current != null) Current.Disposed -= LetGo;
        Current = world;
        world.Disposed += LetGo;
    }

    private static void LetGo(World disposed)
    {
        if (Current == disposed) Current = null;
    }
}
