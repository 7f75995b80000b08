/*
 * Moves its own object each frame, bobbing on a sine about the position recorded in Start and
 * turning about the vertical.
 */
using System.Numerics;
using Engine;

namespace Game.Content;

/// <summary>Turns and bobs a pickup's model so it catches the eye; visual only.</summary>
public sealed class PickupsSpin : Component
{
    public float DegreesPerSecond = 90f;
    public float BobHeight = 0.08f;
    public float BobPerSecond = 1.5f;

    private Vector3 _rest;
    private float _phase;

    public override void Start() => _rest = Transform.LocalPosition;

    public override void Update()
    {
        _phase += Time.DeltaTime * BobPerSecond * MathF.Tau;
        // Set from _rest rather than added to the current position, so the bob cannot drift.
        Transform.LocalPosition = _rest + new Vector3(0, MathF.Sin(_phase) * BobHeight, 0);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Angles.Deg2Rad * Time.DeltaTime);
    }
}
