using Game.Ads.Mediation;
using Game.Frontend;
using Game.Level;
using Game.Selection;

namespace Game.State;

/// <summary>
/// Every static the game keeps between scenes, cleared in one place, as a fresh start of the application
/// would find them. They belong to the game's world: <see cref="GameWorld"/> clears them whenever another world
/// takes over or the game's world is disposed, so worlds that follow one another in one process (the tests)
/// each start like a new run.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        Gameplay_Script_Handler.gsh = null;
        Menus_Script_Handler.msh = null;
        SoundManager_Script._instance = null;
        RobotSelectionHandler.rsh = null;
        CharacterHalloweenSel.chs = null;
        MyGameConstants.ResetProcessState();
        Consent.firstRunOnly = true;
        AdmobMediationManager.ResetProcessState();
        Quillon.ResetProcessState();
        RTBManager.ResetProcessState();
        QLLogManager.ResetProcessState();
    }
}
