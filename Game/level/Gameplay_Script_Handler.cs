/*
 * Runs a gameplay scene from loading to its result. Awake settles the campaign and level number,
 * activates that level's object and starts a loading coroutine, which leads to a cutscene or
 * straight to the objective dialog. Confirming the dialog wakes the enemies and brings in the
 * buttons. Kills, the player's death and collected props then end in LevelOver, which waits and
 * opens a result dialog. LevelModel calls back through the static gsh, so gsh has to be set before
 * a level is activated.
 */
using System.Collections;
using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Ads.Hooks;
using Game.State;
using Kit;

namespace Game.Level;

/// <summary>
/// The one controller of a gameplay scene: picks the level, runs the loading screen and the objectives,
/// keeps the button groups and the kill counter, and is where every way of ending a level arrives.
/// </summary>
public sealed partial class Gameplay_Script_Handler : Component, IKitGameController
{
    /// <summary>The controller of the gameplay scene being played; cleared when that scene goes away.</summary>
    public static Gameplay_Script_Handler gsh
    {
        // The property has no field of its own; getter and setter both go through the Kept holder
        // that GameWorld supplies.
        get => GameWorld.Kept<Kept>().Value;
        set => GameWorld.Kept<Kept>().Value = value;
    }

    private sealed class Kept { public Gameplay_Script_Handler Value; }

    /// <summary>
    /// Selects the second campaign: its own stored keys for the selected level, unlocked level and
    /// character, its own analytics names, and a follow-up task after the last kill in every level.
    /// </summary>
    public bool HalloweenMode;
    public SceneObject objective_dailoug;
    public UiText objectives;
    public UiText objectivesPart2;
    public bool showingPrimaryObjectives;
    /// <summary>
    /// Indexed by level number minus one, as are the second texts and the pictures, whereas
    /// totalLevels is indexed by the level number itself. Level 3 uses totalLevels[3] but
    /// objectiveTexts[2].
    /// </summary>
    public List<string> objectiveTexts = new();
    public List<string> objectiveTextsPart2 = new();
    public List<string> FailTexts = new();
    public List<ObjectivePicture> ImagePart2 = new();
    public UiImage imageobj2;
    public UiImage ImageObjPause;
    public UiText PauseTextBox, FailTextBox, PauseTextPart2;
    public SceneObject gp_1, gp_2, gp_3;
    public SceneObject WeaponChangeButton;
    public SceneObject loadingScreenObject;
    public SceneObject pause_dailoug, level_fail, level_complete;
    public List<SceneObject> totalLevels = new();
    /// <summary>
    /// Latch set by whichever result dialog opens first; both dialog methods return early once it
    /// is set, so a death during the wait after a win cannot open a second result.
    /// </summary>
    public bool level_complete_or_fail_event;
    public bool displayAdsOnce;
    /// <summary>
    /// Polled in LateUpdate and cleared before the dialog is opened, so setting one triggers a
    /// single attempt.
    /// </summary>
    public bool level_complete_test, level_fail_test;
    public int selectedLevel_Prefs;
    public int unlockedLevel_Prefs;
    public UiText TargetsKilled;
    public SceneObject MiniMap;
    public int xp;
    public int Xpnew;
    public UiText Xptext, XpNewText;
    /// <summary>
    /// Must be raised before TotalCountCheck is called, since that method only compares it with
    /// PropsToCollect.
    /// </summary>
    public int Level2CollectionProps;
    public SceneObject PickupCounter;
    public SceneObject CrossHair;
    public bool give30ammos;
    public SceneObject LevelTaskDialogue;
    public int EnergyLevelBar;
    public int LevelCompletevalue;
    public SceneObject GoToHomeDialogue;
    public UiImage LevelFailEnergyBar, LevelCompleteEnergyBar, GPEnergyBar;
    public SceneObject DoubleReawad;

    private const int PropsToCollect = 8;

    /// <summary>The level object being played, or null when the level list has no such entry.</summary>
    public SceneObject CurrentLevelObject =>
        selectedLevel_Prefs >= 1 && selectedLevel_Prefs < totalLevels.Count ? totalLevels[selectedLevel_Prefs] : null;

    /// <summary>The <see cref="LevelModel"/> of the level being played, or null.</summary>
    public LevelModel CurrentLevel => CurrentLevelObject?.GetComponent<LevelModel>();

