using System.Numerics;

namespace Zorvan.Engine.Input;

/// <summary>
/// A gamepad driven by code, for running the game headless: plugging in and out, button presses and releases and
/// the left stick are queued and reach the input at the next feed, in the order they were made, exactly as the
/// host's pad delivers them.
/// </summary>
public sealed class FakeGamepad : IGamepadSource
{
    private readonly Queue<Action<InputState>> _pending = new();

    /// <summary>Plugs the pad in at the next feed.</summary>
    public void Connect() => _pending.Enqueue(static input => input.ConnectPad(true));

    /// <summary>Pulls the pad out at the next feed, letting go of whatever it held.</summary>
    public void Disconnect() => _pending.Enqueue(static input => input.ConnectPad(false));

    /// <summary>Presses <paramref name="button"/> at the next feed; ignored there if the pad is not connected.</summary>
    public void Press(PadButton button) => _pending.Enqueue(input => input.PressPad(button));

    /// <summary>Lets go of <paramref name="button"/> at the next feed.</summary>
    public void Release(PadButton button) => _pending.Enqueue(input => input.ReleasePad(button));

    /// <summary>Holds the left stick at <paramref name="stick"/> (x right, y down, each -1 to 1) until it is moved again.</summary>
    public void Tilt(Vector2 stick) => _pending.Enqueue(input => input.LeftStick = stick);

    /// <summary>Plays every queued change into <paramref name="input"/>, oldest first, and empties the queue.</summary>
    public void Feed(InputState input)
    {
        while (_pending.TryDequeue(out Action<InputState>? change))
        {
            change(input);
        }
    }
}
