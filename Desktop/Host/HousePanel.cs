using Engine;
using Engine.Rendering;
using Engine.UI;
using static Engine.UI.UiBuilder;

namespace Desktop.Host;

/// <summary>
/// The host's own ad: a small card in the bottom-left corner of the screen (where no screen of the game keeps a button) promoting the game. It takes no clicks at
/// all (a click on it reaches whatever the game has underneath), closes by itself after a few unscaled
/// seconds, never shows while a level is being played (the game then wants the mouse captured) and shows at
/// most once per spacing, so it never holds the player up or catches a press meant for the game.
/// </summary>
public sealed class HousePanel : HostOverlay
{
    public const string Title = "Shadow Strike";
    public const string Tagline = "New missions weekly";
    public const float CardWidth = 206;
    public const float CardHeight = 50;

    public float Seconds = 5f;
    /// <summary>Unscaled seconds that must pass after a card before the next may show (0: every request).</summary>
    public float SpacingSeconds;

    public SceneObject Card { get; private set; }
    public UiImage TimerFill { get; private set; }
    /// <summary>Why the last request showed no card, for the log and the tests (null when it showed).</summary>
    public string LastSkipReason { get; private set; }

    private float _left;
    private long _requestedAt = -1;
    private double _lastShownAt = double.NegativeInfinity;

    protected override bool FreesCursor => false;

    public static HousePanel Create(SceneObject canvas, float seconds, float spacingSeconds)
    {
        var root = Group(canvas, "HousePanel");
        var panel = root.AddComponent<HousePanel>(p =>
        {
            p.Seconds = Math.Max(1f, seconds);
            p.SpacingSeconds = Math.Max(0f, spacingSeconds);
        });
        panel.Build(root);
        root.SetActive(false);
        canvas.AddComponent<HousePanelRequests>(r => r.Panel = panel);
        return panel;
    }

    /// <summary>Asks for a card; whether it shows is decided on the next frame from the game's state then.</summary>
    public void Show()
    {
        if (_requestedAt < 0) _requestedAt = World.Time.FrameCount;
    }

    public void Close()
    {
        _requestedAt = -1;
        Shut();
    }

    /// <summary>Shows the card now if the game is not being played and the last one is long enough ago.</summary>
    internal void SettleRequest()
    {
        // Settled a frame after the request, once the game's screens for the same move are up.
        if (_requestedAt < 0 || World.Time.FrameCount <= _requestedAt) return;
        _requestedAt = -1;
        double now = World.Time.UnscaledTime;
        LastSkipReason = World.Screen.CursorLocked ? "a level is being played"
            : now - _lastShownAt < SpacingSeconds ? $"the last card was {now - _lastShownAt:F0} s ago"
            : null;
        if (LastSkipReason != null)
        {
            World.Log.Info($"Desktop host: house card not shown ({LastSkipReason}).");
            return;
        }
        _lastShownAt = now;
        _left = Seconds;
        TimerFill.FillAmount = 1f;
        if (!IsOpen) Open();
    }

    public override void Update()
    {
        // Play resumed under the card: it goes at once.
        if (World.Screen.CursorLocked)
        {
            Close();
            return;
        }
        _left -= Time.UnscaledDeltaTime;
        TimerFill.FillAmount = _left / Seconds;
        if (_left <= 0) Close();
    }

    private void Build(SceneObject root)
    {
        Card = Panel(root, "Card", HostArt.Card.WithAlpha(0.92f), At(0, 1, CardWidth, CardHeight, 6, -6));
        Card.GetComponent<UiImage>().OutlineColor = HostArt.CardEdge;

        var badge = Panel(Card, "Badge", HostArt.Accent, At(1, 0, 26, 14, -5, 5), roundness: 0.5f);
        Label(badge, "Text", "AD", 10, HostArt.OnAccent);
        Image(Card, "Emblem", HostArt.Emblem, HostArt.Accent, At(0, 0.5f, 36, 36, 7, 0));
        Label(Card, "Title", Title, 16, HostArt.Text, At(0, 0, 130, 20, 50, 6), TextAlign.Left);
        Label(Card, "Tagline", Tagline, 12, HostArt.Muted, At(0, 0, 150, 16, 50, 27), TextAlign.Left);

        var track = Panel(Card, "Timer", HostArt.Track, Centered(0.5f, 1, CardWidth - 20, 3, 0, -4), roundness: 1);
        TimerFill = Panel(track, "Fill", HostArt.Accent.WithAlpha(0.8f), Fill(), roundness: 1).GetComponent<UiImage>();
        TimerFill.FillMethod = FillMethod.Horizontal;
        foreach (var graphic in root.GetComponentsInChildren<UiGraphic>(includeInactive: true)) graphic.RaycastTarget = false;
    }
}

/// <summary>Settles the card's pending request each frame, on the host's canvas that stays active.</summary>
internal sealed class HousePanelRequests : Component
{
    public HousePanel Panel;

    public override void LateUpdate() => Panel?.SettleRequest();
}
