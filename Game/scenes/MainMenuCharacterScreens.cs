/*
 * Builds two full-screen character pickers that share one layout and differ in texts, colours and
 * the component that answers their buttons. For each, Build creates the screen, adds its selection
 * component, and lets Wire join that component's methods to the buttons. The finished screens are
 * then stored on the menu handler.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using Game.Selection;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>The two character screens the menu opens before a campaign's level selection.</summary>
public static class MainMenuCharacterScreens
{
    public static void Build(SceneObject canvas, Menus_Script_Handler handler)
    {
        var regular = Screen(canvas, "RobotSelection", "选择角色", "CHOOSE YOUR OPERATOR", Theme.Olive, Theme.Accent,
            Icons.Soldier, "阿尔法", "ALPHA · 突击手");
        var regularScreen = regular.AddComponent<RobotSelectionHandler>();
        Wire(regular, regularScreen.SelectClicked, regularScreen.BackClicked);
        handler.robotSelection = regular;

        var halloween = Screen(canvas, "RobotSelectionHalloween", "选择角色", "CHOOSE YOUR HUNTER", Theme.Halloween, Theme.Pumpkin,
            Icons.Soldier, "夜猎者", "NIGHT HUNTER · 猎魔人");
        var halloweenScreen = halloween.AddComponent<CharacterHalloweenSel>();
        Wire(halloween, halloweenScreen.SelectClicked, halloweenScreen.BackClicked);
        handler.robotSelectionHaloloween = halloween;
    }

    /// <summary>
    /// Back and select get no click action here, because the component that answers them is added
    /// to the screen this returns; Wire attaches the actions afterwards.
    /// </summary>
    private static SceneObject Screen(SceneObject canvas, string name, string title, string subtitle, Color art, Color accent,
        Sprite portrait, string characterName, string role)
    {
        var screen = Panel(canvas, name, Theme.Scrim, Fill(), roundness: 0f);
        Widgets.RoundIcon(screen, "BackButton", Icons.Back, Theme.Steel, At(0, 0, 64, 64, 28, 22));
        Widgets.Title(screen, title, subtitle, accent, Centered(0.5f, 0, 600, 76, 0, 58));

        var card = Panel(screen, "CharacterCard", Theme.Panel, Centered(0.5f, 0.5f, 420, 430, 0, 30), roundness: 0.1f);
        card.GetComponent<UiImage>().OutlineColor = accent;
        // Stretched between the card's side edges, so the width is relative: -28 on a 420-wide
        // card gives 392, 14 free on each side. With 14 above and a height of 250 it ends at 264,
        // clear of the name, which starts at 276.
        var artPanel = Panel(card, "Portrait", art, r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(-28, 250); r.AnchoredPosition = new(0, 14); }, roundness: 0.12f);
        Image(artPanel, "Glow", Icons.Moon, Color.White.WithAlpha((byte)50), Centered(0.5f, 0.5f, 220, 220));
        Image(artPanel, "Figure", portrait, Color.White, Centered(0.5f, 0.55f, 210, 210));
        Label(card, "NameText", characterName, 38, Theme.Text, Centered(0.5f, 0, 380, 48, 0, 300));
        Label(card, "RoleText", role, 20, Theme.TextDim, Centered(0.5f, 0, 380, 28, 0, 338)).Shadow = false;
        Image(card, "SelectedBadge", Icons.Shield, Color.White, Centered(1, 0, 54, 54, -40, 44));

        Widgets.Button(screen, "SelectButton", "出发", accent, Centered(0.5f, 1, 300, 68, 0, -70), fontSize: 32, icon: Icons.Play, textColor: Theme.Night);
        return screen;
    }

    /// <summary>
    /// Finds the buttons by the names Screen gave them, so a rename there must be repeated here.
    /// </summary>
    private static void Wire(SceneObject screen, Action select, Action back)
    {
        screen.Transform.Find("SelectButton").Object.GetComponent<UiButton>().AddListener(select);
        screen.Transform.Find("BackButton").Object.GetComponent<UiButton>().AddListener(back);
    }
}
