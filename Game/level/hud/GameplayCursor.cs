using Engine;
using Kit;

namespace Game.Level.Hud;

/// <summary>
/// Captures the mouse for looking while the level is being played and frees it whenever a screen that wants
/// clicks is up (loading, objectives, pause, results) or a cutscene has the view. The wish is worked out
/// afresh every frame from what is on screen, never remembered: overlays over the game hold the pointer free
/// through the screen's own holds instead of borrowing this value.
/// The keyboard drives the same controls as the on-screen buttons, so it is live only while they could be
/// used: no such screen up, the movement group shown (it is hidden at a level's end) and the view the
/// player's own (not a cutscene's camera).
/// </summary>
public sealed class GameplayCursor : Component
{
    public List<SceneObject> ClickScreens = new();

    public override void LateUpdate()
    {
        var gsh = Gameplay_Script_Handler.gsh;
        var player = gsh?.CurrentLevel?.player;
        bool play = gsh != null && !gsh.level_complete_or_fail_event && player is { IsDead: false };
        for (int i = 0; play && i < ClickScreens.Count; i++)
            if (ClickScreens[i] != null && ClickScreens[i].ActiveInHierarchy) play = false;
        play &= World.MainCamera == player?.Camera;
        GateControls(player, play && gsh.gp_1 is { ActiveSelf: true });
        World.Screen.CursorLocked = play;
    }

    public override void OnDestroy() => World.Screen.CursorLocked = false;

    private static void GateControls(KitPlayer player, bool live)
    {
        // A dead player's controls stay off: the kit switched them off for good.
        if (player == null || player.IsDead) return;
        var input = player.GetComponent<KitInput>();
        if (input != null) input.Active = live;
    }
}
