using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Controls;

/// <summary>
/// A movement stick read as two deflections in -1 … 1 (0 when released). Its value lives in two input axes:
/// a pointer dragging the on-screen stick writes them, and so does the keyboard mapping, like a finger would.
/// </summary>
public sealed class Joystick : Component
{
    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";
    /// <summary>The drawn knob, moved to show the deflection whoever made it.</summary>
    public UiRect Knob;
    public float KnobTravel = 40f;

    public float Horizontal => Math.Clamp(Input.GetAxis(HorizontalAxis), -1f, 1f);
    public float Vertical => Math.Clamp(Input.GetAxis(VerticalAxis), -1f, 1f);

    public override void LateUpdate()
    {
        // Screen Y grows downwards; a forward push shows the knob up.
        if (Knob != null) Knob.AnchoredPosition = new Vector2(Horizontal, -Vertical) * KnobTravel;
    }
}
