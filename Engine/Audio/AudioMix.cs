namespace Engine.Audio;

/// <summary>The world's volume settings that reach every source: the effects volume the player chose.</summary>
public sealed class AudioMix
{
    private float _effectsVolume = 1f;

    /// <summary>0 … 1; every source that follows the effects volume is scaled by it, live.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }
}
