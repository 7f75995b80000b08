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

    // The whole figures last shown; a text is made again only when its figure changes.
    private int _height = int.MinValue, _speed = int.MinValue, _engine = int.MinValue, _distance = int.MinValue;

    public override void LateUpdate()
    {
        var body = Controller?.HelicopterModel;
        if (body == null) return;
        if (Changed(ref _height, HeightOverGround)) Set(Height, FlightTexts.Height(_height));
        if (Changed(ref _speed, body.Velocity.Length())) Set(Speed, FlightTexts.Speed(_speed));
        if (Changed(ref _engine, Controller.EngineForce)) Set(Engine, FlightTexts.Engine(_engine));
        if (Changed(ref _distance, DistanceToZone)) Set(Distance, FlightTexts.Distance(_distance));
    }

    private static bool Changed(ref int shown, float value)
    {
        int whole = (int)MathF.Round(value, MidpointRounding.AwayFromZero);
        if (whole == shown) return false;
        shown = whole;
        return true;
    }

    private static void Set(UiText label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }
}
