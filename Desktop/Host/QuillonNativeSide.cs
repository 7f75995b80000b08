using Engine;
using Engine.UI;
using Game.Ads.Mediation;

namespace Desktop.Host;

/// <summary>
/// The desktop's native part of the ad SDK: the advertising identifier of this installation and the house
/// network's interstitial. Every answer goes to the SDK's object by method name, from this object's frame
/// update, so it always arrives on the main loop and never inside the call that asked for it.
/// </summary>
public sealed class QuillonNativeSide : Component, IQuillonNativeSide
{
    public const string ObjectName = "QuillonNative";
    /// <summary>Above the host's own overlays.</summary>
    public const int SortOrder = HostOverlayCanvas.SortOrder + 1;

    /// <summary>Off without the desktop host: nothing is displayed, so the house network reports it cannot start.</summary>
    public bool CanDisplay = true;
    public HouseInterstitial Interstitial { get; private set; }

    private readonly Queue<(string target, string method, string argument)> _outbox = new();
    private (string listener, Task<AdvertisingIdentifierFile.Result> work)? _identifier;

    public static QuillonNativeSide Install(World world, HostOptions options, Action<string> openPage)
    {
        options ??= new HostOptions();
        var root = UiBuilder.Canvas(world, ObjectName, SortOrder);
        root.KeepAcrossLoads();
        var side = root.AddComponent<QuillonNativeSide>(s => s.CanDisplay = options.Enabled);
        side.Interstitial = HouseInterstitial.Create(root, options.MoreGamesUrl, openPage);
        return side;
    }

    public void RequestAdvertisingIdentifier(string listenerObjectName)
    {
        if (_identifier != null) return;
        string folder = World.DataDirectory;
        _identifier = (listenerObjectName, Task.Run(() => AdvertisingIdentifierFile.ReadOrCreate(folder)));
    }

    public void InitializeHouseNetwork(string listenerObjectName)
    {
        Send(listenerObjectName, "didInitializeEvent", CanDisplay ? "true" : "false");
        if (CanDisplay) Send(listenerObjectName, "didSucceedToLoadRewardedVideoEvent");
    }

    public bool ShowHouseInterstitial(string listenerObjectName)
    {
        if (!CanDisplay || Interstitial == null) return false;
        bool shown = Interstitial.Show(
            clicked: () => Send(listenerObjectName, "didClickInterstitialEvent"),
            closed: () => Send(listenerObjectName, "didCloseInterstitialEvent"));
        if (shown) Send(listenerObjectName, "didDisplayInterstitialEvent");
        return shown;
    }

    public override void Update()
    {
        if (_identifier is { work.IsCompleted: true } pending)
        {
            var result = pending.work.IsFaulted ? new AdvertisingIdentifierFile.Result(null, pending.work.Exception?.GetBaseException().Message) : pending.work.Result;
            if (result.Ok) Send(pending.listener, "didGeneratedAdvertisingID", result.Identifier);
            else
            {
                // The reason may name local paths: it stays in the log, the SDK gets a fixed text.
                Log.Warning("No advertising identifier: " + result.Error);
                Send(pending.listener, "didFailedToGenerateAdvertisingID", AdvertisingIdentifierFile.Unavailable);
            }
            _identifier = (null, null);
        }
        // Messages queued by a delivery wait for the next frame.
        for (int n = _outbox.Count; n > 0; n--)
        {
            var (target, method, argument) = _outbox.Dequeue();
            World.SendMessage(target, method, argument);
        }
    }

    private void Send(string target, string method, string argument = null) => _outbox.Enqueue((target, method, argument));
}
