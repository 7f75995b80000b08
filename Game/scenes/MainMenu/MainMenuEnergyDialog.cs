/*
 * Builds the energy dialog and three message banners on the menu canvas and stores all four in the
 * handler's fields, through which they can be shown later. The meter, bar count and coin label are
 * created without values and passed to an EnergyStatusView. Offer cards come from a fixed table,
 * and their buttons, like the video button, play the click and then call the handler.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>
/// The menu's energy dialog: the meter, three coin offers, the energy video, and its three messages
/// (not enough coins, energy nearly full, bars added).
/// </summary>
public static class MainMenuEnergyDialog
{
    /// <summary>
    /// Buy takes the handler as a parameter, so one static table can serve whichever handler a
    /// build passes in.
    /// </summary>
    private readonly record struct Offer(string Name, int Bars, int Price, Action<Menus_Script_Handler> Buy);

    /// <summary>
    /// Bars and Price only feed the card's bolts and texts. The Buy calls pass neither, so a change
    /// here must be matched in the handler's methods.
    /// </summary>
    private static readonly Offer[] Offers =
    {
        new("Get2EnergyBars", 2, 100, h => h.Get2EnergyBars()),
        new("Get4EnergyBars", 4, 200, h => h.Get4EnergyBars()),
        new("Get6EnergyBars", 6, 300, h => h.Get6EnergyBars()),
    };

    public static SceneObject Build(SceneObject canvas, Menus_Script_Handler handler)
    {
        var dialog = Widgets.Dialog(canvas, "EnergyDialog", "体力  ENERGY", Theme.Success.Scale(0.8f), 820, 500, out var body);

        var status = Group(body, "Status", At(0.5f, 0, 740, 64, 0, 6));
        Image(status, "EnergyIcon", Icons.Bolt, Color.White, At(0, 0.5f, 48, 48, 0, 0));
        var track = Panel(status, "EnergyMeter", Color.Hex(0x0A1020), At(0, 0.5f, 360, 26, 58, 0), roundness: 1f);
        track.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        var meter = Panel(track, "EnergyMeterFill", Theme.Success, Fill(), roundness: 1f).GetComponent<UiImage>();
        meter.FillMethod = FillMethod.Horizontal;
        meter.RaycastTarget = false;
        // Starting at 1 puts notches only between bars: n bars get n - 1 notches. The float cast
        // matters, since integer division would put each notch at 0.
        for (int i = 1; i < Menus_Script_Handler.BarsPerMeter; i++)
            Panel(track, "Notch" + i, Color.Hex(0x0A1020), At(i / (float)Menus_Script_Handler.BarsPerMeter, 0.5f, 3, 26, -1.5f, 0), roundness: 0f)
                .GetComponent<UiImage>().RaycastTarget = false;
        var bars = Label(status, "BarsText", "", 28, Theme.Text, At(0, 0.5f, 100, 40, 430, 0), TextAlign.Left);
        var coinPill = Widgets.Pill(status, "CoinPill", At(1, 0.5f, 190, 52, 0, 0));
        Image(coinPill, "CoinIcon", Icons.Coin, Color.White, At(0, 0.5f, 38, 38, 8, 0));
        var coins = Label(coinPill, "CoinLabel", "", 28, Theme.Gold, r => { r.Stretch(); r.SizeDelta = new(-56, 0); r.AnchoredPosition = new(22, 0); });
        status.AddComponent<EnergyStatusView>(v => { v.Meter = meter; v.BarsText = bars; v.CoinsText = coins; });

        for (int i = 0; i < Offers.Length; i++) OfferCard(body, Offers[i], i, handler);

        // The false argument sets this video request apart from the level selection's, which
        // passes true.
        Widgets.Button(body, "EnergyVideoButton", "观看视频  +2 体力", Theme.Success, Centered(0.5f, 1, 420, 64, 0, -36),
            () => { Widgets.Click(); handler.showRewardedAd(false); }, fontSize: 26, icon: Icons.Video);

        handler.GetsomeCoins = Message(canvas, "GetsomeCoins", "金币不足!完成任务或观看视频获取更多金币", Theme.Danger);
        handler.EnergyFull = Message(canvas, "EnergyFull", "体力快满了,稍后再来观看视频吧", Theme.Steel);
        // Being untimed, this banner gets neither the tap listener nor the TimedHide, so hiding it
        // is left to code that holds the handler's field.
        handler.EnergyFilledPopup = Message(canvas, "EnergyFilledPopup", "体力已补充!", Theme.Success, timed: false);
        handler.EnergyFillerDialogue = dialog;
        return dialog;
    }

    private static void OfferCard(SceneObject body, Offer offer, int index, Menus_Script_Handler handler)
    {
        // A step of 252 is a 230-wide card plus a gap of 22, so the cards start at 10, 262 and
        // 514.
        var card = Panel(body, offer.Name, Theme.PanelLight, At(0, 0, 230, 210, 10 + index * 252, 92), roundness: 0.12f);
        card.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        // Each bolt takes 26 units, 20 for the picture and 6 for the gap, less the last gap: 2
        // bars give 46, 6 give 150.
        var pips = Group(card, "Bars", Centered(0.5f, 0, offer.Bars * 26 - 6, 40, 0, 40));
        for (int b = 0; b < offer.Bars; b++)
            Image(pips, "Bolt" + b, Icons.Bolt, Theme.Gold, At(0, 0, 20, 40, b * 26, 0));
        Label(card, "Caption", "+" + offer.Bars + " 体力", 30, Theme.Text, Centered(0.5f, 0, 210, 40, 0, 96));
        var buy = Widgets.Button(card, "BuyButton", offer.Price.ToString(), Theme.Accent.Scale(0.85f), Centered(0.5f, 1, 180, 56, 0, -40),
            () => { Widgets.Click(); offer.Buy(handler); }, fontSize: 28, icon: Icons.Coin);
        // Renamed so that the buttons differ between cards, as in Get2EnergyBarsButton; the card
        // itself keeps the bare offer name.
        buy.Object.Name = offer.Name + "Button";
    }

    /// <summary>A banner over the dialog; the error messages stay until tapped or a few seconds pass.</summary>
    private static SceneObject Message(SceneObject canvas, string name, string text, Color color, bool timed = true)
    {
        var banner = Panel(canvas, name, color.WithAlpha((byte)240), Centered(0.5f, 0.5f, 560, 76, 0, 304), roundness: 0.4f);
        banner.GetComponent<UiImage>().OutlineColor = Color.White.WithAlpha((byte)120);
        Label(banner, "Text", text, 28, Theme.Text, Fill(12));
        if (timed)
        {
            banner.AddComponent<UiButton>().AddListener(() => banner.SetActive(false));
            banner.AddComponent<TimedHide>(t => t.Seconds = 2.5f);
        }
        banner.SetActive(false);
        return banner;
    }
}
