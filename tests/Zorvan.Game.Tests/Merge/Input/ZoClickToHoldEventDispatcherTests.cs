using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Merge.Input;

namespace Zorvan.Game.Tests.Merge.Input;

public sealed class ZoClickToHoldEventDispatcherTests
{
    [Fact]
    public void It_switches_dragging_off_and_on_and_changes_the_draggable_tag_of_every_listening_picker()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        var cameraObject = new SceneObject("Camera");
        cameraObject.AddComponent<Camera>();
        ZoClickToHold picker = cameraObject.AddComponent<ZoClickToHold>();
        ZoClickToHoldEventDispatcher dispatcher = new SceneObject("Controls").AddComponent<ZoClickToHoldEventDispatcher>();

        dispatcher.Disable();
        Assert.False(picker.isEnabled);
        dispatcher.ChangeTag("Enemy");
        Assert.Equal("Enemy", picker.tagToFilter);
        dispatcher.Enable();
        Assert.True(picker.isEnabled);
        Assert.Equal("Enemy", picker.tagToFilter);
    }
}
