using Engine.UI;
using Game.Level;
using Game.Scenes;
using Kit;

namespace Game.Tests.Level;

/// <summary>The gameplay scenes' harness: a level started from the stored selection and played headless.</summary>
public sealed class GameplayWorld : GameHarness
{
    public GameplayWorld() : base("gameplay-tests") { }

    public Gameplay_Script_Handler Controller => Gameplay_Script_Handler.gsh;
    public LevelModel Level => Controller.CurrentLevel;
    public KitPlayer Player => Level.player;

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

    /// <summary>The enemies of the level being played.</summary>
    public List<KitDamageReceiver> Enemies() => Level.Enemies.GetComponentsInChildren<KitDamageReceiver>(includeInactive: true);

    /// <summary>Kills an enemy the way the player's weapons do, through its head's hit part.</summary>
    public void Kill(KitDamageReceiver enemy)
    {
        var head = enemy.Object.GetComponentsInChildren<IKitHitPart>(includeInactive: true)[0];
        var at = Player.Transform.Position;
        head.ApplyDamage(10000f, System.Numerics.Vector3.UnitZ, at, Player.Transform, isPlayer: true, isExplosion: false);
    }
}
