using System.Numerics;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Input;

/// <summary>The current run's pointer (the primary touch or mouse button) and keys.</summary>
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
}
