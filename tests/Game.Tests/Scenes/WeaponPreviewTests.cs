/*
 * Loads preview scenes that end on the weapon screen, with the menu's main screen closed, the
 * expected weapon selected and no error logged.
 */
using Game.Scenes;
using Game.Selection;
using Game.Tests.Frontend;

namespace Game.Tests.Scenes;

public class WeaponPreviewTests
{
    [Theory]
    [InlineData(WeaponScreenPreview.Name, 0, false)]
    [InlineData(WeaponScreenPreview.LockedName, 3, false)]
    [InlineData(WeaponScreenPreview.BuyName, 5, true)]
    public void A_preview_opens_the_weapon_screen_through_the_menu_and_steps_to_its_weapon(string scene, int weapon, bool tooPoor)
    {
        using var menu = new MenuWorld();
        menu.Load(scene);
        menu.World.Step(MenuWorld.Frame);

        var screen = menu.World.FindObjectOfType<WeaponSelectionScript>();
        Assert.True(screen.Object.ActiveInHierarchy);
        Assert.False(menu.Menu.main_menu_screen.ActiveInHierarchy);
        Assert.Equal(weapon, screen._currentWeapon);
        // Of the three previews only the buying one, at weapon 5, ends with the panel for too few
        // coins open.
        Assert.Equal(tooPoor, screen._notEnoughCoins.ActiveInHierarchy);
        Assert.Equal(0, menu.World.Log.ErrorCount);
    }
}
