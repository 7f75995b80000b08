namespace Engine.Audio;

/// <summary>Where sources are heard. Headless worlds use none; the desktop plays through the sound device.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    /// <summary>Called every frame for playing sources so volume and pitch changes are heard.</summary>
    void Refresh(AudioSource source, float effectiveVolume);
    bool IsPlaying(AudioSource source);
}
