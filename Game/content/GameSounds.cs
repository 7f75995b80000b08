using Engine.Audio;
using static Engine.Audio.Synth;

namespace Game.Content;

/// <summary>
/// Every sound of the game, synthesised in code. Each clip is made on first use and kept, so start-up
/// pays only for what the first screen plays.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> _buttonClick = Make("ButtonClick", MakeButtonClick);
    private static readonly Lazy<AudioClip> _menuMusic = MakeLoop("MenuMusic", MakeMenuMusic);
    private static readonly Lazy<AudioClip> _gameplayMusic = MakeLoop("GameplayMusic", MakeGameplayMusic);
    private static readonly Lazy<AudioClip> _levelComplete = Make("LevelComplete", MakeLevelComplete);
    private static readonly Lazy<AudioClip> _levelFail = Make("LevelFail", MakeLevelFail);
    private static readonly Lazy<AudioClip> _enemyDeath = Make("EnemyDeath", MakeEnemyDeath);
    private static readonly Lazy<AudioClip> _pistolShot = Make("PistolShot", () => Shot(0.05f, 3200f, 140f, 0.3f, 1));
    private static readonly Lazy<AudioClip> _rifleShot = Make("RifleShot", () => Shot(0.07f, 2600f, 110f, 0.4f, 2));
    private static readonly Lazy<AudioClip> _shotgunShot = Make("ShotgunShot", () => Shot(0.14f, 1600f, 80f, 0.7f, 3));
    private static readonly Lazy<AudioClip> _sniperShot = Make("SniperShot", MakeSniperShot);
    private static readonly Lazy<AudioClip> _reload = Make("Reload", MakeReload);
    private static readonly Lazy<AudioClip> _empty = Make("Empty", () => Normalize(Click(2600f, 0.05f, 9), 0.6f));
    private static readonly Lazy<AudioClip> _explosion = Make("Explosion", MakeExplosion);
    private static readonly Lazy<AudioClip> _pickup = Make("Pickup", MakePickup);
    private static readonly Lazy<AudioClip> _footstep = Make("Footstep", MakeFootstep);
    private static readonly Lazy<AudioClip> _hurt = Make("Hurt", MakeHurt);
    private static readonly Lazy<AudioClip> _knifeSwing = Make("KnifeSwing", MakeKnifeSwing);

    public static AudioClip ButtonClick => _buttonClick.Value;
    /// <summary>A calm loop for the menus.</summary>
    public static AudioClip MenuMusic => _menuMusic.Value;
    /// <summary>A tense loop for missions.</summary>
    public static AudioClip GameplayMusic => _gameplayMusic.Value;
    public static AudioClip LevelComplete => _levelComplete.Value;
    public static AudioClip LevelFail => _levelFail.Value;
    public static AudioClip EnemyDeath => _enemyDeath.Value;
    public static AudioClip PistolShot => _pistolShot.Value;
    public static AudioClip RifleShot => _rifleShot.Value;
    public static AudioClip ShotgunShot => _shotgunShot.Value;
    public static AudioClip SniperShot => _sniperShot.Value;
    public static AudioClip Reload => _reload.Value;
    public static AudioClip Empty => _empty.Value;
    public static AudioClip Explosion => _explosion.Value;
    public static AudioClip Pickup => _pickup.Value;
    public static AudioClip Footstep => _footstep.Value;
    public static AudioClip Hurt => _hurt.Value;
    public static AudioClip KnifeSwing => _knifeSwing.Value;

    /// <summary>Every clip, for tools and tests (this makes them all).</summary>
    public static IReadOnlyList<AudioClip> All => new[]
    {
        ButtonClick, MenuMusic, GameplayMusic, LevelComplete, LevelFail, EnemyDeath, PistolShot, RifleShot,
        ShotgunShot, SniperShot, Reload, Empty, Explosion, Pickup, Footstep, Hurt, KnifeSwing,
    };

    /// <summary>Makes every clip on worker threads, one each, so they are ready before the game asks.</summary>
    public static Task Preload() => Task.WhenAll(Lazies.Select(l => Task.Run(() => l.Value)));

    private static IEnumerable<Lazy<AudioClip>> Lazies => new[]
    {
        _menuMusic, _gameplayMusic, _buttonClick, _levelComplete, _levelFail, _enemyDeath, _pistolShot, _rifleShot,
        _shotgunShot, _sniperShot, _reload, _empty, _explosion, _pickup, _footstep, _hurt, _knifeSwing,
    };

    /// <summary>A one-shot: it starts and ends on silence, so cutting in or out never clicks.</summary>
    private static Lazy<AudioClip> Make(string name, Func<float[]> samples) =>
        new(() => Clip(name, SoftEdges(samples())), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A loop: rendered with its tails wrapped round, so it plays on without a seam.</summary>
    private static Lazy<AudioClip> MakeLoop(string name, Func<float[]> samples) =>
        new(() => Clip(name, samples()), LazyThreadSafetyMode.ExecutionAndPublication);

    // Instruments.
    private static float[] Pluck(float hz, float seconds) =>
        LowPass(Decay(Mix(Tone(Waveform.Triangle, hz, seconds + 0.3f), Tone(Waveform.Saw, hz * 1.002f, seconds + 0.3f), 0, 0.35f), 0.16f), 3200f);

    private static float[] Pad(float hz, float seconds)
    {
        var s = Tone(Waveform.Saw, hz * 0.997f, seconds + 0.5f, 0.5f);
        Mix(s, Tone(Waveform.Saw, hz * 1.003f, seconds + 0.5f, 0.5f));
        Mix(s, Tone(Waveform.Sine, hz * 0.5f, seconds + 0.5f, 0.4f));
        return Envelope(LowPass(s, 900f), 0.35f, 0.4f, 0.7f, 0.5f);
    }

    private static float[] Bass(float hz, float seconds) =>
        Envelope(LowPass(Tone(Waveform.Square, hz, seconds, 0.8f), 500f), 0.005f, 0.12f, 0.55f, 0.04f);

    private static float[] Strings(float hz, float seconds) =>
        Envelope(LowPass(Mix(Tone(Waveform.Saw, hz, seconds), Tone(Waveform.Saw, hz * 1.005f, seconds)), 1800f), 0.01f, 0.1f, 0.5f, 0.05f);

    private static float[] Kick(float hz, float seconds) => Decay(Glide(Waveform.Sine, 150f, 42f, 0.3f), 0.09f);

    private static float[] Snare(float hz, float seconds) =>
        Decay(Mix(HighPass(Noise(0.25f, 0.8f, 5), 1200f), Tone(Waveform.Triangle, 190f, 0.25f, 0.5f)), 0.06f);

    private static float[] Hat(float hz, float seconds) => Decay(HighPass(Noise(0.08f, 0.5f, 7), 7000f), 0.018f);

    private static float[] Bell(float hz, float seconds) =>
        Decay(Mix(Tone(Waveform.Sine, hz, seconds + 0.6f), Tone(Waveform.Sine, hz * 2.01f, seconds + 0.6f, 0.3f)), 0.35f);

    // Interface.
    private static float[] MakeButtonClick()
    {
        var s = Decay(Glide(Waveform.Sine, 1400f, 700f, 0.07f), 0.018f, 0.001f);
        Mix(s, Decay(HighPass(Noise(0.01f, 0.4f, 3), 4000f), 0.003f));
        return Normalize(s, 0.7f);
    }

    // Music.
    private static readonly int[][] MenuChords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 } };

    private static float[] MakeMenuMusic()
    {
        var seq = new SynthSequence(120, 32);
        for (int bar = 0; bar < 4; bar++)
        {
            var chord = MenuChords[bar];
            float at = bar * 8;
            seq.Chord(at, chord, 8, Pad, 0.55f);
            seq.Add(at, chord[0] - 24, 4, Bass, 0.35f).Add(at + 4, chord[0] - 24, 4, Bass, 0.3f);
            int[] arp = { chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[1] + 12 };
            for (int step = 0; step < 16; step++) seq.Add(at + step * 0.5f, arp[step % 4], 0.5f, Pluck, step % 4 == 0 ? 0.3f : 0.2f);
            for (int beat = 0; beat < 8; beat += 2) seq.AddHz(at + beat, 0, 1, Kick, 0.45f);
            for (int beat = 0; beat < 8; beat++) seq.AddHz(at + beat + 0.5f, 0, 0.5f, Hat, 0.15f);
        }
        return Normalize(Echo(seq.Render(loop: true), 0.31f, 0.25f, wrap: true), 0.75f);
    }

    private static float[] MakeGameplayMusic()
    {
        var seq = new SynthSequence(138, 32);
        int[] roots = { 38, 38, 41, 36 };
        for (int bar = 0; bar < 4; bar++)
        {
            float at = bar * 8;
            int root = roots[bar];
            for (int step = 0; step < 16; step++)
            {
                int note = root + (step % 8 == 7 ? 1 : step % 4 == 3 ? 12 : 0);
                seq.Add(at + step * 0.5f, note, 0.45f, Bass, 0.4f);
            }
            for (int beat = 0; beat < 8; beat++) seq.AddHz(at + beat, 0, 1, Kick, 0.55f);
            for (int beat = 1; beat < 8; beat += 2) seq.AddHz(at + beat, 0, 1, Snare, 0.35f);
            for (int step = 0; step < 16; step++) seq.AddHz(at + step * 0.5f + 0.25f, 0, 0.25f, Hat, 0.18f);
            int[] motif = { 0, 3, 7, 8, 7, 3 };
            for (int i = 0; i < motif.Length; i++) seq.Add(at + 2 + i * 0.75f, root + 24 + motif[i], 0.6f, Strings, 0.16f);
        }
        return Normalize(Echo(seq.Render(loop: true), 0.217f, 0.2f, wrap: true), 0.75f);
    }

    private static float[] MakeLevelComplete()
    {
        var seq = new SynthSequence(150, 6);
        int[] rise = { 60, 64, 67, 72, 76 };
        for (int i = 0; i < rise.Length; i++) seq.Add(i * 0.5f, rise[i], 0.5f, Bell, 0.5f);
        seq.Chord(2.5f, new[] { 72, 76, 79, 84 }, 3.5f, Bell, 0.8f);
        seq.Chord(2.5f, new[] { 48, 55, 60 }, 3.5f, Pad, 0.5f);
        return Normalize(seq.Render(loop: false), 0.8f);
    }

    private static float[] MakeLevelFail()
    {
        var seq = new SynthSequence(84, 5);
        int[] fall = { 67, 66, 65, 64 };
        for (int i = 0; i < fall.Length; i++) seq.Add(i * 0.75f, fall[i], i == 3 ? 2f : 0.7f, Strings, 0.45f);
        seq.Chord(3, new[] { 40, 47, 52, 55 }, 2f, Pad, 0.6f);
        return Normalize(seq.Render(loop: false), 0.8f);
    }

    // Combat.
    private static float[] Shot(float body, float brightness, float thumpHz, float length, int seed)
    {
        var s = Decay(LowPass(Noise(length, 1f, seed), brightness), body);
        Mix(s, Decay(Glide(Waveform.Sine, thumpHz * 2.2f, thumpHz * 0.45f, length), body * 1.4f), 0, 0.9f);
        Mix(s, Decay(HighPass(Noise(0.02f, 0.8f, seed + 10), 3000f), 0.004f));
        return Normalize(Echo(s, 0.045f, 0.18f), 0.95f);
    }

    private static float[] MakeSniperShot()
    {
        var s = new float[Samples(1.4f)];
        Mix(s, Decay(HighPass(Noise(0.2f, 1f, 21), 1500f), 0.012f));
        Mix(s, Decay(LowPass(Noise(1.4f, 1f, 22), 700f), 0.22f), 0, 0.8f);
        Mix(s, Decay(Glide(Waveform.Sine, 220f, 40f, 0.5f), 0.1f), 0, 0.8f);
        return Normalize(Echo(s, 0.19f, 0.3f), 0.95f);
    }

    private static float[] Click(float hz, float seconds, int seed)
    {
        var s = Decay(Glide(Waveform.Square, hz, hz * 0.6f, seconds, 0.5f), seconds / 6);
        return Mix(s, Decay(HighPass(Noise(seconds, 0.8f, seed), 2500f), seconds / 8));
    }

    private static float[] MakeReload()
    {
        var s = new float[Samples(0.7f)];
        Mix(s, Click(1500f, 0.08f, 31), 0.0f, 0.8f);
        var slide = HighPass(Noise(0.18f, 0.35f, 32), 1800f);
        Mix(s, Envelope(slide, 0.06f, 0.1f, 0.3f, 0.05f), 0.15f);
        Mix(s, Click(1100f, 0.1f, 33), 0.42f, 1f);
        return Normalize(s, 0.8f);
    }

    private static float[] MakeExplosion()
    {
        var s = Decay(LowPass(Noise(2.2f, 1f, 41), 380f), 0.38f, 0.004f);
        Mix(s, Decay(Glide(Waveform.Sine, 75f, 28f, 1.2f), 0.3f), 0, 1.1f);
        Mix(s, Decay(LowPass(Noise(0.3f, 1f, 42), 2500f), 0.05f), 0, 0.6f);
        return Normalize(Echo(s, 0.23f, 0.3f), 0.95f);
    }

    private static float[] MakePickup()
    {
        var s = new float[Samples(0.4f)];
        Mix(s, Decay(Tone(Waveform.Square, Note(88), 0.12f, 0.25f), 0.05f), 0, 0.5f);
        Mix(s, Decay(Tone(Waveform.Square, Note(95), 0.3f, 0.25f), 0.09f), 0.08f, 0.5f);
        return Normalize(LowPass(s, 5000f), 0.6f);
    }

    private static float[] MakeFootstep()
    {
        var s = Decay(LowPass(Noise(0.16f, 1f, 51), 600f), 0.03f, 0.004f);
        Mix(s, Decay(HighPass(Noise(0.05f, 0.3f, 52), 2500f), 0.01f), 0.01f);
        return Normalize(s, 0.5f);
    }

    private static float[] MakeHurt()
    {
        var s = Glide(Waveform.Saw, 290f, 170f, 0.32f, 0.8f);
        // A little vibrato and a nasal filter make it a grunt rather than a beep.
        for (int i = 0; i < s.Length; i++) s[i] *= 0.8f + 0.2f * MathF.Sin(i * MathF.Tau * 28f / Rate);
        return Normalize(Envelope(LowPass(s, 1200f), 0.015f, 0.2f, 0.3f, 0.08f), 0.7f);
    }

    private static float[] MakeEnemyDeath()
    {
        var s = Envelope(LowPass(Glide(Waveform.Saw, 230f, 65f, 0.75f, 0.8f), 900f), 0.02f, 0.5f, 0.2f, 0.15f);
        Mix(s, Decay(LowPass(Noise(0.4f, 1f, 61), 300f), 0.08f), 0.35f, 0.8f);
        return Normalize(s, 0.8f);
    }

    private static float[] MakeKnifeSwing()
    {
        var s = HighPass(LowPass(Noise(0.32f, 1f, 71), 3500f), 700f);
        // A swell in the middle of the swing.
        for (int i = 0; i < s.Length; i++) s[i] *= MathF.Sin(MathF.PI * i / s.Length) * MathF.Sin(MathF.PI * i / s.Length);
        return Normalize(s, 0.6f);
    }
}
