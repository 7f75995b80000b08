/*
 * Checks the levels that reach the mixer in whole game situations: the end of a level, a firefight
 * and the sound sliders. Each test attaches a MixRecorder to a world, plays through it, then reads
 * either the gains of the voices now playing or the peak of all samples recorded so far. Sandbox
 * and Fight give the volume test two runs with the same seed and inputs that differ only in the
 * stored volume.
 */
using System.Numerics;
using Engine;
using Game.Scenes;
using Game.State;
using Game.Tests.Frontend;
using Game.Tests.Level;
using Kit;

namespace Game.Tests.Audio;

public class GameMixTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_jingle_is_heard_over_the_stopped_level(bool won)
    {
        using var game = new GameplayWorld();
        // Attached before play starts, so the music that StartPlaying sets off goes to this mixer.
        var mix = new MixRecorder(game.World);
        game.StartPlaying(1);
        Assert.True(mix.Hears("GameplayMusic"));

        if (won) game.Controller.level_complete_test = true;
        else game.Controller.level_fail_test = true;
        mix.Seconds(1f);

        string jingle = won ? "LevelComplete" : "LevelFail";
        // The level's listener is gone by now, so the jingle has to be audible without one, at the
        // gain of 0.8 checked below.
        Assert.Null(game.World.ActiveListener);
        Assert.True(mix.Hears(jingle), $"{jingle} is not heard");
        Assert.False(mix.Hears("GameplayMusic"));
        Assert.True(mix.Peak() > 0.1f);
        Assert.Equal(0.8f, mix.Mixer.Playing().Single(v => v.Clip.Name == jingle).Gain, 3);
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it. The volume is stored before the
    /// scene loads, so whatever reads it at start-up already finds it.
    /// </summary>
    private static (World World, MixRecorder Mix, KitPlayer Player) Sandbox(float storedVolume)
    {
        var world = new World(new WorldOptions { RandomSeed = 3 });
        world.Settings.SetFloat("savedVolume", storedVolume);
        var mix = new MixRecorder(world);
        GameScenes.RegisterAll(world);
        world.Scenes.Load(SandboxScene.Name);
        mix.Frame();
        var player = world.FindObjectOfType<KitPlayer>();
        player.HitPoints = player.MaximumHitPoints = 1e6f;
        return (world, mix, player);
    }

    /// <summary>Walks in firing, switches to the shotgun and throws a grenade, while the soldiers answer.</summary>
    private static void Fight(World world, MixRecorder mix, KitPlayer player)
    {
        world.Input.SetAxis(KitInput.Vertical, 1f);
        world.Input.SetButton(KitInput.Fire, true);
        mix.Seconds(4f);
        player.Weapons.Select(KitWeaponSlots.Shotgun);
        mix.Seconds(1.5f);
        world.Input.ReleaseAll();
        player.Weapons.Select(KitWeaponSlots.Grenade);
        // Fire is held for 0.3 seconds and let go; the last three seconds leave time for the
        // grenade to go off and its sound to be recorded.
        world.Input.SetButton(KitInput.Fire, true);
        mix.Seconds(0.3f);
        world.Input.ReleaseAll();
        mix.Seconds(3f);
    }

    [Fact]
    public void With_the_effects_volume_at_0_a_fight_is_silent_and_at_0_8_it_is_heard_without_clipping()
    {
        var (silentWorld, silent, silentPlayer) = Sandbox(0f);
        using (silentWorld)
        {
            Fight(silentWorld, silent, silentPlayer);
            // Peak covers the whole recording, so a single non-zero sample anywhere in the fight
            // fails this.
            Assert.Equal(0f, silent.Peak());
        }

        var (world, mix, player) = Sandbox(0.8f);
        using (world)
        {
            Fight(world, mix, player);
            // Shows that the soldiers really fired, so the peak and clipping checks cover both
            // sides of the fight. Inactive soldiers are included because one who fired may be
            // switched off by now.
            Assert.Contains(world.FindObjectsOfType<KitEnemy>(includeInactive: true), e => e.ShotsFired > 0);
            Assert.True(mix.Peak() > 0.2f, $"peak {mix.Peak()}");
            Assert.Equal(0, mix.Clipped());
            Assert.True(mix.Peak() <= mix.Mixer.Limiter.Ceiling + 1e-6f);
        }
    }

    [Fact]
    public void The_sliders_reach_the_worlds_sources_live()
    {
        using var game = new MenuWorld();
        game.Load("MainMenu");
        var mix = new MixRecorder(game.World);
        var speaker = game.World.CreateObject("Speaker").AddComponent<Engine.Audio.AudioSource>(s =>
        {
            s.Clip = Game.Content.GameSounds.Explosion;
            s.Loop = true;
        });
        var radio = game.World.CreateObject("Radio").AddComponent<Engine.Audio.AudioSource>(s =>
        {
            s.Clip = Game.Content.GameSounds.GameplayMusic;
            s.Loop = true;
            // The group decides which slider applies: this source follows musicSilder, while the
            // speaker, left in its default group, follows volumeSilder.
            s.Group = Engine.Audio.AudioGroup.Music;
        });
        speaker.Play();
        radio.Play();
        mix.Frame();
        // Starting gains before any slider moves: 0.8 for effects and 0.4 for music.
        Assert.Equal(0.8f, mix.Mixer.Playing().Single(v => v.Clip.Name == "Explosion").Gain, 3);
        Assert.Equal(0.4f, mix.Mixer.Playing().Single(v => v.Clip.Name == "GameplayMusic").Gain, 3);
        game.Sound.musicSilder.Value = 0.1f;
        mix.Frame();
        Assert.Equal(0.1f, mix.Mixer.Playing().Single(v => v.Clip.Name == "GameplayMusic").Gain, 3);

        game.Sound.volumeSilder.Value = 0.3f;
        mix.Frame();
        Assert.Equal(0.3f, mix.Mixer.Playing().Single(v => v.Clip.Name == "Explosion").Gain, 3);
        game.Sound.volumeSilder.Value = 0f;
        mix.Frame();
        // A muted voice must stay in the playing list at gain 0, as Single throws if it has been
        // dropped.
        Assert.Equal(0f, mix.Mixer.Playing().Single(v => v.Clip.Name == "Explosion").Gain, 3);
    }
}
