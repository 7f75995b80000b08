/*
 * Draws the two pictures in code from circles, lines and triangles. Measures are fractions of the
 * shorter side, so the pictures keep their proportions in any rectangle, and later calls paint
 * over earlier ones. Colours pass through Theme.Tinted, so the caller's tint reaches each part.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Content;

namespace Game.Scenes;

/// <summary>The store's item pictures: a heart for double health and a hand grenade.</summary>
public static class StoreSprites
{
    public static readonly Sprite Heart = Sprite.Still("Heart", (p, r, tint) =>
    {
        float s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var red = Theme.Tinted(Color.Hex(0xE0443A), tint);
        var shine = Theme.Tinted(Color.Hex(0xFF8A80), tint);
        float lobe = s * 0.24f;
        p.FillCircle(c + new Vector2(-s * 0.2f, -s * 0.12f), lobe, red);
        p.FillCircle(c + new Vector2(s * 0.2f, -s * 0.12f), lobe, red);
        // The upper corners at 0.435 almost meet the lobes' outer edge at 0.44, so the outline
        // runs on without a step; y grows downwards, so 0.42 is the tip.
        p.FillTriangle(c + new Vector2(-s * 0.435f, -s * 0.05f), c + new Vector2(0, s * 0.42f), c + new Vector2(s * 0.435f, -s * 0.05f), red);
        p.FillCircle(c + new Vector2(-s * 0.26f, -s * 0.2f), s * 0.07f, shine);
    });

    public static readonly Sprite Grenade = Sprite.Still("Grenade", (p, r, tint) =>
    {
        float s = MathF.Min(r.Width, r.Height);
        // Moved down because the neck and ring reach further above the body than it reaches below.
        var c = r.Center + new Vector2(0, s * 0.08f);
        var olive = Theme.Tinted(Color.Hex(0x5C7F34), tint);
        var dark = Theme.Tinted(Color.Hex(0x33481C), tint);
        var metal = Theme.Tinted(Color.Hex(0xC9D3E0), tint);
        p.FillRoundedRect(new RectF(c.X - s * 0.1f, c.Y - s * 0.44f, s * 0.2f, s * 0.14f), 0.3f, metal);
        p.Line(c + new Vector2(s * 0.08f, -s * 0.4f), c + new Vector2(s * 0.3f, -s * 0.08f), s * 0.07f, metal);
        p.Ring(c + new Vector2(-s * 0.18f, -s * 0.38f), s * 0.05f, s * 0.085f, metal);
        p.FillCircle(c, s * 0.32f, olive);
        p.Line(c + new Vector2(-s * 0.3f, 0), c + new Vector2(s * 0.3f, 0), s * 0.04f, dark);
        p.Line(c + new Vector2(0, -s * 0.3f), c + new Vector2(0, s * 0.3f), s * 0.04f, dark);
    });
}
