using Engine;
using Game.State;

namespace Game.Tests;

/// <summary>A bare headless world made the game's world, as the game's start-up does, for tests of its static helpers.</summary>
public static class GameTestWorld
{
    public static World Create(WorldOptions options = null)
    {
        var world = new World(options);
        GameWorld.Use(world);
        return world;
    }
}
