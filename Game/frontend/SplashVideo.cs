using Engine;

namespace Game.Frontend;

/// <summary>Plays the chosen studio movie once, then opens the main menu (at once when there is nothing to show).</summary>
public sealed class SplashVideo : Component
{
    public const string NextScene = "MainMenu";

    public bool zelbySplash;
    public bool orvSplash;
    public bool quentSplash;
    public bool marlowenSplash;
    public bool pymSplash;

    private bool _leaving;

    /// <summary>The movie of the first flag set, in the order they are tested; null when none is set.</summary>
    public string ChosenMovie =>
        zelbySplash ? "Zelby.mp4"
        : orvSplash ? "Orv.mp4"
        : quentSplash ? "Quent.mp4"
        : marlowenSplash ? "Marlowen.mp4"
        : pymSplash ? "Pym.mp4"
        : null;

    public override void Start()
    {
        string movie = ChosenMovie;
        if (movie != null && World.Platform != null && World.Platform.PlayMovie(movie, LoadMenu)) return;
        LoadMenu();
    }

    private void LoadMenu()
    {
        if (_leaving) return;
        _leaving = true;
        World.Scenes.Load(NextScene);
    }
}
