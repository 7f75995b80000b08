using System.Numerics;
using Engine;
using Engine.Audio;

namespace Kit;

/// <summary>An object that plays one clip at a position and, when the clip ends, goes back to the scene's sound pool.</summary>
public sealed class KitSoundAtPoint : Component
{
    public AudioSource Source { get; private set; }
    public AudioClip Clip => Source?.Clip;
    private float _life;
    private KitSoundPool _pool;

    /// <summary>Plays the clip at the position. Blend 0 is heard everywhere alike, 1 fades between the distances.</summary>
    public static KitSoundAtPoint Play(World world, AudioClip clip, Vector3 position, float volume = 1f, float blend = 1f,
        float pitch = 1f, float minDistance = 1f, float maxDistance = 500f)
    {
        var sound = KitSoundPool.In(world).Take(clip);
        sound.Transform.Position = position;
        var source = sound.Source;
        source.Volume = volume;
        source.SpatialBlend = blend;
        source.Pitch = pitch;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
        sound._life = clip == null ? 0f : clip.Length / MathF.Max(pitch, 0.05f) + 0.1f;
        sound.Object.SetActive(true);
        source.Play();
        return sound;
    }

    internal void Attach(KitSoundPool pool, AudioSource source)
    {
        _pool = pool;
        Source = source;
    }

    public override void Update()
    {
        // Real time: a clip keeps sounding while the game is slowed or frozen.
        _life -= Time.UnscaledDeltaTime;
        if (_life > 0f) return;
        if (_pool != null && !_pool.IsDestroyed) _pool.Return(this);
        else Object.Destroy();
    }
}
