/*
 * Drives the simulated pointer over canvases and checks which button, if any, receives the click.
 * A test queues pointer changes on the harness, and they take effect when a frame is stepped, so
 * assertions come after Step or Click. Button callbacks append names to the shared click list,
 * which makes both the receiver and the order visible. PointerProbe stands on the world side and
 * records whether the press was reported as being over the interface.
 */
using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tests.Interface;

public sealed class PointerRoutingTests : InterfaceFixture
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this list starts empty
    /// every time.
    /// </summary>
    private readonly List<string> _clicks = new();

    [Fact]
    public void A_click_fires_on_release_over_the_same_button_only()
    {
        ScreenCanvas canvas = Canvas();
        PushButton button = Button("Play", canvas.SceneObject, Vector2.Zero, new Vector2(200, 100), _clicks);

        Harness.PressPointer(Middle);
        Harness.Step();
        Assert.Empty(_clicks);
        Assert.True(button.IsPressed);

        // The release is 20 right and 10 down from the press but still inside the 200 × 100
        // button, so a click needs the same button, not the same point.
        Harness.ReleasePointer(Middle + new Vector2(20, 10));
        Harness.Step();
        Assert.Equal(new[] { "Play" }, _clicks);
        Assert.False(button.IsPressed);

        // Pressed on the button but released elsewhere, then pressed elsewhere and released on it.
        Harness.PressPointer(Middle);
        Harness.Step();
        Harness.ReleasePointer(new Vector2(10, 10));
        Harness.Step();
        Harness.PressPointer(new Vector2(10, 10));
        Harness.Step();
        Harness.ReleasePointer(Middle);
        Harness.Step();
        // Still only the first click: neither half of a press and release pair counts without the
        // other on the same button.
        Assert.Single(_clicks);
    }

    [Fact]
    public void Dragging_off_a_held_button_drops_the_pressed_look_and_back_on_restores_it()
    {
        ScreenCanvas canvas = Canvas();
        PushButton button = Button("Play", canvas.SceneObject, Vector2.Zero, new Vector2(200, 100), _clicks);

        Harness.PressPointer(Middle);
        Harness.Step();
        // The button stays held while the pointer is away. Only the pressed look goes, which is
        // why returning and releasing still clicks.
        Harness.MovePointer(new Vector2(10, 10));
        Harness.Step();
        Assert.False(button.IsPressed);
        Harness.MovePointer(Middle);
        Harness.Step();
        Assert.True(button.IsPressed);
        Harness.ReleasePointer(Middle);
        Harness.Step();
        Assert.Equal(new[] { "Play" }, _clicks);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_clicks()
    {
        ScreenCanvas canvas = Canvas();
        Button("Play", canvas.SceneObject, Vector2.Zero, new Vector2(200, 100), _clicks);

        // Both changes are queued before a single step, so the press must not be lost when the
        // pointer is already up by the time the frame runs.
        Harness.PressPointer(Middle);
        Harness.ReleasePointer(Middle);
        Harness.Step();

        Assert.Equal(new[] { "Play" }, _clicks);
    }

    /// <summary>
    /// A press lands on the interface whenever something there still blocks the pointer. Switching
    /// off the button alone leaves its image in place, so the press is swallowed without a click.
    /// Hiding the object or its group, fading the group to zero or letting the pointer through it
    /// leaves nothing to hit, and the press falls to the world.
    /// </summary>
    public static TheoryData<string, Action<PushButton>, bool> Blockers => new()
    {
        // case, change to the button or its parent group, whether the press still lands on the interface
        { "not interactable", b => b.interactable = false, true },
        { "object hidden", b => b.SceneObject.SetActive(false), false },
        { "button component disabled", b => b.Enabled = false, true },
        { "group not interactable", b => Group(b).interactable = false, true },
        { "group passes the pointer through", b => Group(b).blocksPointer = false, false },
        { "group fully transparent", b => Group(b).alpha = 0f, false },
        { "group hidden", b => b.Transform.Parent!.SceneObject.SetActive(false), false },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_button_that_cannot_be_pressed_takes_no_click(string name, Action<PushButton> block, bool landsOnInterface)
    {
        ScreenCanvas canvas = Canvas();
        SceneObject panel = Element("Panel", canvas.SceneObject, Vector2.Zero, new Vector2(600, 600));
        panel.AddComponent<OpacityGroup>();
        PushButton button = Button(name, panel, Vector2.Zero, new Vector2(200, 100), _clicks);
        PointerProbe probe = new SceneObject("World").AddComponent<PointerProbe>();
        // This frame runs with the button still usable, so the blocker is applied to a running
        // interface rather than to one being set up.
        Harness.Step();

        block(button);
        Harness.PressPointer(Middle);
        Harness.Step();
        // The probe keeps the value from the frame of the press, so the release that follows
        // cannot change it.
        bool overInterface = probe.LastPressOverInterface;
        Harness.ReleasePointer(Middle);
        Harness.Step();

        Assert.Empty(_clicks);
        Assert.Equal(landsOnInterface, overInterface);
    }

    [Fact]
    public void A_button_made_interactable_again_clicks_once_per_press()
    {
        ScreenCanvas canvas = Canvas();
        PushButton button = Button("Spawn", canvas.SceneObject, Vector2.Zero, new Vector2(200, 100), _clicks);
        button.interactable = false;
        Harness.Click(Middle);
        button.interactable = true;
        Harness.Click(Middle);
        Harness.Click(Middle);

        // The click made while the button was off is dropped rather than held back, leaving one
        // entry for each of the two later clicks.
        Assert.Equal(new[] { "Spawn", "Spawn" }, _clicks);
    }

    [Fact]
    public void The_later_sibling_wins_where_buttons_overlap()
    {
        ScreenCanvas canvas = Canvas();
        Button("Below", canvas.SceneObject, Vector2.Zero, new Vector2(300, 300), _clicks);
        Button("Above", canvas.SceneObject, new Vector2(100, 0), new Vector2(300, 300), _clicks);

        // Below covers x from 390 to 690 and Above from 490 to 790. The middle, 540, lies in both
        // and goes to the later sibling, while 540 - 140 = 400 lies only in Below.
        Harness.Click(Middle);
        Harness.Click(Middle - new Vector2(140, 0));

        Assert.Equal(new[] { "Above", "Below" }, _clicks);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_its_creation_order()
    {
        // The canvas meant to be on top is created first, so creation order alone would give the
        // opposite result.
        ScreenCanvas top = Canvas(sortOrder: 10);
        ScreenCanvas bottom = Canvas(sortOrder: 0);
        Button("Top", top.SceneObject, Vector2.Zero, new Vector2(200, 200), _clicks);
        Button("Bottom", bottom.SceneObject, Vector2.Zero, new Vector2(200, 200), _clicks);

        Harness.Click(Middle);

        Assert.Equal(new[] { "Top" }, _clicks);
        // Canvases are listed from lowest to highest sort order, so the topmost comes last.
        Assert.Equal(new[] { bottom, top }, InterfaceSystem.Current.Canvases);
    }

    [Fact]
    public void An_image_over_a_button_blocks_it_unless_it_lets_the_pointer_through()
    {
        ScreenCanvas canvas = Canvas();
        Button("Play", canvas.SceneObject, Vector2.Zero, new Vector2(200, 200), _clicks);
        ScreenImage cover = Element("Cover", canvas.SceneObject, Vector2.Zero, new Vector2(1000, 1000)).AddComponent<ScreenImage>();

        Harness.Click(Middle);
        Assert.Empty(_clicks);

        // Changing the flag on the live image is enough; the next click already passes through to
        // the button.
        cover.blocksPointer = false;
        Harness.Click(Middle);
        Assert.Equal(new[] { "Play" }, _clicks);
    }

    [Fact]
    public void A_press_on_a_picture_inside_a_button_goes_to_the_button()
    {
        ScreenCanvas canvas = Canvas();
        PushButton button = Button("Play", canvas.SceneObject, Vector2.Zero, new Vector2(200, 100), _clicks);
        // The icon spans x from 650 to 730 while the button ends at 640, so the click at 690 can
        // reach the button only by way of its child.
        Element("Icon", button.SceneObject, new Vector2(150, 0), new Vector2(80, 80)).AddComponent<ScreenImage>();
        var label = new SceneObject("Label", button.Transform);
        label.AddComponent<ScreenText>().text = "Play";

        // The icon sticks out to the right of the button's own rectangle.
        Harness.Click(Middle + new Vector2(150, 0));

        Assert.Equal(new[] { "Play" }, _clicks);
        // ObjectAt reports the object actually hit, here the icon as first child, and not the
        // button that handles the click.
        Assert.Same(button.SceneObject.Transform.GetChild(0).SceneObject, InterfaceSystem.Current.ObjectAt(Middle + new Vector2(150, 0)));
    }

    [Fact]
    public void World_input_sees_a_press_over_the_interface_as_taken_and_a_press_elsewhere_as_free()
    {
        ScreenCanvas canvas = Canvas();
        Element("Panel", canvas.SceneObject, Vector2.Zero, new Vector2(400, 400)).AddComponent<ScreenImage>();
        PointerProbe probe = new SceneObject("World").AddComponent<PointerProbe>();
        Harness.Step();

        Harness.PressPointer(Middle);
        Harness.Step();
        Assert.True(probe.LastPressOverInterface);
        Harness.ReleasePointer(Middle);
        Harness.Step();
        // The pointer has not moved off the panel, yet the flag no longer holds once the frame of
        // the release has run.
        Assert.False(Controls.PointerOverInterface);

        Harness.PressPointer(new Vector2(20, 20));
        Harness.Step();
        Assert.False(probe.LastPressOverInterface);
        // A press over the interface is still seen by world code; it is only marked as taken.
        // World components have to check the flag themselves.
        Assert.Equal(2, probe.Presses);
    }

    [Fact]
    public void A_click_callback_that_removes_itself_still_lets_the_others_run()
    {
        ScreenCanvas canvas = Canvas();
        PushButton button = Button("Next", canvas.SceneObject, Vector2.Zero, new Vector2(200, 100), _clicks);
        void Once()
        {
            _clicks.Add("once");
            // The list of listeners changes while it is being called, and the one after it must
            // not be skipped. Both uses of Once give delegates with the same target and method, so
            // they compare equal and the removal can find the one that was added.
            button.RemoveClickListener(Once);
        }
        button.AddClickListener(Once);
        button.AddClickListener(() => _clicks.Add("last"));

        Harness.Click(Middle);
        Harness.Click(Middle);

        Assert.Equal(new[] { "Next", "once", "last", "Next", "last" }, _clicks);
    }

    /// <summary>
    /// Requires the button's direct parent to carry an OpacityGroup, as the panel in the blocker
    /// test does; otherwise the result is null despite the return type.
    /// </summary>
    private static OpacityGroup Group(PushButton button) => button.Transform.Parent!.SceneObject.GetComponent<OpacityGroup>()!;

    private sealed class PointerProbe : Component
    {
        public bool LastPressOverInterface { get; private set; }

        public int Presses { get; private set; }

        protected override void OnUpdate()
        {
            // Sampling only in the frame where the pointer goes down keeps the last press's result
            // available through later frames.
            if (Controls.PointerDown)
            {
                Presses++;
                LastPressOverInterface = Controls.PointerOverInterface;
            }
        }
    }
}
