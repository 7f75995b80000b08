/*
 * Covers which World the game's static code works on: the chosen one is reached through
 * GameWorld.Current, and Prefs reads and writes its settings. The tests follow that choice when
 * worlds are replaced, disposed, merely constructed or used in parallel tasks. They also check
 * that static game values return to their defaults when the chosen world changes or goes.
 */
using Engine;
using Game.Ads.Mediation;
using Game.State;

namespace Game.Tests.State;

public class GameWorldTests
{
    [Fact]
    public void The_game_world_is_the_one_last_chosen_and_is_let_go_when_disposed()
    {
        var first = GameTestWorld.Create();
        var second = GameTestWorld.Create();
        Assert.Same(second, GameWorld.Current);

        // Disposing a world that is no longer current must leave the current one in place.
        first.Dispose();
        Assert.Same(second, GameWorld.Current);

        second.Dispose();
        // A second Dispose must do no harm.
        second.Dispose();
        Assert.Null(GameWorld.Current);
        Assert.Throws<InvalidOperationException>(() => Prefs.GetInt("cashEarned"));
    }

    [Fact]
    public void A_world_made_or_stepped_without_being_chosen_is_not_the_game_world()
    {
        using var chosen = GameTestWorld.Create();
        using var other = new World();
        other.Step(0.016f);

        Prefs.SetInt("Chosen", 1);
        Assert.Equal(1, chosen.Settings.GetInt("Chosen"));
        Assert.False(other.Settings.HasKey("Chosen"));
    }

    [Fact]
    public void The_games_statics_start_afresh_when_another_world_takes_over_and_when_the_world_goes()
    {
        int heard = 0;
        Quillon Leave(World world)
        {
            AdmobMediationManager.AdCount = 3;
            Consent.firstRunOnly = false;
            MyGameConstants.HalloweenMode = true;
            QLLogManager.Instance.EnableLog(true);
            RTBManager.Instance.initialize(new[] { new QLScene() });
            // Subscribes to a static event, which would outlive the world if it were not cleared.
            Quillon.onQuillonInitializationSuccess += () => heard++;
            var sdk = world.CreateObject(Quillon.QuillonObjectName).AddComponent<Quillon>();
            Assert.Same(sdk, Quillon.Instance);
            return sdk;
        }
        void AssertFresh(Quillon earlierSdk)
        {
            Assert.Equal(1, AdmobMediationManager.AdCount);
            Assert.True(Consent.firstRunOnly);
            Assert.False(MyGameConstants.HalloweenMode);
            Assert.False(QLLogManager.Instance.logEnabled);
            Assert.Empty(RTBManager.Instance.sceneList);
            // Raises the event through the old object; heard stays 0 only if the subscription is
            // gone.
            earlierSdk.quillonInitializationSucceeded();
            Assert.Equal(0, heard);
            Assert.NotSame(earlierSdk, Quillon.Instance);
        }

        var first = GameTestWorld.Create();
        var firstSdk = Leave(first);
        using var second = GameTestWorld.Create();
        AssertFresh(firstSdk);

        var secondSdk = Leave(second);
        // Disposed before the check, so this round tests the world's going, while the first round
        // tested its replacement.
        second.Dispose();
        AssertFresh(secondSdk);
        first.Dispose();
    }

    [Fact]
    public async Task Worlds_run_side_by_side_each_keep_their_own_game_values()
    {
        using var outer = GameTestWorld.Create();
        using var bothSet = new Barrier(2);
        (World Made, World Seen, int Values) Run(int count)
        {
            using var world = GameTestWorld.Create();
            AdmobMediationManager.AdCount = count;
            Prefs.SetInt("Count", count);
            // Neither task reads until both have written, so values shared between them would show
            // up.
            bothSet.SignalAndWait();
            // Puts both values into one number: count 2 gives 2 * 10 + 2 = 22, and count 3 gives
            // 33.
            return (world, GameWorld.Current, AdmobMediationManager.AdCount * 10 + world.Settings.GetInt("Count"));
        }

        var results = await Task.WhenAll(Task.Run(() => Run(2)), Task.Run(() => Run(3)));

        Assert.All(results, r => Assert.Same(r.Made, r.Seen));
        Assert.Equal(new[] { 22, 33 }, results.Select(r => r.Values));
        Assert.Same(outer, GameWorld.Current);
        Assert.Equal(1, AdmobMediationManager.AdCount);
    }
}
