using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Frontend;
using Game.Scenes;
using Game.Selection;
using Game.State;

namespace Game.Tests.Frontend;

/// <summary>
/// A headless world with every scene registered and stored settings in a fresh folder. Clears the static
/// registrations the menu and sound manager leave behind, so each test starts like a new run of the game.
/// </summary>
public sealed class MenuWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "menu-tests-" + Guid.NewGuid().ToString("N"));

    /// <param name="prepareFolder">Writes files into the data folder before the world reads it.</param>
    public MenuWorld(IPlatform platform = null, Action<string> prepareFolder = null)
    {
        ResetStatics();
        if (prepareFolder != null)
        {
            Directory.CreateDirectory(_dir);
            prepareFolder(_dir);
        }
        World = new World(new WorldOptions { DataDirectory = _dir, RandomSeed = 1, Platform = platform });
        GameScenes.RegisterAll(World);
        // The level scenes are built elsewhere; stand-ins let a level start be followed to its load.
        foreach (var name in new[] { Menus_Script_Handler.GamePlayScene, Menus_Script_Handler.GamePlayHalloweenScene })
            if (World.Scenes.IndexOf(name) < 0) World.Scenes.Register(name, w => w.CreateObject(name + " Root"));
    }

    public World World { get; }
    public Menus_Script_Handler Menu => Menus_Script_Handler.msh;
    public SoundManager_Script Sound => SoundManager_Script._instance;
    public List<string> Events => ((FileAnalyticsSink)World.Analytics).Sent;

    public void Set(string key, int value) => World.Settings.SetInt(key, value);
    public void Set(string key, string value) => World.Settings.SetString(key, value);
    public int Int(string key, int fallback = 0) => World.Settings.GetInt(key, fallback);

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Load(string scene)
    {
        World.Scenes.Load(scene);
        World.Step(Frame);
    }

    public void Seconds(float seconds, float frame = Frame) => World.RunSeconds(seconds, frame);
    public void Frames(int frames) => World.RunFrames(frames, Frame);

    /// <summary>Finds an object by name, shown or hidden, and fails the test when there is none.</summary>
    public SceneObject Obj(string name) => World.FindAny(name) ?? throw new Xunit.Sdk.XunitException($"No object '{name}'.");

    /// <summary>An object under a named one, by a slash path ("LevelSelection/BackButton").</summary>
    public SceneObject Obj(string name, string path) =>
        Obj(name).Transform.Find(path)?.Object ?? throw new Xunit.Sdk.XunitException($"No object '{path}' under '{name}'.");

    public bool Shown(string name) => Obj(name).ActiveInHierarchy;

    /// <summary>Presses a button the way a completed tap does; false when it could not be used.</summary>
    public bool Click(string name) => Obj(name).GetComponent<UiButton>().Click();
    public bool Click(string name, string path) => Obj(name, path).GetComponent<UiButton>().Click();

    public void PressBack()
    {
        World.Input.SetKey(Engine.Input.Key.Escape, true);
        World.Step(Frame);
        World.Input.SetKey(Engine.Input.Key.Escape, false);
        World.Step(Frame);
    }

    /// <summary>From the main screen through the character screen to the level selection of a campaign.</summary>
    public void OpenLevelSelection(bool halloween)
    {
        // The first-visit guide of a character screen blocks its choose button until walked through.
        Set(halloween ? MyGameConstants.RobotSelectionFirstTimeHalloween : MyGameConstants.RobotSelectionFirstTime, 1);
        Click(halloween ? "PlayButtonHalloween" : "PlayButton");
        World.Step(Frame);
        Click(halloween ? "RobotSelectionHalloween" : "RobotSelection", "SelectButton");
        Seconds(1.3f);
    }

    public void Dispose()
    {
        World.Dispose();
        ResetStatics();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    private static void ResetStatics()
    {
        Menus_Script_Handler.msh = null;
        SoundManager_Script._instance = null;
        RobotSelectionHandler.rsh = null;
        CharacterHalloweenSel.chs = null;
        MyGameConstants.ResetProcessState();
    }
}
