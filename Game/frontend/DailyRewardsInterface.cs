/*
 * Shows the state kept by DailyRewards as a dialog and pays out its claims. Start builds the cards
 * and wires the buttons, then UpdateUI has the counter re-evaluate itself and repaints from the
 * result. A press on the claim button runs Claim, which calls ClaimPrize; that raises
 * onClaimPrize, and OnClaimPrize shows the message and grants the day's prize. While readyToClaim
 * is false, Update shows the remaining time and repaints once the wait is over.
 */
using Engine;
using Engine.UI;
using Game.Ads.Hooks;
using Game.State;

namespace Game.Frontend;

/// <summary>
/// The daily-reward dialog: one card per day, the claim button, the reward message, the countdown to the
/// next claim and the credit of each day. It opens by itself the very first time it is created.
/// </summary>
public sealed class DailyRewardsInterface : Component, RewardedVideoListenrer
{
    public const string ReadyText = "你可以去领取奖励!";
    public const string CountdownText = "{0} 后可以领取奖励";
    public const string CoinsText = "你获得 {0} 金币!";
    public const string CharacterText = "你获得新角色!";

    /// <summary>
    /// The order matters: RewardedVideoComplete walks this list from the front and opens the first
    /// key still at 0.
    /// </summary>
    private static readonly string[] CharacterKeys =
        { MyGameConstants.robot1, MyGameConstants.robot2, MyGameConstants.robot3, MyGameConstants.robot4, MyGameConstants.robot5 };

    public SceneObject canvas;
    /// <summary>Builds one card under the given parent (the card template).</summary>
    public Func<SceneObject, DailyRewardUI> dailyRewardPrefab;
    public SceneObject dailyRewardsGroup;
    public UiScrollView scrollRect;
    public SceneObject panelReward;
    public UiText textReward;
    public UiImage imageReward;
    public UiButton buttonCloseReward;
    public UiButton buttonClaim;
    public UiButton buttonClose;
    public UiButton buttonCloseWindow;
    public UiText textTimeDue;
    /// <summary>
    /// While true, Update leaves the countdown alone. UpdateUI sets it when a card can be claimed,
    /// and Claim clears it.
    /// </summary>
    public bool readyToClaim;
    public List<DailyRewardUI> dailyRewardsUI = new();
    public DailyRewards dailyRewards;
    public Sprite WatchVideo;
    public Sprite Getit;

    public override void Awake()
    {
        if (Settings.GetInt(MyGameConstants.IsfirsttimeReward, 0) == 0)
        {
            canvas?.SetActive(true);
            Settings.SetInt(MyGameConstants.IsfirsttimeReward, 1);
        }
        else
        {
            canvas?.SetActive(false);
        }
        // OnEnable subscribes only if this is set, so the lookup belongs in Awake; a counter
        // assigned beforehand is kept.
        dailyRewards ??= World.FindObjectOfType<DailyRewards>(includeInactive: true);
    }

    public override void OnEnable()
    {
        if (dailyRewards != null) dailyRewards.onClaimPrize += OnClaimPrize;
    }

    public override void OnDisable()
    {
        // Mirrors OnEnable. Without it, hiding and showing the dialog would subscribe twice, and
        // one claim would pay twice.
        if (dailyRewards != null) dailyRewards.onClaimPrize -= OnClaimPrize;
    }

    public override void Start()
    {
        // The cards must exist before UpdateUI at the end, which finds the claimable day by
        // looping over them.
        BuildCards();
        // Stays hidden if there is no counter, because UpdateUI then returns before deciding about
        // this button.
        buttonClose?.Object.SetActive(false);
        buttonClaim?.AddListener(Claim);
        buttonCloseReward?.AddListener(CloseReward);
        buttonClose?.AddListener(CloseWindow);
        buttonCloseWindow?.AddListener(CloseWindow);
        UpdateUI();
    }

    public override void Update()
    {
        if (readyToClaim || dailyRewards == null) return;
        var left = dailyRewards.GetTimeDifference();
        // With no stored claim the difference is zero, so the dialog becomes ready at once. A
        // claim made 21 hours ago shows 03:00:00.
        if (left > TimeSpan.Zero)
        {
            SetText(textTimeDue, string.Format(CountdownText, Clock(left)));
            return;
        }
        readyToClaim = true;
        UpdateUI();
    }

