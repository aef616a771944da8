namespace Zorvan.Engine.Input;

/// <summary>What the player touched last: the keyboard or mouse, or a gamepad.</summary>
public enum InputDevice
{
    KeyboardAndMouse = 0,
    Gamepad = 1,
}
