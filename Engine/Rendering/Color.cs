/*
 * Holds an immutable colour and derives new ones by unpacking, fading, scaling and blending. Float
 * results are kept within 0 to 255 before the byte cast, which drops the fraction.
 */
namespace Engine.Rendering;

/// <summary>An RGBA colour, 0..255 per channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(220, 40, 40);
    public static readonly Color Green = new(60, 200, 80);
    public static readonly Color Yellow = new(250, 210, 50);
    public static readonly Color Gray = new(128, 128, 128);

    /// <summary>
    /// Reads rgb as 0xRRGGBB and ignores its top eight bits: 0x87A8C8 gives 135, 168, 200.
    /// </summary>
    public static Color Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Color WithAlpha(byte a) => this with { A = a };
    /// <summary>
    /// Takes a 0 to 1 fraction, unlike the byte overload: WithAlpha(1f) gives 255, but WithAlpha(1)
    /// binds to byte and gives 1.
    /// </summary>
    public Color WithAlpha(float a) => this with { A = (byte)Math.Clamp(a * 255f, 0, 255) };

    public Color Scale(float k) =>
        new((byte)Math.Clamp(R * k, 0, 255), (byte)Math.Clamp(G * k, 0, 255), (byte)Math.Clamp(B * k, 0, 255), A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }
}
