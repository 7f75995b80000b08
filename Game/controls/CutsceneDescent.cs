using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Controls;

/// <summary>Lowers its object (through its mover, when it has one) at a steady speed down to the given height: a rope descent.</summary>
public sealed class CutsceneDescent : Component
{
    public float MetresPerSecond = 4f;
    public float GroundY;

    public override void FixedUpdate()
    {
        var p = Transform.Position;
        if (p.Y <= GroundY) return;
        float step = MathF.Min(MetresPerSecond * Time.DeltaTime, p.Y - GroundY);
        var mover = GetComponent<CharacterMover>();
        if (mover != null) mover.Move(new Vector3(0, -step, 0));
        else Transform.Position = p - new Vector3(0, step, 0);
    }
}
