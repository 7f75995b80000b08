/*
 * Checks that Escape closes the topmost menu layer and toggles the pause in a level. The menu
 * tests load the main menu, open a screen or dialog and press back through MenuWorld, while the
 * level test sends the key itself through the PressBack helper. Visibility is read by object name
 * after each press.
 */
using Game.Tests.Level;

namespace Game.Tests.Frontend;

public class BackKeyTests
{
    [Theory]
    [InlineData("StoreButton", "StoreScreen")]
    [InlineData("WeaponsButton", "WeaponScreen")]
    [InlineData("DailyRewardsButton", "DailyRewardDialog")]
    [InlineData("AboutButton", "AboutDialog")]
    [InlineData("EnergyPlusButton", "EnergyDialog")]
    [InlineData("PlayButton", "RobotSelection")]
    public void Escape_closes_every_screen_and_dialog_of_the_main_menu_and_goes_back_to_the_main_screen(string opener, string screen)
    {
        using var menu = new MenuWorld();
        // Marks the profile as having seen the daily reward, which would otherwise open by itself
        // over the menu.
        menu.Set(Game.State.MyGameConstants.IsfirsttimeReward, 1);
        menu.Set(Game.State.MyGameConstants.RobotSelectionFirstTime, 1);
        menu.Load("MainMenu");
        menu.Seconds(3f);
        menu.Click(opener);
        menu.Seconds(0.3f);
        Assert.True(menu.Shown(screen));

        menu.PressBack();
        menu.Seconds(0.3f);

        Assert.False(menu.Shown(screen));
        Assert.True(menu.Shown("MainMenuScreen"));
    }

    [Fact]
    public void Escape_in_a_dialog_over_a_screen_closes_only_the_dialog()
    {
        using var menu = new MenuWorld();
        menu.Set(Game.State.MyGameConstants.IsfirsttimeReward, 1);
        menu.Load("MainMenu");
        menu.Seconds(3f);
        menu.Click("StoreButton");
        menu.Seconds(0.3f);
        // Activated directly, so the dialog lies over the store, which stays open. The first press
        // must remove just the dialog and the second the store.
        menu.Obj("AboutDialog").SetActive(true);
        menu.Frames(1);

        menu.PressBack();
        Assert.False(menu.Shown("AboutDialog"));
        Assert.True(menu.Shown("StoreScreen"));
        menu.PressBack();
        Assert.False(menu.Shown("StoreScreen"));
    }

    [Fact]
    public void Escape_pauses_a_level_and_closes_the_pause_dialog_again()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(6);

        PressBack(game);
        Assert.True(game.Shown("pause_dailoug"));
        game.Seconds(0.3f);
        PressBack(game);
        Assert.False(game.Shown("pause_dailoug"));
        // Closing the dialog must also undo the pause: time runs at full speed and the cursor is
        // locked for play again.
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.True(game.World.Screen.CursorLocked);
    }

    /// <summary>
    /// The key is held for one frame and released for another. Without the released frame, two
    /// calls in a row would look like one long press and the second would do nothing.
    /// </summary>
    private static void PressBack(GameplayWorld game)
    {
        game.World.Input.SetKey(Engine.Input.Key.Escape, true);
        game.Frames(1);
        game.World.Input.SetKey(Engine.Input.Key.Escape, false);
        game.Frames(1);
    }
}
