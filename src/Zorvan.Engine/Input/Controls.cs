using System.Numerics;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Input;

/// <summary>The current run's pointer (the primary touch or mouse button), keys and gamepad.</summary>
public static class Controls
{
    private static InputState State => EngineRun.Current.Input;

    /// <summary>Pointer position in screen pixels, origin at the top left, y downwards.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>True when the pointer was put somewhere else since the last frame.</summary>
    public static bool PointerMoved => State.PointerMoved;

    /// <summary>True when the pointer was pressed since the last frame (a touch began or the button went down).</summary>
    public static bool PointerDown => State.PointerDown;

    /// <summary>True while the pointer is pressed: from its press until it is let go.</summary>
    public static bool PointerHeld => State.PointerHeld;

    /// <summary>True when the pointer was let go since the last frame.</summary>
    public static bool PointerUp => State.PointerUp;

    /// <summary>True when this frame's press was taken by the screen interface.</summary>
    public static bool PointerOverInterface => State.PointerOverInterface;

    /// <summary>True when <paramref name="key"/> went down since the last frame.</summary>
    public static bool KeyDown(Key key) => State.KeyDown(key);

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public static bool KeyHeld(Key key) => State.KeyHeld(key);

    /// <summary>True when <paramref name="key"/> was let go since the last frame.</summary>
    public static bool KeyUp(Key key) => State.KeyUp(key);

    /// <summary>True when <paramref name="button"/> went down since the last frame; presses without a pad are ignored.</summary>
    public static bool PadDown(PadButton button) => State.PadDown(button);

    /// <summary>True while <paramref name="button"/> is held.</summary>
    public static bool PadHeld(PadButton button) => State.PadHeld(button);

    /// <summary>True when <paramref name="button"/> was let go since the last frame, or its pad was pulled out while it was held.</summary>
    public static bool PadUp(PadButton button) => State.PadUp(button);

    /// <summary>The left stick, x right and y down, each -1 to 1.</summary>
    public static Vector2 LeftStick => State.LeftStick;

    /// <summary>True while a gamepad is plugged in.</summary>
    public static bool PadConnected => State.PadConnected;

    /// <summary>The device the player used last, for showing key or pad glyphs.</summary>
    public static InputDevice LastDevice => State.LastDevice;
}
