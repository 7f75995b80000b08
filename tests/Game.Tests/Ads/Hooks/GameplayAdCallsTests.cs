/*
 * Plays the gameplay scene up to a chosen moment and compares the host calls recorded there with
 * the expected list. Each theory row starts its own GameplayWorld with a RecordingHost, reaches
 * its moment through the Escape key, a dialog button or a controller test flag, then runs on for
 * two seconds to catch late calls.
 */
using Engine.Input;
using Game.Tests.Level;

namespace Game.Tests.Ads.Hooks;

/// <summary>What the gameplay scene asks of the host at each of its moments, through its real buttons.</summary>
public class GameplayAdCallsTests
{
    /// <summary>
    /// The release is set after the step, so the game sees the key go up only in the next frame
    /// that the caller runs.
    /// </summary>
    private static void PressBack(GameplayWorld game)
    {
        game.World.Input.SetKey(Key.Escape, true);
        game.World.Step(GameplayWorld.Frame);
        game.World.Input.SetKey(Key.Escape, false);
    }

    /// <summary>
    /// Order counts, because the lists are compared as sequences: failure must ask for ADShowTable
    /// before ADShowNative.
    /// </summary>
    public static TheoryData<string, string[]> Moments => new()
    {
        { "pause", new[] { "ADShowTable" } },
        { "resume", new[] { "ADShowNative" } },
        { "restart", new[] { "ADShowNative" } },
        { "home", new[] { "ADShowSceneNative" } },
        { "completion", new[] { "ADShowNative" } },
        { "failure", new[] { "ADShowTable", "ADShowNative" } },
        { "rate us, not now", new[] { "ADShowTable" } },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_makes_its_one_host_call(string moment, string[] expected)
    {
        using var game = new GameplayWorld();
        var host = new RecordingHost();
        game.World.Host = host;
        game.Set("EnergyBars", 6);
        game.StartPlaying(6);
        Assert.True(game.World.Log.Contains("Hiding Banner in Utils."));
        // Starting a level must ask the host nothing, so whatever is recorded later belongs to the
        // moment under test.
        Assert.Empty(host.Calls);

        if (moment is "resume" or "restart" or "home")
        {
            PressBack(game);
            // Opening the pause dialog makes its own ADShowTable call, which would otherwise be
            // counted for the button.
            host.Calls.Clear();
            string button = moment switch { "resume" => "Resume", "restart" => "Restart", _ => "Home" };
            Assert.True(game.Click("pause_dailoug", "Panel/" + button));
        }
        else if (moment == "rate us, not now")
        {
            game.Controller.level_complete_test = true;
            game.World.Step(GameplayWorld.Frame);
            // Drops the ADShowNative call that completing the level makes.
            host.Calls.Clear();
            Assert.True(game.Click("level_complete", "Panel/RateButton"));
            Assert.True(game.Click("rate_us_dialoug", "Panel/NotNow"));
        }
        else
        {
            if (moment == "pause") PressBack(game);
            if (moment == "completion") game.Controller.level_complete_test = true;
            if (moment == "failure") game.Controller.level_fail_test = true;
            game.World.Step(GameplayWorld.Frame);
        }
        game.Seconds(2f);   // past the freeze and interstitial delays: they ask the host nothing more

        Assert.Equal(expected, host.Calls);
    }
}
