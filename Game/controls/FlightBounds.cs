using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Controls;

/// <summary>
/// Keeps the helicopter over the level: past a margin inside the play area's edge a growing push turns it back,
/// so it cannot fly off beyond the ground and never come down anywhere.
/// </summary>
public sealed class FlightBounds : Component
{
    public Rigidbody Body;
    /// <summary>Half the side of the square play area, around the level's origin.</summary>
    public float Extent = 60f;
    public float Margin = 6f;
    /// <summary>Metres per second squared of push for each metre beyond the margin.</summary>
    public float Push = 6f;
    public Transform Level;

    public override void FixedUpdate()
    {
        if (Body == null || Body.IsKinematic) return;
        var p = Body.Transform.Position - (Level?.Position ?? Vector3.Zero);
        float limit = Extent - Margin;
        var push = new Vector3(Back(p.X, limit), 0f, Back(p.Z, limit));
        if (push != Vector3.Zero) Body.AddForce(push * (Push * Body.Mass));
    }

    private static float Back(float at, float limit) =>
        at > limit ? -(at - limit) : at < -limit ? -limit - at : 0f;
}
