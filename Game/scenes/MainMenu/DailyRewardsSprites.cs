using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Content;

namespace Game.Scenes;

/// <summary>The daily-reward dialog's pictures: coin piles, the claimed tick and the claim button's two faces.</summary>
public static class DailyRewardsSprites
{
    /// <summary>A pile of the given number of coins, bigger rewards taller.</summary>
    public static Sprite Coins(int count) => Sprite.Still("Coins" + count, (p, r, tint) =>
    {
        float s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var gold = Theme.Tinted(Theme.Gold, tint);
        var rim = Theme.Tinted(Theme.AccentDark, tint);
        for (int i = 0; i < count; i++)
        {
            float x = (i % 3 - 1) * s * 0.26f;
            float y = s * 0.28f - (i / 3) * s * 0.22f - (i % 2) * s * 0.04f;
            p.FillCircle(c + new Vector2(x, y + s * 0.03f), s * 0.2f, rim);
            p.FillCircle(c + new Vector2(x, y), s * 0.2f, gold);
            p.Ring(c + new Vector2(x, y), s * 0.12f, s * 0.15f, rim);
        }
    });

    public static readonly Sprite Tick = Sprite.Still("Tick", (p, r, tint) =>
    {
        float s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var green = Theme.Tinted(Theme.Success, tint);
        p.FillCircle(c, s * 0.46f, green);
        var white = Theme.Tinted(Color.White, tint);
        p.Line(c + new Vector2(-s * 0.22f, 0), c + new Vector2(-s * 0.05f, s * 0.18f), s * 0.1f, white);
        p.Line(c + new Vector2(-s * 0.05f, s * 0.18f), c + new Vector2(s * 0.25f, -s * 0.18f), s * 0.1f, white);
    });

    /// <summary>The claim button's face for a reward given at once.</summary>
    public static readonly Sprite GetIt = Sprite.Still("GetIt", (p, r, tint) =>
        p.FillRoundedRect(r, 0.45f, Theme.Tinted(Theme.Accent, tint)));

    /// <summary>The claim button's face for the day whose reward needs a video: green, with a play mark.</summary>
    public static readonly Sprite WatchVideo = Sprite.Still("WatchVideo", (p, r, tint) =>
    {
        p.FillRoundedRect(r, 0.45f, Theme.Tinted(Theme.Success, tint));
        float h = r.Height * 0.22f;
        var m = new Vector2(r.X + r.Height * 0.55f, r.Center.Y);
        p.FillTriangle(m + new Vector2(-h * 0.8f, -h), m + new Vector2(-h * 0.8f, h), m + new Vector2(h, 0), Theme.Tinted(Color.White, tint));
    });
}
