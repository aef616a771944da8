namespace Zorvan.Engine.Input;

/// <summary>The buttons of a gamepad, named by their place on a standard pad (A is the bottom face button).</summary>
public enum PadButton
{
    /// <summary>No button: "none held" where a button is expected.</summary>
    None = 0,

    /// <summary>The bottom face button.</summary>
    A,

    /// <summary>The right face button.</summary>
    B,

    /// <summary>The left face button.</summary>
    X,

    /// <summary>The top face button.</summary>
    Y,

    /// <summary>The left bumper above the trigger.</summary>
    LeftShoulder,

    /// <summary>The right bumper above the trigger.</summary>
    RightShoulder,

    /// <summary>The left trigger, as a button: held while pulled past the host's press point.</summary>
    LeftTrigger,

    /// <summary>The right trigger, as a button: held while pulled past the host's press point.</summary>
    RightTrigger,

    /// <summary>The left middle button (back, select or view).</summary>
    Back,

    /// <summary>The right middle button (start or menu).</summary>
    Start,

    /// <summary>Up on the directional pad.</summary>
    DPadUp,

    /// <summary>Down on the directional pad.</summary>
    DPadDown,

    /// <summary>Left on the directional pad.</summary>
    DPadLeft,

    /// <summary>Right on the directional pad.</summary>
    DPadRight,
}
