/*
 * Checks the hints a new player sees in a level, and the mini-map's legend. The hints advance when
 * the player does what they ask, so the tests feed input to the world and step frames, then read
 * the text. Finishing the hints or pressing H puts them away, while a pause hides them for its
 * duration.
 */
using Engine.Input;
using Game.Level.Hud;
using Kit;

namespace Game.Tests.Level;

public class FirstTimeHintsTests
{
    private static FirstTimeHints Hints(GameplayWorld game) => game.World.FindObjectOfType<FirstTimeHints>();

    [Fact]
    public void A_new_player_is_shown_move_look_pick_up_shoot_and_the_objective_each_going_once_done()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(1);
        var hints = Hints(game);
        var input = game.World.Input;
        Assert.True(hints.Box.ActiveInHierarchy);
        Assert.Equal("用 W A S D 移动", hints.Text.Text);

        // The key is held for 1.5 seconds and released before the check, so the next hint is not
        // fed by leftover movement.
        input.SetAxis(KitInput.Vertical, 1);
        game.Seconds(1.5f);
        input.SetAxis(KitInput.Vertical, 0);
        game.Frames(2);
        Assert.Equal("移动鼠标环顾四周", hints.Text.Text);

        input.SetAxisRaw(KitInput.MouseX, 200);
        game.Frames(3);
        input.SetAxisRaw(KitInput.MouseX, 0);
        game.Frames(2);
        Assert.Equal("走到绿色医疗包上即可拾取", hints.Text.Text);

        // A rise in hit points is enough to complete the pick-up hint, so the test need not walk
        // to a medical pack.
        game.Player.HitPoints += 20;
        game.Frames(2);
        Assert.Equal("按鼠标左键射击, 右键瞄准", hints.Text.Text);

        input.SetButton(KitInput.Fire, true);
        game.Frames(2);
        input.SetButton(KitInput.Fire, false);
        game.Frames(2);
        Assert.StartsWith("目标: ", hints.Text.Text);
        Assert.Contains(game.Controller.objectiveTexts[0], hints.Text.Text);

        // The objective hint asks for no action and goes by time; after 6.5 seconds the hints are
        // finished and the done key is stored.
        game.Seconds(6.5f);
        Assert.True(hints.Finished);
        Assert.False(hints.Box.ActiveInHierarchy);
        Assert.Equal(1, game.Int(FirstTimeHints.DoneKey));
    }

    [Fact]
    public void H_puts_the_hints_away_for_good_and_they_hide_under_the_pause_dialog()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(6);
        var hints = Hints(game);
        Assert.True(hints.Box.ActiveInHierarchy);

        // The box must come back on resume, which shows that pausing does not count as finishing.
        game.Controller.pause_game_play();
        game.Frames(2);
        Assert.False(hints.Box.ActiveInHierarchy);
        game.Controller.resume_game_play();
        game.Frames(2);
        Assert.True(hints.Box.ActiveInHierarchy);

        game.World.Input.SetKey(Key.H, true);
        game.Frames(1);
        game.World.Input.SetKey(Key.H, false);
        game.Frames(1);
        Assert.False(hints.Box.ActiveInHierarchy);

        // Reloading the level builds its objects anew, so the hints are looked up again below; the
        // earlier reference belongs to the previous load.
        game.World.Scenes.Load(game.World.Scenes.ActiveIndex);
        game.Frames(1);
        game.ReachObjectives();
        game.Click("objective_dailoug", "Panel/OK");
        game.Seconds(1f);
        Assert.False(Hints(game).Box.ActiveInHierarchy);
    }

    [Fact]
    public void The_mini_maps_legend_names_the_colours_the_level_shows()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(1);
        game.Seconds(0.5f);
        var legend = game.World.FindObjectOfType<MiniMapLegend>();

        var shown = legend.Shown();
        Assert.Contains("敌人", shown);
        Assert.Contains("医疗包", shown);
        // Equal counts mean no name is listed twice, even when several objects share a colour.
        Assert.Equal(shown.Count, shown.Distinct().Count());
    }
}
