using System.Numerics;
using Engine;
using Game.Frontend;
using Game.Selection;
using Kit;

namespace Game.Scenes;

/// <summary>
/// Builds the menu's weapon screen: the turning weapon in its own 3D corner, the browse, buy, equip and
/// store controls over it, the not-enough-cash dialog and the overlay shown while the level loads.
/// Its component is created with the menu scene (so a new player owns the first weapon before any level),
/// and the screen then hides until the menu shows it.
/// </summary>
public static class WeaponScreen
{
    public const string ObjectName = "WeaponScreen";
    public static readonly Vector3 StagePosition = new(1000, 0, 160);

    /// <summary>The weapons on sale in screen order: the arsenal's offers, slot by slot.</summary>
    public static readonly IReadOnlyList<KitWeaponDefinition> Roster = KitArsenal.OnSale.ToArray();

    public static WeaponSelectionScript Build(SceneObject canvas, Menus_Script_Handler handler, SceneObject store)
    {
        WeaponSelectionScript screen = null;
        canvas.World.Build(() =>
        {
            var root = Engine.UI.UiBuilder.Group(canvas, ObjectName);
            screen = root.AddComponent<WeaponSelectionScript>();
            var stage = WeaponScreenStage.Build(root, StagePosition);
            screen._weapons = Roster.Select((w, i) => WeaponScreenStage.Weapon(stage, "Weapon " + i, w)).ToList();
            screen._prices = Roster.Select(w => w.Offer.Price).ToList();
            screen._storeDialogue = store;
            screen._dialogue = WeaponScreenPanel.Build(root, screen, handler);
            screen._notEnoughCoins = WeaponScreenDialogs.NotEnoughCash(root, screen, stage);
            screen._loadingObject = WeaponScreenDialogs.Loading(root);
            root.AddComponent<HiddenOnceCreated>();
        });
        return screen;
    }
}
