using Engine;
using Game.Frontend;
using Game.State;

namespace Game.Selection;

/// <summary>
/// The second campaign's character screen, as far as the menu needs it: it registers itself, starts hidden,
/// confirms the starting character and goes back. Browsing and buying come with the full screen.
/// </summary>
public sealed class CharacterHalloweenSel : Component
{
    public static CharacterHalloweenSel chs;

    public int currentRobot;
    public int totalCoins;

    public override void Awake()
    {
        chs = this;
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
        Settings.SetInt(MyGameConstants.characterPrefsHalloween, currentRobot);
        Settings.SetInt(MyGameConstants.prev_robothalloween, currentRobot);
        MyGameConstants.HalloweenMode = true;
        Menus_Script_Handler.msh?.playButton();
    }

    public void BackClicked()
    {
        SoundManager_Script._instance?.buttonClickSound();
        Menus_Script_Handler.msh?.main_menu_screen?.SetActive(true);
        Object.SetActive(false);
    }
}
