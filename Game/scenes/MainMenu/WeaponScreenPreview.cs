using Engine;
using Engine.UI;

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
        MainMenuScene.Build(world);
        world.CreateObject("WeaponPreview").AddComponent<OpenOnStart>(o => (o.Steps, o.PressBuy) = (steps, pressBuy));
    }

    private sealed class OpenOnStart : Component
    {
        public int Steps;
        public bool PressBuy;

        public override void Start()
        {
            World.FindAny("WeaponsButton")?.GetComponent<UiButton>()?.Click();
            var panel = World.FindAny(WeaponScreen.ObjectName).Transform.Find("WeaponPanel");
            for (int i = 0; i < Steps; i++) Press(panel, "RightButton");
            if (PressBuy) Press(panel, "BuyButton");
        }

        private static void Press(Transform panel, string name) => panel.Find(name)?.Object.GetComponent<UiButton>()?.Click();
    }
}
