using Engine;

namespace Game.Level.Hud;

/// <summary>
/// Captures the mouse for looking while the level is being played and frees it whenever a screen that wants
/// clicks is up (loading, objectives, pause, results). Writes only on a change, so overlays can borrow it.
/// </summary>
public sealed class GameplayCursor : Component
{
    public List<SceneObject> ClickScreens = new();

    private bool _wanted;
    private bool _known;

    public override void LateUpdate()
    {
        var gsh = Gameplay_Script_Handler.gsh;
        bool play = gsh != null && !gsh.level_complete_or_fail_event && gsh.CurrentLevel?.player is { IsDead: false };
        for (int i = 0; play && i < ClickScreens.Count; i++)
            if (ClickScreens[i] != null && ClickScreens[i].ActiveInHierarchy) play = false;
        if (_known && play == _wanted) return;
        _known = true;
        _wanted = play;
        World.Screen.CursorLocked = play;
    }

    public override void OnDestroy() => World.Screen.CursorLocked = false;
}
