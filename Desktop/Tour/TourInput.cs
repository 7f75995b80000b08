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
        var button = UsableButton(ctx, path);
        var input = ctx.World.Input;
        // A button shown during the last frame is placed by the next layout.
        input.PointerPosition = button.GetComponent<UiRect>().ScreenRect.Center;
        ctx.InputFrame();
        button = UsableButton(ctx, path);
        var rect = button.GetComponent<UiRect>().ScreenRect;
        var point = rect.Center;
        if (rect.Width <= 0 || rect.Height <= 0) throw new TourFailure($"button '{path}' has no size on screen");
        var hit = ctx.World.Ui.HitTest(point);
        if (hit?.GetComponentInParent<UiButton>() != button)
            throw new TourFailure($"button '{path}' is covered at ({point.X:F0}, {point.Y:F0}) by '{PathOf(hit)}'");
        input.PointerPosition = point;
        input.SetPointerButton(PointerButton.Left, true);
        ctx.InputFrame();
        input.SetPointerButton(PointerButton.Left, false);
        ctx.InputFrame();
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

    private static string PathOf(SceneObject obj)
    {
        if (obj == null) return "nothing (no click target there)";
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent) names.Add(t.Object.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
