using Engine;
using Engine.Audio;
using Engine.UI;

namespace Game.State;

/// <summary>
/// Plays the music, the click, the result jingles and short effects, and owns the two volumes.
/// Lives on an object that survives scene loads; the newest one replaces the older.
/// Channels are the object's children by index: 0 music, 1 spare, 2 click, 3 result jingle, 4 effects.
/// The effects volume also reaches every other source of the world (weapons, enemies, pickups, cutscenes).
/// </summary>
public sealed class SoundManager_Script : Component
{
    public static SoundManager_Script _instance
    {
        get => GameWorld.Kept<Kept>().Value;
        set => GameWorld.Kept<Kept>().Value = value;
    }

    private sealed class Kept { public SoundManager_Script Value; }

    public UiSlider volumeSilder;
    public UiSlider musicSilder;
    public AudioClip mmSound;
    public AudioClip gpSound;
    public AudioClip buttonClick;
    public AudioClip enemyDeath;
    public AudioClip levelFail;
    public AudioClip levelComplete;

    public override void Awake()
    {
        if (_instance != null && _instance != this && _instance.Object != Object)
            _instance.Object.Destroy();
        _instance = this;
        Object.KeepAcrossLoads();
        set_AudioListinerVolume(Settings.GetFloat(MyGameConstants.fxVolume, 0.8f));
        set_AudioListinerMusic(Settings.GetFloat(MyGameConstants.musicVolume, 0.4f));
    }

    public override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void buttonClickSound() => PlayOn(2, buttonClick);

    public void playMusic_Sound(AudioClip temp) => PlayOn(0, temp);

    public void gp_Sound_Stop() => Channel(0).Stop();

    public void gp_Sound_Resume() => Channel(0).Play();

    public void levelFail_Or_CompleteSound(AudioClip temp) => PlayOn(3, temp);

    public void Stop_levelFail_Or_CompleteSound() => Channel(3).Stop();

    public void PlayFX(AudioClip temp) => PlayOn(4, temp);

    public void PlayFX_Death() => PlayOn(4, enemyDeath);

    public void set_AudioListinerVolume(float temp)
    {
        // Moving the slider fires changeVolume, as a drag would; a scene without the settings dialog has no slider.
        float value = temp;
        if (volumeSilder != null)
        {
            volumeSilder.Value = temp;
            value = volumeSilder.Value;
        }
        Channel(2).Volume = value;
        Channel(3).Volume = value;
        Channel(4).Volume = temp;
        World.Mix.EffectsVolume = value;
    }

    public void set_AudioListinerMusic(float temp)
    {
        Channel(0).Volume = temp;
        World.Mix.MusicVolume = temp;
        if (musicSilder != null) musicSilder.Value = temp;
    }

    public void changeVolume()
    {
        float value = volumeSilder != null ? volumeSilder.Value : Channel(2).Volume;
        Settings.SetFloat(MyGameConstants.fxVolume, value);
        Channel(2).Volume = value;
        Channel(4).Volume = value;
        Channel(3).Volume = value;
        World.Mix.EffectsVolume = value;
    }

    public void changeMusic_Vol()
    {
        float value = musicSilder != null ? musicSilder.Value : Channel(0).Volume;
        Channel(0).Volume = value;
        World.Mix.MusicVolume = value;
        Settings.SetFloat(MyGameConstants.musicVolume, value);
    }

    /// <summary>The audio source of channel n (the n-th child).</summary>
    public AudioSource Channel(int index) => Transform.GetChild(index).Object.GetComponent<AudioSource>();

    private void PlayOn(int channel, AudioClip clip)
    {
        var source = Channel(channel);
        source.Clip = clip;
        source.Play();
    }
}
