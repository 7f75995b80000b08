using System.Numerics;
using Engine;
using Game.Controls;
using Game.Level;
using Game.Tests.Level;

namespace Game.Tests.Controls;

/// <summary>
/// Flies a level's opening flight through the same input a player's keys give: the movement axes for the
/// stick and the panel's held buttons. Climbs over the masts, turns to the zone, flies to it and sets down.
/// </summary>
public sealed class FlightPilot
{
    public const float Cruise = 30f;

    private readonly GameplayWorld _game;

    public FlightPilot(GameplayWorld game) => _game = game;

    public static HelicopterController Helicopter(LevelModel level) =>
        level.cutSceneObj?.GetComponentInChildren<HelicopterController>(includeInactive: true);

    public HelicopterController Heli => Helicopter(_game.Level);
    public Transform Zone => _game.Level.cutSceneObj.Transform.Find("LandingZone");
    public bool Flying => _game.Level.cutSceneObj.ActiveInHierarchy;
    public float Height => Heli.HelicopterModel.Transform.Position.Y - FlightSequence.SkidDepth;

    /// <summary>Puts the helicopter down in the zone at once (for tests about what comes after the flight).</summary>
    public void SetDownInZone()
    {
        var body = Heli.HelicopterModel;
        body.Transform.Position = Zone.Position + new Vector3(0, FlightSequence.SkidDepth + 0.02f, 0);
        body.Velocity = Vector3.Zero;
        _game.Seconds(0.3f);
    }

    /// <summary>Flies to the zone and lands; returns the seconds of flight, or -1 when it did not land in time.</summary>
    public float FlyToZone(float maxSeconds = 120f)
    {
        var input = _game.World.Input;
        float t = 0;
        bool descending = false;
        while (Flying && t < maxSeconds && !Heli.isBlast)
        {
            var body = Heli.HelicopterModel;
            var p = body.Transform.Position;
            var toZone = Zone.Position - p;
            var flat = new Vector2(toZone.X, toZone.Z);
            float distance = flat.Length();
            var nose = body.Transform.Forward;
            float cross = nose.Z * toZone.X - nose.X * toZone.Z;
            float dot = nose.X * toZone.X + nose.Z * toZone.Z;
            float turn = MathF.Atan2(-cross, dot) * Angles.Rad2Deg;
            float ground = new Vector2(body.Velocity.X, body.Velocity.Z).Length();

            if (distance < 3f && ground < 2.5f) descending = true;
            float h = 0, v = 0;
            bool up = false, down = false;
            if (descending) down = true;
            else if (Height < Cruise - 2f && distance > 25f) up = true;
            else
            {
                if (MathF.Abs(turn) > 6f) h = MathF.Sign(turn);
                // Full speed far away, then let the air slow it to walking pace over the zone.
                bool far = distance > 8f + ground * 1.1f;
                if (MathF.Abs(turn) < 25f && far) v = 1f;
            }
            input.SetAxis("Horizontal", h);
            input.SetAxis("Vertical", v);
            input.SetButton(FlightButtons.SpeedUp, up);
            input.SetButton(FlightButtons.SpeedDown, down);
            _game.Frames(1);
            t += GameplayWorld.Frame;
        }
        input.SetAxis("Horizontal", 0);
        input.SetAxis("Vertical", 0);
        input.SetButton(FlightButtons.SpeedUp, false);
        input.SetButton(FlightButtons.SpeedDown, false);
        return Flying ? -1f : t;
    }
}
