using System.Diagnostics;
using Engine;
using Engine.Platform;
using Game.Ads.Mediation;
using Game.Scenes;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

/// <summary>The first scene's SDK object, a gate and a native side in a headless world, talking to a real development server.</summary>
public sealed class SdkStartupWorld : IDisposable
{
    public const string Key = "s7artQ";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "startup-" + Guid.NewGuid().ToString("N"));

    public SdkStartupWorld()
    {
        Server = DevServer.Start(new DevServerOptions { SigningKey = Key });
        World = GameTestWorld.Create(new WorldOptions { DataDirectory = _dir, Platform = new HeadlessPlatform { InternetReachable = true } });
        Native = World.CreateObject("Native").AddComponent<FakeNativeSide>();
        Sdk = AdvertisingObjects.BuildSdk(World);
        Point(Server.BaseAddress);
        World.CreateObject("Gate").AddComponent<AdmobMediationManager>();
        AdmobMediationManager.AdCount = 1;
    }

    public DevServer Server { get; }
    public World World { get; }
    public Quillon Sdk { get; }
    public FakeNativeSide Native { get; }

    public void Point(string address) =>
        Sdk.GetComponent<NetworkLayer>().Server = new QuillonServerSettings { ServerUrl = address, SigningKey = Key };

    /// <summary>Consent accepted, then frames until the manager is up. Answers the longest frame: none waits for the network.</summary>
    public TimeSpan StartUp()
    {
        World.Step(0.016f);
        Sdk.initialize(true);
        AdmobMediationManager.Instance.initilaizeAds(true);
        var longest = RunUntil(() => Sdk.isInitialized);
        World.RunFrames(3, 0.004f);
        return longest;
    }

    /// <summary>Small frames with short real pauses while requests complete on the thread pool.</summary>
    public TimeSpan RunUntil(Func<bool> done, double seconds = 10)
    {
        var longest = TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(seconds)) throw new TimeoutException("the exchange did not end");
            long t = Stopwatch.GetTimestamp();
            World.Step(0.004f);
            var frame = Stopwatch.GetElapsedTime(t);
            if (frame > longest) longest = frame;
            Thread.Sleep(4);
        }
        return longest;
    }

    public void Dispose()
    {
        QLLogManager.Instance.EnableLog(false);
        Server.Dispose();
        World.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
