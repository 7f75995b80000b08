namespace Engine;

/// <summary>Frame timing handed to every object through its world. Scaled time drives game waits.</summary>
public sealed class GameTime
{
    /// <summary>Seconds of scaled time per physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Upper bound on scaled time fed to physics in one frame, so a slow frame cannot snowball.</summary>
    public float MaxFixedCatchUp { get; set; } = 0.1f;
    /// <summary>Frame times above this are clamped (a debugger pause must not fast-forward the game).</summary>
    public float MaxFrameDelta { get; set; } = 0.25f;

    private float _timeScale = 1f;
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since the world started (double so tiny scaled steps are not lost to rounding).</summary>
    public double Time { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public long FrameCount { get; internal set; }
    /// <summary>True while physics-step callbacks run; DeltaTime then equals FixedDeltaTime.</summary>
    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator;
}
