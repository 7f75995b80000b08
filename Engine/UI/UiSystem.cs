using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Lays out every canvas for the current screen size, keeps the drawing order, and turns pointer presses
/// into button clicks and slider drags. Lays out at the end of each frame (that is what gets drawn) and again
/// at the start of the next, before the pointer is handled.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<UiDrawItem> _drawList = new();
    private readonly List<UiCanvas> _sorted = new();
    // A Comparison, not a Comparer: sorting through a Comparer makes a new delegate on every call.
    private static readonly Comparison<UiCanvas> CanvasOrder = (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Object.CreationOrder.CompareTo(b.Object.CreationOrder);
    private UiButton _pressedButton;
    private UiSlider _draggedSlider;

    internal UiSystem(World world) => _world = world;

    /// <summary>Active UI objects, back to front, from the last layout (after the last frame, when drawing).</summary>
    public IReadOnlyList<UiDrawItem> DrawList => _drawList;

    public void Layout()
    {
        _drawList.Clear();
        _sorted.Clear();
        _sorted.AddRange(_world.Canvases);
        _sorted.Sort(CanvasOrder);
        float w = _world.Screen.Width, h = _world.Screen.Height;
        foreach (var canvas in _sorted)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            float scale = MathF.Min(w / canvas.ReferenceWidth, h / canvas.ReferenceHeight);
            if (scale <= 0) scale = 1;
            var root = new RectF(0, 0, w / scale, h / scale);
            var rootRect = canvas.GetComponent<UiRect>();
            if (rootRect != null)
            {
                rootRect.LocalRect = root;
                rootRect.ScreenRect = ToScreen(root, scale);
            }
            _drawList.Add(new UiDrawItem(canvas.Object, rootRect, default, false, scale));
            for (int ci = 0; ci < canvas.Transform.ChildCount; ci++)
            {
                var child = canvas.Transform.GetChild(ci);
                LayoutTree(child.Object, root, scale, default, false, Vector2.Zero, Vector2.Zero, Vector2.One);
            }
        }
    }

    /// <summary>Routes this frame's pointer to the UI. Returns true when the pointer is over a UI target.</summary>
    public bool HandlePointer(InputState input)
    {
        var hit = HitTest(input.PointerPosition);
        var button = hit?.GetComponentInParent<UiButton>();
        var slider = hit?.GetComponentInParent<UiSlider>();

        foreach (var item in _drawList)
        {
            var b = item.Object.GetComponent<UiButton>();
            if (b == null) continue;
            b.Hovered = b == button;
            b.Pressed = b == _pressedButton && b.Hovered;
            b.RefreshTint();
        }

        if (input.GetPointerDown(PointerButton.Left))
        {
            if (button != null && button.Interactable && button.IsActiveAndEnabled)
            {
                _pressedButton = button;
                button.Pressed = true;
                button.RefreshTint();
            }
            if (slider != null && slider.Interactable) _draggedSlider = slider;
        }
        if (_draggedSlider != null)
        {
            if (input.GetPointer(PointerButton.Left)) _draggedSlider.DragTo(input.PointerPosition.X);
            else _draggedSlider = null;
        }
        if (_pressedButton != null)
        {
            var pressed = _pressedButton;
            bool holding = input.GetPointer(PointerButton.Left) && pressed.IsActiveAndEnabled;
            if (pressed.HoldsInputButton != null) input.SetButton(pressed.HoldsInputButton, holding && button == pressed);
            if (!holding)
            {
                _pressedButton = null;
                pressed.Pressed = false;
                pressed.RefreshTint();
                if (button == pressed && input.GetPointerUp(PointerButton.Left)) pressed.Click();
            }
        }
        if (input.WheelDelta != 0 && hit != null)
        {
            var scroll = hit.GetComponentInParent<UiScrollView>();
            scroll?.ScrollBy(new Vector2(0, -input.WheelDelta * scroll.WheelStep));
        }
        return hit != null;
    }

    /// <summary>The top-most raycast target under a screen point, or null.</summary>
    public SceneObject HitTest(Vector2 screenPoint)
    {
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var item = _drawList[i];
            if (item.Rect == null) continue;
            var g = item.Object.GetComponent<UiGraphic>();
            if (g == null || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (!item.Rect.ScreenRect.Contains(screenPoint)) continue;
            if (item.Clipped && !item.Clip.Contains(screenPoint)) continue;
            return item.Object;
        }
        return null;
    }

    internal void Forget(SceneObject obj)
    {
        if (_pressedButton?.Object == obj) _pressedButton = null;
        if (_draggedSlider?.Object == obj) _draggedSlider = null;
    }

    // (offset, k) maps layout units to drawn units: the accumulated LocalScale of the UI ancestors,
    // each scaling its subtree about its pivot, as a pulsing button expects.
    private void LayoutTree(SceneObject obj, RectF parent, float scale, RectF clip, bool clipped, Vector2 scroll, Vector2 offset, Vector2 k)
    {
        if (!obj.ActiveInHierarchy) return;
        var rect = obj.GetComponent<UiRect>();
        var local = parent;
        float drawScale = scale * k.Y;
        if (rect != null)
        {
            local = rect.Compute(parent);
            local = local with { X = local.X - scroll.X, Y = local.Y - scroll.Y };
            var own = new Vector2(obj.Transform.LocalScale.X, obj.Transform.LocalScale.Y);
            if (own != Vector2.One)
            {
                var pivot = local.Min + rect.Pivot * local.Size;
                offset += k * pivot * (Vector2.One - own);
                k *= own;
                drawScale = scale * k.Y;
            }
            var drawn = new RectF(offset.X + k.X * local.X, offset.Y + k.Y * local.Y, k.X * local.Width, k.Y * local.Height);
            rect.LocalRect = drawn;
            rect.ScreenRect = ToScreen(drawn, scale);
        }
        _drawList.Add(new UiDrawItem(obj, rect, clip, clipped, drawScale));

        var view = obj.GetComponent<UiScrollView>();
        if (view != null && rect != null)
        {
            clip = clipped ? clip.Intersect(rect.ScreenRect) : rect.ScreenRect;
            clipped = true;
        }
        var t = obj.Transform;
        for (int ci = 0; ci < t.ChildCount; ci++)
        {
            var child = t.GetChild(ci);
            var childScroll = view != null && view.Content?.Object == child.Object ? view.Offset : Vector2.Zero;
            LayoutTree(child.Object, local, scale, clip, clipped, childScroll, offset, k);
        }
    }

    private static RectF ToScreen(RectF r, float scale) => new(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
}
