/*
 * Builds a scripted walk that opens the main menu's side screens and dialogs in turn and
 * photographs each one. Calling it only queues steps; they act when TourRunner.Run executes them
 * in order.
 */
namespace Desktop.Tour;

/// <summary>A picture of each side screen and dialog the main menu opens, for the text check and for looking at.</summary>
public static class ScreenTours
{
    /// <summary>
    /// Each screen must be closed before the next click, because Click fails on a button that is
    /// hidden or covered; settings comes last and stays open. Shots are numbered in order, so the
    /// store is saved as 02-store.png, and a shot inserted earlier renumbers the later files.
    /// </summary>
    public static Tour Screens() => new Tour("screens")
        .NewPlayer()
        .OpenMenu()
        .Shot("main")
        .Click("MainMenuScreen/MenuButtons/StoreButton")
        .WaitShown("StoreScreen")
        .WaitFrames(5)
        .Shot("store")
        .Click("StoreScreen/BackButton")
        .WaitShown("MainMenuScreen")
        .Click("MainMenuScreen/MenuButtons/WeaponsButton")
        .WaitShown("WeaponScreen")
        .WaitFrames(20)
        .Shot("weapons")
        .Click("WeaponScreen/BackButton")
        .WaitShown("MainMenuScreen")
        .Click("MainMenuScreen/MenuButtons/DailyRewardsButton")
        .WaitShown("DailyRewardDialog")
        .WaitFrames(10)
        .Shot("daily-rewards")
        .Click("DailyRewardDialog/Panel/CloseButton")
        .WaitHidden("DailyRewardDialog")
        .Click("MainMenuScreen/MenuButtons/AboutButton")
        .WaitShown("AboutDialog")
        .WaitFrames(10)
        .Shot("about")
        .Click("AboutDialog/Panel/CloseButton")
        .WaitHidden("AboutDialog")
        .Click("SettingsButton")
        .WaitShown("SettingsDialog")
        .WaitFrames(10)
        .Shot("settings");
}
