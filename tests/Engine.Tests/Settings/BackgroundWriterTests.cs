/*
 * Checks that settings handed to the background writer reach the disk in the right order, and that
 * leaving or loading a scene waits for them. The first test drives a store directly with many
 * hand-overs and a final Flush; the others go through a World, whose Step, Quit and disposal
 * trigger the writing. Each test judges the result through Reread, which opens a second store on
 * the same file.
 */
using Engine.Settings;

namespace Engine.Tests.Settings;

/// <summary>The end-of-frame hand-over: written off the main thread, in order, coalesced, and waited for where it matters.</summary>
public class BackgroundWriterTests
{
    /// <summary>
    /// A fresh store knows only what is on disk, so values still waiting in the first store's
    /// memory cannot make a test pass.
    /// </summary>
    private static SettingsStore Reread(TempDir dir) => new(dir.File("settings.json"), null);

    [Fact]
    public void Hand_overs_are_applied_in_order_and_the_newest_state_reaches_the_disk()
    {
        using var dir = new TempDir();
        var store = new SettingsStore(dir.File("settings.json"), null);
        for (int frame = 1; frame <= 500; frame++)
        {
            store.SetInt("XP", frame);
            // 500 is not divisible by 3, so the last frame sets the key again after the delete in
            // frame 498. Changes applied out of order could leave it missing or old.
            if (frame % 3 == 0) store.DeleteKey("gone");
            else store.SetString("gone", "back " + frame);
            if (frame == 250) { store.DeleteAll(); store.SetInt("after clear", 1); }
            store.FlushInBackground();
        }
        // This value is never handed over in the background; Flush must write it after all earlier
        // hand-overs, or an older 500 could end up on disk.
        store.SetInt("XP", 999);
        store.Flush();

        var read = Reread(dir);
        Assert.Equal(999, read.GetInt("XP"));
        Assert.Equal("back 500", read.GetString("gone"));
        Assert.Equal(1, read.GetInt("after clear"));
        Assert.False(File.Exists(dir.File("settings.json.tmp")));
    }

    [Fact]
    public void A_clean_exit_waits_for_the_last_write()
    {
        using var dir = new TempDir();
        using (var world = new World(new WorldOptions { DataDirectory = dir.Path }))
        {
            for (int i = 1; i <= 30; i++)
            {
                world.Settings.SetInt("XP", i);
                world.Step(1f / 60f);
            }
            // Set after the last step, so no end of frame hands it over; only quitting and
            // disposing the world can save it.
            world.Settings.SetInt("XP", 31);
            world.Quit();
        }
        Assert.Equal(31, Reread(dir).GetInt("XP"));
    }

    [Fact]
    public void A_scene_load_waits_for_the_last_write()
    {
        using var dir = new TempDir();
        using var world = new World(new WorldOptions { DataDirectory = dir.Path });
        world.Scenes.Register("Next", w => w.CreateObject("Next Root"));
        world.Settings.SetInt("SelectedLevelPrefs", 4);
        world.Scenes.Load("Next");
        world.Step(1f / 60f);
        // No flush asked for: the frame that loaded the scene waited for the write.
        Assert.Equal(4, Reread(dir).GetInt("SelectedLevelPrefs"));
    }
}
