/*
 * Checks the banner that tells the player about trouble with the settings file. The tests damage
 * that file before the world reads it, or block it while the game runs, then load the main menu
 * and read the banner through NoticeText. Frames are stepped before each reading so the menu can
 * bring its banner up to date.
 */
using Game.Frontend;
using Game.Scenes;

namespace Game.Tests.Frontend;

public class SettingsNoticeTests
{
    /// <summary>
    /// Gives null both when there is no banner and when it is hidden, so Assert.Null covers either
    /// case.
    /// </summary>
    private static string NoticeText(MenuWorld menu) =>
        menu.World.FindAny("SettingsNotice") is { } banner && banner.ActiveInHierarchy
            ? banner.GetComponentInParent<SettingsNotice>().ShownText : null;

    [Theory]
    [InlineData("unreadable, backup good", "已从备份恢复", true)]
    [InlineData("both unreadable", "已重新开始", true)]
    [InlineData("one value unreadable", "部分进度无法读取", true)]
    [InlineData("missing, backup good", "已从备份恢复", false)]
    public void The_menu_tells_once_how_the_progress_was_recovered_and_where_the_bad_copy_is(string damage, string says, bool setAside)
    {
        using var menu = new MenuWorld(prepareFolder: dir =>
        {
            var path = Path.Combine(dir, "settings.json");
            File.WriteAllText(path + ".bak", damage == "both unreadable" ? "nope" : """{"XP":{"i":900}}""");
            // This text is valid JSON, but EnergyBars holds the string "6" where a number belongs,
            // so one value fails and not the whole file.
            if (damage == "one value unreadable") File.WriteAllText(path, """{"XP":{"i":900},"EnergyBars":{"i":"6"}}""");
            else if (damage != "missing, backup good") File.WriteAllText(path, "{\"XP\":");
        });
        menu.Load(MainMenuScene.Name);
        menu.Frames(2);
        var text = NoticeText(menu);
        Assert.NotNull(text);
        Assert.Contains(says, text);
        if (setAside) Assert.Contains(menu.World.Settings.LoadReport.SetAsidePath, text);

        // A second load in the same world must not repeat the notice.
        menu.Load(MainMenuScene.Name);
        menu.Frames(2);
        Assert.Null(NoticeText(menu));
    }

    [Fact]
    public void A_clean_start_shows_no_notice()
    {
        using var menu = new MenuWorld();
        menu.Load(MainMenuScene.Name);
        menu.Frames(2);
        Assert.Null(NoticeText(menu));
    }

    [Fact]
    public void The_player_is_told_while_progress_cannot_be_saved()
    {
        using var menu = new MenuWorld();
        menu.Load(MainMenuScene.Name);
        menu.Frames(2);
        // Something in the way of the file: a folder of the same name.
        var path = menu.World.Settings.FilePath;
        if (File.Exists(path)) File.Delete(path);
        // A file cannot be written where a folder has its name, so the next write fails.
        Directory.CreateDirectory(path);
        try
        {
            menu.Set("XP", 5);
            menu.Frames(1);
            menu.World.Settings.Flush();  // the write runs on the writer; wait for its failure
            menu.Frames(2);
            Assert.Contains("无法保存进度", NoticeText(menu));
            Assert.Equal(1, menu.World.Log.Entries.Count(e => e.Message.StartsWith("Could not write settings")));
        }
        finally
        {
            Directory.Delete(path);
        }
    }
}
