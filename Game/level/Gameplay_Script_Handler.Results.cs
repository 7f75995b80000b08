/*
 * Ends a level through one of two dialogs, and level_complete_or_fail_event lets only the first
 * ending through. Completion unlocks the next level and starts a short routine that pays the
 * coins; failure takes energy; both then start the same delayed freeze and ad. Next works out
 * whether the coins reach a character still marked 0 and leaves the answer in settings, where the
 * menu's TakeReturnPath reads it. The double-coins offer reports back through call_back, the offer
 * of rounds through RewardedVideoComplete.
 */
using System.Collections;
using Engine;
using Game.Ads.Hooks;
using Game.Frontend;
using Game.Scenes;
using Game.State;

namespace Game.Level;

/// <summary>
/// The end of a level: the completion dialog with its coin award and unlock, the failure dialog with its
/// energy charge, the freeze under both, the rewarded offers, rate-us and the Next button.
/// </summary>
public sealed partial class Gameplay_Script_Handler : RewardedVideoListenrer
{
    /// <summary>Coins a character costs, for characters 1 to 5: enough coins sends the player to that screen.</summary>
    public static readonly int[] CharacterThresholds = { 2200, 3100, 5000, 6200, 7400 };

    /// <summary>
    /// Nearly stops scaled time without being zero; the pause dialog freezes with it too.
    /// </summary>
    public const float FrozenTimeScale = 0.0000001f;
    public const float ResultFreezeDelay = 1.7f;
    /// <summary>
    /// Has to stay shorter than ResultFreezeDelay, so that the coins are paid before time freezes:
    /// 0.05 against 1.7 seconds.
    /// </summary>
    public const float CoinAwardDelay = 0.05f;
    public const int FailureEnergyCost = 2;
    public const int RoundsPerVideo = 30;

    public SceneObject rate_us_dialoug;

    public void level_complete_dailoug()
    {
        if (level_complete_or_fail_event) return;
        level_complete_or_fail_event = true;

        string level = selectedLevel_Prefs.ToString();
        string eventName = HalloweenMode ? "Level_Completed_Devil_" : "Level_Completed_Firing_";
        CustomAnalytics.logLevelCompleted(eventName, level);
        CustomAnalytics.logDesignEvent(eventName + level);

        UnlockNextLevel();
        World.Platform.Vibrate();

        var sound = SoundManager_Script._instance;
        if (sound != null)
        {
            sound.gp_Sound_Stop();
            sound.levelFail_Or_CompleteSound(sound.levelComplete);
        }
        hide_all_game_play_buttons();
        level_complete?.SetActive(true);
        XpCalculate();
        if (sound != null) SetListenerEnabled(sound, false);
        CurrentLevelObject?.SetActive(false);
        AdvertisingSystem.ADShowNative();
        StartRoutine(delayedTimeScaler_CompleteFail());
    }

    public void XpCalculate()
    {
        LevelCompletevalue = Settings.GetInt(MyGameConstants.EnergyBars, 0);
        // Six bars fill the picture, so 3 bars give 0.5. Completion only shows the energy and does
        // not change it.
        if (LevelCompleteEnergyBar != null) LevelCompleteEnergyBar.FillAmount = LevelCompletevalue / 6f;
        // XpCalculateAnim adds the reward to this field and then stores the sum, so the field must
        // hold the stored balance first.
        xp = Balances.Read(Settings, MyGameConstants.XP);
        StartRoutine(XpCalculateAnim());
    }

    public IEnumerator XpCalculateAnim()
    {
        yield return new WaitSeconds(CoinAwardDelay);
        int reward = LevelReward();
        xp = Balances.Add(xp, reward);
        Xpnew = reward;
        ShowCoins();
        Settings.SetInt(MyGameConstants.XP, xp);
    }

    public void level_fail_dailoug()
    {
        if (level_complete_or_fail_event) return;

        string level = selectedLevel_Prefs.ToString();
        string eventName = HalloweenMode ? "Failed_Level_Devil_" : "Failed_Level_Firing_";
        CustomAnalytics.logLevelFailed(eventName, level);
        CustomAnalytics.logDesignEvent(eventName + level);

        level_complete_or_fail_event = true;
        var sound = SoundManager_Script._instance;
        if (sound != null)
        {
            sound.gp_Sound_Stop();
            sound.levelFail_Or_CompleteSound(sound.levelFail);
        }
        hide_all_game_play_buttons();
        World.Platform.Vibrate();
        ShowRandomFailText();
        AdvertisingSystem.ADShowTable();
        level_fail?.SetActive(true);
        // The guard at the top keeps a second call from charging the energy again.
        EnergyLevelSetter();
        CurrentLevelObject?.SetActive(false);
        if (sound != null) SetListenerEnabled(sound, false);
        AdvertisingSystem.ADShowNative();
        StartRoutine(delayedTimeScaler_CompleteFail());
    }

    public IEnumerator delayedTimeScaler_CompleteFail()
    {
        yield return new WaitSeconds(ResultFreezeDelay);
        Time.TimeScale = FrozenTimeScale;
        showAds();
    }

    public void showAds()
    {
        // Only the first call gets through to the ad and sets ChartBoastPart, which
        // next_button_pressed puts back to 0.
        if (displayAdsOnce) return;
        displayAdsOnce = true;
        Settings.SetInt("ChartBoastPart", 1);
        Log.Info("Interstitial Call Sent Now Show Ad = Gameplay(Fail/Complete) Interstitial");
        AdsUtility.showAd(false);
    }

