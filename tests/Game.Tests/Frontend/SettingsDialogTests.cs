/*
 * Drives the settings and about dialogs and compares what the player sees with what reaches the
 * platform, the host and the stored settings. The constructor hands a headless platform and a
 * recording host to the menu world before anything loads, and the tests read both afterwards.
 * LoadMenu or OpenSettings brings the menu to a usable state, and Press then clicks inside the
 * settings dialog. Host calls and opened pages pile up over a test, so expected lists hold the
 * whole sequence so far.
 */
using Engine.Audio;
using Engine.Platform;
using Engine.UI;
using Game.Frontend;
using Game.Scenes;
using Game.Tests.Ads.Hooks;
using Kit;

namespace Game.Tests.Frontend;

/// <summary>The settings and about dialogs of the main menu, through their buttons.</summary>
public class SettingsDialogTests : IDisposable
{
    private readonly HeadlessPlatform _platform = new();
    private readonly RecordingHost _host = new();
    private readonly MenuWorld _game;

    /// <summary>
    /// The platform has to go in when the world is built; the host and the two keys must be there
    /// before the first load. The keys mark a returning player, which keeps the daily rewards from
    /// opening over the menu.
    /// </summary>
    public SettingsDialogTests()
    {
        _game = new MenuWorld(_platform);
        _game.World.Host = _host;
        _game.Set("FirstTimeMM", 1);
        _game.Set("IsfirsttimeReward", 1);
    }

    public void Dispose() => _game.Dispose();

    private Menus_Script_Handler Menu => _game.Menu;
    /// <summary>
    /// Meaningful only if channel 2 was stopped before the action, as Press does; otherwise an
    /// earlier click may still be sounding.
    /// </summary>
    private bool ClickPlayed => _game.Sound.Channel(2).IsPlaying;

    /// <summary>
    /// Waits 5.1 seconds to get past the five-second loading overlay. The click clip is given to
    /// the sound manager again after each load.
    /// </summary>
    private void LoadMenu(string scene = "MainMenu")
    {
        _game.Load(scene);
        _game.Seconds(5.1f);
        _game.Sound.buttonClick = new AudioClip("click", new float[44100]);
    }

    private void OpenSettings()
    {
        LoadMenu();
        Assert.True(_game.Click("SettingsButton"));
        Assert.True(_game.Shown(SettingsDialog.ObjectName));
    }

    /// <summary>
    /// Silences the click channel first, so that ClickPlayed afterwards speaks of this press alone.
    /// The result tells whether the button could be clicked.
    /// </summary>
    private bool Press(string button)
    {
        _game.Sound.Channel(2).Stop();
        return _game.Click(SettingsDialog.ObjectName, "Panel/Body/" + button);
    }

    /// <summary>
    /// Compares each button's current sprite with its ON picture, so a correct choice reads as one
    /// true among three, such as (false, true, false) for medium.
    /// </summary>
    private (bool Low, bool Medium, bool High) Pictures =>
        (Menu.lowButton.Sprite == Menu.lowButton_ON, Menu.mediumButton.Sprite == Menu.mediumButton_ON, Menu.highButton.Sprite == Menu.highButton_ON);

    /// <summary>
    /// Opening asks for the table ad and closing for the native one, whichever way it is closed.
    /// The first list has a single entry, which also shows that loading the menu asked for nothing.
    /// </summary>
    [Fact]
    public void Opening_asks_for_the_table_ad_and_closing_by_cross_or_escape_for_the_native_ad()
    {
        OpenSettings();
        Assert.Equal(new[] { "ADShowTable" }, _host.Calls);

        Assert.True(_game.Click(SettingsDialog.ObjectName, "Panel/CloseButton"));
        Assert.False(_game.Shown(SettingsDialog.ObjectName));
        Assert.Equal(new[] { "ADShowTable", "ADShowNative" }, _host.Calls);

        _game.Click("SettingsButton");
        _game.PressBack();
        Assert.False(_game.Shown(SettingsDialog.ObjectName));
        Assert.Equal(new[] { "ADShowTable", "ADShowNative", "ADShowTable", "ADShowNative" }, _host.Calls);
    }

