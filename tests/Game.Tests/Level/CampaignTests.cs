/*
 * Holds the menu, the level scene and the level blueprints to the same campaign lists. One test
 * compares counts, and the other goes through the blueprints of both campaigns and checks where
 * their objects lie.
 */
using System.Numerics;
using Game.Scenes.Levels;
using Game.Scenes.Levels.Halloween;
using Game.Scenes.Levels.Regular;
using Game.Tests.Frontend;

namespace Game.Tests.Level;

/// <summary>The campaign lists are the one account of the levels: the menu and the scenes follow them.</summary>
public class CampaignTests
{
    private static List<LevelBlueprint> Campaign(bool halloween) => halloween ? HalloweenCampaign.Levels() : RegularCampaign.Levels();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_selection_and_the_level_scene_have_one_level_per_campaign_entry(bool halloween)
    {
        int count = Campaign(halloween).Count;
        // The menu's world is disposed at the end of this block, before the gameplay world is
        // made, so the two never overlap.
        using (var menu = new MenuWorld())
        {
            menu.Load("MainMenu");
            Assert.Equal(count, (halloween ? menu.Menu.levelHalloween : menu.Menu.level).Length);
            // Levels count from 1, so the rewards need an entry at index count, hence one more
            // than there are levels.
            Assert.True(menu.Menu.LevelCompleteReward.Length > count);
        }
        using var game = new GameplayWorld();
        game.Start(1, halloween);
        // Entry 0 is not a level, which accounts for the extra one and the Skip below.
        Assert.Equal(count + 1, game.Controller.totalLevels.Count);
        Assert.Equal(count, game.Controller.totalLevels.Skip(1).Select(l => l.Name).Distinct().Count());
    }

    public static TheoryData<bool, int> AllLevels()
    {
        var data = new TheoryData<bool, int>();
        foreach (bool halloween in new[] { false, true })
            for (int n = 1; n <= Campaign(halloween).Count; n++) data.Add(halloween, n);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void A_level_s_own_objects_lie_on_its_ground_and_it_begins_one_way(bool halloween, int number)
    {
        var level = Campaign(halloween)[number - 1];
        var spots = level.Extras.EnergyDrinks.Concat(level.Extras.Checkpoints).Append(level.Start).ToList();
        if (level.Extras.Ledge is Vector3 ledge) spots.Add(ledge);
        // Flight points may lie above the ground, so their height is set to 0 and just X and Z are
        // tested. The other spots must have a height of exactly 0.
        if (level.Flight != null) spots.AddRange(new[] { level.Flight.Start with { Y = 0 }, level.Flight.Landing with { Y = 0 } });
        Assert.All(spots, p => Assert.True(MathF.Abs(p.X) < level.Extent && MathF.Abs(p.Z) < level.Extent && p.Y == 0,
            $"{p} lies outside the ground of {level.Name}"));
        Assert.False(level.HeliDrop && level.Flight != null, "a level begins with the drop-off or with a flight, not both");
    }
}
