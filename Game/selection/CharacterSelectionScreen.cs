/*
 * Drives a screen that shows one character at a time, with currentRobot as the state its handlers
 * share. Each arrow step changes that index, then hides the figures, shows the new one, and sets
 * the buy, select and arrow buttons to match. Buying runs from BuyClicked to YesClicked or
 * NoClicked, then to OkButtonClicked, against the coins stored under the XP key. On the first
 * visit isShowingTutorial sends the same handlers down a free path that stores no purchase, until
 * OK ends it. Subclasses supply the keys, the balance labels, the registration and what selecting
 * does.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Ads.Hooks;
using Game.Frontend;
using Game.State;

namespace Game.Selection;

/// <summary>
/// What the two character screens share: browsing six characters, the buy flow with its first-visit
/// tutorial, and the coins-for-a-video reward. The campaigns differ only in their stored keys, their
/// balance labels and what choosing a character does.
/// </summary>
public abstract class CharacterSelectionScreen : Component, RewardedVideoListenrer
{
    public const int VideoReward = 400;
    /// <summary>Rest scale of the buttons the tutorial pulses.</summary>
    public const float PulseRestScale = 0.8f;

    /// <summary>
    /// Index into robotSprites, the four detail arrays and costDetails alike, so they must all have
    /// an entry for every character that can be reached.
    /// </summary>
    public int currentRobot;
    /// <summary>
    /// Copy of the stored balance from the last SetTotalCoins; a purchase reads the stored value
    /// again instead of relying on it.
    /// </summary>
    public int totalCoins;
    public UiImage stamina;
    public UiImage health;
    public UiImage energy;
    public UiImage power;
    public UiText cost;
    public float[] staminaDetails = Array.Empty<float>();
    public float[] healthDetails = Array.Empty<float>();
    public float[] energyDetails = Array.Empty<float>();
    public float[] powerDetails = Array.Empty<float>();
    public int[] costDetails = Array.Empty<int>();
    public UiText totalCoinsText;
    public SceneObject selectButton;
    public SceneObject buyButton;
    public SceneObject rightArrow;
    public SceneObject leftArrow;
    public SceneObject backButton;
    public SceneObject yesButton;
    public SceneObject noButton;
    public SceneObject okButton;
    public SceneObject watchVideoButton;
    public SceneObject[] robotSprites = Array.Empty<SceneObject>();
    public SceneObject confirmationDialogue;
    public SceneObject purchaseSuccessfulDialogue;
    public SceneObject notEnoughCoinsDialogue;
    public bool isShowingTutorial;
    public SceneObject selectedImage;
    public Sprite BuySprite;
    public Sprite UnlockSprite;
    public UiText ConfirmationText;
    public UiText PurchaseText;
    public SceneObject FreeOfCost;
    /// <summary>
    /// Set by FindShownCharacter alone, when a character is selected; browsing moves currentRobot
    /// and leaves this as it was.
    /// </summary>
    public int charnumber;

    /// <summary>The stored flag of character 1..5 of this campaign.</summary>
    protected abstract string OwnedKey(int index);
    /// <summary>
    /// A stored 0, or no value, means the tutorial has yet to run for this campaign.
    /// </summary>
    protected abstract string FirstTimeKey { get; }
    /// <summary>Where the screen index of the last chosen character is kept (it gets the badge).</summary>
    protected abstract string LastChosenKey { get; }
    protected abstract IEnumerable<UiText> BalanceLabels { get; }
    protected abstract void Register();

    public override void Awake()
    {
        // Registers before hiding, so the menu side can find the screen through the static
        // reference and show it later.
        Register();
        Object.SetActive(false);
    }

    public override void OnEnable()
    {
        currentRobot = 0;
        // ShowDetailsofGun turns one figure on and none off, so the others have to be hidden
        // first.
        HideAllRobots();
        SetTotalCoins();
        ShowDetailsofGun(0);
        SwitchButtons(0);
        ManageArrowButtons();
        if (Settings.GetInt(FirstTimeKey, 0) != 0) return;
        // Stored when the tutorial starts, not when it ends, so closing the game halfway does not
        // bring it back at the next start.
        Settings.SetInt(FirstTimeKey, 1);
        isShowingTutorial = true;
        SetButtonSprite(UnlockSprite);
        SetText(ConfirmationText, "你想解锁这个角色?");
        FreeOfCost?.SetActive(true);
        SetText(PurchaseText, "角色解锁!");
        SetButtonInteractAbles(false);
        selectedImage?.SetActive(false);
        selectButton?.SetActive(false);
        // SwitchButtons(0) has just shown the select button, since character 0 is owned; the
        // tutorial overrides that so there is something to unlock, and must therefore come after
        // it.
        buyButton?.SetActive(true);
        PlayAnimation(buyButton);
    }

    /// <summary>Steps right once per price threshold the balance has reached, so the screen opens on what the player can just afford.</summary>
    public void OntoSpecificCharacter()
    {
        // The first-visit guide is a free unlock of character 0; stepping away from it would announce
        // an unlock that never happens.
        if (isShowingTutorial) return;
        // The first matching arm wins: 3100 coins fail the first two tests, match "< 5000" and
        // give 2 steps. The steps count from currentRobot, so this relies on OnEnable having put
        // it at 0; five steps from there end on index 5, the last character. The thresholds are
        // fixed here and do not follow costDetails.
        int steps = totalCoins switch
        {
            < 2200 => 0,
            < 3100 => 1,
            < 5000 => 2,
            < 6200 => 3,
            < 7400 => 4,
            _ => 5,
        };
        for (int i = 0; i < steps; i++) ArrowClicked(false);
    }

    public void SetTotalCoins()
    {
        totalCoins = Balances.Read(Settings, MyGameConstants.XP);
        foreach (var label in BalanceLabels) SetText(label, totalCoins.ToString());
    }

    public void ShowDetailsofGun(int index)
    {
        robotSprites[index].SetActive(true);
        stamina.FillAmount = staminaDetails[index];
        health.FillAmount = healthDetails[index];
        energy.FillAmount = energyDetails[index];
        power.FillAmount = powerDetails[index];
        cost.Text = costDetails[index].ToString();
    }

    public void SwitchButtons(int index)
    {
        // Character 0 needs no flag. The range test comes before OwnedKey so that a key is asked
        // for only for 1 to 5, and only a stored 1 counts as owned.
        bool owned = index == 0 || (index >= 1 && index <= 5 && Settings.GetInt(OwnedKey(index), 0) == 1);
        if (owned)
        {
            selectButton.SetActive(true);
            buyButton.SetActive(false);
            bool lastChosen = index == Settings.GetInt(LastChosenKey, 0);
            selectedImage.SetActive(lastChosen);
            Log.Info(lastChosen ? "con--1" : "con--2");
        }
        else
        {
            selectButton.SetActive(false);
            selectedImage.SetActive(false);
            buyButton.SetActive(true);
            Log.Info("con--2");
        }
    }

    public void HideAllRobots()
    {
        foreach (var robot in robotSprites) robot.SetActive(false);
    }

    /// <summary>The right arrow stops at index 2; higher characters are reached only by the balance step.</summary>
    public void ManageArrowButtons()
    {
        rightArrow.SetActive(false);
        leftArrow.SetActive(false);
        // Index 0 gets the right arrow only, 1 gets both, and 2 to 5 get the left only.
        // ArrowClicked has no range check, so hiding the left arrow at 0 is what keeps the index
        // from reaching -1.
        if (currentRobot == 0 || currentRobot == 1) rightArrow.SetActive(true);
        if (currentRobot >= 1 && currentRobot <= 5) leftArrow.SetActive(true);
    }

    public void SetButtonInteractAbles(bool val)
    {
        // The buy, yes and OK buttons are not in this list: they stay usable while the tutorial
        // turns these off, which leaves the player one way forward.
        foreach (var obj in new[] { selectButton, backButton, rightArrow, leftArrow, noButton, watchVideoButton })
        {
            var button = obj?.GetComponent<UiButton>();
            if (button != null) button.Interactable = val;
        }
    }

    public void ArrowClicked(bool isLeft)
    {
        Click();
        currentRobot += isLeft ? -1 : 1;
        Log.Info(currentRobot.ToString());
        HideAllRobots();
        ShowDetailsofGun(currentRobot);
        SwitchButtons(currentRobot);
        ManageArrowButtons();
    }

    public void BuyClicked()
    {
        Click();
        confirmationDialogue.SetActive(true);
        if (!isShowingTutorial) return;
        // The pulse moves on to the next button to press: buy, then yes, then OK. Stopping an
        // animation can leave the button at a scale in mid-pulse, so its rest scale is set by
        // hand.
        StopAnimation(buyButton);
        RestScale(buyButton);
        PlayAnimation(yesButton);
    }

    public void NoClicked()
    {
        Click();
        confirmationDialogue.SetActive(false);
    }

    public void YesClicked()
    {
        Click();
        confirmationDialogue.SetActive(false);
        // Returns before any price or flag is touched, as character 0 is free and already owned.
        // SwitchButtons puts the select button back in place of the buy button.
        if (isShowingTutorial)
        {
            SetTotalCoins();
            SwitchButtons(currentRobot);
            purchaseSuccessfulDialogue.SetActive(true);
            StopAnimation(yesButton);
            RestScale(yesButton);
            PlayAnimation(okButton);
            return;
        }
        int price = costDetails[currentRobot];
        int coins = Balances.Read(Settings, MyGameConstants.XP);
        // A balance equal to the price is enough: 2200 coins against a price of 2200 buys the
        // character and leaves 0.
        if (coins < price)
        {
            notEnoughCoinsDialogue.SetActive(true);
            return;
        }
        // SwitchButtons reads this flag back below, so it has to be stored before the buttons are
        // updated.
        if (currentRobot >= 1 && currentRobot <= 5) Settings.SetInt(OwnedKey(currentRobot), 1);
        Settings.SetInt(MyGameConstants.XP, coins - price);
        SetTotalCoins();
        SwitchButtons(currentRobot);
        purchaseSuccessfulDialogue.SetActive(true);
    }

    public void OkButtonClicked(bool isNotEnoughCoinsDialogue)
    {
        Click();
        (isNotEnoughCoinsDialogue ? notEnoughCoinsDialogue : purchaseSuccessfulDialogue).SetActive(false);
        if (!isShowingTutorial) return;
        SetButtonSprite(BuySprite);
        SetText(ConfirmationText, "你想买这个角色?");
        FreeOfCost?.SetActive(false);
        SetText(PurchaseText, "角色购买！");
        // Undoes the lock OnEnable put on the buttons; the calls below then redraw the screen as
        // on an ordinary visit.
        SetButtonInteractAbles(true);
        isShowingTutorial = false;
        StopAnimation(okButton);
        RestScale(okButton);
        HideAllRobots();
        SetTotalCoins();
        ShowDetailsofGun(currentRobot);
        SwitchButtons(currentRobot);
        ManageArrowButtons();
    }

    public abstract void SelectClicked();

    public void BackClicked()
    {
        Click();
        Menus_Script_Handler.msh?.main_menu_screen?.SetActive(true);
        Object.SetActive(false);
        HideAllRobots();
    }

    public void watchVideoToGetCoins()
    {
        // Passes itself as the listener; the coins are granted in RewardedVideoComplete, not here.
        AdsUtility.showRewardedVideo(this);
        Click();
    }

    public void RewardedVideoComplete()
    {
        Log.Info("Adding Coins");
        // The reward goes to the spendable balance and to the earned total; buying a character
        // lowers only the first. Both sums stop at the largest integer.
        Balances.Add(Settings, MyGameConstants.XP, VideoReward);
        Balances.Add(Settings, MyGameConstants.totalCoinsEarned, VideoReward);
        SetTotalCoins();
    }

    /// <summary>The index of the character on show: the highest shown entry of <see cref="robotSprites"/>.</summary>
    protected void FindShownCharacter()
    {
        // A figure counts only if its parents are active too. When none is shown, charnumber keeps
        // its earlier value.
        for (int i = 0; i < robotSprites.Length; i++)
            if (robotSprites[i].ActiveInHierarchy) charnumber = i;
    }

    protected static void Click() => SoundManager_Script._instance?.buttonClickSound();

    private void SetButtonSprite(Sprite sprite)
    {
        var image = buyButton?.GetComponent<UiImage>();
        if (image != null) image.Sprite = sprite;
    }

    private static void SetText(UiText label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static void PlayAnimation(SceneObject obj) => obj?.GetComponent<Engine.Animation.Animation>()?.Play();

    private static void StopAnimation(SceneObject obj) => obj?.GetComponent<Engine.Animation.Animation>()?.Stop();

    private static void RestScale(SceneObject obj)
    {
        if (obj != null) obj.Transform.LocalScale = new Vector3(PulseRestScale);
    }
}
