/*
 * Loads the sandbox yard by its scene name and looks up its objects by type or path, as no level
 * or menu is involved. One test plays a real fight with simulated input and requires a clean log;
 * the other checks how soldiers' heads are wired to the HUD.
 */
using Engine;
using Game.Objects;
using Game.Scenes;
using Kit;

namespace Game.Tests.Scenes;

public class SandboxSceneTests : IDisposable
{
    /// <summary>
    /// A fixed seed gives the fight the same random numbers on each run.
    /// </summary>
    private readonly World _world = new(new WorldOptions { RandomSeed = 3 });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_yard_runs_with_a_fighting_crowd_and_logs_no_error()
    {
        GameScenes.RegisterAll(_world);
        _world.Scenes.Load(SandboxScene.Name);
        _world.Step(1f / 60f);
        var player = _world.FindObjectOfType<KitPlayer>();
        Assert.NotNull(player);
        Assert.Equal(KitWeaponSlots.AK47, player.Weapons.CurrentIndex);
        Assert.Equal(5, _world.FindObjectsOfType<KitEnemy>().Count);
        Assert.All(_world.FindObjectsOfType<LocationDamage>(), l => Assert.NotNull(l.AIComponent));

        // Walk into the yard firing, so the soldiers notice and answer; the player outlasts them, so the yard is not restarted.
        player.HitPoints = player.MaximumHitPoints = 1e6f;
        _world.Input.SetAxis(KitInput.Vertical, 1f);
        _world.Input.SetButton(KitInput.Fire, true);
        _world.RunSeconds(6f);
        _world.Input.ReleaseAll();
        _world.RunSeconds(4f);

        Assert.Equal(0, _world.Log.ErrorCount);
        // Inactive soldiers are searched as well, so one that died and was switched off still
        // counts as having fought.
        Assert.Contains(_world.FindObjectsOfType<KitEnemy>(includeInactive: true), e => e.ShotsFired > 0 || e.IsDead);
        Assert.True(player.Transform.Position.Z < 22f);
    }

    [Fact]
    public void Every_soldiers_head_shows_the_huds_headshot_message()
    {
        GameScenes.RegisterAll(_world);
        _world.Scenes.Load(SandboxScene.Name);
        _world.Step(1f / 60f);
        // Only head hit zones carry a headShot object, so the filter should leave one zone for
        // each of the five soldiers.
        var heads = _world.FindObjectsOfType<LocationDamage>().Where(l => l.headShot != null).ToList();
        Assert.Equal(5, heads.Count);
        var message = _world.FindAny("HUD/Headshot").GetComponent<Engine.UI.UiText>();
        Assert.All(heads, h => Assert.Same(message, h.headShotText));
    }
}
