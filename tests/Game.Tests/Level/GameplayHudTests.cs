/*
 * Checks what the in-game HUD shows and lets through in a headless level: buttons and counters,
 * the energy meter, the mini map, mouse capture and the moment keyboard input starts to move the
 * player. Each test owns a fresh GameplayWorld, starts a level in it and then advances simulated
 * time. Start leaves the level on its loading screen, whereas StartPlaying also closes the
 * objectives dialog and waits for the buttons to return. Tests about that dialog therefore use
 * Start and click OK themselves.
 */
using System.Numerics;
using Kit;

namespace Game.Tests.Level;

public class GameplayHudTests
{
    /// <summary>
    /// The layout depends on the campaign as well as the number: regular level 2 swaps the weapon
    /// change button for the prop counter, while Halloween level 2 keeps the button and has no
    /// counter.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true, false, false)]
    [InlineData(false, 2, true, false, true)]
    [InlineData(false, 3, true, true, false)]
    [InlineData(false, 12, true, true, false)]
    [InlineData(true, 1, true, true, false)]
    [InlineData(true, 2, true, true, false)]
    public void Levels_one_and_two_drop_the_weapon_change_and_two_counts_props_but_the_crosshair_stays(
        bool halloween, int level, bool crosshair, bool weaponChange, bool propsCounter)
    {
        using var game = new GameplayWorld();
        game.Start(level, halloween);
        var gsh = game.Controller;
        Assert.Equal(crosshair, gsh.CrossHair.ActiveSelf);
        Assert.Equal(weaponChange, gsh.WeaponChangeButton.ActiveSelf);
        Assert.Equal(propsCounter, gsh.PickupCounter.ActiveSelf);
    }

    /// <summary>
    /// The fill is bars divided by six, so 4 stored bars give 0.6667, compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(4, 4 / 6f)]
    [InlineData(6, 1f)]
    public void The_energy_meter_shows_the_stored_bars(int bars, float fill)
    {
        using var game = new GameplayWorld();
        game.Set("EnergyBars", bars);
        game.Start(3);
        Assert.Equal(fill, game.Controller.GPEnergyBar.FillAmount, 4);
    }

    [Fact]
    public void Closing_the_objectives_hides_every_button_group_for_half_a_second()
    {
        using var game = new GameplayWorld();
        game.Start(6);
        game.Seconds(2.1f);
        var gsh = game.Controller;
        // The groups are still active under the open dialog, so their disappearance below is the
        // result of the OK click.
        Assert.True(gsh.gp_1.ActiveSelf && gsh.gp_2.ActiveSelf && gsh.gp_3.ActiveSelf);

        game.Click("objective_dailoug", "Panel/OK");
        Assert.False(gsh.gp_1.ActiveSelf || gsh.gp_2.ActiveSelf || gsh.gp_3.ActiveSelf);
        game.Seconds(0.45f);
        Assert.False(gsh.gp_1.ActiveSelf || gsh.gp_2.ActiveSelf || gsh.gp_3.ActiveSelf);
        // Brackets the delay: hidden at 0.45 s after the click, back by 0.55 s.
        game.Seconds(0.1f);
        Assert.True(gsh.gp_1.ActiveSelf && gsh.gp_2.ActiveSelf && gsh.gp_3.ActiveSelf);
    }

    [Fact]
    public void The_combat_group_returns_only_while_the_enemies_are_active()
    {
        using var game = new GameplayWorld();
        game.Start(6);
        var gsh = game.Controller;
        gsh.hide_all_game_play_buttons();
        gsh.show_all_game_play_buttons();
        Assert.True(gsh.gp_1.ActiveSelf && gsh.gp_2.ActiveSelf);
        Assert.False(gsh.gp_3.ActiveSelf);

        // Activated directly rather than through the OK button, so the enemies' state is the one
        // condition that changes between the two calls.
        game.Level.Enemies.SetActive(true);
        gsh.show_all_game_play_buttons();
        Assert.True(gsh.gp_3.ActiveSelf);
    }

    [Fact]
    public void The_mini_map_follows_the_level_and_its_enemies()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(6);
        var map = game.Controller.MiniMap.GetComponent<Game.Level.Hud.MiniMap>();
        Assert.True(game.Controller.MiniMap.ActiveSelf);
        Assert.Equal(12, map.Markers.Count(m => m.Kind == Game.Objects.MarkerKind.Enemy));
        Assert.All(map.Markers, m => Assert.True(m.Transform.Position.Length() < 70));
    }

    [Fact]
    public void The_mouse_is_captured_only_while_the_level_is_played()
    {
        using var game = new GameplayWorld();
        game.Start(6);
        game.Frames(1);
        Assert.False(game.World.Screen.CursorLocked);
        // Loads the level again in the same world; a controller reference taken before this line
        // would belong to the earlier load.
        game.StartPlaying(6);
        Assert.True(game.World.Screen.CursorLocked);
        game.Controller.pause_game_play();
        game.Frames(1);
        Assert.False(game.World.Screen.CursorLocked);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_keyboard_moves_the_player_only_while_the_level_is_played(int level)
    {
        using var game = new GameplayWorld();
        game.Start(level);
        game.World.Input.SetAxis(KitInput.Vertical, 1f);
        var start = game.Player.Transform.Position;

        // Held through the loading screen, a drop-off cutscene (paused and resumed on the way, which brings
        // the buttons back) and the objectives dialog: the player stays put.
        game.Seconds(2.1f);
        // The waits add up to 0.6 + 1 + 8 = 9.6 s, the same as in ReachObjectives, with the pause
        // and resume slipped in after the briefing is closed.
        if (game.Level.hasCutScene)
        {
            game.Seconds(0.6f);
            game.Level.cutSceneObj.Transform.Find("Briefing/Panel/OK").Object.GetComponent<Engine.UI.UiButton>().Click();
            game.Seconds(1f);
            game.Controller.pause_game_play();
            game.Controller.resume_game_play();
            game.Seconds(8f);
        }
        game.Seconds(1f);
        Assert.True(game.Shown("objective_dailoug"));
        Assert.True(Vector3.Distance(start, game.Player.Transform.Position) < 0.1f, $"moved to {game.Player.Transform.Position}");

        game.Click("objective_dailoug", "Panel/OK");
        // Still inside the half second in which the buttons are hidden, so the held axis must not
        // count yet.
        game.Seconds(0.3f);
        Assert.True(Vector3.Distance(start, game.Player.Transform.Position) < 0.1f, "moved while the buttons were held back");
        // Now 1.3 s after the click, which leaves about 0.8 s of walking to cover more than one
        // metre.
        game.Seconds(1f);
        var walked = game.Player.Transform.Position;
        Assert.True(Vector3.Distance(start, walked) > 1f, "did not walk once play started");

        game.Controller.pause_game_play();
        game.Seconds(1f);
        float drift = Vector3.Distance(walked, game.Player.Transform.Position);
        Assert.True(drift < 1f, $"walked {drift} m under the pause dialog");
    }
}
