using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the player is pressing this frame. The desktop (or a test) sets raw held states before a frame;
/// the world latches them at the frame start so "down" and "up" are true for exactly one frame.
/// Named buttons and axes are virtual: fed by the keyboard mapping and by on-screen buttons alike.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _keyRaw = new bool[KeyCount];
    private readonly bool[] _keyNow = new bool[KeyCount];
    private readonly bool[] _keyPrev = new bool[KeyCount];
    private readonly bool[] _ptrRaw = new bool[3];
    private readonly bool[] _ptrNow = new bool[3];
    private readonly bool[] _ptrPrev = new bool[3];
    private readonly Dictionary<string, VirtualButton> _buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }
    /// <summary>Pointer movement since the last frame, in pixels (mouse look reads this).</summary>
    public Vector2 PointerDelta { get; set; }
    public float WheelDelta { get; set; }
    /// <summary>True when the UI consumed the pointer press this frame, so gameplay should not fire.</summary>
    public bool PointerOverUi { get; set; }

    // Raw feed (desktop / tests).
    public void SetKey(Key key, bool held) => _keyRaw[(int)key] = held;
    public void SetPointerButton(PointerButton button, bool held) => _ptrRaw[(int)button] = held;

    /// <summary>Holds or releases a virtual button (an on-screen button or a mapped key).</summary>
    public void SetButton(string name, bool held) => Button(name).Raw = held;
    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);
    /// <summary>Raw axis without clamping (mouse deltas).</summary>
    public void SetAxisRaw(string name, float value) => _axes[name] = value;

    public bool GetKey(Key key) => _keyNow[(int)key];
    public bool GetKeyDown(Key key) => _keyNow[(int)key] && !_keyPrev[(int)key];
    public bool GetKeyUp(Key key) => !_keyNow[(int)key] && _keyPrev[(int)key];

    public bool GetPointer(PointerButton b) => _ptrNow[(int)b];
    public bool GetPointerDown(PointerButton b) => _ptrNow[(int)b] && !_ptrPrev[(int)b];
    public bool GetPointerUp(PointerButton b) => !_ptrNow[(int)b] && _ptrPrev[(int)b];

    public bool GetButton(string name) => _buttons.TryGetValue(name, out var b) && b.Now;
    public bool GetButtonDown(string name) => _buttons.TryGetValue(name, out var b) && b.Now && !b.Prev;
    public bool GetButtonUp(string name) => _buttons.TryGetValue(name, out var b) && !b.Now && b.Prev;
    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Back key (Escape) pressed this frame and not yet taken by an open screen or dialog.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) && !_backTaken;

    /// <summary>An open screen or dialog used this frame's back key; the scene's own back action skips it.</summary>
    public void TakeBack() => _backTaken = true;

    private bool _backTaken;

    /// <summary>Latches raw states into this frame's view. Called by the world at the start of a frame.</summary>
    internal void Latch()
    {
        _backTaken = false;
        Array.Copy(_keyNow, _keyPrev, KeyCount);
        Array.Copy(_keyRaw, _keyNow, KeyCount);
        Array.Copy(_ptrNow, _ptrPrev, 3);
        Array.Copy(_ptrRaw, _ptrNow, 3);
        foreach (var b in _buttons.Values)
        {
            b.Prev = b.Now;
            // A tap shorter than a frame still counts as one frame held.
            b.Now = b.Raw || b.Tapped;
            b.Tapped = false;
        }
    }

    /// <summary>Presses a virtual button for one frame (a click on an on-screen button).</summary>
    public void TapButton(string name) => Button(name).Tapped = true;

    /// <summary>Releases everything (focus lost, scene change).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keyRaw);
        Array.Clear(_ptrRaw);
        foreach (var b in _buttons.Values) { b.Raw = false; b.Tapped = false; }
        foreach (var k in _axes.Keys.ToArray()) _axes[k] = 0;
    }

    private VirtualButton Button(string name)
    {
        if (!_buttons.TryGetValue(name, out var b)) _buttons[name] = b = new VirtualButton();
        return b;
    }

    private sealed class VirtualButton
    {
        public bool Raw, Now, Prev, Tapped;
    }
}
