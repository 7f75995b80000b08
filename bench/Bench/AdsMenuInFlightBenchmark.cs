using Engine;
using Game.Ads.Mediation;
using Game.Scenes;
using QuillonDevServer;

namespace Bench;

/// <summary>
/// Headless frame time of the main menu while a real-time order request and a statistics delivery are in
/// flight to a local server that answers too late (both started again as soon as they give up), beside the
/// idle menu. Nothing is confirmed, so no stored setting changes while measuring: the figure is the
/// exchanges' own cost, not that of writing the settings file.
/// </summary>
public sealed class AdsMenuInFlightBenchmark : IBenchmark
{
    public string Name => "Ads menu frame with exchanges in flight";

    private const string Key = "bench1";
    private const int Frames = 1200;

    public void Run(TextWriter output)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-ads-flight-" + Guid.NewGuid().ToString("N"));
        using var server = DevServer.Start(new DevServerOptions { SigningKey = Key, Delay = TimeSpan.FromSeconds(5) });
        try
        {
            using var world = new World(new WorldOptions { DataDirectory = dir, RandomSeed = 3 });
            GameScenes.RegisterAll(world);
            var sdk = AdvertisingObjects.BuildSdk(world);
            sdk.GetComponent<NetworkLayer>().Server = new QuillonServerSettings { ServerUrl = server.BaseAddress, SigningKey = Key };
            world.Scenes.Load("MainMenu");
            world.RunSeconds(2f);
            RTBManager.Instance.initialize(sdk.scenesArray);
            void Frame() => world.Step(1f / 60f);

            // One count to deliver, so every delivery really goes out.
            QLAdnetworkUtils.saveAdNetworkClick(new AdNetwork { networkName = AdNetworkName.QUILLON, shownForPlaceholder = PlaceholderName.MainMenu }, true);
            Frame();
            var idle = RunTimes.Sample(Frame, Frames, warmupRuns: 120);

            Routine delivery = null;
            int requests = 0;
            var busy = RunTimes.Sample(() =>
            {
                if (RTBManager.Instance.sceneList[0].interstitialLoadState != RequestState.Requested)
                {
                    RTBManager.Instance.fetchAdNetworkFromAPI(0, AdFormat.INTERSTITIAL);
                    requests++;
                }
                if (delivery is not { IsRunning: true })
                {
                    delivery = sdk.StartRoutine(ServerConfig.Instance.sendMediationStats(2, sdk));
                    requests++;
                }
                Frame();
            }, Frames, warmupRuns: 120);

            output.WriteLine($"main menu, {world.ComponentCount} components; {requests} exchanges started while measuring (the server answers after 5 s, the game gives up after 3 s of game time)");
            output.WriteLine($"baseline: idle menu frame             {RunTimes.Format(idle)}");
            output.WriteLine($"menu frame, order + delivery in flight {RunTimes.Format(busy)}");
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
