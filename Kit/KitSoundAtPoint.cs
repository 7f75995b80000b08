using System.Numerics;
using Engine;
using Engine.Audio;

namespace Kit;

/// <summary>A short-lived object that plays one clip at a position and removes itself when the clip ends.</summary>
public sealed class KitSoundAtPoint : Component
{
    public AudioSource Source { get; private set; }
    public AudioClip Clip => Source?.Clip;
    private float _life;

    /// <summary>Plays the clip at the position. Blend 0 is heard everywhere alike, 1 fades between the distances.</summary>
    public static KitSoundAtPoint Play(World world, AudioClip clip, Vector3 position, float volume = 1f, float blend = 1f,
        float pitch = 1f, float minDistance = 1f, float maxDistance = 500f)
    {
        var obj = world.CreateObject("Sound " + (clip?.Name ?? "none"), position);
        var sound = obj.AddComponent<KitSoundAtPoint>();
        var source = obj.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Volume = volume;
            s.SpatialBlend = blend;
            s.Pitch = pitch;
            s.MinDistance = minDistance;
            s.MaxDistance = maxDistance;
        });
        sound.Source = source;
        sound._life = clip == null ? 0f : clip.Length / MathF.Max(pitch, 0.05f) + 0.1f;
        source.Play();
        return sound;
    }

    public override void Update()
    {
        // Real time: a clip keeps sounding while the game is slowed or frozen.
        _life -= Time.UnscaledDeltaTime;
        if (_life <= 0f) Object.Destroy();
    }
}
