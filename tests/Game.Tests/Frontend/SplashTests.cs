/*
 * Checks which movie the splash picks and when it hands over to the main menu. SplashVideo's flags
 * choose one movie, and the platform's PlayMovie is given a callback for its end. MoviePlatform
 * keeps that callback, so a test can hold the splash as long as it likes and then end the movie
 * itself. Without a movie the menu follows within a frame or two.
 */
using Engine;
using Engine.Platform;
using Game.Frontend;

namespace Game.Tests.Frontend;

public class SplashTests
{
    /// <summary>A platform that can show movies and finishes them when the test says so.</summary>
    private sealed class MoviePlatform : IPlatform
    {
        private readonly HeadlessPlatform _inner = new();
        public List<string> Movies { get; } = new();
        /// <summary>
        /// Null until PlayMovie has been called, so a test must let the splash start its movie
        /// before calling this.
        /// </summary>
        public Action Finish { get; private set; }

        public bool PlayMovie(string path, Action finished)
        {
            Movies.Add(path);
            Finish = finished;
            // Returning true says the movie is showing, so the splash has to wait for the
            // callback.
            return true;
        }

        public bool OpenUrl(string url) => _inner.OpenUrl(url);
        public bool InternetReachable => false;
        public DateTimeOffset Now => _inner.Now;
        public bool Fullscreen { get; set; }
        public void Quit() => _inner.Quit();
        public void Vibrate() => _inner.Vibrate();
        public IReadOnlyList<string> QualityNames => _inner.QualityNames;
        public int QualityLevel => _inner.QualityLevel;
        public void SetQuality(int level, bool vSync, int antiAliasing) => _inner.SetQuality(level, vSync, antiAliasing);
        public void UnloadUnusedAssets() => _inner.UnloadUnusedAssets();
    }

    /// <summary>
    /// Flags are tried in the order Zelby, Orv, Quent, Marlowen, Pym. With the second and fifth
    /// set, Orv.mp4 wins because its flag comes first, and with none set the choice is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false, false, false }, null)]
    [InlineData(new[] { true, true, true, true, true }, "Zelby.mp4")]
    [InlineData(new[] { false, true, false, false, true }, "Orv.mp4")]
    [InlineData(new[] { false, false, true, false, false }, "Quent.mp4")]
    [InlineData(new[] { false, false, false, true, true }, "Marlowen.mp4")]
    [InlineData(new[] { false, false, false, false, true }, "Pym.mp4")]
    public void The_first_flag_set_chooses_the_only_movie(bool[] flags, string movie)
    {
        var splash = new SplashVideo
        {
            zelbySplash = flags[0], orvSplash = flags[1], quentSplash = flags[2], marlowenSplash = flags[3], pymSplash = flags[4],
        };
        Assert.Equal(movie, splash.ChosenMovie);
    }

    [Fact]
    public void The_game_starts_on_the_splash_and_goes_on_to_the_menu_at_once_without_a_movie()
    {
        using var game = new MenuWorld();
        Assert.Equal("Splash", Game.Scenes.GameScenes.StartScene);
        Assert.Equal(0, game.World.Scenes.IndexOf("Splash"));
        Assert.Equal(1, game.World.Scenes.IndexOf("MainMenu"));

        // Consent is stored as accepted before the splash loads, so the test runs with that
        // question already answered.
        game.Set(Game.Ads.Mediation.Consent.ConsentValueKey, Game.Ads.Mediation.Consent.Accepted);
        game.Load("Splash");
        game.Frames(1);
        Assert.Equal("MainMenu", game.World.Scenes.ActiveName);
    }

    [Fact]
    public void A_playing_movie_holds_the_splash_until_it_ends()
    {
        var platform = new MoviePlatform();
        using var game = new MenuWorld(platform);
        game.Set(Game.Ads.Mediation.Consent.ConsentValueKey, Game.Ads.Mediation.Consent.Accepted);
        game.Load("Splash");
        // Three seconds pass without the callback, which shows that the splash does not move on by
        // a timer within that time.
        game.Seconds(3f);

        Assert.Equal(new[] { "Zelby.mp4" }, platform.Movies);
        Assert.Equal("Splash", game.World.Scenes.ActiveName);

        platform.Finish();
        game.Frames(1);
        Assert.Equal("MainMenu", game.World.Scenes.ActiveName);
    }

    [Fact]
    public void With_every_flag_off_the_menu_is_loaded_on_the_first_frame()
    {
        // This platform would accept any movie, so an empty list proves that none was asked for.
        var platform = new MoviePlatform();
        using var game = new MenuWorld(platform);
        // A component added by itself has its flags at false, unlike the Splash scene, which plays
        // Zelby.mp4.
        game.World.CreateObject("Splash").AddComponent<SplashVideo>();
        game.Frames(1);
        game.Frames(1);

        Assert.Empty(platform.Movies);
        Assert.Equal("MainMenu", game.World.Scenes.ActiveName);
    }
}
