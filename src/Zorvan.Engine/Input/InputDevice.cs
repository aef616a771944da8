namespace Zorvan.Engine.Input;

/// <summary>What the player touched last: the keyboard or mouse, or a gamepad.</summary>
public enum InputDevice
{
    /// <summary>A key, a click, a touch or a mouse move; what a run starts with.</summary>
    KeyboardAndMouse = 0,

    /// <summary>A pad button, or the stick leaning past <see cref="InputState.StickDeadZone"/>.</summary>
    Gamepad = 1,
}
