using System.Numerics;
using Engine;

namespace Game.Selection;

/// <summary>
/// Turns a displayed figure slowly about its vertical axis, starting face-on each time it is shown.
/// Runs on unscaled time so a frozen scene still turns it.
/// </summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 25f;
    /// <summary>The yaw that faces the stage camera.</summary>
    public float StartYaw;

    public override void OnEnable() => Transform.LocalEulerAngles = new Vector3(0, StartYaw, 0);

    public override void Update() => Transform.RotateYaw(DegreesPerSecond * Time.UnscaledDeltaTime);
}
