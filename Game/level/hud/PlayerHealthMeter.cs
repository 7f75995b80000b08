using Engine;
using Engine.UI;

namespace Game.Level.Hud;

/// <summary>Fills the HUD health bar with the current level's player's hit points over their maximum.</summary>
public sealed class PlayerHealthMeter : Component
{
    public UiImage Fill;

    public override void LateUpdate()
    {
        var player = Gameplay_Script_Handler.gsh?.CurrentLevel?.player;
        if (Fill == null || player == null || player.MaximumHitPoints <= 0) return;
        Fill.FillAmount = player.HitPoints / player.MaximumHitPoints;
    }
}
