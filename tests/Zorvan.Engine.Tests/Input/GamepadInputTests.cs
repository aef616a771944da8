using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tests.Input;

/// <summary>The gamepad as the engine's input holds it: edges per frame, hot-plugging and the device used last.</summary>
public sealed class GamepadInputTests
{
    [Fact]
    public void A_pad_press_is_down_for_one_frame_held_until_released_and_up_for_the_frame_after_the_release()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        PadProbe probe = new SceneObject("Probe").AddComponent<PadProbe>();
        harness.Gamepad.Connect();
        harness.Gamepad.Press(PadButton.A);
        harness.Step(2);
        harness.Gamepad.Release(PadButton.A);
        harness.Step(2);

        Assert.Equal(["down held", "held", "up", ""], probe.Frames);
    }

    [Fact]
    public void Pulling_the_pad_out_lets_go_of_its_buttons_and_centres_the_stick_and_a_pad_plugged_in_again_works()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        InputState input = harness.Run.Input;
        input.ConnectPad(true);
        input.PressPad(PadButton.RightTrigger);
        input.LeftStick = new Vector2(0.9f, 0f);
        harness.Step();

        input.ConnectPad(false);

        Assert.True(input.PadUp(PadButton.RightTrigger));
        Assert.False(input.PadHeld(PadButton.RightTrigger));
        Assert.Equal(Vector2.Zero, input.LeftStick);
        harness.Step();
        input.PressPad(PadButton.X);
        input.LeftStick = new Vector2(0f, 1f);
        Assert.False(input.PadDown(PadButton.X));
        Assert.Equal(Vector2.Zero, input.LeftStick);

        input.ConnectPad(true);
        input.PressPad(PadButton.X);
        Assert.True(input.PadDown(PadButton.X));
    }

    public enum Touch
    {
        Key,
        PointerPress,
        PointerMove,
        PadButton,
        StickLean,
        StickInDeadZone,
    }

    [Theory]
    [InlineData(Touch.Key, InputDevice.Gamepad, InputDevice.KeyboardAndMouse)]
    [InlineData(Touch.PointerPress, InputDevice.Gamepad, InputDevice.KeyboardAndMouse)]
    [InlineData(Touch.PointerMove, InputDevice.Gamepad, InputDevice.KeyboardAndMouse)]
    [InlineData(Touch.PadButton, InputDevice.KeyboardAndMouse, InputDevice.Gamepad)]
    [InlineData(Touch.StickLean, InputDevice.KeyboardAndMouse, InputDevice.Gamepad)]
    [InlineData(Touch.StickInDeadZone, InputDevice.KeyboardAndMouse, InputDevice.KeyboardAndMouse)]
    public void The_device_used_last_follows_the_players_last_touch(Touch touch, InputDevice before, InputDevice after)
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        InputState input = harness.Run.Input;
        input.ConnectPad(true);
        if (before == InputDevice.Gamepad)
        {
            input.PressPad(PadButton.B);
        }
        else
        {
            input.PressKey(Key.S);
        }
        harness.Step();
        Assert.Equal(before, input.LastDevice);

        switch (touch)
        {
            case Touch.Key:
                input.PressKey(Key.Left);
                break;
            case Touch.PointerPress:
                input.PressPointer();
                break;
            case Touch.PointerMove:
                input.PointerPosition = new Vector2(40f, 50f);
                break;
            case Touch.PadButton:
                input.PressPad(PadButton.Start);
                break;
            case Touch.StickLean:
                input.LeftStick = new Vector2(0f, -0.8f);
                break;
            case Touch.StickInDeadZone:
                input.LeftStick = new Vector2(0.1f, 0.1f);
                break;
        }

        Assert.Equal(after, input.LastDevice);
    }

    [Fact]
    public void The_fake_pad_delivers_its_changes_at_the_next_feed_in_the_order_they_were_made()
    {
        var input = new InputState();
        var pad = new FakeGamepad();
        pad.Press(PadButton.A);
        pad.Connect();
        pad.Press(PadButton.B);
        pad.Tilt(new Vector2(-1f, 0f));
        Assert.False(input.PadConnected);

        pad.Feed(input);

        Assert.True(input.PadConnected);
        Assert.False(input.PadDown(PadButton.A));
        Assert.True(input.PadDown(PadButton.B));
        Assert.Equal(new Vector2(-1f, 0f), input.LeftStick);
    }

    private sealed class PadProbe : Component
    {
        public List<string> Frames { get; } = [];

        protected override void OnUpdate()
        {
            var seen = new List<string>();
            if (Controls.PadDown(PadButton.A))
            {
                seen.Add("down");
            }
            if (Controls.PadHeld(PadButton.A))
            {
                seen.Add("held");
            }
            if (Controls.PadUp(PadButton.A))
            {
                seen.Add("up");
            }
            Frames.Add(string.Join(' ', seen));
        }
    }
}
