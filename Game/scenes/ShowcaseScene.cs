using Engine;

namespace Game.Scenes;

/// <summary>A small scene that shows the engine's drawing: lit shapes, a button and a Chinese label.</summary>
public static class ShowcaseScene
{
    public static void Build(World world)
    {
        world.CreateObject("Showcase Root");
    }
}
