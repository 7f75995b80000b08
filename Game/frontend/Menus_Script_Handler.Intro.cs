/*
 * Holds two timed routines of the menu: Start runs the loading overlay, and playButton runs the
 * story step, which ends by opening the level selection of the current mode and setting its flag.
 */
using System.Collections;
using Engine;
using Game.State;

namespace Game.Frontend;

/// <summary>The menu's loading overlay and the once-per-campaign story step before the level selection.</summary>
public sealed partial class Menus_Script_Handler
{
    public const float LoadingScreenSeconds = 5f;

    public IEnumerator loadScreenDisplay()
    {
        loadingScreenObject?.SetActive(true);
        yield return new WaitSeconds(LoadingScreenSeconds);
        loadingScreenObject?.SetActive(false);
    }

    public IEnumerator GameStoryPlayed()
    {
        bool halloween = MyGameConstants.HalloweenMode;
        string seenKey = halloween ? MyGameConstants.isFirstTimeHorror : MyGameConstants.isFirstTime;
        if (Settings.GetInt(seenKey, 0) == 0)
        {
            (halloween ? GameStoryObjectHorror : GameStoryObject)?.SetActive(true);
            yield return new WaitSeconds(1f);
            // Written only after the one-second wait, so a routine stopped before then leaves the
            // key at 0 and the story shows again next time.
            Settings.SetInt(seenKey, 1);
        }
        yield return new WaitSeconds(0.1f);

        if (halloween)
        {
            level_selectionHalloween?.SetActive(true);
            inLevelSelectionHalloween = true;
        }
        else
        {
            level_selection?.SetActive(true);
            inLevelSelection = true;
        }
        level_selection_initaliztion();
    }
}
