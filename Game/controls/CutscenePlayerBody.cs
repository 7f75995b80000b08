using Engine;
using Game.Level;

namespace Game.Controls;

/// <summary>
/// While a cutscene shows the player's character as a figure, the player's own body (seen by other cameras)
/// steps out of the picture, so the character is not there twice.
/// </summary>
public sealed class CutscenePlayerBody : Component
{
    private SceneObject _hidden;

    public override void OnEnable()
    {
        var bodies = Gameplay_Script_Handler.gsh?.CurrentLevel?.charachters;
        _hidden = bodies?.FirstOrDefault(b => b != null && b.ActiveSelf);
        _hidden?.SetActive(false);
    }

    public override void OnDisable()
    {
        _hidden?.SetActive(true);
        _hidden = null;
    }
}
