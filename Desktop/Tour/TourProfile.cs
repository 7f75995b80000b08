using Game.State;

namespace Desktop.Tour;

/// <summary>
/// The stored settings a tour starts from, written before the first scene so the walk is the same on any
/// data folder (point the game at a scratch folder: the tour writes into the profile it plays).
/// </summary>
public static class TourProfile
{
    /// <summary>A player who has not seen the tutorials or the story, with a full meter and no coins.</summary>
    public static Tour NewPlayer(this Tour tour) => tour
        .Setting(MyGameConstants.FirstTimeMM, 1)
        .Setting(MyGameConstants.EnergyBars, 6)
        .Setting(MyGameConstants.XP, 0)
        .Setting(MyGameConstants.unlockedLevelPref, 1)
        .Setting(MyGameConstants.unlockedLevelPrefHalloween, 1)
        .Setting(MyGameConstants.RobotSelectionFirstTime, 0)
        .Setting(MyGameConstants.RobotSelectionFirstTimeHalloween, 0)
        .Setting(MyGameConstants.isFirstTime, 0)
        .Setting(MyGameConstants.isFirstTimeHorror, 0)
        .Setting(MyGameConstants.prev_robot, 0)
        .Setting(MyGameConstants.characterSelection, 0)
        .Setting(MyGameConstants.EnergyGetter, 0)
        // The daily rewards open by themselves on a profile's first menu; only the menu tour walks them.
        .Setting(MyGameConstants.IsfirsttimeReward, 1)
        .Setting("Coming_From_GP", "");

    /// <summary>A player past the tutorials and the story, with the first levels open.</summary>
    public static Tour ReturningPlayer(this Tour tour, int unlockedLevels) => tour
        .NewPlayer()
        .Setting(MyGameConstants.unlockedLevelPref, unlockedLevels)
        .Setting(MyGameConstants.RobotSelectionFirstTime, 1)
        .Setting(MyGameConstants.isFirstTime, 1);
}
