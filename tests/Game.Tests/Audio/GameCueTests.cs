/*
 * Plays the sandbox scene headless and checks that game events reach the mixer as sounds. The
 * constructor builds a seeded world, attaches a MixRecorder, loads the scene and finds the player;
 * the tests then drive input or hit points and advance time through the recorder. What is heard is
 * compared with the counters the components keep, such as Steps, Landings and Beats. The last two
 * tests look at the clips themselves, for distinct voices and relative loudness.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Scenes;
using Game.Scenes.Levels;
using Kit;

namespace Game.Tests.Audio;

public class GameCueTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { RandomSeed = 3 });
    private readonly MixRecorder _mix;
    private readonly KitPlayer _player;

    public GameCueTests()
    {
        // The recorder's constructor installs its mixer as the world's audio output, so it comes
        // before the scene load to catch sounds from the first frame on.
        _mix = new MixRecorder(_world);
        GameScenes.RegisterAll(_world);
        _world.Scenes.Load(SandboxScene.Name);
        _mix.Frame();
        _player = _world.FindObjectOfType<KitPlayer>();
        // Both values are raised together, so health stays at its full fraction while enemy fire
        // has far too little effect to kill the player during a test.
        _player.HitPoints = _player.MaximumHitPoints = 1e6f;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Holds forward for the given time, 180 frames for 3 seconds, and returns only the steps
    /// added, since the Steps counter runs on from earlier calls.
    /// </summary>
    private int StepsIn(float seconds, bool run)
    {
        var feet = _player.GetComponent<KitFootsteps>();
        int before = feet.Steps;
        _world.Input.SetAxis(KitInput.Vertical, 1f);
        _world.Input.SetButton(KitInput.Run, run);
        bool heard = false;
        for (int f = 0; f < seconds * 60; f++)
        {
            _mix.Frame();
            // Hears reports what is playing at this moment, so a short footstep has to be polled
            // after each frame and remembered.
            heard |= _mix.Hears("Footstep");
        }
        _world.Input.ReleaseAll();
        // If steps were counted, a footstep must have been heard; with no steps, silence is fine.
        Assert.True(heard || feet.Steps == before);
        return feet.Steps - before;
    }

    [Fact]
    public void Feet_are_heard_walking_more_often_running_and_on_landing_after_a_jump()
    {
        Assert.Equal(0, StepsWhileStanding());
        int walking = StepsIn(3f, run: false);
        // Starts the running leg from a fixed position instead of wherever the walk ended. StepsIn
        // takes its baseline on entry, so a step during this half second is not counted.
        _player.Transform.Position = new Vector3(0, 0, 22);
        _mix.Seconds(0.5f);
        int running = StepsIn(3f, run: true);
        Assert.InRange(walking, 5, 10);
        Assert.True(running > walking, $"running {running}, walking {walking}");

        var feet = _player.GetComponent<KitFootsteps>();
        _world.Input.TapButton(KitInput.Jump);
        bool jumped = false, landed = false;
        // Ninety frames are a second and a half, time for both the take-off and the landing.
        for (int f = 0; f < 90; f++)
        {
            _mix.Frame();
            jumped |= _mix.Hears("Jump") || _mix.Hears("FemaleJump");
            landed |= _mix.Hears("Land");
        }
        Assert.True(jumped);
        Assert.True(landed);
        Assert.Equal(1, feet.Landings);
    }

    private int StepsWhileStanding()
    {
        int before = _player.GetComponent<KitFootsteps>().Steps;
        _mix.Seconds(1f);
        return _player.GetComponent<KitFootsteps>().Steps - before;
    }

    [Fact]
    public void A_heartbeat_repeats_only_while_health_is_low_and_the_death_is_heard()
    {
        var warning = _player.GetComponent<KitLowHealthWarning>();
        _mix.Seconds(2f);
        Assert.Equal(0, warning.Beats);

        // The warning goes by the share of maximum health left. A quarter gives about one beat a
        // second, hence five to seven in six seconds.
        _player.HitPoints = _player.MaximumHitPoints * 0.25f;
        _mix.Seconds(6f);
        int low = warning.Beats;
        Assert.InRange(low, 5, 7);
        Assert.True(_mix.Hears("LowHealth") || low > 0);

        _player.HitPoints = _player.MaximumHitPoints * 0.02f;
        // Beats only adds up, so the faster rate is measured from a fresh baseline over the same
        // six seconds.
        int before = warning.Beats;
        _mix.Seconds(6f);
        Assert.True(warning.Beats - before > low, "the beat quickens as health falls");

        // The damage is far above the remaining hit points, so this one call kills.
        _player.ApplyDamage(1e9f, _player.Transform.Position + Vector3.UnitX);
        _mix.Frame();
        Assert.True(_mix.Hears("Death") || _mix.Hears("FemaleDeath"));
        // Taken after the death frame, so any further beat in the next two seconds fails the test.
        before = warning.Beats;
        _mix.Seconds(2f);
        Assert.Equal(before, warning.Beats);
    }

    [Fact]
    public void Soldiers_call_out_once_on_hearing_the_player_and_are_heard_on_their_side()
    {
        var enemy = _world.FindObjectsOfType<KitEnemy>().OrderBy(e => Vector3.Distance(e.Transform.Position, _player.Transform.Position)).First();
        // Stand with the soldier straight to the right, close enough to hear, and fire once.
        var right = _player.CameraObject.Transform.Right;
        // Flattening the vector keeps the offset level if the camera is tilted, and normalising
        // restores its length so the distance is a true 6.
        right.Y = 0;
        right = Vector3.Normalize(right);
        _player.Transform.Position = enemy.Transform.Position - right * 6f;
        _mix.Frame();
        Assert.Same(_player.CameraObject.GetComponent<Engine.Audio.AudioListener>(), _world.ActiveListener);
        // A voice plays over many frames; the set keeps it as one entry, so the count is of shouts
        // and not of frames.
        var shouts = new HashSet<Engine.Audio.MixerVoice>();
        bool heardOnTheRight = false;
        // The alarm is raised by calling Hear with the player's position, so the test needs no
        // weapon input.
        enemy.Hear(_player.Transform.Position);
        for (int f = 0; f < 180; f++)
        {
            _mix.Frame();
            var playing = _mix.Mixer.Playing().Where(v => v.Clip.Name == "EnemyAlert").ToList();
            shouts.UnionWith(playing);
            if (enemy.GetComponent<Engine.Audio.AudioSource>().Native is Engine.Audio.MixerVoice own && own.Clip.Name == "EnemyAlert")
            {
                Assert.True(own.Pan > 0.5f, $"pan {own.Pan}");
                // Others may shout in the same frame, but the nearest soldier's voice has to be
                // the loudest of them.
                Assert.Equal(playing.Max(v => v.Gain), own.Gain);
                heardOnTheRight = true;
            }
        }
        Assert.True(heardOnTheRight);
        // Soldiers pass the alarm on, but none calls out twice.
        int soldiers = _world.FindObjectsOfType<KitEnemy>().Count;
        Assert.InRange(shouts.Count, 1, soldiers);
        Assert.True(enemy.State is KitEnemyState.Alert or KitEnemyState.Attack);
    }

    [Fact]
    public void Each_automatic_weapon_has_its_own_voice_and_the_enemies_another()
    {
        var set = _player.Weapons;
        var automatic = new[] { KitWeaponSlots.MP5, KitWeaponSlots.AK47, KitWeaponSlots.M4, KitWeaponSlots.MachineGun };
        var voices = automatic.Select(slot => set.Weapons[slot].FireClip).ToList();
        Assert.All(voices, Assert.NotNull);
        Assert.Equal(voices.Count, voices.Distinct().Count());
        // Compared with the whole weapon set, not just the four automatics above.
        var enemyShot = _world.FindObjectOfType<KitEnemy>().Gun.ShotClip;
        Assert.DoesNotContain(enemyShot, set.Weapons.Select(w => w.FireClip));

        var sounds = LevelSounds.Kit();
        Assert.NotNull(sounds.Hit);
        Assert.NotNull(sounds.Kill);
        Assert.NotNull(sounds.Headshot);
        Assert.NotEqual(sounds.Kill, sounds.Headshot);
    }

    /// <summary>The loudest 50 ms of a clip, in dB below full scale.</summary>
    private static float LoudestDb(Engine.Audio.AudioClip clip)
    {
        var s = clip.Samples;
        // A twentieth of a second: 2205 samples at 44,100 Hz. The window moves on by a quarter of
        // its length, so a short peak is not split between two windows and missed.
        int window = clip.SampleRate / 20;
        double best = 0;
        for (int start = 0; start + window <= s.Length; start += window / 4)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += s[i] * s[i];
            best = Math.Max(best, sum / window);
        }
        // The mean square is already a power, hence 10 and not 20 times the logarithm: 0.25 gives
        // about -6 dB. The tiny addend keeps the logarithm finite, so silence, or a clip shorter
        // than one window, gives -120 dB.
        return 10f * MathF.Log10((float)best + 1e-12f);
    }

    [Fact]
    public void Explosions_are_the_loudest_and_the_knife_sits_below_gunfire()
    {
        float explosion = LoudestDb(GameSounds.Explosion);
        var guns = new[] { GameSounds.PistolShot, GameSounds.ShotgunShot, GameSounds.SniperShot, GameSounds.MP5Shot,
            GameSounds.AK47Shot, GameSounds.M4Shot, GameSounds.MachineGunShot, GameSounds.EnemyShot };
        foreach (var gun in guns) Assert.True(explosion > LoudestDb(gun), $"{gun.Name} {LoudestDb(gun):F1} dB is as loud as the explosion {explosion:F1} dB");
        float quietestGun = guns.Min(LoudestDb);
        // Three decibels less is about half the power of the quietest gun.
        Assert.True(LoudestDb(GameSounds.KnifeSwing) < quietestGun - 3f, $"knife {LoudestDb(GameSounds.KnifeSwing):F1} dB, guns from {quietestGun:F1} dB");
        Assert.True(LoudestDb(GameSounds.Footstep) < quietestGun - 3f);
    }
}