    /// <summary>Hours, minutes and seconds as "HH:MM:SS" (hours may pass 24 when the clock was set back).</summary>
    public static string Clock(TimeSpan left) =>
        string.Format("{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);

    public void UpdateUI()
    {
        if (dailyRewards == null) return;
        dailyRewards.CheckRewards();
        int available = dailyRewards.availableReward;
        DailyRewardUI claimable = null;
        foreach (var card in dailyRewardsUI)
        {
            // Tested first because the claimable day is also above lastReward. With lastReward 2
            // and day 3 available, cards 1 and 2 are claimed, 3 is available and later ones are
            // locked. An available day of 0 matches no card, as days start at 1.
            if (card.day == available)
            {
                card.state = DailyRewardUI.DailyRewardState.UNCLAIMED_AVAILABLE;
                claimable = card;
            }
            else if (card.day > dailyRewards.lastReward) card.state = DailyRewardUI.DailyRewardState.UNCLAIMED_UNAVAILABLE;
            else card.state = DailyRewardUI.DailyRewardState.CLAIMED;
            card.Refresh();
        }
        buttonClaim?.Object.SetActive(claimable != null);
        var picture = buttonClaim?.GetComponent<UiImage>();
        // Day 4 is the one whose claim starts a rewarded video in OnClaimPrize, so its button
        // picture has to follow that case.
        if (picture != null) picture.Sprite = available == 4 ? WatchVideo : Getit;
        buttonClose?.Object.SetActive(claimable == null);
        if (claimable == null) return;
        scrollRect?.ScrollToChild(claimable.Transform);
        SetText(textTimeDue, ReadyText);
        readyToClaim = true;
    }

    /// <summary>
    /// Runs inside ClaimPrize before the new day and time are stored, so the settings still
    /// describe the previous claim here.
    /// </summary>
    public void OnClaimPrize(int day)
    {
        panelReward?.SetActive(true);
        var reward = dailyRewards.GetReward(day);
        if (imageReward != null) imageReward.Sprite = reward.sprite;
        SetText(textReward, reward.reward >= 1 ? string.Format(CoinsText, reward.reward) : CharacterText);
        // The coins paid are the constants in these cases, while the message shows reward.reward;
        // change both together. A day without a case only shows the message.
        switch (day)
        {
            case 1:
                Click();
                CustomAnalytics.logDesignEvent("Reward_Given_" + 1);
                AddCoins(600);
                break;
            case 2:
                RewardedVideoComplete();
                CustomAnalytics.logDesignEvent("Reward_Given_" + 2);
                break;
            case 3:
                CustomAnalytics.logDesignEvent("Reward_Given_" + 3);
                AddCoins(1000);
                break;
            case 4:
                // Passes this dialog as the video's listener; the unlock itself sits in
                // RewardedVideoComplete, which day 2 calls directly.
                RewardedVideoShow();
                CustomAnalytics.logDesignEvent("Reward_Given_" + 4);
                break;
            case 5:
                AddCoins(3000);
                CustomAnalytics.logDesignEvent("Reward_Given_" + 5);
                break;
        }
    }

    public void RewardedVideoShow() => AdsUtility.showRewardedVideo(this);

    /// <summary>Unlocks the first regular character still locked; nothing when all five are open.</summary>
    public void RewardedVideoComplete()
    {
        foreach (var key in CharacterKeys)
        {
            if (Settings.GetInt(key, 0) != 0) continue;
            Settings.SetInt(key, 1);
            return;
        }
    }

    private void Claim()
    {
        Click();
        dailyRewards?.ClaimPrize();
        // Must come before UpdateUI, which sets the flag again if a card is still claimable;
        // otherwise Update resumes the countdown.
        readyToClaim = false;
        UpdateUI();
    }

    private void CloseReward()
    {
        Click();
        panelReward?.SetActive(false);
        if (dailyRewards == null || !dailyRewards.keepOpen) canvas?.SetActive(false);
    }

    private void CloseWindow()
    {
        Click();
        canvas?.SetActive(false);
    }

    private void BuildCards()
    {
        if (dailyRewards == null || dailyRewardPrefab == null || dailyRewardsGroup == null) return;
        for (int i = 0; i < dailyRewards.rewards.Count; i++)
        {
            DailyRewardUI card = null;
            // The lines below use the card immediately, so the callback must have run by the time
            // Build returns.
            World.Build(() => card = dailyRewardPrefab(dailyRewardsGroup));
            card.Transform.LocalScale = System.Numerics.Vector3.One;
            card.day = i + 1;
            card.reward = dailyRewards.GetReward(i + 1);
            dailyRewardsUI.Add(card);
        }
    }

    private void AddCoins(int coins)
    {
        Balances.Add(Settings, MyGameConstants.XP, coins);
        // Redraws the menu's coin display, if a menu exists, after the balance has changed.
        Menus_Script_Handler.msh?.UpdateMMCoins();
    }

    private static void SetText(UiText label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static void Click() => SoundManager_Script._instance?.buttonClickSound();
}
