using Desktop.Host;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Ads.Hooks;

namespace Desktop.Tests.Host;

public class HousePanelTests
{
    [Theory]
    [InlineData(nameof(AdvertisingSystem.ADShowNative))]
    [InlineData(nameof(AdvertisingSystem.ADShowTable))]
    [InlineData(nameof(AdvertisingSystem.ADShowSceneNative))]
    public void The_publishers_ads_show_our_panel_on_top_which_closes_by_itself_while_the_game_is_frozen(string operation)
    {
        using var w = new HostWorld(new HostOptions { HousePanelSeconds = 5 });
        var sceneUi = UiBuilder.Canvas(w.World, "SceneUi", sortOrder: 100);
        UiBuilder.Panel(sceneUi, "Dialog", Color.White, UiBuilder.Fill());
        w.World.Time.TimeScale = 1e-7f;

        typeof(AdvertisingSystem).GetMethod(operation)!.Invoke(null, null);
        w.Run(4.5f);

        var card = w.Host.Overlays.House.Object.Transform.Find("Card").Object;
        Assert.True(w.IsDrawn(card));
        Assert.Equal(card, w.World.Ui.HitTest(card.GetComponent<UiRect>().ScreenRect.Center));

        w.Run(0.6f);
        Assert.False(w.Host.Overlays.House.IsOpen);
        Assert.False(w.IsDrawn(card));
    }

    [Fact]
    public void A_click_beside_the_card_closes_it_without_reaching_the_game()
    {
        using var w = new HostWorld();
        var sceneUi = UiBuilder.Canvas(w.World, "SceneUi");
        int gameClicks = 0;
        UiBuilder.Button(sceneUi, "GameButton", "Go", Color.Green, UiBuilder.At(0, 0, 120, 60, 10, 10), () => gameClicks++);
        w.Run(0.1f);

        AdvertisingSystem.ADShowNative();
        w.Run(0.1f);
        w.ClickAt(w.World.Find("GameButton").GetComponent<UiRect>());

        Assert.False(w.Host.Overlays.House.IsOpen);
        Assert.Equal(0, gameClicks);

        w.ClickAt(w.World.Find("GameButton").GetComponent<UiRect>());
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void The_close_button_closes_and_the_play_button_opens_the_game_page()
    {
        using var w = new HostWorld(new HostOptions { MoreGamesUrl = "https://games.example/shadow-strike" });
        AdvertisingSystem.ADShowSceneNative();
        w.Run(0.1f);
        var house = w.Host.Overlays.House;

        w.ClickAt(house.CloseButton.GetComponent<UiRect>());
        Assert.False(house.IsOpen);
        Assert.Empty(w.Platform.OpenedUrls);

        AdvertisingSystem.ADShowSceneNative();
        w.Run(0.1f);
        w.ClickAt(house.PageButton.GetComponent<UiRect>());
        Assert.False(house.IsOpen);
        Assert.Equal(new[] { "https://games.example/shadow-strike" }, w.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void The_mouse_is_freed_while_the_panel_is_up_and_then_follows_the_games_latest_wish(
        bool lockedBefore, bool gameLocksMeanwhile, bool lockedAfter)
    {
        using var w = new HostWorld();
        w.World.Screen.CursorLocked = lockedBefore;

        AdvertisingSystem.ADShowNative();
        w.Run(0.5f);
        if (gameLocksMeanwhile) w.World.Screen.CursorLocked = true;
        w.Run(0.5f);
        Assert.False(w.World.Screen.CursorLocked);

        w.Host.Overlays.House.Close();
        Assert.Equal(lockedAfter, w.World.Screen.CursorLocked);
    }
}
