namespace Kit;

/// <summary>The HUD label showing the weapon in hand's counts: rounds in the magazine and ammunition in reserve.</summary>
public interface IKitAmmoLabel
{
    void SetCounts(int inMagazine, int reserve);
}
