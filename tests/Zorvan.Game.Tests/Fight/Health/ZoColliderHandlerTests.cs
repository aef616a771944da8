using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Tests.Fight.Health;

public sealed class ZoColliderHandlerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private static (SceneObject Obj, SphereCollider Collider) Ball(bool enabled, bool trigger)
    {
        var obj = new SceneObject("Ball");
        SphereCollider collider = obj.AddComponent<SphereCollider>();
        collider.Enabled = enabled;
        collider.IsTrigger = trigger;
        obj.AddComponent<ZoColliderHandler>().collider = collider;
        return (obj, collider);
    }

    [Theory]
    [InlineData(ColliderHandlerEventType.EnableCollider, false, false, true, false)]
    [InlineData(ColliderHandlerEventType.DisableCollider, true, false, false, false)]
    [InlineData(ColliderHandlerEventType.EnableTrigger, true, false, true, true)]
    [InlineData(ColliderHandlerEventType.DisableTrigger, true, true, true, false)]
    public void Each_switch_acts_on_the_addressed_collider(
        ColliderHandlerEventType kind, bool enabledBefore, bool triggerBefore, bool enabledAfter, bool triggerAfter)
    {
        (SceneObject obj, SphereCollider collider) = Ball(enabledBefore, triggerBefore);

        ColliderHandlerEvent.Trigger(obj, kind);

        Assert.Equal(enabledAfter, collider.Enabled);
        Assert.Equal(triggerAfter, collider.IsTrigger);
    }

    [Fact]
    public void A_switch_addressed_to_another_object_leaves_this_collider_alone()
    {
        (_, SphereCollider collider) = Ball(enabled: true, trigger: false);
        (SceneObject other, SphereCollider otherCollider) = Ball(enabled: true, trigger: false);

        ColliderHandlerEvent.Trigger(other, ColliderHandlerEventType.DisableCollider);
        ColliderHandlerEvent.Trigger(other, ColliderHandlerEventType.EnableTrigger);

        Assert.True(collider.Enabled);
        Assert.False(collider.IsTrigger);
        Assert.False(otherCollider.Enabled);
    }

    [Fact]
    public void An_unknown_switch_is_refused()
    {
        (SceneObject obj, _) = Ball(enabled: true, trigger: false);

        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(() => ColliderHandlerEvent.Trigger(obj, (ColliderHandlerEventType)9));
        Assert.StartsWith("Unknown collider switch.", error.Message, StringComparison.Ordinal);
    }
}
