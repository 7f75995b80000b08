/*
 * Plays each source as at most one mixer voice, kept in the source's Native field. Play makes the
 * voice; until then, and after Stop clears the field, Stop and Refresh do nothing and IsPlaying is
 * false.
 */
namespace Engine.Audio;

/// <summary>Plays the world's sources as voices of an <see cref="AudioMixer"/> (the desktop's device renders it; tests render it headless).</summary>
public sealed class MixerAudioOutput : IAudioOutput
{
    public MixerAudioOutput(AudioMixer mixer) => Mixer = mixer;

    public AudioMixer Mixer { get; }

    public void Play(AudioSource source)
    {
        if (source.Native is MixerVoice old) Mixer.Stop(old);
        source.Native = source.Clip == null ? null
            : Mixer.Start(source.Clip, source.Loop, source.EffectiveVolume(), source.EffectivePan(), source.Pitch);
    }

    public void Stop(AudioSource source)
    {
        if (source.Native is not MixerVoice voice) return;
        Mixer.Stop(voice);
        source.Native = null;
    }

    public void Refresh(AudioSource source, float effectiveVolume)
    {
        if (source.Native is not MixerVoice voice) return;
        // The voice keeps the clip it started with, so once Clip is swapped it gets no more
        // updates, and IsPlaying reports false until Play.
        if (voice.Clip != source.Clip) return;
        Mixer.Update(voice, effectiveVolume, source.EffectivePan(), source.Pitch, source.Loop);
    }

    public bool IsPlaying(AudioSource source) =>
        source.Native is MixerVoice voice && voice.Clip == source.Clip && Mixer.IsPlaying(voice);
}
