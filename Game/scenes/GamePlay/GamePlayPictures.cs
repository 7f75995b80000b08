/*
 * Turns a picture style and a seed into an objective picture, and paints the loading backdrop. For
 * calls Layout once to list the shapes in unit coordinates, with AddSkyline adding those of the
 * place; the sprite's callback then replays the list through Draw at the size it is given and puts
 * the badge on top. List order is paint order, so later shapes cover earlier ones. One seeded
 * Random feeds the whole layout, so the same style and seed repeat the same picture, and an added
 * or moved random call changes what follows it. LoadingArt uses no random numbers and paints
 * directly.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Level;
using Game.Scenes.Levels;

namespace Game.Scenes;

/// <summary>
/// Paints each level's objective picture: a sky, the place's skyline, the ground and a badge with the
/// mission's icon. The shapes are laid out once in unit space and only scaled when drawn.
/// </summary>
public static class GamePlayPictures
{
    public static readonly Vector2 NativeSize = new(320, 230);

    private enum OpKind { Rect, Circle, Triangle, Line }

    /// <summary>
    /// What the fields hold depends on Kind. Rect: A is the corner and B the size. Circle: A is the
    /// centre and Size the radius. Triangle: A, B and C are the corners. Line: A and B are the ends
    /// and Size the thickness. Size is a fraction of the picture's width.
    /// </summary>
    private readonly record struct Op(OpKind Kind, Vector2 A, Vector2 B, Vector2 C, float Size, Color Color);

    public static ObjectivePicture For(PictureStyle style, int seed, string name)
    {
        // Done here and not in the callback, so the random layout is made once and each repaint
        // shows the same shapes.
        var ops = Layout(style, seed);
        var icon = IconSprite(style.Icon);
        var sprite = Sprite.Still("Objective " + name, (p, r, tint) =>
        {
            foreach (var op in ops) Draw(p, r, op);
            // At 320 by 230 the badge is 82.8. Its centre lies 0.62 of that from the right and
            // bottom edges and its disc has a radius of 0.52, which leaves a margin of about 8.
            float badge = MathF.Min(r.Width, r.Height) * 0.36f;
            var at = new Vector2(r.Right - badge * 0.62f, r.Bottom - badge * 0.62f);
            p.FillCircle(at, badge * 0.52f, new Color(0, 0, 0, 150));
            p.Ring(at, badge * 0.46f, badge * 0.52f, style.Night ? Color.Hex(0x9BE15D) : Color.Hex(0xF2A33A));
            icon.Paint(p, new RectF(at.X - badge * 0.4f, at.Y - badge * 0.4f, badge * 0.8f, badge * 0.8f), Color.White);
        });
        return new ObjectivePicture(sprite, NativeSize);
    }

    /// <summary>The loading screen's backdrop for a campaign.</summary>
    public static Sprite LoadingArt(bool night, Color top, Color bottom) => Sprite.Still("Loading", (p, r, tint) =>
    {
        const int bands = 12;
        for (int i = 0; i < bands; i++)
        {
            // Dividing by bands - 1 makes the last band exactly the bottom colour. Each band is
            // drawn one unit taller than its share, so rounding can't open gaps between bands.
            var c = Color.Lerp(top, bottom, i / (float)(bands - 1));
            p.FillRect(new RectF(r.X, r.Y + r.Height * i / bands, r.Width, r.Height / bands + 1), c);
        }
        var silhouette = night ? new Color(8, 4, 14) : new Color(10, 14, 18);
        if (night)
        {
            p.FillCircle(new Vector2(r.X + r.Width * 0.78f, r.Y + r.Height * 0.22f), r.Height * 0.12f, Color.Hex(0xF3EBC8));
            // A slightly smaller disc in the sky's top colour, moved up and to the left, covers
            // most of the moon and leaves a crescent.
            p.FillCircle(new Vector2(r.X + r.Width * 0.76f, r.Y + r.Height * 0.20f), r.Height * 0.11f, top);
        }
        float baseY = r.Y + r.Height * 0.52f;
        for (int i = 0; i < 26; i++)
        {
            float x = r.X + r.Width * i / 26f;
            // Sine and cosine of the index give an uneven outline that is the same on each paint.
            // The first factor lies between 0 and 1 and the second between 0.2 and 1, so heights
            // stay within 0.05 to 0.17 of the picture.
            float h = r.Height * (0.05f + 0.12f * (0.5f + 0.5f * MathF.Sin(i * 2.3f + 1.1f)) * (0.6f + 0.4f * MathF.Cos(i * 0.7f)));
            // At night each third shape is a pointed roof instead of a block. Its base begins half
            // a slot to the left, so it overlaps the shape before it.
            if (night && i % 3 == 0)
                p.FillTriangle(new Vector2(x, baseY - h), new Vector2(x - r.Width / 52f, baseY), new Vector2(x + r.Width / 26f, baseY), silhouette);
            else
                p.FillRect(new RectF(x, baseY - h, r.Width / 26f + 1, h), silhouette);
        }
        // Fills from the baseline to the bottom. With the sky bands above it the whole rectangle
        // is covered, as a sprite declared opaque needs.
        p.FillRect(new RectF(r.X, baseY, r.Width, r.Bottom - baseY), silhouette);
    }, opaque: true);

    /// <summary>
    /// The order matters: sky, stars and moon or sun, skyline, then ground. The ground comes last
    /// so that it hides what the skyline leaves below the horizon, such as the lower part of the
    /// dunes.
    /// </summary>
    private static List<Op> Layout(PictureStyle s, int seed)
    {
        var ops = new List<Op>();
        var rnd = new Random(seed);
        // Each band is 0.125 high plus 0.01 of overlap. The last starts at 0.875 and would end at
        // 1.01, but Rect cuts it at 1.
        const int bands = 8;
        for (int i = 0; i < bands; i++)
            ops.Add(Rect(0, i / (float)bands, 1, 1f / bands + 0.01f, Color.Lerp(s.SkyTop, s.SkyBottom, i / (float)(bands - 1))));
        if (s.Night)
        {
            // Heights stay under 0.45, well above the horizon at 0.68. The stars use up 28 random
            // numbers, so the same seed gives a different skyline by night than by day.
            for (int i = 0; i < 14; i++)
                ops.Add(new Op(OpKind.Circle, new Vector2((float)rnd.NextDouble(), (float)rnd.NextDouble() * 0.45f), default, default, 0.004f, new Color(255, 255, 240, 200)));
            ops.Add(new Op(OpKind.Circle, new Vector2(0.80f, 0.20f), default, default, 0.09f, Color.Hex(0xF3EBC8)));
        }
        else
        {
            ops.Add(new Op(OpKind.Circle, new Vector2(0.22f, 0.22f), default, default, 0.07f, new Color(255, 240, 200, 230)));
        }
        const float horizon = 0.68f;
        AddSkyline(ops, s, rnd, horizon);
        ops.Add(Rect(0, horizon, 1, 1 - horizon, s.Ground));
        ops.Add(Rect(0, horizon, 1, 0.015f, s.Ground.Scale(1.25f)));
        return ops;
    }

    /// <summary>
    /// Adds the shapes of one skyline standing on y, the horizon. A value without a case adds
    /// nothing, which leaves plain sky and ground. Where the loops step by a random amount there is
    /// a fixed part in it, so they move forward and end.
    /// </summary>
    private static void AddSkyline(List<Op> ops, PictureStyle s, Random rnd, float y)
    {
        var c = s.Silhouette;
        var lit = s.Night ? Color.Hex(0xFFC857) : Color.Hex(0xDDE6EE);
        float R() => (float)rnd.NextDouble();
        switch (s.Skyline)
        {
            case Skyline.City or Skyline.Towers or Skyline.Factory or Skyline.Warehouses or Skyline.Hangars:
                // Steps of 0.07 to 0.12 and widths of 0.06 to 0.12 let neighbours overlap or stand
                // apart. The width is limited to 1 - x so the last building ends at the frame.
                for (float x = 0; x < 1; x += 0.07f + R() * 0.05f)
                {
                    float w = MathF.Min(0.06f + R() * 0.06f, 1 - x);
                    // Towers are 0.25 to 0.55 high, warehouses and hangars 0.08 to 0.15, the
                    // others 0.12 to 0.34. Even the tallest fits under the top edge, since the
                    // horizon is at 0.68.
                    float h = s.Skyline == Skyline.Towers ? 0.25f + R() * 0.3f : s.Skyline is Skyline.Warehouses or Skyline.Hangars ? 0.08f + R() * 0.07f : 0.12f + R() * 0.22f;
                    ops.Add(Rect(x, y - h, w, h, c));
                    if (s.Skyline == Skyline.Hangars) ops.Add(Tri(x, y - h, x + w / 2, y - h - 0.06f, x + w, y - h, c));
                    // The random number is drawn only for factories, because && stops at the first
                    // false test; other skylines' sequences aren't touched.
                    if (s.Skyline == Skyline.Factory && R() > 0.5f) ops.Add(Rect(x + w * 0.6f, y - h - 0.12f, 0.012f, 0.12f, c));
                    // Windows fill a grid from 0.02 below the roof to 0.03 above the ground, and
                    // each spot is lit with a chance of 45%. A building 0.08 high has room for one
                    // row.
                    for (float wy = y - h + 0.02f; wy < y - 0.03f; wy += 0.04f)
                        for (float wx = x + 0.01f; wx < x + w - 0.015f; wx += 0.02f)
                            if (R() > 0.55f) ops.Add(Rect(wx, wy, 0.008f, 0.016f, lit.WithAlpha((byte)170)));
                }
                break;
            case Skyline.Camp:
                // Tents are 0.12 wide and at least 0.14 apart, so they don't touch.
                for (float x = 0.02f; x < 1; x += 0.14f + R() * 0.06f)
                    ops.Add(Tri(x, y, x + 0.06f, y - 0.08f - R() * 0.04f, x + 0.12f, y, c));
                ops.Add(Rect(0.62f, y - 0.3f, 0.006f, 0.3f, c));
                ops.Add(Rect(0.626f, y - 0.3f, 0.06f, 0.035f, Color.Hex(0x3C6E47)));
                break;
            case Skyline.Compound or Skyline.Village or Skyline.Base:
                ops.Add(Rect(0, y - 0.05f, 1, 0.05f, c));
                for (float x = 0.03f; x < 1; x += 0.16f + R() * 0.08f)
                {
                    float h = 0.08f + R() * 0.08f;
                    ops.Add(Rect(x, y - h, 0.11f, h, c));
                    if (s.Skyline == Skyline.Village) ops.Add(Tri(x - 0.01f, y - h, x + 0.055f, y - h - 0.07f, x + 0.12f, y - h, c));
                    // At night each house is lit and || skips the random call; by day about 40%
                    // are.
                    if (s.Night || R() > 0.6f) ops.Add(Rect(x + 0.04f, y - h + 0.03f, 0.02f, 0.025f, lit));
                }
                ops.Add(Rect(0.8f, y - 0.28f, 0.012f, 0.28f, c));
                ops.Add(Rect(0.775f, y - 0.32f, 0.06f, 0.05f, c));
                break;
            case Skyline.Docks:
                // Containers stop at 0.7 to leave room for the crane's mast at 0.78. Each stack
                // holds one to three, and boxes slightly smaller than their 0.09 by 0.05 cells
                // leave thin gaps between them.
                for (float x = 0; x < 0.7f; x += 0.09f)
                {
                    int stack = 1 + rnd.Next(3);
                    for (int k = 0; k < stack; k++)
                        ops.Add(Rect(x, y - 0.05f * (k + 1), 0.085f, 0.048f, Color.Lerp(c, Pick(rnd), 0.35f)));
                }
                ops.Add(Line(0.78f, y, 0.78f, y - 0.42f, 0.012f, c));
                ops.Add(Line(0.78f, y - 0.42f, 0.98f, y - 0.36f, 0.01f, c));
                ops.Add(Line(0.6f, y - 0.40f, 0.78f, y - 0.42f, 0.01f, c));
                ops.Add(Line(0.95f, y - 0.37f, 0.95f, y - 0.2f, 0.003f, c));
                break;
            case Skyline.Dunes:
                // The centres lie 0.16 under the horizon. Radii scale with the width and heights
                // with the height, so at 320 by 230 the smallest dune, 70.4 in radius and 36.8
                // deep, rises about 34 above the ground.
                for (int i = 0; i < 5; i++)
                    ops.Add(new Op(OpKind.Circle, new Vector2(i * 0.25f + R() * 0.1f, y + 0.16f), default, default, 0.22f + R() * 0.08f, c));
                ops.Add(Rect(0.36f, y - 0.12f, 0.1f, 0.12f, c.Scale(0.7f)));
                ops.Add(Rect(0.4f, y - 0.24f, 0.01f, 0.12f, c.Scale(0.7f)));
                break;
            case Skyline.Peaks:
                // Starts left of the frame and steps by 0.22 to 0.30, less than a peak's width of
                // 0.34, so the mountains form an unbroken chain.
                for (float x = -0.1f; x < 1; x += 0.22f + R() * 0.08f)
                {
                    float h = 0.25f + R() * 0.2f;
                    ops.Add(Tri(x, y, x + 0.16f, y - h, x + 0.34f, y, c));
                    // The snow cap begins at 70% of the height, where the slopes are 0.112 and
                    // 0.214 from the left foot; 0.11 and 0.215 follow them closely. Reshaping the
                    // peak means working these out again.
                    ops.Add(Tri(x + 0.11f, y - h * 0.7f, x + 0.16f, y - h, x + 0.215f, y - h * 0.7f, Color.Hex(0xF4F8FB)));
                }
                break;
            case Skyline.Forest or Skyline.DeadForest or Skyline.Swamp:
                for (float x = 0; x < 1; x += 0.04f + R() * 0.04f)
                {
                    float h = 0.12f + R() * 0.2f;
                    if (s.Skyline == Skyline.Forest) ops.Add(Tri(x - 0.035f, y, x, y - h, x + 0.035f, y, c));
                    else
                    {
                        ops.Add(Line(x, y, x, y - h, 0.008f, c));
                        ops.Add(Line(x, y - h * 0.6f, x + 0.04f, y - h * 0.85f, 0.005f, c));
                        ops.Add(Line(x, y - h * 0.45f, x - 0.035f, y - h * 0.7f, 0.005f, c));
                    }
                }
                if (s.Skyline == Skyline.Swamp) ops.Add(Rect(0, y - 0.01f, 1, 0.03f, Color.Hex(0x4F6B4A, 160)));
                break;
            case Skyline.Graves or Skyline.Crypt or Skyline.Altar:
                ops.Add(Rect(0, y - 0.04f, 1, 0.04f, c));
                for (float x = 0.02f; x < 1; x += 0.07f + R() * 0.05f)
                {
                    // About half the graves are crosses and the rest plain stones. Both reach down
                    // into the low strip added above, so they look rooted.
                    if (R() > 0.5f)
                    {
                        ops.Add(Rect(x + 0.012f, y - 0.11f, 0.008f, 0.09f, c));
                        ops.Add(Rect(x, y - 0.09f, 0.032f, 0.008f, c));
                    }
                    else ops.Add(Rect(x, y - 0.08f, 0.035f, 0.06f, c));
                }
                // Crypt and Altar share the graveyard and add a building with a pitched roof in
                // the middle.
                if (s.Skyline != Skyline.Graves)
                {
                    ops.Add(Rect(0.42f, y - 0.2f, 0.16f, 0.16f, c));
                    ops.Add(Tri(0.4f, y - 0.2f, 0.5f, y - 0.28f, 0.6f, y - 0.2f, c));
                }
                break;
            case Skyline.Pumpkins:
                for (float x = 0.03f; x < 1; x += 0.09f + R() * 0.05f)
                {
                    float rr = 0.025f + R() * 0.02f;
                    ops.Add(new Op(OpKind.Circle, new Vector2(x, y + 0.02f), default, default, rr, Color.Hex(0xE8731A)));
                    ops.Add(Rect(x - 0.004f, y + 0.02f - rr - 0.015f, 0.008f, 0.015f, Color.Hex(0x3C5A22)));
                }
                ops.Add(Tri(0.7f, y - 0.12f, 0.78f, y - 0.22f, 0.86f, y - 0.12f, c));
                ops.Add(Rect(0.71f, y - 0.12f, 0.14f, 0.12f, c));
                break;
            case Skyline.Chapel or Skyline.Castle:
                ops.Add(Rect(0.3f, y - 0.18f, 0.4f, 0.18f, c));
                ops.Add(Rect(0.44f, y - 0.36f, 0.08f, 0.18f, c));
                // A chapel gets a spire on its tower. A castle gets six battlements 0.035 wide
                // with equal gaps, the last ending at 0.685, just inside the wall's end at 0.7.
                if (s.Skyline == Skyline.Chapel) ops.Add(Tri(0.43f, y - 0.36f, 0.48f, y - 0.5f, 0.53f, y - 0.36f, c));
                else for (int i = 0; i < 6; i++) ops.Add(Rect(0.3f + i * 0.07f, y - 0.22f, 0.035f, 0.04f, c));
                ops.Add(Rect(0.465f, y - 0.3f, 0.03f, 0.05f, lit));
                break;
            case Skyline.Carnival:
                ops.Add(new Op(OpKind.Circle, new Vector2(0.3f, y - 0.2f), default, default, 0.17f, c));
                // A smaller disc in the lower sky colour turns the one before it into a rim 0.02
                // thick. The eight spokes come after it, or it would hide them.
                ops.Add(new Op(OpKind.Circle, new Vector2(0.3f, y - 0.2f), default, default, 0.15f, s.SkyBottom));
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    ops.Add(Line(0.3f, y - 0.2f, 0.3f + 0.16f * MathF.Cos(a), y - 0.2f + 0.16f * MathF.Sin(a), 0.005f, c));
                }
                ops.Add(Tri(0.55f, y, 0.65f, y - 0.16f, 0.75f, y, Color.Hex(0x7A1F2B)));
                ops.Add(Tri(0.72f, y, 0.8f, y - 0.12f, 0.88f, y, Color.Hex(0x3A2360)));
                break;
        }
    }

    /// <summary>
    /// Takes one random number and returns one of four container colours with equal chance; the
    /// last arm stands for 3.
    /// </summary>
    private static Color Pick(Random rnd) => rnd.Next(4) switch
    {
        0 => Color.Hex(0xC0392B),
        1 => Color.Hex(0x2E86C1),
        2 => Color.Hex(0x28B463),
        _ => Color.Hex(0xD68910),
    };

    /// <summary>
    /// The icons are shared with the HUD. A value not listed here gets the Aim icon, so a new kind
    /// still shows something.
    /// </summary>
    private static Sprite IconSprite(PictureIcon icon) => icon switch
    {
        PictureIcon.Medkit => GamePlayIcons.Heart,
        PictureIcon.Crate => GamePlayIcons.Crate,
        PictureIcon.Map => GamePlayIcons.Map,
        PictureIcon.Bomb => GamePlayIcons.Grenade,
        PictureIcon.Files => GamePlayIcons.Files,
        PictureIcon.Bones => GamePlayIcons.Bones,
        PictureIcon.Skull => GamePlayIcons.Skull,
        PictureIcon.Pumpkin => GamePlayIcons.Pumpkin,
        _ => GamePlayIcons.Aim,
    };

    /// <summary>
    /// Places one unit-space shape in r. Positions scale with width and height separately, so the
    /// scene stretches to fit the rectangle.
    /// </summary>
    private static void Draw(IPainter2D p, RectF r, in Op op)
    {
        Vector2 P(Vector2 u) => new(r.X + u.X * r.Width, r.Y + u.Y * r.Height);
        switch (op.Kind)
        {
            case OpKind.Rect:
                // B is a size here and not a point, so it is scaled without adding the rectangle's
                // origin, as P would do.
                p.FillRect(new RectF(r.X + op.A.X * r.Width, r.Y + op.A.Y * r.Height, op.B.X * r.Width, op.B.Y * r.Height), op.Color);
                break;
            case OpKind.Circle:
                // The radius follows the width alone, which keeps circles round in a rectangle
                // that isn't square.
                p.FillCircle(P(op.A), op.Size * r.Width, op.Color);
                break;
            case OpKind.Triangle:
                p.FillTriangle(P(op.A), P(op.B), P(op.C), op.Color);
                break;
            case OpKind.Line:
                // At least 1 thick, so fine lines stay visible: the crane's cable of 0.003 comes
                // to 0.96 at a width of 320 and is drawn as 1.
                p.Line(P(op.A), P(op.B), MathF.Max(1f, op.Size * r.Width), op.Color);
                break;
        }
    }

    // Pictures are drawn in a unit square: a rectangle is cut at its right and bottom edges so nothing spills over the frame.
    private static Op Rect(float x, float y, float w, float h, Color c) =>
        new(OpKind.Rect, new Vector2(x, y), new Vector2(MathF.Max(0, MathF.Min(w, 1 - x)), MathF.Max(0, MathF.Min(h, 1 - y))), default, 0, c);
    private static Op Tri(float ax, float ay, float bx, float by, float cx, float cy, Color c) =>
        new(OpKind.Triangle, new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), 0, c);
    private static Op Line(float ax, float ay, float bx, float by, float w, Color c) =>
        new(OpKind.Line, new Vector2(ax, ay), new Vector2(bx, by), default, w, c);
}
