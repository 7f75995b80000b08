/*
 * Paints the buy and unlock button faces and the two browse arrows from plain shapes, with sizes
 * taken from the target rectangle so they scale with it. The two button faces share
 * PaintCaptionButton and differ in colour, caption and the small mark passed in as a function. The
 * arrows share PaintChevron and differ in direction. Every colour goes through Theme.Tinted, so
 * the tint reaches all parts of a picture.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Content;

namespace Game.Scenes;

/// <summary>The character screens' own pictures: the buy button's two looks and the browse arrows.</summary>
public static class CharacterScreensSprites
{
    public static readonly Sprite Buy = Sprite.Still("BuyCharacter", (p, r, tint) => PaintCaptionButton(p, r, tint, Theme.Accent, "购买", PaintCoinMark));
    public static readonly Sprite Unlock = Sprite.Still("UnlockCharacter", (p, r, tint) => PaintCaptionButton(p, r, tint, Theme.Success, "解锁", PaintOpenLock));
    public static readonly Sprite ArrowLeft = Sprite.Still("ArrowLeft", (p, r, tint) => PaintChevron(p, r, tint, -1));
    public static readonly Sprite ArrowRight = Sprite.Still("ArrowRight", (p, r, tint) => PaintChevron(p, r, tint, 1));

    /// <summary>
    /// The mark function gets the icon's centre and side length, so a new mark must draw itself
    /// around that point.
    /// </summary>
    private static void PaintCaptionButton(IPainter2D p, RectF r, Color tint, Color fill, string caption, Action<IPainter2D, Vector2, float, Color> mark)
    {
        p.FillRoundedRect(new RectF(r.X, r.Y + r.Height * 0.06f, r.Width, r.Height), 0.5f, Theme.Tinted(fill.Scale(0.6f), tint));
        p.FillRoundedRect(r, 0.5f, Theme.Tinted(fill, tint));
        float size = r.Height * 0.46f;
        float iconSide = r.Height * 0.5f;
        // Icon and caption are centred as one block.
        float width = iconSide + size * 0.35f + p.TextWidth(caption, size);
        // For a height of 90 the icon is 45 wide, the gap 14.49 and the text size 41.4; half of
        // the total width is taken off the centre to find the left edge.
        float left = r.Center.X - width / 2;
        mark(p, new Vector2(left + iconSide / 2, r.Center.Y), iconSide, tint);
        p.Text(caption, new Vector2(left + iconSide + size * 0.35f, r.Center.Y - size / 2), size, Theme.Tinted(Theme.Night, tint));
    }

    private static void PaintCoinMark(IPainter2D p, Vector2 c, float side, Color tint)
    {
        // Painted from the outside in: dark rim, gold face, then a dark ring on the face. Another
        // order would cover the smaller shapes.
        p.FillCircle(c, side * 0.46f, Theme.Tinted(Theme.AccentDark, tint));
        p.FillCircle(c, side * 0.38f, Theme.Tinted(Theme.Gold, tint));
        p.Ring(c, side * 0.2f, side * 0.27f, Theme.Tinted(Theme.AccentDark, tint));
    }

    private static void PaintOpenLock(IPainter2D p, Vector2 c, float side, Color tint)
    {
        var ink = Theme.Tinted(Theme.Night, tint);
        // The shackle is centred 0.16 of the side to the right, while the body's centre is 0.04 to
        // the left, so it juts out past the body and the lock looks open.
        p.Ring(c + new Vector2(side * 0.16f, -side * 0.2f), side * 0.13f, side * 0.21f, ink);
        p.FillRoundedRect(new RectF(c.X - side * 0.34f, c.Y - side * 0.08f, side * 0.6f, side * 0.5f), 0.3f, ink);
    }

    /// <summary>
    /// A direction of 1 points right and -1 mirrors it. In a 50 by 50 area s is 11: the tip lies
    /// 9.9 from the centre, and the arms end 6.6 behind it and 13.2 above and below.
    /// </summary>
    private static void PaintChevron(IPainter2D p, RectF r, Color tint, int direction)
    {
        var c = r.Center;
        float s = MathF.Min(r.Width, r.Height) * 0.22f;
        var color = Theme.Tinted(Color.White, tint);
        var tip = c + new Vector2(direction * s * 0.9f, 0);
        p.Line(tip, c + new Vector2(-direction * s * 0.6f, -s * 1.2f), s * 0.5f, color);
        p.Line(tip, c + new Vector2(-direction * s * 0.6f, s * 1.2f), s * 0.5f, color);
    }
}
