namespace Engine;

/// <summary>Marker for values a routine can yield. A yielded null or <see cref="WaitFrame"/> resumes next frame.</summary>
public abstract class Wait
{
    internal abstract void Begin(GameTime time);
    internal abstract bool Done(GameTime time);
}

/// <summary>Resumes after the given seconds of scaled game time; stands still while the time scale is tiny.</summary>
public sealed class WaitSeconds : Wait
{
    private double _until;
    public WaitSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
    internal override void Begin(GameTime time) => _until = time.Time + Seconds;
    internal override bool Done(GameTime time) => time.Time >= _until;
}

/// <summary>Resumes after the given seconds of unscaled time (overlays that run while the game is frozen).</summary>
public sealed class WaitRealSeconds : Wait
{
    private double _until;
    public WaitRealSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
    internal override void Begin(GameTime time) => _until = time.UnscaledTime + Seconds;
    internal override bool Done(GameTime time) => time.UnscaledTime >= _until;
}

/// <summary>Resumes on the first frame the condition holds.</summary>
public sealed class WaitUntil : Wait
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) => _condition = condition;
    internal override void Begin(GameTime time) { }
    internal override bool Done(GameTime time) => _condition();
}

/// <summary>Resumes on the next frame.</summary>
public sealed class WaitFrame : Wait
{
    public static readonly WaitFrame Next = new();
    private WaitFrame() { }
    internal override void Begin(GameTime time) { }
    internal override bool Done(GameTime time) => true;
}
