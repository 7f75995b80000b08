namespace Engine.Animation;

/// <summary>Animator parameters (bools and triggers), optionally driving clips of an <see cref="Animation"/>.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string whenTrue, string whenFalse)> _boolClips = new(StringComparer.Ordinal);

    /// <summary>Plays clip whenTrue when the parameter turns on, whenFalse when it turns off.</summary>
    public Animator MapBool(string parameter, string whenTrue, string whenFalse = null)
    {
        _boolClips[parameter] = (whenTrue, whenFalse);
        return this;
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        bool old = GetBool(name);
        _bools[name] = value;
        if (old == value || !_boolClips.TryGetValue(name, out var clips)) return;
        var clip = value ? clips.whenTrue : clips.whenFalse;
        if (clip != null) GetComponent<Animation>()?.Play(clip);
    }

    public void SetTrigger(string name)
    {
        if (_boolClips.TryGetValue(name, out var clips) && clips.whenTrue != null)
            GetComponent<Animation>()?.Play(clips.whenTrue);
    }
}
