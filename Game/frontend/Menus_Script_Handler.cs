/*
 * Drives the menu from stored settings. Awake publishes the instance and resets time, then Start
 * raises the loading overlay and, when a level left a return request, repeats the matching play
 * button. playButton runs the story routine, which opens the level selection, where levelCheck
 * hides the locks; PlayLevel then checks energy and lock, stores the chosen number and loads the
 * gameplay scene. HalloweenMode picks between parallel keys, buttons and screens, except in
 * StartLevel, which is told the mode by its caller.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Ads.Hooks;
using Game.Selection;
using Game.State;

namespace Game.Frontend;

/// <summary>
/// The main-menu controller: switches the menu's screens, takes a returning player back to the right
/// screen, shows which levels are open, starts levels and maps the back key.
/// </summary>
public sealed partial class Menus_Script_Handler : Component, RewardedVideoListenrer
{
    /// <summary>The most recently created menu controller; kept after the menu scene is gone.</summary>
    public static Menus_Script_Handler msh
    {
        get => GameWorld.Kept<Kept>().Value;
        set => GameWorld.Kept<Kept>().Value = value;
    }

    private sealed class Kept { public Menus_Script_Handler Value; }

    public SceneObject loadingScreenObject;
    public SceneObject main_menu_screen;
    public SceneObject level_selection;
    public SceneObject level_selectionHalloween;
    /// <summary>
    /// Entry 0 belongs to level 1. The first child of each button is its lock picture, and while
    /// that is active the level cannot be started.
    /// </summary>
    public SceneObject[] level = Array.Empty<SceneObject>();
    public SceneObject[] levelHalloween = Array.Empty<SceneObject>();
    public SceneObject rewardedAdsButton;
    public SceneObject rewardedAdsButtonHalloween;
    public SceneObject robotSelection;
    public SceneObject robotSelectionHaloloween;
    public SceneObject GameStoryObject;
    public SceneObject GameStoryObjectHorror;
    public UiText TotalCoinsText;
    public int TotalCoins;
    public SceneObject Env;
    public SceneObject ModeUnlockText;
    public SceneObject LockImageMode;
    /// <summary>
    /// The gameplay handler indexes this with the level number itself, so level 3 is paid from
    /// entry 3, not entry 2.
    /// </summary>
    public int[] LevelCompleteReward = Array.Empty<int>();
    public int playerPrefUnlockValue;
    /// <summary>
    /// While this or the Halloween flag is set, the back key returns to the main screen instead of
    /// calling the exit ad.
    /// </summary>
    public bool inLevelSelection;
    public bool inLevelSelectionHalloween;
    /// <summary>
    /// showRewardedAd sets this and isGetEnergy as opposites before asking for the video;
    /// RewardedVideoComplete reads them to know which reward is due.
    /// </summary>
    public bool isunlockLevel;
    public bool isGetEnergy;

    public const string GamePlayScene = "GamePlay";
    public const string GamePlayHalloweenScene = "GamePlay Halloween";

    public override void Awake()
    {
        CustomAnalytics.logDesignEvent("MainMenu_Screen_");
        // next_button_pressed loads the menu without touching the time scale, so the freeze of a
        // result dialog is undone here.
        Time.TimeScale = 1f;
        // The gameplay handler reads the reward table through this reference once the menu scene
        // has been left.
        msh = this;
        SetUpSettingsAndAbout();
        ArriveWithEnergy();
        Env?.SetActive(true);
    }

    public override void Start()
    {
        var sound = SoundManager_Script._instance;
        if (sound != null) sound.playMusic_Sound(sound.mmSound);
        StartRoutine(loadScreenDisplay());
        TakeReturnPath();
        // With nothing stored the number is 1. At 6 the lock picture goes, while
        // HalloweenModeUnlockChecker shows its text up to 5, so the two tests meet without a gap.
        if (Settings.GetInt(MyGameConstants.unlockedLevelPref, 1) >= 6) LockImageMode?.SetActive(false);
    }

    public override void LateUpdate()
    {
        if (!Input.BackPressed) return;
        if (inLevelSelection || inLevelSelectionHalloween)
        {
            backButton();
            return;
        }
        Log.Info("Interstitial Call Sent Now Show Ad = AppExit Interstitial");
        AdsUtility.showExitAd();
    }

    public void playButton()
    {
        Click();
        robotSelection?.SetActive(false);
        robotSelectionHaloloween?.SetActive(false);
        main_menu_screen?.SetActive(false);
        StartRoutine(GameStoryPlayed());
    }

    public void playButton_new()
    {
        Click();
        AdvertisingSystem.ADShowNative();
        main_menu_screen?.SetActive(false);
        robotSelection?.SetActive(true);
        robotSelectionHaloloween?.SetActive(false);
        RobotSelectionHandler.rsh?.OntoSpecificCharacter();
    }

    public void playButton_newHalloween()
    {
        Click();
        main_menu_screen?.SetActive(false);
        robotSelection?.SetActive(false);
        robotSelectionHaloloween?.SetActive(true);
        CharacterHalloweenSel.chs?.OntoSpecificCharacter();
    }

    public void level_selection_initaliztion()
    {
        Time.TimeScale = 1f;
        bool halloween = MyGameConstants.HalloweenMode;
        // Once the unlocked number reaches the button count, a video could open nothing more, so
        // the offer is hidden.
        if (Settings.GetInt(UnlockKey(halloween), 0) >= Buttons(halloween).Length)
            RewardedButton(halloween)?.SetActive(false);
        CustomAnalytics.logDesignEvent(halloween ? "Halloween_Level_Selection" : "Firing_Level_Selection");
        levelCheck();
    }

    /// <summary>
    /// Hides the locks from the first button up to the stored number. With 4 stored and 10 buttons,
    /// indexes 0 to 3 lose their locks; with 12 stored the minimum stops the loop at 10. It never
    /// puts a lock back.
    /// </summary>
    public void levelCheck()
    {
        bool halloween = MyGameConstants.HalloweenMode;
        var buttons = Buttons(halloween);
        playerPrefUnlockValue = Settings.GetInt(UnlockKey(halloween), 1);
        int open = Math.Min(playerPrefUnlockValue, buttons.Length);
        for (int i = 0; i < open; i++) LockOf(buttons[i])?.SetActive(false);
    }

    public void PlayLevel(int levelNumber) => StartLevel(levelNumber, halloween: false);

    public void PlayLevelHalloween(int levelNumber) => StartLevel(levelNumber, halloween: true);

    public void backButton()
    {
        Click();
        AdvertisingSystem.ADShowNative();
        main_menu_screen?.SetActive(true);
        level_selection?.SetActive(false);
        level_selectionHalloween?.SetActive(false);
        // Both flags are cleared whatever the mode, so the next back press counts as leaving the
        // menu.
        inLevelSelection = false;
        inLevelSelectionHalloween = false;
    }

    public void HalloweenModeUnlockChecker()
    {
        if (Settings.GetInt(MyGameConstants.unlockedLevelPref, 1) <= 5) ModeUnlockText?.SetActive(true);
    }

    public void UpdateMMCoins()
    {
        TotalCoins = Balances.Read(Settings, MyGameConstants.XP);
        if (TotalCoinsText != null) TotalCoinsText.Text = TotalCoins.ToString();
    }

    public void StoreScreen()
    {
        AdvertisingSystem.ADShowNative();
        CustomAnalytics.logDesignEvent("Store_Screen_");
    }

    public void showRewardedAd(bool UnlockLevel)
    {
        isunlockLevel = UnlockLevel;
        isGetEnergy = !UnlockLevel;
        AdvertisingSystem.ADShowAward(HostAwards.UnlockOrEnergy);
    }

    public void RewardedVideoComplete()
    {
        if (isunlockLevel)
        {
            bool halloween = MyGameConstants.HalloweenMode;
            string key = UnlockKey(halloween);
            Balances.Add(Settings, key, 1, 1);
            // Read after the increase, so the event carries the new number: going from 3 to 4 logs
            // Unlock_Firing_Lev_4_RewardAd.
            int count = Settings.GetInt(key, 1);
            CustomAnalytics.logDesignEvent((halloween ? "Unlock_Halloween_Lev_" : "Unlock_Firing_Lev_") + count + "_RewardAd");
            if (Settings.GetInt(key, 0) >= Buttons(halloween).Length) RewardedButton(halloween)?.SetActive(false);
            // The stored number alone changes nothing on screen; this takes the lock off the newly
            // opened level.
            levelCheck();
        }
        else if (isGetEnergy)
        {
            VideotoGet2EnergyBars();
        }
    }



    public void showad() => AdvertisingSystem.ADShowNative();

    public void ThousandCoins() => AdvertisingSystem.ADShowAward(HostAwards.ThousandCoins);

    public void call_back()
    {
        CustomAnalytics.logDesignEvent("ThousandCoin_Purchased");
        Log.Info("Adding Coins");
        // The same 1200 goes to both keys, so the balance and the earned total rise together.
        Balances.Add(Settings, MyGameConstants.XP, 1200);
        Balances.Add(Settings, MyGameConstants.totalCoinsEarned, 1200);
        RobotSelectionHandler.rsh?.SetTotalCoins();
    }

    private void StartLevel(int levelNumber, bool halloween)
    {
        // Two bars are what a failure costs. Nothing is charged here, only checked;
        // level_fail_dailoug takes them. As this test comes first, a player short of energy gets
        // the dialog even for a locked level.
        if (Settings.GetInt(MyGameConstants.EnergyBars, 0) < 2)
        {
            EnergyFillerDialogue?.SetActive(true);
            return;
        }
        var buttons = Buttons(halloween);
        // Numbers outside the buttons have no level to start.
        if (levelNumber < 1 || levelNumber > buttons.Length) return;
        // Level numbers start at 1 and the array at 0. A button without a lock picture gives null
        // and counts as open.
        var lockImage = LockOf(buttons[levelNumber - 1]);
        if (lockImage != null && lockImage.ActiveSelf) return;
        Click();
        loadingScreenObject?.SetActive(true);
        // Must be stored before the level ends: UnlockNextLevel compares it with the unlocked
        // number to decide whether to open another level.
        Settings.SetInt(halloween ? MyGameConstants.currentLevelPrefHalloween : MyGameConstants.currentLevelPref, levelNumber);
        World.Scenes.Load(halloween ? GamePlayHalloweenScene : GamePlayScene);
        if (halloween) AdsUtility.showAd(false);
    }

    private void TakeReturnPath()
    {
        // next_button_pressed writes this value together with the selection key of the mode. A 1
        // there opens the character screen; anything else goes on towards the level selection.
        if (Settings.GetString("Coming_From_GP", "") != "Yes") return;
        if (MyGameConstants.HalloweenMode)
        {
            if (Settings.GetInt(MyGameConstants.characterSelectionHalloween, 0) == 1)
            {
                playButton_newHalloween();
                // Set back to 0 so that one request opens the character screen once.
                Settings.SetInt(MyGameConstants.characterSelectionHalloween, 0);
            }
            else playButton();
        }
        else
        {
            if (Settings.GetInt(MyGameConstants.characterSelection, 0) == 1)
            {
                playButton_new();
                Settings.SetInt(MyGameConstants.characterSelection, 0);
            }
            else playButton();
        }
    }

    private static string UnlockKey(bool halloween) =>
        halloween ? MyGameConstants.unlockedLevelPrefHalloween : MyGameConstants.unlockedLevelPref;

    /// <summary>
    /// An array that is null counts as empty, so callers can use its Length directly.
    /// </summary>
    private SceneObject[] Buttons(bool halloween) => (halloween ? levelHalloween : level) ?? Array.Empty<SceneObject>();

    private SceneObject RewardedButton(bool halloween) => halloween ? rewardedAdsButtonHalloween : rewardedAdsButton;

    private static SceneObject LockOf(SceneObject button) =>
        button != null && button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).Object : null;

    private static void Click() => SoundManager_Script._instance?.buttonClickSound();

    /// <summary>The about dialog's text and social buttons and the quality pictures the platform starts with.</summary>
    partial void SetUpSettingsAndAbout();
}
