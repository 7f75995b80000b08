using System.Collections;
using Engine;
using Engine.UI;
using Game.Ads.Hooks;
using Game.Selection;
using Game.State;

namespace Game.Frontend;

/// <summary>
/// The menu side of the energy bars: the meter, the first-visit grant, the request to open the dialog,
/// the three coin offers and the reward of an energy video.
/// </summary>
public sealed partial class Menus_Script_Handler
{
    public const int BarsPerMeter = 6;
    /// <summary>An energy video is refused above this count: the meter is as good as full.</summary>
    public const int MostBarsForVideo = 4;
    public const int BarsPerVideo = 2;

    public UiImage EnergyFiller;
    public float ImageFillerAmount;
    public SceneObject EnergyFillerDialogue;
    public SceneObject GetsomeCoins;
    public SceneObject EnergyFull;
    public SceneObject EnergyFilledPopup;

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

    public void Get2EnergyBars() => BuyEnergy(price: 100, bars: 2);

    public void Get4EnergyBars() => BuyEnergy(price: 200, bars: 4);

    public void Get6EnergyBars() => BuyEnergy(price: 300, bars: 6);

    /// <summary>The reward of a watched energy video.</summary>
    public void VideotoGet2EnergyBars()
    {
        int bars = Settings.GetInt(MyGameConstants.EnergyBars, 0);
        if (bars > MostBarsForVideo)
        {
            EnergyFull?.SetActive(true);
            return;
        }
        Balances.Add(Settings, MyGameConstants.EnergyBars, BarsPerVideo);
        StartRoutine(EnergyFilledPopUp());
        CheckEnergy();
    }

    public IEnumerator EnergyFilledPopUp()
    {
        yield return new WaitSeconds(0.2f);
        EnergyFilledPopup?.SetActive(true);
        yield return new WaitSeconds(2.2f);
        EnergyFilledPopup?.SetActive(false);
    }

    private void BuyEnergy(int price, int bars)
    {
        AdvertisingSystem.ADShowNative();
        int coins = Balances.Read(Settings, MyGameConstants.XP);
        if (coins < price)
        {
            GetsomeCoins?.SetActive(true);
            return;
        }
        // No cap: the offers stay open with a full meter and the count may pass six.
        Balances.Add(Settings, MyGameConstants.EnergyBars, bars);
        Settings.SetInt(MyGameConstants.XP, coins - price);
        StartRoutine(EnergyFilledPopUp());
        CheckEnergy();
        UpdateMMCoins();
        RobotSelectionHandler.rsh?.SetTotalCoins();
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
}
