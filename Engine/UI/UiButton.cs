using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A clickable rectangle. Click handlers run in the order added. While held it can also hold a named
/// virtual input button, so on-screen controls and the keyboard feed the same input.
/// </summary>
public sealed class UiButton : Component
{
    private readonly List<Action> _onClick = new();

    public bool Interactable = true;
    public Color NormalTint = Color.White;
    public Color HoverTint = new(235, 235, 235);
    public Color PressedTint = new(190, 190, 190);
    public Color DisabledTint = new(150, 150, 150, 200);
    /// <summary>Virtual input button held while the pointer holds this button (null for none).</summary>
    public string HoldsInputButton;
    /// <summary>The graphic tinted by the button state (its own graphic by default).</summary>
    public UiGraphic Target;

    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }

    public int ListenerCount => _onClick.Count;

    public void AddListener(Action handler) => _onClick.Add(handler);
    public void RemoveAllListeners() => _onClick.Clear();

    /// <summary>What a completed press does: runs the handlers when the button can be used.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        foreach (var handler in _onClick.ToArray())
        {
            try { handler(); }
            catch (Exception e) { Log.Error($"Button '{Object.Name}' handler failed: {e}"); }
        }
        return true;
    }

    public override void Awake() => Target ??= GetComponent<UiGraphic>();

    internal void RefreshTint()
    {
        if (Target == null) return;
        Target.StateTint = !Interactable ? DisabledTint : Pressed ? PressedTint : Hovered ? HoverTint : NormalTint;
    }
}
