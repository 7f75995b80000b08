using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;

namespace Game.Scenes;

/// <summary>The first scene: the consent dialog when it has a question to ask, the studio movie on black, then the main menu.</summary>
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

        // The movie, and the menu after it, wait until the consent dialog is out of the way.
        var video = world.CreateObject("SplashVideo");
        video.AddComponent<SplashVideo>(s => s.zelbySplash = true);
        video.SetActive(false);
        AdvertisingObjects.Build(world, video);
    }
}
