using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Frontend;
using Game.Level;
using Game.Scenes;
using Game.State;
using Kit;

namespace Game.Tests.Level;

/// <summary>
/// A headless world with every scene registered and stored settings in a fresh folder, for playing the
/// gameplay scenes. Clears the static registrations of earlier runs so each test starts like a new game.
/// </summary>
public sealed class GameplayWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gameplay-tests-" + Guid.NewGuid().ToString("N"));

    public GameplayWorld()
    {
        ResetStatics();
        World = new World(new WorldOptions { DataDirectory = _dir, RandomSeed = 1 });
        GameScenes.RegisterAll(World);
    }

    public World World { get; }
    public Gameplay_Script_Handler Controller => Gameplay_Script_Handler.gsh;
    public LevelModel Level => Controller.CurrentLevel;
    public KitPlayer Player => Level.player;
    public List<string> Events => ((FileAnalyticsSink)World.Analytics).Sent;

    public void Set(string key, int value) => World.Settings.SetInt(key, value);
    public int Int(string key, int fallback = 0) => World.Settings.GetInt(key, fallback);

    /// <summary>Stores the level to play and loads the campaign's scene, running its first frame.</summary>
    public void Start(int level, bool halloween = false)
    {
        Set(halloween ? "SelectedLevelPrefsHalloween" : "SelectedLevelPrefs", level);
        World.Scenes.Load(halloween ? GamePlayHalloweenScene.Name : GamePlayScene.Name);
        World.Step(Frame);
    }

    /// <summary>Runs past the loading screen and closes the objectives dialog, as a player would.</summary>
    public void StartPlaying(int level, bool halloween = false)
    {
        Start(level, halloween);
        ReachObjectives();
        Click("objective_dailoug", "Panel/OK");
        Seconds(0.6f);
    }

    /// <summary>Runs past the loading screen and, in a level that opens with the drop-off or a flight, through it.</summary>
    public void ReachObjectives()
    {
        Seconds(2.1f);
        if (!Level.hasCutScene) return;
        if (Controls.FlightPilot.Helicopter(Level) != null)
        {
            new Controls.FlightPilot(this).SetDownInZone();
            Seconds(1f);
            return;
        }
        Seconds(0.6f);
        Level.cutSceneObj.Transform.Find("Briefing/Panel/OK").Object.GetComponent<UiButton>().Click();
        Seconds(9f);
    }

    public void Seconds(float seconds) => World.RunSeconds(seconds, Frame);
    public void Frames(int frames) => World.RunFrames(frames, Frame);

    public SceneObject Obj(string name) => World.FindAny(name) ?? throw new Xunit.Sdk.XunitException($"No object '{name}'.");

    public SceneObject Obj(string name, string path) =>
        Obj(name).Transform.Find(path)?.Object ?? throw new Xunit.Sdk.XunitException($"No object '{path}' under '{name}'.");

    public bool Shown(string name) => Obj(name).ActiveInHierarchy;

    public bool Click(string name, string path) => Obj(name, path).GetComponent<UiButton>().Click();

    /// <summary>The enemies of the level being played.</summary>
    public List<KitDamageReceiver> Enemies() => Level.Enemies.GetComponentsInChildren<KitDamageReceiver>(includeInactive: true);

    /// <summary>Kills an enemy the way the player's weapons do, through its head's hit part.</summary>
    public void Kill(KitDamageReceiver enemy)
    {
        var head = enemy.Object.GetComponentsInChildren<IKitHitPart>(includeInactive: true)[0];
        var at = Player.Transform.Position;
        head.ApplyDamage(10000f, System.Numerics.Vector3.UnitZ, at, Player.Transform, isPlayer: true, isExplosion: false);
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
        Gameplay_Script_Handler.gsh = null;
        Menus_Script_Handler.msh = null;
        SoundManager_Script._instance = null;
        Game.Selection.RobotSelectionHandler.rsh = null;
        Game.Selection.CharacterHalloweenSel.chs = null;
        MyGameConstants.ResetProcessState();
    }
}
