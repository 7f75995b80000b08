using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Content;

namespace Game.State;

/// <summary>Which clips a scene's sound manager carries: each scene gets only what it plays, as clips are made on first use.</summary>
public enum SceneSounds { Gameplay, Menu }

/// <summary>Builds the sound-manager object every scene carries: five channel children, the listener, the clips.</summary>
public static class SoundManagerPrefab
{
    public const string ObjectName = "SoundManager";
    private static readonly string[] ChannelNames = { "Music", "Ambience", "Click", "Result", "Effects" };

    /// <param name="volumeSlider">The effects slider of the scene's settings dialog, or null.</param>
    /// <param name="musicSlider">The music slider of the scene's settings dialog, or null.</param>
    public static SoundManager_Script Build(World world, UiSlider volumeSlider = null, UiSlider musicSlider = null,
        SceneSounds sounds = SceneSounds.Gameplay)
    {
        SoundManager_Script manager = null;
        world.Build(() =>
        {
            var root = world.CreateObject(ObjectName);
            for (int i = 0; i < ChannelNames.Length; i++)
            {
                var channel = root.CreateChild(ChannelNames[i]);
                int index = i;
                channel.AddComponent<AudioSource>(s =>
                {
                    s.Loop = index == 0;
                    // The channels carry the volumes themselves; the click and the jingle play over dialogs that switch the listener off.
                    s.Group = AudioGroup.Own;
                    s.HeardWithoutListener = index is 2 or 3;
                });
            }
            root.AddComponent<AudioListener>();
            manager = root.AddComponent<SoundManager_Script>(m =>
            {
                m.volumeSilder = volumeSlider;
                m.musicSilder = musicSlider;
                m.buttonClick = GameSounds.ButtonClick;
                if (sounds == SceneSounds.Menu)
                {
                    m.mmSound = GameSounds.MenuMusic;
                    return;
                }
                m.gpSound = GameSounds.GameplayMusic;
                m.enemyDeath = GameSounds.EnemyDeath;
                m.levelFail = GameSounds.LevelFail;
                m.levelComplete = GameSounds.LevelComplete;
            });
            volumeSlider?.AddListener(_ => manager.changeVolume());
            musicSlider?.AddListener(_ => manager.changeMusic_Vol());
        });
        return manager;
    }
}