    public void next_button_pressed()
    {
        var sound = SoundManager_Script._instance;
        if (sound != null)
        {
            sound.buttonClickSound();
            sound.Stop_levelFail_Or_CompleteSound();
        }
        // 1 makes the menu open the character screen, 0 sends the player on towards the level
        // selection. The menu looks at this only when Coming_From_GP is exactly Yes, so both have
        // to be written before the load.
        Settings.SetInt(HalloweenMode ? MyGameConstants.characterSelectionHalloween : MyGameConstants.characterSelection,
            CanAffordLockedCharacter() ? 1 : 0);
        Settings.SetString("Coming_From_GP", "Yes");
        Settings.SetInt("ChartBoastPart", 0);
        World.Scenes.Load("MainMenu");
    }

    public void DoubleCoinRewardedVideoShow() => AdvertisingSystem.ADShowAward(HostAwards.DoubleCoins);

    /// <summary>The host's report that the double-coins video was watched: twice the reward on top.</summary>
    public void call_back()
    {
        int reward = LevelReward();
        // Starts from the stored balance, not from the xp field. With 1200 stored and a reward of
        // 200, the inner sum is 400, 1600 is stored and 400 is shown as new.
        xp = Balances.Add(Balances.Read(Settings, MyGameConstants.XP), Balances.Add(reward, reward));
        Xpnew = 2 * reward;
        ShowCoins();
        Settings.SetInt(MyGameConstants.XP, xp);
        DoubleReawad?.SetActive(false);
    }

    public void RewardedVideoShow()
    {
        // Must be set before the request, because the completion gives rounds only while it is
        // set. It is cleared there, so a repeated report adds nothing.
        give30ammos = true;
        AdsUtility.showRewardedVideo(this);
    }

    public void RewardedVideoComplete()
    {
        if (give30ammos)
        {
            Time.TimeScale = 1f;
            AddRoundsToWeaponInHand(RoundsPerVideo);
            var sound = SoundManager_Script._instance;
            if (sound != null)
            {
                sound.buttonClickSound();
                sound.gp_Sound_Resume();
            }
        }
        give30ammos = false;
    }

    public void rateUSButton()
    {
        ClickSound();
        CustomAnalytics.logDesignEvent("User_Rated_from_Gameplay");
        AdsUtility.openRateApp();
    }

    public void not_now_rate()
    {
        AdvertisingSystem.ADShowTable();
        ClickSound();
        level_complete?.SetActive(true);
    }

    private void UnlockNextLevel()
    {
        string selectedKey = HalloweenMode ? MyGameConstants.currentLevelPrefHalloween : MyGameConstants.currentLevelPref;
        string unlockedKey = HalloweenMode ? MyGameConstants.unlockedLevelPrefHalloween : MyGameConstants.unlockedLevelPref;
        int unlocked = Settings.GetInt(unlockedKey, 1);
        // Only finishing the highest open level opens another. With 3 unlocked, completing level 3
        // stores 4, while replaying level 2 leaves the number at 3.
        if (Settings.GetInt(selectedKey, 1) != unlocked) return;
        unlockedLevel_Prefs = Balances.Add(Settings, unlockedKey, 1, 1);
    }

    /// <summary>The coins of the level being played, from the menu's reward table.</summary>
    private int LevelReward()
    {
        // A level started straight from the desktop's scene option never passed the menu: use the menu's own table.
        var table = Menus_Script_Handler.msh?.LevelCompleteReward ?? MainMenuScene.LevelRewards();
        // The level number is the index itself, so a table of 11 entries covers levels 0 to 10. A
        // number outside pays 0 with a warning, and the completion still runs to its end.
        if (selectedLevel_Prefs >= 0 && selectedLevel_Prefs < table.Length) return table[selectedLevel_Prefs];
        Log.Warning($"No coin reward for level {selectedLevel_Prefs}.");
        return 0;
    }

    private void AddRoundsToWeaponInHand(int rounds)
    {
        // A missing level, player or weapon ends in the warning, and the rounds are not kept for
        // later.
        var weapon = CurrentLevel?.player?.WeaponInHand;
        if (weapon != null) weapon.ammo += rounds;
        else Log.Warning("No weapon in hand for the rewarded rounds.");
    }

    private void ShowCoins()
    {
        if (Xptext != null) Xptext.Text = " " + xp;
        if (XpNewText != null) XpNewText.Text = " " + Xpnew;
    }

    private void ShowRandomFailText()
    {
        if (FailTextBox == null || FailTexts == null || FailTexts.Count == 0) return;
        // At most the first five texts can come up; with only 3 in the list the limit drops to 3,
        // which keeps the index in range.
        FailTextBox.Text = FailTexts[World.Random.Range(0, Math.Min(5, FailTexts.Count))];
    }

    /// <summary>
    /// Looks for a character whose price is reached and whose key still holds 0. With 5200 coins
    /// and robot1 and robot2 at 1, k = 3 compares with 5000 and gives true; with 2500 coins and
    /// robot1 at 1, no later price is reached and the result is false.
    /// </summary>
    private bool CanAffordLockedCharacter()
    {
        for (int k = 1; k <= CharacterThresholds.Length; k++)
        {
            // The two modes keep separate keys, such as robot2 and robot2halloween, but share the
            // same prices.
            string key = "robot" + k + (HalloweenMode ? "halloween" : "");
            if (xp >= CharacterThresholds[k - 1] && Settings.GetInt(key, 0) == 0) return true;
        }
        return false;
    }
}
