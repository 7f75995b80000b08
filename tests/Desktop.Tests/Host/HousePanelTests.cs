/*
 * Checks the small house card that the host shows when the game asks for certain ads: where it
 * sits, when it closes, when it is withheld, and that it leaves clicks and the mouse alone. Each
 * test requests a card through AdvertisingSystem and runs the world for a while. It then reads
 * House.IsOpen and, for a refusal, LastSkipReason.
 */
using Desktop.Host;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Ads.Hooks;

namespace Desktop.Tests.Host;

public class HousePanelTests
{
    /// <summary>
    /// Cards last 5 s here, and the times in the tests build on that. Spacing is 0 unless a test is
    /// about it, so one card doesn't hold back the next.
    /// </summary>
    private static HostWorld Hosted(float spacing = 0) =>
        new(new HostOptions { HousePanelSeconds = 5, HousePanelSpacingSeconds = spacing });

    [Theory]
    [InlineData(nameof(AdvertisingSystem.ADShowNative))]
    [InlineData(nameof(AdvertisingSystem.ADShowTable))]
    [InlineData(nameof(AdvertisingSystem.ADShowSceneNative))]
    public void The_publishers_ads_show_a_small_card_in_a_corner_which_closes_by_itself_while_the_game_is_frozen(string operation)
    {
        using var w = Hosted();
        var sceneUi = UiBuilder.Canvas(w.World, "SceneUi", sortOrder: 100);
        var dialog = UiBuilder.Panel(sceneUi, "Dialog", Color.White, UiBuilder.Fill());
        // Game time all but stops, as in a paused level, so the card can close on schedule only if
        // it counts unscaled time.
        w.World.Time.TimeScale = 1e-7f;

        typeof(AdvertisingSystem).GetMethod(operation)!.Invoke(null, null);
        w.Run(4.5f);

        var card = w.Host.Overlays.House.Card;
        Assert.True(w.IsDrawn(card));
        var rect = card.GetComponent<UiRect>().ScreenRect;
        // Within 20 pixels of the left and bottom edges, under an eighth of the screen's height
        // and less than half its width. Y grows downwards.
        Assert.True(rect.X < 20 && rect.Bottom > w.World.Screen.Height - 20 && rect.Height < w.World.Screen.Height / 8f && rect.Width < w.World.Screen.Width / 2f);
        // The card takes no clicks: what the game has underneath does.
        Assert.Equal(dialog, w.World.Ui.HitTest(rect.Center));

        // 4.5 + 0.6 = 5.1 s, just past the card's 5 s.
        w.Run(0.6f);
        Assert.False(w.Host.Overlays.House.IsOpen);
        Assert.False(w.IsDrawn(card));
    }

    [Fact]
    public void A_click_on_the_card_reaches_the_game_button_under_it()
    {
        using var w = Hosted();
        var sceneUi = UiBuilder.Canvas(w.World, "SceneUi");
        int gameClicks = 0;
        // Anchored in the same bottom left corner as the card, so the click below lands where the
        // two overlap.
        var button = UiBuilder.Button(sceneUi, "GameButton", "Go", Color.Green, UiBuilder.At(0, 1, 300, 80, 0, 0), () => gameClicks++);
        w.Run(0.1f);

        AdvertisingSystem.ADShowNative();
        w.Run(0.1f);
        Assert.True(w.Host.Overlays.House.IsOpen);
        w.ClickAt(button.GetComponent<UiRect>());

        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void No_card_shows_while_a_level_is_played_and_a_card_that_was_up_goes_when_play_resumes()
    {
        using var w = Hosted();
        // A locked cursor is how the host recognises that a level is being played.
        w.World.Screen.CursorLocked = true;
        AdvertisingSystem.ADShowTable();
        w.Run(0.2f);
        Assert.False(w.Host.Overlays.House.IsOpen);
        Assert.Equal("a level is being played", w.Host.Overlays.House.LastSkipReason);

        w.World.Screen.CursorLocked = false;
        AdvertisingSystem.ADShowTable();
        w.Run(0.2f);
        Assert.True(w.Host.Overlays.House.IsOpen);
        // Locking the cursor again has to close the open card within a few frames, long before its
        // 5 s are up.
        w.World.Screen.CursorLocked = true;
        w.Run(0.05f);
        Assert.False(w.Host.Overlays.House.IsOpen);
    }

    [Fact]
    public void Cards_are_spaced_by_the_hosts_setting_and_every_request_is_still_logged()
    {
        using var w = Hosted(spacing: 120);
        AdvertisingSystem.ADShowNative();
        // The first card has closed by now, so the second request is refused for the spacing and
        // not because a card is still up.
        w.Run(6f);
        Assert.False(w.Host.Overlays.House.IsOpen);

        AdvertisingSystem.ADShowNative();
        w.Run(0.1f);
        Assert.False(w.Host.Overlays.House.IsOpen);
        Assert.StartsWith("the last card was", w.Host.Overlays.House.LastSkipReason);
        // Both requests are in the log, the refused one included.
        Assert.Equal(2, w.World.Log.Entries.Count(e => e.Message == "ADShowNative"));

        // More than 120 s have now passed since the first card, whether counted from its opening
        // or its closing.
        w.Run(120f);
        AdvertisingSystem.ADShowNative();
        w.Run(0.1f);
        Assert.True(w.Host.Overlays.House.IsOpen);
    }

    [Fact]
    public void The_card_never_touches_the_mouse_capture()
    {
        using var w = Hosted();
        AdvertisingSystem.ADShowNative();
        w.Run(0.5f);
        Assert.True(w.Host.Overlays.House.IsOpen);
        // Nothing has locked the cursor yet, so an open card must not capture it either.
        Assert.False(w.World.Screen.CursorCaptured);

        w.World.Screen.CursorLocked = true;
        w.Run(0.1f);
        Assert.True(w.World.Screen.CursorCaptured);
    }
}
