using System.Numerics;
using Engine;

namespace Game.Controls;

/// <summary>Puts the landing zone's light beam away while the helicopter is close, so it does not stand through it.</summary>
public sealed class BeaconNearHide : Component
{
    public Transform Helicopter;
    public SceneObject Beam;
    public float Distance = 14f;

    public override void LateUpdate()
    {
        if (Helicopter == null || Beam == null) return;
        var d = Helicopter.Position - Transform.Position;
        bool far = new Vector2(d.X, d.Z).LengthSquared() > Distance * Distance;
        if (Beam.ActiveSelf != far) Beam.SetActive(far);
    }
}
