using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Controls;

/// <summary>
/// Tells the panel when its lift slider is touched and let go, as the slider's pointer-down and pointer-up
/// would; the slider springs back to rest when let go, as the recorded value does.
/// </summary>
public sealed class SliderTouch : Component
{
    public ControlPanel Panel;

    private bool _held;

    public override void Update()
    {
        var rect = GetComponent<UiRect>();
        if (Panel == null || rect == null) return;
        if (!_held && Input.GetPointerDown(PointerButton.Left) && rect.ScreenRect.Contains(Input.PointerPosition))
        {
            _held = true;
            Panel.IsSliderDown();
        }
        else if (_held && !Input.GetPointer(PointerButton.Left))
        {
            _held = false;
            Panel.IsSliderIp();
            GetComponent<UiSlider>()?.SetValueWithoutNotify(0f);
        }
    }

    public override void OnDisable()
    {
        if (!_held) return;
        _held = false;
        Panel?.IsSliderIp();
    }
}
