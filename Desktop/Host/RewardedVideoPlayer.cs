/*
 * Runs a simulated video ad and calls the caller's action once the player collects the reward.
 * Create builds the widgets and hides them, Play rewinds and opens the overlay, Update advances
 * Elapsed up to Seconds, and Collect closes the overlay and runs the action. Elapsed is the
 * progress state the rest derives from: the bar, the texts and the collect button change only
 * through Refresh, so a change to Elapsed needs a Refresh after it.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using static Engine.UI.UiBuilder;

namespace Desktop.Host;

/// <summary>
/// The simulated rewarded video: a short countdown on unscaled time (it runs while the game is frozen),
/// which can only be left once it has run to the end. Leaving it then grants the reward, once.
/// </summary>
public sealed class RewardedVideoPlayer : HostOverlay
{
    public const float MinSeconds = 3f;
    public const float MaxSeconds = 5f;
    public const string WatchingCaption = "Keep watching to earn your reward";
    public const string EarnedCaption = "Reward earned!";

    public float Seconds = 4f;

    public UiButton CollectButton { get; private set; }
    public UiText CountdownText { get; private set; }
    public UiText Caption { get; private set; }
    public UiImage ProgressFill { get; private set; }

    public float Elapsed { get; private set; }
    public bool Finished => Elapsed >= Seconds;

    private Action _onWatched;

    public static RewardedVideoPlayer Create(SceneObject canvas, float seconds)
    {
        var root = Group(canvas, "RewardedVideo");
        // The clamp turns 1 into 3 and 10 into 5, so the length Refresh divides by starts out
        // above zero.
        var player = root.AddComponent<RewardedVideoPlayer>(p => p.Seconds = Math.Clamp(seconds, MinSeconds, MaxSeconds));
        player.Build(root);
        root.SetActive(false);
        return player;
    }

    /// <summary>Starts a video; false (and no callback ever) when one is already playing.</summary>
    public bool Play(Action onWatched)
    {
        if (IsOpen) return false;
        _onWatched = onWatched;
        Elapsed = 0;
        // Done before opening, so a second showing does not start with the previous run's full bar
        // and collect button.
        Refresh();
        Open();
        return true;
    }

    public override void Update()
    {
        if (Finished) return;
        // Capped so Elapsed ends exactly on Seconds: 3.9 plus a step of 0.3 gives 4, not 4.2. The
        // Refresh of that frame reveals the collect button; later frames return early above.
        Elapsed = MathF.Min(Seconds, Elapsed + Time.UnscaledDeltaTime);
        Refresh();
    }

    private void Collect()
    {
        if (!Finished) return;
        Shut();
        // Taken and cleared after closing but before the call: the action may call Play again,
        // which needs IsOpen to be false and stores a new action that a later clearing would wipe.
        var watched = _onWatched;
        _onWatched = null;
        watched?.Invoke();
    }

    private void Refresh()
    {
        ProgressFill.FillAmount = Elapsed / Seconds;
        // Rounded up: with 4 seconds the count starts at 4, still reads 1 at 3.2 elapsed, and goes
        // blank at the end instead of showing 0.
        CountdownText.Text = Finished ? "" : ((int)MathF.Ceiling(Seconds - Elapsed)).ToString();
        Caption.Text = Finished ? EarnedCaption : WatchingCaption;
        CollectButton.Object.SetActive(Finished);
    }

    private void Build(SceneObject root)
    {
        Panel(root, "Backdrop", Color.Black.WithAlpha(0.8f), Fill(), roundness: 0);
        var window = Panel(root, "Window", HostArt.Card, Centered(0.5f, 0.5f, 800, 600), roundness: 0.05f);
        window.GetComponent<UiImage>().OutlineColor = HostArt.CardEdge;

        var badge = Panel(window, "Badge", HostArt.Accent, At(0, 0, 48, 24, 24, 22), roundness: 0.5f);
        Label(badge, "Text", "AD", 16, HostArt.OnAccent);
        Label(window, "Title", "Rewarded video  ·  " + HousePanel.Title, 22, HostArt.Muted, At(0, 0, 600, 28, 84, 20), TextAlign.Left);

        var screen = Image(window, "Screen", HostArt.VideoScene(() => Elapsed), Color.White, At(0.5f, 0, 752, 372, 0, 64));
        Label(screen, "Logo", HousePanel.Title.ToUpperInvariant(), 60, HostArt.Text, Centered(0.5f, 0.3f, 700, 70));
        Label(screen, "Tagline", "Night ops start now", 26, HostArt.Accent, Centered(0.5f, 0.3f, 700, 36, 0, 56));

        var ring = Image(screen, "Countdown", HostArt.Ring(() => Elapsed / Seconds), HostArt.Accent, At(1, 0, 76, 76, -16, 16));
        CountdownText = Label(ring, "Seconds", "", 34, HostArt.Text);

        var track = Panel(window, "Progress", HostArt.Track, At(0.5f, 0, 752, 8, 0, 448), roundness: 1);
        track.GetComponent<UiImage>().RaycastTarget = false;
        ProgressFill = Panel(track, "Fill", HostArt.Accent, Fill(), roundness: 1).GetComponent<UiImage>();
        ProgressFill.FillMethod = FillMethod.Horizontal;
        ProgressFill.RaycastTarget = false;

        Caption = Label(window, "Caption", WatchingCaption, 24, HostArt.Text, At(0.5f, 0, 752, 36, 0, 468));
        CollectButton = Button(window, "Collect", "Collect reward", HostArt.Accent, At(0.5f, 1, 300, 56, 0, -22), Collect,
            fontSize: 26, textColor: HostArt.OnAccent);
    }
}
