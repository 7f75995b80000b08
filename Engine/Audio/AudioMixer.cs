namespace Engine.Audio;

/// <summary>
/// Mixes the playing clips into interleaved stereo: each voice at its gain and pan, loops joined without a gap,
/// everything scaled by a fixed headroom and passed through a limiter so the sum never clips.
/// The game's thread starts, changes and stops voices; the sound device's thread renders. One lock guards both.
/// </summary>
public sealed class AudioMixer
{
    public const int Channels = 2;
    // Gain changes glide over a few milliseconds: a volume step or a stop would otherwise click.
    private const float GlideSeconds = 0.004f;
    private const float SilentGain = 1e-4f;

    private readonly object _gate = new();
    private readonly List<MixerVoice> _voices = new();
    private readonly OutputLimiter _limiter;
    private readonly float _glide;

    /// <param name="headroom">Gain of the sum before the limiter; below 1 leaves room for several loud sounds at once.</param>
    public AudioMixer(int sampleRate = Synth.Rate, float headroom = 0.6f)
    {
        SampleRate = sampleRate;
        Headroom = headroom;
        _limiter = new OutputLimiter(sampleRate);
        _glide = 1f - MathF.Exp(-1f / (GlideSeconds * sampleRate));
    }

    public int SampleRate { get; }
    public float Headroom { get; }
    public OutputLimiter Limiter => _limiter;

    public MixerVoice Start(AudioClip clip, bool loop, float gain, float pan, float pitch = 1f)
    {
        var voice = new MixerVoice(clip, loop);
        lock (_gate)
        {
            Apply(voice, gain, pan, pitch, loop);
            voice.Left = voice.TargetLeft;
            voice.Right = voice.TargetRight;
            _voices.Add(voice);
        }
        return voice;
    }

    public void Update(MixerVoice voice, float gain, float pan, float pitch, bool loop)
    {
        if (voice == null) return;
        lock (_gate)
        {
            if (!voice.Stopping) Apply(voice, gain, pan, pitch, loop);
        }
    }

    public void Stop(MixerVoice voice)
    {
        if (voice == null) return;
        lock (_gate)
        {
            voice.Stopping = true;
            voice.TargetLeft = voice.TargetRight = 0f;
        }
    }

    public bool IsPlaying(MixerVoice voice)
    {
        if (voice == null) return false;
        lock (_gate) return !voice.Stopping && !voice.Finished;
    }

    /// <summary>The voices being heard (not fading out), for checks and diagnostics.</summary>
    public IReadOnlyList<MixerVoice> Playing()
    {
        lock (_gate) return _voices.Where(v => !v.Stopping && !v.Finished).ToList();
    }

    /// <summary>Fills interleaved stereo frames with the next part of the mix.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        int frames = output.Length / Channels;
        lock (_gate)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                var voice = _voices[i];
                RenderVoice(voice, output, frames);
                if (voice.Finished || (voice.Stopping && voice.Left < SilentGain && voice.Right < SilentGain))
                    _voices.RemoveAt(i);
            }
        }
        for (int i = 0; i < output.Length; i++) output[i] *= Headroom;
        _limiter.Process(output, Channels);
    }

    private void Apply(MixerVoice voice, float gain, float pan, float pitch, bool loop)
    {
        gain = Math.Clamp(float.IsNaN(gain) ? 0f : gain, 0f, 1f);
        pan = Math.Clamp(float.IsNaN(pan) ? 0f : pan, -1f, 1f);
        voice.Gain = gain;
        voice.Pan = pan;
        voice.Loop = loop;
        // Balance: the centre keeps both sides whole; towards one side the other side fades.
        voice.TargetLeft = gain * (pan > 0f ? 1f - pan : 1f);
        voice.TargetRight = gain * (pan < 0f ? 1f + pan : 1f);
        voice.Step = Math.Clamp(pitch, 0.05f, 4f) * voice.Clip.SampleRate / (double)SampleRate;
    }

    private void RenderVoice(MixerVoice voice, Span<float> output, int frames)
    {
        var samples = voice.Clip.Samples;
        int length = samples.Length;
        if (length == 0) { voice.Finished = true; return; }
        double position = voice.Position;
        float left = voice.Left, right = voice.Right;
        for (int f = 0; f < frames; f++)
        {
            int index = (int)position;
            float frac = (float)(position - index);
            int next = index + 1;
            float b = next < length ? samples[next] : voice.Loop ? samples[0] : 0f;
            float s = samples[index] + (b - samples[index]) * frac;
            left += (voice.TargetLeft - left) * _glide;
            right += (voice.TargetRight - right) * _glide;
            output[2 * f] += s * left;
            output[2 * f + 1] += s * right;
            position += voice.Step;
            if (position >= length)
            {
                if (!voice.Loop) { voice.Finished = true; break; }
                position -= length * Math.Floor(position / length);
            }
        }
        voice.Position = position;
        voice.Left = left;
        voice.Right = right;
    }
}
