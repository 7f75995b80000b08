using Engine;
using Engine.Audio;

namespace Game.Tests.Audio;

/// <summary>
/// Gives a headless world the game's mixer and records what it would send to the sound card, frame by frame,
/// so a test hears what a player would: which sources play, how loud, on which side.
/// </summary>
public sealed class MixRecorder
{
    private readonly World _world;
    private readonly List<float> _recorded = new();
    private float[] _block = Array.Empty<float>();
    private double _owed;

    public MixRecorder(World world)
    {
        _world = world;
        Mixer = new AudioMixer();
        world.Audio = new MixerAudioOutput(Mixer);
    }

    public AudioMixer Mixer { get; }
    /// <summary>Interleaved stereo recorded so far.</summary>
    public IReadOnlyList<float> Recorded => _recorded;

    public void Seconds(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        for (int i = 0; i < frames; i++) Frame(frame);
    }

    public void Frame(float frame = 1f / 60f)
    {
        _world.Step(frame);
        _owed += frame * Mixer.SampleRate;
        int n = (int)_owed;
        _owed -= n;
        if (_block.Length < n * 2) _block = new float[n * 2];
        var span = _block.AsSpan(0, n * 2);
        Mixer.Render(span);
        foreach (var v in span) _recorded.Add(v);
    }

    public void Clear() => _recorded.Clear();

    public float Peak() => _recorded.Count == 0 ? 0f : _recorded.Max(MathF.Abs);

    /// <summary>Samples at or past full scale.</summary>
    public int Clipped() => _recorded.Count(v => MathF.Abs(v) >= 0.999f);

    /// <summary>Root-mean-square level of one side (0 left, 1 right).</summary>
    public float Rms(int channel)
    {
        double sum = 0;
        int count = 0;
        for (int i = channel; i < _recorded.Count; i += 2) { sum += _recorded[i] * _recorded[i]; count++; }
        return count == 0 ? 0f : (float)Math.Sqrt(sum / count);
    }

    public bool Hears(string clip) => Mixer.Playing().Any(v => v.Clip.Name == clip && v.Gain > 0.01f);
}
