namespace Engine.Audio;

/// <summary>
/// A simple step sequencer: notes placed on a beat grid, each rendered by an instrument, mixed into one
/// buffer. Rendered as a loop, the tails of the last notes wrap round to the start so the loop is seamless.
/// </summary>
public sealed class SynthSequence
{
    /// <summary>Renders one note: frequency in Hz and length in seconds to samples.</summary>
    public delegate float[] Instrument(float hz, float seconds);

    private readonly List<(float Beat, float Hz, float Beats, Instrument Voice, float Gain)> _notes = new();

    public SynthSequence(float beatsPerMinute, int beats)
    {
        BeatsPerMinute = beatsPerMinute;
        Beats = beats;
    }

    public float BeatsPerMinute { get; }
    public int Beats { get; }
    public float SecondsPerBeat => 60f / BeatsPerMinute;
    public float Length => Beats * SecondsPerBeat;

    public SynthSequence Add(float beat, int midi, float beats, Instrument voice, float gain = 1f)
    {
        _notes.Add((beat, Synth.Note(midi), beats, voice, gain));
        return this;
    }

    /// <summary>Adds a frequency directly (drums and effects that are not on the scale).</summary>
    public SynthSequence AddHz(float beat, float hz, float beats, Instrument voice, float gain = 1f)
    {
        _notes.Add((beat, hz, beats, voice, gain));
        return this;
    }

    /// <summary>Every note of a chord at once.</summary>
    public SynthSequence Chord(float beat, int[] midi, float beats, Instrument voice, float gain = 1f)
    {
        foreach (var m in midi) Add(beat, m, beats, voice, gain / MathF.Sqrt(midi.Length));
        return this;
    }

    public float[] Render(bool loop, float tailSeconds = 0.6f)
    {
        var buffer = new float[Synth.Samples(Length + (loop ? 0 : tailSeconds))];
        foreach (var (beat, hz, beats, voice, gain) in _notes)
            Synth.Mix(buffer, voice(hz, beats * SecondsPerBeat), beat * SecondsPerBeat, gain, wrap: loop);
        return buffer;
    }
}
