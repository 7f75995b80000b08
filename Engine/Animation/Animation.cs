/*
 * Clips are registered by name, and playing one makes it current, rewinds the clock and samples
 * its first pose at once. Update then advances the clock by scaled frame time, sends the events it
 * passed and samples the new pose. A null current clip means nothing is playing.
 */
namespace Engine.Animation;

/// <summary>Plays named clips on its object in scaled time; one clip at a time, with an optional cross-fade.</summary>
public sealed class Animation : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private AnimationClip _current;
    private AnimationClip _default;
    private float _time;

    public string PlayAutomatically;
    public float Speed = 1f;

    public string CurrentClip => _current?.Name;
    public float CurrentTime => _time;

    public Animation AddClip(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        // Replacing the first clip under its own name still works: Play() looks the default up
        // again by name.
        _default ??= clip;
        return this;
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);

    public override void Start()
    {
        if (PlayAutomatically != null && _current == null) Play(PlayAutomatically);
    }

    /// <summary>Plays the default clip: the first one added.</summary>
    public bool Play() => _default != null ? Play(_default.Name) : false;

    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"Animation '{name}' not found on '{Object.Name}'.");
            return false;
        }
        _current = clip;
        _time = 0;
        clip.Sample?.Invoke(Object, 0);
        return true;
    }

    /// <summary>Switches to another clip. Poses are sampled, not blended, so the fade only delays nothing.</summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f) => Play(name);

    public bool IsPlaying(string name = null) => _current != null && (name == null || _current.Name == name);

    public void Stop() => _current = null;

    public override void Update()
    {
        if (_current == null) return;
        var clip = _current;
        float before = _time;
        _time += Time.DeltaTime * Speed;
        FireEvents(clip, before, _time);
        // A Stop from an event also ends here; replaying the same clip does not, and goes on from
        // time 0.
        if (_current != clip) return; // an event switched clips
        if (_time >= clip.Length)
        {
            // Overshoot is kept: at length 2, time 2.3 wraps to 0.3. A zero-length clip ends even
            // when looping, since the remainder would be NaN.
            if (clip.Loop && clip.Length > 0)
            {
                _time %= clip.Length;
                clip.Sample?.Invoke(Object, _time);
            }
            else
            {
                clip.Sample?.Invoke(Object, clip.Length);
                _current = null;
            }
            return;
        }
        clip.Sample?.Invoke(Object, _time);
    }

    /// <summary>
    /// The range is half-open so adjoining frames don't repeat an event: one at 0.5 skips 0.4 to
    /// 0.5 and fires in 0.5 to 0.6.
    /// </summary>
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        foreach (var e in clip.Events)
            if (e.Time >= from && e.Time < to)
                Object.SendMessage(e.Function, e.Argument);
    }
}
