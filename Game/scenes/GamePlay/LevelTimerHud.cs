using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Level;

namespace Game.Scenes;

/// <summary>
/// The countdown of timed levels: one HUD display shared by the scene's levels, and the timer each timed
/// level carries under its enemies, so the clock runs once the objectives are dismissed.
/// </summary>
public static class LevelTimerHud
{
    public const string DisplayName = "LevelTimer";
    public const string TimerObjectName = "TimeScript";

    public readonly record struct Display(SceneObject Panel, UiText Text);

    public static readonly Sprite Clock = Sprite.Still("Clock", (p, r, tint) =>
    {
        float s = MathF.Min(r.Width, r.Height);
        var m = r.Center;
        p.Ring(m, s * 0.34f, s * 0.44f, tint);
        p.Line(m, m + new Vector2(0, -s * 0.26f), s * 0.08f, tint);
        p.Line(m, m + new Vector2(s * 0.18f, 0), s * 0.08f, tint);
        p.FillRect(new RectF(m.X - s * 0.08f, m.Y - s * 0.58f, s * 0.16f, s * 0.1f), tint);
    });

    public static Display Build(SceneObject hudCanvas, GamePlayTheme theme)
    {
        var panel = UiBuilder.Panel(hudCanvas, DisplayName, theme.HudPanel, UiBuilder.At(0.5f, 0, 190, 52, 0, 84), roundness: 1f);
        var image = panel.GetComponent<UiImage>();
        image.RaycastTarget = false;
        image.OutlineColor = new Color(255, 255, 255, 60);
        UiBuilder.Image(panel, "Icon", Clock, theme.Text, UiBuilder.At(0, 0.5f, 34, 34, 16, 0));
        var text = UiBuilder.Label(panel, "TimerText", "", 34, theme.Text, UiBuilder.At(0, 0, 130, 52, 56, 0));
        panel.SetActive(false);
        return new Display(panel, text);
    }

    /// <summary>Gives a level a countdown of the given seconds; none when seconds is 0 or less.</summary>
    public static void Attach(SceneObject level, float seconds, Display display)
    {
        var enemies = level?.GetComponent<LevelModel>()?.Enemies;
        if (seconds <= 0 || enemies == null) return;
        var timer = enemies.CreateChild(TimerObjectName);
        timer.AddComponent<ShowWhileEnabled>(s => s.Target = display.Panel);
        timer.AddComponent<TimeScript>(t =>
        {
            t.TimerVal = seconds;
            t.mm_ss = true;
            t.TimerText = display.Text;
            t.TimerObj = display.Panel;
        });
    }
}
