/*
 * Defines the icons as static sprites, each with a callback that gets a painter, a rectangle and a
 * tint and draws simple shapes. Pause is cut from the rectangle with Box and stretches with it;
 * the other icons measure from the centre in fractions of Side, so they keep their proportions in
 * a rectangle that isn't square. Negative Y offsets point up. Shapes are painted in call order, so
 * details such as eye holes must follow the body they lie on. Map, Files, Bones and Pumpkin have
 * fixed colours and ignore the tint.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>The gameplay HUD's icons, painted in code into whatever rectangle they get.</summary>
public static class GamePlayIcons
{
    /// <summary>
    /// The bars run from 0.30 to 0.44 and from 0.56 to 0.70 of the width, mirrored about the
    /// middle, so a change to one bar needs the matching change to the other.
    /// </summary>
    public static readonly Sprite Pause = Sprite.Still("Pause", (p, r, t) =>
    {
        var c = t;
        p.FillRoundedRect(Box(r, 0.30f, 0.24f, 0.14f, 0.52f), 0.4f, c);
        p.FillRoundedRect(Box(r, 0.56f, 0.24f, 0.14f, 0.52f), 0.4f, c);
    });

    /// <summary>
    /// Each tick runs from 0.14 to 0.42 of the side and so crosses the ring at 0.26 to 0.32. The
    /// dot's radius of 0.06 leaves a gap of 0.08 before the ticks begin.
    /// </summary>
    public static readonly Sprite Fire = Sprite.Still("Fire", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        var m = r.Center;
        p.Ring(m, s * 0.26f, s * 0.32f, c);
        p.Line(m + new Vector2(0, -s * 0.42f), m + new Vector2(0, -s * 0.14f), s * 0.06f, c);
        p.Line(m + new Vector2(0, s * 0.14f), m + new Vector2(0, s * 0.42f), s * 0.06f, c);
        p.Line(m + new Vector2(-s * 0.42f, 0), m + new Vector2(-s * 0.14f, 0), s * 0.06f, c);
        p.Line(m + new Vector2(s * 0.14f, 0), m + new Vector2(s * 0.42f, 0), s * 0.06f, c);
        p.FillCircle(m, s * 0.06f, c);
    });

    public static readonly Sprite Aim = Sprite.Still("Aim", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        var m = r.Center;
        // The hairlines below end at 0.30, the ring's inner radius, so they meet the ring without
        // sticking out. The centre dot stays red whatever the tint.
        p.Ring(m, s * 0.30f, s * 0.36f, c);
        p.Line(m + new Vector2(-s * 0.30f, 0), m + new Vector2(s * 0.30f, 0), s * 0.03f, c);
        p.Line(m + new Vector2(0, -s * 0.30f), m + new Vector2(0, s * 0.30f), s * 0.03f, c);
        p.FillCircle(m, s * 0.05f, new Color(230, 60, 50));
    });

    public static readonly Sprite Reload = Sprite.Still("Reload", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        var m = r.Center;
        // A magazine with a curved arrow over it.
        p.FillRoundedRect(new RectF(m.X - s * 0.12f, m.Y - s * 0.05f, s * 0.24f, s * 0.36f), 0.2f, c);
        // The alpha is 90% of the tint's, for example 229 for 255, so the ring still fades along
        // with the rest of the icon. It is a full circle; the triangle below adds the arrowhead at
        // its upper right.
        p.Ring(m + new Vector2(0, -s * 0.02f), s * 0.30f, s * 0.36f, c.WithAlpha((byte)(c.A * 0.9f)));
        p.FillTriangle(m + new Vector2(s * 0.26f, -s * 0.30f), m + new Vector2(s * 0.44f, -s * 0.10f), m + new Vector2(s * 0.18f, -s * 0.06f), c);
    });

    public static readonly Sprite Grenade = Sprite.Still("Grenade", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        // The centre is moved down by 0.06 because the pin ring reaches 0.45 above it while the
        // body reaches only 0.26 below. With the shift the icon spans 0.39 up and 0.32 down.
        var m = r.Center + new Vector2(0, s * 0.06f);
        p.FillCircle(m, s * 0.26f, c);
        p.FillRect(new RectF(m.X - s * 0.08f, m.Y - s * 0.38f, s * 0.16f, s * 0.14f), c);
        p.Line(m + new Vector2(s * 0.08f, -s * 0.34f), m + new Vector2(s * 0.30f, -s * 0.16f), s * 0.05f, c);
        p.Ring(m + new Vector2(-s * 0.14f, -s * 0.36f), s * 0.05f, s * 0.09f, c);
        // Translucent black darkens the body under it, so the band shows as a shade of whatever
        // tint is used.
        p.Line(m + new Vector2(-s * 0.2f, 0), m + new Vector2(s * 0.2f, 0), s * 0.03f, new Color(0, 0, 0, 90));
    });

    public static readonly Sprite Jump = Sprite.Still("Jump", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        var m = r.Center;
        p.FillTriangle(m + new Vector2(0, -s * 0.36f), m + new Vector2(-s * 0.30f, -s * 0.02f), m + new Vector2(s * 0.30f, -s * 0.02f), c);
        // The shaft starts at 0.04 above the centre, 0.02 inside the arrowhead, so no seam shows
        // between them. It ends at 0.26 below, which leaves a gap before the ground bar at 0.32.
        p.FillRect(new RectF(m.X - s * 0.10f, m.Y - s * 0.04f, s * 0.20f, s * 0.30f), c);
        p.FillRect(new RectF(m.X - s * 0.30f, m.Y + s * 0.32f, s * 0.60f, s * 0.06f), c);
    });

    public static readonly Sprite Crouch = Sprite.Still("Crouch", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        var m = r.Center;
        for (int i = 0; i < 2; i++)
        {
            // Top of one chevron, whose tip lies 0.18 lower: the first runs from -0.18 to 0 and
            // the second from 0.04 to 0.22.
            float y = m.Y - s * 0.18f + i * s * 0.22f;
            p.Line(new Vector2(m.X - s * 0.28f, y), new Vector2(m.X, y + s * 0.18f), s * 0.07f, c);
            p.Line(new Vector2(m.X, y + s * 0.18f), new Vector2(m.X + s * 0.28f, y), s * 0.07f, c);
        }
    });

    public static readonly Sprite Run = Sprite.Still("Run", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        var m = r.Center;
        for (int i = 0; i < 3; i++)
        {
            // The arrows start at -0.30, -0.10 and 0.10 and are 0.18 wide, which leaves gaps of
            // 0.02. Their alphas are 120, 180 and 240, so the leading arrow is the strongest. A
            // fourth would reach 300, which the byte cast wraps to 44.
            float x = m.X - s * 0.30f + i * s * 0.20f;
            p.FillTriangle(new Vector2(x, m.Y - s * 0.22f), new Vector2(x + s * 0.18f, m.Y), new Vector2(x, m.Y + s * 0.22f), c.WithAlpha((byte)(120 + 60 * i)));
        }
    });

    public static readonly Sprite WeaponSwap = Sprite.Still("WeaponSwap", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        var m = r.Center;
        // A rifle side view with a swap arrow beneath.
        p.FillRect(new RectF(m.X - s * 0.38f, m.Y - s * 0.16f, s * 0.62f, s * 0.10f), c);
        p.FillRect(new RectF(m.X + s * 0.24f, m.Y - s * 0.13f, s * 0.16f, s * 0.04f), c);
        p.FillTriangle(new Vector2(m.X - s * 0.38f, m.Y - s * 0.16f), new Vector2(m.X - s * 0.38f, m.Y + s * 0.02f), new Vector2(m.X - s * 0.22f, m.Y - s * 0.06f), c);
        p.FillRect(new RectF(m.X - s * 0.06f, m.Y - s * 0.06f, s * 0.08f, s * 0.16f), c);
        // The line ends at 0.22, a little inside the arrowhead, whose base is at 0.20, so the two
        // join without a gap.
        p.Line(new Vector2(m.X - s * 0.26f, m.Y + s * 0.26f), new Vector2(m.X + s * 0.22f, m.Y + s * 0.26f), s * 0.05f, c);
        p.FillTriangle(new Vector2(m.X + s * 0.36f, m.Y + s * 0.26f), new Vector2(m.X + s * 0.20f, m.Y + s * 0.16f), new Vector2(m.X + s * 0.20f, m.Y + s * 0.36f), c);
    });

    public static readonly Sprite Skull = Sprite.Still("Skull", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        // Raised by 0.05 to balance the jaw: the dome reaches 0.30 above this point and the jaw
        // 0.36 below it.
        var m = r.Center - new Vector2(0, s * 0.05f);
        p.FillCircle(m, s * 0.30f, c);
        p.FillRoundedRect(new RectF(m.X - s * 0.18f, m.Y + s * 0.12f, s * 0.36f, s * 0.24f), 0.3f, c);
        // A fixed dark colour instead of the tint, so that the eyes and nose stand out. They are
        // painted after the dome and jaw, which would otherwise cover them.
        var hole = new Color(20, 20, 24, 230);
        p.FillCircle(m + new Vector2(-s * 0.11f, s * 0.02f), s * 0.08f, hole);
        p.FillCircle(m + new Vector2(s * 0.11f, s * 0.02f), s * 0.08f, hole);
        p.FillTriangle(m + new Vector2(0, s * 0.10f), m + new Vector2(-s * 0.04f, s * 0.17f), m + new Vector2(s * 0.04f, s * 0.17f), hole);
    });

    public static readonly Sprite Bolt = Sprite.Still("Bolt", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        var m = r.Center;
        // The second triangle is this one with both signs of each corner flipped, a half turn
        // about the centre. They overlap between -0.06 and 0.06, which joins them into one bolt;
        // edit them as a pair.
        p.FillTriangle(m + new Vector2(s * 0.10f, -s * 0.42f), m + new Vector2(-s * 0.22f, s * 0.06f), m + new Vector2(s * 0.02f, s * 0.06f), c);
        p.FillTriangle(m + new Vector2(-s * 0.10f, s * 0.42f), m + new Vector2(s * 0.22f, -s * 0.06f), m + new Vector2(-s * 0.02f, -s * 0.06f), c);
    });

    public static readonly Sprite Crate = Sprite.Still("Crate", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        // The cross planks and the lid strip take their positions from this box, so they follow if
        // its size or place changes.
        var box = new RectF(r.Center.X - s * 0.32f, r.Center.Y - s * 0.32f, s * 0.64f, s * 0.64f);
        p.FillRoundedRect(box, 0.12f, c);
        var dark = new Color(0, 0, 0, 90);
        p.Line(box.Min, new Vector2(box.Right, box.Bottom), s * 0.05f, dark);
        p.Line(new Vector2(box.Right, box.Y), new Vector2(box.X, box.Bottom), s * 0.05f, dark);
        p.FillRect(new RectF(box.X, box.Y, box.Width, s * 0.06f), dark);
    });

    public static readonly Sprite Heart = Sprite.Still("Heart", (p, r, t) =>
    {
        var c = t;
        float s = Side(r);
        var m = r.Center;
        // Each circle reaches 0.14 + 0.17 = 0.31 sideways, the same as the triangle's upper
        // corners, so the outline runs on without a step. Change these numbers together.
        p.FillCircle(m + new Vector2(-s * 0.14f, -s * 0.08f), s * 0.17f, c);
        p.FillCircle(m + new Vector2(s * 0.14f, -s * 0.08f), s * 0.17f, c);
        p.FillTriangle(m + new Vector2(-s * 0.31f, -s * 0.02f), m + new Vector2(s * 0.31f, -s * 0.02f), m + new Vector2(0, s * 0.34f), c);
    });

    /// <summary>The centre crosshair: four ticks around a dot.</summary>
    public static readonly Sprite CrossHair = Sprite.Still("CrossHair", (p, r, t) =>
    {
        float s = Side(r);
        var m = r.Center;
        // The wider dark ticks go first, and the tinted ones cover their middle. That leaves a
        // dark edge of 0.02 on each side, which keeps the crosshair visible against bright
        // scenery; in the reverse order the dark ones would lie on top.
        Ticks(p, m, s, s * 0.09f, new Color(0, 0, 0, 120));
        Ticks(p, m, s, s * 0.05f, t);
        p.FillCircle(m, s * 0.05f, t);
    });

    /// <summary>The movement pad: a ring with four arrows; the knob is drawn by its own image.</summary>
    public static readonly Sprite Pad = Sprite.Still("Pad", (p, r, t) =>
    {
        float s = Side(r);
        var m = r.Center;
        // The backing takes 45% of the tint's alpha: the HUD's pad uses 170, which gives 76 here.
        // Fading the tint therefore fades the backing as well.
        p.FillCircle(m, s * 0.5f, new Color(10, 14, 20, (byte)(t.A * 0.45f)));
        p.Ring(m, s * 0.47f, s * 0.5f, t);
        // Distance from the centre to an arrow's tip, distance to its base, and half its width.
        // The four arrows share them, and the tips at 0.40 stay inside the ring, which begins at
        // 0.47.
        float a = s * 0.40f, b = s * 0.31f, w = s * 0.07f;
        p.FillTriangle(m + new Vector2(0, -a), m + new Vector2(-w, -b), m + new Vector2(w, -b), t);
        p.FillTriangle(m + new Vector2(0, a), m + new Vector2(w, b), m + new Vector2(-w, b), t);
        p.FillTriangle(m + new Vector2(-a, 0), m + new Vector2(-b, w), m + new Vector2(-b, -w), t);
        p.FillTriangle(m + new Vector2(a, 0), m + new Vector2(b, -w), m + new Vector2(b, w), t);
    });

    public static readonly Sprite Map = Sprite.Still("Map", (p, r, t) =>
    {
        float s = Side(r);
        var m = r.Center;
        var paper = Color.Hex(0xE9D8A6);
        var fold = Color.Hex(0xC9B27A);
        // Three panels of 0.22 make a width of 0.66, so starting 0.33 left of the centre puts the
        // map in the middle.
        float w = s * 0.22f, h = s * 0.56f, x0 = m.X - s * 0.33f, y0 = m.Y - h / 2;
        p.FillRect(new RectF(x0, y0, w, h), paper);
        // The middle panel is darker and 0.04 lower than its neighbours, which makes the paper
        // look folded.
        p.FillRect(new RectF(x0 + w, y0 + s * 0.04f, w, h), fold);
        p.FillRect(new RectF(x0 + 2 * w, y0, w, h), paper);
        p.Line(new Vector2(x0 + s * 0.05f, y0 + h * 0.7f), new Vector2(x0 + s * 0.4f, y0 + h * 0.3f), s * 0.03f, new Color(200, 60, 50));
        // This line and the next cross between 0.48 and 0.58 to make an X to the right of the
        // route line.
        p.Line(new Vector2(x0 + s * 0.48f, y0 + h * 0.22f), new Vector2(x0 + s * 0.58f, y0 + h * 0.36f), s * 0.04f, new Color(200, 60, 50));
        p.Line(new Vector2(x0 + s * 0.58f, y0 + h * 0.22f), new Vector2(x0 + s * 0.48f, y0 + h * 0.36f), s * 0.04f, new Color(200, 60, 50));
    });

    public static readonly Sprite Files = Sprite.Still("Files", (p, r, t) =>
    {
        float s = Side(r);
        var m = r.Center;
        var folder = Color.Hex(0xD9A441);
        // The tab goes first, so the folder's front covers its lower 0.04 and only the upper part
        // sticks out.
        p.FillRoundedRect(new RectF(m.X - s * 0.34f, m.Y - s * 0.30f, s * 0.28f, s * 0.12f), 0.3f, folder.Scale(0.85f));
        p.FillRoundedRect(new RectF(m.X - s * 0.34f, m.Y - s * 0.22f, s * 0.68f, s * 0.50f), 0.08f, folder);
        p.FillRect(new RectF(m.X - s * 0.18f, m.Y - s * 0.02f, s * 0.36f, s * 0.12f), new Color(190, 40, 40));
        p.FillRect(new RectF(m.X - s * 0.14f, m.Y + s * 0.03f, s * 0.28f, s * 0.025f), new Color(255, 230, 230));
    });

    public static readonly Sprite Bones = Sprite.Still("Bones", (p, r, t) =>
    {
        float s = Side(r);
        var m = r.Center;
        var bone = Color.Hex(0xEFE6D2);
        // The second bone has the same ends with the vertical signs swapped, so the two cross at
        // the centre.
        Bone(p, m + new Vector2(-s * 0.28f, -s * 0.22f), m + new Vector2(s * 0.28f, s * 0.22f), s, bone);
        Bone(p, m + new Vector2(-s * 0.28f, s * 0.22f), m + new Vector2(s * 0.28f, -s * 0.22f), s, bone);
    });

    public static readonly Sprite Pumpkin = Sprite.Still("Pumpkin", (p, r, t) =>
    {
        float s = Side(r);
        var m = r.Center + new Vector2(0, s * 0.05f);
        var orange = Color.Hex(0xE8731A);
        // The two side lobes are slightly darker and painted first; the full-colour middle circle
        // then covers their inner parts, which gives the look of ribs.
        p.FillCircle(m + new Vector2(-s * 0.14f, 0), s * 0.22f, orange.Scale(0.9f));
        p.FillCircle(m + new Vector2(s * 0.14f, 0), s * 0.22f, orange.Scale(0.9f));
        p.FillCircle(m, s * 0.25f, orange);
        p.FillRect(new RectF(m.X - s * 0.03f, m.Y - s * 0.36f, s * 0.06f, s * 0.12f), Color.Hex(0x3C5A22));
        var glow = Color.Hex(0xFFE36E);
        p.FillTriangle(m + new Vector2(-s * 0.16f, -s * 0.02f), m + new Vector2(-s * 0.04f, -s * 0.02f), m + new Vector2(-s * 0.10f, -s * 0.12f), glow);
        p.FillTriangle(m + new Vector2(s * 0.04f, -s * 0.02f), m + new Vector2(s * 0.16f, -s * 0.02f), m + new Vector2(s * 0.10f, -s * 0.12f), glow);
        p.FillRect(new RectF(m.X - s * 0.14f, m.Y + s * 0.07f, s * 0.28f, s * 0.05f), glow);
    });

    /// <summary>
    /// Draws a shaft from a to b with two knobs at each end. The points must differ, because
    /// normalizing a zero vector gives NaN and the knobs would have no valid position.
    /// </summary>
    private static void Bone(IPainter2D p, Vector2 a, Vector2 b, float s, Color c)
    {
        p.Line(a, b, s * 0.09f, c);
        var d = Vector2.Normalize(b - a);
        // The direction turned by 90 degrees and shortened to 0.05 of the side, so adding and
        // subtracting it puts the knobs on either side of the shaft.
        var n = new Vector2(-d.Y, d.X) * s * 0.05f;
        p.FillCircle(a + n, s * 0.06f, c);
        p.FillCircle(a - n, s * 0.06f, c);
        p.FillCircle(b + n, s * 0.06f, c);
        p.FillCircle(b - n, s * 0.06f, c);
    }

    /// <summary>
    /// Only width and colour vary between calls, so CrossHair's dark and tinted passes share the
    /// same end points, from 0.16 to 0.46 out, and line up exactly.
    /// </summary>
    private static void Ticks(IPainter2D p, Vector2 m, float s, float width, Color c)
    {
        p.Line(m + new Vector2(0, -s * 0.46f), m + new Vector2(0, -s * 0.16f), width, c);
        p.Line(m + new Vector2(0, s * 0.16f), m + new Vector2(0, s * 0.46f), width, c);
        p.Line(m + new Vector2(-s * 0.46f, 0), m + new Vector2(-s * 0.16f, 0), width, c);
        p.Line(m + new Vector2(s * 0.16f, 0), m + new Vector2(s * 0.46f, 0), width, c);
    }

    /// <summary>
    /// The shorter side is the unit for the icons' lengths: a 96 by 72 rectangle gives 72, so a
    /// wide button doesn't stretch or overflow its icon.
    /// </summary>
    private static float Side(RectF r) => MathF.Min(r.Width, r.Height);

    /// <summary>A part of the rectangle given in fractions of its size.</summary>
    private static RectF Box(RectF r, float x, float y, float w, float h) =>
        new(r.X + x * r.Width, r.Y + y * r.Height, w * r.Width, h * r.Height);
}
