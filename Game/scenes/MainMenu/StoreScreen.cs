using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using Game.Selection;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>
/// Builds the store screen: the cash and grenade balances, four item cards (double health, a grenade pack,
/// a video for cash, a video for a grenade) and the result dialog.
/// </summary>
public static class StoreScreen
{
    public const string ObjectName = "StoreScreen";
    /// <summary>Double health doubles the player's hit points in every level once; priced like a mid-range weapon.</summary>
    public const int HealthPrice = 3000;
    /// <summary>Three grenades for the cash of two videos, where a video gives one grenade.</summary>
    public const int GrenadePackPrice = 400;

    public static StoreHandlerScript Build(SceneObject canvas, Menus_Script_Handler handler)
    {
        var screen = Panel(canvas, ObjectName, Theme.Scrim, Fill(), roundness: 0f);
        var store = screen.AddComponent<StoreHandlerScript>(s =>
        {
            s.testing = false;
            s.priceOfHealth = HealthPrice;
            s.priceOfGernades = GrenadePackPrice;
        });
        Widgets.RoundIcon(screen, "BackButton", Icons.Back, Theme.Steel, At(0, 0, 64, 64, 28, 22), () =>
        {
            Widgets.Click();
            screen.SetActive(false);
            handler.main_menu_screen?.SetActive(true);
        });
        Widgets.Title(screen, "商店", "STORE · 用现金购买装备", Theme.Accent, Centered(0.5f, 0, 600, 76, 0, 58));
        store.cashText = Balance(screen, "CashPill", WeaponScreenSprites.Cash, Theme.Success.Scale(1.3f), At(1, 0, 200, 54, -28, 22));
        store.gernadeText = Balance(screen, "GrenadePill", StoreSprites.Grenade, Theme.Text, At(1, 0, 140, 54, -244, 22));

        store.DoubleHealthBtn = Card(screen, 0, "DoubleHealth", StoreSprites.Heart, "Double Health",
            "Twice the health in every level. Bought once, kept for good.", HealthPrice, store.DoubleHealth, ownedBadge: true);
        Card(screen, 1, "Grenades", StoreSprites.Grenade, "3 Grenades",
            "Three grenades more in your pocket in the levels (G throws).", GrenadePackPrice, store.Buy3Gernades);
        Card(screen, 2, "VideoCash", WeaponScreenSprites.Cash, "+200 Cash",
            "Watch a short video and get 200 cash.", 0, store.WatchVideoClickedForCash);
        Card(screen, 3, "VideoGrenade", StoreSprites.Grenade, "+1 Grenade",
            "Watch a short video and get one grenade.", 0, store.WatchVideoClickedForGernades);

        screen.SetActive(false);
        return store;
    }

    /// <summary>
    /// The result dialog, built after every screen the store can open over (the weapon screen's way back
    /// included), so it lies on top and takes the back key first.
    /// </summary>
    public static void BuildResultDialog(SceneObject canvas, StoreHandlerScript store)
    {
        var dialog = Widgets.Dialog(canvas, "StoreResultDialog", "商店  STORE", Theme.Steel, 640, 300, out var body,
            onClose: () => store.TextDialogue?.SetActive(false));
        store.WarningText = Label(body, "WarningText", "", 28, Theme.Text, Centered(0.5f, 0.32f, 560, 100));
        Widgets.Button(body, "OkButton", "OK", Theme.Accent, Centered(0.5f, 1, 200, 60, 0, -34), () => store.WarningDialogue(false),
            fontSize: 28, textColor: Theme.Night);
        store.TextDialogue = dialog;
    }

    private static UiText Balance(SceneObject screen, string name, Sprite icon, Color color, Action<UiRect> layout)
    {
        var pill = Widgets.Pill(screen, name, layout);
        Image(pill, "Icon", icon, Color.White, At(0, 0.5f, 40, 40, 10, 0));
        var label = Label(pill, "Text", "0", 28, color, Fill());
        label.GetComponent<UiRect>().SizeDelta = new(-64, 0);
        label.GetComponent<UiRect>().AnchoredPosition = new(24, 0);
        return label;
    }

    /// <summary>One item: picture, name, what it does and its buy button (a video button when the price is 0). Returns the button.</summary>
    private static SceneObject Card(SceneObject screen, int index, string name, Sprite icon, string title, string description,
        int price, Action buy, bool ownedBadge = false)
    {
        const float width = 270, gap = 22;
        float dx = (index - 1.5f) * (width + gap);
        var card = Panel(screen, name + "Card", Theme.Panel, Centered(0.5f, 0.56f, width, 420, dx, 0), roundness: 0.1f);
        card.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        Image(card, "Icon", icon, Color.White, Centered(0.5f, 0, 110, 110, 0, 78));
        Label(card, "TitleText", title, 30, Theme.Accent, Centered(0.5f, 0, 250, 40, 0, 160));
        var text = Label(card, "DescriptionText", description, 20, Theme.TextDim, Centered(0.5f, 0, 236, 96, 0, 232));
        text.Shadow = false;
        if (ownedBadge) Owned(card);
        bool video = price == 0;
        var button = Widgets.Button(card, name + "Button", video ? "WATCH" : price.ToString(), video ? Theme.Success : Theme.Accent,
            Centered(0.5f, 1, 220, 64, 0, -44), buy, fontSize: 28,
            icon: video ? Icons.Video : WeaponScreenSprites.Cash, textColor: video ? Theme.Text : Theme.Night);
        return button.Object;
    }

    /// <summary>Sits under the double-health button (built before it) and shows once the button is gone.</summary>
    private static void Owned(SceneObject card)
    {
        var badge = Panel(card, "OwnedBadge", Theme.Night.WithAlpha((byte)220), Centered(0.5f, 1, 220, 64, 0, -44), roundness: 0.45f);
        badge.GetComponent<UiImage>().RaycastTarget = false;
        Label(badge, "Text", "OWNED", 26, Theme.Success.Scale(1.3f), Fill());
    }
}
