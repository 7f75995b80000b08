/*
 * Builds each clip of the game from oscillators and filtered noise. A Lazy field per clip wraps a
 * recipe that returns samples, Make or MakeLoop turns them into an AudioClip, and the public
 * properties read the field's Value, so later reads share one clip. Recipes layer sounds with Mix,
 * which adds into its first argument at a start time and gain, and finish with Normalize, so inner
 * gains set only the balance between layers and the last number sets the clip's peak. Music
 * recipes place instrument functions on a SynthSequence. Preload and All go through the Lazies
 * array.
 */
using Engine.Audio;
using static Engine.Audio.Synth;

namespace Game.Content;

/// <summary>
/// Every sound of the game, synthesised in code. Each clip is made on first use and kept, so start-up
/// pays only for what the first screen plays.
/// </summary>
public static class GameSounds
{
    // Peaks set the balance: explosions loudest, gunfire below, the knife and the feet well under the guns.
    private static readonly Lazy<AudioClip> _buttonClick = Make("ButtonClick", MakeButtonClick);
    /// <summary>
    /// The two music tracks use MakeLoop, because they repeat; the other clips use Make.
    /// </summary>
    private static readonly Lazy<AudioClip> _menuMusic = MakeLoop("MenuMusic", MakeMenuMusic);
    private static readonly Lazy<AudioClip> _gameplayMusic = MakeLoop("GameplayMusic", MakeGameplayMusic);
    private static readonly Lazy<AudioClip> _levelComplete = Make("LevelComplete", MakeLevelComplete);
    private static readonly Lazy<AudioClip> _levelFail = Make("LevelFail", MakeLevelFail);
    private static readonly Lazy<AudioClip> _enemyDeath = Make("EnemyDeath", MakeEnemyDeath);
    /// <summary>
    /// Most guns share Shot and differ by its numbers: body decay, noise brightness, thump pitch,
    /// length, noise seed and peak. A longer decay with a lower brightness and thump sounds
    /// heavier, as the machine gun's 0.09, 1500 and 75 show against the MP5's 0.035, 4200 and 170.
    /// </summary>
    private static readonly Lazy<AudioClip> _pistolShot = Make("PistolShot", () => Shot(0.05f, 3200f, 140f, 0.3f, 1, 0.55f));
    private static readonly Lazy<AudioClip> _rifleShot = Make("RifleShot", () => Shot(0.07f, 2600f, 110f, 0.4f, 2, 0.55f));
    private static readonly Lazy<AudioClip> _mp5Shot = Make("MP5Shot", () => Shot(0.035f, 4200f, 170f, 0.22f, 81, 0.5f));
    private static readonly Lazy<AudioClip> _ak47Shot = Make("AK47Shot", () => Shot(0.075f, 2000f, 95f, 0.42f, 82, 0.58f));
    private static readonly Lazy<AudioClip> _m4Shot = Make("M4Shot", () => Shot(0.055f, 3400f, 125f, 0.34f, 83, 0.55f));
    private static readonly Lazy<AudioClip> _machineGunShot = Make("MachineGunShot", () => Shot(0.09f, 1500f, 75f, 0.45f, 84, 0.6f));
    private static readonly Lazy<AudioClip> _enemyShot = Make("EnemyShot", MakeEnemyShot);
    private static readonly Lazy<AudioClip> _shotgunShot = Make("ShotgunShot", () => Shot(0.14f, 1600f, 80f, 0.7f, 3, 0.7f));
    private static readonly Lazy<AudioClip> _sniperShot = Make("SniperShot", MakeSniperShot);
    private static readonly Lazy<AudioClip> _reload = Make("Reload", MakeReload);
    private static readonly Lazy<AudioClip> _empty = Make("Empty", () => Normalize(Click(2600f, 0.05f, 9), 0.5f));
    private static readonly Lazy<AudioClip> _explosion = Make("Explosion", MakeExplosion);
    private static readonly Lazy<AudioClip> _pickup = Make("Pickup", MakePickup);
    private static readonly Lazy<AudioClip> _footstep = Make("Footstep", MakeFootstep);
    private static readonly Lazy<AudioClip> _land = Make("Land", MakeLand);
    private static readonly Lazy<AudioClip> _jump = Make("Jump", () => MakeJump(1f));
    /// <summary>
    /// The same recipe as the male jump with its pitch raised by 1.7; FemaleDeath does likewise.
    /// </summary>
    private static readonly Lazy<AudioClip> _femaleJump = Make("FemaleJump", () => MakeJump(1.7f));
    private static readonly Lazy<AudioClip> _hurt = Make("Hurt", MakeHurt);
    private static readonly Lazy<AudioClip> _death = Make("Death", () => MakeDeath(1f));
    private static readonly Lazy<AudioClip> _femaleDeath = Make("FemaleDeath", () => MakeDeath(1.7f));
    private static readonly Lazy<AudioClip> _lowHealth = Make("LowHealth", MakeLowHealth);
    private static readonly Lazy<AudioClip> _enemyAlert = Make("EnemyAlert", MakeEnemyAlert);
    private static readonly Lazy<AudioClip> _hit = Make("Hit", MakeHit);
    private static readonly Lazy<AudioClip> _kill = Make("Kill", MakeKill);
    private static readonly Lazy<AudioClip> _headshot = Make("Headshot", MakeHeadshot);
    private static readonly Lazy<AudioClip> _knifeSwing = Make("KnifeSwing", MakeKnifeSwing);

