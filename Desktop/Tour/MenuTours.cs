using Engine.UI;
using Game.State;

namespace Desktop.Tour;

/// <summary>Tours of the main menu: its screens and dialogs, and the host's ads and rewarded videos.</summary>
public static class MenuTours
{
    public const string MenuScene = "MainMenu";
    /// <summary>The menu covers itself for five seconds while it starts.</summary>
    public const float MenuLoading = 8f;

    public static Tour Menu() => new Tour("menu")
        .NewPlayer()
        .Setting(MyGameConstants.IsfirsttimeReward, 0)
        .OpenMenu()
        .WaitShown("DailyRewardDialog")
        .Shot("daily-rewards")
        .Click("DailyRewardDialog/Panel/Body/ClaimButton")
        .WaitShown("DailyRewardDialog/Panel/Body/RewardPanel")
        .Expect("600 coins for day 1", w => w.Settings.GetInt(MyGameConstants.XP, 0) == 600)
        .Shot("daily-reward-given")
        .Click("DailyRewardDialog/Panel/Body/RewardPanel/RewardOkButton")
        .WaitShown("DailyRewardDialog/Panel/Body/CloseButton")
        .Shot("daily-countdown")
        .Click("DailyRewardDialog/Panel/Body/CloseButton")
        .WaitHidden("DailyRewardDialog")
        .Setting(MyGameConstants.XP, 0)
        .Shot("main")
        .Click("StoreButton")
        .WaitShown("StoreScreen")
        .Shot("store")
        .Click("StoreScreen/GrenadesCard/GrenadesButton")
        .WaitShown("StoreResultDialog")
        .Shot("store-not-enough-cash")
        .Click("StoreResultDialog/Panel/Body/OkButton")
        .Click("StoreScreen/BackButton")
        .WaitShown("MainMenuScreen")
        .Click("PlayButtonHalloween/LockImageMode")
        .WaitShown("ModeUnlockText")
        .Shot("halloween-locked")
        .Click("PlayButton")
        .WaitShown("RobotSelection")
        .WaitFrames(20)
        .Shot("character-regular")
        .Click("RobotSelection/BuyButton")
        .WaitShown("RobotSelection/ConfirmationDialogue")
        .Shot("character-unlock-confirm")
        .Click("RobotSelection/ConfirmationDialogue/Panel/YesButton")
        .Click("RobotSelection/PurchaseSuccessfulDialogue/Panel/OkButton")
        .Click("RobotSelection/SelectButton")
        .WaitShown("GameStory")
        .WaitSeconds(1.5f)
        .Shot("story")
        .Click("GameStory/TapArea")
        .WaitShown("GameStory/OkButton", 2f)
        .Click("GameStory/OkButton")
        .WaitShown("LevelSelection")
        .WaitFrames(5)
        .Shot("level-selection")
        .Click("LevelSelection/LevelGrid/Level2")
        .WaitFrames(5)
        .Expect("a locked level not to start", w => w.Scenes.ActiveName == MenuScene && !w.Scenes.LoadPending)
        .Click("LevelSelection/BackButton")
        .WaitShown("MainMenuScreen")
        .Click("EnergyPlusButton")
        .WaitShown("EnergyDialog")
        .Shot("energy")
        .Click("Get2EnergyBarsButton")
        .WaitShown("GetsomeCoins")
        .Shot("energy-no-coins")
        .Click("EnergyDialog/Panel/CloseButton")
        .Click("SettingsButton")
        .WaitShown("SettingsDialog")
        .Shot("settings")
        .Click("SettingsDialog/Panel/CloseButton")
        .WaitHidden("SettingsDialog")
        // The second campaign's screen opens only once regular level 5 is won.
        .Setting(MyGameConstants.unlockedLevelPref, 6)
        .OpenMenu()
        .Click("PlayButtonHalloween")
        .WaitShown("RobotSelectionHalloween")
        .WaitFrames(20)
        .Shot("character-halloween");

    public static Tour Video() => new Tour("video")
        .ReturningPlayer(unlockedLevels: 1)
        .OpenMenu()
        // The campaign card asks the host for a native ad on its way to the character screen.
        .Click("PlayButton")
        .WaitShown("HousePanel")
        .WaitFrames(20)
        // The card takes no clicks: the screen underneath works while it is up.
        .Shot("house-panel")
        .WaitShown("RobotSelection")
        .Click("RobotSelection/WatchVideoButton")
        .WatchVideo("coins")
        .Expect("400 coins for the video", w => w.Settings.GetInt(MyGameConstants.XP, 0) == 400)
        .Expect("the coin label to show 400", w => TextOf(w, "RobotSelection/CoinsPill/TotalCoinsText") == "400")
        .Shot("coins-awarded")
        // The level selection's video opens the next level through the host's award report.
        .Click("RobotSelection/SelectButton")
        .WaitShown("LevelSelection")
        .Click("LevelSelection/RewardedAdsButton")
        .WatchVideo("unlock")
        .WaitFrames(5)
        .Expect("level 2 to open", w => w.Settings.GetInt(MyGameConstants.unlockedLevelPref, 1) == 2)
        .Expect("level 2's lock to go", w => TourTargets.Find(w, "LevelSelection/LevelGrid/Level2/Lock") == null)
        .Shot("level-unlocked")
        // The back key leaves the level selection like its back button, and on the main screen asks only for the exit ad.
        .Key(Engine.Input.Key.Escape)
        .WaitShown("MainMenuScreen")
        .Key(Engine.Input.Key.Escape)
        .WaitFrames(10)
        .Expect("the main screen to stay", w => TourTargets.Find(w, "MainMenuScreen") != null && w.Scenes.ActiveName == MenuScene);

    public static Tour OpenMenu(this Tour tour) => tour
        .LoadScene(MenuScene)
        .MenuReady();

    /// <summary>The menu scene up and its loading overlay come and gone.</summary>
    public static Tour MenuReady(this Tour tour) => tour
        .WaitScene(MenuScene)
        .WaitShown("LoadingScreen", 2f)
        .WaitHidden("LoadingScreen", MenuLoading);

    /// <summary>The simulated rewarded video: a picture halfway and at the end, then the reward collected.</summary>
    public static Tour WatchVideo(this Tour tour, string name) => tour
        .WaitShown("RewardedVideo")
        .WaitSeconds(2f)
        .Shot("video-" + name + "-half")
        .WaitShown("RewardedVideo/Window/Collect", 6f)
        .Shot("video-" + name + "-end")
        .Click("RewardedVideo/Window/Collect")
        .WaitHidden("RewardedVideo");

    public static string TextOf(Engine.World world, string path) =>
        TourTargets.Find(world, path)?.GetComponent<UiText>()?.Text;
}