    [Fact]
    public void A_start_marks_the_platform_default_and_each_choice_applies_its_preset()
    {
        OpenSettings();
        // No quality has been chosen yet: the platform's own level 3 is kept and shown as medium.
        Assert.Equal(3, _platform.QualityLevel);
        Assert.Equal((false, true, false), Pictures);

        Assert.True(Press("MediumButton"));
        Assert.True(ClickPlayed);
        Assert.Equal((3, false, 0), (_platform.QualityLevel, _platform.VSync, _platform.AntiAliasing));
        Assert.Equal((false, true, false), Pictures);

        Assert.True(Press("HighButton"));
        Assert.Equal((false, false, true), Pictures);
        // High sets level 5 with anti-aliasing 1, low sets level 1 with 0, and medium sits at 3
        // with 0.
        Assert.Equal((5, 1), (_platform.QualityLevel, _platform.AntiAliasing));
        Assert.False(_platform.VSync);

        Assert.True(Press("LowButton"));
        Assert.Equal((true, false, false), Pictures);
        Assert.Equal((1, 0), (_platform.QualityLevel, _platform.AntiAliasing));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_quality_outside_the_three_only_clicks(int choice)
    {
        OpenSettings();
        // High differs from the starting state, so a bad value that fell back to the default would
        // change something and be noticed.
        Press("HighButton");
        var before = (_platform.QualityLevel, _platform.VSync, _platform.AntiAliasing, Pictures);
        _game.Sound.Channel(2).Stop();

        // No button sends these numbers, so the handler is called directly. It still plays the
        // click but must leave preset and pictures alone.
        Menu.changeQuality_Settings(choice);

        Assert.True(ClickPlayed);
        Assert.Equal(before, (_platform.QualityLevel, _platform.VSync, _platform.AntiAliasing, Pictures));
    }

    [Fact]
    public void Full_screen_inverted_look_and_sensitivity_are_stored_at_once_and_shown_again_on_the_next_start()
    {
        OpenSettings();
        var controls = _game.Obj(SettingsDialog.ObjectName, "Panel/Body").GetComponent<PlayerControlsView>();
        Assert.Equal(("OFF", "OFF", "1.00x"), (controls.fullscreenText.Text, controls.invertText.Text, controls.sensitivityText.Text));

        Assert.True(Press("FullscreenButton"));
        Assert.True(_platform.Fullscreen);
        Assert.True(Press("InvertMouseButton"));
        Assert.Equal(1, _game.Int(KitMouseLook.InvertYKey));
        // Moving the slider is enough to store the value; there is no separate save step, and
        // closing the dialog is not needed.
        controls.sensitivitySlider.Value = 2.5f;
        Assert.Equal(2.5f, _game.World.Settings.GetFloat(KitMouseLook.SensitivityKey, 1f));
        Assert.Equal(("ON", "ON", "2.50x"), (controls.fullscreenText.Text, controls.invertText.Text, controls.sensitivityText.Text));

        // F11 switched the window back meanwhile: the dialog follows.
        _platform.Fullscreen = false;
        _game.Frames(1);
        Assert.Equal("OFF", controls.fullscreenText.Text);

        LoadMenu();
        _game.Click("SettingsButton");
        // The view is fetched again because the reload builds a new dialog; the old reference
        // would still show the earlier one.
        controls = _game.Obj(SettingsDialog.ObjectName, "Panel/Body").GetComponent<PlayerControlsView>();
        Assert.Equal(("ON", "2.50x"), (controls.invertText.Text, controls.sensitivityText.Text));
        Assert.Equal(2.5f, controls.sensitivitySlider.Value);
        Press("InvertMouseButton");
        // The button toggles, so pressing it on the restored ON state stores 0.
        Assert.Equal(0, _game.Int(KitMouseLook.InvertYKey));
    }

    [Fact]
    public void The_about_dialog_shows_its_text_and_the_social_buttons_open_their_pages()
    {
        LoadMenu();
        Assert.True(_game.Click("AboutButton"));
        Assert.True(_game.Shown(AboutDialog.ObjectName));
        Assert.Equal(AboutDialog.Text, Menu.aboutUs_Text_UI.Text);
        Assert.All(Menu.aboutUsDialoug_InteractiveButtons, b => Assert.True(b.ActiveInHierarchy));

        // The buttons are clicked in array order, so the array has to keep the order of the links
        // expected below.
        foreach (var b in Menu.aboutUsDialoug_InteractiveButtons) Assert.True(b.GetComponent<UiButton>().Click());
        Assert.Equal(new[] { Menu.fb_Link, Menu.youTube_Link, Menu.twitterLink, Menu.gPlus_Link }, _platform.OpenedUrls);

        _game.PressBack();
        Assert.False(_game.Shown(AboutDialog.ObjectName));
    }

    /// <summary>
    /// A stored page must be a web address to open. A blank one, or one with a file or script
    /// scheme, opens nothing at all instead of falling back to the scene's own link; null stands
    /// for that outcome.
    /// </summary>
    [Theory]
    [InlineData("https://studio.example/page", "https://studio.example/page")]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    public void A_stored_page_replaces_the_scenes_and_only_web_addresses_open(string stored, string opened)
    {
        _game.Set(Menus_Script_Handler.FacebookPageKey, stored);
        LoadMenu();

        Menu.visitFacebook();

        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, _platform.OpenedUrls);
    }

    [Fact]
    public void Without_social_buttons_the_about_dialog_shows_none()
    {
        // Builds the normal menu under another name and turns the flag off before the scene's
        // first frame, so the menu starts with it already off.
        _game.World.Scenes.Register("MenuWithoutSocial", w =>
        {
            MainMenuScene.Build(w);
            w.FindObjectOfType<Menus_Script_Handler>(includeInactive: true).showSocialMediaButtons = false;
        });
        LoadMenu("MenuWithoutSocial");

        _game.Click("AboutButton");

        Assert.True(_game.Shown(AboutDialog.ObjectName));
        Assert.Equal(AboutDialog.Text, Menu.aboutUs_Text_UI.Text);
        // Assert.All passes on an empty array, so this makes sure that there are buttons to be
        // hidden.
        Assert.NotEmpty(Menu.aboutUsDialoug_InteractiveButtons);
        Assert.All(Menu.aboutUsDialoug_InteractiveButtons, b => Assert.False(b.ActiveInHierarchy));
    }
}
