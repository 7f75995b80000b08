using Engine.UI;

namespace Game.Frontend;

/// <summary>One day of the daily-reward cycle as its card shows it: an amount, its unit and a picture.</summary>
public sealed class Reward
{
    public string unit = "";
    /// <summary>The amount shown on the card; 0 for a day whose reward is not coins.</summary>
    public int reward;
    public Sprite sprite;
}
