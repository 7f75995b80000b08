/*
 * Checks how the sound manager maps sounds and volumes to numbered channels, and which manager
 * stays alive across scene loads. Channel 0 carries music and follows the music slider, while
 * channels 2, 3 and 4 carry effects and follow the other slider. xUnit makes a new instance of the
 * class for each test, so each gets its own world and Dispose ends it.
 */
using Engine.Audio;
using Game.State;

namespace Game.Tests.Frontend;

public class SoundManagerTests : IDisposable
{
    private readonly MenuWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With no stored value, the sliders and the channel volumes must agree on the defaults.
    /// </summary>
    [Fact]
    public void Nothing_stored_means_effects_at_0_8_and_music_at_0_4()
    {
        _game.Load("MainMenu");
        var sound = _game.Sound;

        Assert.Equal(0.8f, sound.volumeSilder.Value, 4);
        Assert.Equal(0.4f, sound.musicSilder.Value, 4);
        Assert.Equal(0.4f, sound.Channel(0).Volume, 4);
        foreach (int channel in new[] { 2, 3, 4 }) Assert.Equal(0.8f, sound.Channel(channel).Volume, 4);
    }

    [Fact]
    public void Stored_volumes_are_applied_and_the_sliders_store_what_they_are_moved_to()
    {
        // Both values are stored before the menu loads, because the test expects the manager to
        // start from them.
        _game.World.Settings.SetFloat("savedVolume", 0.25f);
        _game.World.Settings.SetFloat("savedMusicVolume", 0.9f);
        _game.Load("MainMenu");
        var sound = _game.Sound;
        Assert.Equal(0.25f, sound.volumeSilder.Value, 4);
        Assert.Equal(0.9f, sound.Channel(0).Volume, 4);

        // Moving a slider must do two things at once: store the value and change the live
        // channels. No frame is stepped before the checks.
        sound.volumeSilder.Value = 0.6f;
        sound.musicSilder.Value = 0.1f;

        Assert.Equal(0.6f, _game.World.Settings.GetFloat("savedVolume", 0), 4);
        Assert.Equal(0.1f, _game.World.Settings.GetFloat("savedMusicVolume", 0), 4);
        foreach (int channel in new[] { 2, 3, 4 }) Assert.Equal(0.6f, sound.Channel(channel).Volume, 4);
        Assert.Equal(0.1f, sound.Channel(0).Volume, 4);
    }

    [Fact]
    public void A_newer_sound_manager_replaces_the_older_one_and_survives_other_scenes()
    {
        _game.Load("MainMenu");
        var first = _game.Sound;

        _game.Load("MainMenu");
        // The frame lets the replacement finish before the older object is checked as destroyed.
        _game.Frames(1);
        var second = _game.Sound;

        Assert.NotSame(first, second);
        Assert.True(first.Object.IsDestroyed);
        Assert.Single(_game.World.FindObjectsOfType<SoundManager_Script>(includeInactive: true));

        // A scene other than the menu must leave the manager as it is, so the same instance is
        // expected.
        _game.Load("Showcase");
        _game.Frames(1);
        Assert.Same(second, _game.Sound);
        Assert.False(second.Object.IsDestroyed);
    }

    [Fact]
    public void Each_operation_plays_on_its_own_channel()
    {
        _game.Load("MainMenu");
        var sound = _game.Sound;
        // Each clip is a separate object, so Assert.Same can tell which one a channel received.
        AudioClip Clip(string name) => new(name, new float[44100]);
        sound.buttonClick = Clip("click");
        sound.enemyDeath = Clip("death");
        var music = Clip("music");
        var jingle = Clip("jingle");

        sound.playMusic_Sound(music);
        sound.buttonClickSound();
        sound.levelFail_Or_CompleteSound(jingle);
        sound.PlayFX_Death();

        Assert.Same(music, sound.Channel(0).Clip);
        Assert.Same(sound.buttonClick, sound.Channel(2).Clip);
        Assert.Same(jingle, sound.Channel(3).Clip);
        Assert.Same(sound.enemyDeath, sound.Channel(4).Clip);
        // None of the four calls above may start channel 1.
        Assert.False(sound.Channel(1).IsPlaying);

        sound.gp_Sound_Stop();
        sound.Stop_levelFail_Or_CompleteSound();
        Assert.False(sound.Channel(0).IsPlaying);
        Assert.False(sound.Channel(3).IsPlaying);
        // Resume takes no clip, so channel 0 has to start again after the stop without being given
        // one.
        sound.gp_Sound_Resume();
        Assert.True(sound.Channel(0).IsPlaying);
    }

    [Fact]
    public void The_menu_plays_its_looping_music_on_its_first_frame()
    {
        _game.Load("MainMenu");
        var music = _game.Sound.Channel(0);

        Assert.NotNull(_game.Sound.mmSound);
        Assert.Same(_game.Sound.mmSound, music.Clip);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
        Assert.NotNull(_game.Sound.buttonClick);
    }

    [Fact]
    public void A_gameplay_sound_manager_carries_the_level_clips()
    {
        // Built directly, without loading a scene, so the clips and the static instance must come
        // from Build itself.
        var sound = SoundManagerPrefab.Build(_game.World);

        Assert.Equal(5, sound.Transform.ChildCount);
        Assert.NotNull(sound.GetComponent<AudioListener>());
        Assert.All(new[] { sound.gpSound, sound.buttonClick, sound.enemyDeath, sound.levelFail, sound.levelComplete }, Assert.NotNull);
        Assert.Same(sound, SoundManager_Script._instance);
    }
}
