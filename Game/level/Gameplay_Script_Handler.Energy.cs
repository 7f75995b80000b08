using Game.State;

namespace Game.Level;

/// <summary>The gameplay side of the energy bars: the failure charge and the way home to refill.</summary>
public sealed partial class Gameplay_Script_Handler
{
    public void EnergyLevelSetter()
    {
        EnergyLevelBar = Balances.Add(Settings, MyGameConstants.EnergyBars, -FailureEnergyCost);
        if (LevelFailEnergyBar != null) LevelFailEnergyBar.FillAmount = EnergyLevelBar / 6f;
    }

    public void homeTogetEnergy()
    {
        ClickSound();
        Settings.SetInt(MyGameConstants.EnergyGetter, 1);
        Time.TimeScale = 1f;
        World.Scenes.Load("MainMenu");
    }
}