    /// <summary>
    /// Must stay below the fields it lists: static initialisers run from top to bottom, so an entry
    /// whose field comes later would be null here. A new clip has to be added to this array too, or
    /// All and Preload will miss it.
    /// </summary>
    private static readonly Lazy<AudioClip>[] Lazies =
    {
        _menuMusic, _gameplayMusic, _buttonClick, _levelComplete, _levelFail, _enemyDeath, _pistolShot, _rifleShot,
        _mp5Shot, _ak47Shot, _m4Shot, _machineGunShot, _enemyShot, _shotgunShot, _sniperShot, _reload, _empty,
        _explosion, _pickup, _footstep, _land, _jump, _femaleJump, _hurt, _death, _femaleDeath, _lowHealth,
        _enemyAlert, _hit, _kill, _headshot, _knifeSwing,
    };

    /// <summary>
    /// The first read renders the clip on the calling thread unless Preload has made it; a read
    /// while a worker is still making it waits for that worker.
    /// </summary>
    public static AudioClip ButtonClick => _buttonClick.Value;
    /// <summary>A calm loop for the menus.</summary>
    public static AudioClip MenuMusic => _menuMusic.Value;
    /// <summary>A tense loop for missions.</summary>
    public static AudioClip GameplayMusic => _gameplayMusic.Value;
    public static AudioClip LevelComplete => _levelComplete.Value;
    public static AudioClip LevelFail => _levelFail.Value;
    public static AudioClip EnemyDeath => _enemyDeath.Value;
    public static AudioClip PistolShot => _pistolShot.Value;
    /// <summary>The rifle sound of weapons without a voice of their own.</summary>
    public static AudioClip RifleShot => _rifleShot.Value;
    /// <summary>Light and quick.</summary>
    public static AudioClip MP5Shot => _mp5Shot.Value;
    /// <summary>Rough and heavy.</summary>
    public static AudioClip AK47Shot => _ak47Shot.Value;
    /// <summary>Tight and bright.</summary>
    public static AudioClip M4Shot => _m4Shot.Value;
    /// <summary>Deep, with a long tail.</summary>
    public static AudioClip MachineGunShot => _machineGunShot.Value;
    /// <summary>The enemies' rifle: duller and further off than the player's own guns.</summary>
    public static AudioClip EnemyShot => _enemyShot.Value;
    public static AudioClip ShotgunShot => _shotgunShot.Value;
    public static AudioClip SniperShot => _sniperShot.Value;
    public static AudioClip Reload => _reload.Value;
    public static AudioClip Empty => _empty.Value;
    public static AudioClip Explosion => _explosion.Value;
    public static AudioClip Pickup => _pickup.Value;
    public static AudioClip Footstep => _footstep.Value;
    /// <summary>Feet meeting the ground after a jump or a fall.</summary>
    public static AudioClip Land => _land.Value;
    public static AudioClip Jump => _jump.Value;
    public static AudioClip FemaleJump => _femaleJump.Value;
    public static AudioClip Hurt => _hurt.Value;
    public static AudioClip Death => _death.Value;
    public static AudioClip FemaleDeath => _femaleDeath.Value;
    /// <summary>A heartbeat, repeated while the player's health is low.</summary>
    public static AudioClip LowHealth => _lowHealth.Value;
    /// <summary>A soldier's shout on noticing the player.</summary>
    public static AudioClip EnemyAlert => _enemyAlert.Value;
    /// <summary>The player's shot landed.</summary>
    public static AudioClip Hit => _hit.Value;
    /// <summary>The player's shot killed.</summary>
    public static AudioClip Kill => _kill.Value;
    /// <summary>The player's shot went through the head.</summary>
    public static AudioClip Headshot => _headshot.Value;
    public static AudioClip KnifeSwing => _knifeSwing.Value;

