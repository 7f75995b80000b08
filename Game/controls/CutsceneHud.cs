using Engine;
using Game.Level;

namespace Game.Controls;

/// <summary>Clears the gameplay buttons off a cutscene; the objectives dialog brings them back.</summary>
public sealed class CutsceneHud : Component
{
    public override void OnEnable() => Gameplay_Script_Handler.gsh?.hide_all_game_play_buttons();
}
