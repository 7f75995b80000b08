namespace Engine.Animation;

/// <summary>
/// A named, timed change of a scene object: a sampling function from time to pose, and named events
/// fired at given times (delivered as messages to the animated object).
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, Action<SceneObject, float> sample = null, bool loop = false)
    {
        Name = name;
        Length = length;
        Sample = sample;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>Poses the object at a time in 0..Length.</summary>
    public Action<SceneObject, float> Sample { get; }
    public List<AnimationEvent> Events { get; } = new();

    public AnimationClip WithEvent(float time, string function, string argument = null)
    {
        Events.Add(new AnimationEvent(time, function, argument));
        return this;
    }
}

public readonly record struct AnimationEvent(float Time, string Function, string Argument);
