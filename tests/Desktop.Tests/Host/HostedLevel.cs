/*
 * Plays a campaign level without a window, for tests of how the host and the game interact. The
 * constructor builds the world, installs the host and registers the scenes; Play must come next,
 * as Controller depends on the level's handler. Seconds and Press then move the world on in fixed
 * 60 Hz frames.
 */
using Desktop.Host;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Frontend;
using Game.Level;
using Game.Scenes;
using Game.State;

namespace Desktop.Tests.Host;

/// <summary>A level of the regular campaign played headless with the desktop host installed.</summary>
internal sealed class HostedLevel : IDisposable
{
    public const float Frame = 1f / 60f;
    /// <summary>
    /// A new folder for each instance keeps saved progress from leaking between tests.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hosted-level-" + Guid.NewGuid().ToString("N"));

    public HostedLevel(HostOptions options = null)
    {
        World = new World(new WorldOptions { DataDirectory = _dir, RandomSeed = 1 });
        // Zero spacing lets house panels follow each other at once; a caller that passes its own
        // options has to set this itself.
        Host = DesktopHost.Install(World, options ?? new HostOptions { HousePanelSpacingSeconds = 0 });
        GameScenes.RegisterAll(World);
    }

    public World World { get; }
    public DesktopHost Host { get; }
    public Gameplay_Script_Handler Controller => Gameplay_Script_Handler.gsh;

    /// <summary>Loads a level, runs past its loading screen and closes its objectives as a player would.</summary>
    public void Play(int level)
    {
        // The gameplay scene is told its level through this setting, so it must be set before the
        // load.
        World.Settings.SetInt("SelectedLevelPrefs", level);
        World.Scenes.Load(GamePlayScene.Name);
        Seconds(2.2f);
        Controller.objective_dailoug.Transform.Find("Panel/OK").Object.GetComponent<UiButton>().Click();
        Seconds(0.6f);
    }

    public void Seconds(float seconds) => World.RunSeconds(seconds, Frame);

    /// <summary>
    /// Holds the key for one frame and releases it for another, so the game sees both changes.
    /// </summary>
    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        World.Step(Frame);
        World.Input.SetKey(key, false);
        World.Step(Frame);
    }

    public void Dispose()
    {
        // The world goes first so that it no longer uses the folder. A folder that is missing or
        // still busy doesn't fail the test.
        World.Dispose();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
