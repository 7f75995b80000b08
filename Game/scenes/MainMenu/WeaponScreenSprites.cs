/*
 * Draws a banknote from plain shapes, each placed as a share of the rectangle it is given, so it
 * keeps its layout at whatever size it is shown. Later shapes cover earlier ones, hence the back
 * note first.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Content;

namespace Game.Scenes;

/// <summary>The weapon screen's own picture: a banknote for cash, which buys weapons where coins buy characters.</summary>
public static class WeaponScreenSprites
{
    public static readonly Sprite Cash = Sprite.Still("Cash", (p, r, tint) =>
    {
        var paper = Theme.Tinted(Color.Hex(0x3FAF62), tint);
        var ink = Theme.Tinted(Color.Hex(0x1E6B38), tint);
        var back = new RectF(r.X + r.Width * 0.12f, r.Y, r.Width * 0.88f, r.Height * 0.8f);
        p.FillRoundedRect(back, 0.2f, ink);
        // The 0.2 drop makes up for the 0.8 height: in a 50-high rectangle this note spans 10 to
        // 50.
        var note = new RectF(r.X, r.Y + r.Height * 0.2f, r.Width * 0.88f, r.Height * 0.8f);
        p.FillRoundedRect(note, 0.2f, paper);
        var c = note.Center;
        float h = note.Height;
        p.Ring(c, h * 0.2f, h * 0.3f, ink);
        p.FillCircle(new Vector2(note.X + note.Width * 0.14f, c.Y), h * 0.09f, ink);
        p.FillCircle(new Vector2(note.X + note.Width * 0.86f, c.Y), h * 0.09f, ink);
    });
}