    public override void Awake()
    {
        // Set first because the level activated below looks up the campaign through gsh when it
        // chooses its character.
        gsh = this;
        KitGameLink.Register(World, this);
        CustomAnalytics.logDesignEvent("GamePlay_Screen_");
        var sound = SoundManager_Script._instance;
        if (sound != null)
        {
            sound.playMusic_Sound(sound.gpSound);
            SetListenerEnabled(sound, true);
        }

        selectedLevel_Prefs = ReadLevelNumber();
        string level = selectedLevel_Prefs.ToString();
        CustomAnalytics.logLevelStarted(HalloweenMode ? "Level_Started_Devil_" : "Level_Started_Firing_", level);
        CustomAnalytics.logDesignEvent((HalloweenMode ? "LevelStarted_Devil_" : "LevelStarted_Firing_") + level);

        Log.Info("Hide Banner and Log Screen Event Call Sent");
        AdsUtility.hideBanner();

        unlockedLevel_Prefs = Settings.GetInt(HalloweenMode ? "UnlockedLevelsPrefsHalloween" : "UnlockedLevelsPrefs", 1);
        // The loading coroutine waits on scaled time, so a freeze left over from an earlier scene
        // would keep the loading screen up.
        Time.TimeScale = 1f;
        Settings.SetInt("ChartBoastPart", 1);

        // The range is tested again because ReadLevelNumber falls back to 1 even when the list has
        // fewer than two entries; then no level is activated and CurrentLevel stays null.
        if (selectedLevel_Prefs >= 1 && selectedLevel_Prefs < totalLevels.Count) loadNextLevel(selectedLevel_Prefs);
        StartRoutine(loadScreenDisplay());
    }

    public override void Start()
    {
        if (!HalloweenMode)
        {
            // The crosshair stays in every level and with every weapon, the knife too: a new player needs
            // to see where a shot or a stab goes.
            if (selectedLevel_Prefs == 2)
            {
                WeaponChangeButton?.SetActive(false);
                PickupCounter?.SetActive(true);
            }
            else if (selectedLevel_Prefs == 1)
            {
                WeaponChangeButton?.SetActive(false);
            }
        }
        // Six bars fill the picture, so 3 stored bars give 0.5.
        if (GPEnergyBar != null) GPEnergyBar.FillAmount = Settings.GetInt("EnergyBars", 0) / 6f;
    }

    public override void LateUpdate()
    {
        // Under the loading screen a pause would freeze the very wait that removes it, with the pause dialog
        // hidden beneath: the back key waits until the level is shown.
        bool loading = loadingScreenObject != null && loadingScreenObject.ActiveInHierarchy;
        if (Input.BackPressed && !loading) pause_game_play();
        if (level_complete_test)
        {
            level_complete_test = false;
            level_complete_dailoug();
        }
        if (level_fail_test)
        {
            level_fail_test = false;
            level_fail_dailoug();
        }
    }

    public override void OnDestroy()
    {
        AdsUtility.hideBigBanner();
        // Clears the reference only if it is still this controller, so one that has already taken
        // over is kept.
        if (gsh == this) gsh = null;
        KitGameLink.Register(World, null);
    }

    /// <summary>
    /// Only switches the given entry on and leaves the others as they are. An index outside the
    /// list or an empty entry is ignored.
    /// </summary>
    public void loadNextLevel(int levelNumber)
    {
        if (levelNumber < 0 || levelNumber >= totalLevels.Count || totalLevels[levelNumber] == null) return;
        totalLevels[levelNumber].SetActive(true);
    }

    public IEnumerator loadScreenDisplay()
    {
        loadingScreenObject?.SetActive(true);
        yield return new WaitSeconds(2f);
        loadingScreenObject?.SetActive(false);
        var model = CurrentLevel;
        // With a cutscene the objectives come later, when LevelModel.OnReachedGround calls
        // showPrimaryObjectives.
        if (model != null && model.hasCutScene) model.cutSceneInitilized();
        else initializeObjective_Text();
    }

    public void initializeObjective_Text()
    {
        AdsUtility.showBigBanner(BigBannerPosition.Left);
        int index = selectedLevel_Prefs - 1;
        if (objectives != null) objectives.Text = TextAt(objectiveTexts, index);
        if (objectivesPart2 != null) objectivesPart2.Text = TextAt(objectiveTextsPart2, index);
        PictureAt(index)?.ShowIn(imageobj2);
        objective_dailoug?.SetActive(true);
        // Ok_dailoug_pressed reads this to decide whether closing the dialog brings in the
        // gameplay buttons.
        showingPrimaryObjectives = true;
    }

    /// <summary>
    /// Here the argument is the list index itself, with no one subtracted: 0 shows the first text.
    /// The second text and the picture are left unchanged.
    /// </summary>
    public void initializeObjective_Text(int temp)
    {
        if (objectives != null) objectives.Text = TextAt(objectiveTexts, temp);
        objective_dailoug?.SetActive(true);
    }

