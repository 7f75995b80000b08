using Engine;
using Game.Frontend;
using Game.State;

namespace Game.Selection;

/// <summary>
/// The regular campaign's character screen, as far as the menu needs it: it registers itself, starts hidden,
/// confirms the starting character and goes back. Browsing, buying and the stat bars come with the full screen.
/// </summary>
public sealed class RobotSelectionHandler : Component
{
    public static RobotSelectionHandler rsh;

    public int currentRobot;
    public int totalCoins;

    public override void Awake()
    {
        rsh = this;
        Object.SetActive(false);
    }

    /// <summary>Steps to the character the balance can afford; this screen has only the starting one.</summary>
    public void OntoSpecificCharacter()
    {
    }

    public void SetTotalCoins() => totalCoins = Settings.GetInt(MyGameConstants.XP, 0);

    public void SelectClicked()
    {
        SoundManager_Script._instance?.buttonClickSound();
        Settings.SetInt(MyGameConstants.characterPrefs, ChangeRobot(currentRobot));
        Settings.SetInt(MyGameConstants.prev_robot, currentRobot);
        MyGameConstants.HalloweenMode = false;
        Menus_Script_Handler.msh?.playButton();
    }

    public void BackClicked()
    {
        SoundManager_Script._instance?.buttonClickSound();
        Menus_Script_Handler.msh?.main_menu_screen?.SetActive(true);
        Object.SetActive(false);
    }

    /// <summary>The character-model index of a screen index: the first two are swapped.</summary>
    public int ChangeRobot(int robot) => robot == 0 ? 1 : robot == 1 ? 0 : robot;
}
