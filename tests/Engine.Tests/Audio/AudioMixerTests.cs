/*
 * Checks the software mixer by rendering sound into memory and measuring the samples. `Sine` makes
 * clips with a known amplitude and slope, `Render` pulls interleaved stereo from the mixer in
 * uneven blocks, and `Peak` reads the loudest sample. Voices keep their position between calls to
 * `Render`, so a test can render, change something and render on. The last test drives the mixer
 * through a `World`, where volumes and positions reach the voices when the world is stepped.
 */
using System.Numerics;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The wave starts at zero, so a clip loops smoothly only if `hz` × `seconds` is a whole
    /// number.
    /// </summary>
    private static AudioClip Sine(float hz, float seconds, float amplitude = 0.9f, int rate = 44100)
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(MathF.Tau * hz * i / rate);
        return new AudioClip("sine", s, rate);
    }

    /// <summary>Renders in blocks of uneven size, as a sound card asks.</summary>
    private static float[] Render(AudioMixer mixer, float seconds)
    {
        // Two floats for each frame, left then right, so even indices are the left side.
        var all = new float[(int)(seconds * mixer.SampleRate) * 2];
        int at = 0, block = 301;
        while (at < all.Length)
        {
            // `block` counts frames and `n` floats; the last block is cut to what is left. Blocks
            // of 301 and 512 frames take turns, so loop ends fall at varying places inside a
            // block.
            int n = Math.Min(block * 2, all.Length - at);
            mixer.Render(all.AsSpan(at, n));
            at += n;
            block = block == 301 ? 512 : 301;
        }
        return all;
    }

    private static float Peak(float[] s) => s.Max(MathF.Abs);

    [Theory]
    [InlineData(44100)]
    [InlineData(22050)]
    public void A_loop_plays_on_past_its_end_without_a_gap_or_a_step(int clipRate)
    {
        // 0.1 s holding whole periods: a joined loop is one unbroken sine.
        var mixer = new AudioMixer();
        // 100 Hz for 0.1 s is exactly 10 periods, and 0.35 s of output passes the loop's end three
        // times. The 22050 Hz case needs resampling as well.
        mixer.Start(Sine(100f, 0.1f, 0.9f, clipRate), loop: true, gain: 1f, pan: 0f);
        var mix = Render(mixer, 0.35f);

        // A sine changes fastest at its zero crossing, by amplitude × 2πf / rate per sample: 0.9 ×
        // 0.01425 ≈ 0.0128, times the headroom. A larger jump would be a click at the join.
        float expectedStep = 0.9f * mixer.Headroom * MathF.Tau * 100f / 44100f;
        float worstStep = 0f, quietest = float.MaxValue;
        // Steps by two to compare samples of the same side.
        for (int i = 2; i < mix.Length; i += 2) worstStep = MathF.Max(worstStep, MathF.Abs(mix[i] - mix[i - 2]));
        // Every 5 ms window of the loop holds sound (a restart gap would be silent).
        for (int w = 0; w + 441 * 2 <= mix.Length; w += 441 * 2)
            quietest = MathF.Min(quietest, Peak(mix[w..(w + 441 * 2)]));
        Assert.True(worstStep <= expectedStep * 1.05f, $"step {worstStep} > {expectedStep}");
        Assert.True(quietest > 0.3f, $"a window peaked at {quietest}");
    }

    [Fact]
    public void A_one_shot_ends_and_a_stopped_voice_fades_instead_of_clicking()
    {
        var mixer = new AudioMixer();
        var shot = mixer.Start(Sine(200f, 0.05f), loop: false, gain: 1f, pan: 0f);
        var hum = mixer.Start(Sine(200f, 1f), loop: true, gain: 1f, pan: 0f);
        Render(mixer, 0.1f);
        // The 0.05 s clip ran out within the 0.1 s rendered, while the looping one carries on.
        Assert.False(mixer.IsPlaying(shot));
        Assert.True(mixer.IsPlaying(hum));

        mixer.Stop(hum);
        // A stopped voice counts as not playing at once, although its fade is still to be
        // rendered.
        Assert.False(mixer.IsPlaying(hum));
        var tail = Render(mixer, 0.05f);
        float worstStep = 0f;
        for (int i = 2; i < tail.Length; i += 2) worstStep = MathF.Max(worstStep, MathF.Abs(tail[i] - tail[i - 2]));
        Assert.True(worstStep < 0.05f, $"stop stepped by {worstStep}");
        // The last 100 frames must be exactly silent: the fade has to finish, not just become
        // quiet.
        Assert.Equal(0f, Peak(tail[^200..]));
        Assert.Empty(mixer.Playing());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(30)]
    public void Many_loud_sounds_at_once_never_pass_the_ceiling(int voices)
    {
        var mixer = new AudioMixer();
        // A fixed seed gives the same noise on each run.
        var random = new Random(5);
        for (int i = 0; i < voices; i++)
        {
            var noise = new float[22050];
            for (int j = 0; j < noise.Length; j++) noise[j] = random.NextSingle() * 2 - 1;
            // `i % 3 - 1` spreads the voices over full left, centre and full right, so the sides
            // are loaded too.
            mixer.Start(new AudioClip("blast", noise), loop: false, gain: 1f, pan: i % 3 - 1);
        }
        var mix = Render(mixer, 0.5f);
        Assert.True(Peak(mix) <= mixer.Limiter.Ceiling + 1e-6f);
        if (voices == 1) Assert.Equal(mixer.Headroom, Peak(mix), 2); // one sound alone passes untouched
    }

    [Fact]
    public void Pan_and_gain_set_each_side()
    {
        var mixer = new AudioMixer();
        var voice = mixer.Start(Sine(300f, 1f), loop: true, gain: 0.5f, pan: -0.8f);
        // This stretch is thrown away, so the measurement below starts after the voice has
        // settled; the same is done after the pan changes.
        Render(mixer, 0.05f);
        var left = Render(mixer, 0.1f).Where((_, i) => i % 2 == 0).ToArray();
        mixer.Update(voice, 0.5f, 0.8f, 1f, loop: true);
        Render(mixer, 0.05f);
        var right = Render(mixer, 0.1f).Where((_, i) => i % 2 == 1).ToArray();
        float far = Render(mixer, 0.1f).Where((_, i) => i % 2 == 0).Max(MathF.Abs);

        Assert.Equal(0.9f * 0.5f * mixer.Headroom, Peak(left), 2);
        Assert.Equal(Peak(left), Peak(right), 2);
        // Panned 0.8 to the right, the left side keeps 1 - 0.8 = 0.2 of the level, while the near
        // side stays at full gain.
        Assert.Equal(0.2f * Peak(right), far, 2);
    }

    [Fact]
    public void A_source_to_the_listeners_side_is_heard_on_that_side_and_follows_the_effects_volume()
    {
        var world = new World();
        var mixer = new AudioMixer();
        world.Audio = new MixerAudioOutput(mixer);
        var ears = world.CreateObject("Ears");
        ears.AddComponent<AudioListener>();
        ears.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // facing -X: -Z is on the right
        var source = world.CreateObject("Speaker", new Vector3(0, 0, -5)).AddComponent<AudioSource>(s =>
        {
            s.Clip = Sine(300f, 1f);
            s.Loop = true;
            s.SpatialBlend = 1f;
            // The speaker is 5 m away, inside the minimum distance, so distance takes nothing off
            // and the gain can be checked as 1.
            s.MinDistance = 10f;
        });
        var music = world.CreateObject("Music").AddComponent<AudioSource>(s =>
        {
            s.Clip = Sine(300f, 1f);
            s.Loop = true;
            s.Group = AudioGroup.Music;
        });
        source.Play();
        music.Play();
        world.Step(0.016f);
        // The music isn't spatial and sits at pan 0, so a non-zero pan picks out the speaker. The
        // voice is kept and read again after later steps.
        var voice = mixer.Playing().Single(v => v.Gain > 0 && v.Pan != 0);
        Assert.True(voice.Pan > 0.7f, $"pan {voice.Pan}");
        Assert.Equal(1f, voice.Gain, 3);

        world.Mix.EffectsVolume = 0.25f;
        world.Step(0.016f);
        Assert.Equal(0.25f, voice.Gain, 3);
        world.Mix.EffectsVolume = 0f;
        world.Step(0.016f);
        Assert.Equal(0f, voice.Gain, 3);
        // With the effects at zero the music still plays at 1, so the two volumes act separately.
        Assert.Equal(1f, mixer.Playing().Single(v => v != voice).Gain, 3);
        world.Mix.MusicVolume = 0.4f;
        world.Step(0.016f);
        Assert.Equal(0.4f, mixer.Playing().Single(v => v != voice).Gain, 3);
    }
}
