/*
 * Flies the helicopter in real levels and checks where a flight ends: a landing in the zone, a
 * harmless touchdown, a crash or a turn back at the edge. The tests start a level, wait 2.1
 * seconds and then create a FlightPilot, which gives access to the helicopter, its height and the
 * zone. Some steer with virtual buttons and axes, others place the body directly to reach a
 * situation quickly. The outcome is read from isBlast, IsOnGround and Flying, and from which
 * objects the level shows.
 */
using System.Numerics;
using Engine.Logging;
using Game.Controls;
using Game.Tests.Level;

namespace Game.Tests.Controls;

public class FlightLevelTests
{
    [Theory]
    [InlineData(10, false)]
    [InlineData(6, true)]
    public void A_scripted_flight_from_the_pad_lands_in_the_zone_and_the_ground_mission_begins(int number, bool halloween)
    {
        using var game = new GameplayWorld();
        game.Start(number, halloween);
        game.Seconds(2.1f);
        var pilot = new FlightPilot(game);
        Assert.True(pilot.Flying);
        Assert.True(pilot.Heli.IsOnGround);
        // The chase camera may hang under the helicopter or under the cut-scene object, so the
        // second place is tried when the first has none.
        Assert.Equal(pilot.Heli.Object.Transform.Find("ChaseCamera")?.Object ?? game.Level.cutSceneObj.Transform.Find("ChaseCamera").Object,
            game.World.MainCamera.Object);
        Assert.False(game.Shown("HUD Canvas"));
        if (halloween) Assert.False(game.Level.Object.Transform.Find("SkeletonCanvas").Object.ActiveInHierarchy);
        var engine = pilot.Heli.HelicopterSound;
        // Measured on the pad before the flight, as the lower bound for the engine volume
        // afterwards.
        float idleVolume = engine.Volume;

        // A positive result is the flight time; anything else means the pilot did not get down in
        // the zone, and the message then tells where it was.
        float seconds = pilot.FlyToZone();
        Assert.True(engine.Volume < 0.95f && engine.Volume >= idleVolume);
        Assert.True(seconds > 0, $"still flying at {pilot.Heli.HelicopterModel.Transform.Position}, blast {pilot.Heli.isBlast}");
        Assert.False(pilot.Heli.isBlast);
        game.Seconds(0.5f);
        Assert.True(game.Shown("objective_dailoug"));
        Assert.True(game.Shown("ParkedHelicopter"));
        Assert.Equal(game.Player.Camera, game.World.MainCamera);
        if (halloween) Assert.True(game.Level.Object.Transform.Find("SkeletonCanvas").Object.ActiveInHierarchy);

        // The enemies are checked only after this click and a second's wait, as confirming the
        // objective is what begins the ground mission.
        game.Click("objective_dailoug", "Panel/OK");
        game.Seconds(1f);
        Assert.True(game.Level.Enemies.ActiveSelf);
        Assert.DoesNotContain(game.World.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Flying_straight_into_a_mast_blows_the_helicopter_up_and_fails_the_level()
    {
        using var game = new GameplayWorld();
        game.Start(10);
        game.Seconds(2.1f);
        var pilot = new FlightPilot(game);
        var input = game.World.Input;
        input.SetButton(FlightButtons.SpeedUp, true);
        while (pilot.Height < 14f) game.Frames(1);
        input.SetButton(FlightButtons.SpeedUp, false);
        input.SetAxis("Vertical", 1f);
        // Gives up after 1800 frames, so a flight that misses the mast fails the assertion below
        // instead of running on.
        for (int i = 0; i < 60 * 30 && !pilot.Heli.isBlast; i++) game.Frames(1);
        input.SetAxis("Vertical", 0f);

        Assert.True(pilot.Heli.isBlast);
        Assert.True(game.Shown("Explosion"));
        // The failure panel follows the explosion with a delay, which this wait covers.
        game.Seconds(2.2f);
        Assert.True(game.Controller.level_fail.ActiveSelf);
        Assert.False(game.Controller.level_complete.ActiveSelf);
    }

    [Fact]
    public void Flying_low_through_the_zone_does_not_count_as_landing()
    {
        using var game = new GameplayWorld();
        game.Start(10);
        game.Seconds(2.1f);
        var pilot = new FlightPilot(game);
        var body = pilot.Heli.HelicopterModel;
        // Placed inside the zone's outline but 4 above it. Three frames let the landing check run
        // before the body can sink to the ground.
        body.Transform.Position = pilot.Zone.Position + new Vector3(0, 4f, 0);
        game.Frames(3);
        Assert.False(pilot.Heli.IsOnGround);
        Assert.True(pilot.Flying);
        Assert.False(game.Shown("objective_dailoug"));
    }

    /// <summary>
    /// The first row lets go of the controls at 10 and settles unaided; the second climbs to 25 and
    /// holds speed-down all the way.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(25f, true)]
    public void Settling_or_sinking_with_speed_down_onto_the_pad_is_a_landing_not_a_crash(float height, bool speedDown)
    {
        using var game = new GameplayWorld();
        game.Start(10);
        game.Seconds(2.1f);
        var pilot = new FlightPilot(game);
        var input = game.World.Input;
        input.SetButton(FlightButtons.SpeedUp, true);
        while (pilot.Height < height) game.Frames(1);
        input.SetButton(FlightButtons.SpeedUp, false);
        input.SetButton(FlightButtons.SpeedDown, speedDown);
        game.Seconds(30f);
        input.SetButton(FlightButtons.SpeedDown, false);
        Assert.True(pilot.Heli.IsOnGround);
        Assert.False(pilot.Heli.isBlast);
        // Touching down on the starting pad does not end the flight; only the zone does.
        Assert.True(pilot.Flying);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(7f)]
    [InlineData(12f)]
    public void Descending_with_the_engine_at_full_force_from_a_few_metres_is_hard_but_not_a_crash(float height)
    {
        using var game = new GameplayWorld();
        game.Start(10);
        game.Seconds(2.1f);
        var pilot = new FlightPilot(game);
        var input = game.World.Input;
        input.SetButton(FlightButtons.SpeedUp, true);
        while (pilot.Height < height) game.Frames(1);
        input.SetButton(FlightButtons.SpeedUp, false);
        // Sets the force directly, so the descent always begins from the same high value however
        // short the climb was.
        pilot.Heli.EngineForce = 50f;
        input.SetButton(FlightButtons.SpeedDown, true);
        game.Seconds(8f);
        Assert.True(pilot.Heli.IsOnGround);
        Assert.False(pilot.Heli.isBlast);
    }

    [Fact]
    public void Hitting_the_ground_far_faster_than_a_landing_is_a_crash()
    {
        using var game = new GameplayWorld();
        game.Start(10);
        game.Seconds(2.1f);
        var pilot = new FlightPilot(game);
        var body = pilot.Heli.HelicopterModel;
        // Just above the pad and falling fast (the air under the rotor brakes a fall over a longer way).
        body.Transform.Position += new Vector3(0, 0.6f, 0);
        // At 16 per second the gap of 0.6 closes in about 0.04 seconds, two or three frames, which
        // leaves the rotor's air no time to slow the fall.
        body.Velocity = new Vector3(0, -16f, 0);
        game.Seconds(1f);
        Assert.True(pilot.Heli.isBlast);
    }
}

/// <summary>
/// Covers contact by the rotor, which counts as a crash at speeds that the hull would survive.
/// </summary>
public class RotorStrikeTests
{
    [Fact]
    public void Drifting_slowly_into_a_mast_with_the_rotor_is_a_crash_though_the_hull_could_take_it()
    {
        using var game = new GameplayWorld();
        game.Start(10);
        game.Seconds(2.1f);
        var pilot = new FlightPilot(game);
        var body = pilot.Heli.HelicopterModel;
        var mast = game.Level.Object.Transform.Find("Masts/Mast 2");
        // Level with the mast's upper half, the rotor's tip a metre short of it, nosing towards it at a walking pace.
        var toMast = Vector3.Normalize((mast.Position - body.Transform.Position) with { Y = 0 });
        // Starts 6 back from the mast and 16 above its origin, on the line the helicopter was
        // already facing it from.
        body.Transform.Position = mast.Position - toMast * 6f + new Vector3(0, 16f, 0);
        body.Transform.Rotation = Engine.Transform.LookRotation(toMast).Value;
        body.Velocity = toMast * 3f;
        // At a speed of 3 the body would cover 12 in this time, twice the gap, so it still arrives
        // if it loses some speed on the way.
        game.Seconds(4f);
        Assert.True(pilot.Heli.isBlast);
    }
}

/// <summary>
/// Checks that a pilot who holds forward cannot leave the play area and is not destroyed at its
/// edge.
/// </summary>
public class FlightBoundsTests
{
    [Fact]
    public void Flying_straight_on_past_the_landing_zone_is_turned_back_before_the_play_area_ends()
    {
        using var game = new GameplayWorld();
        game.Start(6, halloween: true);
        game.Seconds(2.1f);
        var pilot = new FlightPilot(game);
        var input = game.World.Input;
        input.SetButton(FlightButtons.SpeedUp, true);
        while (pilot.Height < 32f) game.Frames(1);
        input.SetButton(FlightButtons.SpeedUp, false);
        input.SetAxis("Vertical", 1f);
        // Keeps the greatest Z reached, because the helicopter may have been turned back well
        // before the 1500 frames are over.
        float farthest = 0;
        for (int i = 0; i < 60 * 25; i++)
        {
            game.Frames(1);
            farthest = MathF.Max(farthest, pilot.Heli.HelicopterModel.Transform.Position.Z);
        }
        input.SetAxis("Vertical", 0f);
        Assert.False(pilot.Heli.isBlast);
        // The lower limit proves that the flight really got far out, so a helicopter that hardly
        // moved cannot pass; the upper one is the furthest it may stray.
        Assert.InRange(farthest, 50f, 62f);
    }
}
