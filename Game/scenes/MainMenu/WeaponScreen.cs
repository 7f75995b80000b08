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

    /// <summary>The weapons on sale in screen order, as kit slots with their shown name and class.</summary>
    public static readonly (int Slot, string Name, string Class)[] Roster =
    {
        (KitWeaponSlots.M1911, "M1911 手枪", "PISTOL"),
        (KitWeaponSlots.Shotgun, "散弹枪", "SHOTGUN"),
        (KitWeaponSlots.MP5, "MP5 冲锋枪", "SUBMACHINE GUN"),
        (KitWeaponSlots.AK47, "AK47 突击步枪", "ASSAULT RIFLE"),
        (KitWeaponSlots.M4, "M4 卡宾枪", "CARBINE"),
        (KitWeaponSlots.Sniper, "狙击步枪", "SNIPER RIFLE"),
    };

    public static WeaponSelectionScript Build(SceneObject canvas, Menus_Script_Handler handler, SceneObject store)
    {
        WeaponSelectionScript screen = null;
        canvas.World.Build(() =>
        {
            var root = Engine.UI.UiBuilder.Group(canvas, ObjectName);
            screen = root.AddComponent<WeaponSelectionScript>();
            var stage = WeaponScreenStage.Build(root, StagePosition);
            screen._weapons = Roster.Select((w, i) => WeaponScreenStage.Weapon(stage, "Weapon " + i, w.Slot)).ToList();
            screen._storeDialogue = store;
            screen._dialogue = WeaponScreenPanel.Build(root, screen, handler);
            screen._notEnoughCoins = WeaponScreenDialogs.NotEnoughCash(root, screen, stage);
            screen._loadingObject = WeaponScreenDialogs.Loading(root);
            root.AddComponent<HiddenOnceCreated>();
        });
        return screen;
    }
}
