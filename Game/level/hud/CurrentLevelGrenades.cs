using Engine;
using Game.Objects;

namespace Game.Level.Hud;

/// <summary>Points the HUD grenade counter at the grenades of the level being played (the HUD serves every level).</summary>
public sealed class CurrentLevelGrenades : Component
{
    public override void Start()
    {
        var counter = GetComponent<GernadeCountHandler>();
        var grenades = Gameplay_Script_Handler.gsh?.CurrentLevel?.player?.Weapons?.GrenadeWeapon;
        if (counter != null) counter.Ref = grenades;
    }
}
