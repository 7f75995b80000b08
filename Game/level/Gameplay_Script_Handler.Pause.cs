/*
 * Stops and restarts play around the pause dialog. Pausing shows the dialog and switches off the
 * active enemies at once, while a routine freezes the time scale a little later; resuming reverses
 * all three. Restart and home put the time scale back to 1 before they load a scene.
 */
using System.Collections;
using Engine;
using Game.Ads.Hooks;
using Kit;
using Game.State;

namespace Game.Level;

/// <summary>The pause dialog and the ways out of a level other than Next: resume, restart and home.</summary>
public sealed partial class Gameplay_Script_Handler
{
    public const float PauseFreezeDelay = 1.2f;

    public void pause_game_play()
    {
        AdvertisingSystem.ADShowTable();
        var sound = SoundManager_Script._instance;
        if (sound != null)
        {
            sound.buttonClickSound();
            sound.gp_Sound_Stop();
        }
        CustomAnalytics.logDesignEvent("Pause_screen");
        hide_all_game_play_buttons();
        StartRoutine(delayedTimeScaler_Pause());

        // Level numbers start at 1, the text lists at 0.
        int index = selectedLevel_Prefs - 1;
        if (PauseTextBox != null) PauseTextBox.Text = TextAt(objectiveTexts, index);
        if (PauseTextPart2 != null) PauseTextPart2.Text = TextAt(objectiveTextsPart2, index);
        PictureAt(index)?.ShowIn(ImageObjPause);
        pause_dailoug?.SetActive(true);
        // Time runs on until the delayed freeze, so the enemies have to be stopped separately
        // here.
        foreach (var enemy in ActiveEnemies()) enemy.Enabled = false;
    }

    public IEnumerator delayedTimeScaler_Pause()
    {
        yield return new WaitSeconds(PauseFreezeDelay);
        // Resuming within the delay hides the dialog; this test then keeps the late routine from
        // freezing a level that is being played again.
        if (pause_dailoug != null && pause_dailoug.ActiveSelf) Time.TimeScale = FrozenTimeScale;
        Log.Info("Interstitial Call Sent Now Show Ad = Pause Interstitial");
        AdsUtility.showAd(false);
    }

    public void resume_game_play()
    {
        AdvertisingSystem.ADShowNative();
        var sound = SoundManager_Script._instance;
        if (sound != null)
        {
            sound.buttonClickSound();
            sound.gp_Sound_Resume();
        }
        show_all_game_play_buttons();
        Time.TimeScale = 1f;
        pause_dailoug?.SetActive(false);
        foreach (var enemy in ActiveEnemies())
        {
            enemy.Placed = true;
            enemy.Enabled = true;
        }
    }

    public void restart_game_play()
    {
        AdvertisingSystem.ADShowNative();
        // The same limit as StartLevel in the menu: with 0 or 1 bars the dialog opens and the
        // level is not reloaded.
        if (Settings.GetInt(MyGameConstants.EnergyBars, 0) <= 1)
        {
                GoToHomeDialogue?.SetActive(true);
            return;
        }
        ClickSound();
        Time.TimeScale = 1f;
        World.Scenes.Load(World.Scenes.ActiveIndex);
    }

    public void home()
    {
        AdvertisingSystem.ADShowSceneNative();
        ClickSound();
        Time.TimeScale = 1f;
        World.Scenes.Load("MainMenu");
    }

    /// <summary>The enemies of the level being played that are out in the level (those not yet released are left alone).</summary>
    private List<KitEnemy> ActiveEnemies()
    {
        var enemies = CurrentLevel?.Enemies;
        // An empty list instead of null lets pause and resume loop without a check.
        if (enemies == null || !enemies.ActiveInHierarchy) return new List<KitEnemy>();
        return enemies.GetComponentsInChildren<KitEnemy>();
    }
}
