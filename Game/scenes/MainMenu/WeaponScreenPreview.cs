using Engine;
using Engine.UI;
using Game.Selection;

namespace Game.Scenes;

/// <summary>
/// Test-only scenes for looking at the weapon screen directly: the main menu with the weapon screen
/// opened through its menu button on the first frame, then optionally stepped right and its buy pressed.
/// </summary>
public static class WeaponScreenPreview
{
    public const string Name = "WeaponPreview";
    public const string LockedName = "WeaponPreviewLocked";
    public const string BuyName = "WeaponPreviewBuy";

    public static void RegisterAll(World world)
    {
        world.Scenes.Register(Name, w => Build(w, steps: 0, pressBuy: false));
        world.Scenes.Register(LockedName, w => Build(w, steps: 3, pressBuy: false));
        world.Scenes.Register(BuyName, w => Build(w, steps: 5, pressBuy: true));
    }

    private static void Build(World world, int steps, bool pressBuy)
    {
        var screens = MainMenuScene.Assemble(world);
        world.CreateObject("WeaponPreview").AddComponent<OpenOnStart>(o => (o.Screens, o.Steps, o.PressBuy) = (screens, steps, pressBuy));
    }

    private sealed class OpenOnStart : Component
    {
        public MenuScreens Screens;
        public int Steps;
        public bool PressBuy;

        public override void Start()
        {
            Screens.WeaponsButton.Click();
            var weapons = Screens.Weapons.GetComponent<WeaponSelectionScript>();
            for (int i = 0; i < Steps; i++) weapons.RightButtonPressed();
            if (PressBuy) weapons._buyImage.GetComponent<UiButton>().Click();
        }
    }
}
