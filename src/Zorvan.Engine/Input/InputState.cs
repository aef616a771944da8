using System.Numerics;

namespace Zorvan.Engine.Input;

/// <summary>
/// This frame's pointer and keys. The host (or a test) reports what is held and what went down or up
/// since the last frame; edges are kept separately so a press and release between two frames both count.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();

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
            }
            _pointerPosition = value;
        }
    }

    /// <summary>True when the pointer was put somewhere else since the last frame.</summary>
    public bool PointerMoved { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>Set by the screen interface when this frame's press landed on it; world input ignores such presses.</summary>
    public bool PointerOverInterface { get; set; }

    /// <summary>True when any key went down since the last frame.</summary>
    public bool AnyKeyDown => _down.Count > 0;

    public bool KeyHeld(Key key) => _held.Contains(key);

    public bool KeyDown(Key key) => _down.Contains(key);

    public bool KeyUp(Key key) => _up.Contains(key);

    public void PressPointer()
    {
        PointerDown = true;
        PointerHeld = true;
    }

    public void ReleasePointer()
    {
        PointerUp = true;
        PointerHeld = false;
    }

    public void PressKey(Key key)
    {
        _down.Add(key);
        _held.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        _up.Add(key);
        _held.Remove(key);
    }

    /// <summary>Hides every key from this frame's game code, for something that covers the game (a full-screen card).</summary>
    public void SwallowKeys()
    {
        _down.Clear();
        _up.Clear();
        _held.Clear();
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
    }
}
