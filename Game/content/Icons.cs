/*
 * Paints small pictures from flat shapes, one private painter per public sprite. A painter gets a
 * surface, a rectangle and a tint, wraps them in a Pen, and then describes its picture in
 * coordinates that do not depend on size. The Pen turns those coordinates and colours into the
 * surface's own before each call. Shapes are laid down back to front, so within a painter the
 * order of calls decides what covers what. Negative y is the upper side: the lock's arch sits at
 * smaller y than its body.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content;

/// <summary>
/// Pictures painted in code for the screens. Each draws into the square centred in its rectangle,
/// in coordinates from -0.5 to 0.5 of that square; the image tint multiplies every colour.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Each painter is handed over as a delegate, so a new picture needs a method with the same
    /// three parameters and a field that passes it on.
    /// </summary>
    public static readonly Sprite Lock = Sprite.Still("Lock", PaintLock);
    public static readonly Sprite Coin = Sprite.Still("Coin", PaintCoin);
    public static readonly Sprite Bolt = Sprite.Still("Bolt", PaintBolt);
    public static readonly Sprite Gear = Sprite.Still("Gear", PaintGear);
    public static readonly Sprite Cart = Sprite.Still("Cart", PaintCart);
    public static readonly Sprite Rifle = Sprite.Still("Rifle", PaintRifle);
    public static readonly Sprite Gift = Sprite.Still("Gift", PaintGift);
    public static readonly Sprite Star = Sprite.Still("Star", PaintStar);
    public static readonly Sprite Apps = Sprite.Still("Apps", PaintApps);
    public static readonly Sprite Shield = Sprite.Still("Shield", PaintShield);
    public static readonly Sprite Play = Sprite.Still("Play", PaintPlay);
    public static readonly Sprite Back = Sprite.Still("Back", PaintBack);
    public static readonly Sprite Video = Sprite.Still("Video", PaintVideo);
    public static readonly Sprite Pumpkin = Sprite.Still("Pumpkin", PaintPumpkin);
    public static readonly Sprite Crosshair = Sprite.Still("Crosshair", PaintCrosshair);
    public static readonly Sprite Info = Sprite.Still("Info", PaintInfo);
    public static readonly Sprite Soldier = Sprite.Still("Soldier", PaintSoldier);
    public static readonly Sprite Moon = Sprite.Still("Moon", PaintMoon);
    public static readonly Sprite Plus = Sprite.Still("Plus", PaintPlus);

    /// <summary>
    /// Holds what every shape of one painting shares: the surface, the square's centre and side,
    /// and the tint. It is made afresh in each painter, because the rectangle and tint arrive with
    /// the call.
    /// </summary>
    private readonly struct Pen
    {
        private readonly IPainter2D _p;
        private readonly Vector2 _c;
        private readonly float _s;
        private readonly Color _tint;

        public Pen(IPainter2D p, RectF r, Color tint)
        {
            _p = p;
            _c = r.Center;
            // Taking the shorter side keeps circles round and the picture undistorted in an oblong
            // rectangle. In one of 200 by 100 the side is 100, so x = 0.5 lies 50 from the centre
            // and 50 stays empty at each end.
            _s = MathF.Min(r.Width, r.Height);
            _tint = tint;
        }

        public float S => _s;
        /// <summary>
        /// Maps a point of the unit square to the surface: with the centre at (100, 50) and a side
        /// of 100, (0.5, -0.5) becomes (150, 0).
        /// </summary>
        private Vector2 P(float x, float y) => _c + new Vector2(x, y) * _s;
        /// <summary>
        /// The tint is applied here alone, so a new shape method must pass its colour through this
        /// or it will ignore the image's tint.
        /// </summary>
        private Color T(Color c) => Theme.Tinted(c, _tint);

        /// <summary>
        /// Here x and y give the corner with the smallest coordinates, while Circle and Ring take a
        /// centre. A box centred on the square therefore starts at minus half its width and height.
        /// </summary>
        public void Rect(float x, float y, float w, float h, Color c) => _p.FillRect(new RectF(_c.X + x * _s, _c.Y + y * _s, w * _s, h * _s), T(c));
        /// <summary>
        /// The roundness goes through unscaled, unlike the lengths, so it does not change with the
        /// icon's size.
        /// </summary>
        public void Round(float x, float y, float w, float h, float roundness, Color c) =>
            _p.FillRoundedRect(new RectF(_c.X + x * _s, _c.Y + y * _s, w * _s, h * _s), roundness, T(c));
        public void Circle(float x, float y, float radius, Color c) => _p.FillCircle(P(x, y), radius * _s, T(c));
        public void Ring(float x, float y, float inner, float outer, Color c) => _p.Ring(P(x, y), inner * _s, outer * _s, T(c));
        public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color c) => _p.FillTriangle(P(ax, ay), P(bx, by), P(cx, cy), T(c));
        public void Line(float ax, float ay, float bx, float by, float thickness, Color c) => _p.Line(P(ax, ay), P(bx, by), thickness * _s, T(c));
    }

    /// <summary>
    /// Static fields are initialised in the order they are written, so these colours get their
    /// values after the sprites above are created. The painters read them when they run, not when
    /// they are handed over.
    /// </summary>
    private static readonly Color Ink = Color.Hex(0x101826);
    private static readonly Color Steel = Color.Hex(0xC9D3E0);
    private static readonly Color SteelDark = Color.Hex(0x7D8CA3);

    private static void PaintLock(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        // A full ring from -0.34 to 0.14; the body drawn next covers it from -0.06 down, which
        // leaves only the arch.
        g.Ring(0, -0.1f, 0.15f, 0.24f, SteelDark);
        g.Round(-0.32f, -0.06f, 0.64f, 0.5f, 0.3f, Theme.Gold);
        // Ends at 0.44, the same lower edge as the body (-0.06 + 0.5), so it reads as the body's
        // shaded base.
        g.Round(-0.32f, 0.28f, 0.64f, 0.16f, 0.3f, Theme.AccentDark);
        g.Circle(0, 0.1f, 0.07f, Ink);
        g.Tri(-0.04f, 0.12f, 0.04f, 0.12f, 0, 0.27f, Ink);
    }

    private static void PaintCoin(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        // The same disc as the gold one but 0.03 lower, so only a thin dark edge shows beneath it.
        // Its lowest point is 0.49, still inside the square.
        g.Circle(0, 0.03f, 0.46f, Theme.AccentDark);
        g.Circle(0, 0, 0.46f, Theme.Gold);
        g.Ring(0, 0, 0.3f, 0.36f, Theme.AccentDark);
        g.Round(-0.07f, -0.2f, 0.14f, 0.4f, 1f, Theme.AccentDark);
        g.Circle(-0.18f, -0.2f, 0.07f, Color.Hex(0xFFF1B8));
    }

    private static void PaintBolt(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        // The two triangles point opposite ways and overlap between y = -0.06 and 0.08, which
        // joins them into one zigzag.
        g.Tri(0.12f, -0.48f, -0.3f, 0.08f, 0.04f, 0.08f, Theme.Gold);
        g.Tri(-0.04f, -0.06f, 0.3f, -0.06f, -0.12f, 0.48f, Theme.Gold);
    }

    private static void PaintGear(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        // Each bar runs through the centre and makes two opposite teeth, so four bars 45 degrees
        // apart give eight. They reach 0.44 and the disc drawn over them 0.32, leaving 0.12 of
        // each tooth showing.
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 4;
            float dx = MathF.Cos(a) * 0.44f, dy = MathF.Sin(a) * 0.44f;
            g.Line(-dx, -dy, dx, dy, 0.18f, Steel);
        }
        g.Circle(0, 0, 0.32f, Steel);
        g.Circle(0, 0, 0.13f, Ink);
    }

    private static void PaintCart(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        g.Line(-0.46f, -0.32f, -0.3f, -0.32f, 0.07f, Steel);
        g.Line(-0.3f, -0.32f, -0.2f, 0.16f, 0.07f, Steel);
        // The basket is a four-sided shape cut into two triangles along the line from (-0.28,
        // -0.2) to (0.34, 0.12). Both must keep those two corners, or a gap or overlap appears.
        g.Tri(-0.28f, -0.2f, 0.44f, -0.2f, 0.34f, 0.12f, Theme.Accent);
        g.Tri(-0.28f, -0.2f, 0.34f, 0.12f, -0.2f, 0.12f, Theme.Accent);
        g.Line(-0.2f, 0.18f, 0.34f, 0.18f, 0.06f, Steel);
        g.Circle(-0.12f, 0.33f, 0.08f, Steel);
        g.Circle(0.26f, 0.33f, 0.08f, Steel);
    }

    private static void PaintRifle(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        // The stock is two triangles sharing the edge from (-0.48, -0.02) to (-0.22, 0.12). Its
        // right side lies 0.02 inside the receiver, which is drawn later and hides the joint.
        g.Tri(-0.48f, -0.02f, -0.22f, -0.1f, -0.22f, 0.12f, SteelDark);
        g.Tri(-0.48f, -0.02f, -0.22f, 0.12f, -0.46f, 0.16f, SteelDark);
        g.Round(-0.24f, -0.12f, 0.46f, 0.16f, 0.3f, Steel);
        // Starts 0.02 inside the receiver, which ends at 0.22, and stops at 0.5, the very edge of
        // the square.
        g.Rect(0.2f, -0.08f, 0.3f, 0.06f, Steel);
        g.Round(-0.04f, 0.02f, 0.1f, 0.26f, 0.3f, SteelDark);
        g.Round(-0.16f, 0.02f, 0.08f, 0.16f, 0.3f, SteelDark);
        g.Round(-0.1f, -0.2f, 0.22f, 0.08f, 0.5f, Ink);
    }

    private static void PaintGift(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        g.Round(-0.36f, -0.06f, 0.72f, 0.5f, 0.15f, Theme.Danger);
        g.Round(-0.42f, -0.2f, 0.84f, 0.18f, 0.2f, Color.Hex(0xF05A4B));
        // Drawn after both box and lid so that one strip crosses them, from the lid's top at -0.2
        // to the box's bottom at 0.44.
        g.Rect(-0.07f, -0.2f, 0.14f, 0.64f, Theme.Gold);
        g.Tri(0, -0.2f, -0.3f, -0.42f, -0.22f, -0.18f, Theme.Gold);
        g.Tri(0, -0.2f, 0.3f, -0.42f, 0.22f, -0.18f, Theme.Gold);
    }

    private static void PaintStar(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        // The centre is lowered by 0.03 because a five-pointed star reaches further up than down:
        // its top tip is at -0.45 and its lower tips at about 0.42.
        StarShape(g, 0, 0.03f, 0.48f, 0.2f, Theme.Gold);
    }

    /// <summary>
    /// Builds the star as ten triangles around its centre, two for each point, split along the line
    /// from the centre to the tip.
    /// </summary>
    private static void StarShape(Pen g, float cx, float cy, float outer, float inner, Color c)
    {
        for (int i = 0; i < 5; i++)
        {
            // Tips are 72 degrees apart, starting straight up at -90. The notches lie 36 degrees
            // to either side, so a1 of one point is the same direction as a2 of the next and the
            // halves meet without a gap.
            float a0 = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            float a1 = a0 + MathF.PI / 5;
            float a2 = a0 - MathF.PI / 5;
            float ox = cx + MathF.Cos(a0) * outer, oy = cy + MathF.Sin(a0) * outer;
            g.Tri(cx, cy, cx + MathF.Cos(a2) * inner, cy + MathF.Sin(a2) * inner, ox, oy, c);
            g.Tri(cx, cy, ox, oy, cx + MathF.Cos(a1) * inner, cy + MathF.Sin(a1) * inner, c);
        }
    }

    private static void PaintApps(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        // Four tiles of 0.36 with a gap of 0.08: the first column runs from -0.4 to -0.04 and the
        // second from 0.04 to 0.4.
        g.Round(-0.4f, -0.4f, 0.36f, 0.36f, 0.4f, Theme.Accent);
        g.Round(0.04f, -0.4f, 0.36f, 0.36f, 0.4f, Steel);
        g.Round(-0.4f, 0.04f, 0.36f, 0.36f, 0.4f, Steel);
        g.Round(0.04f, 0.04f, 0.36f, 0.36f, 0.4f, Theme.Success);
    }

    private static void PaintShield(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        g.Round(-0.36f, -0.44f, 0.72f, 0.46f, 0.25f, Color.Hex(0x4C8BD6));
        // Begins at -0.04, above the block's lower edge at 0.02, so the two overlap and no seam
        // shows. It needs the same colour as the block.
        g.Tri(-0.36f, -0.04f, 0.36f, -0.04f, 0, 0.48f, Color.Hex(0x4C8BD6));
        // The two strokes of the tick share the point (-0.04, 0.12); move it in both or the tick
        // comes apart.
        g.Line(-0.17f, -0.02f, -0.04f, 0.12f, 0.09f, Color.White);
        g.Line(-0.04f, 0.12f, 0.2f, -0.18f, 0.09f, Color.White);
    }

    private static void PaintPlay(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        // The triangle spans -0.26 to 0.4, right of the middle, because its weight lies near the
        // flat side; its centroid is at x = -0.04.
        g.Tri(-0.26f, -0.38f, -0.26f, 0.38f, 0.4f, 0, Color.White);
    }

    private static void PaintBack(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        g.Tri(-0.42f, 0, -0.04f, -0.34f, -0.04f, 0.34f, Color.White);
        // The shaft starts at -0.1, inside the head whose base is at -0.04, so the two white
        // shapes join.
        g.Round(-0.1f, -0.12f, 0.5f, 0.24f, 0.4f, Color.White);
    }

    private static void PaintVideo(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        g.Round(-0.46f, -0.3f, 0.66f, 0.6f, 0.3f, Color.White);
        // The narrow end is at 0.18, just inside the body's right edge at 0.2, which keeps the
        // lens attached.
        g.Tri(0.18f, 0, 0.46f, -0.24f, 0.46f, 0.24f, Color.White);
        g.Tri(-0.22f, -0.14f, -0.22f, 0.14f, 0.02f, 0, Theme.Danger);
    }

    private static void PaintPumpkin(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        var dark = Color.Hex(0xD45A0A);
        g.Round(-0.05f, -0.46f, 0.1f, 0.16f, 0.4f, Color.Hex(0x4F7A28));
        g.Circle(-0.2f, 0.06f, 0.28f, dark);
        g.Circle(0.2f, 0.06f, 0.28f, dark);
        g.Circle(0, 0.05f, 0.32f, Theme.Pumpkin);
        g.Tri(-0.2f, -0.06f, -0.08f, -0.06f, -0.14f, -0.18f, Ink);
        g.Tri(0.08f, -0.06f, 0.2f, -0.06f, 0.14f, -0.18f, Ink);
        g.Tri(-0.22f, 0.1f, 0.22f, 0.1f, 0, 0.26f, Ink);
        // These two cut the corners off the dark mouth by painting over it, so they must come
        // after it and match the colour of the middle disc behind.
        g.Tri(-0.22f, 0.1f, -0.12f, 0.1f, -0.17f, 0.2f, Theme.Pumpkin);
        g.Tri(0.12f, 0.1f, 0.22f, 0.1f, 0.17f, 0.2f, Theme.Pumpkin);
    }

    private static void PaintCrosshair(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        g.Ring(0, 0, 0.3f, 0.36f, Color.White);
        // The arms run from 0.16 to 0.48, crossing the ring and leaving clear space around the
        // centre dot.
        g.Line(0, -0.48f, 0, -0.16f, 0.06f, Color.White);
        g.Line(0, 0.16f, 0, 0.48f, 0.06f, Color.White);
        g.Line(-0.48f, 0, -0.16f, 0, 0.06f, Color.White);
        g.Line(0.16f, 0, 0.48f, 0, 0.06f, Color.White);
        g.Circle(0, 0, 0.05f, Theme.Danger);
    }

    private static void PaintInfo(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        g.Circle(0, 0, 0.44f, Color.Hex(0x4C8BD6));
        g.Circle(0, -0.2f, 0.07f, Color.White);
        g.Round(-0.06f, -0.07f, 0.12f, 0.34f, 0.4f, Color.White);
    }

    private static void PaintSoldier(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        var uniform = Color.Hex(0x55703A);
        var skin = Color.Hex(0xD9A77E);
        g.Round(-0.3f, 0.02f, 0.6f, 0.46f, 0.45f, uniform);
        g.Circle(0, -0.16f, 0.17f, skin);
        // The helmet covers the top of the head, so it has to follow it; the brim and the dark
        // band over the face then go on top.
        g.Round(-0.22f, -0.4f, 0.44f, 0.2f, 0.8f, Color.Hex(0x3E5229));
        g.Rect(-0.25f, -0.26f, 0.5f, 0.05f, Color.Hex(0x3E5229));
        g.Round(-0.14f, -0.2f, 0.28f, 0.07f, 0.8f, Ink);
        g.Line(-0.24f, 0.08f, 0.2f, 0.4f, 0.06f, Color.Hex(0x2A3320));
    }

    private static void PaintMoon(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        // The wide discs go first, so the moon covers their middle. The ring from 0.38 to 0.44 is
        // painted by both and the one out to 0.5 by the first only, which makes the halo fade in
        // steps.
        g.Circle(0, 0, 0.5f, Color.Hex(0xFFF2C4, 18));
        g.Circle(0, 0, 0.44f, Color.Hex(0xFFF2C4, 30));
        g.Circle(0, 0, 0.38f, Color.Hex(0xFFF2C4));
        g.Circle(-0.12f, -0.08f, 0.07f, Color.Hex(0xE8D9A6));
        g.Circle(0.14f, 0.1f, 0.05f, Color.Hex(0xE8D9A6));
    }

    private static void PaintPlus(IPainter2D p, RectF r, Color tint)
    {
        var g = new Pen(p, r, tint);
        // Two equal bars, one turned, cross in a central square of 0.2.
        g.Round(-0.34f, -0.1f, 0.68f, 0.2f, 1f, Color.White);
        g.Round(-0.1f, -0.34f, 0.2f, 0.68f, 1f, Color.White);
    }
}
