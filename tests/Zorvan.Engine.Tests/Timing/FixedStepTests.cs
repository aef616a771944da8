using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Tweens;

namespace Zorvan.Engine.Tests.Timing;

public sealed class FixedStepTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.02f);

    public void Dispose() => _harness.Dispose();

    // Starts the run's first tween from a contact, which brings the tween system into use inside the fixed step.
    private sealed class TweenOnContact : Component
    {
        protected override void OnTriggerEnter(Collider other) =>
            Transform.TweenMove(Transform.Position + Vector3.UnitY, 0.1f);
    }

    [Fact]
    public void A_system_first_used_by_a_contact_handler_joins_the_run_without_breaking_the_step()
    {
        var spot = new SceneObject("Spot");
        spot.AddComponent<BoxCollider>().IsTrigger = true;
        spot.AddComponent<TweenOnContact>();
        var body = new SceneObject("Body");
        body.AddComponent<RigidBody>().IsKinematic = true;
        body.AddComponent<BoxCollider>();

        _harness.Step(10);

        Assert.Equal(1f, spot.Transform.Position.Y, 3);
    }
}
