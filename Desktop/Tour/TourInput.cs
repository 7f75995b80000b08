using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Desktop.Tour;

/// <summary>Presses what a player would press, on undrawn frames so the idle devices do not undo it.</summary>
public static class TourInput
{
    /// <summary>Moves the pointer onto the button and clicks, failing when something else would take the click.</summary>
    public static void Click(TourContext ctx, string path)
    {
        var point = PointAt(ctx, path, Vector2.Zero, button: true);
        var input = ctx.World.Input;
        input.PointerPosition = point;
        input.SetPointerButton(PointerButton.Left, true);
        ctx.InputFrame();
        input.SetPointerButton(PointerButton.Left, false);
        ctx.InputFrame();
    }

    /// <summary>
    /// Presses the pointer on the object and keeps it down for a while (on-screen controls held, the movement
    /// pad pushed). The offset moves the press from the centre, in half-sizes: (0, -1) is the top edge.
    /// </summary>
    public static void Hold(TourContext ctx, string path, float seconds, Vector2 offset)
    {
        var point = PointAt(ctx, path, offset, button: false);
        var input = ctx.World.Input;
        input.PointerPosition = point;
        input.SetPointerButton(PointerButton.Left, true);
        double end = ctx.World.Time.UnscaledTime + seconds;
        while (ctx.World.Time.UnscaledTime < end - 1e-6) ctx.InputFrame();
        input.SetPointerButton(PointerButton.Left, false);
        ctx.InputFrame();
    }

    /// <summary>The screen point to press on the object, checked to reach it rather than something drawn over it.</summary>
    private static Vector2 PointAt(TourContext ctx, string path, Vector2 offset, bool button)
    {
        var target = Target(ctx, path, button);
        var input = ctx.World.Input;
        // An object shown during the last frame is placed by the next layout.
        input.PointerPosition = Point(target, offset);
        ctx.InputFrame();
        target = Target(ctx, path, button);
        var rect = target.GetComponent<UiRect>()?.ScreenRect ?? default;
        if (rect.Width <= 0 || rect.Height <= 0) throw new TourFailure($"'{path}' has no size on screen");
        var point = Point(target, offset);
        var hit = ctx.World.Ui.HitTest(point);
        bool reaches = button
            ? hit?.GetComponentInParent<UiButton>() == target.GetComponent<UiButton>()
            : hit == null || IsWithin(hit, target);
        if (!reaches) throw new TourFailure($"'{path}' is covered at ({point.X:F0}, {point.Y:F0}) by '{PathOf(hit)}'");
        return point;
    }

    private static SceneObject Target(TourContext ctx, string path, bool button) =>
        button ? UsableButton(ctx, path).Object : ctx.Require(path);

    private static Vector2 Point(SceneObject target, Vector2 offset)
    {
        var rect = target.GetComponent<UiRect>()?.ScreenRect ?? default;
        return rect.Center + offset * rect.Size * 0.5f;
    }

    private static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.Object == ancestor) return true;
        return false;
    }

    /// <summary>Runs the button's handlers directly, as the engine does at the end of a click.</summary>
    public static void Invoke(TourContext ctx, string path)
    {
        if (!UsableButton(ctx, path).Click()) throw new TourFailure($"button '{path}' did not take the click");
    }

    public static void Key(TourContext ctx, Key key)
    {
        var input = ctx.World.Input;
        input.SetKey(key, true);
        ctx.InputFrame();
        input.SetKey(key, false);
        ctx.InputFrame();
    }

    /// <summary>Holds a movement or look axis for a while (undrawn: a drawn frame would read the idle keyboard).</summary>
    public static void HoldAxis(TourContext ctx, string axis, float value, float seconds)
    {
        var input = ctx.World.Input;
        double end = ctx.World.Time.UnscaledTime + seconds;
        while (ctx.World.Time.UnscaledTime < end - 1e-6)
        {
            input.SetAxis(axis, value);
            ctx.InputFrame();
        }
        input.SetAxis(axis, 0f);
    }

    private static UiButton UsableButton(TourContext ctx, string path)
    {
        var obj = ctx.Require(path);
        var button = obj.GetComponent<UiButton>() ?? throw new TourFailure($"'{path}' is not a button");
        if (!button.Interactable) throw new TourFailure($"button '{path}' is not interactable");
        if (!button.IsActiveAndEnabled) throw new TourFailure($"button '{path}' is switched off");
        return button;
    }

    private static string PathOf(SceneObject obj) =>
        obj == null ? "nothing (no click target there)" : TourTargets.PathOf(obj);
}
