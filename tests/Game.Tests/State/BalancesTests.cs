/*
 * Tests the limits of stored balances first on Balances.Add and then through the game's own award
 * methods. Each award case sets its key close to the maximum, loads the main menu and calls the
 * method that pays. The last tests cover cash pushed below zero and a negative coin balance
 * already in the settings.
 */
using Game.Frontend;
using Game.Scenes;
using Game.State;
using Game.Tests.Frontend;

namespace Game.Tests.State;

/// <summary>Balances near the top of the stored integer and below zero: no wrapping, nothing negative.</summary>
public class BalancesTests
{
    /// <summary>
    /// Only 47 below int.MaxValue, so adding 350 would wrap round in plain integer arithmetic.
    /// </summary>
    private const int NearTop = 2_147_483_600;

    /// <summary>
    /// The limit applies to the sum, not to the balance going in: -40 plus 100 gives 60, not 100.
    /// </summary>
    [Theory]
    [InlineData(NearTop, 350, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(5, -10, 0)]
    [InlineData(-40, 100, 60)]
    [InlineData(100, 250, 350)]
    public void A_sum_stops_at_the_top_and_never_goes_below_zero(int balance, int amount, int expected) =>
        Assert.Equal(expected, Balances.Add(balance, amount));

    [Theory]
    [InlineData("menu coins award", "XP")]
    [InlineData("menu coins award", "totalCoinsEarned")]
    [InlineData("energy bought with coins", "EnergyBars")]
    [InlineData("level unlock video", "UnlockedLevelsPrefs")]
    [InlineData("cash", "cashEarned")]
    [InlineData("daily reward", "XP")]
    [InlineData("grenade video", "GernadesGiven")]
    public void Awards_at_the_top_of_the_range_keep_the_balance_at_its_largest(string award, string key)
    {
        using var menu = new MenuWorld();
        menu.Set("FirstTimeMM", 1);
        menu.Set("DefaultCash", 1);
        // One below the top, so an award of even 1 has to land on the maximum.
        menu.Set(key, int.MaxValue - 1);
        menu.Load(MainMenuScene.Name);
        var msh = menu.Menu;
        switch (award)
        {
            case "menu coins award": msh.call_back(); break;
            case "energy bought with coins": menu.Set("XP", 1000); msh.Get6EnergyBars(); break;
            case "level unlock video": msh.isunlockLevel = true; msh.RewardedVideoComplete(); break;
            case "cash": MyGameConstants.AddCash(350); break;
            case "daily reward": menu.World.FindObjectOfType<DailyRewardsInterface>(includeInactive: true).OnClaimPrize(1); break;
            case "grenade video": menu.World.FindObjectOfType<Game.Selection.StoreHandlerScript>(includeInactive: true).Add1Gernades(); break;
        }
        // An award name without a case in the switch would pay nothing and fail here, one short.
        Assert.Equal(int.MaxValue, menu.Int(key));
    }

    [Fact]
    public void Cash_is_never_stored_below_zero()
    {
        using var menu = new MenuWorld();
        // Takes the starting grant first, so that it cannot mix with the amounts below.
        MyGameConstants.getCash();
        MyGameConstants.SetCash(-5);
        Assert.Equal(0, menu.Int("cashEarned"));
        MyGameConstants.AddCash(-100);
        Assert.Equal(0, menu.Int("cashEarned"));
    }

    [Fact]
    public void A_negative_balance_left_by_an_older_version_is_shown_as_zero()
    {
        using var menu = new MenuWorld();
        menu.Set("FirstTimeMM", 1);
        menu.Set("XP", -2_147_483_346);
        menu.Load(MainMenuScene.Name);
        menu.Frames(2);
        Assert.Equal("0", menu.Obj("CoinLabel").GetComponent<Engine.UI.UiText>().Text);
        Assert.Equal(0, menu.Menu.TotalCoins);
    }
}
