namespace Zorvan.Engine.Input;

/// <summary>The buttons of a gamepad, named by their place on a standard pad (A is the bottom face button).</summary>
public enum PadButton
{
    None = 0,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
