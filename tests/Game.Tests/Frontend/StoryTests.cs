/*
 * Checks the timing of the story screen between choosing a character and choosing a level. An
 * unseen story shows first, is marked seen after a second, and the level selection opens a tenth
 * later beneath it; a seen story goes straight to the selection. LetterTyping types the text and
 * then offers the OK button, and a tap cuts the typing short.
 */
using Game.Frontend;

namespace Game.Tests.Frontend;

public class StoryTests : IDisposable
{
    /// <summary>
    /// A hundredth of a second is finer than the 0.05 to 0.1 second gaps the tests tell apart; the
    /// harness's normal frame of 1/60 would blur them.
    /// </summary>
    private const float Step = 0.01f;
    private readonly MenuWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Stores the first-time flags and energy before loading the menu, then walks through the
    /// buttons. It leaves isFirstTime alone, so a caller that wants the story skipped must set that
    /// beforehand.
    /// </summary>
    private void ConfirmRegularCharacter()
    {
        _game.Set("FirstTimeMM", 1);
        _game.Set("EnergyBars", 6);
        _game.Set("RobotSelectionFirstTime", 1);
        _game.Load("MainMenu");
        _game.Click("PlayButton");
        _game.World.Step(Step);
        _game.Click("RobotSelection", "SelectButton");
    }

    [Fact]
    public void The_first_time_the_story_shows_is_marked_seen_after_one_second_and_the_selection_opens_at_1_1()
    {
        ConfirmRegularCharacter();
        Assert.True(_game.Shown("GameStory"));

        // The checks fall at 0.95, 1.05 and 1.15 seconds, on either side of the mark at 1.0 and
        // the opening at 1.1.
        _game.Seconds(0.95f, Step);
        Assert.Equal(0, _game.Int("isFirstTime"));
        _game.Seconds(0.1f, Step);
        Assert.Equal(1, _game.Int("isFirstTime"));
        Assert.False(_game.Shown("LevelSelection"));

        _game.Seconds(0.1f, Step);
        Assert.True(_game.Shown("LevelSelection"));
        Assert.True(_game.Shown("GameStory"));
        Assert.Contains("Firing_Level_Selection", _game.Events);
    }

    [Fact]
    public void A_story_already_seen_is_skipped_and_the_selection_opens_after_a_tenth()
    {
        _game.Set("isFirstTime", 1);
        ConfirmRegularCharacter();
        Assert.False(_game.Shown("GameStory"));

        _game.Seconds(0.05f, Step);
        Assert.False(_game.Shown("LevelSelection"));
        _game.Seconds(0.07f, Step);
        Assert.True(_game.Shown("LevelSelection"));
        Assert.False(_game.Shown("GameStory"));
    }

    [Fact]
    public void The_second_campaign_keeps_its_own_story_flag()
    {
        // The first campaign's flag is set on purpose: it must not suppress the second campaign's
        // story, which has its own flag.
        _game.Set("isFirstTime", 1);
        _game.Set("UnlockedLevelsPrefs", 6);
        _game.Set("RobotSelectionFirstTimeHalloween", 1);
        _game.Load("MainMenu");
        _game.Click("PlayButtonHalloween");
        _game.World.Step(Step);
        _game.Click("RobotSelectionHalloween", "SelectButton");

        Assert.True(_game.Shown("GameStoryHorror"));
        _game.Seconds(1.2f, Step);
        Assert.Equal(1, _game.Int("isFirstTimeHorror"));
        Assert.True(_game.Shown("LevelSelectionHalloween"));
        Assert.Contains("Halloween_Level_Selection", _game.Events);
    }

    private LetterTyping ShowStory(string text)
    {
        _game.Load("MainMenu");
        var screen = _game.Obj("GameStory");
        var typing = screen.GetComponent<LetterTyping>();
        // The text is set before the screen is activated, so that typing starts with it.
        typing.GameStoryString = text;
        screen.SetActive(true);
        return typing;
    }

    /// <summary>
    /// For "ABCDE" the letters fall at 1.00, 1.08, 1.16, 1.24 and 1.32 seconds, and the OK button
    /// at 1.40. The checks come at 0.99, 1.09, 1.37 and 1.41.
    /// </summary>
    [Fact]
    public void Typing_takes_one_second_plus_0_08_per_letter()
    {
        var typing = ShowStory("ABCDE");

        _game.Seconds(0.99f, Step);
        Assert.Equal("", typing.MyText.Text);
        _game.Seconds(0.1f, Step);
        Assert.Equal("AB", typing.MyText.Text);
        _game.Seconds(0.28f, Step);
        Assert.Equal("ABCDE", typing.MyText.Text);
        Assert.False(typing.Ok.ActiveSelf);
        _game.Seconds(0.04f, Step);
        Assert.True(typing.Ok.ActiveSelf);
    }

    [Fact]
    public void A_tap_shows_the_whole_text_at_the_next_letter_and_a_later_tap_changes_nothing()
    {
        var typing = ShowStory("ABCDEFGH");
        _game.Seconds(1.1f, Step);
        Assert.Equal("AB", typing.MyText.Text);

        // The tap comes at 1.1 seconds and the next letter is due at 1.16, so by 1.2 the whole
        // text must be there. Untouched, eight letters would take until 1.64.
        _game.Click("GameStory", "TapArea");
        _game.Seconds(0.1f, Step);
        Assert.Equal("ABCDEFGH", typing.MyText.Text);
        Assert.True(typing.Ok.ActiveSelf);

        _game.Click("GameStory", "TapArea");
        _game.Seconds(1f, Step);
        Assert.Equal("ABCDEFGH", typing.MyText.Text);
    }

    [Fact]
    public void The_ok_button_closes_the_story_over_the_level_selection()
    {
        ConfirmRegularCharacter();
        _game.Seconds(1.2f, Step);
        // Ending the typing early brings up the OK button without waiting for the full story.
        _game.Click("GameStory", "TapArea");
        _game.Seconds(0.2f, Step);

        Assert.True(_game.Click("GameStory", "OkButton"));
        Assert.False(_game.Shown("GameStory"));
        Assert.True(_game.Shown("LevelSelection"));
    }
}