    public void showPrimaryObjectives() => initializeObjective_Text();

    public void showSecondaryObjectives(int temp) => initializeObjective_Text(temp);

    public void Ok_dailoug_pressed()
    {
        ClickSound();
        objective_dailoug?.SetActive(false);
        AdsUtility.hideBigBanner();
        MiniMap?.SetActive(true);
        var model = CurrentLevel;
        if (model != null)
        {
            model.Enemies?.SetActive(true);
            // Keeps the follow-up item hidden until LevelModel.EnemiesKilled shows it after the
            // last kill. Levels 3, 4 and 5 must match those given a task in
            // LevelModel.FollowUpTaskMessage.
            if (HalloweenMode || selectedLevel_Prefs is 3 or 4 or 5)
                model.PickupItemAfterKillingEnemies?.SetActive(false);
        }
        if (showingPrimaryObjectives) StartRoutine(disable_game_play_buttons_on_start(0.5f));
    }

    public void hide_all_game_play_buttons()
    {
        gp_1?.SetActive(false);
        gp_2?.SetActive(false);
        gp_3?.SetActive(false);
    }

    public void show_all_game_play_buttons()
    {
        gp_1?.SetActive(true);
        gp_2?.SetActive(true);
        var enemies = CurrentLevel?.Enemies;
        // The third group appears only while the level's enemies are active, so it stays hidden
        // before the objectives are confirmed or when there is no level.
        gp_3?.SetActive(enemies != null && enemies.ActiveInHierarchy);
    }

    public IEnumerator disable_game_play_buttons_on_start(float disable_time)
    {
        hide_all_game_play_buttons();
        yield return new WaitSeconds(disable_time);
        show_all_game_play_buttons();
    }

    public void UpdateTotalKills(int TotalNoEnemies, int RemainingNoEnemies)
    {
        // Turns the remaining count into kills: 10 enemies with 7 left shows 3 of 10.
        if (TargetsKilled != null) CounterText.Set(TargetsKilled, "", TotalNoEnemies - RemainingNoEnemies, " / ", TotalNoEnemies);
    }

    public void TotalCountCheck()
    {
        // Tests for equality, so a count that goes past 8 does not start the ending again.
        if (Level2CollectionProps == PropsToCollect) StartRoutine(LevelOver(true));
    }

    public void AllEnemiesKilled() => StartRoutine(LevelOver(true));

    public void PlayerDied() => StartRoutine(LevelOver(false));

    /// <summary>
    /// Hides the buttons at once but decides nothing until the wait is over. Several endings may be
    /// waiting together; the first to reach its dialog sets the latch and the rest do nothing.
    /// </summary>
    public IEnumerator LevelOver(bool isComplete)
    {
        hide_all_game_play_buttons();
        yield return new WaitSeconds(2f);
        if (isComplete) level_complete_dailoug();
        else level_fail_dailoug();
    }

    /// <summary>Yaw in degrees of the current level's start point (the kit's mouse look starts from it).</summary>
    public float GetYRotation()
    {
        var start = CurrentLevel?.playerPos;
        return start == null ? 0f : start.Transform.EulerAngles.Y;
    }

    bool IKitGameController.IsSecondCampaign => HalloweenMode;

    private int ReadLevelNumber()
    {
        int stored = Settings.GetInt(HalloweenMode ? "SelectedLevelPrefsHalloween" : "SelectedLevelPrefs", 1);
        // Entry 0 of the list is not playable, so a list of 11 entries accepts levels 1 to 10.
        if (stored >= 1 && stored < totalLevels.Count) return stored;
        // A number outside the level list (a damaged or hand-edited store) plays the first level.
        Log.Warning($"Stored level {stored} is not a level of this scene; playing level 1.");
        return 1;
    }

    /// <summary>
    /// Returns null outside the list, which callers skip with a null-conditional call, leaving the
    /// image as it was.
    /// </summary>
    private ObjectivePicture PictureAt(int index) =>
        index >= 0 && index < ImagePart2.Count ? ImagePart2[index] : null;

    /// <summary>
    /// A missing list, index or entry gives an empty text, so a label is cleared instead of keeping
    /// its former words.
    /// </summary>
    private static string TextAt(List<string> texts, int index) =>
        texts != null && index >= 0 && index < texts.Count ? texts[index] ?? "" : "";

    private static void SetListenerEnabled(SoundManager_Script sound, bool enabled)
    {
        var listener = sound.GetComponent<AudioListener>();
        if (listener != null) listener.Enabled = enabled;
    }

    private static void ClickSound() => SoundManager_Script._instance?.buttonClickSound();
}
