using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using Game.Selection;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>
/// The weapon screen's controls over the display: back, then the panel with title, cash and store on top, the browse arrows
/// either side of the weapon, its lock badge, name, and the buy or equip button below.
/// </summary>
public static class WeaponScreenPanel
{
    /// <summary>Builds the panel under the screen's root and returns it.</summary>
    public static SceneObject Build(SceneObject root, WeaponSelectionScript s, Menus_Script_Handler handler)
    {
        // Straight under the screen like every side screen's way back; the store's back button covers it while the store is open.
        Widgets.RoundIcon(root, "BackButton", Icons.Back, Theme.Steel, At(0, 0, 64, 64, 28, 22), () =>
        {
            Widgets.Click();
            root.SetActive(false);
            handler.main_menu_screen?.SetActive(true);
        });
        var panel = Group(root, "WeaponPanel");
        Widgets.Title(panel, "武器库", "ARMORY · 用现金购买武器", Theme.Accent, Centered(0.5f, 0, 600, 76, 0, 58));
        s.TotalCashText = CashPill(panel, At(1, 0, 220, 56, -28, 26));
        StoreButtons(root, panel, s);

        // The weapon is drawn by the stage camera at a share of the window's height, whatever its shape; the
        // arrows and the name plate are anchored at the same shares (the 16:9 places), so a tall window does
        // not pull them over the weapon.
        Arrow(panel, "LeftButton", CharacterScreensSprites.ArrowLeft, Centered(0.5f, 300f / 720f, 84, 84, -440, 0), s.LeftButtonPressed);
        Arrow(panel, "RightButton", CharacterScreensSprites.ArrowRight, Centered(0.5f, 300f / 720f, 84, 84, 440, 0), s.RightButtonPressed);
        s._lockedImage = LockBadge(panel, Centered(0.5f, 0, 200, 50, 0, 134));

        var names = Panel(panel, "WeaponNames", Theme.Night.WithAlpha((byte)200), Centered(0.5f, 564f / 720f, 560, 86, 0, 0), roundness: 0.4f);
        names.GetComponent<UiImage>().RaycastTarget = false;
        s._weaponNames = WeaponScreen.Roster.Select((w, i) => NamePlate(names, "WeaponName " + i, w.Offer.Name, w.Offer.Class)).ToList();

        s._buyImage = BuyButton(panel, s, Centered(0.5f, 1, 380, 84, 0, -58));
        s._selectImage = Widgets.Button(panel, "SelectButton", "装备出发", Theme.Accent, Centered(0.5f, 1, 340, 84, 0, -58),
            s.SelectButtonPressed, fontSize: 34, icon: Icons.Play, textColor: Theme.Night).Object;
        return panel;
    }

    /// <summary>
    /// The store opens over this screen and hides the panel, the store's own back button included; a
    /// back button of this screen sits in its place meanwhile and closes the store back to the weapons.
    /// </summary>
    private static void StoreButtons(SceneObject root, SceneObject panel, WeaponSelectionScript s)
    {
        var back = Widgets.RoundIcon(root, "StoreBackButton", Icons.Back, Theme.Steel, At(0, 0, 64, 64, 28, 22)).Object;
        back.GetComponent<UiButton>().AddListener(() =>
        {
            s.onStoreClick(false);
            back.SetActive(false);
        });
        back.SetActive(false);
        Widgets.Button(panel, "StoreButton", "商店", Theme.Steel, At(1, 0, 170, 56, -264, 26), () =>
        {
            s.onStoreClick(true);
            back.SetActive(true);
        }, fontSize: 26, icon: Icons.Cart);
    }

    public static UiText CashPill(SceneObject parent, Action<UiRect> layout)
    {
        var pill = Widgets.Pill(parent, "CashPill", layout);
        Image(pill, "Cash", WeaponScreenSprites.Cash, Color.White, At(0, 0.5f, 46, 30, 10, 0));
        var label = Label(pill, "TotalCashText", "0", 28, Theme.Success.Scale(1.3f), Fill());
        label.GetComponent<UiRect>().SizeDelta = new(-70, 0);
        label.GetComponent<UiRect>().AnchoredPosition = new(26, 0);
        return label;
    }

    private static SceneObject Arrow(SceneObject parent, string name, Sprite chevron, Action<UiRect> layout, Action onClick)
    {
        var obj = Panel(parent, name, Theme.Panel, layout, roundness: 1f);
        obj.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        obj.AddComponent<UiButton>().AddListener(onClick);
        Image(obj, "Chevron", chevron, Color.White, Fill(12));
        return obj;
    }

    private static SceneObject LockBadge(SceneObject parent, Action<UiRect> layout)
    {
        var badge = Panel(parent, "LockedImage", Theme.Danger.Scale(0.8f), layout, roundness: 1f);
        badge.GetComponent<UiImage>().RaycastTarget = false;
        Image(badge, "Lock", Icons.Lock, Color.White, At(0, 0.5f, 34, 34, 16, 0));
        Label(badge, "Text", "未解锁", 26, Theme.Text, r => { r.Stretch(); r.AnchoredPosition = new(18, 0); });
        return badge;
    }

    private static SceneObject NamePlate(SceneObject parent, string objectName, string name, string weaponClass)
    {
        var plate = Group(parent, objectName);
        Label(plate, "NameText", name, 42, Theme.Text, r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0.6f); r.SizeDelta = default; });
        Label(plate, "ClassText", weaponClass, 22, Theme.Accent, r => { r.AnchorMin = new(0, 0.6f); r.AnchorMax = new(1, 1); r.SizeDelta = default; })
            .Shadow = false;
        return plate;
    }

    /// <summary>Buy, with the price on the button itself, since a price only matters while the weapon can be bought.</summary>
    private static SceneObject BuyButton(SceneObject parent, WeaponSelectionScript s, Action<UiRect> layout)
    {
        var button = Widgets.Button(parent, "BuyButton", null, Theme.Success, layout, s.BuyWeapon);
        var obj = button.Object;
        Label(obj, "Text", "购买", 34, Theme.Text, Centered(0, 0.5f, 100, 50, 82, 0));
        Image(obj, "Cash", WeaponScreenSprites.Cash, Color.White, Centered(0, 0.5f, 48, 32, 176, 0));
        s.PriceText = Label(obj, "PriceText", "", 34, Theme.Text, At(0, 0.5f, 170, 50, 208, 0), TextAlign.Left);
        return obj;
    }
}
