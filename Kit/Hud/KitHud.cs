/*
 * Builds two HUD pieces under a given canvas, with raycasts off so they don't take pointer input.
 * The crosshair is plain panels and needs no updating; the scope is one canvas-filling image
 * painted by a callback, and KitScopeOverlay rewrites its alpha each LateUpdate to show or hide
 * it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Kit;

/// <summary>HUD pieces the kit provides: the crosshair and the sniper scope picture.</summary>
public static class KitHud
{
    public static SceneObject Crosshair(SceneObject canvas, Color color)
    {
        var root = UiBuilder.Group(canvas, "Crosshair", UiBuilder.Centered(0.5f, 0.5f, 40, 40));
        // Each bar is 12 long and centred 11 out, so it spans 5 to 17 units from the middle,
        // leaving a gap round the dot.
        foreach (var (name, w, h, dx, dy) in new[] { ("Left", 12f, 2f, -11f, 0f), ("Right", 12f, 2f, 11f, 0f), ("Top", 2f, 12f, 0f, -11f), ("Bottom", 2f, 12f, 0f, 11f) })
        {
            var bar = UiBuilder.Panel(root, name, color, UiBuilder.Centered(0.5f, 0.5f, w, h, dx, dy), 0f);
            bar.GetComponent<UiImage>().RaycastTarget = false;
        }
        var dot = UiBuilder.Panel(root, "Dot", color, UiBuilder.Centered(0.5f, 0.5f, 3, 3), 1f);
        dot.GetComponent<UiImage>().RaycastTarget = false;
        return root;
    }

    /// <summary>A black mask with a round window and cross lines, shown while the weapon set is zoomed.</summary>
    public static KitScopeOverlay Scope(SceneObject canvas, KitWeaponSet weapons)
    {
        var obj = UiBuilder.Group(canvas, "Scope", UiBuilder.Fill());
        var image = obj.AddComponent<UiImage>(i =>
        {
            i.RaycastTarget = false;
            i.Color = Color.White;
            i.Sprite = new Sprite("Scope", (p, r, tint) =>
            {
                // KitScopeOverlay hides the scope with alpha 0, so nothing needs painting then.
                if (tint.A == 0) return;
                float radius = MathF.Min(r.Width, r.Height) * 0.45f;
                var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
                var black = new Color(0, 0, 0, tint.A);
                p.FillRect(new RectF(r.X, r.Y, c.X - radius - r.X, r.Height), black);
                p.FillRect(new RectF(c.X + radius, r.Y, r.X + r.Width - c.X - radius, r.Height), black);
                p.FillRect(new RectF(c.X - radius, r.Y, radius * 2, c.Y - radius - r.Y), black);
                p.FillRect(new RectF(c.X - radius, c.Y + radius, radius * 2, r.Y + r.Height - c.Y - radius), black);
                // The four rectangles leave a square window; its corners lie about 1.414 radii
                // out, so a ring reaching 1.45 blackens them and leaves a circle.
                p.Ring(c, radius, radius * 1.45f, black);
                p.FillRect(new RectF(c.X - radius, c.Y - 1, radius * 2, 2), black);
                p.FillRect(new RectF(c.X - 1, c.Y - radius, 2, radius * 2), black);
            });
        });
        return obj.AddComponent<KitScopeOverlay>(s => { s.Weapons = weapons; s.Image = image; });
    }
}
