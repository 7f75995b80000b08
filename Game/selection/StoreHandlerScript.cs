using Engine;
using Engine.UI;
using Game.Ads.Hooks;
using Game.State;

namespace Game.Selection;

/// <summary>
/// The store: double health bought once and packs of three grenades, both for cash, plus rewarded videos
/// for 200 cash or one grenade. Every purchase reports its result in a message dialog.
/// </summary>
public sealed class StoreHandlerScript : Component, RewardedVideoListenrer
{
    /// <summary>Grants the video rewards at once, without a video (for trying the screen out).</summary>
    public bool testing;
    public int priceOfHealth = 3000;
    public int priceOfGernades = 400;
    public SceneObject DoubleHealthBtn;
    public UiText WarningText;
    public SceneObject TextDialogue;
    public UiText cashText;
    public UiText gernadeText;
    public bool forCash;
    public bool forGernade;

    public const int CashPerVideo = 200;
    public const int GrenadesPerPack = 3;

    public override void OnEnable()
    {
        if (Settings.GetInt(MyGameConstants.healthFactor, 1) == 2) DoubleHealthBtn?.SetActive(false);
        ShowCash();
        ShowGrenades();
    }

    /// <summary>The result dialog lies over the whole menu; it goes with the store.</summary>
    public override void OnDisable() => TextDialogue?.SetActive(false);

    public void DoubleHealth()
    {
        Click();
        if (priceOfHealth < MyGameConstants.getCash())
        {
            Settings.SetInt(MyGameConstants.healthFactor, 2);
            MyGameConstants.SetCash(MyGameConstants.getCash() - priceOfHealth);
            SetWarning("You have successfully bought Double health for Cash: " + priceOfHealth);
            DoubleHealthBtn?.SetActive(false);
        }
        else
        {
            SetWarning("Dont have Enough Cash: " + priceOfHealth);
        }
        WarningDialogue(true);
        ShowCash();
    }

    public void Buy3Gernades()
    {
        Click();
        if (priceOfGernades < MyGameConstants.getCash())
        {
            Balances.Add(Settings, MyGameConstants.gernadesQuantity, GrenadesPerPack);
            MyGameConstants.SetCash(MyGameConstants.getCash() - priceOfGernades);
            SetWarning("You have successfully bought 3 Gernades for Cash: " + priceOfGernades);
        }
        else
        {
            SetWarning("Dont have Enough Cash: " + priceOfGernades);
        }
        WarningDialogue(true);
        ShowGrenades();
        ShowCash();
    }

    public void WatchVideoClickedForCash()
    {
        Click();
        forCash = true;
        forGernade = false;
        if (testing) Add200Cash();
        else AdsUtility.showRewardedVideo(this);
    }

    public void WatchVideoClickedForGernades()
    {
        Click();
        forCash = false;
        forGernade = true;
        if (testing) Add1Gernades();
        else AdsUtility.showRewardedVideo(this);
    }

    /// <summary>The video was watched: the reward it was asked for. The choice stays, so a repeated report grants it again.</summary>
    public void RewardedVideoComplete()
    {
        if (forCash) Add200Cash();
        if (forGernade) Add1Gernades();
    }

    public void Add200Cash()
    {
        MyGameConstants.AddCash(CashPerVideo);
        ShowCash();
    }

    public void Add1Gernades()
    {
        Balances.Add(Settings, MyGameConstants.gernadesQuantity, 1);
        ShowGrenades();
    }

    public void WarningDialogue(bool temp)
    {
        Click();
        TextDialogue?.SetActive(temp);
    }

    /// <summary>Hides the message line itself.</summary>
    public void Disable() => WarningText?.Object.SetActive(false);

    private void SetWarning(string text)
    {
        if (WarningText != null) WarningText.Text = text;
    }

    private void ShowCash()
    {
        if (cashText != null) cashText.Text = MyGameConstants.getCash().ToString();
    }

    private void ShowGrenades()
    {
        if (gernadeText != null) gernadeText.Text = Settings.GetInt(MyGameConstants.gernadesQuantity, 0).ToString();
    }

    private static void Click() => SoundManager_Script._instance?.buttonClickSound();
}
