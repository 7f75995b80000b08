using System.Globalization;
using Engine;
using Engine.Logging;

namespace Desktop.Tour;

/// <summary>
/// What the steps of a running tour share: the world, the frames, the screenshot folder and what the log said.
/// Every frame is checked for engine errors, so the step that caused one is the step that fails.
/// </summary>
public sealed class TourContext
{
    private readonly ITourFrames _frames;
    private readonly List<string> _errors = new();
    private int _errorsSeen;
    private int _framesSinceDraw;

    public TourContext(ITourFrames frames, string shotsDirectory)
    {
        _frames = frames;
        ShotsDirectory = shotsDirectory;
        frames.World.Log.AddSink(Record);
    }

    public World World => _frames.World;
    public string ShotsDirectory { get; }
    /// <summary>Waits draw one frame in this many (1 = all); the others only step the world. Screenshots are always drawn.</summary>
    public int DrawEvery { get; set; } = 1;
    public List<string> Shots { get; } = new();
    public List<string> Warnings { get; } = new();
    /// <summary>Things the tour had to work around, printed with the result.</summary>
    public List<string> Gaps { get; } = new();
    /// <summary>Looks over the texts of each screenshot; null where there is no font (headless).</summary>
    public TourTextCheck TextCheck { get; init; }
    /// <summary>What the text check found, once each, with the screenshot it was first seen in.</summary>
    public List<string> TextProblems { get; } = new();
    public int FrameCount { get; private set; }

    /// <summary>One frame of waiting, drawn or not as <see cref="DrawEvery"/> says.</summary>
    public void Frame()
    {
        bool draw = ++_framesSinceDraw >= DrawEvery;
        if (draw) _framesSinceDraw = 0;
        Advance(draw, null);
    }

    /// <summary>One undrawn frame: input the tour feeds reaches the world unchanged.</summary>
    public void InputFrame() => Advance(false, null);

    public void WaitSeconds(float seconds)
    {
        double end = World.Time.UnscaledTime + seconds;
        while (World.Time.UnscaledTime < end - 1e-6) Frame();
    }

    /// <summary>Draws a frame and saves it as NN-name.png in the shots folder.</summary>
    public string Shot(string name)
    {
        string file = Path.Combine(ShotsDirectory, (Shots.Count + 1).ToString("00", CultureInfo.InvariantCulture) + "-" + name + ".png");
        if (!Advance(true, file)) throw new TourFailure($"the screenshot '{file}' could not be saved");
        _framesSinceDraw = 0;
        Shots.Add(file);
        foreach (var problem in TextCheck?.Problems(World) ?? new List<string>())
            if (!TextProblems.Any(p => p.EndsWith(problem, StringComparison.Ordinal))) TextProblems.Add($"{Path.GetFileName(file)}: {problem}");
        return file;
    }

    /// <summary>The active object at a path: a name, "root/child/...", or "name/child/..." below the first active object of that name.</summary>
    public SceneObject Find(string path) => TourTargets.Find(World, path);

    public SceneObject Require(string path) =>
        Find(path) ?? throw new TourFailure($"no active object '{path}'{TourTargets.WhyMissing(World, path)}");

    /// <summary>Fails the step when the engine logged an error since the last check.</summary>
    public void CheckLog()
    {
        if (World.Log.ErrorCount == _errorsSeen) return;
        _errorsSeen = World.Log.ErrorCount;
        string last = _errors.Count > 0 ? _errors[^1] : "(message not kept)";
        throw new TourFailure("the engine logged an error: " + last);
    }

    private bool Advance(bool draw, string screenshotPath)
    {
        if (_frames.Closed) throw new TourFailure("the window was closed or the game quit");
        bool saved = _frames.Frame(draw, screenshotPath);
        FrameCount++;
        CheckLog();
        return saved;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) _errors.Add(entry.Message);
        else if (entry.Level == LogLevel.Warning) Warnings.Add(entry.Message);
    }
}
