/*
 * Holds the palette and the code-drawn pictures for the host's overlays, so none of them needs an
 * image file. Each picture is a named Sprite wrapping a callback that draws into the rectangle it
 * is given, with sizes taken mostly from that rectangle. Ring and VideoScene build a new Sprite
 * around a caller's function and read it whenever the callback runs, so the picture moves without
 * being rebuilt. Emblem and Cross depend on nothing but rectangle and tint and are shared
 * instances. Within a callback, later shapes cover earlier ones, so the order of calls matters.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Host;

/// <summary>Colours and code-drawn pictures of the host's overlays.</summary>
public static class HostArt
{
    public static readonly Color Card = Color.Hex(0x171C28);
    /// <summary>
    /// The same amber as Accent, written out again, as it is for the lit windows in VideoScene;
    /// changing Accent alone leaves both as they are.
    /// </summary>
    public static readonly Color CardEdge = Color.Hex(0xF2A93B, 120);
    public static readonly Color Accent = Color.Hex(0xF2A93B);
    public static readonly Color OnAccent = Color.Hex(0x1A1408);
    public static readonly Color Text = Color.Hex(0xF4F6FA);
    public static readonly Color Muted = Color.Hex(0x9AA3B5);
    public static readonly Color Track = Color.Hex(0x2C3344);
    public static readonly Color CloseButton = Color.Hex(0x2C3344);

    /// <summary>A progress ring: a dim track with the done part in the tint, starting at twelve o'clock.</summary>
    public static Sprite Ring(Func<float> progress) => new("host-ring", (p, r, tint) =>
    {
        var c = r.Center;
        float outer = MathF.Min(r.Width, r.Height) / 2;
        float width = MathF.Max(3, outer * 0.16f);
        p.FillCircle(c, outer, Color.Black.WithAlpha(0.55f));
        p.Ring(c, outer - width, outer, Track);
        float done = Math.Clamp(progress(), 0f, 1f);
        // A full ring has 72 pieces of 5 degrees; half done gives 36, and 0.01 still gives one
        // short piece. At zero the loop is skipped, so its division by segments never sees 0.
        int segments = (int)MathF.Ceiling(72 * done);
        // A line's width spreads to both sides of its path, so the arc runs along the middle of
        // the track: with outer 50 and width 8, at radius 46.
        float mid = outer - width / 2;
        for (int i = 0; i < segments; i++)
        {
            // Y grows downwards, so minus a quarter turn is the top and rising angles run
            // clockwise.
            float a0 = -MathF.PI / 2 + MathF.Tau * done * i / segments;
            float a1 = -MathF.PI / 2 + MathF.Tau * done * (i + 1) / segments;
            p.Line(c + mid * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), c + mid * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), width, tint);
        }
        if (done >= 1f)
        {
            float k = outer * 0.36f;
            p.Line(c + new Vector2(-k, 0), c + new Vector2(-k * 0.3f, k * 0.7f), width, tint);
            p.Line(c + new Vector2(-k * 0.3f, k * 0.7f), c + new Vector2(k, -k * 0.6f), width, tint);
        }
    });

    /// <summary>The "video": a night skyline with a sweeping searchlight and a drifting sight, driven by its clock.</summary>
    public static Sprite VideoScene(Func<float> seconds) => new("host-video", (p, r, tint) =>
    {
        float t = seconds();
        const int bands = 12;
        for (int i = 0; i < bands; i++)
        {
            // Dividing by bands - 1 lets the last band reach the second colour exactly.
            var band = Color.Lerp(Color.Hex(0x0B1026), Color.Hex(0x3A2350), i / (float)(bands - 1));
            // The extra unit of height overlaps the next band, hiding seams from fractional edges.
            p.FillRect(new RectF(r.X, r.Y + r.Height * i / bands, r.Width, r.Height / bands + 1), band);
        }
        p.FillCircle(new Vector2(r.X + r.Width * 0.12f, r.Y + r.Height * 0.2f), r.Height * 0.08f, Color.Hex(0xF3E9C6));

        // Swings between 0.15 and 0.85 of the width, so the beam's tip, 0.06 wider each way, stays
        // inside the picture.
        float beam = 0.5f + 0.35f * MathF.Sin(t * 1.3f);
        var foot = new Vector2(r.X + r.Width * 0.3f, r.Bottom);
        var tip = new Vector2(r.X + r.Width * beam, r.Y);
        p.FillTriangle(foot, tip + new Vector2(-r.Width * 0.06f, 0), tip + new Vector2(r.Width * 0.06f, 0), Color.Hex(0xFFF2B0, 40));

        float[] heights = { 0.24f, 0.4f, 0.3f, 0.46f, 0.34f, 0.42f, 0.26f, 0.44f, 0.32f, 0.38f };
        float w = r.Width / heights.Length;
        for (int i = 0; i < heights.Length; i++)
        {
            float h = r.Height * heights[i];
            var building = new RectF(r.X + i * w, r.Bottom - h, w + 1, h);
            p.FillRect(building, Color.Hex(0x05070E));
            // Window rows are a fixed 22 units apart, so a taller picture gets more rows, not
            // larger ones. About every third row is lit, shifted by building: for the first, wy
            // 100 and 122 give 4 and 5 (dark), 144 gives 6 (lit).
            for (float wy = building.Y + 14; wy < building.Bottom - 10; wy += 22)
                if (((int)(wy / 22) + i) % 3 == 0)
                    p.FillRect(new RectF(building.X + w * 0.3f, wy, w * 0.16f, 8), Color.Hex(0xF2A93B, 150));
        }

        // The unequal rates for x and y make the sight wander instead of retracing one line.
        var sight = new Vector2(r.X + r.Width * (0.5f + 0.25f * MathF.Sin(t * 0.9f)), r.Y + r.Height * (0.45f + 0.15f * MathF.Sin(t * 1.7f)));
        float s = r.Height * 0.09f;
        p.Ring(sight, s - 2, s + 1, Color.Red);
        p.Line(sight - new Vector2(s * 1.6f, 0), sight + new Vector2(s * 1.6f, 0), 2, Color.Red);
        p.Line(sight - new Vector2(0, s * 1.6f), sight + new Vector2(0, s * 1.6f), 2, Color.Red);
    });

    /// <summary>The game's emblem: a sight over a dark disc.</summary>
    public static readonly Sprite Emblem = new("host-emblem", (p, r, tint) =>
    {
        var c = r.Center;
        float radius = MathF.Min(r.Width, r.Height) / 2;
        p.FillCircle(c, radius, Color.Hex(0x0B1026));
        p.Ring(c, radius * 0.86f, radius * 0.94f, tint);
        p.Ring(c, radius * 0.5f, radius * 0.56f, tint);
        // The four hairs stop at 0.2 of the radius, leaving a gap around the red dot.
        p.Line(c - new Vector2(radius * 0.8f, 0), c - new Vector2(radius * 0.2f, 0), radius * 0.06f, tint);
        p.Line(c + new Vector2(radius * 0.2f, 0), c + new Vector2(radius * 0.8f, 0), radius * 0.06f, tint);
        p.Line(c - new Vector2(0, radius * 0.8f), c - new Vector2(0, radius * 0.2f), radius * 0.06f, tint);
        p.Line(c + new Vector2(0, radius * 0.2f), c + new Vector2(0, radius * 0.8f), radius * 0.06f, tint);
        p.FillCircle(c, radius * 0.07f, Color.Red);
    });

    /// <summary>A close cross, drawn so it needs no glyph from the font.</summary>
    public static readonly Sprite Cross = new("host-cross", (p, r, tint) =>
    {
        float d = MathF.Min(r.Width, r.Height) * 0.3f;
        var c = r.Center;
        // The floor of 2 keeps the cross visible on a very small button.
        float thick = MathF.Max(2, d * 0.28f);
        p.Line(c + new Vector2(-d, -d), c + new Vector2(d, d), thick, tint);
        p.Line(c + new Vector2(-d, d), c + new Vector2(d, -d), thick, tint);
    });
}
