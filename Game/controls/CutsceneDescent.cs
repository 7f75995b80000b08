using System.Numerics;
using Engine;

namespace Game.Controls;

/// <summary>Lowers its object at a steady speed until it stands on the given height (a rope descent).</summary>
public sealed class CutsceneDescent : Component
{
    public float MetresPerSecond = 4f;
    public float GroundY;

    public override void FixedUpdate()
    {
        var p = Transform.Position;
        if (p.Y <= GroundY) return;
        Transform.Position = new Vector3(p.X, MathF.Max(GroundY, p.Y - MetresPerSecond * Time.DeltaTime), p.Z);
    }
}
