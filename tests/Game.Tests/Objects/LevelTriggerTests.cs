/*
 * Checks two kinds of trigger volume in a level: the landing spot, which hides the landing scene
 * when the helicopter arrives, and the alert, which wakes a list of dormant enemies and then
 * removes itself. The tests call the trigger handler with a probe collider and step the world
 * before they look. A visitor that must be ignored is sent in first, so the same object can then
 * show its real reaction.
 */
using Engine;
using Game.Objects;
using Kit;

namespace Game.Tests.Objects;

public class LevelTriggerTests
{
    [Fact]
    public void The_landing_spot_reacts_only_to_the_helicopter_landing()
    {
        using var stage = new LevelStage(level: 3);
        var landing = stage.World.CreateObject("LandingScene");
        stage.Model.LandSceneObj = landing;
        var spot = stage.World.CreateObject("LandingSpot", stage.World.CreateObject("Ground", stage.Level))
            .AddComponent<DestinationTriggered>();

        spot.OnTriggerEnter(ProbeCollider.On(stage.World, "Player", "Player"));
        stage.World.Step(0.02f);
        Assert.True(landing.ActiveSelf);

        // The probe is named "Drop" and tagged "Heli", so its name says nothing of a helicopter.
        spot.OnTriggerEnter(ProbeCollider.On(stage.World, "Drop", "Heli"));
        stage.World.Step(0.02f);
        Assert.False(landing.ActiveSelf);
    }

    [Fact]
    public void An_alert_wakes_its_dormant_enemies_once_the_player_enters()
    {
        using var stage = new LevelStage(level: 6, levelCount: 6);
        var world = stage.World;
        var enemies = Enumerable.Range(0, 2).Select(i =>
        {
            var e = world.CreateObject("Enemy" + i).AddComponent<KitEnemy>();
            e.Object.SetActive(false);
            return e;
        }).ToList();
        var gone = world.CreateObject("Gone").AddComponent<KitEnemy>();
        world.Destroy(gone.Object);
        // A null and a destroyed enemy stand between the two live ones. The alert must pass over
        // both and still reach the last, without logging an error.
        var alert = world.CreateObject("Alert").AddComponent<AIAlert>(a => a.Enemies = new List<KitEnemy> { enemies[0], null, gone, enemies[1] });
        world.Step(0.02f);

        alert.OnTriggerEnter(ProbeCollider.On(world, "Enemy", "Enemy"));
        world.Step(0.02f);
        Assert.False(alert.Object.IsDestroyed);
        Assert.All(enemies, e => Assert.False(e.Object.ActiveSelf));

        alert.OnTriggerEnter(ProbeCollider.On(world, "Player", "Player"));
        world.Step(0.02f);
        Assert.All(enemies, e => Assert.True(e.Object.ActiveSelf));
        Assert.True(alert.Object.IsDestroyed);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void An_alert_with_no_enemies_only_removes_itself()
    {
        using var stage = new LevelStage(level: 6, levelCount: 6);
        var world = stage.World;
        var alert = world.CreateObject("Alert").AddComponent<AIAlert>();
        // The probe is made before the snapshot, so whatever it adds to the world is already
        // counted when the roots are compared.
        var player = ProbeCollider.On(world, "Player", "Player");
        var before = world.Roots.Where(r => r != alert.Object).ToList();
        var activeBefore = before.Select(r => r.ActiveSelf).ToList();

        alert.OnTriggerEnter(player);
        world.Step(0.02f);

        Assert.True(alert.Object.IsDestroyed);
        // The snapshot leaves out the alert, so equal lists mean that it alone went and nothing
        // was added.
        Assert.Equal(before, world.Roots);
        Assert.Equal(activeBefore, before.Select(r => r.ActiveSelf));
        Assert.Equal(0, world.Log.ErrorCount);
    }
}
