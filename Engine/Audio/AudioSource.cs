using System.Numerics;

namespace Engine.Audio;

/// <summary>Plays one clip at a time. Positional sources fade with distance from the enabled listener.</summary>
public sealed class AudioSource : Component
{
    private double _startedAt;
    private bool _playing;

    public AudioClip Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool PlayOnAwake;
    /// <summary>0 = heard everywhere at full volume, 1 = fades with distance.</summary>
    public float SpatialBlend;
    public float MinDistance = 2f;
    public float MaxDistance = 40f;
    /// <summary>Which of the player's volumes scales it, live.</summary>
    public AudioGroup Group = AudioGroup.Effects;
    /// <summary>Heard even when no listener is on: the interface's click and the result jingles play over a stopped scene.</summary>
    public bool HeardWithoutListener;
    /// <summary>Backend-owned voice.</summary>
    public object Native;

    public bool IsPlaying
    {
        get
        {
            if (!_playing || Clip == null) return false;
            if (World.Audio != null) return World.Audio.IsPlaying(this) || Loop;
            if (Loop) return true;
            return World.Time.UnscaledTime - _startedAt < Clip.Length / MathF.Max(Pitch, 0.01f);
        }
    }

    public override void Awake()
    {
        World.AudioSources.Add(this);
    }

    public override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    public override void OnDisable() => Stop();

    public override void OnDestroy()
    {
        Stop();
        World.AudioSources.Remove(this);
    }

    /// <summary>Plays the clip from its start (restarting it if it is playing). A null clip plays nothing.</summary>
    public void Play()
    {
        if (Clip == null) return;
        if (_playing) World.Audio?.Stop(this);
        _playing = true;
        _startedAt = World.Time.UnscaledTime;
        World.Audio?.Play(this);
        World.Audio?.Refresh(this, EffectiveVolume());
    }

    public void PlayOneShot(AudioClip clip)
    {
        Clip = clip;
        Play();
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        World.Audio?.Stop(this);
    }

    internal void Refresh()
    {
        if (!_playing) return;
        if (!Loop && World.Audio == null && !IsPlaying) { _playing = false; return; }
        World.Audio?.Refresh(this, EffectiveVolume());
    }

    public float EffectiveVolume()
    {
        var listener = World.ActiveListener;
        if (listener == null && !HeardWithoutListener) return 0f;
        float v = Math.Clamp(Volume, 0f, 1f);
        v *= World.Mix.VolumeOf(Group);
        if (SpatialBlend <= 0f || listener == null) return v;
        float d = Vector3.Distance(listener.Transform.Position, Transform.Position);
        float fade = d <= MinDistance ? 1f : d >= MaxDistance ? 0f : 1f - (d - MinDistance) / (MaxDistance - MinDistance);
        return v * (1f - SpatialBlend + SpatialBlend * fade);
    }

    /// <summary>
    /// Where the sound sits between the ears, -1 left … 1 right, from its direction in the listener's frame.
    /// Never quite fully to one side: a real ear still hears a little of a sound on the other side.
    /// </summary>
    public float EffectivePan()
    {
        var listener = World.ActiveListener;
        if (listener == null || SpatialBlend <= 0f) return 0f;
        var toSource = Transform.Position - listener.Transform.Position;
        float distance = toSource.Length();
        if (distance < 1e-3f) return 0f;
        float side = Vector3.Dot(toSource / distance, listener.Transform.Right);
        return Math.Clamp(side * MaxPan * SpatialBlend, -1f, 1f);
    }

    private const float MaxPan = 0.8f;
}
