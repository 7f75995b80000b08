using Engine.Audio;

namespace Game.Content;

/// <summary>Sounds of pickups and level events, synthesised once.</summary>
public static class PickupsSounds
{
    private const int Rate = 22050;

    /// <summary>A bright two-note chime.</summary>
    public static readonly AudioClip Pickup = Make("Pickup", 0.35f, t =>
    {
        float f = t < 0.12f ? 880f : 1320f;
        return MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-6f * t) * 0.6f;
    });

    /// <summary>A deep boom with a noisy tail.</summary>
    public static readonly AudioClip Explosion = Make("Explosion", 2.2f, (t, noise) =>
        (noise * 0.8f + MathF.Sin(MathF.Tau * 48f * t) * 0.6f) * MathF.Exp(-2.2f * t));

    /// <summary>A looping rotor thump: one second of whole beats, its noise folded so the end runs on into the start.</summary>
    public static readonly AudioClip Rotor = new("Rotor", Synth.FoldLoop(Render("Rotor", 1.1f, (t, noise) =>
    {
        float beat = 0.5f + 0.5f * MathF.Cos(MathF.Tau * 6f * t);
        return (noise * 0.35f + MathF.Sin(MathF.Tau * 70f * t) * 0.3f) * beat * beat;
    }), Rate), Rate);

    private static AudioClip Make(string name, float seconds, Func<float, float> wave) => Make(name, seconds, (t, _) => wave(t));

    /// <summary>A one-shot, faded at its edges so it starts and ends on silence.</summary>
    private static AudioClip Make(string name, float seconds, Func<float, float, float> wave)
    {
        return new AudioClip(name, Synth.SoftEdges(Render(name, seconds, wave), Rate), Rate);
    }

    private static float[] Render(string name, float seconds, Func<float, float, float> wave)
    {
        var random = new Random(name.Length * 7919);
        var samples = new float[(int)(seconds * Rate)];
        float smooth = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // Low-passed noise sounds like rumble rather than hiss.
            smooth += ((float)random.NextDouble() * 2 - 1 - smooth) * 0.08f;
            samples[i] = Math.Clamp(wave(i / (float)Rate, smooth * 3f), -1f, 1f);
        }
        return samples;
    }
}
