using Engine;
using Game.Ads.Hooks;

namespace Game.Tests.Ads.Hooks;

public class HostAwardsTests
{
    [Theory]
    [InlineData("3", "Gameplay_Script_Handler", "call_back")]
    [InlineData("2", "Menus_Script_Handler", "RewardedVideoComplete")]
    [InlineData("1200", "Menus_Script_Handler", "call_back")]
    public void Each_award_reaches_its_handler_and_no_other(string code, string objectName, string method)
    {
        using var world = new World();
        // Both objects carry the same component class, so only the object's name can tell the two
        // handlers apart.
        var menu = world.CreateObject(HostAwards.MenuControllerObject).AddComponent<ControllerStandIn>();
        var gameplay = world.CreateObject(HostAwards.GameplayControllerObject).AddComponent<ControllerStandIn>();

        Assert.True(HostAwards.Report(world, code));

        var reached = objectName == HostAwards.MenuControllerObject ? menu : gameplay;
        var other = reached == menu ? gameplay : menu;
        Assert.Equal(new[] { method }, reached.Calls);
        Assert.Empty(other.Calls);
    }

    [Fact]
    public void Thousand_coins_reported_twice_adds_twice()
    {
        using var world = new World();
        world.CreateObject(HostAwards.MenuControllerObject).AddComponent<CoinMenuStandIn>();

        HostAwards.Report(world, HostAwards.ThousandCoins);
        HostAwards.Report(world, HostAwards.ThousandCoins);

        Assert.Equal(2400, world.Settings.GetInt("XP", 0));
    }

    [Fact]
    public void A_controller_on_an_object_named_otherwise_is_found_by_its_class()
    {
        using var world = new World();
        // The object's name matches no known controller, which leaves the component's class name
        // as the way to find it.
        var controller = world.CreateObject("Level Controller").AddComponent<Gameplay_Script_Handler>();

        Assert.True(HostAwards.Report(world, HostAwards.DoubleCoins));

        Assert.Equal(1, controller.CallBacks);
    }

    /// <summary>
    /// "7" and null are unknown codes, while "1200" is known but finds no controller in this empty
    /// world. All three end in one warning and no error.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData(null)]
    [InlineData("1200")]
    public void An_unknown_code_or_a_missing_handler_is_logged(string code)
    {
        using var world = new World();

        Assert.False(HostAwards.Report(world, code));

        Assert.Equal(1, world.Log.WarningCount);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    /// <summary>
    /// Report cannot refer to this private class, so the public method names are what connects
    /// them; renaming one breaks the delivery.
    /// </summary>
    private sealed class ControllerStandIn : Component
    {
        public List<string> Calls { get; } = new();
        public void call_back() => Calls.Add(nameof(call_back));
        public void RewardedVideoComplete() => Calls.Add(nameof(RewardedVideoComplete));
    }

    private sealed class CoinMenuStandIn : Component
    {
        public void call_back() => Settings.SetInt("XP", Settings.GetInt("XP", 0) + 1200);
    }
}

/// <summary>Carries the gameplay controller's class name, as the real one will.</summary>
public sealed class Gameplay_Script_Handler : Component
{
    public int CallBacks;
    public void call_back() => CallBacks++;
}
