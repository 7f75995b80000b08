/*
 * Builds the world that the SDK tests run in and tears it down again, including the logging switch
 * on the shared log manager.
 */
using Engine;
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

/// <summary>A headless world with its settings in a temporary folder and a "Quillon" object; SDK logging on.</summary>
public sealed class SdkWorld : IDisposable
{
    public SdkWorld(bool withSdk = true)
    {
        // A fresh GUID per world keeps the stored counters and tokens of one test out of the next.
        DataDirectory = Path.Combine(Path.GetTempPath(), "quillon-tests-" + Guid.NewGuid().ToString("N"));
        World = GameTestWorld.Create(new WorldOptions { DataDirectory = DataDirectory, RandomSeed = 1 });
        QLLogManager.Instance.EnableLog(true);
        QLLogManager.Instance.isDebug = true;
        if (withSdk)
        {
            var obj = World.CreateObject(Quillon.QuillonObjectName);
            Sdk = obj.AddComponent<Quillon>(q => q.bundleIdentifier = "com.example.shooter");
        }
    }

    public World World { get; }
    public Quillon Sdk { get; }
    public string DataDirectory { get; }

    /// <summary>
    /// A missing key reads as 0, so 0 means either subtracted or never counted.
    /// </summary>
    public int Counter(string key) => World.Settings.GetInt(key, 0);

    public void Dispose()
    {
        QLLogManager.Instance.EnableLog(false);
        World.Dispose();
        // The world is disposed first so that it no longer uses the folder; an IOException merely
        // leaves the folder behind.
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { }
    }
}
