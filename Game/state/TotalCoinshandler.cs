using Engine;
using Engine.UI;

namespace Game.State;

/// <summary>Shows the coin balance on its label each time it is enabled.</summary>
public sealed class TotalCoinshandler : Component
{
    public int totalCoins;
    public UiText totalCoinsText;

    public override void OnEnable()
    {
        totalCoins = Settings.GetInt("XP", 0);
        if (totalCoinsText != null) totalCoinsText.Text = totalCoins.ToString();
    }
}
