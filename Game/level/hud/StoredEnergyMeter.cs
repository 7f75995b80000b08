using Engine;
using Engine.UI;
using Game.State;

namespace Game.Level.Hud;

/// <summary>Keeps an energy bar's fill at the stored energy, so a charge or a refill shows the frame it is stored.</summary>
public sealed class StoredEnergyMeter : Component
{
    public const float FullBars = 6f;
    public UiImage Fill;

    public override void LateUpdate()
    {
        if (Fill != null) Fill.FillAmount = Settings.GetInt(MyGameConstants.EnergyBars, 0) / FullBars;
    }
}