    /// <summary>Every clip, for tools and tests (this makes them all).</summary>
    public static IReadOnlyList<AudioClip> All => Lazies.Select(l => l.Value).ToList();

    /// <summary>Makes every clip on worker threads, one each, so they are ready before the game asks.</summary>
    public static Task Preload() => Task.WhenAll(Lazies.Select(l => Task.Run(() => l.Value)));

    /// <summary>
    /// Nothing is rendered until Value is read. ExecutionAndPublication lets one thread run the
    /// recipe while others wait for its result, which Preload relies on; an exception from the
    /// recipe is kept and thrown again on later reads. SoftEdges is for clips that start and stop;
    /// MakeLoop leaves it out, as softened ends would be heard at each repeat.
    /// </summary>
    private static Lazy<AudioClip> Make(string name, Func<float[]> samples) =>
        new(() => Clip(name, SoftEdges(samples())), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A loop: rendered with its tails wrapped round, so it plays on without a seam.</summary>
    private static Lazy<AudioClip> MakeLoop(string name, Func<float[]> samples) =>
        new(() => Clip(name, samples()), LazyThreadSafetyMode.ExecutionAndPublication);

    // Instruments.
    private static float[] Pluck(float hz, float seconds) =>
        LowPass(Decay(Mix(Tone(Waveform.Triangle, hz, seconds + 0.3f), Tone(Waveform.Saw, hz * 1.002f, seconds + 0.3f), 0, 0.35f), 0.16f), 3200f);

    /// <summary>
    /// Two saws 0.3% either side of the note drift against each other, about 1.3 times a second at
    /// 220 Hz, which gives a slow, wide sound; a sine one octave down adds weight.
    /// </summary>
    private static float[] Pad(float hz, float seconds)
    {
        var s = Tone(Waveform.Saw, hz * 0.997f, seconds + 0.5f, 0.5f);
        Mix(s, Tone(Waveform.Saw, hz * 1.003f, seconds + 0.5f, 0.5f));
        Mix(s, Tone(Waveform.Sine, hz * 0.5f, seconds + 0.5f, 0.4f));
        // The closing 0.5 is the release and matches the 0.5 s added to each tone, so a chord
        // fades while the next one rises.
        return Envelope(LowPass(s, 900f), 0.35f, 0.4f, 0.7f, 0.5f);
    }

    /// <summary>
    /// Adds no tail, unlike Pad and Bell, so quick repeated notes stay separate.
    /// </summary>
    private static float[] Bass(float hz, float seconds) =>
        Envelope(LowPass(Tone(Waveform.Square, hz, seconds, 0.8f), 500f), 0.005f, 0.12f, 0.55f, 0.04f);

    /// <summary>
    /// The second saw is 0.5% sharp, so at 440 Hz the pair beats about twice a second and sounds
    /// like more than one player.
    /// </summary>
    private static float[] Strings(float hz, float seconds) =>
        Envelope(LowPass(Mix(Tone(Waveform.Saw, hz, seconds), Tone(Waveform.Saw, hz * 1.005f, seconds)), 1800f), 0.01f, 0.1f, 0.5f, 0.05f);

    /// <summary>
    /// Ignores both arguments, as do Snare and Hat: they are there only to fit the instrument shape
    /// the sequence calls. That is why the music passes 0 as the pitch.
    /// </summary>
    private static float[] Kick(float hz, float seconds) => Decay(Glide(Waveform.Sine, 150f, 42f, 0.3f), 0.09f);

    /// <summary>
    /// Noise above 1200 Hz is the rattle and the 190 Hz triangle the drum's body.
    /// </summary>
    private static float[] Snare(float hz, float seconds) =>
        Decay(Mix(HighPass(Noise(0.25f, 0.8f, 5), 1200f), Tone(Waveform.Triangle, 190f, 0.25f, 0.5f)), 0.06f);

    private static float[] Hat(float hz, float seconds) => Decay(HighPass(Noise(0.08f, 0.5f, 7), 7000f), 0.018f);

    /// <summary>
    /// The upper partial is at 2.01 times the note, not 2, so it shimmers slightly; the extra 0.6 s
    /// lets the note ring on past its written length.
    /// </summary>
    private static float[] Bell(float hz, float seconds) =>
        Decay(Mix(Tone(Waveform.Sine, hz, seconds + 0.6f), Tone(Waveform.Sine, hz * 2.01f, seconds + 0.6f, 0.3f)), 0.35f);

    // Interface.
    private static float[] MakeButtonClick()
    {
        // A fast one-octave drop is the tap, and the 0.01 s of noise mixed in next sharpens its
        // start.
        var s = Decay(Glide(Waveform.Sine, 1400f, 700f, 0.07f), 0.018f, 0.001f);
        Mix(s, Decay(HighPass(Noise(0.01f, 0.4f, 3), 4000f), 0.003f));
        return Normalize(s, 0.7f);
    }

    // Music.
    private static readonly int[][] MenuChords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 } };

    /// <summary>
    /// Four bars of 8 beats fill the sequence's 32, one chord from MenuChords to a bar.
    /// </summary>
    private static float[] MakeMenuMusic()
    {
        var seq = new SynthSequence(120, 32);
        for (int bar = 0; bar < 4; bar++)
        {
            var chord = MenuChords[bar];
            float at = bar * 8;
            seq.Chord(at, chord, 8, Pad, 0.55f);
            // The chord's lowest note an octave down, struck twice a bar and softer the second
            // time.
            seq.Add(at, chord[0] - 12, 4, Bass, 0.25f).Add(at + 4, chord[0] - 12, 4, Bass, 0.2f);
            // Up and back down the chord an octave higher: the first bar's 57, 60, 64 becomes 69,
            // 72, 76, 72.
            int[] arp = { chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[1] + 12 };
            // Sixteen half-beat steps play that figure four times a bar, with its first note
            // louder to mark the pulse.
            for (int step = 0; step < 16; step++) seq.Add(at + step * 0.5f, arp[step % 4], 0.5f, Pluck, step % 4 == 0 ? 0.3f : 0.2f);
            for (int beat = 0; beat < 8; beat += 2) seq.AddHz(at + beat, 0, 1, Kick, 0.3f);
            // Falls halfway between beats, so it never lands on a kick.
            for (int beat = 0; beat < 8; beat++) seq.AddHz(at + beat + 0.5f, 0, 0.5f, Hat, 0.15f);
        }
        // Thinned below 120 Hz: laptop speakers cannot carry it and it only made the rest sound quiet.
        return Normalize(Dense(HighPass(Echo(seq.Render(loop: true), 0.31f, 0.25f, wrap: true), 120f, loop: true)), 0.85f);
    }

    /// <summary>
    /// Built like the menu music, but with a higher tempo value, a running bass and a full drum
    /// pattern.
    /// </summary>
    private static float[] MakeGameplayMusic()
    {
        var seq = new SynthSequence(138, 32);
        // One root note per bar; bass and melody are both worked out from it, so changing a root
        // moves the whole bar.
        int[] roots = { 38, 38, 41, 36 };
        for (int bar = 0; bar < 4; bar++)
        {
            float at = bar * 8;
            int root = roots[bar];
            for (int step = 0; step < 16; step++)
            {
                // The test for 7 must come first, since step 7 also satisfies step % 4 == 3. With
                // root 38 plus the 12 added below, half a bar plays 50, 50, 50, 62, 50, 50, 50,
                // 51: an octave leap, then a tense semitone.
                int note = root + (step % 8 == 7 ? 1 : step % 4 == 3 ? 12 : 0);
                seq.Add(at + step * 0.5f, note + 12, 0.45f, Bass, 0.3f);
            }
            for (int beat = 0; beat < 8; beat++) seq.AddHz(at + beat, 0, 1, Kick, 0.4f);
            // Odd beats only, answering the kick on each beat.
            for (int beat = 1; beat < 8; beat += 2) seq.AddHz(at + beat, 0, 1, Snare, 0.35f);
            // The quarter-beat shift puts the hats between the half-beat bass notes.
            for (int step = 0; step < 16; step++) seq.AddHz(at + step * 0.5f + 0.25f, 0, 0.25f, Hat, 0.18f);
            int[] motif = { 0, 3, 7, 8, 7, 3 };
            // Starts on beat 2 and steps by 0.75, so the notes cut across the beat; the last
            // begins at 5.75 and leaves the bar's end open. Over root 38 they are 62, 65, 69, 70,
            // 69, 65.
            for (int i = 0; i < motif.Length; i++) seq.Add(at + 2 + i * 0.75f, root + 24 + motif[i], 0.6f, Strings, 0.16f);
        }
        // Order matters: the echo wraps the tails first, the filter then thins the bass, and only
        // then does Dense shape the peaks, so low notes about to be removed do not use up its
        // headroom.
        return Normalize(Dense(HighPass(Echo(seq.Render(loop: true), 0.217f, 0.2f, wrap: true), 120f, loop: true)), 0.85f);
    }

    /// <summary>Rounds off the music's peaks so it carries at a modest volume next to a fight.</summary>
    private static float[] Dense(float[] s)
    {
        // How hard the curve is pushed; a higher value lifts quiet parts more and flattens loud
        // ones further.
        const float drive = 2.5f;
        // Brings the peak to 1 first, so the curve bends every track by the same amount whatever
        // level it arrives at. It works in place, as does the loop below, so the caller's array is
        // changed.
        Normalize(s, 1f);
        // Scales the result so that an input of 1 still gives 1. An input of 0.5 comes out near
        // 0.86 and 0.1 near 0.25.
        float k = 1f / MathF.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(drive * s[i]) * k;
        return s;
    }

    /// <summary>
    /// Five rising notes half a beat apart end where the chords enter at 2.5, and 2.5 + 3.5 fills
    /// the sequence's 6 beats. High bells carry the chord over a lower pad.
    /// </summary>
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
        // Four falling semitones, 0.75 beats apart. The last is held for 2 beats, so it sounds on
        // into the chord at beat 3, whose lowest note is two octaves beneath it. Index 3 is
        // written out, so a longer fall needs that test changed.
        for (int i = 0; i < fall.Length; i++) seq.Add(i * 0.75f, fall[i], i == 3 ? 2f : 0.7f, Strings, 0.45f);
        seq.Chord(3, new[] { 40, 47, 52, 55 }, 2f, Pad, 0.6f);
        return Normalize(seq.Render(loop: false), 0.8f);
    }

    // Combat.
    private static float[] Shot(float body, float brightness, float thumpHz, float length, int seed, float peak)
    {
        // The blast: noise with its top cut at brightness, fading at the rate set by body.
        var s = Decay(LowPass(Noise(length, 1f, seed), brightness), body);
        // The thump sweeps down from 2.2 to 0.45 times thumpHz, 308 to 63 Hz for the pistol, and
        // fades 1.4 times slower than the blast so it is left as the tail.
        Mix(s, Decay(Glide(Waveform.Sine, thumpHz * 2.2f, thumpHz * 0.45f, length), body * 1.4f), 0, 0.9f);
        // A very short high crack at the start; seed + 10 gives it different noise from the blast.
        Mix(s, Decay(HighPass(Noise(0.02f, 0.8f, seed + 10), 3000f), 0.004f));
        return Normalize(Echo(s, 0.045f, 0.18f), peak);
    }

    private static float[] MakeEnemyShot()
    {
        // Heard from across the yard: the crack dulled, more of the room's echo.
        var s = Decay(LowPass(Noise(0.5f, 1f, 91), 1300f), 0.06f);
        Mix(s, Decay(Glide(Waveform.Sine, 200f, 55f, 0.5f), 0.09f), 0, 0.7f);
        return Normalize(LowPass(Echo(s, 0.11f, 0.35f), 2200f), 0.75f);
    }

    /// <summary>
    /// Longer than the Shot guns and with a later echo, so the report seems to roll away.
    /// </summary>
    private static float[] MakeSniperShot()
    {
        // Mix adds into an existing array, so a silent one of full length comes first; the crack
        // added next lasts only 0.2 s.
        var s = new float[Samples(1.4f)];
        Mix(s, Decay(HighPass(Noise(0.2f, 1f, 21), 1500f), 0.012f));
        Mix(s, Decay(LowPass(Noise(1.4f, 1f, 22), 700f), 0.22f), 0, 0.8f);
        Mix(s, Decay(Glide(Waveform.Sine, 220f, 40f, 0.5f), 0.1f), 0, 0.8f);
        return Normalize(Echo(s, 0.19f, 0.3f), 0.85f);
    }

    /// <summary>
    /// Both parts scale with seconds, so a longer click also fades more slowly. The empty gun's
    /// 0.05 s click falls from 2600 to 1560 Hz.
    /// </summary>
    private static float[] Click(float hz, float seconds, int seed)
    {
        var s = Decay(Glide(Waveform.Square, hz, hz * 0.6f, seconds, 0.5f), seconds / 6);
        return Mix(s, Decay(HighPass(Noise(seconds, 0.8f, seed), 2500f), seconds / 8));
    }

    private static float[] MakeReload()
    {
        // Three events in 0.7 s: a click at 0, a slide from 0.15 to 0.33, and a lower, louder
        // click at 0.42.
        var s = new float[Samples(0.7f)];
        Mix(s, Click(1500f, 0.08f, 31), 0.0f, 0.8f);
        var slide = HighPass(Noise(0.18f, 0.35f, 32), 1800f);
        Mix(s, Envelope(slide, 0.06f, 0.1f, 0.3f, 0.05f), 0.15f);
        Mix(s, Click(1100f, 0.1f, 33), 0.42f, 1f);
        return Normalize(s, 0.55f);
    }

    private static float[] MakeExplosion()
    {
        // The long rumble, with noise kept under 380 Hz; the two layers after it add a falling
        // boom and a brief, brighter burst at the front.
        var s = Decay(LowPass(Noise(2.2f, 1f, 41), 380f), 0.38f, 0.004f);
        Mix(s, Decay(Glide(Waveform.Sine, 75f, 28f, 1.2f), 0.3f), 0, 1.1f);
        Mix(s, Decay(LowPass(Noise(0.3f, 1f, 42), 2500f), 0.05f), 0, 0.6f);
        return Normalize(Echo(s, 0.23f, 0.3f), 0.95f);
    }

    private static float[] MakePickup()
    {
        var s = new float[Samples(0.4f)];
        Mix(s, Decay(Tone(Waveform.Square, Note(88), 0.12f, 0.25f), 0.05f), 0, 0.5f);
        // Seven semitones above the first note and 0.08 s later, so the two overlap for 0.04 s and
        // read as one upward chirp.
        Mix(s, Decay(Tone(Waveform.Square, Note(95), 0.3f, 0.25f), 0.09f), 0.08f, 0.5f);
        return Normalize(LowPass(s, 5000f), 0.6f);
    }

    private static float[] MakeFootstep()
    {
        // A dull thud; the quieter scuff added next starts 0.01 s later, as the sole follows the
        // heel.
        var s = Decay(LowPass(Noise(0.16f, 1f, 51), 600f), 0.03f, 0.004f);
        Mix(s, Decay(HighPass(Noise(0.05f, 0.3f, 52), 2500f), 0.01f), 0.01f);
        return Normalize(s, 0.45f);
    }

    private static float[] MakeLand()
    {
        // Longer and lower than a footstep, with a falling 120 to 55 Hz sweep for the body's
        // weight and a higher peak.
        var s = Decay(LowPass(Noise(0.25f, 1f, 53), 450f), 0.05f, 0.002f);
        Mix(s, Decay(Glide(Waveform.Sine, 120f, 55f, 0.2f), 0.05f), 0, 0.9f);
        Mix(s, Decay(HighPass(Noise(0.08f, 0.4f, 54), 2000f), 0.015f), 0.005f);
        return Normalize(s, 0.55f);
    }

    /// <summary>A short effort breath; <paramref name="voice"/> raises the pitch for a woman's voice.</summary>
    private static float[] MakeJump(float voice)
    {
        // The pitch rises, as in an effort. The filter's cutoff scales with voice too, so the tone
        // keeps its character: 1.7 gives 272 to 357 Hz under 1870 Hz. The breath noise below is
        // the same for both voices.
        var s = Envelope(LowPass(Glide(Waveform.Saw, 160f * voice, 210f * voice, 0.18f, 0.6f), 1100f * voice), 0.01f, 0.1f, 0.2f, 0.05f);
        Mix(s, Envelope(HighPass(LowPass(Noise(0.18f, 0.5f, 55), 3000f), 600f), 0.01f, 0.12f, 0.1f, 0.04f));
        return Normalize(s, 0.45f);
    }

    /// <summary>A long falling groan, lower and longer than the hurt grunt.</summary>
    private static float[] MakeDeath(float voice)
    {
        var s = Glide(Waveform.Saw, 240f * voice, 90f * voice, 1.1f, 0.8f);
        // Wavers the loudness between 0.5 and 1 nine times a second; the factor stays at or below
        // 1, so it cannot raise the level.
        for (int i = 0; i < s.Length; i++) s[i] *= 0.75f + 0.25f * MathF.Sin(i * MathF.Tau * 9f / Rate);
        s = Envelope(LowPass(s, 1000f * voice), 0.03f, 0.8f, 0.15f, 0.2f);
        // A low thud at 0.8 s, as the body drops. The array keeps its 1.1 s length, so only the
        // first 0.3 s of this noise has room.
        Mix(s, Decay(LowPass(Noise(0.4f, 1f, 56), 350f), 0.08f), 0.8f, 0.7f);
        return Normalize(s, 0.7f);
    }

    private static float[] MakeLowHealth()
    {
        // Lub-dub: two soft low thumps, the second quieter.
        var s = new float[Samples(0.55f)];
        Mix(s, LowPass(Decay(Glide(Waveform.Sine, 75f, 48f, 0.2f), 0.05f, 0.01f), 400f));
        // Starts at 0.22 s and is over by 0.42, which leaves a short rest at the end of the 0.55 s
        // clip before the next beat.
        Mix(s, LowPass(Decay(Glide(Waveform.Sine, 65f, 45f, 0.2f), 0.04f, 0.01f), 400f), 0.22f, 0.7f);
        // A little upper body so small speakers carry it.
        Mix(s, Decay(Tone(Waveform.Sine, 150f, 0.12f, 0.25f), 0.03f, 0.01f));
        return Normalize(s, 0.5f);
    }

    private static float[] MakeEnemyAlert()
    {
        // Two shouted syllables ("hey, there!"): a buzzy voice through a mouth-like band.
        var s = new float[Samples(0.6f)];
        // Rises in pitch while the second syllable falls. It ends at 0.2 s and the other starts at
        // 0.27, and that gap makes them two words.
        var first = Envelope(Glide(Waveform.Saw, 190f, 240f, 0.2f, 0.8f), 0.02f, 0.1f, 0.6f, 0.05f);
        var second = Envelope(Glide(Waveform.Saw, 230f, 170f, 0.28f, 0.8f), 0.02f, 0.15f, 0.5f, 0.08f);
        Mix(s, HighPass(LowPass(first, 1600f), 300f));
        Mix(s, HighPass(LowPass(second, 1300f), 300f), 0.27f);
        return Normalize(s, 0.65f);
    }

    private static float[] MakeHit()
    {
        // A 0.06 s tick, high and brief so it stays clear of the low thump of the gun.
        var s = Decay(Tone(Waveform.Sine, 2400f, 0.06f, 0.8f), 0.012f, 0.001f);
        Mix(s, Decay(HighPass(Noise(0.02f, 0.5f, 57), 5000f), 0.003f));
        return Normalize(s, 0.45f);
    }

    private static float[] MakeKill()
    {
        var s = new float[Samples(0.3f)];
        Mix(s, Decay(Tone(Waveform.Sine, 1800f, 0.08f, 0.8f), 0.02f, 0.001f));
        // Enters at 0.07 s, dropping from 1800 to 1200 Hz with an octave on top, so a kill is told
        // from a hit by its second, lower note.
        Mix(s, Decay(Mix(Tone(Waveform.Sine, 1200f, 0.22f, 0.8f), Tone(Waveform.Sine, 2400f, 0.22f, 0.3f)), 0.05f, 0.001f), 0.07f);
        return Normalize(s, 0.55f);
    }

    private static float[] MakeHeadshot()
    {
        // A bright metallic ping over the kill's thunk.
        var s = new float[Samples(0.45f)];
        Mix(s, LowPass(Decay(Glide(Waveform.Sine, 260f, 120f, 0.12f), 0.03f, 0.001f), 900f), 0, 0.8f);
        // 4650 is one and a half times 3100, a clean fifth, and the slower fade lets it ring after
        // the thunk has gone.
        Mix(s, Decay(Mix(Tone(Waveform.Sine, 3100f, 0.4f, 0.7f), Tone(Waveform.Sine, 4650f, 0.4f, 0.35f)), 0.08f, 0.001f), 0.02f);
        return Normalize(s, 0.6f);
    }

    private static float[] MakeHurt()
    {
        // The falling tone is the cry; the loop then varies its loudness between 0.6 and 1, 28
        // times a second, fast enough to be heard as roughness.
        var s = Glide(Waveform.Saw, 290f, 170f, 0.32f, 0.8f);
        // A little vibrato and a nasal filter make it a grunt rather than a beep.
        for (int i = 0; i < s.Length; i++) s[i] *= 0.8f + 0.2f * MathF.Sin(i * MathF.Tau * 28f / Rate);
        return Normalize(Envelope(LowPass(s, 1200f), 0.015f, 0.2f, 0.3f, 0.08f), 0.7f);
    }

    private static float[] MakeEnemyDeath()
    {
        var s = Envelope(LowPass(Glide(Waveform.Saw, 230f, 65f, 0.75f, 0.8f), 900f), 0.02f, 0.5f, 0.2f, 0.15f);
        // The fall to the ground: starting at 0.35 s and lasting 0.4, it ends exactly with the
        // 0.75 s groan.
        Mix(s, Decay(LowPass(Noise(0.4f, 1f, 61), 300f), 0.08f), 0.35f, 0.8f);
        return Normalize(s, 0.8f);
    }

    private static float[] MakeKnifeSwing()
    {
        // Air noise held between 700 and 3500 Hz. The squared sine below takes it from silence
        // through half strength at a quarter of the way to full in the middle, then back, so the
        // swing has no hard start or stop.
        var s = HighPass(LowPass(Noise(0.32f, 1f, 71), 3500f), 700f);
        // A swell in the middle of the swing.
        for (int i = 0; i < s.Length; i++) s[i] *= MathF.Sin(MathF.PI * i / s.Length) * MathF.Sin(MathF.PI * i / s.Length);
        return Normalize(s, 0.24f);
    }
}
