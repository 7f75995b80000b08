using Engine;

namespace Game.State;

/// <summary>
/// The world the game runs in, for the game's static helpers (settings, analytics, the ad facade) that have
/// no component at hand. The game's entry points set it. The statics the game keeps belong to that world:
/// they start afresh when another world takes over and when the game's world is disposed, so neither a helper
/// nor a static ever reaches into a world that is gone.
/// </summary>
public static class GameWorld
{
    public static World Current { get; private set; }

    /// <summary>Makes <paramref name="world"/> the one the game runs in, in place of any earlier one.</summary>
    public static void Use(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Current == world) return;
        if (Current != null) Current.Disposed -= LetGo;
        GameStatics.ResetAll();
        Current = world;
        world.Disposed += LetGo;
    }

    private static void LetGo(World disposed)
    {
        if (Current != disposed) return;
        Current = null;
        GameStatics.ResetAll();
    }
}
