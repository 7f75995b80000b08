using Game.Ads.Hooks;
using Game.Content;
using Game.State;

namespace Game.Frontend;

/// <summary>The main screen's buttons that hand over to the host: more games, rating and the privacy page.</summary>
public static class MenuHostLinks
{
    public static void MoreGames() => AdvertisingSystem.ADShowMoreExciting();

    public static void Rate()
    {
        Widgets.Click();
        CustomAnalytics.logDesignEvent("Rated_from_MainMenu");
        AdsUtility.openRateApp();
    }

    public static void Privacy() => AdvertisingSystem.YinSiZhengCe();
}
