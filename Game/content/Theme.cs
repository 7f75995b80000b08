/*
 * Gathers the shared screen colours as fixed values, plus Tinted, which multiplies two colours
 * channel by channel, alpha included. The product is computed in int and divided by 255 before the
 * cast back to byte, so it cannot overflow and fractions are dropped: 200 tinted by 128 gives
 * 25600 / 255 = 100. A white, opaque tint changes nothing, and a zero channel stays zero.
 */
using Engine.Rendering;

namespace Game.Content;

/// <summary>The colours of the game's screens: a night-ops palette with amber highlights, purple for the Halloween campaign.</summary>
public static class Theme
{
    public static readonly Color Night = Color.Hex(0x0B1220);
    /// <summary>
    /// The second argument is the alpha out of 255; 200 lets about a fifth of what lies behind show
    /// through.
    /// </summary>
    public static readonly Color Scrim = Color.Hex(0x060A12, 200);
    public static readonly Color Panel = Color.Hex(0x14213A, 235);
    public static readonly Color PanelLight = Color.Hex(0x1F3356, 240);
    public static readonly Color PanelEdge = Color.Hex(0x3A5A8C);
    public static readonly Color Accent = Color.Hex(0xF5A623);
    public static readonly Color AccentDark = Color.Hex(0xB8760A);
    public static readonly Color Olive = Color.Hex(0x5C7F34);
    public static readonly Color OliveDark = Color.Hex(0x3C5622);
    public static readonly Color Steel = Color.Hex(0x2E4A6E);
    public static readonly Color Danger = Color.Hex(0xD9483B);
    public static readonly Color Success = Color.Hex(0x3FAF62);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    public static readonly Color Text = Color.Hex(0xF4F1E8);
    public static readonly Color TextDim = Color.Hex(0xA9B8CF);
    public static readonly Color Halloween = Color.Hex(0x6B2D94);
    public static readonly Color HalloweenDark = Color.Hex(0x3A1656);
    public static readonly Color Pumpkin = Color.Hex(0xFF7B1C);
    public static readonly Color LockShade = Color.Hex(0x05070C, 185);

    /// <summary>Multiplies a colour by a tint, as images do with their sprite.</summary>
    public static Color Tinted(Color c, Color tint) =>
        new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));
}
