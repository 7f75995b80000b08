using Engine;
using Engine.Physics;

namespace Game.Controls;

/// <summary>
/// When the flown helicopter lands in the zone, a parked one takes its place on the ground, so it stays
/// there after the flight's objects are put away.
/// </summary>
public sealed class ParkOnLanding : Component
{
    public Transform Flown;
    public SceneObject Parked;

    public override void OnTriggerEnter(Collider other)
    {
        if (other?.Object.Tag != "Heli" || Flown == null || Parked == null || Parked.ActiveSelf) return;
        Parked.Transform.Position = Flown.Position;
        Parked.Transform.Rotation = Flown.Rotation;
        Parked.SetActive(true);
    }
}
