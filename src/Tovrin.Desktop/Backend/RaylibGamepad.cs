using Raylib_cs;
using Zorvan.Engine.Input;

namespace Tovrin.Desktop.Backend;

/// <summary>
/// The window library's gamepad as the engine's gamepad: the first pad plugged in is the one played with, looked
/// for again every frame, so a pad plugged in while the game runs is taken up and one pulled out lets go of its
/// buttons. Button edges come from the library's per-frame state; the triggers count as pressed past a third of
/// their travel, for pads that report them only as axes.
/// </summary>
internal sealed class RaylibGamepad : IGamepadSource
{
    private const int Slots = 4;
    private const float TriggerPress = 0.33f;

    private static readonly (PadButton Engine, GamepadButton Raylib)[] _buttons =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    private int _slot = -1;
    private bool _leftTrigger;
    private bool _rightTrigger;

    public void Feed(InputState input)
    {
        if (_slot < 0 || !Raylib.IsGamepadAvailable(_slot))
        {
            int found = FirstAvailable();
            if (found != _slot)
            {
                _slot = found;
                _leftTrigger = false;
                _rightTrigger = false;
                input.ConnectPad(found >= 0);
            }
        }
        if (_slot < 0)
        {
            return;
        }
        foreach ((PadButton engine, GamepadButton raylib) in _buttons)
        {
            if (Raylib.IsGamepadButtonPressed(_slot, raylib))
            {
                input.PressPad(engine);
            }
            if (Raylib.IsGamepadButtonReleased(_slot, raylib))
            {
                input.ReleasePad(engine);
            }
        }
        _leftTrigger = Trigger(input, PadButton.LeftTrigger, GamepadButton.LeftTrigger2, GamepadAxis.LeftTrigger, _leftTrigger);
        _rightTrigger = Trigger(input, PadButton.RightTrigger, GamepadButton.RightTrigger2, GamepadAxis.RightTrigger, _rightTrigger);
        input.LeftStick = new System.Numerics.Vector2(
            Raylib.GetGamepadAxisMovement(_slot, GamepadAxis.LeftX),
            Raylib.GetGamepadAxisMovement(_slot, GamepadAxis.LeftY));
    }

    private static int FirstAvailable()
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot))
            {
                return slot;
            }
        }
        return -1;
    }

    /// <summary>A trigger is held while its button or its axis says so; the edges are reported as it changes.</summary>
    private bool Trigger(InputState input, PadButton engine, GamepadButton button, GamepadAxis axis, bool wasHeld)
    {
        // Axes rest at -1 on some pads and at 0 on others; both read as released.
        bool held = Raylib.IsGamepadButtonDown(_slot, button) || Raylib.GetGamepadAxisMovement(_slot, axis) > TriggerPress;
        if (held && !wasHeld)
        {
            input.PressPad(engine);
        }
        else if (!held && wasHeld)
        {
            input.ReleasePad(engine);
        }
        return held;
    }
}
