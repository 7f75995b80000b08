/*
 * Measures what one 1/60 s world step costs on each level of both gameplay scenes, first in a
 * scripted fight and then with the enemies switched off. Run asks LevelCount how many levels a
 * scene has and calls MeasureLevel for each, which builds its own world, lets FightDriver write
 * input before every step, and returns both results. The game reaches its current state through
 * statics such as Gameplay_Script_Handler.gsh, so worlds are used one after another and
 * GameStatics.ResetAll runs after each. The level with the highest fight p99.9 is repeated at the
 * end.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Scenes;
using Game.State;
using Kit;

namespace Bench;

/// <summary>
/// Headless cost of a frame of every level of both campaigns in a fight: every enemy awake and hunting, the
/// player (who cannot die) turning to the nearest one and firing, so shots, impacts and deaths all happen.
/// Each level is measured beside the same level with every enemy idle, and the worst level is named.
/// </summary>
public sealed class LevelFrameBench : IBenchmark
{
    /// <summary>
    /// Enough runs for p99.9 to differ from the maximum: with 2000 single-frame samples Measure
    /// picks index 1997, the third slowest. Frames quicker than 20 us are timed in groups, which
    /// leaves fewer samples.
    /// </summary>
    private const int Frames = 2000;

    public string Name => "Level frame";

    public void Run(TextWriter output)
    {
        // One level played through first, so compiling the code does not land on the first level measured.
        MeasureLevel(GamePlayScene.Name, "SelectedLevelPrefs", 2);
        (string Label, Measure.Result Fight, Measure.Result Idle) worst = ("", default, default);
        // Each scene is paired with the settings key that MeasureLevel writes the level number to
        // before loading it.
        foreach (var (scene, key) in new[] { (GamePlayScene.Name, "SelectedLevelPrefs"), (GamePlayHalloweenScene.Name, "SelectedLevelPrefsHalloween") })
        {
            int levels = LevelCount(scene);
            for (int level = 1; level <= levels; level++)
            {
                var (fight, idle, deaths, components) = MeasureLevel(scene, key, level);
                string label = $"{scene} {level}";
                output.WriteLine($"{label,-22} fight: {Measure.Format(fight)}");
                output.WriteLine($"{"",-22}  idle: {Measure.Format(idle)}   ({deaths} deaths, {components} components)");
                // The initial worst has a p99.9 of 0, so the first measured level replaces it; on
                // a tie the earlier level stays.
                if (fight.P999 > worst.Fight.P999) worst = (label, fight, idle);
            }
        }
        output.WriteLine();
        output.WriteLine($"worst level by p99.9: {worst.Label}");
        output.WriteLine($"  frame in a fight : {Measure.Format(worst.Fight)}");
        output.WriteLine($"  baseline, idle   : {Measure.Format(worst.Idle)}");
        output.WriteLine($"  {Measure.Ratio(worst.Fight, worst.Idle)}");
        // Figures are in microseconds and a 60 fps frame lasts 16667 us, so a p99.9 of 500 us
        // prints as 3.00%.
        output.WriteLine($"  p99.9 of the 60 fps frame budget: {worst.Fight.P999 / 16667.0 * 100:F2}%");
    }

    private static int LevelCount(string scene)
    {
        using var world = new World(new WorldOptions { RandomSeed = 7 });
        try
        {
            GameScenes.RegisterAll(world);
            world.Scenes.Load(scene);
            world.Step(1f / 60f);
            // Levels are numbered from 1 and the highest is one less than the list's length: 11
            // entries give levels 1 to 10.
            return Gameplay_Script_Handler.gsh.totalLevels.Count - 1;
        }
        finally { GameStatics.ResetAll(); }
    }

    private static (Measure.Result Fight, Measure.Result Idle, int Deaths, int Components) MeasureLevel(string scene, string key, int level)
    {
        // A new directory for every call, so settings stored while measuring one level cannot
        // carry over to the next.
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
            var model = Gameplay_Script_Handler.gsh.CurrentLevel;
            var player = model.player;
            // Inactive receivers are included because this runs before the enemies are activated
            // below; the same list later serves the driver's targeting and the death count.
            var enemies = model.Enemies.GetComponentsInChildren<KitDamageReceiver>(includeInactive: true);
            foreach (var e in model.Enemies.GetComponentsInChildren<KitEnemy>(includeInactive: true)) e.Object.SetActive(true);
            var driver = new FightDriver(world, player, enemies);
            // The second after activation is stepped untimed, which keeps the cost of waking all
            // enemies at once out of the samples.
            world.RunSeconds(1f);

            // The 60 warm-up frames tick the driver too, so shooting is under way when timing
            // starts, and enemies killed during them count as deaths.
            var fight = Measure.Run(() => { driver.Tick(); world.Step(1f / 60f); }, runs: Frames, warmup: 60);
            int deaths = enemies.Count(e => e.IsDead);
            driver.Stop();
            // Only the KitEnemy component is disabled and the objects stay active, so the baseline
            // steps the same level in the state the fight left it, dead enemies included. The
            // driver must be stopped first, or its last trigger and turn would remain set.
            foreach (var e in model.Enemies.GetComponentsInChildren<KitEnemy>()) e.Enabled = false;
            var idle = Measure.Run(() => { player.HitPoints = 1e9f; world.Step(1f / 60f); }, runs: Frames, warmup: 60);
            return (fight, idle, deaths, world.ComponentCount);
        }
        finally
        {
            GameStatics.ResetAll();
            // The world is already disposed here, as its using scope ends with the try block. An
            // IOException only leaves the temporary directory behind and does not end the
            // benchmark.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>Keeps the player alive and shooting at the nearest living enemy through the kit's own axes and buttons.</summary>
    private sealed class FightDriver
    {
        private readonly World _world;
        private readonly KitPlayer _player;
        private readonly List<KitDamageReceiver> _enemies;
        private readonly KitMouseLook _look;
        private bool _trigger;

        public FightDriver(World world, KitPlayer player, List<KitDamageReceiver> enemies)
        {
            _world = world;
            _player = player;
            _enemies = enemies;
            _look = player.CameraObject.GetComponent<KitMouseLook>();
        }

        /// <summary>
        /// Must run before each world step, since it only writes the input that the step then acts
        /// on. Hit points are refilled every time so that damage taken in the previous step cannot
        /// add up to a death.
        /// </summary>
        public void Tick()
        {
            _player.HitPoints = 1e9f;
            var input = _world.Input;
            var eye = _player.EyePosition;
            KitDamageReceiver target = null;
            float best = float.MaxValue;
            foreach (var e in _enemies)
            {
                if (e.IsDead || !e.Object.ActiveInHierarchy) continue;
                // Squared distance is enough to find the nearest and saves a square root per
                // enemy.
                float d = Vector3.DistanceSquared(e.Transform.Position, eye);
                if (d < best) (best, target) = (d, e);
            }
            if (target == null) { Stop(); return; }
            var to = target.Transform.Position + new Vector3(0, 1.2f, 0) - eye;
            float yaw = Angles.YawOf(to);
            // Elevation over the horizontal distance: a point 1 up and 10 away gives about 5.7
            // degrees.
            float pitch = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Angles.Rad2Deg;
            // Dividing the remaining angle by the look sensitivity turns degrees into axis units:
            // with k at 2, a pitch of 4 and a wanted pitch of 10, the axis gets 3. Yaw takes the
            // opposite sign.
            float k = _look.Sensitivity * _look.SensitivityScale;
            input.SetAxisRaw(KitInput.MouseX, -Angles.Delta(_look.Yaw, yaw) / k);
            input.SetAxisRaw(KitInput.MouseY, (pitch - _look.Pitch) / k);
            // Taps fire semi-automatic weapons too.
            _trigger = !_trigger;
            input.SetButton(KitInput.Fire, _trigger);
            var weapon = _player.WeaponInHand;
            // Reload is held only while the magazine is empty and is released by the first tick
            // that finds rounds in it; with no weapon in hand it stays up.
            input.SetButton(KitInput.Reload, weapon != null && weapon.RoundsInMagazine == 0);
        }

        /// <summary>
        /// Clears each button and axis Tick sets. Tick calls it when no living, active target is
        /// left, and MeasureLevel calls it before the idle run.
        /// </summary>
        public void Stop()
        {
            var input = _world.Input;
            input.SetButton(KitInput.Fire, false);
            input.SetButton(KitInput.Reload, false);
            input.SetAxisRaw(KitInput.MouseX, 0);
            input.SetAxisRaw(KitInput.MouseY, 0);
        }
    }
}
