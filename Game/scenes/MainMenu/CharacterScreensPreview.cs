using Engine;
using Engine.UI;
using Game.Frontend;
using Game.Selection;

namespace Game.Scenes;

/// <summary>
/// Test-only scenes for looking at the character screens directly: the main menu, with one character
/// screen opened on the first frame the way its play button opens it, and in the "Buy" variants its
/// buy button pressed as well (which, on a first visit, is the free-unlock step of the guide).
/// </summary>
public static class CharacterScreensPreview
{
    public const string RegularName = "CharacterPreview";
    public const string HalloweenName = "CharacterPreviewHalloween";
    public const string RegularBuyName = "CharacterPreviewBuy";
    public const string HalloweenBuyName = "CharacterPreviewHalloweenBuy";

    public static void RegisterAll(World world)
    {
        world.Scenes.Register(RegularName, w => Build(w, halloween: false, pressBuy: false));
        world.Scenes.Register(HalloweenName, w => Build(w, halloween: true, pressBuy: false));
        world.Scenes.Register(RegularBuyName, w => Build(w, halloween: false, pressBuy: true));
        world.Scenes.Register(HalloweenBuyName, w => Build(w, halloween: true, pressBuy: true));
    }

    private static void Build(World world, bool halloween, bool pressBuy)
    {
        MainMenuScene.Build(world);
        world.CreateObject("CharacterPreview").AddComponent<OpenOnStart>(o => (o.Halloween, o.PressBuy) = (halloween, pressBuy));
    }

    private sealed class OpenOnStart : Component
    {
        public bool Halloween;
        public bool PressBuy;

        public override void Start()
        {
            var menu = Menus_Script_Handler.msh;
            if (Halloween) menu.playButton_newHalloween();
            else menu.playButton_new();
            if (!PressBuy) return;
            var screen = Halloween ? (CharacterSelectionScreen)CharacterHalloweenSel.chs : RobotSelectionHandler.rsh;
            screen.buyButton.GetComponent<UiButton>().Click();
        }
    }
}
