/*
 * Builds the scripted tour of the helicopter level, with the two autopilot steps it needs. Flight
 * queues the steps; Land and Crash run when the tour reaches them, each driving the game's input
 * frame by frame until the flight ends or a time limit passes. Both fetch the aircraft through
 * Helicopter at that moment, so the level must already be loaded and flying. A flight that misses
 * its expected ending throws TourFailure.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Level;
using Game.State;

namespace Desktop.Tour;

/// <summary>
/// The airfield's opening flight: the first frame with the key hints, a climb on the drawn button, the flight to
/// the zone and the landing, then a second flight straight into a mast and the failure it brings.
/// </summary>
public static class FlightTours
{
    public const int FlightLevel = 10;
    public const string Canvas = "Flight/FlightCanvas";

    /// <summary>
    /// The scene is loaded a second time because the landing ended the first flight. The second
    /// climb lasts 2.5 s instead of 6.5 s, so the helicopter is still low when it heads for the
    /// mast.
    /// </summary>
    public static Tour Flight() => new Tour("flight")
        .ReturningPlayer(unlockedLevels: FlightLevel)
        .Setting(MyGameConstants.currentLevelPref, FlightLevel)
        .LoadScene(LevelTours.GamePlay)
        .WaitShown(Canvas, LevelTours.ObjectivesTimeout)
        .WaitFrames(30)
        .Shot("flight-first-frame")
        .Hold(Canvas + "/SpeedUp", 6.5f)
        .HoldAxis("Vertical", 1f, 5f)
        .Shot("flight-zone-in-view")
        .Step("fly on to the landing zone and set down", ctx => Land(ctx, 90f))
        .WaitShown("objective_dailoug", 5f)
        .WaitFrames(10)
        .Shot("flight-landed")
        .LoadScene(LevelTours.GamePlay)
        .WaitShown(Canvas, LevelTours.ObjectivesTimeout)
        .Hold(Canvas + "/SpeedUp", 2.5f)
        .Step("fly straight on into the first mast", ctx => Crash(ctx, 30f))
        .WaitFrames(20)
        .Shot("flight-crash")
        .WaitShown("level_fail", 5f)
        .WaitSeconds(0.5f)
        .Shot("flight-failed");

    private static HelicopterController Helicopter() =>
        Gameplay_Script_Handler.gsh?.CurrentLevel?.cutSceneObj?.GetComponentInChildren<HelicopterController>()
        ?? throw new TourFailure("the level has no helicopter flying");

    /// <summary>Steers for the zone with the stick, slows over it, then holds descend until the landing ends the flight.</summary>
    private static void Land(TourContext ctx, float seconds)
    {
        var heli = Helicopter();
        var body = heli.HelicopterModel;
        var zone = heli.Object.Transform.Parent.Find("LandingZone");
        var input = ctx.World.Input;
        double end = ctx.World.Time.UnscaledTime + seconds;
        bool descending = false;
        while (heli.Object.ActiveInHierarchy && !heli.isBlast && ctx.World.Time.UnscaledTime < end)
        {
            var way = zone.Position - body.Transform.Position;
            var nose = body.Transform.Forward;
            // Signed angle on the ground from the nose to the zone, height left out. With the nose
            // along -Z and the zone towards +X it is -90, and the negated sign below pushes the
            // stick to +1.
            float turn = MathF.Atan2(way.X * nose.Z - way.Z * nose.X, way.X * nose.X + way.Z * nose.Z) * Angles.Rad2Deg;
            float distance = new Vector2(way.X, way.Z).Length();
            float ground = new Vector2(body.Velocity.X, body.Velocity.Z).Length();
            // Latched: once the descent has begun it goes on, even if the helicopter drifts out of
            // the 3 m again.
            descending |= distance < 3f && ground < 2.5f;
            input.SetAxis("Horizontal", descending || MathF.Abs(turn) < 6f ? 0f : -MathF.Sign(turn));
            // Forward thrust ends earlier the faster it flies: at a ground speed of 10 it lets go
            // 19 m out and coasts in.
            input.SetAxis("Vertical", !descending && MathF.Abs(turn) < 25f && distance > 8f + ground * 1.1f ? 1f : 0f);
            input.SetButton(FlightButtons.SpeedDown, descending);
            ctx.InputFrame();
        }
        // The controls are released before the checks, so a failed landing does not leave them
        // held.
        input.SetAxis("Horizontal", 0f);
        input.SetAxis("Vertical", 0f);
        input.SetButton(FlightButtons.SpeedDown, false);
        if (heli.isBlast) throw new TourFailure("the helicopter crashed on the way to the zone");
        if (heli.Object.ActiveInHierarchy) throw new TourFailure($"the helicopter did not land within {seconds:0} s");
    }

    private static void Crash(TourContext ctx, float seconds)
    {
        var heli = Helicopter();
        var input = ctx.World.Input;
        input.SetAxis("Vertical", 1f);
        double end = ctx.World.Time.UnscaledTime + seconds;
        while (!heli.isBlast && ctx.World.Time.UnscaledTime < end)
        {
            input.SetAxis("Vertical", 1f);
            ctx.InputFrame();
        }
        input.SetAxis("Vertical", 0f);
        if (!heli.isBlast) throw new TourFailure($"the helicopter flew on for {seconds:0} s without hitting a mast");
    }
}
