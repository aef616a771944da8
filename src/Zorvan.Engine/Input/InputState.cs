using System.Numerics;

namespace Zorvan.Engine.Input;

/// <summary>
/// This frame's pointer, keys and gamepad. The host (or a test) reports what is held and what went down or up
/// since the last frame; edges are kept separately so a press and release between two frames both count.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();
    private readonly HashSet<PadButton> _padHeld = new();
    private readonly HashSet<PadButton> _padDown = new();
    private readonly HashSet<PadButton> _padUp = new();
    private Vector2 _leftStick;

    /// <summary>How far the stick must lean before it counts as the player using the pad.</summary>
    public const float StickDeadZone = 0.3f;

    private Vector2 _pointerPosition;

    /// <summary>Pointer position in screen pixels, origin at the top left, y downwards.</summary>
    public Vector2 PointerPosition
    {
        get => _pointerPosition;
        set
        {
            if (value != _pointerPosition)
            {
                PointerMoved = true;
                LastDevice = InputDevice.KeyboardAndMouse;
            }
            _pointerPosition = value;
        }
    }

    /// <summary>True when the pointer was put somewhere else since the last frame.</summary>
    public bool PointerMoved { get; private set; }

    /// <summary>The device the player used last: a key, a click or a mouse move, or a pad button or stick.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>True while a gamepad is plugged in.</summary>
    public bool PadConnected { get; private set; }

    /// <summary>The left stick, x right and y down, each -1 to 1; zero without a pad.</summary>
    public Vector2 LeftStick
    {
        get => _leftStick;
        set
        {
            _leftStick = PadConnected ? value : Vector2.Zero;
            if (_leftStick.Length() > StickDeadZone)
            {
                LastDevice = InputDevice.Gamepad;
            }
        }
    }

    /// <summary>True while the pointer is pressed: from its press until it is let go.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True when the pointer was pressed since the last frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>True when the pointer was let go since the last frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Set by the screen interface when this frame's press landed on it; world input ignores such presses.</summary>
    public bool PointerOverInterface { get; set; }

    /// <summary>True when any key went down since the last frame.</summary>
    public bool AnyKeyDown => _down.Count > 0;

    /// <summary>True when any pad button went down since the last frame.</summary>
    public bool AnyPadDown => _padDown.Count > 0;

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public bool KeyHeld(Key key) => _held.Contains(key);

    /// <summary>True when <paramref name="key"/> went down since the last frame.</summary>
    public bool KeyDown(Key key) => _down.Contains(key);

    /// <summary>True when <paramref name="key"/> was let go since the last frame.</summary>
    public bool KeyUp(Key key) => _up.Contains(key);

    /// <summary>True while <paramref name="button"/> is held.</summary>
    public bool PadHeld(PadButton button) => _padHeld.Contains(button);

    /// <summary>True when <paramref name="button"/> went down since the last frame.</summary>
    public bool PadDown(PadButton button) => _padDown.Contains(button);

    /// <summary>True when <paramref name="button"/> was let go since the last frame, or its pad was pulled out.</summary>
    public bool PadUp(PadButton button) => _padUp.Contains(button);

    /// <summary>
    /// A pad plugged in or pulled out. Pulling it out lets go of every button it held (each gets its up edge) and
    /// centres the stick, so nothing stays pressed; presses are ignored while no pad is connected.
    /// </summary>
    public void ConnectPad(bool connected)
    {
        if (!connected)
        {
            foreach (PadButton button in _padHeld)
            {
                _padUp.Add(button);
            }
            _padHeld.Clear();
            _leftStick = Vector2.Zero;
        }
        PadConnected = connected;
    }

    /// <summary>Reports <paramref name="button"/> going down; ignored while no pad is connected.</summary>
    public void PressPad(PadButton button)
    {
        if (!PadConnected)
        {
            return;
        }
        _padDown.Add(button);
        _padHeld.Add(button);
        LastDevice = InputDevice.Gamepad;
    }

    /// <summary>Reports <paramref name="button"/> going up; a button that was not held gets no up edge.</summary>
    public void ReleasePad(PadButton button)
    {
        if (_padHeld.Remove(button))
        {
            _padUp.Add(button);
        }
    }

    /// <summary>Reports the pointer going down at <see cref="PointerPosition"/>.</summary>
    public void PressPointer()
    {
        LastDevice = InputDevice.KeyboardAndMouse;
        PointerDown = true;
        PointerHeld = true;
    }

    /// <summary>Reports the pointer going up.</summary>
    public void ReleasePointer()
    {
        PointerUp = true;
        PointerHeld = false;
    }

    /// <summary>Reports <paramref name="key"/> going down.</summary>
    public void PressKey(Key key)
    {
        LastDevice = InputDevice.KeyboardAndMouse;
        _down.Add(key);
        _held.Add(key);
    }

    /// <summary>Reports <paramref name="key"/> going up.</summary>
    public void ReleaseKey(Key key)
    {
        _up.Add(key);
        _held.Remove(key);
    }

    /// <summary>Hides every key and pad button from this frame's game code, for something that covers the game (a full-screen card).</summary>
    public void SwallowKeys()
    {
        _down.Clear();
        _up.Clear();
        _held.Clear();
        _padDown.Clear();
        _padUp.Clear();
        _padHeld.Clear();
        _leftStick = Vector2.Zero;
    }

    /// <summary>Clears the edges after a frame has seen them.</summary>
    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        PointerOverInterface = false;
        PointerMoved = false;
        _down.Clear();
        _up.Clear();
        _padDown.Clear();
        _padUp.Clear();
    }
}
