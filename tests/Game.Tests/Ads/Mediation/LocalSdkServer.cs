using System.Collections;
using System.Diagnostics;
using Engine;
using Game.Ads.Mediation;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

/// <summary>A headless SDK world wired to a real development server on 127.0.0.1.</summary>
public sealed class LocalSdkServer : IDisposable
{
    public const string Key = "k3Y9zQ";

    public LocalSdkServer()
    {
        Server = DevServer.Start(new DevServerOptions { SigningKey = Key });
        Sdk.uniqueDeviceID = "ad-id-1";
        Layer = Sdk.Object.AddComponent<NetworkLayer>(l => l.Server = new QuillonServerSettings { ServerUrl = Server.BaseAddress, SigningKey = Key });
        Sdk.PostFetchMediation += () => PostFetchCount++;
    }

    public SdkWorld W { get; } = new();
    public DevServer Server { get; }
    public NetworkLayer Layer { get; }
    public Quillon Sdk => W.Sdk;
    public World World => W.World;
    public int PostFetchCount { get; private set; }

    public Routine Start(IEnumerator body) => Sdk.StartRoutine(body);

    public Routine StartFetch() => Start(ServerConfig.Instance.fetchMediationFromServer());

    public Routine StartDelivery() => Start(ServerConfig.Instance.sendMediationStats(2));

    /// <summary>
    /// Steps small frames with short real pauses while the request completes on the thread pool; game time runs
    /// at most about as fast as real time, so a loaded machine does not hit the 3 s limit.
    /// </summary>
    public void RunToEnd(params Routine[] routines)
    {
        var clock = Stopwatch.StartNew();
        while (routines.Any(r => r.IsRunning))
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("the exchange did not finish");
            World.Step(0.002f);
            Thread.Sleep(2);
        }
    }

    public void Fetch() => RunToEnd(StartFetch());

    public void Deliver() => RunToEnd(StartDelivery());

    public static AdNetwork Adapter(AdNetworkName network, PlaceholderName placement, bool failOver = false) =>
        new() { networkName = network, shownForPlaceholder = placement, isFailOver = failOver };

    public void Dispose()
    {
        Server.Dispose();
        W.Dispose();
    }
}
