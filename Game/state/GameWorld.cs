using Engine;

namespace Game.State;

/// <summary>
/// The world the game runs in, for the game's static helpers (settings, analytics, the ad facade) that have
/// no component at hand. The game's entry points set it. The values the game keeps in statics (its scene
/// controllers, process-lifetime flags, the ad SDK's singletons) are kept by that world (<see cref="Kept{T}"/>),
/// so each world starts with its own; the choice of world belongs to the flow of execution that made it, so
/// worlds run side by side (the tests) do not see each other's.
/// </summary>
public static class GameWorld
{
    private static readonly AsyncLocal<World> Chosen = new();
    // Game code run in a bare world, which nobody chose to run the game, keeps its values here, also per flow.
    private static readonly AsyncLocal<WorldServices> WithoutWorld = new();

    public static World Current => Chosen.Value;

    /// <summary>Makes <paramref name="world"/> the one the game runs in, in place of any earlier one.</summary>
    public static void Use(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Current == world) return;
        if (Current != null) Current.Disposed -= LetGo;
        ForgetValuesWithoutWorld();
        Chosen.Value = world;
        world.Disposed += LetGo;
    }

    /// <summary>The game's values of type <typeparamref name="T"/> for the current world, made on first use.</summary>
    internal static T Kept<T>() where T : class, new()
    {
        var world = Current;
        if (world != null) return world.Services.Get<T>();
        return (WithoutWorld.Value ??= new WorldServices()).Get<T>();
    }

    private static void LetGo(World disposed)
    {
        if (Current != disposed) return;
        Chosen.Value = null;
        ForgetValuesWithoutWorld();
    }

    private static void ForgetValuesWithoutWorld() => WithoutWorld.Value = null;
}
