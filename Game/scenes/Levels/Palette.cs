/*
 * Holds the named colours that level builders pass to LevelGeometry and its shapes. The fields are
 * static and readonly, so a colour is picked once here and changing it recolours each place that
 * uses the name. Builders can shade a colour per object through LevelGeometry.Vary, which scales
 * it without touching the shared value.
 */
using Engine.Rendering;

namespace Game.Scenes.Levels;

/// <summary>Colours the levels share, so places of one kind look alike.</summary>
public static class Palette
{
    /// <summary>
    /// Hex values are written as red, green, blue bytes: 0x3B3F45 is 59, 63, 69, a slightly bluish
    /// dark grey.
    /// </summary>
    public static readonly Color Asphalt = Color.Hex(0x3B3F45);
    public static readonly Color Concrete = Color.Hex(0x9A9A94);
    public static readonly Color Sidewalk = Color.Hex(0xB4AFA4);
    public static readonly Color Brick = Color.Hex(0x9C4F3A);
    public static readonly Color Plaster = Color.Hex(0xD8CBB0);
    public static readonly Color Mud = Color.Hex(0xB89468);
    public static readonly Color Sand = Color.Hex(0xD9BC84);
    public static readonly Color Grass = Color.Hex(0x5E8C46);
    public static readonly Color DarkGrass = Color.Hex(0x2F4A2C);
    public static readonly Color Dirt = Color.Hex(0x7C6244);
    public static readonly Color Snow = Color.Hex(0xEEF3F7);
    public static readonly Color Ice = Color.Hex(0xBFD6E6);
    public static readonly Color Wood = Color.Hex(0x8A5F3A);
    public static readonly Color DarkWood = Color.Hex(0x4E3524);
    public static readonly Color Olive = Color.Hex(0x5B6B3A);
    public static readonly Color Khaki = Color.Hex(0xB5A572);
    public static readonly Color SandBag = Color.Hex(0xB9A47A);
    public static readonly Color Steel = Color.Hex(0x6E7780);
    public static readonly Color DarkSteel = Color.Hex(0x3E454C);
    public static readonly Color Rust = Color.Hex(0x8E4B2C);
    public static readonly Color Window = Color.Hex(0x2A3B4C);
    public static readonly Color LitWindow = Color.Hex(0xFFD37A);
    public static readonly Color Lamp = Color.Hex(0xFFF1B8);
    public static readonly Color Water = Color.Hex(0x2F5F7F);
    public static readonly Color Stone = Color.Hex(0x7D7A75);
    public static readonly Color DarkStone = Color.Hex(0x4A4744);
    public static readonly Color Bone = Color.Hex(0xE9E0C9);
    public static readonly Color Pumpkin = Color.Hex(0xE8731A);
    public static readonly Color Glow = Color.Hex(0xFFC23D);
    /// <summary>
    /// The Halloween altar level draws this unlit, on the altar slab, obelisk strips and flames, so
    /// there it shows regardless of the scene's light.
    /// </summary>
    public static readonly Color GhostGreen = Color.Hex(0x8DF28A);
    public static readonly Color Moss = Color.Hex(0x3E5A35);
    /// <summary>
    /// Kept above zero (23, 23, 26), so scaling it through Vary still changes the shade; pure zero
    /// would stay zero.
    /// </summary>
    public static readonly Color Black = Color.Hex(0x17171A);
    public static readonly Color Red = Color.Hex(0xB83A2E);
    public static readonly Color Blue = Color.Hex(0x2F6DA8);
    public static readonly Color Yellow = Color.Hex(0xD9A528);
    public static readonly Color Green = Color.Hex(0x3F8C4B);
}
