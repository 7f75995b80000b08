namespace Game.Level;

/// <summary>The weapons a level can draw first; value v is entry v + 1 of the kit's weapon list.</summary>
public enum Weapons
{
    Knife = 0,
    M1911 = 1,
    Shotgun = 2,
    MP5 = 3,
    AK47 = 4,
    M4 = 5,
    Sniper = 6,
}
