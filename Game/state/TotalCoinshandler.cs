using Engine;
using Engine.UI;

namespace Game.State;

/// <summary>
/// Shows the coin balance on its label: when enabled and whenever the stored balance changes, so coins added
/// by a video, a purchase or a reward show at once whichever code path stored them.
/// </summary>
public sealed class TotalCoinshandler : Component
{
    public int totalCoins;
    public UiText totalCoinsText;

    public override void OnEnable() => Show();

    public override void LateUpdate()
    {
        if (Balances.Read(Settings, MyGameConstants.XP) != totalCoins) Show();
    }

    private void Show()
    {
        totalCoins = Balances.Read(Settings, MyGameConstants.XP);
        if (totalCoinsText != null) totalCoinsText.Text = totalCoins.ToString();
    }
}
