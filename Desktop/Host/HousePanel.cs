using Engine;
using Engine.Rendering;
using Engine.UI;
using static Engine.UI.UiBuilder;

namespace Desktop.Host;

/// <summary>
/// The host's own ad: a small card promoting the game. It closes by itself after a few unscaled seconds,
/// from its close button, or from a click anywhere beside it, so it never holds the player up.
/// </summary>
public sealed class HousePanel : HostOverlay
{
    public const string Title = "Shadow Strike";
    public const string Tagline = "New night missions every week. Squad up, aim true, and bring everyone home.";

    public float Seconds = 5f;
    public string PageUrl;
    public Action<string> OpenPage;

    public UiButton Backdrop { get; private set; }
    public UiButton CloseButton { get; private set; }
    public UiButton PageButton { get; private set; }
    public UiImage TimerFill { get; private set; }

    private float _left;

    public static HousePanel Create(SceneObject canvas, float seconds, string pageUrl, Action<string> openPage)
    {
        var root = Group(canvas, "HousePanel");
        var panel = root.AddComponent<HousePanel>(p =>
        {
            p.Seconds = Math.Max(1f, seconds);
            p.PageUrl = pageUrl;
            p.OpenPage = openPage;
        });
        panel.Build(root);
        root.SetActive(false);
        return panel;
    }

    public void Show()
    {
        _left = Seconds;
        TimerFill.FillAmount = 1f;
        if (!IsOpen) Open();
    }

    public void Close() => Shut();

    public override void Update()
    {
        _left -= Time.UnscaledDeltaTime;
        TimerFill.FillAmount = _left / Seconds;
        if (_left <= 0) Close();
    }

    private void Build(SceneObject root)
    {
        var backdrop = Panel(root, "Backdrop", Color.Black.WithAlpha(0.55f), Fill(), roundness: 0);
        Backdrop = backdrop.AddComponent<UiButton>(b => { b.HoverTint = Color.White; b.PressedTint = Color.White; });
        Backdrop.AddListener(Close);

        var card = Panel(root, "Card", HostArt.Card, Centered(0.5f, 0.5f, 640, 300));
        card.GetComponent<UiImage>().OutlineColor = HostArt.CardEdge;

        var badge = Panel(card, "Badge", HostArt.Accent, At(0, 0, 48, 24, 20, 18), roundness: 0.5f);
        Label(badge, "Text", "AD", 16, HostArt.OnAccent);

        CloseButton = Button(card, "Close", null, HostArt.CloseButton, At(1, 0, 44, 44, -14, 14), Close);
        CloseButton.GetComponent<UiImage>().Roundness = 1;
        Image(CloseButton.Object, "Cross", HostArt.Cross, HostArt.Text, Fill());

        Image(card, "Emblem", HostArt.Emblem, HostArt.Accent, At(0, 0.5f, 190, 190, 36, 6));
        Label(card, "Title", Title, 46, HostArt.Text, At(0, 0, 360, 56, 250, 58), TextAlign.Left);
        var tagline = Label(card, "Tagline", Tagline, 21, HostArt.Muted, At(0, 0, 360, 72, 250, 116), TextAlign.Left);
        tagline.VAlign = TextVAlign.Top;
        PageButton = Button(card, "Play", "Play now", HostArt.Accent, At(0, 0, 210, 54, 250, 200), OpenPageAndClose,
            fontSize: 26, textColor: HostArt.OnAccent);

        var track = Panel(card, "Timer", HostArt.Track, Centered(0.5f, 1, 600, 6, 0, -14), roundness: 1);
        track.GetComponent<UiImage>().RaycastTarget = false;
        TimerFill = Panel(track, "Fill", HostArt.Accent.WithAlpha(0.8f), Fill(), roundness: 1).GetComponent<UiImage>();
        TimerFill.FillMethod = FillMethod.Horizontal;
        TimerFill.RaycastTarget = false;
    }

    private void OpenPageAndClose()
    {
        OpenPage?.Invoke(PageUrl);
        Close();
    }
}
