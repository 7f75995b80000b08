/*
 * Plays every level of both campaigns for 300 frames and requires that no error is logged and that
 * the level, its player and its full number of enemies are present.
 */
using Engine.Logging;
using Game.Scenes.Levels.Halloween;
using Game.Scenes.Levels.Regular;

namespace Game.Tests.Level;

public class LevelSmokeTests
{
    public static TheoryData<bool, int> AllLevels()
    {
        var data = new TheoryData<bool, int>();
        // Levels are numbered from 1, so both loops include Count itself.
        for (int n = 1; n <= RegularCampaign.Count; n++) data.Add(false, n);
        for (int n = 1; n <= HalloweenCampaign.Count; n++) data.Add(true, n);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_plays_a_few_hundred_frames_without_an_error(bool halloween, int level)
    {
        using var game = new GameplayWorld();
        game.StartPlaying(level, halloween);
        game.Frames(300);

        var errors = game.World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Empty(errors);
        Assert.True(game.Level.Object.ActiveInHierarchy);
        Assert.True(game.Player.Object.ActiveInHierarchy);
        Assert.True(game.Level.TotalNoEnemies > 0);
        // Enemies still held back are counted too, so the number matches before they are released.
        Assert.Equal(game.Level.TotalNoEnemies, game.Enemies().Count);
    }
}
