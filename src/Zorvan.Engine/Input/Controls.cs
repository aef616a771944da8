using System.Numerics;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Input;

/// <summary>The current run's pointer (the primary touch or mouse button), keys and gamepad.</summary>
public static class Controls
{
    private static InputState State => EngineRun.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerMoved => State.PointerMoved;

    public static bool PointerDown => State.PointerDown;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerUp => State.PointerUp;

    /// <summary>True when this frame's press was taken by the screen interface.</summary>
    public static bool PointerOverInterface => State.PointerOverInterface;

    public static bool KeyDown(Key key) => State.KeyDown(key);

    public static bool KeyHeld(Key key) => State.KeyHeld(key);

    public static bool KeyUp(Key key) => State.KeyUp(key);

    public static bool PadDown(PadButton button) => State.PadDown(button);

    public static bool PadHeld(PadButton button) => State.PadHeld(button);

    public static bool PadUp(PadButton button) => State.PadUp(button);

    /// <summary>The left stick, x right and y down, each -1 to 1.</summary>
    public static Vector2 LeftStick => State.LeftStick;

    public static bool PadConnected => State.PadConnected;

    /// <summary>The device the player used last, for showing key or pad glyphs.</summary>
    public static InputDevice LastDevice => State.LastDevice;
}
