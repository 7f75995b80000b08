/*
 * Builds the picture as a frame panel holding a stack of full-size images, each painting a single
 * piece of the drawing in its own place. Build gives each part a one-time clip and its glow child
 * a looping one, but starts neither; the handler it puts on the frame does that later by list
 * index. Coordinates are fractions of the frame, which At and Bar turn into positions, so the
 * drawing follows the size the layout gives.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Game.Objects;

/// <summary>
/// The second campaign's skeleton picture: a frame with one painted bone part per level, each with a
/// glow child. Parts start hidden; <see cref="SkeletonImageHandler"/> reveals them.
/// </summary>
public static class SkeletonPicture
{
    public const string GrowClip = "Grow";
    public const string ShineClip = "Shine";

    private static readonly Color Bone = Color.Hex(0xEDE6D2);
    private static readonly Color Glow = Color.Hex(0x7CFF6B);

    /// <summary>Pieces of the drawing in the frame's unit square (0,0 top left), in the order they are earned.</summary>
    private static readonly Action<IPainter2D, RectF, Color>[] Pieces =
    {
        (p, r, c) => { p.FillCircle(At(r, 0.5f, 0.13f), r.Width * 0.11f, c); p.FillCircle(At(r, 0.46f, 0.12f), r.Width * 0.025f, Color.Black); p.FillCircle(At(r, 0.54f, 0.12f), r.Width * 0.025f, Color.Black); },
        (p, r, c) => Bar(p, r, 0.5f, 0.22f, 0.5f, 0.36f, c),
        (p, r, c) => { for (int i = 0; i < 4; i++) Bar(p, r, 0.38f + i * 0.01f, 0.29f + i * 0.04f, 0.62f - i * 0.01f, 0.29f + i * 0.04f, c); },
        (p, r, c) => Bar(p, r, 0.5f, 0.44f, 0.5f, 0.55f, c),
        (p, r, c) => p.FillRoundedRect(new RectF(r.X + r.Width * 0.39f, r.Y + r.Height * 0.54f, r.Width * 0.22f, r.Height * 0.06f), 0.5f, c),
        (p, r, c) => Bar(p, r, 0.4f, 0.27f, 0.33f, 0.42f, c),
        (p, r, c) => Bar(p, r, 0.6f, 0.27f, 0.67f, 0.42f, c),
        (p, r, c) => { Bar(p, r, 0.33f, 0.42f, 0.3f, 0.55f, c); p.FillCircle(At(r, 0.3f, 0.57f), r.Width * 0.03f, c); },
        (p, r, c) => { Bar(p, r, 0.67f, 0.42f, 0.7f, 0.55f, c); p.FillCircle(At(r, 0.7f, 0.57f), r.Width * 0.03f, c); },
        (p, r, c) => Bar(p, r, 0.45f, 0.6f, 0.43f, 0.76f, c),
        (p, r, c) => Bar(p, r, 0.55f, 0.6f, 0.57f, 0.76f, c),
        (p, r, c) => { Bar(p, r, 0.43f, 0.76f, 0.43f, 0.92f, c); Bar(p, r, 0.43f, 0.93f, 0.37f, 0.93f, c); },
        (p, r, c) => { Bar(p, r, 0.57f, 0.76f, 0.57f, 0.92f, c); Bar(p, r, 0.57f, 0.93f, 0.63f, 0.93f, c); },
        (p, r, c) => Bar(p, r, 0.45f, 0.21f, 0.55f, 0.21f, c),
        (p, r, c) => p.Ring(At(r, 0.5f, 0.13f), r.Width * 0.14f, r.Width * 0.16f, c),
    };

    /// <summary>
    /// The handler sits on the frame, which stays active, so it can start and turn on the parts
    /// hidden here. The list keeps creation order, because the handler looks parts up by level
    /// number less one.
    /// </summary>
    public static SkeletonImageHandler Build(SceneObject parent, int parts, Action<UiRect> layout)
    {
        var frame = UiBuilder.Panel(parent, "SkeletonPicture", new Color(10, 6, 18, 170), layout, roundness: 0.12f);
        frame.GetComponent<UiImage>().RaycastTarget = false;
        frame.GetComponent<UiImage>().OutlineColor = new Color(124, 255, 107, 90);
        var list = new List<SceneObject>();
        for (int i = 0; i < parts; i++)
        {
            // There are 15 pieces, so a sixteenth part (i = 15) wraps round and paints the skull
            // again instead of running past the array.
            var paint = Pieces[i % Pieces.Length];
            var part = UiBuilder.Image(frame, "SkeletonPart" + (i + 1), new Sprite("SkeletonPart" + i, paint), Bone, UiBuilder.Fill(6));
            // Over 0.9 seconds the colour moves from glow green to bone while the alpha fills in
            // the first 0.3: at t = 0.3 the part is opaque but only a third of the way to bone.
            part.AddComponent<Animation>(a => a.AddClip(new AnimationClip(GrowClip, 0.9f, (o, t) =>
                o.GetComponent<UiImage>().Color = Color.Lerp(Glow, Bone, t / 0.9f).WithAlpha(Math.Clamp(t / 0.3f, 0f, 1f)))));
            // Painted with the same piece as its part so the two outlines match, and fully
            // transparent until the Shine clip sets its alpha. It must stay the part's first
            // child, since the handler fetches it by index 0.
            var glow = UiBuilder.Image(part, "Glow", new Sprite("SkeletonGlow" + i, paint), Glow.WithAlpha((byte)0), UiBuilder.Fill());
            // The alpha follows one full sine wave per loop, so the repeat has no jump: 0.5 at the
            // start, 1 at 0.35 seconds, 0 at 1.05 and back to 0.5 at 1.4.
            glow.AddComponent<Animation>(a => a.AddClip(new AnimationClip(ShineClip, 1.4f, (o, t) =>
                o.GetComponent<UiImage>().Color = Glow.WithAlpha(0.5f + 0.5f * MathF.Sin(t / 1.4f * MathF.Tau)), loop: true)));
            part.SetActive(false);
            list.Add(part);
        }
        return frame.AddComponent<SkeletonImageHandler>(h => h.SkeletonParts = list);
    }

    /// <summary>
    /// Maps a unit-square point into the rectangle: with r at (10, 20) sized 200 by 300, (0.5,
    /// 0.13) gives (110, 59).
    /// </summary>
    private static Vector2 At(RectF r, float x, float y) => new(r.X + r.Width * x, r.Y + r.Height * y);

    /// <summary>
    /// Thickness is 3.5% of the frame's width, 7 at a width of 200, and never under 2 so bones stay
    /// visible in a small picture.
    /// </summary>
    private static void Bar(IPainter2D p, RectF r, float x0, float y0, float x1, float y1, Color c) =>
        p.Line(At(r, x0, y0), At(r, x1, y1), MathF.Max(2f, r.Width * 0.035f), c);
}
