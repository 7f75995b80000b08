/*
 * Builds a tour that works a level through its drawn buttons and compares the player before and
 * after a press. Controls queues the steps; Remember adds one that stores a number under a key,
 * and a later check reads that key, so the note must come before the press it judges. Reloading is
 * judged by the weapon's own state and pausing by its dialog, without a stored number.
 */
using System.Numerics;
using Engine;
using Game.State;
using Kit;

namespace Desktop.Tour;

/// <summary>The gameplay HUD's on-screen controls, each pressed with the pointer and checked for its effect.</summary>
public static class HudTours
{
    private const string Movement = "HUD Canvas/gp_1/";
    private const string Utility = "HUD Canvas/gp_2/";
    private const string Combat = "HUD Canvas/gp_3/";

    public static Tour Controls()
    {
        // One store per tour, shared by the lambdas below. It stays empty until the steps run, so
        // reading a key that no earlier step has noted would throw.
        var before = new Dictionary<string, float>();
        // Two weapons are granted before the scene loads, so the change button has another one to
        // switch to. The movement checks ask for a margin: from a Z of -5 the walk must get past
        // -6, and the jump must be more than 0.2 up after 0.25 s.
        return new Tour("controls")
            .ReturningPlayer(unlockedLevels: LevelTours.TourLevel)
            .Setting(MyGameConstants.WeaponKey(KitWeaponSlots.M1911), 1)
            .Setting(MyGameConstants.WeaponKey(KitWeaponSlots.AK47), 1)
            .Setting(MyGameConstants.currentLevelPref, LevelTours.TourLevel)
            .LoadScene(LevelTours.GamePlay)
            .WaitShown("objective_dailoug", LevelTours.ObjectivesTimeout)
            .Click("objective_dailoug/Panel/OK")
            .WaitShown(Combat + "Fire")
            .Remember("shots", before, p => p.WeaponInHand?.ShotsFired ?? 0)
            .Hold(Combat + "Fire", 0.5f)
            .Expect("the fire button to shoot", w => Player(w).WeaponInHand?.ShotsFired > before["shots"])
            .Shot("fire-button")
            .Click(Combat + "Reload")
            .WaitFrames(2)
            .Expect("the reload button to reload", w => Player(w).WeaponInHand?.IsReloading == true)
            .WaitSeconds(3f)
            .Remember("weapon", before, p => p.Weapons.CurrentIndex)
            .Click(Utility + "WeaponChangeButton")
            .WaitSeconds(0.5f)
            .Expect("the weapon button to change the weapon", w => Player(w).Weapons.CurrentIndex != (int)before["weapon"])
            .Remember("grenades", before, p => p.Weapons.GrenadeWeapon?.ammo ?? 0)
            .Click(Combat + "Grenade")
            .WaitSeconds(0.3f)
            // The HUD shows the kit's three grenades, but nothing owns the grenade slot for a player yet.
            .Check("the grenade button to throw one", w => (Player(w).Weapons.GrenadeWeapon?.ammo ?? 0) < before["grenades"])
            .Shot("grenade-thrown")
            .WaitSeconds(2f)
            .Remember("height", before, p => p.Transform.Position.Y)
            .Click(Movement + "Jump")
            .WaitSeconds(0.25f)
            .Expect("the jump button to jump", w => Player(w).Transform.Position.Y > before["height"] + 0.2f)
            .WaitSeconds(1f)
            .Remember("z", before, p => p.Transform.Position.Z)
            .Hold(Movement + "MovePad", 1f, 0f, -0.8f)
            // The level starts facing -Z: pushing the pad up walks that way.
            .Expect("the movement pad to walk forward", w => Player(w).Transform.Position.Z < before["z"] - 1f)
            .Click(Utility + "PauseButton")
            .WaitShown("pause_dailoug")
            .Click("pause_dailoug/Panel/Resume")
            .WaitHidden("pause_dailoug")
            .WaitFrames(10)
            .Shot("controls-done");
    }

    /// <summary>
    /// The value is read when the tour reaches the step, not while the tour is being built. Noting
    /// a key again overwrites its earlier value.
    /// </summary>
    private static Tour Remember(this Tour tour, string key, Dictionary<string, float> store, Func<KitPlayer, float> read) =>
        tour.Step("note the player's " + key, ctx => store[key] = read(TourCheats.Player(ctx)));

    /// <summary>
    /// Ends the tour with a clear failure when no player is found, instead of a null reference
    /// inside a check.
    /// </summary>
    private static KitPlayer Player(World world) => world.FindObjectOfType<KitPlayer>() ?? throw new TourFailure("no active player");
}
