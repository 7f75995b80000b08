using Engine.Platform;
using Game.Frontend;
using Game.State;

namespace Game.Tests.Frontend;

/// <summary>The main menu's harness; the level scenes are stand-ins, so a level start can be followed to its load.</summary>
public sealed class MenuWorld : GameHarness
{
    /// <param name="prepareFolder">Writes files into the data folder before the world reads it.</param>
    public MenuWorld(IPlatform platform = null, Action<string> prepareFolder = null) : base("menu-tests", platform, prepareFolder)
    {
        foreach (var name in new[] { Menus_Script_Handler.GamePlayScene, Menus_Script_Handler.GamePlayHalloweenScene })
            if (World.Scenes.IndexOf(name) < 0) World.Scenes.Register(name, w => w.CreateObject(name + " Root"));
    }

    public Menus_Script_Handler Menu => Menus_Script_Handler.msh;
    public SoundManager_Script Sound => SoundManager_Script._instance;

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Load(string scene)
    {
        World.Scenes.Load(scene);
        World.Step(Frame);
    }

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
}
