namespace Desktop.Tour;

/// <summary>The tours the desktop can walk, by name.</summary>
public static class Tours
{
    private static readonly Dictionary<string, Func<Tour>> All = new(StringComparer.OrdinalIgnoreCase)
    {
        ["menu"] = MenuTours.Menu,
        ["video"] = MenuTours.Video,
        ["level"] = LevelTours.Level,
        ["fail"] = LevelTours.Fail,
        ["play"] = LevelTours.Play,
        ["drop"] = LevelTours.Drop,
        ["flight"] = FlightTours.Flight,
        ["night"] = LevelTours.Night,
        ["controls"] = HudTours.Controls,
        ["screens"] = ScreenTours.Screens,
    };

    public static IEnumerable<string> Names => All.Keys;

    /// <summary>A fresh copy of the named tour, or null.</summary>
    public static Tour Find(string name) => name != null && All.TryGetValue(name, out var make) ? make() : null;
}
