using Engine;
using Game.Level;

namespace Game.Controls;

/// <summary>
/// Keeps the gameplay HUD off the screen while a drop-off's landing scene is up; it comes back when the
/// landing scene goes away on touch-down (the objectives dialog then brings back the buttons).
/// </summary>
public sealed class CutsceneHud : Component
{
    public const string HudName = "HUD Canvas";

    public SceneObject Hud;

    public override void OnEnable()
    {
        Hud ??= World.FindAny(HudName);
        Gameplay_Script_Handler.gsh?.hide_all_game_play_buttons();
        Hud?.SetActive(false);
    }

    public override void OnDisable() => Hud?.SetActive(true);
}
