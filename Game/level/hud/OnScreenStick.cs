using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Level.Hud;

/// <summary>
/// The movement pad: dragging from inside it deflects the "Horizontal" and "Vertical" axes by up to 1.
/// It only writes the axes while it is held, so the keyboard keeps them the rest of the time.
/// </summary>
public sealed class OnScreenStick : Component
{
    public UiRect Knob;
    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";

    private bool _held;

    public bool Held => _held;

    public override void Update()
    {
        var rect = GetComponent<UiRect>();
        if (rect == null) return;
        var area = rect.ScreenRect;
        if (!_held && Input.GetPointerDown(PointerButton.Left) && area.Contains(Input.PointerPosition)) _held = true;
        if (!_held) return;
        if (!Input.GetPointer(PointerButton.Left))
        {
            Release();
            return;
        }
        float radius = MathF.Max(1f, area.Width * 0.5f);
        var offset = (Input.PointerPosition - area.Center) / radius;
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        Input.SetAxis(HorizontalAxis, offset.X);
        // Screen Y grows downwards; pushing up walks forward.
        Input.SetAxis(VerticalAxis, -offset.Y);
        if (Knob != null) Knob.AnchoredPosition = offset * (rect.SizeDelta.X * 0.32f);
    }

    public override void OnDisable()
    {
        if (_held) Release();
    }

    private void Release()
    {
        _held = false;
        Input.SetAxis(HorizontalAxis, 0);
        Input.SetAxis(VerticalAxis, 0);
        if (Knob != null) Knob.AnchoredPosition = Vector2.Zero;
    }
}
