using Engine;
using Engine.Rendering;
using Engine.UI;
using static Engine.UI.UiBuilder;

namespace Desktop.Host;

/// <summary>
/// The house network's interstitial: our own game's full-window ad. It stays until the player closes it or
/// follows it, and tells the SDK what happened through the callbacks the caller hands in.
/// </summary>
public sealed class HouseInterstitial : HostOverlay
{
    public const string Title = HousePanel.Title;
    public const string Tagline = "Two campaigns, night raids and a helicopter to fly. Your squad is waiting.";
    public const string PlayCaption = "Play now";
    public const string CloseCaption = "Close";

    public string PageUrl;
    public Action<string> OpenPage;

    public UiButton PlayButton { get; private set; }
    public UiButton CloseButton { get; private set; }

    private Action _clicked;
    private Action _closed;

    public static HouseInterstitial Create(SceneObject canvas, string pageUrl, Action<string> openPage)
    {
        var root = Group(canvas, "HouseInterstitial");
        var ad = root.AddComponent<HouseInterstitial>(a =>
        {
            a.PageUrl = pageUrl;
            a.OpenPage = openPage;
        });
        ad.Build(root);
        root.SetActive(false);
        return ad;
    }

    /// <summary>Puts the ad up; false when one is already up.</summary>
    public bool Show(Action clicked, Action closed)
    {
        if (IsOpen) return false;
        _clicked = clicked;
        _closed = closed;
        Open();
        return true;
    }

    public void Close()
    {
        if (!IsOpen) return;
        Shut();
        Finish(ref _closed);
        _clicked = null;
    }

    private void Play()
    {
        Finish(ref _clicked);
        OpenPage?.Invoke(PageUrl);
        Close();
    }

    private static void Finish(ref Action callback)
    {
        var c = callback;
        callback = null;
        c?.Invoke();
    }

    private void Build(SceneObject root)
    {
        // The backdrop takes every click, so nothing of the game underneath is pressed while the ad is up.
        var backdrop = Panel(root, "Backdrop", Color.Black.WithAlpha(0.88f), Fill(), roundness: 0);
        backdrop.AddComponent<UiButton>(b => { b.HoverTint = Color.White; b.PressedTint = Color.White; });

        var window = Panel(root, "Window", HostArt.Card, Centered(0.5f, 0.5f, 960, 600), roundness: 0.04f);
        window.GetComponent<UiImage>().OutlineColor = HostArt.CardEdge;
        var badge = Panel(window, "Badge", HostArt.Accent, At(0, 0, 48, 24, 24, 22), roundness: 0.5f);
        Label(badge, "Text", "AD", 16, HostArt.OnAccent);

        CloseButton = Button(window, "Close", null, HostArt.CloseButton, At(1, 0, 52, 52, -16, 16), Close);
        CloseButton.GetComponent<UiImage>().Roundness = 1;
        // The back key closes the ad before it reaches anything underneath.
        BackKeyTarget.On(CloseButton);
        Image(CloseButton.Object, "Cross", HostArt.Cross, HostArt.Text, Fill());

        var screen = Image(window, "Screen", HostArt.VideoScene(() => (float)World.Time.UnscaledTime), Color.White, At(0.5f, 0, 900, 300, 0, 84));
        Image(screen, "Emblem", HostArt.Emblem, HostArt.Accent, Centered(0.5f, 0.5f, 180, 180));
        Label(window, "Title", Title, 52, HostArt.Text, At(0.5f, 0, 900, 64, 0, 400));
        Label(window, "Tagline", Tagline, 24, HostArt.Muted, At(0.5f, 0, 860, 40, 0, 464));
        PlayButton = Button(window, "Play", PlayCaption, HostArt.Accent, Centered(0.5f, 1, 280, 60, 150, -46), Play,
            fontSize: 28, textColor: HostArt.OnAccent);
        Button(window, "CloseText", CloseCaption, HostArt.CloseButton, Centered(0.5f, 1, 220, 60, -150, -46), Close, fontSize: 26);
    }
}
