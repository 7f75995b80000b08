using Engine;

namespace Game.Selection;

/// <summary>Turns a displayed figure slowly about its vertical axis, on unscaled time so a frozen scene still turns it.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 30f;

    public override void Update() => Transform.RotateYaw(DegreesPerSecond * Time.UnscaledDeltaTime);
}
