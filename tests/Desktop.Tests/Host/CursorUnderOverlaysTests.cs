/*
 * Checks who holds the mouse when host overlays and game dialogs cover a level. HostedLevel plays
 * a real level headless; the tests open and close the overlays and read the capture state after a
 * few frames, since it is updated as the world runs.
 */
using Engine.Input;

namespace Desktop.Tests.Host;

public class CursorUnderOverlaysTests
{
    [Fact]
    public void The_pause_dialog_keeps_the_mouse_free_through_its_house_panel_and_after_it()
    {
        using var game = new HostedLevel();
        game.Play(6);
        Assert.True(game.World.Screen.CursorCaptured);

        game.Press(Key.Escape);
        Assert.True(game.Host.Overlays.House.IsOpen);
        Assert.False(game.World.Screen.CursorCaptured);

        // Closing the panel must not hand the mouse back to the level, because the pause dialog is
        // still open beneath it.
        game.Host.Overlays.House.Close();
        game.Seconds(0.5f);
        Assert.True(game.Controller.pause_dailoug.ActiveSelf);
        Assert.False(game.World.Screen.CursorCaptured);

        game.Controller.resume_game_play();
        game.Seconds(0.2f);
        Assert.True(game.World.Screen.CursorCaptured);
    }

    [Fact]
    public void A_rewarded_video_over_a_level_frees_the_mouse_and_the_level_takes_it_back_when_it_ends()
    {
        using var game = new HostedLevel(new Desktop.Host.HostOptions { AwardVideoSeconds = 3 });
        game.Play(6);

        game.World.Host.Call("ADShowAward", Game.Ads.Hooks.HostAwards.DoubleCoins);
        game.Seconds(0.2f);
        Assert.False(game.World.Screen.CursorCaptured);
        // CursorLocked keeps the level's own request while the video suspends the capture, so the
        // level needn't ask again afterwards.
        Assert.True(game.World.Screen.CursorLocked);

        // With the 0.2 s above this makes 3.4 s, past the 3 s video, so the award can be
        // collected.
        game.Seconds(3.2f);
        game.Host.Overlays.Video.CollectButton.Click();
        game.Seconds(0.2f);
        Assert.True(game.World.Screen.CursorCaptured);
    }
}
