using Game.Ads.Mediation;
using Game.Frontend;
using Game.Level;
using Game.Selection;

namespace Game.State;

/// <summary>
/// Every static the game keeps between scenes, cleared in one place, as a fresh start of the application
/// would find them. Each game world keeps its own (<see cref="GameWorld.Kept{T}"/>), so a new world starts
/// with them fresh anyway; this puts the current world's back to the start.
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
