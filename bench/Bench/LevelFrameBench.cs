using Engine;
using Engine.Rendering;
using Game.Level;
using Game.Scenes;
using Game.State;
using Kit;

namespace Bench;

/// <summary>
/// Headless cost of one frame of the busiest level (most shapes and enemies), in play with its enemies hunting
/// the player, beside the same level with every enemy idle (disabled) measured in the same run.
/// </summary>
public sealed class LevelFrameBench : IBenchmark
{
    public string Name => "Level frame";

    public void Run(TextWriter output)
    {
        var (scene, key, level, shapes) = Busiest(output);
        var dir = Path.Combine(Path.GetTempPath(), "ss-level-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var world = new World(new WorldOptions { DataDirectory = dir, RandomSeed = 7 });
            GameScenes.RegisterAll(world);
            world.Settings.SetInt(key, level);
            for (int slot = 2; slot <= 7; slot++) world.Settings.SetInt("Weapons" + slot, 1);
            world.Scenes.Load(scene);
            world.RunSeconds(2.1f);
            Gameplay_Script_Handler.gsh.Ok_dailoug_pressed();
            // The player cannot be killed meanwhile: the frames measured are all of play.
            var player = Gameplay_Script_Handler.gsh.CurrentLevel.player;
            world.RunSeconds(1f);

            var enemies = Gameplay_Script_Handler.gsh.CurrentLevel.Enemies.GetComponentsInChildren<KitEnemy>();
            var hunting = Measure.Run(() => { player.HitPoints = 1e9f; world.Step(1f / 60f); }, runs: 1800, warmup: 120);
            foreach (var e in enemies) e.Enabled = false;
            var idle = Measure.Run(() => { player.HitPoints = 1e9f; world.Step(1f / 60f); }, runs: 1800, warmup: 120);

            output.WriteLine($"busiest level: {scene} {level}, {shapes} shapes, {enemies.Count} enemies, {world.ComponentCount} components");
            output.WriteLine($"frame, enemies hunting        : {Measure.Format(hunting)}");
            output.WriteLine($"baseline, same level idle     : {Measure.Format(idle)}");
            output.WriteLine($"ratio                         : {hunting.MedianMicroseconds / idle.MedianMicroseconds:F2}x");
            output.WriteLine($"frame budget at 60 fps used   : {hunting.MedianMicroseconds / 16667.0 * 100:F1}%");
        }
        finally
        {
            Gameplay_Script_Handler.gsh = null;
            SoundManager_Script._instance = null;
            MyGameConstants.ResetProcessState();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>Builds both gameplay scenes once and picks the level with the most shapes.</summary>
    private static (string Scene, string Key, int Level, int Shapes) Busiest(TextWriter output)
    {
        var best = ("", "", 0, -1);
        foreach (var (scene, key) in new[] { (GamePlayScene.Name, "SelectedLevelPrefs"), (GamePlayHalloweenScene.Name, "SelectedLevelPrefsHalloween") })
        {
            using var world = new World(new WorldOptions { RandomSeed = 7 });
            GameScenes.RegisterAll(world);
            world.Scenes.Load(scene);
            world.Step(1f / 60f);
            var levels = Gameplay_Script_Handler.gsh.totalLevels;
            var counts = new List<string>();
            for (int n = 1; n < levels.Count; n++)
            {
                int shapes = levels[n].GetComponentsInChildren<MeshShape>(includeInactive: true).Count;
                counts.Add(n + ":" + shapes);
                if (shapes > best.Item4) best = (scene, key, n, shapes);
            }
            output.WriteLine($"shapes per level, {scene}: {string.Join(" ", counts)}");
            Gameplay_Script_Handler.gsh = null;
            SoundManager_Script._instance = null;
        }
        return best;
    }
}
