/*
 * Picks the landing figure by the stored body index when its object wakes, but only if the
 * selected level is 1; LandingCharOn skips that check.
 */
using Engine;
using Game.Level;

namespace Game.Controls;

/// <summary>Shows the chosen character landing in the first level.</summary>
public sealed class CutSceneCharacterHandler : Component
{
    public SceneObject[] LandingChars = Array.Empty<SceneObject>();

    public override void Awake()
    {
        if (Gameplay_Script_Handler.gsh?.selectedLevel_Prefs == 1) LandingCharOn();
    }

    public void LandingCharOn() =>
        CutsceneBody.Pick(LandingChars, CutsceneBody.StoredIndex(Settings), Log, nameof(CutSceneCharacterHandler))?.SetActive(true);
}
