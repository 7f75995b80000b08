namespace Engine.Audio;

/// <summary>
/// Keeps the mixed output under a ceiling: when a moment would go over, the whole output is turned down at
/// once and brought back smoothly, so many loud sounds together get quieter instead of clipping.
/// </summary>
public sealed class OutputLimiter
{
    private readonly float _release;
    private float _gain = 1f;

    /// <param name="ceiling">The highest sample value let through (0.89 is about -1 dB below full scale).</param>
    /// <param name="releaseSeconds">How long the gain takes to come most of the way back after a loud moment.</param>
    public OutputLimiter(int sampleRate, float ceiling = 0.89f, float releaseSeconds = 0.25f)
    {
        Ceiling = ceiling;
        _release = 1f - MathF.Exp(-1f / MathF.Max(releaseSeconds * sampleRate, 1f));
    }

    public float Ceiling { get; }
    /// <summary>The gain applied to the last frame (1 = untouched).</summary>
    public float Gain => _gain;

    /// <summary>Limits interleaved frames in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        for (int i = 0; i + channels <= samples.Length; i += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++)
            {
                float v = samples[i + c];
                if (float.IsNaN(v)) samples[i + c] = v = 0f;
                peak = MathF.Max(peak, MathF.Abs(v));
            }
            _gain += (1f - _gain) * _release;
            if (peak * _gain > Ceiling) _gain = Ceiling / peak;
            for (int c = 0; c < channels; c++)
                samples[i + c] = Math.Clamp(samples[i + c] * _gain, -Ceiling, Ceiling);
        }
    }
}
