using Engine;
using Engine.UI;
using Game.State;

namespace Game.Frontend;

/// <summary>
/// The energy dialog's own meter, bar count and coin balance. Display only: it follows the stored values
/// while shown, so every way the bars or coins change shows at once.
/// </summary>
public sealed class EnergyStatusView : Component
{
    public UiImage Meter;
    public UiText BarsText;
    public UiText CoinsText;

    public override void OnEnable() => Refresh();

    public override void LateUpdate() => Refresh();

    private void Refresh()
    {
        int bars = Balances.Read(Settings, MyGameConstants.EnergyBars);
        if (Meter != null) Meter.FillAmount = bars / (float)Menus_Script_Handler.BarsPerMeter;
        if (BarsText != null) BarsText.Text = bars + " / " + Menus_Script_Handler.BarsPerMeter;
        if (CoinsText != null) CoinsText.Text = Balances.Read(Settings, MyGameConstants.XP).ToString();
    }
}
