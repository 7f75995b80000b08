using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Controls;

/// <summary>The flight's HUD figures: height over the ground, speed, engine force and the way to the landing zone.</summary>
public sealed class FlightReadouts : Component
{
    public HelicopterController Controller;
    public Transform LandingZone;
    public UiText Height, Speed, Engine, Distance;
    /// <summary>From the body's origin down to its skids.</summary>
    public float SkidDepth = 1.6f;

    public float HeightOverGround => Controller?.HelicopterModel == null ? 0f
        : MathF.Max(0f, Controller.HelicopterModel.Transform.Position.Y - SkidDepth);

    public float DistanceToZone
    {
        get
        {
            var body = Controller?.HelicopterModel;
            if (body == null || LandingZone == null) return 0f;
            var d = body.Transform.Position - LandingZone.Position;
            return new Vector2(d.X, d.Z).Length();
        }
    }

    public override void LateUpdate()
    {
        var body = Controller?.HelicopterModel;
        if (body == null) return;
        Set(Height, FlightTexts.Height(HeightOverGround));
        Set(Speed, FlightTexts.Speed(body.Velocity.Length()));
        Set(Engine, FlightTexts.Engine(Controller.EngineForce));
        Set(Distance, FlightTexts.Distance(DistanceToZone));
    }

    // Writes only on a change, so the text is not laid out again every frame.
    private static void Set(UiText label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }
}
