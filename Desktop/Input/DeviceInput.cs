using Engine;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Reads the keyboard and mouse through Raylib once a frame and hands them to the world's input. Presses the
/// window reported since the last frame are latched, so a press released again before the frame still counts.
/// </summary>
public sealed class DeviceInput : IDisposable
{
    private readonly ControlMapping _mapping = new();
    private readonly Func<Key, bool> _held;
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private readonly PressLatch[] _keyLatches = Enum.GetValues<Key>().Select(_ => new PressLatch()).ToArray();
    private readonly int[] _keyPresses = new int[Enum.GetValues<Key>().Length];
    private readonly Dictionary<int, Key> _keyOfRaylib = KeyMap.Pairs.ToDictionary(p => (int)p.Raylib, p => p.Key);
    private readonly PressLatch _left = new(), _right = new(), _middle = new();
    private readonly X11ButtonPresses _buttonPresses;
    private bool _locked;

    public DeviceInput(Action<string> log = null)
    {
        _held = k => _keys[(int)k];
        _buttonPresses = X11ButtonPresses.TryOpen(log);
    }

    public void Feed(World world)
    {
        var input = world.Input;
        CountKeyPresses();
        // By index: a foreach over the list interface would box an enumerator every frame.
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Count; i++)
        {
            var (key, raylibKey) = pairs[i];
            bool down = _keyLatches[(int)key].Next(Raylib.IsKeyDown(raylibKey), _keyPresses[(int)key]);
            _keys[(int)key] = down;
            input.SetKey(key, down);
        }
        var (leftPresses, middlePresses, rightPresses) = ButtonPresses();
        bool left = _left.Next(Raylib.IsMouseButtonDown(MouseButton.Left), leftPresses);
        bool right = _right.Next(Raylib.IsMouseButtonDown(MouseButton.Right), rightPresses);
        bool middle = _middle.Next(Raylib.IsMouseButtonDown(MouseButton.Middle), middlePresses);
        input.SetPointerButton(PointerButton.Left, left);
        input.SetPointerButton(PointerButton.Right, right);
        input.SetPointerButton(PointerButton.Middle, middle);
        var delta = Raylib.GetMouseDelta();
        float wheel = Raylib.GetMouseWheelMove();
        input.PointerPosition = Raylib.GetMousePosition();
        input.PointerDelta = delta;
        input.WheelDelta = wheel;
        _mapping.Apply(input, _held, left, right, delta, wheel, _locked);
    }

    /// <summary>Captures or frees the mouse as the game's state asks this frame.</summary>
    public void SyncCursor(World world)
    {
        bool want = world.Screen.CursorCaptured;
        if (want == _locked) return;
        _locked = want;
        if (want) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    public void Dispose() => _buttonPresses?.Dispose();

    // Raylib queues the keys pressed since the last frame, even those released again since.
    private void CountKeyPresses()
    {
        Array.Clear(_keyPresses);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (_keyOfRaylib.TryGetValue(code, out var key)) _keyPresses[(int)key]++;
    }

    // The raw events come from the whole display: count them only for presses meant for our window.
    private (int, int, int) ButtonPresses()
    {
        if (_buttonPresses == null) return (0, 0, 0);
        var presses = _buttonPresses.Drain();
        if (!Raylib.IsWindowFocused()) return (0, 0, 0);
        var p = Raylib.GetMousePosition();
        bool inside = _locked || (p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight());
        return inside ? presses : (0, 0, 0);
    }
}
