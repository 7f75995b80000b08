/*
 * Holds one soldier's five colours as an immutable record, with three ready palettes as shared
 * instances.
 */
using Engine.Rendering;

namespace Kit;

/// <summary>Colours of a soldier figure.</summary>
public sealed record KitSoldierLook(Color Uniform, Color Trousers, Color Helmet, Color Skin, Color Boots)
{
    /// <summary>
    /// Arguments go uniform, trousers, helmet, skin, boots; all share one type, so swapped colours
    /// still compile.
    /// </summary>
    public static readonly KitSoldierLook Desert = new(Color.Hex(0xA08C5B), Color.Hex(0x7D6C45), Color.Hex(0x6B5E3C), Color.Hex(0xB98563), Color.Hex(0x2A2520));
    public static readonly KitSoldierLook Forest = new(Color.Hex(0x4E5B31), Color.Hex(0x3C4526), Color.Hex(0x353D22), Color.Hex(0xC08E6A), Color.Hex(0x1E1C1A));
    public static readonly KitSoldierLook Night = new(Color.Hex(0x30343B), Color.Hex(0x25282D), Color.Hex(0x1B1D21), Color.Hex(0xA87A5C), Color.Hex(0x141414));
}
