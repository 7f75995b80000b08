namespace Engine.Audio;

public enum Waveform { Sine, Square, Saw, Triangle, Noise }

/// <summary>
/// Small building blocks for sounds made in code: tones, glides, noise, envelopes, filters and mixing.
/// Buffers are mono samples in -1..1 at <see cref="Rate"/>.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;

    public static int Samples(float seconds) => Math.Max(0, (int)(seconds * Rate));

    /// <summary>Frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A tone gliding from one frequency to another (equal frequencies give a steady tone).</summary>
    public static float[] Glide(Waveform shape, float fromHz, float toHz, float seconds, float amplitude = 1f, int seed = 1)
    {
        var s = new float[Samples(seconds)];
        var random = shape == Waveform.Noise ? new Random(seed) : null;
        // Exponential glide sounds even across octaves: the step grows by the same factor every sample.
        double step = fromHz / (double)Rate;
        double grow = s.Length > 1 ? Math.Pow(toHz / Math.Max(fromHz, 1e-3), 1.0 / (s.Length - 1)) : 1.0;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = amplitude * Oscillator(shape, (float)phase, random);
            phase += step;
            if (phase >= 1) phase -= Math.Floor(phase);
            step *= grow;
        }
        return s;
    }

    public static float[] Tone(Waveform shape, float hz, float seconds, float amplitude = 1f) =>
        Glide(shape, hz, hz, seconds, amplitude);

    public static float[] Noise(float seconds, float amplitude = 1f, int seed = 1)
    {
        var s = new float[Samples(seconds)];
        var random = new Random(seed);
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * (float)(random.NextDouble() * 2 - 1);
        return s;
    }

    public static float Oscillator(Waveform shape, float phase, Random random = null) => shape switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        _ => (float)((random ?? Random.Shared).NextDouble() * 2 - 1),
    };

    /// <summary>Shapes the loudness: linear attack, exponential-ish decay to the sustain level, linear release at the end.</summary>
    public static float[] Envelope(float[] s, float attack, float decay, float sustain = 0f, float release = 0f)
    {
        int a = Samples(attack), d = Samples(decay), r = Samples(release);
        int releaseStart = s.Length - r;
        for (int i = 0; i < s.Length; i++)
        {
            float g;
            if (i < a) g = i / (float)Math.Max(a, 1);
            else if (i < a + d)
            {
                float left = 1f - (i - a) / (float)Math.Max(d, 1);
                g = sustain + (1f - sustain) * left * left;
            }
            else g = sustain;
            if (i >= releaseStart && r > 0) g *= (s.Length - i) / (float)r;
            s[i] *= g;
        }
        return s;
    }

    /// <summary>A percussive shape: quick attack, exponential fall with the given half-life.</summary>
    public static float[] Decay(float[] s, float halfLife, float attack = 0.002f)
    {
        int a = Math.Max(Samples(attack), 1);
        float fall = MathF.Pow(0.5f, 1f / MathF.Max(halfLife * Rate, 1f));
        float g = 1f;
        for (int i = 0; i < s.Length; i++)
        {
            if (i < a) s[i] *= i / (float)a;
            else
            {
                s[i] *= g;
                g *= fall;
            }
        }
        return s;
    }

    /// <summary>One-pole low-pass: softens noise into rumble, takes the edge off square waves.</summary>
    public static float[] LowPass(float[] s, float cutoffHz)
    {
        float alpha = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        float y = 0;
        for (int i = 0; i < s.Length; i++) s[i] = y += alpha * (s[i] - y);
        return s;
    }

    /// <summary>One-pole high-pass: thins out rumble. With loop, the filter runs in from the end so the loop's join stays whole.</summary>
    public static float[] HighPass(float[] s, float cutoffHz, bool loop = false)
    {
        float alpha = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        float low = 0;
        if (loop) foreach (var v in s) low += alpha * (v - low);
        for (int i = 0; i < s.Length; i++)
        {
            low += alpha * (s[i] - low);
            s[i] -= low;
        }
        return s;
    }

    /// <summary>Adds a buffer into another at a time offset; with wrap the part past the end comes round to the start (loops).</summary>
    public static float[] Mix(float[] into, float[] add, float atSeconds = 0f, float gain = 1f, bool wrap = false)
    {
        int start = Samples(atSeconds);
        for (int i = 0; i < add.Length; i++)
        {
            int j = start + i;
            if (j >= into.Length)
            {
                if (!wrap || into.Length == 0) break;
                j %= into.Length;
            }
            into[j] += add[i] * gain;
        }
        return into;
    }

    /// <summary>Joins buffers one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var s = new float[parts.Sum(p => p.Length)];
        int at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(s, at);
            at += p.Length;
        }
        return s;
    }

    /// <summary>Scales so the loudest sample has the given peak, so mixes never clip.</summary>
    public static float[] Normalize(float[] s, float peak = 0.9f)
    {
        float max = 0;
        for (int i = 0; i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i]));
        if (max <= 1e-6f) return s;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
        return s;
    }

    /// <summary>A short feedback echo (room feel for music and explosions).</summary>
    public static float[] Echo(float[] s, float delaySeconds, float feedback, bool wrap = false)
    {
        int d = Math.Max(Samples(delaySeconds), 1);
        for (int i = 0; i < s.Length; i++)
        {
            int from = i - d;
            if (from < 0)
            {
                if (!wrap) continue;
                from += s.Length;
            }
            s[i] += s[from] * feedback;
        }
        return s;
    }

    /// <summary>Fades the first and last moments so a one-shot starts and ends on silence: no click at either edge.</summary>
    public static float[] SoftEdges(float[] s, int sampleRate = Rate, float fadeIn = 0.0005f, float fadeOut = 0.004f)
    {
        int a = Math.Min((int)(fadeIn * sampleRate), s.Length / 2), r = Math.Min((int)(fadeOut * sampleRate), s.Length / 2);
        for (int i = 0; i < a; i++) s[i] *= i / (float)a;
        for (int i = 0; i < r; i++) s[s.Length - 1 - i] *= i / (float)r;
        return s;
    }

    /// <summary>
    /// Makes a seamless loop of the first <paramref name="loopLength"/> samples: what was rendered past the end is
    /// crossfaded into the start, so the end runs on into the beginning as it would have run on into its own tail.
    /// </summary>
    public static float[] FoldLoop(float[] s, int loopLength)
    {
        int overlap = Math.Min(s.Length - loopLength, loopLength);
        var loop = s[..loopLength];
        for (int i = 0; i < overlap; i++)
        {
            float t = i / (float)overlap;
            loop[i] = loop[i] * t + s[loopLength + i] * (1f - t);
        }
        return loop;
    }

    public static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);
}
