/*
 * Creates the regular and the Halloween character screen and gives their root objects to the menu
 * handler. Both methods follow one path: make a group under the canvas, attach the screen's
 * component, then let CharacterScreensLayout fill the group and wire the component from the
 * matching roster.
 */
using System.Numerics;
using Engine;
using Game.Frontend;
using Game.Selection;

namespace Game.Scenes;

/// <summary>Builds the two character screens of the main menu, each with its own 3D corner far from the menu scenery.</summary>
public static class CharacterScreens
{
    /// <summary>
    /// The stages lie 80 apart along Z, more than the 60 a stage camera can see, so neither screen
    /// shows the other's scenery.
    /// </summary>
    public static readonly Vector3 RegularStagePosition = new(1000, 0, 0);
    public static readonly Vector3 HalloweenStagePosition = new(1000, 0, 80);

    public static void Build(SceneObject canvas, Menus_Script_Handler handler)
    {
        handler.robotSelection = BuildRegular(canvas).Object;
        handler.robotSelectionHaloloween = BuildHalloween(canvas).Object;
    }

    public static RobotSelectionHandler BuildRegular(SceneObject canvas)
    {
        RobotSelectionHandler screen = null;
        // The screen variable is set inside this callback and returned right after it, so
        // World.Build has to run the callback before it returns.
        canvas.World.Build(() =>
        {
            var root = Engine.UI.UiBuilder.Group(canvas, CharacterScreensRoster.ForRegular.ObjectName);
            screen = root.AddComponent<RobotSelectionHandler>();
            // The four labels come in a fixed order: details panel, confirmation, purchase
            // success, not enough coins. The indexes on the next line rely on it.
            var balances = CharacterScreensLayout.Build(root, screen, CharacterScreensRoster.ForRegular, RegularStagePosition);
            (screen.totalCoinsText2, screen.totalCoinsText3, screen.totalCoinsText4, screen.totalCoinsText5) = (balances[0], balances[1], balances[2], balances[3]);
        });
        return screen;
    }

    public static CharacterHalloweenSel BuildHalloween(SceneObject canvas)
    {
        CharacterHalloweenSel screen = null;
        canvas.World.Build(() =>
        {
            var root = Engine.UI.UiBuilder.Group(canvas, CharacterScreensRoster.ForHalloween.ObjectName);
            screen = root.AddComponent<CharacterHalloweenSel>();
            // The returned list is empty for this roster, so there is nothing to assign.
            CharacterScreensLayout.Build(root, screen, CharacterScreensRoster.ForHalloween, HalloweenStagePosition);
        });
        return screen;
    }
}
