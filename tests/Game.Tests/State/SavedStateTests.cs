/*
 * Pins down how cash, weapon keys and the coin label use the stored settings, and how analytics
 * events are worded and recorded. The cash tests compare three things that can differ: the stored
 * value, the cached MyGameConstants.cash and what getCash returns. The analytics tests read the
 * events back from the world's sink or from its log on disk.
 */
using Engine;
using Engine.Platform;
using Game.State;

namespace Game.Tests.State;

public class SavedStateTests : IDisposable
{
    private readonly World _world;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with a world of its own.
    /// </summary>
    public SavedStateTests() => _world = GameTestWorld.Create();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_fresh_installation_is_granted_ten_cash_once()
    {
        Assert.Equal(10, MyGameConstants.getCash());
        Assert.Equal(1, _world.Settings.GetInt("DefaultCash"));
        Assert.Equal(10, _world.Settings.GetInt("cashEarned"));

        // Once DefaultCash is set, getCash returns the stored 3 and does not grant the ten again.
        _world.Settings.SetInt("cashEarned", 3);
        Assert.Equal(3, MyGameConstants.getCash());
    }

    [Fact]
    public void AddCash_as_the_first_cash_operation_includes_the_starting_grant()
    {
        // The grant comes before the addition, so 10 + 5 gives 15.
        MyGameConstants.AddCash(5);
        Assert.Equal(15, _world.Settings.GetInt("cashEarned"));
    }

    [Fact]
    public void SetCash_leaves_the_cached_value_stale_until_getCash()
    {
        MyGameConstants.getCash();
        MyGameConstants.SetCash(250);
        // SetCash writes only the setting; the cached field keeps 10 until getCash reads the
        // setting again.
        Assert.Equal(10, MyGameConstants.cash);
        Assert.Equal(250, MyGameConstants.getCash());
        Assert.Equal(250, MyGameConstants.cash);
    }

    [Theory]
    [InlineData(2, "Weapons2")]
    [InlineData(10, "Weapons10")]
    public void Weapon_slot_keys_have_no_padding_or_separator(int slot, string key) =>
        Assert.Equal(key, MyGameConstants.WeaponKey(slot));

    [Fact]
    public void The_coin_label_reads_the_balance_when_enabled_and_follows_it_while_shown()
    {
        _world.Settings.SetInt("XP", 1200);
        var label = Engine.UI.UiBuilder.Label(_world.CreateObject("Canvas"), "Coins", "", 20, Engine.Rendering.Color.White);
        // The label is handed over in the setup callback because the text is expected straight
        // after AddComponent, with no step between.
        var handler = label.Object.AddComponent<TotalCoinshandler>(h => h.totalCoinsText = label);
        Assert.Equal("1200", label.Text);

        _world.Settings.SetInt("XP", 5);
        _world.Step(0.01f);
        Assert.Equal("5", label.Text);
        Assert.Equal(5, handler.totalCoins);
        label.Object.SetActive(false);
        _world.Settings.SetInt("XP", 7);
        // While shown, the label follows the setting on a step; when shown again it must read it
        // at once.
        label.Object.SetActive(true);
        Assert.Equal("7", label.Text);
    }
}

public class AnalyticsTests
{
    [Theory]
    [InlineData("Level_Started_Firing_", "12", "Started", "Level_Started_Firing_:12Started")]
    [InlineData("Failed_Level_Devil_", "1", "Failed", "Failed_Level_Devil_:1Failed")]
    [InlineData("Level_Completed_Firing_", "3", "Completed", "Level_Completed_Firing_:3Completed")]
    public void Level_events_join_level_and_number_without_a_separator_before_the_word(string level, string no, string kind, string expected)
    {
        using var world = GameTestWorld.Create();
        switch (kind)
        {
            case "Started": CustomAnalytics.logLevelStarted(level, no); break;
            case "Failed": CustomAnalytics.logLevelFailed(level, no); break;
            default: CustomAnalytics.logLevelCompleted(level, no); break;
        }
        Assert.Equal(new[] { expected }, Sent(world));
    }

    [Fact]
    public void Three_part_forms_and_design_events_and_no_empty_names()
    {
        using var world = GameTestWorld.Create();
        CustomAnalytics.logLevelStarted("W", "L", "2");
        CustomAnalytics.logDesignEvent("MainMenu_Screen_");
        // An empty name must leave no entry, hence two events from three calls.
        CustomAnalytics.logDesignEvent("");
        Assert.Equal(new[] { "W:L:2Started", "MainMenu_Screen_" }, Sent(world));
    }

    [Fact]
    public void Events_are_appended_to_a_file_beside_the_settings()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-an-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The world is disposed at the end of this statement, before the log is read.
            using (var world = GameTestWorld.Create(new WorldOptions { DataDirectory = dir }))
                CustomAnalytics.logDesignEvent("Store_Screen_");
            var line = File.ReadAllLines(Path.Combine(dir, "analytics.log")).Single();
            // Only the end is compared, since other text comes before the tab.
            Assert.EndsWith("\tStore_Screen_", line);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Relies on the test world using a FileAnalyticsSink; with another sink the cast would throw.
    /// </summary>
    private static List<string> Sent(World world) => ((FileAnalyticsSink)world.Analytics).Sent;
}
