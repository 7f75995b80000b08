/*
 * Keeps a number within two bounds and mirrors it in an optional fill image and handle. DragTo
 * turns a pointer position into a value and assigns it through Value, so drags and code share the
 * same clamping, redraw and notification. SetValueWithoutNotify skips only the handlers.
 */
namespace Engine.UI;

/// <summary>A horizontal slider. Setting the value (by code or by dragging) notifies the handlers when it changes.</summary>
public sealed class UiSlider : Component
{
    private readonly List<Action<float>> _onValueChanged = new();
    private float _value;

    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;
    public bool Interactable = true;
    public UiImage FillImage;
    public UiRect Handle;

    public float Value
    {
        get => _value;
        set
        {
            float v = Clamp(value);
            if (v == _value) return;
            _value = v;
            Refresh();
            // Iterating a copy lets a handler add listeners meanwhile; the field and visuals are
            // already updated, so handlers see the new state.
            foreach (var h in _onValueChanged.ToArray()) h(v);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    public void AddListener(Action<float> handler) => _onValueChanged.Add(handler);

    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        Refresh();
    }

    /// <summary>Sets the value from a pointer position across the slider's rectangle.</summary>
    public void DragTo(float screenX)
    {
        var rect = GetComponent<UiRect>()?.ScreenRect ?? default;
        if (rect.Width <= 0) return;
        float t = Math.Clamp((screenX - rect.X) / rect.Width, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    /// <summary>
    /// Math.Clamp throws if MinValue exceeds MaxValue. Rounding sends halves to the even neighbour:
    /// 2.5 becomes 2, 3.5 becomes 4.
    /// </summary>
    private float Clamp(float v)
    {
        v = Math.Clamp(v, MinValue, MaxValue);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private void Refresh()
    {
        if (FillImage != null) FillImage.FillAmount = NormalizedValue;
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMax = new System.Numerics.Vector2(NormalizedValue, 0.5f);
        }
    }
}
