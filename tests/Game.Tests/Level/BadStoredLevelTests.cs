/*
 * Checks that a stored level number outside the campaign's list falls back to level one, is
 * logged, and leaves a level that plays on without errors.
 */
namespace Game.Tests.Level;

public class BadStoredLevelTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, -3)]
    [InlineData(false, 13)]
    [InlineData(false, int.MaxValue)]
    [InlineData(true, 11)]
    [InlineData(true, int.MinValue)]
    public void A_level_number_outside_the_list_plays_level_one(bool halloween, int stored)
    {
        using var game = new GameplayWorld();
        game.Start(stored, halloween);
        var gsh = game.Controller;
        // The stored number is replaced and not merely ignored: the controller's selection, the
        // active level and the start event all have to say 1.
        Assert.Equal(1, gsh.selectedLevel_Prefs);
        Assert.True(gsh.totalLevels[1].ActiveSelf);
        Assert.True(game.World.Log.Contains($"Stored level {stored}"));
        Assert.Contains(halloween ? "LevelStarted_Devil_1" : "LevelStarted_Firing_1", game.Events);

        game.ReachObjectives();
        // Levels count from 1 but objective texts from 0, so level one uses entry 0.
        Assert.Equal(gsh.objectiveTexts[0], gsh.objectives.Text);
        game.Click("objective_dailoug", "Panel/OK");
        game.Frames(120);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }
}
