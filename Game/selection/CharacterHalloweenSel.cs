/*
 * Supplies the second campaign's stored keys to the shared character screen, which does the
 * browsing, buying and tutorial with them. The base class calls Register from Awake, and that
 * publishes the instance as chs among the current world's kept values. Selecting stores the
 * choice, turns HalloweenMode on and hands over to the menu's playButton.
 */
using Engine.UI;
using Game.Frontend;
using Game.State;

namespace Game.Selection;

/// <summary>The second campaign's character screen: its own ownership, tutorial and choice keys, one balance label.</summary>
public sealed class CharacterHalloweenSel : CharacterSelectionScreen
{
    public static CharacterHalloweenSel chs
    {
        get => GameWorld.Kept<Kept>().Value;
        set => GameWorld.Kept<Kept>().Value = value;
    }

    private sealed class Kept { public CharacterHalloweenSel Value; }

    /// <summary>
    /// Entry 0 is null because character 0 counts as owned without a stored flag; the base class
    /// asks for keys 1 to 5 only.
    /// </summary>
    private static readonly string[] OwnedKeys =
    {
        null, MyGameConstants.robot1halloween, MyGameConstants.robot2halloween, MyGameConstants.robot3halloween,
        MyGameConstants.robot4halloween, MyGameConstants.robot5halloween,
    };

    protected override void Register() => chs = this;
    protected override string OwnedKey(int index) => OwnedKeys[index];
    protected override string FirstTimeKey => MyGameConstants.RobotSelectionFirstTimeHalloween;
    protected override string LastChosenKey => MyGameConstants.prev_robothalloween;
    protected override IEnumerable<UiText> BalanceLabels => new[] { totalCoinsText };

    public override void SelectClicked()
    {
        Click();
        FindShownCharacter();
        if (!buyButton.ActiveSelf) Settings.SetInt(MyGameConstants.characterPrefsHalloween, charnumber);
        Settings.SetInt(MyGameConstants.prev_robothalloween, currentRobot);
        World.Platform.UnloadUnusedAssets();
        MyGameConstants.HalloweenMode = true;
        Menus_Script_Handler.msh?.playButton();
    }
}
