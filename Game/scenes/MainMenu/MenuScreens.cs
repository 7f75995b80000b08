using Engine;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// The screens and dialogs the main screen opens, handed over by their builders. The main screen is built
/// first (it lies underneath), so its buttons reach these only when pressed; one that was never filled in
/// logs an error instead of doing nothing silently. (The settings and about dialogs are the menu
/// controller's own fields and are opened through it.)
/// </summary>
public sealed class MenuScreens
{
    public SceneObject Store;
    public SceneObject Weapons;
    public SceneObject DailyRewards;
    /// <summary>The main screen's button that opens <see cref="Weapons"/>.</summary>
    public UiButton WeaponsButton;

    /// <summary>Shows the screen; false (with an error in the log) when it is missing.</summary>
    public static bool Show(SceneObject screen, string what, World world)
    {
        if (screen == null || screen.IsDestroyed)
        {
            world.Log.Error($"The menu has no {what} to open.");
            return false;
        }
        screen.SetActive(true);
        return true;
    }
}
