using Engine;
using Game.State;

namespace Game.Scenes;

/// <summary>Every scene of the game in build order. The first one is where the game starts.</summary>
public static class GameScenes
{
    public const string Showcase = "Showcase";

    /// <summary>Makes <paramref name="world"/> run the game: its scenes, and the world the game's helpers reach.</summary>
    public static void RegisterAll(World world)
    {
        GameWorld.Use(world);
        world.Scenes.Register(SplashScene.Name, SplashScene.Build);
        world.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        world.Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        world.Scenes.Register(GamePlayHalloweenScene.Name, GamePlayHalloweenScene.Build);
        world.Scenes.Register(Showcase, ShowcaseScene.Build);
        world.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        CharacterScreensPreview.RegisterAll(world);
        WeaponScreenPreview.RegisterAll(world);
    }

    /// <summary>The scene the game opens with when no other is asked for.</summary>
    public static string StartScene => SplashScene.Name;
}
