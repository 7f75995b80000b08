using Game.Content;

namespace Game.Frontend;

/// <summary>The main screen's buttons that hand over to the host: more games, rating and the privacy page.</summary>
public static class MenuHostLinks
{
    public static void MoreGames()
    {
    }

    public static void Rate()
    {
        Widgets.Click();
    }

    public static void Privacy()
    {
    }
}
