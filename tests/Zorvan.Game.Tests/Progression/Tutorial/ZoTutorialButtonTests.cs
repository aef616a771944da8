using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.Tutorial;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Progression.Tutorial;

public sealed class ZoTutorialButtonTests : IDisposable, IZoEventListener<ZoUIButtonEvent>, IZoEventListener<ZoTutorialEvent>
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<string> _received = new();

    public ZoTutorialButtonTests()
    {
        this.ZoEventStartListening<ZoUIButtonEvent>();
        this.ZoEventStartListening<ZoTutorialEvent>();
    }

    public void Dispose() => _harness.Dispose();

    void IZoEventListener<ZoUIButtonEvent>.OnZoEvent(ZoUIButtonEvent eventData) => _received.Add("button " + eventData.ButtonType!.Name);

    void IZoEventListener<ZoTutorialEvent>.OnZoEvent(ZoTutorialEvent eventData) => _received.Add(eventData.TutorialEvent.ToString());

    [Theory]
    [InlineData(ButtonAction.Next, "Next")]
    [InlineData(ButtonAction.Previous, "Previous")]
    public void A_press_announces_the_button_before_moving_the_tutorial(ButtonAction action, string expected)
    {
        _harness.Run.ScreenSize = new Vector2(1080f, 1920f);
        new SceneObject("Canvas").AddComponent<ScreenCanvas>();
        var obj = new SceneObject("Tutorial Button", SceneObject.FindFirst<ScreenCanvas>()!.Transform);
        obj.AddComponent<ScreenRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f));
        obj.AddComponent<ScreenImage>();
        obj.AddComponent<PushButton>();
        obj.AddComponent<ZoTutorialButton>().buttonAction = action;

        _harness.Click(new Vector2(540f, 960f));

        Assert.Equal(new[] { "button Tutorial Button", expected }, _received);
    }

    [Fact]
    public void An_unknown_action_is_an_out_of_range_argument()
    {
        var obj = new SceneObject("Tutorial Button");
        obj.AddComponent<PushButton>();
        ZoTutorialButton button = obj.AddComponent<ZoTutorialButton>();
        button.buttonAction = (ButtonAction)5;

        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(button.Execute);
        Assert.StartsWith("Unknown tutorial button action.", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_dispatcher_raises_the_event_kind_of_each_operation()
    {
        ZoTutorialEventDispatcher dispatcher = new SceneObject("Dispatcher").AddComponent<ZoTutorialEventDispatcher>();

        dispatcher.StartTutorial();
        dispatcher.Next();
        dispatcher.Previous();
        dispatcher.EndTutorial();

        Assert.Equal(new[] { "StartTutorial", "Next", "Previous", "EndTutorial" }, _received);
    }
}
