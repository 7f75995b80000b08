using Engine;
using Engine.Audio;
using Engine.UI;

namespace Game.State;

/// <summary>Builds the sound-manager object every scene carries: five channel children, the listener, the clips.</summary>
public static class SoundManagerPrefab
{
    public const string ObjectName = "SoundManager";
    private static readonly string[] ChannelNames = { "Music", "Ambience", "Click", "Result", "Effects" };

    /// <param name="volumeSlider">The effects slider of the scene's settings dialog, or null.</param>
    /// <param name="musicSlider">The music slider of the scene's settings dialog, or null.</param>
    public static SoundManager_Script Build(World world, UiSlider volumeSlider = null, UiSlider musicSlider = null)
    {
        SoundManager_Script manager = null;
        world.Build(() =>
        {
            var root = world.CreateObject(ObjectName);
            for (int i = 0; i < ChannelNames.Length; i++)
            {
                var channel = root.CreateChild(ChannelNames[i]);
                int index = i;
                channel.AddComponent<AudioSource>(s => s.Loop = index == 0);
            }
            root.AddComponent<AudioListener>();
            manager = root.AddComponent<SoundManager_Script>(m =>
            {
                m.volumeSilder = volumeSlider;
                m.musicSilder = musicSlider;
            });
            volumeSlider?.AddListener(_ => manager.changeVolume());
            musicSlider?.AddListener(_ => manager.changeMusic_Vol());
        });
        return manager;
    }
}
