/*
 * Supplies the regular campaign's stored keys and five balance labels to the shared character
 * screen, which does the browsing, buying and tutorial. Register, called from the base class's
 * Awake, publishes the instance as rsh. Selecting stores the choice, turns HalloweenMode off and
 * hands over to the menu's playButton.
 */
using Engine.UI;
using Game.Frontend;
using Game.State;

namespace Game.Selection;

/// <summary>The regular campaign's character screen.</summary>
public sealed class RobotSelectionHandler : CharacterSelectionScreen
{
    public static RobotSelectionHandler rsh
    {
        get => GameWorld.Kept<Kept>().Value;
        set => GameWorld.Kept<Kept>().Value = value;
    }

    private sealed class Kept { public RobotSelectionHandler Value; }

    private static readonly string[] OwnedKeys =
        { null, MyGameConstants.robot1, MyGameConstants.robot2, MyGameConstants.robot3, MyGameConstants.robot4, MyGameConstants.robot5 };

    public UiText totalCoinsText2;
    public UiText totalCoinsText3;
    public UiText totalCoinsText4;
    public UiText totalCoinsText5;

    protected override void Register() => rsh = this;
    protected override string OwnedKey(int index) => OwnedKeys[index];
    protected override string FirstTimeKey => MyGameConstants.RobotSelectionFirstTime;
    protected override string LastChosenKey => MyGameConstants.prev_robot;
    /// <summary>
    /// Labels left unassigned are harmless here, because the base class skips null ones when it
    /// writes the balance.
    /// </summary>
    protected override IEnumerable<UiText> BalanceLabels => new[] { totalCoinsText, totalCoinsText2, totalCoinsText3, totalCoinsText4, totalCoinsText5 };

    public override void SelectClicked()
    {
        Click();
        Log.Info("currentRobot+" + currentRobot);
        FindShownCharacter();
        // A visible buy button means the character is not owned, so the body is stored only when
        // it is hidden. Screen position 0 is stored as body 1; the next line keeps the unmapped
        // screen index, which SwitchButtons compares when it places the badge.
        if (!buyButton.ActiveSelf) Settings.SetInt(MyGameConstants.characterPrefs, ChangeRobot(charnumber));
        Settings.SetInt(MyGameConstants.prev_robot, currentRobot);
        World.Platform.UnloadUnusedAssets();
        MyGameConstants.HalloweenMode = false;
        Menus_Script_Handler.msh?.playButton();
    }

    /// <summary>The body index of a screen position: the level scenes list the first two bodies the other way round.</summary>
    public int ChangeRobot(int robot) => robot switch
    {
        0 => 1,
        1 => 0,
        _ => robot,
    };
}
