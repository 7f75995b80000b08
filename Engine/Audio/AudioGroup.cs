namespace Engine.Audio;

/// <summary>Which of the player's volumes scales a source.</summary>
public enum AudioGroup
{
    /// <summary>Weapons, voices, pickups, cutscenes: scaled by the effects volume.</summary>
    Effects,
    /// <summary>Scaled by the music volume.</summary>
    Music,
    /// <summary>Carries its volume itself (the sound manager's channels are set from the volumes directly).</summary>
    Own,
}
