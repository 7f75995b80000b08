/*
 * Drives the real main menu in a MenuWorld: flags are stored, the scene is loaded and run for a
 * few seconds, and the settings dialog's language button is clicked twice. After each click the
 * caption is compared with the language read back from the same world's settings, so what is shown
 * and what is stored are checked together.
 */
using Engine.UI;
using Game.Scenes;
using Game.Tests.Frontend;
using Game.Text;

namespace Game.Tests.Text;

/// <summary>The settings dialog's language button names the stored language and switches it.</summary>
public sealed class LanguageToggleTests : IDisposable
{
    private readonly MenuWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up afresh on every read, inactive children included, so an assertion after a click
    /// sees the current text.
    /// </summary>
    private string Caption => _game.Obj(SettingsDialog.ObjectName, "Panel/Body/LanguageButton").GetComponentInChildren<UiText>(includeInactive: true).Text;

    [Fact]
    public void The_button_switches_between_chinese_and_english_and_keeps_the_choice()
    {
        _game.Set("FirstTimeMM", 1);
        _game.Set("IsfirsttimeReward", 1);
        _game.Load("MainMenu");
        _game.Seconds(5.1f);
        Assert.True(_game.Click("SettingsButton"));
        Assert.Equal("中文", Caption);

        Assert.True(_game.Click(SettingsDialog.ObjectName, "Panel/Body/LanguageButton"));
        Assert.Equal("English", Caption);
        Assert.Equal(GameLanguage.English, LanguageSetting.Read(_game.World.Settings));
        Assert.Equal("en", _game.World.Settings.GetString(LanguageSetting.Key));
        // Labels keep the game's own text; the English shows where they are drawn.
        Assert.Equal("设置  SETTINGS", _game.Obj(SettingsDialog.ObjectName, "Panel/TitleText").GetComponent<UiText>().Text);

        Assert.True(_game.Click(SettingsDialog.ObjectName, "Panel/Body/LanguageButton"));
        Assert.Equal("中文", Caption);
        Assert.Equal(GameLanguage.Chinese, LanguageSetting.Read(_game.World.Settings));
    }
}
