using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Kit;

namespace Game.Scenes.Levels;

/// <summary>A level's player: the kit's rig with its sounds and scope, and the six bodies of the campaign.</summary>
public sealed class PlayerRig
{
    public SceneObject Root { get; private init; }
    public KitPlayer Player { get; private init; }
    /// <summary>The character bodies by stored body index; the level shows the chosen one.</summary>
    public List<SceneObject> Characters { get; private init; }

    public static PlayerRig Build(World world, SceneObject level, bool halloween, Color sky)
    {
        var player = KitPlayerBuilder.Build(world, "MainFPS", level);
        LevelSounds.Kit().ApplyTo(player);
        player.Object.AddComponent<Game.Level.StoredGrenades>();
        // The fade covers the level and its HUD but not the dialogs: the objectives after a drop-off
        // open while the picture fades in from black, and must be readable at once.
        var fade = player.FadeObject?.GetComponent<KitScreenFade>();
        if (fade != null) fade.SortOrder = GamePlayLayers.ScreenFade;
        var camera = player.Camera;
        if (camera != null) camera.ClearColor = sky;

        // The body stands just behind the eye so the view is never inside the head.
        var bodies = player.Object.CreateChild("Characters", new Vector3(0, 0, 0.45f));
        var characters = new List<SceneObject>(CharacterModels.BuildAll(world, bodies, halloween));

        var scope = UiBuilder.Canvas(world, "Scope Canvas", sortOrder: GamePlayLayers.Scope);
        scope.Transform.SetParent(player.Transform);
        KitHud.Scope(scope, player.Weapons);
        return new PlayerRig { Root = player.Object, Player = player, Characters = characters };
    }
}
