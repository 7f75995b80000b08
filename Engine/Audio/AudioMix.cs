namespace Engine.Audio;

/// <summary>The player's volumes, which reach every source of their group.</summary>
public sealed class AudioMix
{
    private float _effectsVolume = 1f, _musicVolume = 1f;

    /// <summary>0 … 1: weapons, voices, pickups, cutscenes.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Clamp(value);
    }

    /// <summary>0 … 1: music played by sources other than the sound manager's own channel.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Clamp(value);
    }

    public float VolumeOf(AudioGroup group) => group switch
    {
        AudioGroup.Effects => _effectsVolume,
        AudioGroup.Music => _musicVolume,
        _ => 1f,
    };

    private static float Clamp(float value) => Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
}
