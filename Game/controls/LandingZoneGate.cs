using Engine;
using Engine.Physics;

namespace Game.Controls;

/// <summary>
/// Opens the landing zone's volume only while the helicopter stands on the ground, so flying through the zone
/// does not count: the volume then reports the landing (tagged "Heli") to the level like the drop-off's spot.
/// </summary>
public sealed class LandingZoneGate : Component
{
    public HelicopterController Controller;
    public Collider Volume;

    public override void Start() => Sync();

    public override void FixedUpdate() => Sync();

    private void Sync()
    {
        if (Volume == null) return;
        bool open = Controller != null && Controller.IsOnGround && !Controller.isBlast;
        if (Volume.Enabled != open) Volume.Enabled = open;
    }
}
