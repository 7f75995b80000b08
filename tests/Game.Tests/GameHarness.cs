using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Scenes;
using Game.State;

namespace Game.Tests;

/// <summary>
/// A headless world with every scene registered and stored settings in a fresh folder, started and ended
/// with the game's statics cleared so each test begins like a new run of the game.
/// </summary>
public abstract class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly string _dir;

    /// <param name="prepareFolder">Writes files into the data folder before the world reads it.</param>
    protected GameHarness(string folderPrefix, IPlatform platform = null, Action<string> prepareFolder = null)
    {
        _dir = Path.Combine(Path.GetTempPath(), folderPrefix + "-" + Guid.NewGuid().ToString("N"));
        if (prepareFolder != null)
        {
            Directory.CreateDirectory(_dir);
            prepareFolder(_dir);
        }
        World = new World(new WorldOptions { DataDirectory = _dir, RandomSeed = 1, Platform = platform });
        GameScenes.RegisterAll(World);
    }

    public World World { get; }
    public List<string> Events => ((FileAnalyticsSink)World.Analytics).Sent;

    public void Set(string key, int value) => World.Settings.SetInt(key, value);
    public void Set(string key, string value) => World.Settings.SetString(key, value);
    public int Int(string key, int fallback = 0) => World.Settings.GetInt(key, fallback);

    public void Seconds(float seconds, float frame = Frame) => World.RunSeconds(seconds, frame);
    public void Frames(int frames) => World.RunFrames(frames, Frame);

    /// <summary>Finds an object by name, shown or hidden, and fails the test when there is none.</summary>
    public SceneObject Obj(string name) => World.FindAny(name) ?? throw new Xunit.Sdk.XunitException($"No object '{name}'.");

    /// <summary>An object under a named one, by a slash path ("LevelSelection/BackButton").</summary>
    public SceneObject Obj(string name, string path) =>
        Obj(name).Transform.Find(path)?.Object ?? throw new Xunit.Sdk.XunitException($"No object '{path}' under '{name}'.");

    public bool Shown(string name) => Obj(name).ActiveInHierarchy;

    /// <summary>Presses a button the way a completed tap does; false when it could not be used.</summary>
    public bool Click(string name) => Obj(name).GetComponent<UiButton>().Click();
    public bool Click(string name, string path) => Obj(name, path).GetComponent<UiButton>().Click();

    public void Dispose()
    {
        World.Dispose();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
