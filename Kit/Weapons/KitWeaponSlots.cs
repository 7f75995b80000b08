namespace Kit;

/// <summary>Positions in the player's ordered weapon list (the game's stored "Weapons" + slot keys use them).</summary>
public static class KitWeaponSlots
{
    public const int BareHands = 0;
    public const int Knife = 1;
    public const int M1911 = 2;
    public const int Shotgun = 3;
    public const int MP5 = 4;
    public const int AK47 = 5;
    public const int M4 = 6;
    public const int Sniper = 7;
    public const int Grenade = 8;
    public const int MachineGun = 9;
    public const int Count = 10;
}
