/*
 * Checks that labels and meters follow a stored value when it changes while they are on screen,
 * without the scene being loaded again.
 */
using Game.State;
using Game.Tests.Level;

namespace Game.Tests.Frontend;

public class StoredValueLabelsTests
{
    [Fact]
    public void The_main_menus_coin_label_shows_the_coins_a_rewarded_video_added_at_once()
    {
        using var menu = new MenuWorld();
        menu.Load("MainMenu");
        menu.Seconds(0.2f);
        Assert.Equal("0", menu.Menu.TotalCoinsText.Text);

        // Runs the reward callback directly, with no video; the coins go from 0 to 1200 and the
        // label must follow within one frame.
        menu.Menu.call_back();
        menu.Frames(1);

        Assert.Equal("1200", menu.Menu.TotalCoinsText.Text);
    }

    [Fact]
    public void The_hud_energy_meter_behind_the_failure_dialog_shows_the_energy_after_the_charge()
    {
        using var game = new GameplayWorld();
        game.Set(MyGameConstants.EnergyBars, 6);
        game.StartPlaying(6);
        Assert.Equal(1f, game.Controller.GPEnergyBar.FillAmount);

        game.Controller.level_fail_dailoug();
        game.Seconds(1f);

        // The charge is read back and not assumed: if 5 of 6 bars were left, the meter would have
        // to show 0.833.
        int stored = game.Int(MyGameConstants.EnergyBars);
        Assert.True(stored < 6);
        Assert.Equal(stored / 6f, game.Controller.GPEnergyBar.FillAmount, 3);
    }
}
