using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A capsule that moves a character by explicit motions: it slides along walls, stands on floors and boxes,
/// climbs steps up to <see cref="StepOffset"/> and reports where it touched. Gravity is the caller's motion.
/// </summary>
public sealed class CharacterMover : CapsuleCollider
{
    /// <summary>Highest ledge walked onto without jumping.</summary>
    public float StepOffset = 0.4f;
    /// <summary>Steepest slope, in degrees, that counts as ground.</summary>
    public float SlopeLimit = 50f;

    public bool IsGrounded { get; internal set; }
    public MoveFlags Flags { get; internal set; }
    public Vector3 GroundNormal { get; internal set; } = Vector3.UnitY;
    /// <summary>The displacement actually made by the last move.</summary>
    public Vector3 LastDisplacement { get; internal set; }

    internal override bool IsDynamic => true;

    /// <summary>Moves by the motion (metres, world space) as far as the solids allow.</summary>
    public MoveFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled) return MoveFlags.None;
        return World.Physics.MoveCharacter(this, motion);
    }
}
