using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;

namespace Game.Scenes;

/// <summary>The first scene: the studio movie on black, then the main menu.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(World world)
    {
        world.Render.SkyColor = Color.Black;
        var cam = world.CreateObject("SplashCamera");
        cam.AddComponent<Camera>(c => c.ClearColor = Color.Black);

        var canvas = UiBuilder.Canvas(world, "SplashCanvas");
        UiBuilder.Panel(canvas, "Black", Color.Black, UiBuilder.Fill(), roundness: 0f);
        UiBuilder.Label(canvas, "StudioText", "ZELBY STUDIO", 40, Theme.TextDim, UiBuilder.Centered(0.5f, 0.5f, 600, 60));

        world.CreateObject("SplashVideo").AddComponent<SplashVideo>(s => s.zelbySplash = true);
    }
}
