using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Tests.Flow.UI;

public sealed class ZoUIButtonTests : ScreenFixture
{
    public static TheoryData<string, Action<ZoUIButton>> SilencedButtons => new()
    {
        { "not interactable", b => b.ActivateButton(false) },
        { "object deactivated", b => b.DisableButton() },
        { "deactivated by state", b => b.EnableButton(false) },
        { "component disabled", b => b.Enabled = false },
        { "parent deactivated", b => b.Transform.Parent!.SceneObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(SilencedButtons))]
    public void A_button_that_cannot_be_pressed_raises_nothing(string why, Action<ZoUIButton> silence)
    {
        ZoPlayButton button = Button<ZoPlayButton>();
        silence(button);

        Harness.Click(Middle);

        Assert.True(Presses.Received.Count == 0, why);
    }

    [Fact]
    public void A_press_raises_one_event_carrying_the_pressed_button()
    {
        ZoNextButton button = Button<ZoNextButton>();

        Harness.Click(Middle);

        ZoUIButtonEvent only = Assert.Single(Presses.Received);
        Assert.Same(button, only.ButtonType);
    }

    [Fact]
    public void A_button_disabled_and_enabled_again_raises_once_per_press()
    {
        ZoRestartButton button = Button<ZoRestartButton>();
        for (int i = 0; i < 3; i++)
        {
            button.DisableButton();
            button.EnableButton();
        }
        button.ActivateButton(false);
        button.ActivateButton(true);

        Harness.Click(Middle);
        Harness.Click(Middle);

        Assert.Equal(2, Presses.Received.Count);
    }

    [Fact]
    public void A_non_interactable_button_stays_visible()
    {
        ZoHomeButton button = Button<ZoHomeButton>();

        button.ActivateButton(false);

        Assert.True(button.SceneObject.ActiveInHierarchy);
        Assert.False(button.button!.interactable);
    }

    [Fact]
    public void A_press_on_a_button_above_a_world_collider_does_not_reach_world_input()
    {
        Button<ZoPlayButton>();
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 10f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(100f, 100f, 1f);
        WorldPicker world = new SceneObject("World").AddComponent<WorldPicker>();
        Harness.Step();

        Harness.Click(Middle);
        Assert.Empty(world.Picked);
        Assert.Single(Presses.Received);

        Harness.Click(new Vector2(20, 20));
        Assert.Equal(new[] { "Wall" }, world.Picked);
        Assert.Single(Presses.Received);
    }

    [Fact]
    public void A_button_without_a_push_button_logs_and_raises_nothing()
    {
        SceneObject obj = Element("Bare", Canvas, new(300, 120));
        obj.AddComponent<ZoPlayButton>();

        Harness.Click(Middle);

        Assert.Empty(Presses.Received);
        Assert.Contains(Harness.LogLines, l => l.Contains("'Bare' has no push button"));
    }

    /// <summary>World input as the game reads it: a press the interface did not take picks what lies under the pointer.</summary>
    private sealed class WorldPicker : Component
    {
        public List<string> Picked { get; } = new();

        protected override void OnUpdate()
        {
            if (!Controls.PointerDown || Controls.PointerOverInterface)
            {
                return;
            }
            Ray ray = Camera.Main!.ScreenPointToRay(Controls.PointerPosition);
            if (PhysicsWorld.RayCast(ray.Origin, ray.Direction, out RayHit hit))
            {
                Picked.Add(hit.SceneObject.Name);
            }
        }
    }
}
