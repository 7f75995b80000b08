namespace Game.Level;

/// <summary>
/// The first, plain form of the level's result and pause screens: each dialog opens once and the way
/// out goes back to the main menu. The result and pause features replace these bodies, keeping the names.
/// </summary>
public sealed partial class Gameplay_Script_Handler
{
    public void level_complete_dailoug()
    {
        if (level_complete_or_fail_event) return;
        level_complete_or_fail_event = true;
        hide_all_game_play_buttons();
        level_complete?.SetActive(true);
        Log.Info($"Level {selectedLevel_Prefs} complete.");
    }

    public void level_fail_dailoug()
    {
        if (level_complete_or_fail_event) return;
        level_complete_or_fail_event = true;
        hide_all_game_play_buttons();
        if (FailTextBox != null && FailTexts.Count > 0) FailTextBox.Text = FailTexts[World.Random.Range(0, FailTexts.Count)];
        level_fail?.SetActive(true);
        Log.Info($"Level {selectedLevel_Prefs} failed.");
    }

    public void pause_game_play()
    {
        ClickSound();
        hide_all_game_play_buttons();
        int index = selectedLevel_Prefs - 1;
        if (PauseTextBox != null) PauseTextBox.Text = TextAt(objectiveTexts, index);
        if (PauseTextPart2 != null) PauseTextPart2.Text = TextAt(objectiveTextsPart2, index);
        PictureAt(index)?.ShowIn(ImageObjPause);
        pause_dailoug?.SetActive(true);
    }

    public void resume_game_play()
    {
        ClickSound();
        show_all_game_play_buttons();
        Time.TimeScale = 1f;
        pause_dailoug?.SetActive(false);
    }

    public void restart_game_play()
    {
        ClickSound();
        Time.TimeScale = 1f;
        World.Scenes.Load(World.Scenes.ActiveIndex);
    }

    public void home()
    {
        ClickSound();
        Time.TimeScale = 1f;
        World.Scenes.Load("MainMenu");
    }

    public void next_button_pressed()
    {
        ClickSound();
        World.Scenes.Load("MainMenu");
    }
}
