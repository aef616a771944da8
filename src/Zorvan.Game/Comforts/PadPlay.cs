using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Zorvan.Game.Comforts;

/// <summary>
/// A gamepad plays a level through the same keys: the left stick or D-pad moves the board cursor (and carries a
/// lifted agent), A is Enter (lift and drop, or the main button of the panel in front), B is Esc (put back, close,
/// back), X spawns, Y spawns for an ad, Start opens or closes the pause menu, the right trigger fights, either
/// shoulder switches the match speed and Back shows the button list. While an agent is lifted only the cursor's
/// buttons answer, as with the keys, and the left trigger sells it. A stick held over to one side repeats its move after a short wait.
/// </summary>
public class PadPlay : Component
{
    /// <summary>How far the stick must lean to move the cursor.</summary>
    public float stickThreshold = 0.5f;

    /// <summary>Seconds of real time a held stick waits before its first repeat.</summary>
    public float repeatDelay = 0.4f;

    /// <summary>Seconds of real time between repeats of a held stick.</summary>
    public float repeatInterval = 0.2f;

    public KeyboardPlay? keys;

    private static readonly (PadButton Button, Key Key)[] _cursorButtons =
    [
        (PadButton.DPadLeft, Key.Left),
        (PadButton.DPadRight, Key.Right),
        (PadButton.DPadUp, Key.Up),
        (PadButton.DPadDown, Key.Down),
        (PadButton.A, Key.Enter),
        (PadButton.B, Key.Escape),
        (PadButton.LeftTrigger, Key.X),
        (PadButton.Back, Key.H),
    ];

    // Buttons that stand for on-screen buttons; like their keys they wait while an agent is lifted.
    private static readonly (PadButton Button, Key Key)[] _buttonKeys =
    [
        (PadButton.X, Key.S),
        (PadButton.Y, Key.A),
        (PadButton.RightTrigger, Key.Space),
        (PadButton.LeftShoulder, Key.F),
        (PadButton.RightShoulder, Key.F),
    ];

    private Key _stickKey;
    private float _stickWait;

    protected override void OnUpdate()
    {
        if (keys is null || !Controls.PadConnected)
        {
            _stickKey = Key.None;
            return;
        }
        foreach ((PadButton button, Key key) in _cursorButtons)
        {
            if (Controls.PadDown(button))
            {
                keys.Press(key);
            }
        }
        bool lifting = keys.cursor is { Lifting: true };
        foreach ((PadButton button, Key key) in _buttonKeys)
        {
            if (Controls.PadDown(button) && !lifting)
            {
                keys.Press(key);
            }
        }
        if (Controls.PadDown(PadButton.Start))
        {
            TogglePause();
        }
        Stick();
    }

    private void TogglePause()
    {
        if (keys!.pauseMenu is not PauseMenu pause)
        {
            return;
        }
        if (pause.IsOpen)
        {
            // Esc, so the settings panel over the menu closes first as it does for the key.
            keys.Press(Key.Escape);
        }
        else
        {
            pause.Open();
        }
    }

    /// <summary>The stick as an arrow key: pressed when it leans past the threshold, repeated while it stays there.</summary>
    private void Stick()
    {
        Key key = StickKey(Controls.LeftStick);
        if (key == Key.None)
        {
            _stickKey = Key.None;
            return;
        }
        if (key != _stickKey)
        {
            _stickKey = key;
            _stickWait = repeatDelay;
            keys!.Press(key);
            return;
        }
        _stickWait -= GameTime.UnscaledDeltaTime;
        if (_stickWait <= 0f)
        {
            _stickWait += repeatInterval;
            keys!.Press(key);
        }
    }

    private Key StickKey(Vector2 stick)
    {
        if (stick.Length() < stickThreshold)
        {
            return Key.None;
        }
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y))
        {
            return stick.X > 0f ? Key.Right : Key.Left;
        }
        return stick.Y > 0f ? Key.Down : Key.Up;
    }
}
