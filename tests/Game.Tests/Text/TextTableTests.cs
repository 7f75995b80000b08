/*
 * Feeds Chinese strings to the English and Chinese tables of TextTable and compares what Show and
 * Covers give back, then checks how LanguageSetting picks, keeps and toggles a language in a new
 * SettingsStore. Show is used in two forms, one taking a string and one taking a span with a
 * buffer passed by ref, and both must give the same text. Literal strings pin single translations,
 * while other tests walk through the English entries and the labels of the loaded main menu.
 */
using Engine.Settings;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Frontend;
using Game.Text;

namespace Game.Tests.Text;

/// <summary>Texts shown in English are looked up by the game's Chinese text, numbers and typed beginnings included.</summary>
public sealed class TextTableTests
{
    /// <summary>
    /// The rows include counters whose digits carry over, a two-line text where both lines become
    /// "OK", a message with a free ending after the colon, and texts without Chinese, which come
    /// back unchanged yet still count as covered.
    /// </summary>
    [Theory]
    [InlineData("现在收集地图", "Now collect the map")]
    [InlineData("第 7 关", "Level 7")]
    [InlineData("弹药 : 12 / 240", "Ammo : 12 / 240")]
    [InlineData("弹药 : 30", "Ammo : 30")]
    [InlineData("确定\n好的", "OK\nOK")]
    [InlineData("反恐行动 · 山村据点", "Counter Strike Ops · Village Compound")]
    [InlineData("无法保存进度，稍后重试：disk full", "Progress could not be saved, retrying soon: disk full")]
    [InlineData("1200", "1200")]
    [InlineData("STORE", "STORE")]
    [InlineData("", "")]
    public void English_shows_the_entry_of_the_chinese_text(string chinese, string english)
    {
        Assert.Equal(english, TextTable.English.Show(chinese));
        Assert.True(TextTable.English.Covers(chinese));
        Assert.Equal(chinese, TextTable.Chinese.Show(chinese));
        // The span form must cope with a null buffer; the Chinese call below then gets whatever
        // the English call left in it.
        char[] buffer = null;
        Assert.Equal(english, TextTable.English.Show(chinese.AsSpan(), ref buffer).ToString());
        Assert.Equal(chinese, TextTable.Chinese.Show(chinese.AsSpan(), ref buffer).ToString());
    }

    [Theory]
    [InlineData("弹药 : 7 / 90", "Ammo : 7 / 90")]
    [InlineData("弹药 : 123456789", "Ammo : 123456789")]
    [InlineData("第 12 关", "Level 12")]
    public void A_counter_read_as_characters_is_translated_without_garbage(string chinese, string english)
    {
        var buffer = new char[64];
        // This first call is not measured, so one-time work such as building the table does not
        // count as garbage of the second.
        TextTable.English.Show(chinese.AsSpan(), ref buffer);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var shown = TextTable.English.Show(chinese.AsSpan(), ref buffer);
        // Read before the assertions, because ToString allocates; the counter covers this thread
        // alone, so work on other threads does not disturb it.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(english, shown.ToString());
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_text_without_an_entry_is_shown_as_it_is_and_reported()
    {
        Assert.Equal("没有这句话", TextTable.English.Show("没有这句话"));
        Assert.False(TextTable.English.Covers("没有这句话"));
        // A known beginning is not enough: "第 7 关" is covered by itself, but the extra word leaves
        // the whole text uncovered.
        Assert.False(TextTable.English.Covers("第 7 关 没有"));
        Assert.True(TextTable.Chinese.Covers("没有这句话"));
    }

    [Fact]
    public void A_story_being_typed_shows_the_same_share_of_its_translation()
    {
        string story = MainMenuIntroScreens.RegularStory;
        string english = TextTable.English.Show(story);
        Assert.DoesNotContain(english, c => TextTable.HasChinese(c.ToString()));

        // Half of the Chinese must give an exact beginning of the full English, about half as
        // long: for 100 English characters, 48 to 52 pass.
        string half = TextTable.English.Show(story[..(story.Length / 2)]);
        Assert.StartsWith(half, english);
        Assert.InRange(half.Length, english.Length / 2 - 2, english.Length / 2 + 2);
        Assert.StartsWith(TextTable.English.Show(story[..1]), english);
    }

    [Fact]
    public void Every_english_entry_is_english_and_keeps_the_numbers_of_its_key()
    {
        foreach (var (key, value) in TextTable.English.Entries)
        {
            // The entry "中文" is exempt, so its English text may hold Chinese.
            if (key != "中文") Assert.False(TextTable.HasChinese(value), $"\"{key}\" has Chinese in its English text \"{value}\"");
            // Slots are sorted because a translation may reorder them: {1} before {0} passes, but
            // a dropped or repeated slot fails.
            var slots = System.Text.RegularExpressions.Regex.Matches(key, @"\{\d+\}").Select(m => m.Value).Order();
            Assert.Equal(slots, System.Text.RegularExpressions.Regex.Matches(value, @"\{\d+\}").Select(m => m.Value).Order());
        }
    }

    [Fact]
    public void Every_label_of_the_menu_has_an_english_text()
    {
        using var menu = new MenuWorld();
        menu.Load("MainMenu");
        menu.Seconds(3f);
        // Inactive labels count too, so text on hidden screens is checked, and the failure lists
        // all missing texts together.
        var missing = menu.World.FindObjectsOfType<UiText>(includeInactive: true)
            .Select(t => t.Text).Where(t => !TextTable.English.Covers(t)).Distinct().ToList();
        Assert.True(missing.Count == 0, "No English for: " + string.Join(" | ", missing));
    }
}

/// <summary>The language is the player's stored choice; the first start takes the system's.</summary>
public sealed class LanguageSettingTests
{
    [Theory]
    [InlineData("zh_CN.UTF-8", GameLanguage.Chinese)]
    [InlineData("zh-TW", GameLanguage.Chinese)]
    [InlineData("ZH", GameLanguage.Chinese)]
    [InlineData("en_US.UTF-8", GameLanguage.English)]
    [InlineData("de-DE", GameLanguage.English)]
    [InlineData("C.UTF-8", GameLanguage.English)]
    [InlineData("", GameLanguage.English)]
    [InlineData(null, GameLanguage.English)]
    public void The_first_start_follows_the_system_language(string locale, GameLanguage expected)
    {
        var settings = new SettingsStore();
        LanguageSetting.ChooseOnFirstStart(settings, locale);
        Assert.Equal(expected, LanguageSetting.Read(settings));
    }

    [Fact]
    public void A_stored_choice_outlives_the_system_language_and_toggles()
    {
        var settings = new SettingsStore();
        // An empty store reads as Chinese, so the English rows of the test above pass only if
        // ChooseOnFirstStart changes what is read.
        Assert.Equal(GameLanguage.Chinese, LanguageSetting.Read(settings));
        LanguageSetting.Write(settings, GameLanguage.English);
        // A choice is already stored, so the Chinese locale must not replace it.
        LanguageSetting.ChooseOnFirstStart(settings, "zh_CN.UTF-8");
        Assert.Equal(GameLanguage.English, LanguageSetting.Read(settings));
        Assert.Equal(GameLanguage.Chinese, LanguageSetting.Toggle(settings));
        // Toggle returns the new language and also stores it, here as "zh".
        Assert.Equal("zh", settings.GetString(LanguageSetting.Key));
    }
}
