using Engine;
using Engine.UI;
using Game.State;

namespace Game.Frontend;

/// <summary>The menu side of the energy bars: the meter, the first-visit grant and the request to open the dialog.</summary>
public sealed partial class Menus_Script_Handler
{
    public const int BarsPerMeter = 6;

    public UiImage EnergyFiller;
    public float ImageFillerAmount;
    public SceneObject EnergyFillerDialogue;

    public void CheckEnergy()
    {
        if (Settings.GetInt(MyGameConstants.FirstTimeMM, 0) == 0)
        {
            Settings.SetInt(MyGameConstants.FirstTimeMM, 1);
            ImageFillerAmount = BarsPerMeter;
            Settings.SetInt(MyGameConstants.EnergyBars, BarsPerMeter);
        }
        else
        {
            ImageFillerAmount = Settings.GetInt(MyGameConstants.EnergyBars, 0);
        }
        if (EnergyFiller != null) EnergyFiller.FillAmount = ImageFillerAmount / BarsPerMeter;
        Log.Info("ImageFillerAmount =" + ImageFillerAmount);
    }

    private void ArriveWithEnergy()
    {
        if (Settings.GetInt(MyGameConstants.EnergyGetter, 0) == 1)
        {
            EnergyFillerDialogue?.SetActive(true);
            Settings.SetInt(MyGameConstants.EnergyGetter, 0);
        }
        CheckEnergy();
    }

    /// <summary>The reward of an energy video; comes with the energy offers.</summary>
    partial void VideotoGet2EnergyBars();
}
