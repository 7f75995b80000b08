using Engine;
using Game.Level;
using Game.State;
using Kit;

namespace Game.Tests.Objects;

/// <summary>
/// A minimal gameplay scene: a controller with a level list, the chosen level with its model and player,
/// and the result dialog, so level objects can be driven headless.
/// </summary>
public sealed class LevelStage : IDisposable
{
    public LevelStage(int level, bool halloween = false, int levelCount = 5, float hitPoints = 100, float maxHitPoints = 100)
    {
        World = GameTestWorld.Create();
        World.Settings.SetInt(halloween ? "SelectedLevelPrefsHalloween" : "SelectedLevelPrefs", level);
        World.Build(() =>
        {
            var levels = new List<SceneObject> { null };
            for (int i = 1; i <= levelCount; i++)
            {
                var levelObj = World.CreateObject("Level" + i);
                levelObj.SetActive(false);
                levels.Add(levelObj);
            }
            var current = levels[level];
            var playerObj = World.CreateObject("Player", current);
            playerObj.Tag = "Player";
            Player = playerObj.AddComponent<KitPlayer>();
            Model = current.AddComponent<LevelModel>(m => m.player = Player);
            Complete = World.CreateObject("LevelComplete");
            Complete.SetActive(false);
            Controller = World.CreateObject("GameplayController").AddComponent<Gameplay_Script_Handler>(g =>
            {
                g.HalloweenMode = halloween;
                g.totalLevels = levels;
                g.selectedLevel_Prefs = level;
                g.level_complete = Complete;
            });
            current.SetActive(true);
        });
        World.Step(0.02f);
        // After the level's own set-up, which gives the player the level's starting health.
        Player.HitPoints = hitPoints;
        Player.MaximumHitPoints = maxHitPoints;
    }

    public World World { get; }
    public Gameplay_Script_Handler Controller { get; private set; }
    public LevelModel Model { get; private set; }
    public KitPlayer Player { get; private set; }
    public SceneObject Complete { get; private set; }

    public bool Won => Complete.ActiveSelf;

    /// <summary>Runs long enough for an ending that was started to open its dialog.</summary>
    public void Settle() => World.RunSeconds(2.2f);

    public SceneObject Level => Model.Object;

    public void Dispose() => World.Dispose();
}
