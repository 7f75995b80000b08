using Engine;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>Reads the keyboard and mouse through Raylib once a frame and hands them to the world's input.</summary>
public sealed class DeviceInput
{
    private readonly ControlMapping _mapping = new();
    private readonly Func<Key, bool> _held;
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private bool _locked;

    public DeviceInput() => _held = k => _keys[(int)k];

    public void Feed(World world)
    {
        var input = world.Input;
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            bool down = Raylib.IsKeyDown(raylibKey);
            _keys[(int)key] = down;
            input.SetKey(key, down);
        }
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool right = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.SetPointerButton(PointerButton.Left, left);
        input.SetPointerButton(PointerButton.Right, right);
        input.SetPointerButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        var delta = Raylib.GetMouseDelta();
        float wheel = Raylib.GetMouseWheelMove();
        input.PointerPosition = Raylib.GetMousePosition();
        input.PointerDelta = delta;
        input.WheelDelta = wheel;
        _mapping.Apply(input, _held, left, right, delta, wheel, _locked);
    }

    /// <summary>Captures or frees the mouse as the game asks.</summary>
    public void SyncCursor(World world)
    {
        bool want = world.Screen.CursorLocked;
        if (want == _locked) return;
        _locked = want;
        if (want) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }
}
