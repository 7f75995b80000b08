namespace Engine.Audio;

/// <summary>One clip playing in the <see cref="AudioMixer"/>: where it is in the clip and how loud it is on each side.</summary>
public sealed class MixerVoice
{
    internal MixerVoice(AudioClip clip, bool loop)
    {
        Clip = clip;
        Loop = loop;
    }

    public AudioClip Clip { get; }
    /// <summary>Read position in clip samples (fractional when the pitch or the sample rate differ).</summary>
    internal double Position;
    internal double Step = 1;
    internal bool Loop;
    internal float TargetLeft, TargetRight;
    internal float Left, Right;
    /// <summary>Fading out before it is dropped, so a stop or a restart never clicks.</summary>
    internal bool Stopping;
    internal bool Finished;

    /// <summary>The gain last asked for (before the pan split).</summary>
    public float Gain { get; internal set; }
    /// <summary>-1 left … 0 centre … 1 right.</summary>
    public float Pan { get; internal set; }
    public bool IsLooping => Loop;
}
